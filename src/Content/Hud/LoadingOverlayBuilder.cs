using System.Numerics;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;

namespace Hitchyard.Content.Hud;

/// <summary>Builds "Loading": an opaque cover over everything, shown from the start until the level is set up.</summary>
internal static class LoadingOverlayBuilder
{
    // Layout, reference units from the centre.
    private static readonly UiLayout Ring = UiLayout.Centred(new(0f, 70f), new(150f, 150f));
    private static readonly UiLayout Caption = UiLayout.Centred(new(0f, -70f), new(600f, 90f));
    private const float RingShare = 0.75f;

    public static void Build(UiBuilder ui, HudArt art, RectTransform canvas, LevelHud hud)
    {
        var cover = ui.Panel("Loading", canvas, UiLayout.Fill, ui.Theme.Opaque);
        hud.LoadingOverlay = cover.GameObject;
        var ring = ui.Image("Ring", cover.Transform, Ring, ui.Theme.Gold, art.RadialRing);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = RingShare;
        ui.Label("Text", cover.Transform, Caption, HudTexts.Loading, ui.Theme.HeadingSize, bold: true);
    }
}
