namespace Hitchyard.Desktop.Tests.Support;

/// <summary>A test of text in the six languages; skipped, with the reason, where the Noto fonts are not installed.</summary>
public sealed class NotoFontsFactAttribute : FactAttribute
{
    /// <summary>Sets the skip reason when fonts-noto-core or fonts-noto-cjk is missing.</summary>
    public NotoFontsFactAttribute()
    {
        if (NotoFonts.Missing is string missing) Skip = $"{missing} is not installed; the six-language text tests need fonts-noto-core and fonts-noto-cjk.";
    }
}
