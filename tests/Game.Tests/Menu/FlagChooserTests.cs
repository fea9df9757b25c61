/*
 * Drives the flag chooser of the menu and the flag on a trailer through a headless host, and
 * checks both against the stored preferences. The nested fixture builds a one-scene menu around a
 * Customization component, seeds the store before that scene loads and then steps two frames, so
 * each test starts from settled state. Tests call the button methods directly and read back the
 * drawn material, the visible objects and the keys. The trailer test builds its own host and
 * clones a template, because it needs no menu scene. Every test resets the game's static state
 * first, which would otherwise leak from one test into the next.
 */
using Hitchyard.Engine;
using Hitchyard.Testing;
using Hitchyard.Vehicles;

namespace Hitchyard.Game.Tests.Menu;

public class FlagChooserTests
{
    /// <summary>
    /// Shared by all tests and compared with Assert.Same, so the component has to draw these very
    /// instances; an equal material with the same name would not pass.
    /// </summary>
    private static readonly Material[] Designs = Enumerable.Range(0, 6).Select(i => new Material("Flag" + i)).ToArray();

    // The garage flag with its cloth, the chooser with six designs, its buy button, notice and cash label.
    private sealed class Chooser : IDisposable
    {
        public readonly TestHost Host;
        /// <summary>
        /// The order matters: static state is reset before the host exists, and the preferences are
        /// written before the scene loads, so the chooser already finds them when it starts.
        /// </summary>
        public Chooser(Action<PreferencesStore>? before = null)
        {
            GameClassState.ResetAll();
            Host = new TestHost(new SceneBuildList().Add(SceneIndex.Menu, "Menu", Build));
            before?.Invoke(Host.Preferences);
            Host.LoadScene(SceneIndex.Menu);
            Host.Step(2);
        }

        public Customization C => Host.World.FindObjectOfType<Customization>()!;
        public PreferencesStore Prefs => Host.Preferences;
        public Material? Shown => C.flagMaterial!.DrawnMaterial(0);
        public bool BuyShown => C.buyButton!.ActiveSelf;

        private static void Build(Scene s)
        {
            var c = s.CreateObject("Chooser").AddComponent<Customization>();
            c.flag = s.CreateObject("GarageFlag");
            var cloth = s.CreateObject("Cloth", c.flag.Transform).AddComponent<MeshRenderer>();
            // A material outside Designs, so a check for a design can pass only after the chooser
            // has replaced it.
            cloth.SharedMaterials = [new Material("Blank")];
            c.flagMaterial = cloth;
            c.allFlags = Designs;
            c.buyButton = s.CreateObject("Buy");
            c.notEnoughPanel = s.CreateObject("Notice");
            // Hidden at the start, so a visible notice can only come from a refused purchase.
            c.notEnoughPanel.SetActive(false);
            c.menuCash = s.CreateObject("Cash").AddComponent<Text>();
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void The_first_start_owns_flag_0_chooses_it_and_hides_the_buy_button()
    {
        using var f = new Chooser();
        Assert.Equal((1, 0), (f.Prefs.GetInt("TexturePurchased0"), f.Prefs.GetInt("CountFlag")));
        Assert.Same(Designs[0], f.Shown);
        Assert.False(f.BuyShown);
    }

    [Fact]
    public void An_unowned_flag_is_shown_with_the_buy_button_and_back_returns_to_the_chosen_one_while_an_owned_flag_is_chosen_at_once()
    {
        // Flags 1 and 2 are owned and 1 is chosen. NoFlag starts at 1 so that its change to 0 can
        // be seen.
        using var f = new Chooser(p => { p.SetInt("CountFlag", 1); p.SetInt("TexturePurchased1", 1); p.SetInt("TexturePurchased2", 1); p.SetInt("NoFlag", 1); });
        f.C.SelectMaterial(3);
        Assert.Same(Designs[3], f.Shown);
        Assert.True(f.BuyShown);
        // Looking at unowned flag 3 leaves the stored choice at 1 but already clears NoFlag.
        Assert.Equal((1, 0), (f.Prefs.GetInt("CountFlag"), f.Prefs.GetInt("NoFlag")));
        f.C.BackButton();
        Assert.Same(Designs[1], f.Shown);
        Assert.False(f.BuyShown);

        // Flag 2 is owned, so the same call that only previewed flag 3 now stores the choice
        // without a purchase.
        f.C.SelectMaterial(2);
        Assert.Equal(2, f.Prefs.GetInt("CountFlag"));
        Assert.False(f.BuyShown);
    }

    [Theory]
    [InlineData(500, true)]
    [InlineData(499, false)]
    public void A_flag_costs_500_once_and_below_that_only_the_notice_shows(int cash, bool bought)
    {
        // Both sides of the price: 500 - 500 leaves 0 and the flag is owned and chosen, while 499
        // stays whole and the choice remains flag 0.
        using var f = new Chooser(p => p.SetInt("PocketCash", cash));
        f.C.SelectMaterial(3);
        f.C.UnlockMaterial();
        var p = f.Prefs;
        Assert.Equal((bought ? 3 : 0, bought ? 1 : 0, bought ? 0 : 499), (p.GetInt("CountFlag"), p.GetInt("TexturePurchased3"), p.GetInt("PocketCash")));
        // The label is written by a purchase only; after a refusal it still holds the empty text
        // it was created with.
        Assert.Equal(bought ? "0" : "", f.C.menuCash!.Content);
        Assert.Equal(!bought, f.BuyShown);
        Assert.Equal(!bought, f.C.notEnoughPanel!.ActiveSelf);
    }

    [Fact]
    public void No_flag_hides_the_garage_flag_until_a_flag_button_shows_it_again()
    {
        using var f = new Chooser(p => p.SetInt("CountFlag", 0));
        f.C.NoFlag();
        Assert.False(f.C.flag!.ActiveSelf);
        // NoFlag sets its own key and keeps CountFlag, so the chosen design is not lost while the
        // flag is hidden.
        Assert.Equal((1, 0), (f.Prefs.GetInt("NoFlag"), f.Prefs.GetInt("CountFlag")));
        // Flag 4 was never bought here; a preview is enough to show the garage flag again.
        f.C.SelectMaterial(4);
        Assert.True(f.C.flag.ActiveSelf);
        Assert.Equal(0, f.Prefs.GetInt("NoFlag"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void The_trailer_shows_its_flag_by_no_flag_and_the_flag_takes_the_chosen_design_either_way(int noFlag, bool shown)
    {
        GameClassState.ResetAll();
        using var host = new TestHost();
        // Both keys are stored before the template is cloned, because the clone reads them when it
        // starts. Of the tested values only 0 shows the flag; 2 hides it just as 1 does.
        host.Preferences.SetInt("NoFlag", noFlag);
        host.Preferences.SetInt("CountFlag", 4);
        var template = host.World.CreateTemplate("Trailer");
        var trailer = template.AddComponent<VehicleTrailer>();
        trailer.flag = host.World.CreateObject("Flag", template.Transform);
        var cloth = host.World.CreateObject("Cloth", trailer.flag.Transform).AddComponent<MeshRenderer>();
        cloth.SharedMaterials = [new Material("Blank")];
        var design = template.AddComponent<GetFlag>();
        design.flagMaterial = cloth;
        design.allFlagmats = Designs;
        var bare = host.World.CreateTemplate("Bare").AddComponent<VehicleTrailer>(); // no flag: skipped

        var clone = host.World.Instantiate(template);
        host.World.Instantiate(bare.GameObject);
        host.Step(2);
        // Looked up by name in the clone, since trailer.flag and cloth above belong to the
        // template.
        var flag = clone.Transform.Find("Flag")!.GameObject;
        Assert.Equal(shown, flag.ActiveSelf);
        // Holds for the hidden cases as well: the design is applied whether or not the flag is
        // visible.
        Assert.Same(Designs[4], flag.Transform.Find("Cloth")!.GetComponent<MeshRenderer>()!.DrawnMaterial(0));
    }
}
