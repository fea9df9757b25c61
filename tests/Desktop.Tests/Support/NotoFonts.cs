namespace Hitchyard.Desktop.Tests.Support;

/// <summary>Whether the Noto packages the game looks for are on this machine.</summary>
public static class NotoFonts
{
    /// <summary>The missing package, or null.</summary>
    public static string? Missing =>
        !File.Exists("/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf") || !File.Exists("/usr/share/fonts/truetype/noto/NotoSansDevanagari-Regular.ttf") ? "fonts-noto-core"
        : !File.Exists("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc") ? "fonts-noto-cjk"
        : null;
}
