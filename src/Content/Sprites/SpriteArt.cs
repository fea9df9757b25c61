/*
 * Maps sprite names to the methods that draw them. Names is built once, when the class is
 * initialised, from a fixed list plus two entries for each ButtonColor; CreateAll passes each of
 * them to Create. Button names have no arm of their own: BuildNames composes them and TryButton
 * takes them apart again, so the two must agree on the pattern. Create draws afresh on each call
 * and throws for an unknown name.
 */
using Hitchyard.Engine;

namespace Hitchyard.Content.Sprites;

/// <summary>
/// The catalogue of every sprite drawn in code, by name, at its usual size. The art itself lives in
/// <see cref="EmblemArt"/>, <see cref="GlyphArt"/>, <see cref="ControlArt"/> and <see cref="WidgetArt"/>,
/// whose methods also take other sizes.
/// </summary>
public static class SpriteArt
{
    /// <summary>Every name <see cref="Create"/> knows.</summary>
    public static IReadOnlyList<string> Names { get; } = BuildNames().AsReadOnly();

    /// <summary>Draws the sprite of the given name.</summary>
    public static Sprite Create(string name) => name switch
    {
        "StarLit" => EmblemArt.StarLit(),
        "StarUnlit" => EmblemArt.StarUnlit(),
        "Lock" => EmblemArt.Lock(),
        "Coin" => EmblemArt.Coin(),
        "Cash" => EmblemArt.Cash(),
        "Gift" => EmblemArt.Gift(),
        "Chest" => EmblemArt.Chest(),
        "Trophy" => EmblemArt.Trophy(),
        "CarSilhouette" => EmblemArt.CarSilhouette(),
        "Hand" => EmblemArt.Hand(),
        "Play" => GlyphArt.Play(),
        "Pause" => GlyphArt.Pause(),
        "Restart" => GlyphArt.Restart(),
        "Home" => GlyphArt.Home(),
        "Menu" => GlyphArt.Menu(),
        "Next" => GlyphArt.Next(),
        "Back" => GlyphArt.Back(),
        "Settings" => GlyphArt.Settings(),
        "SoundOn" => GlyphArt.SoundOn(),
        "SoundOff" => GlyphArt.SoundOff(),
        "Video" => GlyphArt.Video(),
        "CameraSwitch" => GlyphArt.CameraSwitch(),
        "Check" => GlyphArt.Check(),
        "Cross" => GlyphArt.Cross(),
        "SteeringWheel" => ControlArt.SteeringWheel(),
        "GasPedal" => ControlArt.GasPedal(),
        "BrakePedal" => ControlArt.BrakePedal(),
        "ArrowLeft" => ControlArt.ArrowButton(ArrowDirection.Left),
        "ArrowRight" => ControlArt.ArrowButton(ArrowDirection.Right),
        "ArrowUp" => ControlArt.ArrowButton(ArrowDirection.Up),
        "ArrowDown" => ControlArt.ArrowButton(ArrowDirection.Down),
        "Boost" => ControlArt.Boost(),
        "Panel" => WidgetArt.Panel(),
        "SliderTrack" => WidgetArt.SliderTrack(),
        "SliderFill" => WidgetArt.SliderFill(),
        "SliderHandle" => WidgetArt.SliderHandle(),
        "ProgressBack" => WidgetArt.ProgressBack(),
        "ProgressFill" => WidgetArt.ProgressFill(),
        "RadialRing" => WidgetArt.RadialRing(),
        _ when TryButton(name, out var color, out bool pressed) => WidgetArt.ButtonFace(color, pressed),
        _ => throw new ArgumentException($"There is no sprite named '{name}'.", nameof(name)),
    };

    /// <summary>Draws every sprite of the catalogue.</summary>
    public static IReadOnlyList<Sprite> CreateAll() => Names.Select(Create).ToArray();

    private static string[] BuildNames()
    {
        // These names must match the arms of Create exactly. One missing there makes CreateAll
        // throw; one missing here is left out of CreateAll although Create still draws it. The
        // order here is the order of CreateAll's result.
        var names = new List<string>
        {
            "StarLit", "StarUnlit", "Lock", "Coin", "Cash", "Gift", "Chest", "Trophy", "CarSilhouette", "Hand",
            "Play", "Pause", "Restart", "Home", "Menu", "Next", "Back", "Settings", "SoundOn", "SoundOff",
            "Video", "CameraSwitch", "Check", "Cross",
            "SteeringWheel", "GasPedal", "BrakePedal", "ArrowLeft", "ArrowRight", "ArrowUp", "ArrowDown", "Boost",
            "Panel", "SliderTrack", "SliderFill", "SliderHandle", "ProgressBack", "ProgressFill", "RadialRing",
        };
        // A new ButtonColor gets its names here without further edits, but WidgetArt.Colors gives
        // it the grey default until it has an arm there.
        foreach (var color in Enum.GetValues<ButtonColor>())
        {
            // Gives, for example, "ButtonGreen" and "ButtonGreenPressed", the same names
            // WidgetArt.ButtonFace puts on its sprites.
            names.Add("Button" + color);
            names.Add("Button" + color + "Pressed");
        }
        return names.ToArray();
    }

    /// <summary>
    /// Splits a name into colour and state: "ButtonRedPressed" gives Red and true, "ButtonRed"
    /// gives Red and false. The out values mean something only when the result is true.
    /// </summary>
    private static bool TryButton(string name, out ButtonColor color, out bool pressed)
    {
        color = default;
        pressed = name.EndsWith("Pressed", StringComparison.Ordinal);
        if (!name.StartsWith("Button", StringComparison.Ordinal)) return false;
        // The prefix and suffix can't share letters, so the range is never negative.
        // "ButtonPressed" leaves an empty colour name, which fails to parse.
        var colorName = name["Button".Length..^(pressed ? "Pressed".Length : 0)];
        // Enum.TryParse also accepts numbers. IsDefined refuses values outside the enum, and the
        // int check refuses text such as "1" even where that value exists.
        return Enum.TryParse(colorName, ignoreCase: false, out color) && Enum.IsDefined(color) && !int.TryParse(colorName, out _);
    }
}
