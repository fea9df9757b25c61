/*
 * Builds the paint shop in two stages. Build creates the hidden panel, gives the shop component
 * its colours, images and click handlers, and stores the results in MenuUi. Wire runs later, once
 * the menu, the cars and the garage exist, and adds the references that Build cannot yet have. The
 * shop's numbered fields, the palette, the swatches and the frames all pair up by position, so a
 * change to the number or order of colours has to be made in all of them.
 */
using System.Numerics;
using Hitchyard.Content.Hud;
using Hitchyard.Content.Sprites;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;
using Hitchyard.Game;
using UiAnchor = Hitchyard.Content.Ui.UiAnchor;

namespace Hitchyard.Content.Menu;

/// <summary>
/// Builds "PanelPaint", the paint shop the garage's paint button opens in place of the garage: a card
/// along the bottom (the car stays in view above it) with the twelve swatches, back, the price and buy,
/// and the shop itself, <see cref="XCarCustomization"/>, on an object of its own.
/// </summary>
internal static class PaintPanelBuilder
{
    /// <summary>The palette, swatch 1 to 12.</summary>
    public static readonly IReadOnlyList<Color> Palette =
    [
        new(0.86f, 0.1f, 0.12f), new(1f, 0.5f, 0.05f), new(1f, 0.84f, 0.1f), new(0.55f, 0.85f, 0.15f),
        new(0.05f, 0.55f, 0.25f), new(0.05f, 0.65f, 0.65f), new(0.35f, 0.7f, 1f), new(0.1f, 0.25f, 0.8f),
        new(0.45f, 0.2f, 0.7f), new(0.95f, 0.4f, 0.7f), new(0.95f, 0.95f, 0.93f), new(0.1f, 0.1f, 0.12f),
    ];

    // Layout, reference units; the card's children are placed from its centre.
    private static readonly UiLayout Card = UiLayout.At(UiAnchor.BottomCentre, new(0f, 30f), new(1380f, 330f));
    private static readonly Vector2 SwatchSize = new(92f, 92f);
    /// <summary>
    /// The frames are 92 + 2 * 8 = 108 units wide, the same as the step, so neighbouring frames
    /// just touch. The row is 11 * 108 + 108 = 1296 units wide and fits the 1380 card.
    /// </summary>
    private const float SwatchStep = 108f, SwatchY = 70f, FrameInset = 8f;
    private static readonly UiLayout Back = UiLayout.Centred(new(-500f, -95f), new(280f, 110f));
    private static readonly UiLayout Price = UiLayout.Centred(new(0f, -95f), new(460f, 90f));
    private static readonly UiLayout Buy = UiLayout.Centred(new(500f, -95f), new(300f, 110f));

    /// <summary>
    /// Returns the shop and also stores it in u.Paint, where Wire looks for it.
    /// </summary>
    public static XCarCustomization Build(UiBuilder ui, HudArt art, RectTransform canvas, MenuUi u)
    {
        // Starts inactive; the garage's paint button shows it through the handler that Wire adds.
        var panel = ui.Group("PanelPaint", canvas, UiLayout.Fill, active: false);
        u.PanelPaint = panel.GameObject;
        var card = ui.Picture("Card", panel, Card, ui.Theme.PanelFace, ui.Theme.Card);

        // Made as a scene object of its own rather than a child of the panel, so hiding the panel
        // does not deactivate the shop.
        var shop = ui.Scene.CreateObject("CarCustomization").AddComponent<XCarCustomization>();
        var swatches = new Button[Palette.Count];
        var frames = new Image[Palette.Count];
        for (int k = 0; k < swatches.Length; k++)
        {
            // Centres the row on the card: k = 0 gives (0 - 5.5) * 108 = -594 and k = 11 gives
            // +594. The 2f matters, since integer division would make the middle 5 and move the
            // row 54 units to the right.
            float x = (k - (swatches.Length - 1) / 2f) * SwatchStep;
            frames[k] = ui.Image($"Frame{k + 1}", card.Transform, UiLayout.Centred(new(x, SwatchY), SwatchSize + new Vector2(FrameInset * 2f)), ui.Theme.Plate);
            // Built white: the palette colour goes to the shop as a wantedColor, not to this
            // image.
            var swatch = ui.Panel($"Swatch{k + 1}", card.Transform, UiLayout.Centred(new(x, SwatchY), SwatchSize), Color.White);
            swatches[k] = swatch.GameObject.AddComponent<Button>();
        }
        u.PaintSwatches = swatches;
        u.PaintBackButton = ui.Button("ButtonBack", card.Transform, Back, MenuTexts.Back, UiButtonStyle.Neutral, SpriteArt.Create("Back"));
        var price = ui.Image("Price", card.Transform, Price, ui.Theme.Plate);
        ui.Picture("Coin", price.Transform, UiLayout.At(UiAnchor.MiddleLeft, new(16f, 0f), new(60f, 60f)), art.Coin, ui.Theme.Gold);
        // The price is fixed text, and nothing here passes the amount to the shop.
        ui.FittedLabel("Text", price.Transform, UiLayout.Inset(90f, 6f, 16f, 6f), ShopTexts.EachColour, ui.Theme.ButtonSize,
            TextAlignment.MiddleCenter, ui.Theme.Gold, bold: true);
        u.PaintBuyButton = ui.Button("ButtonBuy", card.Transform, Buy, MenuTexts.Buy, UiButtonStyle.Reward, fontSize: ui.Theme.HeadingSize);

        (shop.wantedColor1, shop.wantedColor2, shop.wantedColor3, shop.wantedColor4, shop.wantedColor5, shop.wantedColor6) =
            (Palette[0], Palette[1], Palette[2], Palette[3], Palette[4], Palette[5]);
        (shop.wantedColor7, shop.wantedColor8, shop.wantedColor9, shop.wantedColor10, shop.wantedColor11, shop.wantedColor12) =
            (Palette[6], Palette[7], Palette[8], Palette[9], Palette[10], Palette[11]);
        // Keeps swatch order, so images[k] becomes ButtonImage_(k+1), next to wantedColor(k+1)
        // from Palette[k].
        var images = swatches.Select(b => b.GetComponent<Image>()).ToArray();
        (shop.ButtonImage_1, shop.ButtonImage_2, shop.ButtonImage_3, shop.ButtonImage_4, shop.ButtonImage_5, shop.ButtonImage_6) =
            (images[0], images[1], images[2], images[3], images[4], images[5]);
        (shop.ButtonImage_7, shop.ButtonImage_8, shop.ButtonImage_9, shop.ButtonImage_10, shop.ButtonImage_11, shop.ButtonImage_12) =
            (images[6], images[7], images[8], images[9], images[10], images[11]);
        shop.PurchaseBtn = u.PaintBuyButton.GameObject;

        // Position decides the pairing: choose[3] is ColorChangeBtnClick_4, for the fourth swatch.
        // The list needs an entry for every palette colour, or the loop below runs past its end
        // and throws.
        Action[] choose =
        [
            shop.ColorChangeBtnClick_1, shop.ColorChangeBtnClick_2, shop.ColorChangeBtnClick_3, shop.ColorChangeBtnClick_4,
            shop.ColorChangeBtnClick_5, shop.ColorChangeBtnClick_6, shop.ColorChangeBtnClick_7, shop.ColorChangeBtnClick_8,
            shop.ColorChangeBtnClick_9, shop.ColorChangeBtnClick_10, shop.ColorChangeBtnClick_11, shop.ColorChangeBtnClick_12,
        ];
        var plate = ui.Theme.Plate;
        var gold = ui.Theme.Gold;
        for (int k = 0; k < swatches.Length; k++)
        {
            // A copy for each pass. The lambda would otherwise share the loop's k, which is 12 by
            // the time anyone clicks, and no frame would match.
            int chosen = k;
            swatches[k].OnClick.AddListener(choose[k]);
            // The chosen swatch's frame lights up.
            swatches[k].OnClick.AddListener(() => { for (int j = 0; j < frames.Length; j++) frames[j].Color = j == chosen ? gold : plate; });
        }
        // Clears the highlight on leaving, so the panel reopens with no frame in gold. Leaving
        // itself is a second listener on the same button, added by Wire.
        u.PaintBackButton.OnClick.AddListener(() => { foreach (var frame in frames) frame.Color = plate; });
        u.PaintFrames = frames;
        u.PaintBuyButton.OnClick.AddListener(shop.CarColorBuyBtn_Click);
        u.Paint = shop;
        return shop;
    }

    /// <summary>
    /// The references that lie outside the panel (the menu, the garage bodies, the notice, the cash) and the
    /// garage's paint button, which opens the panel in place of the garage; back returns to it.
    /// </summary>
    public static void Wire(MenuUi u)
    {
        // Build must have run first, as it sets u.Paint.
        var shop = u.Paint;
        shop.MenuScScript = u.Menu;
        // A car without a "Body" child gives null here instead of throwing, and keeps its place,
        // so later cars still match their numbers.
        var bodies = u.Cars.Select(c => c.Transform.Find("Body")?.GetComponent<MeshRenderer>()).ToArray();
        // Fills the shop's fifteen slots from however many cars there are: with 12 cars, Body(11)
        // is the last one and Body(12) to Body(14) are null. Cars after the fifteenth are left
        // out.
        MeshRenderer? Body(int i) => i < bodies.Length ? bodies[i] : null;
        (shop.CarBody_1, shop.CarBody_2, shop.CarBody_3, shop.CarBody_4, shop.CarBody_5) = (Body(0), Body(1), Body(2), Body(3), Body(4));
        (shop.CarBody_6, shop.CarBody_7, shop.CarBody_8, shop.CarBody_9, shop.CarBody_10) = (Body(5), Body(6), Body(7), Body(8), Body(9));
        (shop.CarBody_11, shop.CarBody_12, shop.CarBody_13, shop.CarBody_14, shop.CarBody_15) = (Body(10), Body(11), Body(12), Body(13), Body(14));
        shop.NotEnoughCoinsMsg = u.NotEnoughCash;
        shop.ScoreText = u.CashText;

        // On back, the shop's ColorBackBtn_Click runs before the panel is hidden and the garage
        // shown again.
        ShopsBuilder.OpenFromGarage(u, u.PaintButton, u.PanelPaint, u.PaintBackButton, shop.ColorBackBtn_Click);
    }
}
