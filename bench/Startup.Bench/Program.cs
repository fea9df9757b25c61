using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

// Start-up figures of the built game, each run a fresh process with its own folders, as a player starts it:
// from the splash to the menu's first frame, and straight into a level (--level N, default 39) for the longest
// frame while it comes in and the memory once it is up. It reads the "Start-up:" line of --frame-stats.
// Run it under a virtual X server (build Release first):
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Startup.Bench -- [--runs N] [--level N] [--game DLL]
// (--game measures another build of the game, e.g. an older one, with the same runs.)

int runs = ArgValue("--runs", 5);
int level = ArgValue("--level", 39);
int gameAt = Array.IndexOf(args, "--game");
string dll = gameAt >= 0 && gameAt + 1 < args.Length ? Path.GetFullPath(args[gameAt + 1]) : Path.Combine(typeof(Program).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
    .First(a => a.Key == "DesktopOutputDirectory").Value!, "hitchyard.dll");
if (!File.Exists(dll)) { Console.Error.WriteLine($"startup bench: {dll} is not built."); return 1; }
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) { Console.Error.WriteLine("startup bench: needs a display (run it under xvfb-run)."); return 2; }

var menu = new List<double>();
var past = new List<double>();
var entry = new List<double>();
var resident = new List<double>();
Console.WriteLine($"{Path.GetFullPath(dll)}, {runs} runs each, {Environment.ProcessorCount} cores");
Console.WriteLine();
Console.WriteLine("| run | menu up s | past the splash's second s | level " + level + " longest entry frame ms (step, draw) | resident in the level MB | managed heap MB |");
Console.WriteLine("|---|---|---|---|---|---|");
for (int run = 1; run <= runs; run++)
{
    var toMenu = Run(["--frames", "150"]);
    var inLevel = Run(["--level", level.ToString(CultureInfo.InvariantCulture), "--frames", "420"]);
    double menuUp = Number(toMenu, @"menu up ([\d.]+) s"), pastSplash = Number(toMenu, @"\(([\d.-]+) s past");
    double longest = Number(inLevel, @"longest frame ([\d.]+) ms");
    string split = Regex.Match(inLevel, @"longest frame [\d.]+ ms (\([^)]*\))").Groups[1].Value;
    double rss = Number(inLevel, @"memory: ([\d.]+) MB resident"), heap = Number(inLevel, @"managed heap ([\d.]+) MB");
    menu.Add(menuUp); past.Add(pastSplash); entry.Add(longest); resident.Add(rss);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {run} | {menuUp:0.00} | {pastSplash:0.00} | {longest:0} {split} | {rss:0} | {heap:0} |"));
}
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"| median | {Median(menu):0.00} | {Median(past):0.00} | {Median(entry):0} | {Median(resident):0} | |"));
return 0;

string Run(string[] args)
{
    string home = Directory.CreateTempSubdirectory("hitchyard-startup-").FullName;
    try
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in (string[])[dll, "--data-dir", Path.Combine(home, "saves"), "--size", "1280x720", "--frame-stats", .. args]) info.ArgumentList.Add(a);
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        info.Environment["XDG_STATE_HOME"] = Path.Combine(home, "state");
        using var process = Process.Start(info)!;
        var stderr = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(120_000)) process.Kill(true);
        string line = output.Split('\n').FirstOrDefault(l => l.StartsWith("Start-up:", StringComparison.Ordinal)) ?? "";
        if (line.Length == 0) Console.Error.WriteLine($"startup bench: no start-up line (exit {process.ExitCode}): {stderr.Result}");
        return line;
    }
    finally { Directory.Delete(home, recursive: true); }
}

static double Number(string line, string pattern)
{
    var m = Regex.Match(line, pattern);
    return m.Success && double.TryParse(m.Groups[1].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) ? v : double.NaN;
}

static double Median(List<double> values)
{
    var sorted = values.Where(v => !double.IsNaN(v)).Order().ToArray();
    return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
}

int ArgValue(string name, int fallback)
{
    int at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v > 0 ? v : fallback;
}
