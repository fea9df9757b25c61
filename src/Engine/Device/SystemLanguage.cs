namespace Hitchyard.Engine;

/// <summary>The language the system's user interface is set to.</summary>
public enum SystemLanguage
{
    Unknown,
    English,
    Chinese,
    French,
    German,
    Spanish,
    Hindi,
    Portuguese,
    Italian,
    Russian,
    Japanese,
    Korean,
    Arabic,
    Dutch,
    Polish,
    Turkish,
    Indonesian,
    ChineseSimplified,
    ChineseTraditional,
}
