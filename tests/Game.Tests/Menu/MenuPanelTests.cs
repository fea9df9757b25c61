/*
 * Checks how the menu's panels open and close, by calling the button methods of MainMenu directly
 * and tapping the back key. Each test starts its own menu through MenuFixture, acts, and reads the
 * panels with Panels() and Shown(). Effects that leave the scene, such as the banners and the end
 * of the process, are checked through the host's log lines and its quit flag. The host must be
 * disposed, so it is held in a using variable.
 */
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.Menu;

public class MenuPanelTests
{
    [Fact]
    public void Play_select_back_garage_back_garage_select_ends_on_the_main_panel()
    {
        var (host, _) = MenuFixture.Start();
        // The underscore above is a discard, but here it is a real variable that disposes the host
        // when the test ends.
        using var _ = host;
        var m = host.Menu();
        Assert.Equal("Main", m.Panels());

        m.ButtonStart();
        Assert.Equal(("Garage", 1), (m.Panels(), m.MenuCounter));
        // The way into the garage decides where Select leads: to the modes after ButtonStart, back
        // to the main panel after ButtonGarage.
        m.ButtonSelectCar();
        Assert.Equal("Modes", m.Panels());
        m.ButtonBackFromStart();
        Assert.Equal(("Garage", 1), (m.Panels(), m.MenuCounter));
        m.ButtonBackFromGarage();
        Assert.Equal(("Main", 0), (m.Panels(), m.MenuCounter));
        m.ButtonGarage();
        Assert.Equal("Garage", m.Panels());
        m.ButtonSelectCar();
        Assert.Equal("Main", m.Panels());
    }

    [Fact]
    public void The_back_key_twice_keeps_the_quit_dialogue_open_and_shows_the_banners_again()
    {
        var (host, _) = MenuFixture.Start(banners: true);
        using var _ = host;
        var m = host.Menu();
        // The menu hides the banner when it starts, so this line is logged before any key.
        Assert.True(host.LogContains("Ads: hide banner"));
        Assert.False(m.PanelQuit.Shown());

        host.TapKey(Key.Escape);
        // The second tap does not toggle the dialogue. It repeats the whole step, hence two log
        // lines of each kind below.
        host.TapKey(Key.Escape);
        Assert.True(m.PanelQuit.Shown());
        Assert.Equal(2, host.LogLines.Count(l => l.Contains("Ads: show banner")));
        Assert.Equal(2, host.LogLines.Count(l => l.Contains("Ads: show rectangle banner")));

        m.Quit_No();
        Assert.False(m.PanelQuit.Shown());
        Assert.False(host.World.QuitRequested);
    }

    [Fact]
    public void Without_banners_in_the_scene_the_banner_calls_are_skipped()
    {
        var (host, _) = MenuFixture.Start();
        using var _ = host;
        // With no banner component in the scene the reference is null, and the back key must still
        // open the dialogue.
        Assert.Null(host.Menu().AdsCallerManagerScript);
        host.TapKey(Key.Escape);
        Assert.True(host.Menu().PanelQuit.Shown());
        Assert.False(host.LogContains("banner"));
    }

    [Theory]
    [InlineData(DevicePlatform.Desktop, false)]
    [InlineData(DevicePlatform.Android, true)]
    public void Quit_yes_asks_the_engine_to_quit_and_on_Android_ends_the_process_through_the_system_bridge(DevicePlatform platform, bool bridge)
    {
        var (host, _) = MenuFixture.Start(new FakeDeviceInfo { Platform = platform });
        using var _ = host;
        host.Menu().QuitScreen();
        host.Menu().Quit_Yes();
        // Both platforms ask the engine to quit; the bridge call comes on top of that on Android.
        Assert.True(host.World.QuitRequested);
        Assert.Equal(bridge, host.LogContains("java.lang.System.exit(0)"));
    }

    [Fact]
    public void The_settings_mark_the_stored_language_and_write_it_back()
    {
        var (host, f) = MenuFixture.Start(before: p => p.SetInt("LanguageSet", 3));
        using var _ = host;
        var written = new List<string>();
        // Subscribed after the start, so the list holds only what the settings button and later
        // steps write.
        host.Preferences.KeyWritten += written.Add;
        var m = host.Menu();

        m.ButtonSettings();
        Assert.Equal("Settings", m.Panels());
        for (int i = 0; i < MainMenu.LanguageCount; i++) Assert.Same(i == 3 ? f.Selected : f.NotSelected, m.langugebtns[i]!.Sprite);
        // The button writes the key even though its value stays 3; only the event can show that.
        Assert.Contains("LanguageSet", written);
        Assert.Equal(3, host.Preferences.GetInt("LanguageSet"));

        m.selectLanuage(5);
        Assert.Same(f.Selected, m.langugebtns[5]!.Sprite);
        Assert.Same(f.NotSelected, m.langugebtns[3]!.Sprite);
        Assert.Equal(5, host.Preferences.GetInt("LanguageSet"));

        m.ButtonBackFromSettings();
        Assert.Equal("Main", m.Panels());
    }

    [Fact]
    public void A_stored_language_outside_the_six_keeps_the_marks_and_the_key()
    {
        // The buttons are numbered 0 to 5, so 9 matches none. The panel opens all the same, the
        // key keeps its 9 and the log says why.
        var (host, f) = MenuFixture.Start(before: p => p.SetInt("LanguageSet", 9));
        using var _ = host;
        host.Menu().ButtonSettings();
        Assert.Equal("Settings", host.Menu().Panels());
        Assert.Equal(9, host.Preferences.GetInt("LanguageSet"));
        Assert.True(host.LogContains("no language button 9"));
    }

    [Fact]
    public void The_social_panel_opens_over_the_main_panel_and_closes()
    {
        var (host, _) = MenuFixture.Start();
        using var _ = host;
        var m = host.Menu();
        m.ButtonSocial();
        Assert.True(m.PanelSocial.Shown());
        // Panels() does not look at the social panel, so "Main" here means that the main panel
        // stayed open underneath.
        Assert.Equal("Main", m.Panels());
        m.ButtonSocial_Back();
        Assert.False(m.PanelSocial.Shown());
    }
}
