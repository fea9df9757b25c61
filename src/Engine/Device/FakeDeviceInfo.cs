using System.Globalization;

namespace Hitchyard.Engine;

/// <summary>A device whose every fact is set by hand, with a clock that only moves when told to.</summary>
public sealed class FakeDeviceInfo : IDeviceInfo
{
    /// <inheritdoc />
    public int SystemMemoryMb { get; set; } = 4096;

    /// <inheritdoc />
    public DevicePlatform Platform { get; set; } = DevicePlatform.Desktop;

    /// <inheritdoc />
    public string OperatingSystem { get; set; } = "Test OS";

    /// <inheritdoc />
    public SystemLanguage SystemLanguage { get; set; } = SystemLanguage.English;

    /// <inheritdoc />
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ViaLocalAreaNetwork;

    /// <inheritdoc />
    public DateTime Now { get; set; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    /// <inheritdoc />
    public CultureInfo Culture { get; set; } = CultureInfo.InvariantCulture;

    /// <summary>Moves the clock by <paramref name="elapsed"/> (which may be negative).</summary>
    public void Advance(TimeSpan elapsed) => Now += elapsed;
}
