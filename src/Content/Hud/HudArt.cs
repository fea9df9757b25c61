using Hitchyard.Content.Sprites;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;

namespace Hitchyard.Content.Hud;

/// <summary>
/// The pictures the level HUD uses, in one place, so changing where they come from is a change here
/// only. Any picture may be missing: the HUD then shows a plain surface, with a word on it where an
/// icon would tell what a button does. The four marks the game swaps at run time (lit and unlit
/// star, chosen and not chosen option) always exist and always differ, because the game tells
/// states apart by them.
/// </summary>
public sealed class HudArt
{
    // White glyphs, tinted to the label colour of the button they sit on.
    public Sprite? Pause { get; init; }
    public Sprite? Play { get; init; }
    public Sprite? Restart { get; init; }
    public Sprite? Home { get; init; }
    public Sprite? Next { get; init; }
    public Sprite? Video { get; init; }
    public Sprite? CameraSwitch { get; init; }
    public Sprite? Settings { get; init; }
    public Sprite? SoundOn { get; init; }
    public Sprite? SoundOff { get; init; }
    public Sprite? Check { get; init; }
    public Sprite? Cross { get; init; }
    public Sprite? CarSilhouette { get; init; }
    public Sprite? RadialRing { get; init; }

    // Pictures in their own colours.
    public Sprite? Coin { get; init; }
    public Sprite? Hand { get; init; }
    public Sprite? Chest { get; init; }
    public Sprite? Gift { get; init; }
    public Sprite? Trophy { get; init; }
    public Sprite? SteeringWheel { get; init; }
    public Sprite? GasPedal { get; init; }
    public Sprite? BrakePedal { get; init; }
    public Sprite? ArrowLeft { get; init; }
    public Sprite? ArrowRight { get; init; }
    public Sprite? ArrowUp { get; init; }
    public Sprite? Boost { get; init; }
    public Sprite? SliderTrack { get; init; }
    public Sprite? SliderFill { get; init; }
    public Sprite? SliderHandle { get; init; }
    public Sprite? PanelBackground { get; init; }
    public IReadOnlyDictionary<UiButtonStyle, Sprite> ButtonFaces { get; init; } = System.Collections.ObjectModel.ReadOnlyDictionary<UiButtonStyle, Sprite>.Empty;

    // The marks the game swaps.
    public required Sprite StarLit { get; init; }
    public required Sprite StarUnlit { get; init; }
    public required Sprite OptionSelected { get; init; }
    public required Sprite OptionUnselected { get; init; }

    /// <summary>The HUD's pictures, drawn in code.</summary>
    public static HudArt Create() => new()
    {
        Pause = SpriteArt.Create("Pause"),
        Play = SpriteArt.Create("Play"),
        Restart = SpriteArt.Create("Restart"),
        Home = SpriteArt.Create("Home"),
        Next = SpriteArt.Create("Next"),
        Video = SpriteArt.Create("Video"),
        CameraSwitch = SpriteArt.Create("CameraSwitch"),
        Settings = SpriteArt.Create("Settings"),
        SoundOn = SpriteArt.Create("SoundOn"),
        SoundOff = SpriteArt.Create("SoundOff"),
        Check = SpriteArt.Create("Check"),
        Cross = SpriteArt.Create("Cross"),
        CarSilhouette = SpriteArt.Create("CarSilhouette"),
        RadialRing = SpriteArt.Create("RadialRing"),
        Coin = SpriteArt.Create("Coin"),
        Hand = SpriteArt.Create("Hand"),
        Chest = SpriteArt.Create("Chest"),
        Gift = SpriteArt.Create("Gift"),
        Trophy = SpriteArt.Create("Trophy"),
        SteeringWheel = SpriteArt.Create("SteeringWheel"),
        GasPedal = SpriteArt.Create("GasPedal"),
        BrakePedal = SpriteArt.Create("BrakePedal"),
        ArrowLeft = SpriteArt.Create("ArrowLeft"),
        ArrowRight = SpriteArt.Create("ArrowRight"),
        ArrowUp = SpriteArt.Create("ArrowUp"),
        Boost = SpriteArt.Create("Boost"),
        SliderTrack = SpriteArt.Create("SliderTrack"),
        SliderFill = SpriteArt.Create("SliderFill"),
        SliderHandle = SpriteArt.Create("SliderHandle"),
        PanelBackground = SpriteArt.Create("Panel"),
        ButtonFaces = new Dictionary<UiButtonStyle, Sprite>
        {
            [UiButtonStyle.Primary] = SpriteArt.Create("ButtonGreen"),
            [UiButtonStyle.Secondary] = SpriteArt.Create("ButtonBlue"),
            [UiButtonStyle.Neutral] = SpriteArt.Create("ButtonGrey"),
            [UiButtonStyle.Reward] = SpriteArt.Create("ButtonYellow"),
            [UiButtonStyle.Alert] = SpriteArt.Create("ButtonRed"),
            [UiButtonStyle.Light] = SpriteArt.Create("ButtonGrey"),
        },
        StarLit = SpriteArt.Create("StarLit"),
        StarUnlit = SpriteArt.Create("StarUnlit"),
        OptionSelected = SpriteArt.Create("ButtonGreen"),
        OptionUnselected = SpriteArt.Create("ButtonGrey"),
    };

    /// <summary>No pictures at all: plain surfaces and words, with solid swatches for the four swapped marks.</summary>
    public static HudArt Plain() => new()
    {
        StarLit = Swatch("StarLit", 255, 196, 46),
        StarUnlit = Swatch("StarUnlit", 70, 78, 96),
        OptionSelected = Swatch("OptionSelected", 92, 214, 120),
        OptionUnselected = Swatch("OptionUnselected", 200, 205, 212),
    };

    // A one-pixel sprite: drawn stretched, it fills its image with the colour.
    private static Sprite Swatch(string name, byte r, byte g, byte b) => new(name, 1, 1, [r, g, b, 255]);
}
