namespace Hitchyard.Desktop.Tests.Support;

/// <summary>A test that opens a real window under xvfb-run; skipped, with the reason, where xvfb-run is missing.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    /// <summary>Sets the skip reason when the virtual X server cannot be run.</summary>
    public XvfbFactAttribute()
    {
        if (Xvfb.RunPath is null) Skip = "xvfb-run is not installed (apt-get install xvfb xauth); window tests need a virtual X server.";
    }
}
