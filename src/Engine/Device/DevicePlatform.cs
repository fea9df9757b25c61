namespace Hitchyard.Engine;

/// <summary>The kind of device the game runs on.</summary>
public enum DevicePlatform
{
    Android,
    IPhone,
    Desktop,
}
