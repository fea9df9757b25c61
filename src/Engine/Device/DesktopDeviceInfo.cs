using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Hitchyard.Engine;

/// <summary>Facts about the desktop machine the game runs on; no property throws.</summary>
public sealed class DesktopDeviceInfo : IDeviceInfo
{
    /// <summary>
    /// ReadMemoryMb runs on the first read of SystemMemoryMb, not at construction, and its result
    /// is kept for the life of this object.
    /// </summary>
    private readonly Lazy<int> _memoryMb = new(ReadMemoryMb);

    /// <inheritdoc />
    public int SystemMemoryMb => _memoryMb.Value;

    /// <inheritdoc />
    public DevicePlatform Platform => DevicePlatform.Desktop;

    /// <inheritdoc />
    public string OperatingSystem => RuntimeInformation.OSDescription;

    /// <inheritdoc />
    public SystemLanguage SystemLanguage => LanguageFromLocale(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);

    /// <summary>Asks the system on every read; a failure to ask counts as no network.</summary>
    public NetworkReachability Reachability
    {
        get
        {
            try
            {
                foreach (NetworkInterface nic in NetworkInterface.GetAllNetworkInterfaces())
                {
                    // Loopback is normally up even on an offline machine, so counting it would
                    // hide a lost network. One other adapter that is up settles the answer, Wi-Fi
                    // included; no remote host is contacted.
                    if (nic.OperationalStatus == OperationalStatus.Up
                        && nic.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel))
                        return NetworkReachability.ViaLocalAreaNetwork;
                }
            }
            catch (Exception ex) when (ex is NetworkInformationException or PlatformNotSupportedException or IOException or UnauthorizedAccessException)
            {
            }
            return NetworkReachability.NotReachable;
        }
    }

    /// <inheritdoc />
    public DateTime Now => DateTime.Now;

    /// <inheritdoc />
    public CultureInfo Culture => CultureInfo.CurrentCulture;

    /// <summary>
    /// The user's language as the desktop states it: the first set one of LC_ALL, LC_MESSAGES and LANG
    /// ("zh_TW.UTF-8", "de_DE", "fr"), otherwise the runtime's UI culture. "C" and "POSIX" say nothing
    /// about a language, so they count as unset.
    /// </summary>
    public static SystemLanguage LanguageFromLocale(Func<string, string?> environment, CultureInfo uiCulture)
    {
        foreach (string name in LocaleVariables)
        {
            string? value = environment(name);
            if (string.IsNullOrWhiteSpace(value)) continue;
            string locale = value.Split('.', '@')[0].Trim();
            if (locale.Length == 0 || locale is "C" or "POSIX") continue;
            return LanguageOfLocale(locale);
        }
        return LanguageOf(uiCulture);
    }

    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The game's language for a locale name such as "zh_CN", "zh-Hant" or "de".</summary>
    public static SystemLanguage LanguageOfLocale(string locale)
    {
        string[] parts = locale.Replace('_', '-').Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return SystemLanguage.Unknown;
        string language = parts[0].ToLowerInvariant();
        if (language == "zh") return ChineseOf(parts);
        return LanguageOfCode(language);
    }

    /// <summary>The game's language for a culture, by its two-letter language code (Chinese by its script or region).</summary>
    public static SystemLanguage LanguageOf(CultureInfo culture) =>
        culture.TwoLetterISOLanguageName == "zh" ? ChineseOf(culture.Name.Split('-')) : LanguageOfCode(culture.TwoLetterISOLanguageName);

    // "zh" alone is Chinese; a script or a region says which writing.
    private static SystemLanguage ChineseOf(string[] parts)
    {
        for (int i = 1; i < parts.Length; i++)
        {
            switch (parts[i].ToUpperInvariant())
            {
                case "HANS" or "CN" or "SG" or "CHS": return SystemLanguage.ChineseSimplified;
                case "HANT" or "TW" or "HK" or "MO" or "CHT": return SystemLanguage.ChineseTraditional;
            }
        }
        return SystemLanguage.Chinese;
    }

    private static SystemLanguage LanguageOfCode(string code) => code switch
    {
        "en" => SystemLanguage.English,
        "zh" => SystemLanguage.Chinese,
        "fr" => SystemLanguage.French,
        "de" => SystemLanguage.German,
        "es" => SystemLanguage.Spanish,
        "hi" => SystemLanguage.Hindi,
        "pt" => SystemLanguage.Portuguese,
        "it" => SystemLanguage.Italian,
        "ru" => SystemLanguage.Russian,
        "ja" => SystemLanguage.Japanese,
        "ko" => SystemLanguage.Korean,
        "ar" => SystemLanguage.Arabic,
        "nl" => SystemLanguage.Dutch,
        "pl" => SystemLanguage.Polish,
        "tr" => SystemLanguage.Turkish,
        "id" => SystemLanguage.Indonesian,
        _ => SystemLanguage.Unknown,
    };

    // The machine's total from the OS where it says so; the runtime's figure can be a container's limit.
    private static int ReadMemoryMb()
    {
        long bytes = 0;
        if (System.OperatingSystem.IsLinux()) bytes = LinuxMemTotalBytes();
        // Zero means no figure was obtained, either off Linux or after a failed read, so the
        // runtime's figure stands in.
        if (bytes <= 0) bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        long mb = bytes / (1024 * 1024);
        // Clamping while still a long keeps the cast from overflowing and reports at least 1 MB.
        return (int)Math.Clamp(mb, 1, int.MaxValue);
    }

    private static long LinuxMemTotalBytes()
    {
        try
        {
            // Lines are read lazily, so reading stops at the match, and I/O errors surface inside
            // this try.
            foreach (string line in File.ReadLines("/proc/meminfo"))
            {
                // "MemTotal:       16318412 kB"
                if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
                string[] parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                // For the sample line, parts[1] is "16318412"; times 1024 that is 16710053888
                // bytes, which ReadMemoryMb truncates to 15935 MB.
                return parts.Length >= 2 && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out long kb)
                    ? kb * 1024
                    : 0;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
        return 0;
    }
}
