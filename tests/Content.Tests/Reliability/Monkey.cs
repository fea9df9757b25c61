using System.Numerics;
using System.Text.RegularExpressions;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;

namespace Hitchyard.Content.Tests.Reliability;

/// <summary>
/// Random input of every kind the desktop feeds the engine (keys held and let go, pointer presses, drags and
/// releases anywhere with all three buttons, the wheel, a gamepad's buttons, sticks and triggers, the back key),
/// one event a frame from a seeded generator, with the store's invariants checked after every frame.
/// </summary>
internal sealed partial class Monkey
{
    private static readonly Key[] GameKeys =
    [
        Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.A, Key.S, Key.D, Key.Space, Key.LeftShift,
        Key.C, Key.Enter, Key.Tab, Key.KeypadEnter, Key.F11, Key.LeftAlt,
    ];
    private static readonly Key[] AllKeys = [.. Enum.GetValues<Key>().Where(k => k != Key.None)];
    private static readonly GamepadButton[] Buttons = Enum.GetValues<GamepadButton>();

    /// <summary>Keys that only ever go from 0 to 1: owned cars, bought colours, owned flags, cleared levels.</summary>
    [GeneratedRegex(@"^(MyCars.+|Car\d+ColorDB\d+|TexturePurchased\d+|(Expert)?Level\d+Cleared)$", RegexOptions.CultureInvariant)]
    private static partial Regex OwnedKey();

    /// <summary>Keys with a range of their own.</summary>
    private static readonly (string Key, int Min, int Max)[] Ranges =
    [
        (PrefKeys.WhichCar, 0, CarPrices.CarCount - 1),
        (PrefKeys.ModeSelection, 0, 3),
        (PrefKeys.ControlSelect, 0, 2),
        (PrefKeys.SoundDB, 0, 1),
        (PrefKeys.LanguageSet, 0, 5),
        (PrefKeys.LevelLoadDB, 0, SceneIndex.Last),
        (PrefKeys.RewardBoxes, 0, 100),
        (PrefKeys.Achive1DB, 0, 2), (PrefKeys.Achive2DB, 0, 2), (PrefKeys.Achive3DB, 0, 2), (PrefKeys.Achive4DB, 0, 2),
        ("CountFlag", 0, 100),
        ("NoFlag", 0, 1),
    ];

    private readonly Func<TestHost> _restart;
    private readonly Random _random;
    private readonly HashSet<string> _owned = new(StringComparer.Ordinal);
    private readonly List<string> _errors = new();
    private readonly HashSet<Key> _held = new();
    private TestHost _host;
    private Vector2 _pointer;
    private bool _pointerDown;

    /// <summary>
    /// Plays on <paramref name="host"/>; when the game quits (the quit dialogue is one tap away), the host is
    /// disposed, which saves, and <paramref name="restart"/> starts the game again on the same saves.
    /// </summary>
    public Monkey(TestHost host, Func<TestHost> restart, int seed)
    {
        _restart = restart;
        _random = new Random(seed);
        _host = host;
        Watch(host);
    }

    /// <summary>The host the monkey plays on now.</summary>
    public TestHost Host => _host;

    /// <summary>The owned keys seen set so far.</summary>
    public IReadOnlyCollection<string> Owned => _owned;

    /// <summary>How often the game quit and was started again.</summary>
    public int Restarts { get; private set; }

    private void Watch(TestHost host)
    {
        host.Preferences.KeyWritten += key =>
        {
            if (OwnedKey().IsMatch(key)) _owned.Add(key);
        };
        host.World.Log.AddSink(line => { if (line.StartsWith("Error:", StringComparison.Ordinal)) _errors.Add(line); });
    }

    /// <summary>Every scene that was active after some frame.</summary>
    public SortedSet<int> Visited { get; } = new();

    /// <summary>Inputs fed so far.</summary>
    public int Fed { get; private set; }

    /// <summary>What the last inputs were, for a failure message.</summary>
    public Queue<string> Recent { get; } = new();

    /// <summary>Feeds <paramref name="inputs"/> inputs, one a frame.</summary>
    public void Run(int inputs)
    {
        for (int i = 0; i < inputs; i++)
        {
            if (_host.World.QuitRequested)
            {
                _host.Dispose();
                _host = _restart();
                Watch(_host);
                _held.Clear();
                _pointerDown = false;
                Restarts++;
                Check();
            }
            string what = FeedOne();
            Fed++;
            Recent.Enqueue(what);
            if (Recent.Count > 12) Recent.Dequeue();
            try
            {
                _host.Step();
            }
            catch (InvalidOperationException ex)
            {
                throw new InvalidOperationException($"{Where()}: {ex.Message}", ex);
            }
            Visited.Add(_host.World.Scenes.ActiveScene?.BuildIndex ?? -1);
            Check();
        }
    }

    /// <summary>Lets every key, button and stick go.</summary>
    public void LetGo()
    {
        var input = _host.World.Input;
        input.ReleaseAll();
        input.SetGamepadAxes(Vector2.Zero, Vector2.Zero, 0f, 0f);
        _held.Clear();
        _pointerDown = false;
        _host.Step();
    }

    private string Where() =>
        $"after input {Fed} in scene {_host.World.Scenes.ActiveScene?.BuildIndex} (last inputs: {string.Join("; ", Recent)})";

    private void Check()
    {
        var prefs = _host.Preferences;
        int cash = prefs.GetInt(PrefKeys.PocketCash);
        Assert.True(cash >= 0, $"\"PocketCash\" is {cash} {Where()}");
        foreach (string key in _owned)
            Assert.True(prefs.GetInt(key) == 1, $"\"{key}\" went back to {prefs.GetInt(key)} {Where()}");
        foreach (var (key, min, max) in Ranges)
        {
            int value = prefs.GetInt(key);
            Assert.True(value >= min && value <= max, $"\"{key}\" is {value}, outside {min}..{max}, {Where()}");
        }
        Assert.True(_errors.Count == 0, $"the log has an error {Where()}: {string.Join(" | ", _errors)}");
    }

    private string FeedOne()
    {
        var input = _host.World.Input;
        int kind = _random.Next(100);
        switch (kind)
        {
            case < 22:
            {
                // A game key (or, rarely, any key) goes down or comes up.
                Key key = _random.Next(5) == 0 ? AllKeys[_random.Next(AllKeys.Length)] : GameKeys[_random.Next(GameKeys.Length)];
                bool down = !_held.Contains(key);
                if (down) _held.Add(key); else _held.Remove(key);
                input.SetKey(key, down);
                return $"key {key} {(down ? "down" : "up")}";
            }
            case < 24:
                // The back key: rare, since in the menu it opens the quit dialogue, which ends the run.
                input.SetKey(Key.Escape, true);
                _held.Add(Key.Escape);
                return "back";
            case < 52:
                // A press anywhere, or a release where the pointer is.
                _pointerDown = !_pointerDown;
                // Most presses land on something that takes them, so the monkey gets somewhere.
                if (_pointerDown) _pointer = _random.Next(3) == 0 ? RandomPoint() : RandomControl() ?? RandomPoint();
                input.SetPointer(_pointer, _pointerDown);
                return $"pointer {(_pointerDown ? "down" : "up")} at {_pointer.X:0},{_pointer.Y:0}";
            case < 62:
                // A drag step (or a hover when nothing is held).
                _pointer = Vector2.Clamp(_pointer + new Vector2(_random.Next(-200, 201), _random.Next(-200, 201)), Vector2.Zero, ScreenSize());
                input.SetPointer(_pointer, _pointerDown);
                return $"pointer moves to {_pointer.X:0},{_pointer.Y:0}";
            case < 65:
            {
                var button = _random.Next(2) == 0 ? PointerButton.Secondary : PointerButton.Middle;
                bool down = !input.GetPointerButton(button);
                input.SetPointerButton(button, down);
                return $"{button} {(down ? "down" : "up")}";
            }
            case < 67:
                input.AddScroll(new Vector2(0f, _random.Next(-3, 4)));
                return "scroll";
            case < 80:
            {
                if (!input.GamepadConnected) input.SetGamepadConnected(true);
                var button = Buttons[_random.Next(Buttons.Length)];
                bool down = !input.GetGamepadButton(button);
                input.SetGamepadButton(button, down);
                return $"pad {button} {(down ? "down" : "up")}";
            }
            case < 88:
            {
                if (!input.GamepadConnected) input.SetGamepadConnected(true);
                var left = new Vector2(Axis(), Axis());
                var right = new Vector2(Axis(), Axis());
                input.SetGamepadAxes(left, right, Math.Abs(Axis()), Math.Abs(Axis()));
                return $"pad sticks {left} {right}";
            }
            case < 89:
                input.SetGamepadConnected(!input.GamepadConnected);
                return "pad plugged or unplugged";
            default:
                // Often nothing: the game gets frames to react, and back and one-frame taps get let go.
                if (_held.Remove(Key.Escape)) input.SetKey(Key.Escape, false);
                return "nothing";
        }
    }

    private float Axis() => (float)(_random.NextDouble() * 2.0 - 1.0);

    private Vector2 ScreenSize() => new(_host.World.Input.ScreenWidth, _host.World.Input.ScreenHeight);

    private Vector2? RandomControl()
    {
        var controls = _host.World.FindObjectsOfType<Selectable>();
        controls.RemoveAll(c => !c.GameObject.ActiveInHierarchy || !c.Interactable || c.Transform is not RectTransform);
        if (controls.Count == 0) return null;
        var rect = ((RectTransform)controls[_random.Next(controls.Count)].Transform).ScreenRect;
        return rect.Center;
    }

    private Vector2 RandomPoint()
    {
        var size = ScreenSize();
        return new Vector2((float)_random.NextDouble() * size.X, (float)_random.NextDouble() * size.Y);
    }
}

/// <summary>Finds the way back to the menu as a player would: the main-menu buttons, the back key, and whatever closes what is open.</summary>
internal static class WayHome
{
    private static readonly string[] HomeWords = ["MainMenu", "Home"];
    private static readonly string[] CloseWords = ["Continue", "Chest", "TapTo", "Close", "Back", "No", "Resume", "Ok", "Next"];

    /// <summary>Tries for a while; returns how it got to the menu, or null with the buttons it saw.</summary>
    public static string? Find(TestHost host, out string seen)
    {
        seen = "";
        for (int round = 0; round < 60; round++)
        {
            if (host.World.QuitRequested) return "the game quit";
            if (host.World.Scenes.ActiveScene?.BuildIndex == SceneIndex.Menu) return $"menu after {round} rounds";
            var buttons = host.World.FindObjectsOfType<Button>()
                .Where(b => b.GameObject.ActiveInHierarchy && b.Interactable && b.Transform is RectTransform)
                .ToList();
            seen = string.Join(", ", buttons.Select(b => b.GameObject.Name));
            var pick = buttons.FirstOrDefault(b => HomeWords.Any(w => b.GameObject.Name.Contains(w, StringComparison.OrdinalIgnoreCase)));
            if (pick == null && round % 3 == 1) pick = buttons.FirstOrDefault(b => CloseWords.Any(w => b.GameObject.Name.Contains(w, StringComparison.OrdinalIgnoreCase)));
            if (pick != null) host.Click(((RectTransform)pick.Transform).ScreenRect.Center);
            else host.TapKey(Key.Escape);
            host.Step(90);
        }
        return null;
    }
}
