/*
 * Builds the garage screen's interface once, as a hidden "PanelGarage" group on the canvas, and
 * passes back through the shared MenuUi the objects that must change later. Build creates the
 * panel and its main widgets in order, then calls BuildStats for the four bars and BuildCards for
 * the per-car card panels, which both hang their parts under the same panel. Texts, bar fills and
 * visibility get only starting values here, and no click listeners are attached, so whoever holds
 * the MenuUi supplies the live state and the behaviour.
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
/// Builds "PanelGarage": the drag area over the 3D view (behind everything), back, the car's name and
/// price with the lock mark, browse arrows at the sides, the stat bars bottom left, the card panels
/// bottom centre and the buy, select, paint and flag buttons bottom right.
/// </summary>
internal static class GaragePanelBuilder
{
    // Layout, reference units.
    private static readonly UiLayout Back = UiLayout.At(UiAnchor.TopLeft, new(30f, -30f), new(240f, 100f));
    private static readonly UiLayout NamePlate = UiLayout.At(UiAnchor.TopCentre, new(0f, -30f), new(620f, 110f));
    /// <summary>
    /// The tag and the lock sit side by side under the name: the lock spans x -212 to -128 and the
    /// tag -120 to 180, so widening either one closes the gap of 8.
    /// </summary>
    private static readonly UiLayout PriceTag = UiLayout.At(UiAnchor.TopCentre, new(30f, -155f), new(300f, 84f));
    private static readonly UiLayout Lock = UiLayout.At(UiAnchor.TopCentre, new(-170f, -155f), new(84f, 84f));
    private static readonly UiLayout Left = UiLayout.At(UiAnchor.MiddleLeft, new(40f, 30f), new(140f, 140f));
    private static readonly UiLayout Right = UiLayout.At(UiAnchor.MiddleRight, new(-40f, 30f), new(140f, 140f));
    private static readonly UiLayout Stats = UiLayout.At(UiAnchor.BottomLeft, new(30f, 30f), new(440f, 290f));
    /// <summary>
    /// Buy and select are both built on this rectangle, so they overlap exactly unless one of them
    /// is hidden.
    /// </summary>
    private static readonly UiLayout Select = UiLayout.At(UiAnchor.BottomRight, new(-30f, 30f), new(380f, 130f));
    /// <summary>
    /// Paint's offset clears the flag button beside it: 30 margin + 180 width + 20 gap = 230. Both
    /// sit at 185, which is the select button's top at 160 plus 25.
    /// </summary>
    private static readonly UiLayout Paint = UiLayout.At(UiAnchor.BottomRight, new(-230f, 185f), new(180f, 100f));
    private static readonly UiLayout Flag = UiLayout.At(UiAnchor.BottomRight, new(-30f, 185f), new(180f, 100f));
    private static readonly UiLayout Cards = UiLayout.At(UiAnchor.BottomCentre, new(0f, 30f), new(470f, 210f));
    private const float StatRowHeight = 58f, StatTop = -22f, StatLabelWidth = 150f, StatBarWidth = 240f, StatBarHeight = 30f;
    private static readonly Vector2 CardSize = new(80f, 112f);
    /// <summary>
    /// The step is the card width of 80 plus a gap of 8; five cards then take 4 * 88 + 80 = 432 of
    /// the group's 470 units.
    /// </summary>
    private const float CardStep = 88f;
    private static readonly Color CardBackTint = new(0.55f, 0.6f, 0.7f);

    public static void Build(UiBuilder ui, HudArt art, RectTransform canvas, MenuUi u)
    {
        // The panel starts inactive, so nothing built under it shows until PanelGarage is
        // activated.
        var panel = ui.Group("PanelGarage", canvas, UiLayout.Fill, active: false);
        u.PanelGarage = panel.GameObject;

        // Behind everything: a press anywhere on the 3D view turns the car.
        u.DragArea = ui.Panel("DragArea", panel, UiLayout.Fill, Color.Clear);

        u.GarageBackButton = ui.Button("ButtonBack", panel, Back, MenuTexts.Back, UiButtonStyle.Neutral, SpriteArt.Create("Back"));

        var (_, name) = ui.Plate("CarName", panel, NamePlate, "", ui.Theme.TitleSize, UiButtonStyle.Secondary);
        u.CarNameText = name;
        // The coin and the price text are children of the tag, so switching PriceTag on or off
        // takes them along.
        var tag = ui.Image("PriceTag", panel, PriceTag, ui.Theme.Plate);
        ui.Picture("Coin", tag.Transform, UiLayout.At(UiAnchor.MiddleLeft, new(16f, 0f), new(56f, 56f)), art.Coin, ui.Theme.Gold);
        // The left inset of 84 keeps the text clear of the coin, which ends at 16 + 56 = 72.
        u.CarPriceText = ui.FittedLabel("TextPrice", tag.Transform, UiLayout.Inset(84f, 6f, 16f, 6f), "", ui.Theme.HeadingSize,
            TextAlignment.MiddleCenter, ui.Theme.Gold, bold: true);
        u.PriceTag = tag.GameObject;
        var lockMark = ui.Picture("Lock", panel, Lock, SpriteArt.Create("Lock"), ui.Theme.Alert);
        // The picture keeps its own proportions instead of stretching to the layout's rectangle.
        lockMark.PreserveAspect = true;
        u.LockMark = lockMark.GameObject;

        u.LeftButton = ui.IconButton("ButtonLeft", panel, Left, art.ArrowLeft, "<");
        u.RightButton = ui.IconButton("ButtonRight", panel, Right, art.ArrowRight, ">");

        BuildStats(ui, panel, u);

        u.BuyButton = ui.Button("ButtonBuy", panel, Select, MenuTexts.Buy, UiButtonStyle.Reward, fontSize: ui.Theme.HeadingSize);
        u.SelectButton = ui.Button("ButtonSelect", panel, Select, MenuTexts.Select, UiButtonStyle.Primary, art.Check, ui.Theme.HeadingSize);
        u.PaintButton = ui.Button("ButtonPaint", panel, Paint, MenuTexts.Paint, UiButtonStyle.Secondary);
        u.FlagButton = ui.Button("ButtonFlag", panel, Flag, MenuTexts.Flag, UiButtonStyle.Secondary);

        BuildCards(ui, art, panel, u);
    }

    private static void BuildStats(UiBuilder ui, RectTransform panel, MenuUi u)
    {
        var card = ui.Picture("Stats", panel, Stats, ui.Theme.PanelFace, ui.Theme.Card);
        // The bars, labels and object names are matched by index. Reordering one array without the
        // others, or without the assignment after the loop, would put a value on the wrong bar.
        var bars = new Image[4];
        string[] labels = [MenuTexts.Engine, MenuTexts.Brake, MenuTexts.Control, MenuTexts.Gas];
        string[] names = ["Engine", "Brake", "Control", "Gas"];
        // The two sprites are made once and shared by the four rows.
        var back = SpriteArt.Create("ProgressBack");
        var fill = SpriteArt.Create("ProgressFill");
        for (int i = 0; i < 4; i++)
        {
            // Rows step down from the card's top edge at y -40, -98, -156 and -214. The last one,
            // 52 high, ends at -266 and so stays inside the card's 290.
            float y = StatTop - i * StatRowHeight - 18f;
            var row = ui.Group(names[i], card.Transform, UiLayout.At(UiAnchor.TopLeft, new(24f, y), new(StatLabelWidth + StatBarWidth + 10f, StatRowHeight - 6f)));
            ui.FittedLabel("Text", row, UiLayout.At(UiAnchor.MiddleLeft, Vector2.Zero, new(StatLabelWidth, StatRowHeight - 6f)), labels[i],
                ui.Theme.SmallSize, TextAlignment.MiddleLeft, ui.Theme.TextMuted, bold: true);
            var track = ui.Picture("Track", row, UiLayout.At(UiAnchor.MiddleRight, Vector2.Zero, new(StatBarWidth, StatBarHeight)), back, ui.Theme.Plate);
            var bar = ui.Picture("Bar", track.Transform, UiLayout.Fill, fill, ui.Theme.Go);
            // FillAmount works as a fraction of the width only with the filled type and a
            // horizontal fill; half full is just the starting look.
            bar.Type = ImageType.Filled;
            bar.FillMethod = FillMethod.Horizontal;
            bar.FillAmount = 0.5f;
            bars[i] = bar;
        }
        (u.EngineBar, u.BrakeBar, u.ControlBar, u.GasBar) = (bars[0], bars[1], bars[2], bars[3]);
    }

    // One card panel per car; cars 1 to 14 get five card images that turn gold as their cards are collected.
    private static void BuildCards(UiBuilder ui, HudArt art, RectTransform panel, MenuUi u)
    {
        var group = ui.Group("Cards", panel, Cards);
        var manager = group.GameObject.AddComponent<CarCardsManager>();
        var cardBack = art.OptionUnselected;
        // Without a face sprite for the reward style, the lit star stands in as the collected
        // picture.
        var collected = art.ButtonFaces.GetValueOrDefault(UiButtonStyle.Reward) ?? art.StarLit;
        var panels = new GameObject[MainMenu.CarCount];
        // The index is the car's number in garage order, and the same index is used for the panel
        // array and for SetCards.
        for (int car = 0; car < panels.Length; car++)
        {
            var cardPanel = ui.Picture($"CardPanel{car}", group, UiLayout.Fill, ui.Theme.PanelFace, ui.Theme.Card);
            panels[car] = cardPanel.GameObject;
            // Car 0 is the starter car: it gets a single line of text, and no card images are
            // registered for it with the manager.
            if (car == 0)
            {
                ui.FittedLabel("Text", cardPanel.Transform, UiLayout.Inset(20f, 20f, 20f, 20f), MenuTexts.StarterCar, ui.Theme.BodySize,
                    color: ui.Theme.Gold, bold: true);
            }
            else
            {
                ui.FittedLabel("Text", cardPanel.Transform, UiLayout.At(UiAnchor.TopCentre, new(0f, -10f), new(440f, 50f)), MenuTexts.CollectCards,
                    ui.Theme.SmallSize, color: ui.Theme.TextBright, bold: true);
                var images = new GameObject?[CarCardsManager.CardsPerCar];
                for (int k = 0; k < images.Length; k++)
                {
                    // Centres the row for whatever number of cards there is: with five, k = 0
                    // gives (0 - 2) * 88 = -176, k = 2 gives 0 and k = 4 gives 176.
                    float x = (k - (images.Length - 1) / 2f) * CardStep;
                    var card = ui.Picture($"Card{k}", cardPanel.Transform, UiLayout.At(UiAnchor.BottomCentre, new(x, 18f), CardSize), cardBack, ui.Theme.Quiet);
                    // The silhouette is a child of the card, so it follows the card's visibility,
                    // while the manager is handed only the card object itself.
                    ui.Image("Icon", card.Transform, UiLayout.Inset(10f, 30f, 10f, 30f), CardBackTint, art.CarSilhouette).PreserveAspect = true;
                    images[k] = card.GameObject;
                }
                manager.SetCards(car, images, collected);
            }
            // The panels fill the same group and would cover each other, so they all start hidden
            // and one has to be activated for the car on view.
            cardPanel.GameObject.SetActive(false);
        }
        // The manager and the MenuUi hold the same array, so replacing an entry through one is
        // seen through the other.
        manager.carCards = panels;
        u.CardPanels = panels;
        u.Cards = manager;
    }
}
