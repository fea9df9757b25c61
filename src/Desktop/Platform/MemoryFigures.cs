using System.Globalization;

namespace Hitchyard.Desktop.Platform;

/// <summary>
/// The process's memory at one moment: resident (and its peak, and the part that is anonymous memory
/// rather than mapped files) from /proc/self/status, and the managed heap and what the collector holds
/// committed. Figures the system does not give are 0.
/// </summary>
public readonly record struct MemoryFigures(long ResidentBytes, long PeakResidentBytes, long AnonymousBytes, long ManagedHeapBytes, long CommittedBytes)
{
    /// <summary>Reads the figures now.</summary>
    public static MemoryFigures Read()
    {
        string status = "";
        try { status = File.ReadAllText("/proc/self/status"); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        var gc = GC.GetGCMemoryInfo();
        return new MemoryFigures(StatusKb(status, "VmRSS:") * 1024, StatusKb(status, "VmHWM:") * 1024, StatusKb(status, "RssAnon:") * 1024,
            gc.HeapSizeBytes, gc.TotalCommittedBytes);
    }

    /// <summary>The kilobytes on the line of /proc/self/status that starts with <paramref name="field"/>; 0 when missing.</summary>
    public static long StatusKb(string status, string field)
    {
        foreach (var line in status.AsSpan().EnumerateLines())
        {
            if (!line.StartsWith(field, StringComparison.Ordinal)) continue;
            var rest = line[field.Length..].Trim();
            int space = rest.IndexOf(' ');
            if (space >= 0) rest = rest[..space];
            return long.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out long kb) ? kb : 0;
        }
        return 0;
    }

    /// <inheritdoc />
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Mb(ResidentBytes)} MB resident (peak {Mb(PeakResidentBytes)} MB, {Mb(AnonymousBytes)} MB anonymous), managed heap {Mb(ManagedHeapBytes)} MB, GC committed {Mb(CommittedBytes)} MB");

    private static long Mb(long bytes) => (bytes + (1 << 19)) >> 20;
}
