using System.Globalization;

namespace Hitchyard.Engine;

/// <summary>Facts about the device the game runs on.</summary>
public interface IDeviceInfo
{
    /// <summary>Physical memory in megabytes.</summary>
    int SystemMemoryMb { get; }

    /// <summary>The kind of device.</summary>
    DevicePlatform Platform { get; }

    /// <summary>The operating system as readable text.</summary>
    string OperatingSystem { get; }

    /// <summary>The language of the system's user interface.</summary>
    SystemLanguage SystemLanguage { get; }

    /// <summary>How the network can be reached right now.</summary>
    NetworkReachability Reachability { get; }

    /// <summary>The local clock.</summary>
    DateTime Now { get; }

    /// <summary>The locale for date and time text.</summary>
    CultureInfo Culture { get; }
}
