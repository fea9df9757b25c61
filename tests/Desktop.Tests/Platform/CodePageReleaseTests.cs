/*
 * Checks which memory mappings CodePageRelease picks from smaps text and that a real release
 * leaves the process working. The first test parses entries built by Entry; the second runs on the
 * test process itself.
 */
using System.Text.RegularExpressions;
using Hitchyard.Desktop.Platform;

namespace Hitchyard.Desktop.Tests.Platform;

public class CodePageReleaseTests
{
    /// <summary>
    /// The Size line is the same in all entries, so the expected sizes can only come from Rss.
    /// Defaults describe a clean, unlocked mapping, and a caller changes just what its case is
    /// about.
    /// </summary>
    private static string[] Entry(string header, int rssKb, int privateDirtyKb = 0, int sharedDirtyKb = 0, int anonymousKb = 0, string flags = "rd ex mr mw me") =>
    [
        header,
        "Size:               2048 kB",
        $"Rss:                {rssKb} kB",
        $"Shared_Dirty:       {sharedDirtyKb} kB",
        $"Private_Dirty:      {privateDirtyKb} kB",
        $"Anonymous:          {anonymousKb} kB",
        $"VmFlags: {flags}",
    ];

    [Fact]
    public void Only_resident_unwritten_mappings_of_existing_files_are_released()
    {
        // Two entries qualify: the first and the font. The others are written to, writable,
        // without an existing file, locked (the "lo" flag) or not resident at all, with an Rss of
        // 0.
        string[] smaps =
        [
            .. Entry("7f0000000000-7f0000200000 r-xp 00001000 08:01 42  /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", 1536),
            .. Entry("7f0000200000-7f0000300000 r--p 00201000 08:01 42  /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", 512, privateDirtyKb: 8), // relocated
            .. Entry("7f0000300000-7f0000310000 rw-p 00301000 08:01 42  /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", 64),                    // writable
            .. Entry("7f0000400000-7f0000500000 r-xp 00000000 00:00 0 ", 64),                                                                  // JIT code, no file
            .. Entry("7f0000500000-7f0000600000 r-xs 00000000 00:01 7  /memfd:doublemapper (deleted)", 64),
            .. Entry("7f0000600000-7f0000700000 r--p 00000000 08:01 43  /opt/game/Hitchyard.Content.dll", 256, anonymousKb: 4),            // copied on write
            .. Entry("7f0000700000-7f0000800000 r-xp 00000000 08:01 44  /opt/game/locked.so", 128, flags: "rd ex mr mw me lo"),
            .. Entry("7f0000800000-7f0000900000 r--s 00000000 08:01 45  /opt/game/fonts/Noto Sans.ttf", 96),                                // a space in the path
            .. Entry("7f0000900000-7f0000a00000 r-xp 00000000 08:01 46  /opt/game/unused.so", 0),
            .. Entry("7ffd00000000-7ffd00021000 rw-p 00000000 00:00 0   [stack]", 132),
        ];

        var clean = CodePageRelease.CleanFileMappings(smaps);

        // Start and end are the hexadecimal addresses of the header, and Rss is turned into bytes:
        // 1536 kB gives 1536 * 1024.
        Assert.Equal(
            [new CodePageRelease.Mapping(0x7f0000000000, 0x7f0000200000, 1536 * 1024), new CodePageRelease.Mapping(0x7f0000800000, 0x7f0000900000, 96 * 1024)],
            clean);
    }

    [Fact]
    public void Releasing_this_process_s_code_pages_keeps_it_running()
    {
        // Where the system has no smaps file the test passes without checking anything.
        if (!File.Exists("/proc/self/smaps")) return;
        long released = CodePageRelease.Release();
        Assert.True(released > 0);
        // Code, read-only data and the runtime's own files all come back on use.
        Assert.Matches(new Regex("^a+b$"), new string('a', 100) + "b");
        Assert.Equal(3, Enumerable.Range(1, 2).Sum());
    }
}
