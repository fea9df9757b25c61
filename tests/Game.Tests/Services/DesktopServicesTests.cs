using System.Text.Json;
using Hitchyard.Engine;

namespace Hitchyard.Game.Tests.Services;

public class DesktopServicesTests
{
    [Fact]
    public void Analytics_events_are_json_lines_in_the_file_and_an_unwritable_file_is_reported_once()
    {
        var dir = Directory.CreateTempSubdirectory("hitchyard-analytics-").FullName;
        try
        {
            var log = new DebugLog();
            var lines = new List<string>();
            // Collects the log output so that the warnings can be counted at the end.
            log.AddSink(lines.Add);
            var path = Path.Combine(dir, "analytics.jsonl");
            var analytics = new DesktopAnalyticsService(log, path);
            DependencyStatus? status = null;
            analytics.CheckAndFixDependencies(s => status = s);
            analytics.LogEvent("free_start_level4");
            // The quotes must be escaped in the file, or parsing the line back would fail or give
            // another name.
            analytics.LogEvent("a \"quoted\" name");
            Assert.Equal(DependencyStatus.Available, status);
            var names = File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString());
            Assert.Equal(["free_start_level4", "a \"quoted\" name"], names);

            // The "missing" folder is not there, so both writes fail, but just the first may log a
            // warning.
            var broken = new DesktopAnalyticsService(log, Path.Combine(dir, "missing", "analytics.jsonl"));
            broken.LogEvent("one");
            broken.LogEvent("two");
            Assert.Single(lines, l => l.StartsWith("Warning: Analytics:", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Without_a_screen_a_desktop_rewarded_ad_is_dismissed_at_once_unpaid()
    {
        var ads = new DesktopAdsService(new DebugLog(), world: null);
        IRewardedInterstitialAd? ad = null;
        ads.LoadRewardedInterstitial("unit", new AdRequest(), (loaded, _) => ad = loaded);
        bool paid = false, dismissed = false;
        // Subscribed before Show because the dismissal happens inside that call; the load callback
        // likewise runs before LoadRewardedInterstitial returns.
        ad!.Dismissed += () => dismissed = true;
        ad.Show(_ => paid = true);
        Assert.Equal((false, true), (paid, dismissed));
    }
}
