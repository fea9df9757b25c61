using System.Reflection.PortableExecutable;
using System.Text.Json;
using Hitchyard.Desktop.Platform;
using Hitchyard.Desktop.Tests.Support;

namespace Hitchyard.Desktop.Tests.Platform;

public class StartupFiguresTests
{
    private const int Splash = 0, Menu = 1, Shell = 2, Level = 39;

    [Fact]
    public void Start_up_counts_the_menus_first_frame_and_the_longest_frame_of_a_level_entry_only()
    {
        var report = new StartupReport(runtimeUpSeconds: 0.05);
        Assert.Equal("Start-up: runtime 0.05 s, no menu; no level entered.", report.Line());
        report.SetUp(0.40);
        double t = 0.5;
        void Frame(double stepMs, double drawMs, int scene, bool level = false, bool up = true, double jit = 0)
        {
            t += (stepMs + drawMs) / 1000.0;
            report.Frame(t, stepMs, drawMs, jit, scene, level, up);
        }

        Frame(900, 0, Splash, up: false); // the splash and the menu's build are not a level entry
        Frame(20, 10, Splash, up: false);
        Frame(600, 100, Menu);
        double menuUp = t;
        Frame(10, 10, Menu);
        Frame(5, 5, Shell);                 // the shell starts the entry
        Frame(180, 20, Shell, jit: 55);     // the level is built
        Frame(1, 120, Shell, level: true);  // its first draw
        for (int i = 0; i < 200; i++) Frame(10, 10, Shell, level: true); // four seconds up: the entry is over
        Frame(400, 0, Shell, level: true);  // a later hitch is not part of it

        Assert.Equal(menuUp, report.MenuUpSeconds, 6);
        Assert.Equal(200, report.LongestLevelEntryFrame, 6);
        Assert.StartsWith($"Start-up: runtime 0.05 s, window set up 0.40 s, first frame 1.40 s, menu up {menuUp:0.00} s ({menuUp - 1:0.00} s past the splash's second); level entry: longest frame 200 ms (step 180, draw 20; JIT 55)", report.Line());
    }

    [Fact]
    public void Straight_into_a_level_the_entry_starts_with_the_shell_and_there_is_no_menu()
    {
        var report = new StartupReport(0);
        report.Frame(0.6, 700, 0, 0, Shell, levelLoaded: false, screenUp: false); // the shell is built with the runtime cold
        report.Frame(2.0, 250, 90, 0, Shell, levelLoaded: true, screenUp: true);
        Assert.Equal(-1, report.MenuUpSeconds);
        Assert.Equal(700, report.LongestLevelEntryFrame);
        Assert.Contains(", no menu; level entry: longest frame 700 ms", report.Line());
    }

    [Theory]
    [InlineData("Name:\tdotnet\nVmHWM:\t  260000 kB\nVmRSS:\t  251234 kB\nRssAnon:\t  112760 kB\n", "VmRSS:", 251234)]
    [InlineData("VmRSS:\t  251234 kB\nVmHWM:\t  260000 kB\n", "VmHWM:", 260000)]
    [InlineData("VmRSSX:\t 5 kB\nVmRSS:\t 7 kB", "VmRSS:", 7)]   // a longer field with the same start is not the one asked for
    [InlineData("VmRSS:\t  lots kB\n", "VmRSS:", 0)]
    [InlineData("", "VmRSS:", 0)]
    public void Status_fields_are_read_in_kilobytes_and_0_when_missing_or_unreadable(string status, string field, long kb) =>
        Assert.Equal(kb, MemoryFigures.StatusKb(status, field));

    [Fact]
    public void Memory_figures_of_this_process_are_read()
    {
        var figures = MemoryFigures.Read();
        Assert.True(figures.ManagedHeapBytes > 0);
        if (File.Exists("/proc/self/status"))
        {
            Assert.True(figures.ResidentBytes > 10 << 20, figures.ToString());
            Assert.True(figures.PeakResidentBytes >= figures.ResidentBytes, figures.ToString());
        }
    }

    [Fact]
    public void The_heap_is_compacted_once_after_each_load_when_its_cover_is_gone_and_the_frames_have_settled()
    {
        var compaction = new LoadCompaction();
        var collectedAt = new List<int>();
        int frame = 0;
        void Run(int frames, int scenes, bool cover = false)
        {
            for (int i = 0; i < frames; i++, frame++)
                if (compaction.Frame(scenes, cover)) collectedAt.Add(frame);
        }

        Run(100, scenes: 1);               // the first scene: once, QuietFrames after it came in
        Run(10, scenes: 2, cover: true);   // a level under its loading cover: nothing yet
        Run(LoadCompaction.QuietFrames - 1, scenes: 2);
        Run(5, scenes: 2, cover: true);    // the cover back again: the count starts over
        Run(200, scenes: 2);
        Run(3, scenes: 3);                 // loads close together: one collection after the last
        Run(200, scenes: 4);

        // QuietFrames after the first frame, the last cover frame (143) and the last load (347).
        Assert.Equal([LoadCompaction.QuietFrames, 143 + LoadCompaction.QuietFrames, 347 + LoadCompaction.QuietFrames], collectedAt);
        Assert.False(compaction.Pending);
    }

    [Fact]
    public void The_release_build_runs_precompiled_code_without_the_instrumented_pass_and_a_small_young_generation()
    {
        string folder = Path.GetDirectoryName(DesktopProgram.Dll)!;
        if (!folder.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) return; // a Debug build is left as it is

        using var config = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "hitchyard.runtimeconfig.json")));
        var properties = config.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties");
        Assert.False(properties.GetProperty("System.Runtime.TieredPGO").GetBoolean());
        Assert.Equal(4 << 20, Convert.ToInt32(properties.GetProperty("System.GC.Gen0MaxBudget").GetString(), 16));

        foreach (var assembly in new[] { "hitchyard.dll", "Hitchyard.Engine.dll", "Hitchyard.Game.dll", "Hitchyard.Content.dll", "Jitter2.dll" })
        {
            using var pe = new PEReader(File.OpenRead(Path.Combine(folder, assembly)));
            Assert.True(pe.PEHeaders.CorHeader!.ManagedNativeHeaderDirectory.Size > 0, $"{assembly} holds no precompiled code");
        }
    }
}
