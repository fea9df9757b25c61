/*
 * Drives the garage's paint and flag shops by clicking their buttons, then checks the result in
 * the stored preferences, on the garage car or flag and on the car of a level. Each test opens its
 * own menu, with cash and ownership keys written before the scene loads. The two tests that go on
 * to a level leave the garage first, because StartBeginnerLevel4 begins at the main panel.
 */
using System.Globalization;
using Hitchyard.Content.Cars;
using Hitchyard.Content.Menu;
using Hitchyard.Content.Models;
using Hitchyard.Content.Scenes;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;

namespace Hitchyard.Content.Tests.Menu;

public class ShopsSceneTests
{
    private const string C = MenuSceneBuilder.CanvasName;

    /// <summary>
    /// The class is qualified as Tests.MenuHost because this method hides its name here. The
    /// callback runs after the policy and daily reward keys are written and before the menu loads,
    /// so it can also override them.
    /// </summary>
    private static TestHost MenuHost(Action<PreferencesStore>? before = null) => Tests.MenuHost.Open(new MenuHostOptions { Before = before });

    // Play, select, beginner, then level 4 (scene 6, whose trailer carries the flag), opened by a cleared level 3.
    private static void StartBeginnerLevel4(TestHost host)
    {
        host.Preferences.SetInt("Level3Cleared", 1);
        host.ClickPath(C + "/PanelMain/ButtonPlay");
        host.ClickPath(C + "/PanelGarage/ButtonSelect");
        host.ClickPath(C + "/PanelModes/ButtonBeginner");
        host.Advance(0.2f);
        host.ClickPath(C + "/PanelLevels/Page0/Level4");
    }

    /// <summary>
    /// A path that finds nothing counts as not shown, so a false result alone does not prove the
    /// object exists. Every parent must be active too: hiding a panel hides its buttons.
    /// </summary>
    private static bool Shown(TestHost host, string path) => host.World.Find(path) is { ActiveInHierarchy: true };

    /// <summary>
    /// Reads the material the renderer draws in slot 0, not the stored paint, so an unbought
    /// preview is seen as well.
    /// </summary>
    private static Color BodyPaint(GameObject car) => car.Transform.Find(CarTemplateParts.BodyPath)!.GetComponent<MeshRenderer>()!.DrawnMaterial(0)!.MainColor;

    [Fact]
    public void A_colour_and_a_flag_bought_in_the_garage_are_on_the_level_car_and_its_trailer()
    {
        // The cash covers two purchases of 500: 1200 - 500 = 700 after the paint, and 700 - 500 =
        // 200 after the flag.
        using var host = MenuHost(p => { p.SetInt("FirstTime", 1); p.SetInt("PocketCash", 1200); });
        var p = host.Preferences;
        // The first start stored every garage body's own colour as its paint.
        Assert.Equal(CarModels.Build(0).DefaultColor.ToHex(), p.GetString("DClrCar0"));

        host.ClickPath(C + "/PanelMain/ButtonGarage");
        host.ClickPath(C + "/PanelGarage/ButtonPaint");
        Assert.True(Shown(host, C + "/PanelPaint"));
        Assert.False(Shown(host, C + "/PanelGarage"));
        Assert.False(Shown(host, C + "/PanelPaint/Card/ButtonBuy")); // nothing chosen yet
        host.ClickPath(C + "/PanelPaint/Card/Swatch8");
        // The expected colour comes from the scene's own component, so retuning the swatch does
        // not break the test.
        var blue = host.World.FindObjectOfType<XCarCustomization>()!.wantedColor8;
        Assert.Equal(blue, BodyPaint(host.World.Find(CarModels.Names[0])!)); // the garage car previews it
        Color Frame(int k) => host.World.Find(C + "/PanelPaint/Card/Frame" + k)!.GetComponent<Image>()!.Color;
        Assert.NotEqual(Frame(1), Frame(8)); // the chosen swatch is marked
        host.ClickPath(C + "/PanelPaint/Card/ButtonBuy");
        Assert.Equal((700, "700", blue.ToHex()), (p.GetInt("PocketCash"), host.Label(C + "/Cash"), p.GetString("DClrCar0")));
        Assert.False(Shown(host, C + "/PanelPaint/Card/ButtonBuy"));
        host.ClickPath(C + "/PanelPaint/Card/ButtonBack");
        Assert.True(Shown(host, C + "/PanelGarage"));

        host.ClickPath(C + "/PanelGarage/ButtonFlag");
        Assert.True(Shown(host, C + "/PanelFlag"));
        Assert.False(Shown(host, C + "/PanelFlag/Card/ButtonBuy")); // flag 0 is owned
        host.ClickPath(C + "/PanelFlag/Card/Flag3");
        var garageCloth = host.World.Find("GarageFlag/Cloth")!.GetComponent<MeshRenderer>()!;
        // Same rather than Equal: the cloth must draw the shared material of design 3 itself, not
        // a copy that looks like it.
        Assert.Same(FlagDesigns.Of(LevelHost.Kit.Models).Materials[3], garageCloth.DrawnMaterial(0));
        host.ClickPath(C + "/PanelFlag/Card/ButtonBuy");
        Assert.Equal((3, 1, 200), (p.GetInt("CountFlag"), p.GetInt("TexturePurchased3"), p.GetInt("PocketCash")));
        host.ClickPath(C + "/PanelFlag/Card/ButtonBack");
        host.ClickPath(C + "/PanelGarage/ButtonSelect");

        StartBeginnerLevel4(host);
        // The level's car may not exist right after the click, so the wait is bounded and fails
        // here instead of at the null-forgiving read below.
        Assert.True(host.RunUntil(() => LevelHost.PlayerCar(host) != null, 300));
        host.Step(2);
        var car = LevelHost.PlayerCar(host)!;
        // Compared as hex, the form in which the store holds the paint.
        Assert.Equal(blue.ToHex(), BodyPaint(car).ToHex());
        var parts = CarTemplateParts.Of(car);
        Assert.True(parts.Flag.ActiveInHierarchy);
        Assert.Same(FlagDesigns.Of(LevelHost.Kit.Models).Materials[3], parts.FlagCloth.DrawnMaterial(0));
    }

    [Fact]
    public void No_flag_hides_the_garage_flag_and_the_level_trailer_flag_whose_design_is_still_set()
    {
        // Flag 2 starts out owned and chosen, so the end of the test can tell a hidden flag from a
        // lost choice.
        using var host = MenuHost(p => { p.SetInt("FirstTime", 1); p.SetInt("CountFlag", 2); p.SetInt("TexturePurchased2", 1); });
        host.ClickPath(C + "/PanelMain/ButtonGarage");
        host.ClickPath(C + "/PanelGarage/ButtonFlag");
        host.ClickPath(C + "/PanelFlag/Card/ButtonNoFlag");
        Assert.False(Shown(host, "GarageFlag"));
        Assert.Equal(1, host.Preferences.GetInt("NoFlag"));
        host.ClickPath(C + "/PanelFlag/Card/ButtonBack");
        host.ClickPath(C + "/PanelGarage/ButtonBack");

        StartBeginnerLevel4(host);
        Assert.True(host.RunUntil(() => LevelHost.PlayerCar(host) != null, 300));
        host.Step(2);
        var parts = CarTemplateParts.Of(LevelHost.PlayerCar(host)!);
        // ActiveSelf requires the flag object itself to be switched off; an inactive parent would
        // not satisfy it.
        Assert.False(parts.Flag.ActiveSelf);
        Assert.Same(FlagDesigns.Of(LevelHost.Kit.Models).Materials[2], parts.FlagCloth.DrawnMaterial(0));
    }

    [Fact]
    public void The_paint_and_flag_shops_need_500_and_show_the_notice_below_it()
    {
        // One below the price of 500, the highest balance that must be refused.
        using var host = MenuHost(p => { p.SetInt("FirstTime", 1); p.SetInt("PocketCash", 499); });
        var p = host.Preferences;
        host.ClickPath(C + "/PanelMain/ButtonGarage");
        host.ClickPath(C + "/PanelGarage/ButtonPaint");
        host.ClickPath(C + "/PanelPaint/Card/Swatch2");
        host.ClickPath(C + "/PanelPaint/Card/ButtonBuy");
        Assert.True(Shown(host, C + "/NotEnoughCash"));
        Assert.Equal((499, 0), (p.GetInt("PocketCash"), p.GetInt("Car0ColorDB1")));
        host.ClickPath(C + "/PanelPaint/Card/ButtonBack"); // unowned: the stored paint comes back
        Assert.Equal(p.GetString("DClrCar0"), BodyPaint(host.World.Find(CarModels.Names[0])!).ToHex());

        // Time passes so that the notice checked below belongs to the flag purchase and does not
        // linger from the paint one.
        host.Advance(3.1f);
        host.ClickPath(C + "/PanelGarage/ButtonFlag");
        host.ClickPath(C + "/PanelFlag/Card/Flag5");
        host.ClickPath(C + "/PanelFlag/Card/ButtonBuy");
        Assert.True(Shown(host, C + "/NotEnoughCash"));
        // Choosing Flag5 is only a preview: CountFlag stays 0 when the purchase is refused.
        Assert.Equal((499, 0, 0), (p.GetInt("PocketCash"), p.GetInt("TexturePurchased5"), p.GetInt("CountFlag")));
    }
}
