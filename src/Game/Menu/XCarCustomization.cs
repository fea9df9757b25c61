using System.Globalization;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// The garage's paint shop: twelve swatches preview a colour on the body of the car on show, and a
/// colour costs <see cref="Price"/> per car. The colour bought last is the car's paint in the levels
/// (the paint key "DClrCar" + car, read there by <see cref="XGetSetCarColor"/>). The first start takes
/// the garage bodies' own colours as every car's default paint.
/// </summary>
public class XCarCustomization : Behaviour
{
    /// <summary>The price of one colour for one car.</summary>
    public const int Price = 500;
    /// <summary>The number of swatches.</summary>
    public const int SwatchCount = 12;
    /// <summary>The number of garage cars whose bodies are painted here.</summary>
    public const int CarCount = MainMenu.CarCount;

    /// <summary>The menu: its <see cref="MainMenu.carValue"/> is the car being painted.</summary>
    public MainMenu? MenuScScript;
    /// <summary>The palette: swatch k (1 to 12) shows colour k and has the swatch index k − 1.</summary>
    public Color wantedColor1, wantedColor2, wantedColor3, wantedColor4, wantedColor5, wantedColor6,
        wantedColor7, wantedColor8, wantedColor9, wantedColor10, wantedColor11, wantedColor12;
    /// <summary>The colour being previewed.</summary>
    public Color wantedColorSelected;
    /// <summary>The default body colours of car index 0 to 14, taken by the first capture.</summary>
    public Color DeafultColorCar1, DeafultColorCar2, DeafultColorCar3, DeafultColorCar4, DeafultColorCar5,
        DeafultColorCar6, DeafultColorCar7, DeafultColorCar8, DeafultColorCar9, DeafultColorCar10,
        DeafultColorCar11, DeafultColorCar12, DeafultColorCar13, DeafultColorCar14, DeafultColorCar15;
    /// <summary>The index (0 to 11) of the chosen swatch.</summary>
    public int ColorCounter;
    /// <summary>The swatch buttons' images, swatch 1 to 12.</summary>
    public Image? ButtonImage_1, ButtonImage_2, ButtonImage_3, ButtonImage_4, ButtonImage_5, ButtonImage_6,
        ButtonImage_7, ButtonImage_8, ButtonImage_9, ButtonImage_10, ButtonImage_11, ButtonImage_12;
    /// <summary>The body of garage car index 0 (<c>CarBody_1</c>) to 14 (<c>CarBody_15</c>); material 0 carries the paint.</summary>
    public MeshRenderer? CarBody_1, CarBody_2, CarBody_3, CarBody_4, CarBody_5, CarBody_6, CarBody_7, CarBody_8,
        CarBody_9, CarBody_10, CarBody_11, CarBody_12, CarBody_13, CarBody_14, CarBody_15;
    /// <summary>The material list fetched last.</summary>
    public Material[] mats = [];
    /// <summary>Shown when the cash is below the price.</summary>
    public GameObject? NotEnoughCoinsMsg;
    /// <summary>A swatch has been chosen; the preview runs while it is set.</summary>
    public bool ClickBool;
    /// <summary>The buy button; shown only while an unowned swatch is previewed.</summary>
    public GameObject? PurchaseBtn;
    /// <summary>The cash label refreshed after a purchase.</summary>
    public Text? ScoreText;

    // The bodies' scene colours: the paint of a car whose paint key cannot be read.
    private readonly Color[] _sceneColours = new Color[CarCount];

    private PreferencesStore Prefs => World.Preferences;
    private int CurrentCar => MenuScScript?.carValue ?? -1;

    // Made once: the preview reads an owned key every frame.
    private static readonly string[] OwnedKeys = Enumerable.Range(0, CarCount * SwatchCount)
        .Select(i => "Car" + Number(i / SwatchCount) + "ColorDB" + Number(i % SwatchCount)).ToArray();

    /// <summary>The paint key of a car: "DClrCar" + car index.</summary>
    public static string PaintKey(int car) => PrefKeys.DClrCar + Number(car);

    /// <summary>The owned key of a swatch for a car: "Car" + car + "ColorDB" + swatch index.</summary>
    public static string OwnedKey(int car, int swatch) => car is >= 0 and < CarCount && swatch is >= 0 and < SwatchCount
        ? OwnedKeys[car * SwatchCount + swatch]
        : "Car" + Number(car) + "ColorDB" + Number(swatch);

    /// <summary>A colour as its paint text: eight upper-case hexadecimal digits, red, green, blue, alpha.</summary>
    public static string ColorText(Color color) => color.ToHex();

    /// <summary>Reads a paint text (the digits without "#"); false for a missing or malformed text.</summary>
    public static bool TryReadColor(string? text, out Color color) => Color.TryParseHtml("#" + text, out color) && text!.Length is 6 or 8;

    protected override void OnStart()
    {
        // Until a swatch is chosen the buy button has nothing to buy.
        PurchaseBtn?.SetActive(false);
        for (int k = 1; k <= SwatchCount; k++)
        {
            var image = SwatchImage(k);
            if (image != null) image.Color = Palette(k);
        }
        for (int k = 1; k <= SwatchCount; k++) Prefs.SetString("WColorDB" + Number(k), ColorText(Palette(k)));

        for (int c = 0; c < CarCount; c++) _sceneColours[c] = BodyColour(c) ?? Color.White;
        if (Prefs.GetInt("FirstColorDB") != 0)
        {
            for (int c = 0; c < CarCount; c++) PaintStored(c);
        }
        else
        {
            for (int c = 0; c < CarCount; c++) SetDefaultColour(c, _sceneColours[c]);
            for (int c = 0; c < CarCount; c++) Prefs.SetString(PaintKey(c), ColorText(DefaultColour(c)));
            Prefs.SetInt("FirstColorDB", 1);
        }
    }

    protected override void OnLateUpdate()
    {
        if (!ClickBool) return;
        int c = CurrentCar;
        if (c is >= 0 and < CarCount) Paint(c, wantedColorSelected);
        PurchaseBtn?.SetActive(Prefs.GetInt(OwnedKey(c, ColorCounter)) != 1);
    }

    public void ColorChangeBtnClick_1() => ChooseSwatch(1);
    public void ColorChangeBtnClick_2() => ChooseSwatch(2);
    public void ColorChangeBtnClick_3() => ChooseSwatch(3);
    public void ColorChangeBtnClick_4() => ChooseSwatch(4);
    public void ColorChangeBtnClick_5() => ChooseSwatch(5);
    public void ColorChangeBtnClick_6() => ChooseSwatch(6);
    public void ColorChangeBtnClick_7() => ChooseSwatch(7);
    public void ColorChangeBtnClick_8() => ChooseSwatch(8);
    public void ColorChangeBtnClick_9() => ChooseSwatch(9);
    public void ColorChangeBtnClick_10() => ChooseSwatch(10);
    public void ColorChangeBtnClick_11() => ChooseSwatch(11);
    public void ColorChangeBtnClick_12() => ChooseSwatch(12);

    /// <summary>Buys the previewed colour for the car on show, or shows the notice when the cash is short.</summary>
    public void CarColorBuyBtn_Click()
    {
        int cash = Prefs.GetInt(PrefKeys.PocketCash);
        if (cash < Price)
        {
            NotEnoughCoinsMsg?.SetActive(true);
            return;
        }
        if (!ClickBool)
        {
            // The button is hidden until a swatch is chosen; without one there is no colour to buy.
            World.Log.Warning("Paint shop: no colour chosen; nothing was bought.");
            return;
        }
        int c = CurrentCar;
        Prefs.SetInt(OwnedKey(c, ColorCounter), 1);
        Prefs.SetString(PaintKey(c), ColorText(wantedColorSelected));
        int left = cash - Price;
        Prefs.SetInt(PrefKeys.PocketCash, left);
        if (ScoreText != null) ScoreText.Content = Number(left);
    }

    /// <summary>Leaves the colour choice: an owned colour stays on the body, any other gives way to the stored paint.</summary>
    public void ColorBackBtn_Click()
    {
        ClickBool = false;
        int c = CurrentCar;
        if (Prefs.GetInt(OwnedKey(c, ColorCounter)) == 1) Prefs.SetInt("SColorDB", ColorCounter);
        else DefaultSetColor();
        PurchaseBtn?.SetActive(false);
    }

    /// <summary>Puts the stored paint back on the garage car on show.</summary>
    public void DefaultSetColor()
    {
        int c = CurrentCar;
        if (c is >= 0 and < CarCount) PaintStored(c);
    }

    /// <summary>Does nothing; the flags have a chooser of their own.</summary>
    public void SelectFlag(int flag) { }

    private void ChooseSwatch(int k)
    {
        ColorCounter = k - 1;
        ClickBool = true;
        wantedColorSelected = Palette(k);
    }

    // The stored paint of a car on its garage body; an unreadable text gives the body's own colour.
    private void PaintStored(int c)
    {
        string text = Prefs.GetString(PaintKey(c));
        if (!TryReadColor(text, out var colour))
        {
            World.Log.Warning($"Paint shop: the paint of car {c} (\"{text}\") is not a colour; the car keeps its own colour.");
            colour = _sceneColours[c];
        }
        Paint(c, colour);
    }

    private void Paint(int c, Color colour)
    {
        var body = Body(c);
        if (body == null || body.MaterialCount == 0) return;
        mats = body.Materials;
        mats[0].MainColor = colour;
    }

    private Color? BodyColour(int c)
    {
        var body = Body(c);
        return body != null && body.MaterialCount > 0 ? body.DrawnMaterial(0)!.MainColor : null;
    }

    private Color Palette(int k) => k switch
    {
        1 => wantedColor1, 2 => wantedColor2, 3 => wantedColor3, 4 => wantedColor4, 5 => wantedColor5, 6 => wantedColor6,
        7 => wantedColor7, 8 => wantedColor8, 9 => wantedColor9, 10 => wantedColor10, 11 => wantedColor11, 12 => wantedColor12,
        _ => throw new ArgumentOutOfRangeException(nameof(k)),
    };

    private Image? SwatchImage(int k) => k switch
    {
        1 => ButtonImage_1, 2 => ButtonImage_2, 3 => ButtonImage_3, 4 => ButtonImage_4, 5 => ButtonImage_5, 6 => ButtonImage_6,
        7 => ButtonImage_7, 8 => ButtonImage_8, 9 => ButtonImage_9, 10 => ButtonImage_10, 11 => ButtonImage_11, 12 => ButtonImage_12,
        _ => null,
    };

    private MeshRenderer? Body(int c) => c switch
    {
        0 => CarBody_1, 1 => CarBody_2, 2 => CarBody_3, 3 => CarBody_4, 4 => CarBody_5, 5 => CarBody_6, 6 => CarBody_7, 7 => CarBody_8,
        8 => CarBody_9, 9 => CarBody_10, 10 => CarBody_11, 11 => CarBody_12, 12 => CarBody_13, 13 => CarBody_14, 14 => CarBody_15,
        _ => null,
    };

    private Color DefaultColour(int c) => c switch
    {
        0 => DeafultColorCar1, 1 => DeafultColorCar2, 2 => DeafultColorCar3, 3 => DeafultColorCar4, 4 => DeafultColorCar5,
        5 => DeafultColorCar6, 6 => DeafultColorCar7, 7 => DeafultColorCar8, 8 => DeafultColorCar9, 9 => DeafultColorCar10,
        10 => DeafultColorCar11, 11 => DeafultColorCar12, 12 => DeafultColorCar13, 13 => DeafultColorCar14, _ => DeafultColorCar15,
    };

    private void SetDefaultColour(int c, Color colour)
    {
        switch (c)
        {
            case 0: DeafultColorCar1 = colour; break;
            case 1: DeafultColorCar2 = colour; break;
            case 2: DeafultColorCar3 = colour; break;
            case 3: DeafultColorCar4 = colour; break;
            case 4: DeafultColorCar5 = colour; break;
            case 5: DeafultColorCar6 = colour; break;
            case 6: DeafultColorCar7 = colour; break;
            case 7: DeafultColorCar8 = colour; break;
            case 8: DeafultColorCar9 = colour; break;
            case 9: DeafultColorCar10 = colour; break;
            case 10: DeafultColorCar11 = colour; break;
            case 11: DeafultColorCar12 = colour; break;
            case 12: DeafultColorCar13 = colour; break;
            case 13: DeafultColorCar14 = colour; break;
            case 14: DeafultColorCar15 = colour; break;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
