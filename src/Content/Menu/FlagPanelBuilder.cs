using System.Numerics;
using Hitchyard.Content.Cars;
using Hitchyard.Content.Hud;
using Hitchyard.Content.Models;
using Hitchyard.Content.Sprites;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;
using Hitchyard.Game;
using UiAnchor = Hitchyard.Content.Ui.UiAnchor;

namespace Hitchyard.Content.Menu;

/// <summary>
/// Builds the garage's flag (a flag on a pole at the back of the turntable) and "PanelFlag", the flag
/// chooser the garage's flag button opens in place of the garage: a card along the bottom with one button
/// per design, the no-flag button, back, the price and buy; and the chooser, <see cref="Customization"/>.
/// </summary>
internal static class FlagPanelBuilder
{
    /// <summary>Where the garage flag stands: on the turntable, behind the car as the garage first shows it.</summary>
    public static readonly Vector3 GarageFlagPosition = new(2.3f, 0.14f, 2.5f);
    private const float PoleHeight = 2.6f, ClothWidth = 1.2f, ClothHeight = 0.8f;

    // Layout, reference units; the card's children are placed from its centre.
    private static readonly UiLayout Card = UiLayout.At(UiAnchor.BottomCentre, new(0f, 30f), new(1380f, 330f));
    private static readonly Vector2 FlagSize = new(126f, 84f);
    private const float FlagStep = 142f, FlagY = 70f;
    private static readonly UiLayout Back = UiLayout.Centred(new(-500f, -95f), new(280f, 110f));
    private static readonly UiLayout Price = UiLayout.Centred(new(0f, -95f), new(460f, 90f));
    private static readonly UiLayout Buy = UiLayout.Centred(new(500f, -95f), new(300f, 110f));

    /// <summary>The garage flag with design 0 on its cloth.</summary>
    public static (GameObject Flag, MeshRenderer Cloth) BuildGarageFlag(Scene scene, ModelLibrary models)
    {
        var model = models.Prop("garage flag", () => PropModels.Flag(PoleHeight, ClothWidth, ClothHeight));
        var flag = scene.CreateObject("GarageFlag");
        flag.Transform.Position = GarageFlagPosition;
        flag.Transform.Rotation = MathX.Euler(0f, 200f, 0f); // the cloth faces the garage camera's start
        RigArt.AddMesh(flag, model.Pole, models.PropMaterialsFor(model.Pole));
        var cloth = scene.CreateObject(model.Cloth.Name, flag.Transform);
        cloth.Transform.LocalPosition = model.Cloth.Position;
        var renderer = RigArt.AddMesh(cloth, model.Cloth.Mesh, [FlagDesigns.Of(models).Materials[0]]);
        return (flag, renderer);
    }

    public static Customization Build(UiBuilder ui, HudArt art, RectTransform canvas, MenuUi u, FlagDesigns designs)
    {
        var panel = ui.Group("PanelFlag", canvas, UiLayout.Fill, active: false);
        u.PanelFlag = panel.GameObject;
        var card = ui.Picture("Card", panel, Card, ui.Theme.PanelFace, ui.Theme.Card);

        var chooser = ui.Scene.CreateObject("FlagCustomization").AddComponent<Customization>();
        int count = designs.Sprites.Count;
        var buttons = new Button[count];
        var frames = new Image[count];
        var (plate, gold) = (ui.Theme.Plate, ui.Theme.Gold);
        void Light(int chosen)
        {
            for (int j = 0; j < frames.Length; j++) frames[j].Color = j == chosen ? gold : plate;
        }
        for (int i = 0; i <= count; i++)
        {
            float x = (i - count / 2f) * FlagStep;
            var layout = UiLayout.Centred(new(x, FlagY), FlagSize);
            if (i == count)
            {
                u.NoFlagButton = ui.Button("ButtonNoFlag", card.Transform, layout, ShopTexts.NoFlag, UiButtonStyle.Neutral, fontSize: ui.Theme.SmallSize);
                u.NoFlagButton.OnClick.AddListener(() => Light(-1));
                break;
            }
            frames[i] = ui.Image($"Frame{i}", card.Transform, UiLayout.Centred(new(x, FlagY), FlagSize + new Vector2(16f)), plate);
            var picture = ui.Panel($"Flag{i}", card.Transform, layout, Color.White, designs.Sprites[i]);
            buttons[i] = picture.GameObject.AddComponent<Button>();
            int index = i;
            buttons[i].OnClick.AddListener(() => chooser.SelectMaterial(index));
            buttons[i].OnClick.AddListener(() => Light(index)); // the flag shown lights its frame
        }
        u.FlagButtons = buttons;
        u.FlagBackButton = ui.Button("ButtonBack", card.Transform, Back, MenuTexts.Back, UiButtonStyle.Neutral, SpriteArt.Create("Back"));
        u.FlagBackButton.OnClick.AddListener(() => Light(-1));
        var price = ui.Image("Price", card.Transform, Price, ui.Theme.Plate);
        ui.Picture("Coin", price.Transform, UiLayout.At(UiAnchor.MiddleLeft, new(16f, 0f), new(60f, 60f)), art.Coin, ui.Theme.Gold);
        ui.FittedLabel("Text", price.Transform, UiLayout.Inset(90f, 6f, 16f, 6f), ShopTexts.EachFlag, ui.Theme.ButtonSize,
            TextAlignment.MiddleCenter, ui.Theme.Gold, bold: true);
        u.FlagBuyButton = ui.Button("ButtonBuy", card.Transform, Buy, MenuTexts.Buy, UiButtonStyle.Reward, fontSize: ui.Theme.HeadingSize);

        chooser.allFlags = [.. designs.Materials];
        chooser.buyButton = u.FlagBuyButton.GameObject;
        u.NoFlagButton.OnClick.AddListener(chooser.NoFlag);
        u.FlagBuyButton.OnClick.AddListener(chooser.UnlockMaterial);
        u.Flags = chooser;
        return chooser;
    }

    /// <summary>
    /// The references outside the panel (the garage flag, the notice, the cash) and the garage's flag button,
    /// which opens the panel in place of the garage; back returns to it.
    /// </summary>
    public static void Wire(MenuUi u)
    {
        var chooser = u.Flags;
        chooser.flag = u.GarageFlag;
        chooser.flagMaterial = u.GarageFlagCloth;
        chooser.notEnoughPanel = u.NotEnoughCash;
        chooser.menuCash = u.CashText;

        ShopsBuilder.OpenFromGarage(u, u.FlagButton, u.PanelFlag, u.FlagBackButton, chooser.BackButton);
    }
}
