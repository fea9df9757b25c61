using System.Globalization;
using System.Runtime.InteropServices;

namespace Hitchyard.Desktop.Platform;

/// <summary>
/// Gives back the resident pages of code and read-only data mapped from files that nothing has written to: after
/// a load most of them are not used again (the GL driver's shader compiler alone holds about 45 MB once a level's
/// shaders are built). The pages stay in the system's file cache, so whatever is still used comes back on its
/// next touch as a cheap page fault; nothing the process wrote is touched, as only mappings without a single
/// private or anonymous page are released. Works where the system lists the mappings in /proc/self/smaps; a no-op
/// elsewhere.
/// </summary>
public static class CodePageRelease
{
    private const int DontNeed = 4; // MADV_DONTNEED

    /// <summary>Releases the pages; returns the resident bytes the released mappings held (0 when nothing could be read).</summary>
    public static long Release()
    {
        string[] lines;
        try { lines = File.ReadAllLines("/proc/self/smaps"); }
        catch (IOException) { return 0; }
        catch (UnauthorizedAccessException) { return 0; }
        long released = 0;
        foreach (var mapping in CleanFileMappings(lines))
            if (madvise((nint)mapping.Start, (nuint)(mapping.End - mapping.Start), DontNeed) == 0) released += mapping.ResidentBytes;
        return released;
    }

    /// <summary>A mapping of the process: its address range and the bytes of it resident.</summary>
    public readonly record struct Mapping(ulong Start, ulong End, long ResidentBytes);

    /// <summary>
    /// The mappings of <paramref name="smaps"/> (the lines of /proc/self/smaps) that may be dropped: backed by a file
    /// that still exists, not writable, not locked, with resident pages and none of them dirty or anonymous.
    /// </summary>
    public static List<Mapping> CleanFileMappings(IReadOnlyList<string> smaps)
    {
        var found = new List<Mapping>();
        bool candidate = false, locked = false;
        ulong start = 0, end = 0;
        long rss = 0, dirty = 0, anonymous = 0;
        void Close()
        {
            if (candidate && rss > 0 && dirty == 0 && anonymous == 0 && !locked) found.Add(new Mapping(start, end, rss * 1024));
        }
        foreach (var line in smaps)
        {
            if (Header(line) is { } header)
            {
                Close();
                (start, end, candidate) = header;
                rss = dirty = anonymous = 0;
                locked = false;
            }
            else if (!candidate) continue;
            else if (line.StartsWith("Rss:", StringComparison.Ordinal)) rss = Kb(line);
            else if (line.StartsWith("Private_Dirty:", StringComparison.Ordinal) || line.StartsWith("Shared_Dirty:", StringComparison.Ordinal)) dirty += Kb(line);
            else if (line.StartsWith("Anonymous:", StringComparison.Ordinal)) anonymous = Kb(line);
            else if (line.StartsWith("VmFlags:", StringComparison.Ordinal)) locked = line.Contains(" lo", StringComparison.Ordinal);
        }
        Close();
        return found;
    }

    // "start-end perms offset dev inode path" (null for the other lines): a candidate is mapped from an existing file
    // and not writable.
    private static (ulong Start, ulong End, bool Candidate)? Header(string line)
    {
        int dash = line.IndexOf('-');
        int space = line.IndexOf(' ');
        int colon = line.IndexOf(':');
        if (dash <= 0 || space <= dash || (colon >= 0 && colon < space)) return null;
        if (!ulong.TryParse(line.AsSpan(0, dash), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong start)
            || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong end))
            return null;
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        string perms = fields.Length > 1 ? fields[1] : "";
        string path = fields.Length > 5 ? fields[5].Trim() : "";
        bool candidate = perms.Length >= 4 && perms[1] != 'w' && path.StartsWith('/') && !path.EndsWith("(deleted)", StringComparison.Ordinal);
        return (start, end, candidate);
    }

    private static long Kb(string line)
    {
        var rest = line.AsSpan(line.IndexOf(':') + 1).Trim();
        int space = rest.IndexOf(' ');
        if (space >= 0) rest = rest[..space];
        return long.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out long kb) ? kb : 0;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int madvise(nint address, nuint length, int advice);
}
