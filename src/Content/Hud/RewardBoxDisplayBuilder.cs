using System.Numerics;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;

namespace Hitchyard.Content.Hud;

/// <summary>
/// Builds the 2D part of the reward-box display (the chest itself is a 3D model seen by the box
/// camera): "RewardBoxDisplay" with its background, the panel with the chest's tap area, the hints,
/// the prize slots, the car-unlocked pictures and the sprite holders; and, outside it so they
/// outlive its closing, the box-coin counter "BoxCoins" and the coin animation "AnimatedCoins".
/// </summary>
internal static class RewardBoxDisplayBuilder
{
    /// <summary>Cars with a card and a picture, by garage index.</summary>
    public const int CarCount = 15;

    /// <summary>Prize slots: slot k shows box k; slot 0 is never used.</summary>
    public const int PrizeSlots = 6;

    // Layout, reference units.
    private static readonly UiLayout ChestArea = UiLayout.Centred(new(0f, -60f), new(600f, 520f));
    private static readonly UiLayout Hand = UiLayout.Centred(new(200f, -220f), new(140f, 140f));
    private static readonly UiLayout TapToOpen = UiLayout.At(UiAnchor.BottomCentre, new(0f, 110f), new(1000f, 80f));
    private static readonly UiLayout TapToContinue = UiLayout.At(UiAnchor.BottomCentre, new(0f, 80f), new(620f, 120f));
    private static readonly UiLayout PrizeRow = UiLayout.At(UiAnchor.TopCentre, new(0f, -30f), new(1300f, 220f));
    private static readonly Vector2 PrizeSize = new(200f, 200f);
    private const float PrizeSpacing = 250f;
    private static readonly UiLayout CarUnlocked = UiLayout.At(UiAnchor.BottomCentre, new(0f, 225f), new(1000f, 100f));
    private static readonly UiLayout CarPicture = UiLayout.Centred(new(0f, 45f), new(560f, 280f));
    private static readonly UiLayout UnlockGlow = UiLayout.Centred(new(0f, 45f), new(490f, 490f));
    private static readonly Vector2 CoinSize = new(90f, 90f);
    private const float MovingCoinRadius = 360f;
    private const int MovingCoinCount = 8;
    // Left of the level-complete card, clear of the driving controls below.
    private static readonly UiLayout BoxCoins = UiLayout.At(UiAnchor.MiddleLeft, new(40f, 120f), new(280f, 100f));
    private static readonly UiLayout AnimatedCoins = UiLayout.At(UiAnchor.MiddleLeft, new(40f, 0f), new(280f, 100f));
    private const int AnimatedCoinCount = 5;
    private static readonly Vector2 AnimatedCoinSize = new(80f, 80f);
    private const float AnimatedCoinStep = 46f;
    private const float AnimatedCoinBob = 6f;

    /// <summary>The level's display, into the level HUD.</summary>
    public static void Build(UiBuilder ui, HudArt art, RectTransform canvas, LevelHud hud) => hud.RewardBoxes = Build(ui, art, canvas);

    /// <summary>The display on a canvas of any scene (the level's and the menu's).</summary>
    public static RewardBoxDisplay Build(UiBuilder ui, HudArt art, RectTransform canvas)
    {
        var hud = new RewardBoxDisplay();
        var display = ui.Group("RewardBoxDisplay", canvas, UiLayout.Fill);
        hud.Root = display.GameObject;

        var background = ui.Panel("RewardBoxBg", display, UiLayout.Fill, ui.Theme.Dim.WithAlpha(0.35f));
        background.GameObject.SetActive(false);
        hud.RewardBoxBackground = background.GameObject;

        var panel = ui.Group("RewardBoxPanel", display, UiLayout.Fill, active: false);
        hud.RewardBoxPanel = panel.GameObject;

        var glow = ui.Image("NewCarUnlockedEffect", panel, UnlockGlow, ui.Theme.Gold.WithAlpha(0.55f), art.RadialRing);
        glow.GameObject.SetActive(false);
        hud.NewCarUnlockedEffect = glow.GameObject;
        hud.CarImages = CarPictures(ui, art, panel, "CarImages", "Car", CarPicture);

        var chest = ui.BareButton("ButtonOpenChest", panel, ChestArea, UiButtonStyle.Hud);
        chest.GetComponent<Image>()!.Color = Color.Clear; // the 3D chest shows through; only the tap area is here
        hud.OpenChestButton = chest;

        var hint = ui.Label("TapToOpen", panel, TapToOpen, HudTexts.TapToOpen, ui.Theme.HeadingSize, bold: true);
        hud.TapToOpen = hint.GameObject;
        hud.TapToOpenHand = ui.Picture("TapToOpenHand", panel, Hand, art.Hand, Color.Clear);
        hud.TapToOpenHand.GameObject.SetActive(false);

        hud.Prizes = PrizeSlotsRow(ui, art, panel);

        var unlocked = ui.Label("CarUnlockedText", panel, CarUnlocked, HudTexts.NewCarUnlocked, ui.Theme.TitleSize, color: ui.Theme.Gold, bold: true);
        unlocked.GameObject.SetActive(false);
        hud.CarUnlockedText = unlocked.GameObject;

        hud.TapToContinueButton = ui.Button("TapToContinue", panel, TapToContinue, HudTexts.TapToContinue, UiButtonStyle.Primary);
        hud.TapToContinueButton.GameObject.SetActive(false);

        hud.MovingCoins = MovingCoinRing(ui, art, panel);

        var holders = ui.Group("Sprites", panel, UiLayout.Fill, active: false);
        hud.CoinsImage = ui.Picture("CoinsImage", holders, UiLayout.Centred(Vector2.Zero, PrizeSize), art.Coin, ui.Theme.Gold);
        hud.CarCards = CarPictures(ui, art, holders, "CarCards", "CarCard", UiLayout.Centred(Vector2.Zero, PrizeSize));
        return hud;
    }

    /// <summary>The box-coin counter and the coin animation; built after the level panels so they draw over them.</summary>
    public static void BuildCoinCounter(UiBuilder ui, HudArt art, RectTransform canvas, LevelHud hud)
    {
        // The label and its plate share one object: the game shows and hides the label's own object.
        var plate = ui.Image("BoxCoins", canvas, BoxCoins, ui.Theme.Plate);
        ui.Picture("Coin", plate.Transform, UiLayout.At(UiAnchor.MiddleLeft, new(16f, 0f), new(68f, 68f)), art.Coin, ui.Theme.Gold);
        var text = ui.LabelOn(plate, HudTexts.Zero, ui.Theme.HeadingSize, color: ui.Theme.Gold, bold: true);
        plate.GameObject.SetActive(false);
        hud.BoxCoinsText = text;

        var coins = ui.Group("AnimatedCoins", canvas, AnimatedCoins, active: false);
        for (int i = 0; i < AnimatedCoinCount; i++)
            ui.Picture($"Coin{i + 1}", coins, UiLayout.At(UiAnchor.MiddleLeft, new(i * AnimatedCoinStep, i % 2 == 0 ? -AnimatedCoinBob : AnimatedCoinBob), AnimatedCoinSize),
                art.Coin, ui.Theme.Gold);
        hud.AnimatedCoins = coins.GameObject;
    }

    private static Image[] PrizeSlotsRow(UiBuilder ui, HudArt art, RectTransform panel)
    {
        var row = ui.Group("Prizes", panel, PrizeRow);
        var slots = new Image[PrizeSlots];
        int shown = PrizeSlots - 1;
        for (int k = 0; k < PrizeSlots; k++)
        {
            // Slot 0 is never shown; it sits under the middle slot.
            float x = k == 0 ? 0f : (k - 1 - (shown - 1) / 2f) * PrizeSpacing;
            slots[k] = ui.Image($"Prize{k}", row, UiLayout.Centred(new(x, 0f), PrizeSize), Color.White, art.Gift);
            slots[k].PreserveAspect = true;
            slots[k].GameObject.SetActive(false);
        }
        return slots;
    }

    private static GameObject[] MovingCoinRing(UiBuilder ui, HudArt art, RectTransform panel)
    {
        var ring = ui.Group("MovingCoins", panel, UiLayout.Fill);
        var coins = new GameObject[MovingCoinCount];
        for (int i = 0; i < MovingCoinCount; i++)
        {
            float angle = i * MathF.Tau / MovingCoinCount;
            var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 0.7f) * MovingCoinRadius;
            var coin = ui.Picture($"Coin{i}", ring, UiLayout.Centred(offset, CoinSize), art.Coin, ui.Theme.Gold);
            coin.GameObject.SetActive(false);
            coins[i] = coin.GameObject;
        }
        return coins;
    }

    // One picture per car in a distinct colour; every picture starts hidden inside a shown group.
    private static Image[] CarPictures(UiBuilder ui, HudArt art, RectTransform parent, string groupName, string prefix, UiLayout layout)
    {
        var group = ui.Group(groupName, parent, layout);
        var pictures = new Image[CarCount];
        for (int car = 0; car < CarCount; car++)
        {
            pictures[car] = ui.Image($"{prefix}{car}", group, UiLayout.Fill, CarTint(car), art.CarSilhouette);
            pictures[car].PreserveAspect = true;
            pictures[car].GameObject.SetActive(false);
        }
        return pictures;
    }

    // Evenly spaced hues, bright enough to read on the dark display.
    private static Color CarTint(int car)
    {
        float hue = car / (float)CarCount;
        return FromHue(hue, saturation: 0.65f, value: 0.95f);
    }

    private static Color FromHue(float hue, float saturation, float value)
    {
        float h = hue * 6f;
        int sector = (int)MathF.Floor(h) % 6;
        float f = h - MathF.Floor(h);
        float p = value * (1f - saturation), q = value * (1f - saturation * f), t = value * (1f - saturation * (1f - f));
        return sector switch
        {
            0 => new Color(value, t, p),
            1 => new Color(q, value, p),
            2 => new Color(p, value, t),
            3 => new Color(p, q, value),
            4 => new Color(t, p, value),
            _ => new Color(value, p, q),
        };
    }
}
