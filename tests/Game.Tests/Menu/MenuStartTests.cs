/*
 * Checks what the menu does to the preferences, the device settings and its own labels when it
 * starts. Steps done once per install are guarded by marker keys such as "FirstTime",
 * "FisrtTimeConDB" and "QulaityDb2", while the mode and the level static are reset at each start.
 * A test therefore fills the store before the start, through the before callback, and sets the
 * matching marker when the first-run defaults would overwrite its values. The names of the keys
 * are stored data and must be matched letter for letter, odd spellings included.
 */
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.Menu;

public class MenuStartTests
{
    [Fact]
    public void The_first_start_on_an_empty_store_writes_the_first_run_defaults_and_shows_500()
    {
        var (host, f) = MenuFixture.Start();
        using var _ = host;
        var p = host.Preferences;
        var m = host.Menu();

        Assert.Equal(1, p.GetInt("FisrtTimeConDB"));
        // The schemes are 0 for arrows, 1 for steering and 2 for tilt, so a default of 1 must mark
        // the steering image alone.
        Assert.Equal(1, p.GetInt("ControlSelect"));
        Assert.Same(f.ControlSelected, m.SteerImg!.Sprite);
        Assert.Same(f.ControlUnSelected, m.ArrowImg!.Sprite);
        Assert.Same(f.ControlUnSelected, m.TiltImg!.Sprite);
        Assert.Equal(1, p.GetInt("QulaityDb2"));
        foreach (var (key, value) in new (string, int)[]
        {
            ("PocketCash", 500), ("FirstTime", 1), ("AdNumber", 1), ("AdNumberR", 1), ("QualityCtrl", 2), ("MusicMenu", 1),
            ("RearView", 1), ("MusicGame", 1), ("AutoView", 1), ("VFXToning", 1), ("FastCamSwitch", 1), ("Level50Cleared", 1),
            ("ModeSelection", 0), ("MyCars0", 1),
        })
            Assert.True(value == p.GetInt(key), $"{key} is {p.GetInt(key)}, not {value}");
        // These keys get the menu's zeroLevel, 7 in the fixture, which shows that they were
        // written and not just missing.
        for (int i = 1; i <= 6; i++) Assert.Equal(MenuFixture.ZeroLevel, p.GetInt("ZBKM" + i));
        for (int i = 1; i <= 10; i++) Assert.Equal(MenuFixture.ZeroLevel, p.GetInt("VelkLevel" + i));
        Assert.Equal("500", m.txtCash!.Content);
        Assert.Equal(3, MainMenu.staticIntlevelNo);

        // music on
        Assert.True(m.BackgroundMusic.Shown());
        Assert.True(m.SondONBtn.Shown());
        Assert.False(m.SondOffBtn.Shown());

        // the free car: owned buttons, and its card panel still shown from the locked look of the first pass
        Assert.Equal(0, m.carValue);
        Assert.True(m.Cars[0].Shown());
        Assert.False(m.Cars[1].Shown());
        Assert.Equal("owned", m.Look());
        Assert.Equal(0, m.ShownCardPanel());
        Assert.Equal(("Car 0", "0"), (m.txtCarNames!.Content, m.txtCarPrices!.Content));
        Assert.Equal(0.2f, m.EngineImg!.FillAmount);
    }

    [Fact]
    public void A_second_start_repeats_none_of_the_once_per_install_steps()
    {
        var (host, f) = MenuFixture.Start();
        using var _ = host;
        var store = host.Preferences;
        // Each value differs from what the first start wrote (500, 1, 1, 0 and 3), so a repeated
        // step would show as a changed number.
        store.SetInt("PocketCash", 123);
        store.SetInt("AdNumber", 5);
        store.SetInt("ControlSelect", 0);
        store.SetInt("ModeSelection", 2);
        MainMenu.staticIntlevelNo = 40;
        host.Device.SystemMemoryMb = 512; // would give quality 0 if the level were set again

        // The same host and store are kept and only the scene is loaded again, which is what makes
        // this a second start.
        host.LoadScene(MenuFixture.MenuScene);
        host.Step(2);
        var m = host.Menu();
        Assert.Equal(123, store.GetInt("PocketCash"));
        Assert.Equal(5, store.GetInt("AdNumber"));
        Assert.Equal("123", m.txtCash!.Content);
        // Level 2 is left from the first start; with 512 MB a new choice would have given 0.
        Assert.Equal(2, host.World.Graphics.Quality.Level);
        Assert.Equal(0, m.ControlsCounter);
        Assert.Same(f.ControlSelected, m.ArrowImg!.Sprite);
        Assert.Equal(0, store.GetInt("ControlSelect"));
        // reset at every visit
        Assert.Equal(0, store.GetInt("ModeSelection"));
        Assert.Equal(3, MainMenu.staticIntlevelNo);
    }

    /// <summary>
    /// On Android up to 2048 MB gives 0, up to 3000 gives 1 and more gives 2; on the desktop the
    /// limits are 1024 and 2048. A memory size of 0 gives the highest level rather than the lowest.
    /// The rows sit on both sides of each limit, so moving one by a single megabyte fails a row.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Android, 2048, 0)]
    [InlineData(DevicePlatform.Android, 2049, 1)]
    [InlineData(DevicePlatform.Android, 3000, 1)]
    [InlineData(DevicePlatform.Android, 3001, 2)]
    [InlineData(DevicePlatform.Android, 0, 2)]
    [InlineData(DevicePlatform.Desktop, 1024, 0)]
    [InlineData(DevicePlatform.Desktop, 1025, 1)]
    [InlineData(DevicePlatform.Desktop, 2048, 1)]
    [InlineData(DevicePlatform.Desktop, 2049, 2)]
    [InlineData(DevicePlatform.IPhone, 1024, 0)]
    [InlineData(DevicePlatform.IPhone, 0, 2)]
    public void The_first_start_sets_the_quality_level_by_platform_and_memory(DevicePlatform platform, int memoryMb, int level)
    {
        var (host, _) = MenuFixture.Start(new FakeDeviceInfo { Platform = platform, SystemMemoryMb = memoryMb });
        using var _ = host;
        Assert.Equal(level, host.World.Graphics.Quality.Level);
        Assert.Equal(1, host.Preferences.GetInt("QulaityDb2"));
    }

    /// <summary>
    /// An achievement key goes from 0 to 1 when earned and to 2 when paid. Starting from 300,
    /// achievement 1 adds 1000 (1300), and achievement 3 adds 2000 more once its gate is open
    /// (3300).
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.IPhone, 0, 1300, 2, 1)]   // achievement 1 paid, 3 waits for "TUnlockedLevel15"
    [InlineData(DevicePlatform.IPhone, 1, 3300, 2, 2)]   // with that gate open, 3 is paid as well
    [InlineData(DevicePlatform.Android, 1, 300, 1, 1)]   // Android pays nothing at start
    [InlineData(DevicePlatform.Desktop, 1, 300, 1, 1)]
    public void Achievement_bonuses_are_paid_at_start_on_iPhone_only(DevicePlatform platform, int level15, int cash, int a1, int a3)
    {
        var (host, _) = MenuFixture.Start(new FakeDeviceInfo { Platform = platform }, before: p =>
        {
            // Marks the first run as done; otherwise the start would put 500 over the 300.
            p.SetInt("FirstTime", 1);
            p.SetInt("PocketCash", 300);
            p.SetInt("Achive1DB", 1);
            p.SetInt("Achive3DB", 1);
            p.SetInt("Achive4DB", 2); // already paid: never again
            p.SetInt("TUnlockedLevel15", level15);
        });
        using var _ = host;
        var p = host.Preferences;
        Assert.Equal(cash, p.GetInt("PocketCash"));
        Assert.Equal(cash.ToString(), host.Menu().txtCash!.Content);
        // The second key was never written and must stay 0: an achievement that is not earned is
        // neither paid nor marked.
        Assert.Equal((a1, 0, a3, 2), (p.GetInt("Achive1DB"), p.GetInt("Achive2DB"), p.GetInt("Achive3DB"), p.GetInt("Achive4DB")));
    }

    [Fact]
    public void Music_switched_off_in_the_store_hides_the_music_and_shows_the_off_button()
    {
        // The key is inverted: 1 means that the music is off, and a missing key, read as 0, means
        // on.
        var (host, _) = MenuFixture.Start(before: p => p.SetInt("SoundDB", 1));
        using var _ = host;
        var m = host.Menu();
        Assert.False(m.BackgroundMusic.Shown());
        Assert.True(m.SondOffBtn.Shown());
        Assert.False(m.SondONBtn.Shown());

        // The methods are named after the button that is pressed, not after the result: pressing
        // the "off" button turns the music on and stores 0.
        m.SoundOfffClick();
        Assert.True(m.BackgroundMusic.Shown());
        Assert.Equal(0, host.Preferences.GetInt("SoundDB"));
        m.SoundONnnClick();
        Assert.False(m.BackgroundMusic.Shown());
        Assert.Equal(1, host.Preferences.GetInt("SoundDB"));
    }

    [Fact]
    public void A_stored_control_scheme_is_applied_and_a_new_choice_is_stored_and_marked()
    {
        // Without the marker the start would take this for a first run and replace the 2 with the
        // default 1.
        var (host, f) = MenuFixture.Start(before: p => { p.SetInt("FisrtTimeConDB", 1); p.SetInt("ControlSelect", 2); });
        using var _ = host;
        var m = host.Menu();
        Assert.Equal(2, m.ControlsCounter);
        Assert.Same(f.ControlSelected, m.TiltImg!.Sprite);

        m.Controls_Arrows();
        Assert.Equal(0, host.Preferences.GetInt("ControlSelect"));
        // Arrows, steering, tilt: choosing one must also take the mark from the scheme that had
        // it.
        Assert.Equal([f.ControlSelected, f.ControlUnSelected, f.ControlUnSelected], new[] { m.ArrowImg!.Sprite, m.SteerImg!.Sprite, m.TiltImg.Sprite });
    }

    [Fact]
    public void A_selected_car_outside_the_garage_shows_the_first_car_and_says_why()
    {
        // There are fifteen cars, 0 to 14, so 99 cannot be used as an index; the menu falls back
        // to car 0 and logs the number it refused.
        var (host, _) = MenuFixture.Start(before: p => p.SetInt("WhichCar", 99));
        using var _ = host;
        Assert.Equal(0, host.Menu().carValue);
        Assert.True(host.Menu().Cars[0].Shown());
        Assert.True(host.LogContains("selected car 99"));
    }
}
