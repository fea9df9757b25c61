using System.Diagnostics;
using System.Text;
using Hitchyard.Desktop.Tests.Support;

namespace Hitchyard.Desktop.Tests.Platform;

/// <summary>The built game started as a child process that keeps running until a signal or a kill ends it.</summary>
internal sealed class RunningCopy : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _stdout = new(), _stderr = new();

    private RunningCopy(Process process) => _process = process;

    /// <summary>The process id.</summary>
    public int Id => _process.Id;

    /// <summary>What it printed on standard error so far.</summary>
    public string Stderr { get { lock (_stderr) return _stderr.ToString(); } }

    /// <summary>What it printed on standard output so far.</summary>
    public string Stdout { get { lock (_stdout) return _stdout.ToString(); } }

    /// <summary>Starts the game with <paramref name="args"/> in a fresh home under <paramref name="home"/>.</summary>
    public static RunningCopy Start(string home, params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = home,
        };
        info.ArgumentList.Add(DesktopProgram.Dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        info.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        info.Environment["XDG_STATE_HOME"] = Path.Combine(home, "state");
        info.Environment.Remove("DISPLAY");
        var process = new Process { StartInfo = info };
        var copy = new RunningCopy(process);
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (copy._stdout) copy._stdout.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (copy._stderr) copy._stderr.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return copy;
    }

    /// <summary>Waits until <paramref name="condition"/> holds; fails when the copy exits or 60 s pass first.</summary>
    public void WaitFor(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.False(_process.HasExited, $"the game exited with {(_process.HasExited ? _process.ExitCode : 0)} before {what}; stderr: {Stderr}");
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), $"no {what} within 60 s; stderr: {Stderr}");
            Thread.Sleep(20);
        }
    }

    /// <summary>Sends a signal (15 SIGTERM, 2 SIGINT, 9 SIGKILL).</summary>
    public void Signal(int signal)
    {
        using var kill = Process.Start("kill", ["-" + signal.ToString(System.Globalization.CultureInfo.InvariantCulture), _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>Waits for the exit and returns its code.</summary>
    public int WaitForExit(int seconds = 60)
    {
        Assert.True(_process.WaitForExit(seconds * 1000), $"the game did not exit within {seconds} s");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
