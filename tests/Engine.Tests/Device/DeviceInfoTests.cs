/*
 * Checks the desktop device info against the machine the tests run on, and the fake against values
 * the test sets itself. The two language theories call static methods of DesktopDeviceInfo with
 * the culture or the locale variables passed in, so their results don't depend on the host's
 * settings. The fake is checked for a clock that moves only on request and for properties that
 * return what was assigned.
 */
using System.Globalization;

namespace Hitchyard.Engine.Tests.Device;

public sealed class DeviceInfoTests
{
    [Fact]
    public void TheDesktopAnswersEveryQuestionWithoutThrowing()
    {
        IDeviceInfo device = new DesktopDeviceInfo();

        // The floor of 64 rejects zero and negative figures, and also a figure in the wrong unit:
        // 16 for a 16 GB machine would fail.
        Assert.InRange(device.SystemMemoryMb, 64, int.MaxValue);
        Assert.Equal(DevicePlatform.Desktop, device.Platform);
        Assert.False(string.IsNullOrWhiteSpace(device.OperatingSystem));
        // Only membership of the enum is checked here and for reachability, because the actual
        // values depend on the host.
        Assert.True(Enum.IsDefined(device.SystemLanguage));
        Assert.True(Enum.IsDefined(device.Reachability));
        // The device's clock is read before the two bounds, and a minute of slack on each side
        // absorbs the time between the reads.
        Assert.InRange(device.Now, DateTime.Now.AddMinutes(-1), DateTime.Now.AddMinutes(1));
        Assert.Same(CultureInfo.CurrentCulture, device.Culture);
    }

    [Theory]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("en-GB", SystemLanguage.English)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hant-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("hi-IN", SystemLanguage.Hindi)]
    [InlineData("fr-CA", SystemLanguage.French)]
    [InlineData("de", SystemLanguage.German)]
    [InlineData("es-MX", SystemLanguage.Spanish)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("sw-KE", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void TheLanguageComesFromTheCulturesLanguageCode(string culture, SystemLanguage expected)
    {
        // A bare "zh" stays the general Chinese value, while a region (CN) or a script (Hans,
        // Hant) selects the simplified or traditional one. A language outside the mapping, such as
        // "sw", gives Unknown.
        Assert.Equal(expected, DesktopDeviceInfo.LanguageOf(CultureInfo.GetCultureInfo(culture)));
    }

    [Theory]
    [InlineData("zh_TW.UTF-8", "de_DE.UTF-8", "fr_FR", SystemLanguage.ChineseTraditional)] // LC_ALL wins
    [InlineData(null, "zh_CN.UTF-8", "fr_FR", SystemLanguage.ChineseSimplified)]         // then LC_MESSAGES
    [InlineData("", null, "de_DE.UTF-8", SystemLanguage.German)]                          // then LANG; empty counts as unset
    [InlineData("C", "POSIX", "hi_IN", SystemLanguage.Hindi)]                             // C and POSIX name no language
    [InlineData(null, null, "zh", SystemLanguage.Chinese)]
    [InlineData(null, null, "zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData(null, null, "sr_RS@latin", SystemLanguage.Unknown)]
    [InlineData(null, null, null, SystemLanguage.Spanish)]                                // none set: the UI culture (es-MX)
    [InlineData("C.UTF-8", null, null, SystemLanguage.Spanish)]
    public void TheDesktopLanguageComesFromTheLocaleVariablesInOrder(string? lcAll, string? lcMessages, string? lang, SystemLanguage expected)
    {
        // A null value stands for an unset variable. The lookup below reads this dictionary, so
        // the process environment is neither read nor changed.
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };

        // No row's variables name Spanish, so a Spanish result can only come from this fallback
        // culture. The "sr_RS@latin" row shows that a named but unmapped language gives Unknown
        // and does not fall back.
        var language = DesktopDeviceInfo.LanguageFromLocale(name => variables.GetValueOrDefault(name), CultureInfo.GetCultureInfo("es-MX"));

        Assert.Equal(expected, language);
    }

    [Fact]
    public void TheFakeClockMovesOnlyWhenAdvanced()
    {
        var device = new FakeDeviceInfo();
        DateTime start = device.Now;

        Assert.Equal(new DateTime(2026, 1, 1, 12, 0, 0), start);
        // A second read gives the same time, so reading does not move the clock.
        Assert.Equal(start, device.Now);
        device.Advance(TimeSpan.FromHours(13));
        // Noon plus 13 hours crosses midnight to 01:00 on the next day. The negative step after it
        // shows that the clock can also go back.
        Assert.Equal(new DateTime(2026, 1, 2, 1, 0, 0), device.Now);
        device.Advance(TimeSpan.FromDays(-1));
        Assert.Equal(new DateTime(2026, 1, 1, 1, 0, 0), device.Now);
    }

    [Fact]
    public void TheFakeKeepsWhatItIsTold()
    {
        var device = new FakeDeviceInfo
        {
            SystemMemoryMb = 512, Platform = DevicePlatform.Android, OperatingSystem = "Android 14",
            SystemLanguage = SystemLanguage.Hindi, Reachability = NetworkReachability.ViaCarrierDataNetwork,
            Culture = CultureInfo.GetCultureInfo("hi-IN"),
        };

        // Comparing tuples checks all six properties in one assertion; the culture is compared by
        // name.
        Assert.Equal(
            (512, DevicePlatform.Android, "Android 14", SystemLanguage.Hindi, NetworkReachability.ViaCarrierDataNetwork, "hi-IN"),
            (device.SystemMemoryMb, device.Platform, device.OperatingSystem, device.SystemLanguage, device.Reachability, device.Culture.Name));
    }
}
