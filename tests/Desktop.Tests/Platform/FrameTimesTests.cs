/*
 * Checks that FrameTimes, given a huge limit and three times its exact capacity, stays within 2
 * MiB by switching to bins.
 */
using Hitchyard.Desktop.Headless;

namespace Hitchyard.Desktop.Tests.Platform;

public sealed class FrameTimesTests
{
    [Fact]
    public void Any_frame_limit_and_any_run_length_stay_in_bounded_memory()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        var times = new FrameTimes(int.MaxValue);
        int frames = FrameTimes.ExactCapacity * 3;
        // The values cycle through 100 even steps, so the mean is (1.00 + 1.99) / 2 = 1.495.
        for (int i = 0; i < frames; i++) times.Add(1 + i % 100 * 0.01); // 1.00 .. 1.99 ms
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(allocated, 0, 2L * 1024 * 1024);
        Assert.True(times.Binned);
        Assert.Equal(frames, times.Count);
        Assert.Equal(1.495, times.Mean, 3);
        Assert.Equal(1.49, times.Median, 0.015);
        Assert.Equal(1.98, times.P99, 0.02);
    }
}
