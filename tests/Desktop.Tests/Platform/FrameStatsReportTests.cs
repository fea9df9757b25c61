using Hitchyard.Desktop.Platform;

namespace Hitchyard.Desktop.Tests.Platform;

/// <summary>The allocation part of the --frame-stats line: by phase, and how many frames allocated at all.</summary>
public class FrameStatsReportTests
{
    [Fact]
    public void Allocations_count_from_five_seconds_up_by_phase_and_say_how_many_frames_made_them()
    {
        var report = new FrameStatsReport();
        long allocated = 0;
        var phases = new long[FrameStatsReport.PhaseCount];
        void Frame(bool up, long simulation = 0, long uiDrawing = 0, long rest = 0)
        {
            phases[(int)FramePhase.Simulation] = simulation;
            phases[(int)FramePhase.UiDrawing] = uiDrawing;
            allocated += simulation + uiDrawing + rest;
            report.Add(100, up, allocated, phases);
        }

        Frame(false, 5000, 5000); // the loading cover: not counted
        for (int i = 0; i < 50; i++) Frame(true, 800, 9000); // the first 5 s up upload meshes and texts
        for (int i = 0; i < 97; i++) Frame(true);
        Frame(true, 100, 0, 2);
        Frame(true, 0, 1000);
        Frame(true, 0, 0, 1);

        Assert.Contains("; 11.1 B allocated a frame after 5 s up, in 3 of 100 frames (simulation 1, 3D 0, UI list 0, UI drawing 10, audio 0, rest 0.1).", report.Line());
        Assert.StartsWith("Frame stats: 150 frames in 15.00 s", report.Line());
    }
}
