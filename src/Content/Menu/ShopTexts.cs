namespace Hitchyard.Content.Menu;

/// <summary>The English texts of the paint and flag shops and the daily reward.</summary>
public static class ShopTexts
{
    public const string PaintTitle = "PAINT";
    public const string FlagTitle = "FLAG";
    public const string EachColour = "500 A COLOUR";
    public const string EachFlag = "500 A FLAG";
    public const string NoFlag = "NONE";

    public const string DailyReward = "DAILY REWARD";
    public const string Claim = "CLAIM";
    public const string Later = "LATER";
    public const string Day = "DAY ";

    /// <summary>The reward of each step, by step (step 2's caption is the daily reward's own).</summary>
    public static readonly IReadOnlyList<string> Rewards = ["1 BOX", "+200", "", "+400", "1 BOX", "+600", "2 BOXES"];
}
