using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// The progress readout: when its object becomes active (in the menu, as the menu opens) it counts the highest cleared beginner and expert
/// level (1 to 49) and shows the beginner progress as a percentage and a bar, and the next beginner level;
/// after every frame one more label shows the next level of the current mode (beginner or expert).
/// </summary>
public class LevelCounterrr : Behaviour
{
    private static readonly string[] Numbers = Enumerable.Range(0, 51).Select(LevelResultKeys.Number).ToArray();

    /// <summary>The next beginner level, 1 to 50.</summary>
    public int LevelCounter;
    /// <summary>The next expert level, 1 to 50.</summary>
    public int ExpertLevelCounter;
    /// <summary>Shows <see cref="LevelCounter"/>.</summary>
    public Text? LevelCompleteNo;
    /// <summary>The percentage label.</summary>
    public Text? LevelCompletePercent;
    /// <summary>The progress bar, filled 0 to 1.</summary>
    public Image? LevelCompleteBar;
    /// <summary>Shows the next level of the current mode.</summary>
    public Text? LevelCompleteLvlPanel;

    /// <summary>
    /// One progress pass: the highest level k from 49 down whose cleared flag holds exactly 1 (0 for none)
    /// gives the next level, the percent text and the bar's fill.
    /// </summary>
    public static (int Next, string Percent, float Fill) Pass(PreferencesStore prefs, bool expert)
    {
        int k = 0;
        for (int n = 49; n >= 1; n--)
            if (prefs.GetInt(LevelResultKeys.Cleared(expert, n)) == 1) { k = n; break; }
        return k switch
        {
            0 => (1, "0%", 0f),
            49 => (50, "100%", 1f),
            _ => (k + 1, LevelResultKeys.Number(2 * k) + "%", 0.02f * k),
        };
    }

    protected override void OnEnable()
    {
        var beginner = Pass(World.Preferences, expert: false);
        LevelCounter = beginner.Next;
        ExpertLevelCounter = Pass(World.Preferences, expert: true).Next;
        // The one label and bar show the beginner pass: the readout is enabled as the menu opens, in beginner
        // mode, and they sit beside LevelCompleteNo, which shows the beginner counter in every mode.
        if (LevelCompletePercent != null) LevelCompletePercent.Content = beginner.Percent;
        if (LevelCompleteBar != null) LevelCompleteBar.FillAmount = beginner.Fill;
        if (LevelCompleteNo != null) LevelCompleteNo.Content = Numbers[LevelCounter];
    }

    protected override void OnLateUpdate()
    {
        if (LevelCompleteLvlPanel == null) return;
        switch (World.Preferences.GetInt(PrefKeys.ModeSelection))
        {
            case GameMode.Beginner: LevelCompleteLvlPanel.Content = Numbers[Math.Clamp(LevelCounter, 0, 50)]; break;
            case GameMode.Expert: LevelCompleteLvlPanel.Content = Numbers[Math.Clamp(ExpertLevelCounter, 0, 50)]; break;
        }
    }
}
