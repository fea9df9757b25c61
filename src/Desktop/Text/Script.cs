namespace Hitchyard.Desktop.Text;

/// <summary>The writing systems the game's six languages need, plus "common" for spaces, digits and punctuation.</summary>
public enum Script
{
    /// <summary>Spaces, digits, punctuation: drawn with the font of the text around them.</summary>
    Common,

    /// <summary>Latin letters (English, French, German, Spanish) and other alphabetic scripts Noto Sans covers.</summary>
    Latin,

    /// <summary>Chinese characters, CJK punctuation and full-width forms.</summary>
    Han,

    /// <summary>Hindi's script.</summary>
    Devanagari,
}
