using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// The desktop's rewarded ad: a full-screen "reward break" card over everything, with a five-second
/// countdown and a close button. The reward is paid when the countdown ends and the card closes itself;
/// closing it early pays nothing. Either way the dismissal is reported once. It counts real time, so a
/// paused game does not stop it.
/// </summary>
public sealed class RewardBreakCard : Behaviour
{
    /// <summary>How long the break lasts, in seconds.</summary>
    public const float Seconds = 5f;

    /// <summary>The card's object name.</summary>
    public const string ObjectName = "RewardBreak";

    /// <summary>The card's English texts.</summary>
    public const string TitleText = "Reward break",
        NoteText = "Your reward arrives when the countdown ends. Closing now earns nothing.",
        CloseText = "Close";

    private Action? _onReward, _onDismissed;
    private Text? _countdown;
    private int _shownSeconds = -1;
    private bool _finished;

    /// <summary>The seconds left.</summary>
    public float Remaining { get; private set; } = Seconds;

    /// <summary>The close button.</summary>
    public Button? CloseButton { get; private set; }

    /// <summary>Called with every card's root once its labels are made (the content gives them their languages).</summary>
    public static Action<RectTransform>? Opened { get; set; }

    /// <summary>Opens a card in the world's active scene.</summary>
    public static RewardBreakCard Open(World world, Action onReward, Action onDismissed)
    {
        var root = world.CreateObject<RectTransform>(ObjectName);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 10000;
        var card = root.AddComponent<RewardBreakCard>();
        card._onReward = onReward;
        card._onDismissed = onDismissed;

        var shade = Rect(world, "Shade", root.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).AddComponent<Image>();
        shade.Color = new Color(0.04f, 0.05f, 0.08f, 0.96f);
        shade.RaycastTarget = true;
        Label(world, root.Transform, "Title", new Vector2(0f, 200f), new Vector2(1400f, 160f), TitleText, 110, new Color(1f, 0.8f, 0.25f));
        Label(world, root.Transform, "Note", new Vector2(0f, 70f), new Vector2(1400f, 80f),
            NoteText, 40, new Color(0.85f, 0.88f, 0.92f));
        card._countdown = Label(world, root.Transform, "Countdown", new Vector2(0f, -90f), new Vector2(400f, 200f), "5", 160, Color.White);

        var closeObject = Rect(world, "ButtonClose", root.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -300f), new Vector2(360f, 110f));
        var face = closeObject.AddComponent<Image>();
        face.Color = new Color(0.75f, 0.2f, 0.2f);
        face.RaycastTarget = true;
        card.CloseButton = closeObject.AddComponent<Button>();
        card.CloseButton.OnClick.AddListener(card.Close);
        Label(world, closeObject.Transform, "Text", Vector2.Zero, new Vector2(360f, 110f), CloseText, 56, Color.White);
        Opened?.Invoke((RectTransform)root.Transform);
        card.ShowSeconds();
        return card;
    }

    /// <summary>Closes the card now; before the countdown ends that earns nothing.</summary>
    public void Close() => Finish(paid: false);

    protected override void OnUpdate()
    {
        if (_finished) return;
        Remaining -= Time.UnscaledDeltaTime;
        if (Remaining <= 0f)
        {
            Remaining = 0f;
            Finish(paid: true);
            return;
        }
        ShowSeconds();
    }

    protected override void OnDestroy()
    {
        // A card that goes with its scene counts as closed.
        if (!_finished) Finish(paid: false);
    }

    private void Finish(bool paid)
    {
        if (_finished) return;
        _finished = true;
        World.Log.Log(paid ? "Ads: the reward break ended; reward earned." : "Ads: the reward break was closed early; no reward.");
        if (paid) _onReward?.Invoke();
        _onDismissed?.Invoke();
        if (!GameObject.IsDestroyed) Destroy(GameObject);
    }

    private void ShowSeconds()
    {
        int seconds = (int)MathF.Ceiling(Remaining);
        if (seconds == _shownSeconds || _countdown == null) return;
        _shownSeconds = seconds;
        _countdown.Content = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static GameObject Rect(World world, string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var go = world.CreateObject<RectTransform>(name, parent);
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return go;
    }

    private static Text Label(World world, Transform parent, string name, Vector2 position, Vector2 size, string content, int fontSize, Color color)
    {
        var text = Rect(world, name, parent, new Vector2(0.5f), new Vector2(0.5f), position, size).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = TextAlignment.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }
}
