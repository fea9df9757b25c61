using System.Numerics;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;

namespace Hitchyard.Content.Hud;

/// <summary>Pieces several HUD panels share: the dialog frame and the cash display.</summary>
internal static class HudWidgets
{
    // Cash display, reference units.
    private static readonly Vector2 CoinSize = new(60f, 60f);
    private const float CoinInset = 18f;
    private static readonly Vector2 CashLabelSize = new(170f, 70f);
    private const float CashLabelInset = 94f;
    private static readonly Vector2 CashValueSize = new(230f, 70f);
    private const float CashValueInset = 22f;

    /// <summary>
    /// A dialog: a full-screen dim backdrop that blocks the HUD behind it, named <paramref name="name"/>,
    /// with a centred "Card". Its controls are children of the backdrop, placed from the centre.
    /// </summary>
    public static RectTransform Dialog(UiBuilder ui, string name, Transform parent, Vector2 cardSize, bool active)
    {
        var backdrop = ui.Panel(name, parent, UiLayout.Fill, ui.Theme.Dim);
        ui.Picture("Card", backdrop.Transform, UiLayout.Centred(Vector2.Zero, cardSize), ui.Theme.PanelFace, ui.Theme.Card);
        backdrop.GameObject.SetActive(active);
        return (RectTransform)backdrop.Transform;
    }

    /// <summary>A plate with a coin, the caption "TextLabelCash" and the amount "TextCash".</summary>
    public static (Text Label, Text Value) CashDisplay(UiBuilder ui, HudArt art, string name, Transform parent, UiLayout layout)
    {
        var plate = ui.Image(name, parent, layout, ui.Theme.Plate);
        ui.Picture("Coin", plate.Transform, UiLayout.At(UiAnchor.MiddleLeft, new Vector2(CoinInset, 0f), CoinSize), art.Coin, ui.Theme.Gold);
        var label = ui.FittedLabel("TextLabelCash", plate.Transform, UiLayout.At(UiAnchor.MiddleLeft, new Vector2(CashLabelInset, 0f), CashLabelSize),
            HudTexts.CashLabel, ui.Theme.SmallSize, TextAlignment.MiddleLeft, ui.Theme.TextMuted, bold: true);
        var value = ui.FittedLabel("TextCash", plate.Transform, UiLayout.At(UiAnchor.MiddleRight, new Vector2(-CashValueInset, 0f), CashValueSize),
            HudTexts.Zero, ui.Theme.ButtonSize, TextAlignment.MiddleRight, ui.Theme.Gold, bold: true);
        return (label, value);
    }
}
