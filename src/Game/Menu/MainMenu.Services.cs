using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>The menu's platform services: the leaderboard and achievement buttons and the link buttons.</summary>
public partial class MainMenu
{
    /// <summary>
    /// Android only: reports the cash as a score while signed in, then pays every achievement waiting for
    /// its bonus (reporting it while signed in); a bonus is paid once, signed in or not.
    /// </summary>
    public void ReportScore()
    {
        if (World.Device.Platform != DevicePlatform.Android) return;
        var board = PlatformServices.Leaderboard;
        if (board.IsSignedIn) board.ReportScore(Prefs.GetInt(PrefKeys.PocketCash), HighScoreleaderBoardIDAndroid, static _ => { });
        ReportAchievement(PrefKeys.Achive1DB, 1000, RookieAchIDAndroid, needsLevel15: false);
        ReportAchievement(PrefKeys.Achive2DB, 4000, ProAchIDAndroid, needsLevel15: false);
        ReportAchievement(PrefKeys.Achive3DB, 2000, MasterAchIDAndroid, needsLevel15: true);
        ReportAchievement(PrefKeys.Achive4DB, 5000, EliteAchIDAndroid, needsLevel15: true);
    }

    /// <summary>Shows the leaderboard screen on Android.</summary>
    public void ShowLeaderBoardBtn_Android_Click()
    {
        if (World.Device.Platform == DevicePlatform.Android) PlatformServices.Leaderboard.ShowLeaderboard();
    }

    /// <summary>Shows the achievements screen on Android.</summary>
    public void ShowAchievementBtn_Android_Click()
    {
        if (World.Device.Platform == DevicePlatform.Android) PlatformServices.Leaderboard.ShowAchievements();
    }

    /// <summary>Opens the "more" link (none is configured, which only logs).</summary>
    public void More() => PlatformServices.Links.Open(ServiceConfig.MoreLink);

    /// <summary>Opens the maker's Facebook page.</summary>
    public void Facebook() => PlatformServices.Links.Open(ServiceConfig.FacebookLink);

    /// <summary>Opens the app's page through the Android store app's own link, on every platform.</summary>
    public void RateThisGame() => PlatformServices.Links.Open(ServiceConfig.AndroidStoreAppLink);

    /// <summary>Does nothing.</summary>
    public void DownloadNowCrossPromo() { }

    /// <summary>Does nothing.</summary>
    public void InvokeMethodOnDownloadNow() { }

    private void ReportAchievement(string key, int bonus, string id, bool needsLevel15)
    {
        if (Prefs.GetInt(key) != 1) return;
        if (needsLevel15 && Prefs.GetInt(MenuKeys.TUnlockedLevel15) != 1) return;
        int cash = Prefs.GetInt(PrefKeys.PocketCash) + bonus;
        Prefs.SetInt(PrefKeys.PocketCash, cash);
        if (txtCash != null) txtCash.Content = Cash(cash);
        var board = PlatformServices.Leaderboard;
        if (board.IsSignedIn) board.ReportProgress(id, 100.0, static _ => { });
        Prefs.SetInt(key, 2);
    }
}
