using Hitchyard.Content.Ui;
using Hitchyard.Engine;

namespace Hitchyard.Content.Hud;

/// <summary>
/// Builds the level HUD under a canvas named "VehicleCanvas" and returns its objects. Laid out for
/// a 16:9 window; corner items are anchored to their corners, so other shapes keep them on screen.
/// </summary>
/// <remarks>
/// The five level panels start shown, with their texts, so a language pass can find them by path;
/// the level's language controller hides them when it is created. The loading cover starts shown
/// and the set-up hides it. Children draw in the order made here, so later items cover earlier ones.
/// </remarks>
public static class LevelHudBuilder
{
    /// <summary>The HUD's canvas object name, the first segment of every HUD path.</summary>
    public const string CanvasName = "VehicleCanvas";

    /// <summary>Builds the HUD in the look of <see cref="UiTheme.Default"/> with the current HUD art.</summary>
    public static LevelHud Build(Scene scene) => Build(scene, HudArt.Create());

    /// <summary>Builds the HUD with the given pictures (and the default look, using their button and panel faces).</summary>
    public static LevelHud Build(Scene scene, HudArt art)
    {
        var theme = UiTheme.Default with { ButtonFaces = art.ButtonFaces, PanelFace = art.PanelBackground };
        var ui = new UiBuilder(scene, theme);
        var hud = new LevelHud();
        var canvas = ui.Canvas(CanvasName);
        hud.Root = canvas;
        hud.Canvas = canvas.GameObject.GetComponent<Canvas>()!;

        // Behind everything, so a drag anywhere on the 3D view moves the camera.
        hud.CameraDragPad = ui.Panel("CameraDragPad", canvas, UiLayout.Fill, Color.Clear);

        PlayHudBuilder.BuildStatus(ui, art, canvas, hud);
        SettingsButtonsBuilder.Build(ui, art, canvas, hud);
        DrivingControlsBuilder.Build(ui, art, canvas, hud);
        PlayHudBuilder.BuildPause(ui, art, canvas, hud);
        RewindBuilder.Build(ui, art, canvas, hud);
        PlayHudBuilder.BuildStart(ui, canvas, hud);
        ChooserPanelBuilder.Build(ui, art, canvas, hud);
        RewardBoxDisplayBuilder.Build(ui, art, canvas, hud);

        PausePanelBuilder.Build(ui, art, canvas, hud);
        VideoOfferPanelBuilder.BuildBoth(ui, art, canvas, hud);
        LevelFailPanelBuilder.Build(ui, art, canvas, hud);
        LevelCompletePanelBuilder.Build(ui, art, canvas, hud);
        hud.LevelPanels = [hud.PausePanel, hud.MoreRewindsOffer, hud.MoreTimeOffer, hud.LevelFailPanel, hud.LevelCompletePanel];

        RewardBoxDisplayBuilder.BuildCoinCounter(ui, art, canvas, hud);
        NoticesBuilder.BuildCarOffer(ui, art, canvas, hud);
        NoticesBuilder.BuildRateUs(ui, art, canvas, hud);
        NoticesBuilder.BuildVideoNotAvailable(ui, canvas, hud);
        LoadingOverlayBuilder.Build(ui, art, canvas, hud);
        return hud;
    }
}
