using Hitchyard.Content.Hud;
using Hitchyard.Content.Scenes;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Menu;

/// <summary>
/// The menu's reward-box sequence: the level's box display on the menu canvas, the 3D chest and its
/// camera far above the garage, and a <see cref="MysteryBoxManager"/> on an object of its own (it destroys
/// its object when the display closes). The daily reward opens its boxes with it; each coin box is banked
/// at once and the menu's cash label follows.
/// </summary>
internal static class MenuRewardBoxBuilder
{
    public static MysteryBoxManager Build(UiBuilder ui, HudArt art, RectTransform canvas, MenuUi u, ContentKit kit, GameObject menuCamera)
    {
        var display = RewardBoxDisplayBuilder.Build(ui, art, canvas);
        var scene = ui.Scene;
        var chest = LevelRewardWiring.BuildChest(scene, kit);
        var boxCamera = LevelRewardWiring.BuildBoxCamera(scene);

        var go = scene.CreateObject("MysteryBoxManager");
        go.AddComponent<AudioSource>();
        var m = go.AddComponent<MysteryBoxManager>();
        display.WireTo(m);
        m.menuCamera = menuCamera;
        m.mainMenuPanel = u.PanelMain;
        m.coinsTextMenu = u.CashText;
        m.mysteryBoxCamera = boxCamera;
        m.woodenChest = chest;
        m.crateOpeningSound = kit.Sound("ChestOpen");
        m.coinsAddingSound = kit.Sound("Coins");
        u.RewardBoxes = display;
        u.MysteryBoxes = m;
        return m;
    }
}
