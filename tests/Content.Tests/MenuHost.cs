using System.Globalization;
using Hitchyard.Content.Scenes;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;

namespace Hitchyard.Content.Tests;

/// <summary>How <see cref="MenuHost.Open"/> starts the menu.</summary>
internal sealed record MenuHostOptions
{
    /// <summary>Runs on the store before the menu loads (more keys).</summary>
    public Action<PreferencesStore>? Before { get; init; }

    /// <summary>The window size in pixels; the test host's default when not set.</summary>
    public (int Width, int Height)? Screen { get; init; }

    /// <summary>When false (the default) the store says today's daily reward was already shown, so it stays closed.</summary>
    public bool DailyRewardDue { get; init; }

    /// <summary>When true (the default) the store says the privacy policy was agreed on an earlier run.</summary>
    public bool PrivacyAgreed { get; init; } = true;
}

/// <summary>The real game scenes, built through the content, with the main menu loaded and past its first frame.</summary>
internal static class MenuHost
{
    /// <summary>Clears the game's class-wide state and loads the menu.</summary>
    public static TestHost Open(MenuHostOptions? options = null)
    {
        options ??= new MenuHostOptions();
        GameClassState.ResetAll();
        var host = new TestHost(GameScenes.Build(LevelHost.Kit));
        if (options.Screen is var (width, height)) host.World.Input.SetScreenSize(width, height);
        if (options.PrivacyAgreed) host.Preferences.SetInt(PrefKeys.PolicyCheckDB, 1);
        if (!options.DailyRewardDue) DailyRewardShownToday(host);
        options.Before?.Invoke(host.Preferences);
        host.LoadScene(SceneIndex.Menu);
        host.Step(2);
        return host;
    }

    /// <summary>Writes the daily reward's keys as if its panel was shown at the host's present moment.</summary>
    public static void DailyRewardShownToday(TestHost host)
    {
        host.Preferences.SetInt("FTime", 1);
        host.Preferences.SetString("PlayDate", new DateTimeOffset(host.Device.Now).ToString("o", CultureInfo.InvariantCulture));
    }
}
