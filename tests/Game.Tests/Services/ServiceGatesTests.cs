/*
 * Checks the components that decide whether ads, analytics and the store view are available, and
 * what they write to the preferences for others to read. PlayservicesChecker stores an ads switch
 * and a mark that it has run; AnalyticsInitial stores whether analytics can be used, and
 * CustomAnalytics obeys that value. StoreCheck picks one of two objects by network state. The
 * tests set up device, bridge and preferences before the component's first frame, then read the
 * stored values, the log and the fakes.
 */
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.Services;

public class ServiceGatesTests
{
    /// <summary>
    /// Bridge answers and the run-once mark are in place before the scene loads, because the check
    /// runs in the first frames.
    /// </summary>
    private static ServiceHost Probe(bool storeApp, string os, int memory, bool bridgeFails = false, int checkedBefore = 0)
    {
        GameClassState.ResetAll();
        var list = new SceneBuildList().Add(0, "Start", s => s.CreateObject("Checks").AddComponent<PlayservicesChecker>());
        var h = new ServiceHost { Host = new TestHost(list, new FakeDeviceInfo { OperatingSystem = os, SystemMemoryMb = memory }) };
        h.Install();
        if (storeApp) h.Bridge.Installed.Add("com.android.vending");
        h.Bridge.Fails = bridgeFails;
        h.Prefs.SetInt(PrefKeys.CheckOnceDB1, checkedBefore);
        h.Host.LoadScene(0);
        h.Host.Step(2);
        return h;
    }

    [Theory]
    [InlineData(false, "Android OS 10 / API-29 (QP1A)", 4096, 1)]
    [InlineData(true, "Android OS 8.1.0 / API-27 (OPM1)", 1024, 1)]
    [InlineData(true, "Android OS 8.1.0 / API-27 (OPM1)", 1025, 0)]
    [InlineData(true, "Android OS 9 / API-28 (PPR1)", 1024, 0)]
    [InlineData(true, "Linux 6.1", 1024, 0)]
    public void The_store_probe_switches_the_ads_off_without_the_store_app_or_on_api_27_with_1024_MB(bool storeApp, string os, int memory, int off)
    {
        using var h = Probe(storeApp, os, memory);
        Assert.Equal((off, 1), (h.Prefs.GetInt(PrefKeys.PServicesDB), h.Prefs.GetInt(PrefKeys.CheckOnceDB1)));
        Assert.True(h.Host.LogContains(" ********LaunchOtherApp "));
    }

    [Fact]
    public void A_bridge_failure_counts_as_no_store_app_and_the_second_run_asks_nothing()
    {
        using (var h = Probe(storeApp: true, "Android", 4096, bridgeFails: true))
        {
            Assert.Equal(1, h.Prefs.GetInt(PrefKeys.PServicesDB));
            // The log text is the word "exception" joined directly to the exception's message,
            // with no space between them.
            Assert.Contains("exceptionbridge down", h.Host.LogLines);
        }
        // The store app is missing here, which would switch the ads off if the check ran. The mark
        // left by an earlier run stops it before the bridge is asked.
        using var second = Probe(storeApp: false, "Android", 4096, checkedBefore: 1);
        Assert.Equal(0, second.Bridge.Asks);
        Assert.Equal(0, second.Prefs.GetInt(PrefKeys.PServicesDB));
    }

    [Theory]
    [InlineData("Android OS 8.1.0 / API-27 (OPM1)", 27)]
    [InlineData("x- 28 ", 28)]
    [InlineData("API-2", 0)]
    [InlineData("no dash", 0)]
    [InlineData("API-abc", 0)]
    [InlineData(null, 0)]
    public void The_api_level_is_the_three_characters_after_the_first_dash(string? description, int level) =>
        Assert.Equal(level, PlayservicesChecker.ApiLevelOf(description));

    [Fact]
    public void Events_join_words_with_underscores_and_are_dropped_while_analytics_is_unavailable()
    {
        using var h = ServiceHost.WithManager();
        CustomAnalytics.Attach(h.World);
        CustomAnalytics.eventMessage("free level start");
        // A stored 1 means analytics is unavailable. The event is then dropped silently: neither
        // the event list nor the log grows.
        h.Prefs.SetInt(PrefKeys.AnalyticsDB, 1);
        int lines = h.Host.LogLines.Count;
        CustomAnalytics.eventMessage("free level fail");
        Assert.Equal(["free_level_start"], h.Analytics.Events);
        Assert.Equal(lines, h.Host.LogLines.Count);

        h.Prefs.SetInt(PrefKeys.AnalyticsDB, 0);
        h.Analytics.Throws = true;
        CustomAnalytics.eventMessage("again");
        // A null message is caught and logged like a failing service, so the caller gets no
        // exception and the count below is 2.
        CustomAnalytics.eventMessage(null!);
        Assert.Equal(2, h.Host.LogLines.Count(l => l.StartsWith("Analytics: Error in Analytics: System.", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(DependencyStatus.Available, 0, 0)]
    [InlineData(DependencyStatus.UnavailableMissing, 1, 2)]
    public void The_analytics_check_records_the_answer_and_logs_two_errors_when_not_available(DependencyStatus status, int db, int errors)
    {
        // The preference starts at the opposite of the expected value, so the assertion fails if
        // the answer is not written.
        using var h = ServiceHost.Open(null, p => p.SetInt(PrefKeys.AnalyticsDB, 1 - db),
            (0, s => s.CreateObject("Analytics").AddComponent<AnalyticsInitial>()));
        h.Host.Step();
        // Answered only after the first frame, when the component has already asked.
        h.Analytics.Answer(status);
        Assert.Equal(db, h.Prefs.GetInt(PrefKeys.AnalyticsDB));
        Assert.Equal(errors, h.Host.LogLines.Count(l => l.StartsWith("Error: ", StringComparison.Ordinal)));
        if (errors > 0)
            Assert.Contains("Error: Could not resolve all Analytics dependencies: UnavailableMissing", h.Host.LogLines);
    }

    [Theory]
    [InlineData(NetworkReachability.ViaLocalAreaNetwork, true)]
    [InlineData(NetworkReachability.NotReachable, false)]
    public void The_store_view_shows_one_of_its_objects_by_reachability_once(NetworkReachability network, bool online)
    {
        GameObject? on = null, off = null;
        using var h = ServiceHost.Open(new FakeDeviceInfo { Reachability = network }, null, (SceneIndex.Menu, s =>
        {
            on = s.CreateObject("On");
            off = s.CreateObject("Off");
            var check = s.CreateObject("Check").AddComponent<StoreCheck>();
            check.StoreAvailble = on;
            check.StoreNotAvailble = off;
        }));
        h.Host.Step();
        // The network state is turned round after the first frame. The objects must keep showing
        // the first state, which proves that it is not read again.
        h.Device.Reachability = online ? NetworkReachability.NotReachable : NetworkReachability.ViaLocalAreaNetwork;
        h.Host.Step(3);
        Assert.Equal((online, !online), (on!.ActiveSelf, off!.ActiveSelf));
    }
}
