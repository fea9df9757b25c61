using Hitchyard.Desktop.Platform;

namespace Hitchyard.Desktop.Tests.Platform;

public sealed class FramePacerTests
{
    [Fact]
    public void Fast_frames_are_held_to_the_refresh_rate_on_average()
    {
        var pacer = new FramePacer(60);
        double now = 0;
        for (int i = 0; i < 600; i++)
        {
            now += 0.002; // 2 ms of work a frame
            now += pacer.SleepAfterFrame(now);
        }
        double fps = 600 / now;
        Assert.InRange(fps, 60.0, 62.0); // a shade over the refresh, never under it
    }

    [Fact]
    public void Slow_frames_and_vsync_held_frames_are_never_slept()
    {
        var pacer = new FramePacer(60);
        double now = 0, slept = 0;
        for (int i = 0; i < 200; i++)
        {
            now += i % 50 == 0 ? 0.2 : 1.0 / 60.0; // the swap waits for each refresh, with a stall now and then
            double s = pacer.SleepAfterFrame(now);
            slept += s;
            now += s;
        }
        Assert.Equal(0, slept);
    }

    [Theory]
    [InlineData(0, 60)]
    [InlineData(-1, 60)]
    [InlineData(144, 144)]
    public void An_unknown_rate_is_60(int reported, int paced) => Assert.Equal(paced, new FramePacer(reported).RefreshRate);

    [Fact]
    public void Frame_stats_count_only_frames_with_a_screen_up()
    {
        var report = new FrameStatsReport();
        Assert.Equal("Frame stats: no frames with a screen up.", report.Line());
        long allocated = 0;
        for (int i = 0; i < 50; i++) report.Add(5, screenUp: false, allocated += 10_000); // the loading cover at 200 fps, building
        for (int i = 0; i < 99; i++) report.Add(20, screenUp: true, allocated += 8);
        report.Add(50, screenUp: true, allocated += 800);
        report.Add(double.NaN, screenUp: true, allocated);
        Assert.Equal(100, report.Frames);
        Assert.Equal("Frame stats: 100 frames in 2.03 s (49.3 fps); median 20.00 ms (50.0 fps), p99 20.00 ms (50.0 fps); allocations not measured (no screen was up for 5 s).", report.Line());
        // The first seconds of a screen (uploads, first texts) do not count towards its allocations.
        for (int i = 0; i < 400; i++) report.Add(20, screenUp: true, allocated += i < 100 ? 5_000 : 16);
        Assert.EndsWith("; 16 B allocated a frame after 5 s up, in 252 of 252 frames (simulation 0, 3D 0, UI list 0, UI drawing 0, audio 0, rest 16).", report.Line());
    }
}
