using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.Level;

/// <summary>The cars' price texts: one table for the garage and the reward boxes, pinned because saved ownership keys are built from it.</summary>
public class CarPriceTableTests
{
    [Fact]
    public void The_fifteen_price_texts_never_change()
    {
        // Players' cars are saved as "MyCars" + these texts: changing one takes that car away from them.
        Assert.Equal(
            ["0", "4000", "6000", "8000", "9500", "12000", "15000", "18000", "21000", "24000", "27000", "30000", "35000", "40000", "50000"],
            CarPrices.Texts);
        Assert.Equal(GameControllerParking.CarOfferKey, "MyCars" + CarPrices.Texts[GameControllerParking.CarOfferCar]);
    }

    [Fact]
    public void The_reward_boxes_and_the_garage_build_the_same_ownership_keys()
    {
        var scenes = new SceneBuildList().Add(SceneIndex.Menu, "Menu", s =>
        {
            s.CreateObject("MainMenu").AddComponent<MainMenu>();
            s.CreateObject("MysteryBoxManager").AddComponent<MysteryBoxManager>();
        });
        GameClassState.ResetAll();
        using var host = new TestHost(scenes);
        host.LoadScene(SceneIndex.Menu);
        host.Step();
        var garage = host.World.FindObjectOfType<MainMenu>()!.arrayCarPrices;
        var boxes = host.World.FindObjectOfType<MysteryBoxManager>()!.arrayCarPrices;

        Assert.Equal(CarPrices.Texts, garage);
        Assert.Equal(garage, boxes);
        Assert.NotSame(garage, boxes); // each component owns its list; the table itself stays read-only
        Assert.Single(garage, p => p == "9500");
    }
}
