using System.Numerics;
using Hitchyard.Content.Models;
using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Scenes;

/// <summary>
/// Puts the level's cash and grade labels, the car offer and the reward-box sequence into a level: the
/// manager on an object of its own (it destroys its object when done), the 3D chest with its animator and
/// the box camera that looks at it, high above the level where nothing stands between them.
/// </summary>
internal static class LevelRewardWiring
{
    /// <summary>Where the chest floats, above any level.</summary>
    public static readonly Vector3 ChestPosition = new(0f, 150f, 0f);

    /// <summary>The chest's animator parameters.</summary>
    public const string Shake = "shake", Open = "open", Close = "close";

    /// <summary>Runs once per level scene, after the level's world, HUD, controller and manager exist.</summary>
    public static void Wire(LevelWiring level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var hud = level.Hud;
        var c = level.Controller;
        c.penalityText = hud.PenaltyText;
        c.bonusText = hud.BonusText;
        c.cashText = hud.CashText;
        c.totalCashText = hud.TotalCashText;
        c.allCoinsText = hud.AllCoinsText;
        c.txtGrade = hud.GradeText;
        c.ImgStar1 = hud.Star1.GameObject;
        c.ImgStar2 = hud.Star2.GameObject;
        c.ImgStar3 = hud.Star3.GameObject;
        c.spriteImgOn = hud.StarLitSprite;
        c.spriteImgOff = hud.StarUnlitSprite;
        c.coinsTextTemp = hud.BoxCoinsText;
        foreach (var cash in (Text[])[hud.PauseCashText, hud.FailCashText]) cash.GameObject.AddComponent<PocketCashLabel>().label = cash;
        c.chestHitSound = level.Kit.Sound("Coins");
        c.soundLevelComplete = level.Kit.Sound("LevelComplete");
        if (level.GameManager.GetComponent<AudioSource>() == null) level.GameManager.AddComponent<AudioSource>();
        c.carUnlockInfoPanel = hud.CarOfferPanel;
        hud.CarOfferYesButton.OnClick.AddListener(c.UnlockCarYes);
        hud.CarOfferNoButton.OnClick.AddListener(c.UnlockCarNo);

        var scene = level.Scene;
        var chest = BuildChest(scene, level.Kit);
        var boxCamera = BuildBoxCamera(scene);

        var go = scene.CreateObject("MysteryBoxManager");
        go.AddComponent<AudioSource>();
        var m = go.AddComponent<MysteryBoxManager>();
        m.gameManagerInstance = c;
        m.gamePlayCamera = level.CameraObject;
        m.mysteryBoxCamera = boxCamera;
        m.woodenChest = chest;
        m.animatedCoinsFinalSet = hud.AnimatedCoins;
        m.crateOpeningSound = level.Kit.Sound("ChestOpen");
        m.coinsAddingSound = level.Kit.Sound("Coins");
        hud.RewardBoxes.WireTo(m);
    }

    /// <summary>The box camera, looking at the chest; starts hidden.</summary>
    public static GameObject BuildBoxCamera(Scene scene)
    {
        var boxCamera = scene.CreateObject("MysteryBoxCamera");
        boxCamera.Tag = Camera.MainCameraTag;
        boxCamera.Transform.Position = ChestPosition + new Vector3(0f, 1.1f, 2.9f); // the chest faces +Z, its lid hinged at the back
        boxCamera.Transform.LookAt(ChestPosition + new Vector3(0f, 0.45f, 0f));
        boxCamera.AddComponent<Camera>().FieldOfView = 45f;
        boxCamera.SetActive(false);
        return boxCamera;
    }

    /// <summary>The 3D chest with its animator ("shake", "open", "close"); starts hidden.</summary>
    public static GameObject BuildChest(Scene scene, ContentKit kit)
    {
        var model = kit.Models.Prop("wooden chest", () => PrizeModels.Chest());
        var chest = scene.CreateObject("WoodenChest");
        chest.Transform.Position = ChestPosition;
        foreach (var part in model.Parts)
        {
            var piece = scene.CreateObject(part.Name, chest.Transform);
            piece.Transform.LocalPosition = part.Position;
            piece.AddComponent<MeshFilter>().Mesh = part.Mesh;
            piece.AddComponent<MeshRenderer>().SharedMaterials = kit.Models.PropMaterialsFor(part.Mesh);
        }
        var animator = chest.AddComponent<Animator>();
        animator.DefineBool(Shake, true).DefineBool(Open).DefineBool(Close);
        animator.AddBinding(Shake, true, new WobbleClip(Vector3.UnitZ, 6f, 3f));
        animator.AddBinding(Open, true, new RotateToClip(new Vector3(-105f, 0f, 0f), 240f) { TargetPath = "Lid" });
        animator.AddBinding(Close, true, new RotateToClip(Vector3.Zero, 240f) { TargetPath = "Lid" });
        chest.SetActive(false);
        return chest;
    }
}
