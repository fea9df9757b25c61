using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// Acts once, when it is created, on the device's system language. On a Chinese device it puts the
/// scene's Chinese texts in place: the menu pass in the menu scene, the level pass anywhere else. On
/// every device it hides the level's five panels when the scene is not the menu; the HUD builds them
/// shown so that their labels can be found by path here, and nothing else hides them at the start.
/// </summary>
public class LanguageController : Behaviour
{
    /// <summary>The preference that says whether the device speaks Chinese: 1 yes, 0 no. Not a player setting.</summary>
    public const string ChineseKey = "Chinese";

    /// <summary>The pro-mode label's Chinese text.</summary>
    public const string ProChinese = "专业的";
    /// <summary>The pro-mode hits label's Chinese text.</summary>
    public const string HitsProChinese = "评分1";
    /// <summary>The ten rating labels' Chinese text.</summary>
    public const string RatingChinese = "评分";
    /// <summary>The next-level button's Chinese text.</summary>
    public const string NextLabelChinese = "下一个";

    /// <summary>The level texts found by path, in entry order, all under the HUD's canvas.</summary>
    public static readonly IReadOnlyList<string> LevelTextPaths =
    [
        "VehicleCanvas/PanelLevelPause/ButtonPauseText/Text",
        "VehicleCanvas/PanelLevelPause/ButtonGetFreeCashPauseOnly/Text",
        "VehicleCanvas/PanelLevelPause/ButtonCurrentCashPause/TextLabelCash",
        "VehicleCanvas/PanelLevelPause/ButtonResume/Text",
        "VehicleCanvas/PanelLevelPause/ButtonRestart/Text",
        "VehicleCanvas/PanelLevelPause/ButtonMainMenu/Text",
        "VehicleCanvas/PanelRewardVideoDialogue/ButtonMoreRewindsText/Text",
        "VehicleCanvas/PanelRewardVideoDialogue/ButtonYes/Text",
        "VehicleCanvas/PanelRewardVideoDialogue/ButtonNo/Text",
        "VehicleCanvas/PanelRewardVideoDialogueTime/ButtonMoreTimeText/Text",
        "VehicleCanvas/PanelRewardVideoDialogueTime/ButtonYes/Text",
        "VehicleCanvas/PanelRewardVideoDialogueTime/ButtonNo/Text",
        "VehicleCanvas/PanelLevelFail/ButtonFailText/Text",
        "VehicleCanvas/PanelLevelFail/ButtonCurrentCashFail/TextLabelCash",
        "VehicleCanvas/PanelLevelFail/ButtonRestart/Text",
        "VehicleCanvas/PanelLevelFail/ButtonMainMenu/Text",
        "VehicleCanvas/PanelLevelComplete/ButtonCompleteText/Text",
        "VehicleCanvas/PanelLevelComplete/ButtonDoubleCashCompleteOnly/Text",
        "VehicleCanvas/PanelLevelComplete/ButtonCurrentCashComplete/TextLabelCash",
        "VehicleCanvas/PanelLevelComplete/ButtonNext/Text",
        "VehicleCanvas/PanelLevelComplete/ButtonRestart/Text",
        "VehicleCanvas/PanelLevelComplete/ButtonMainMenu/Text",
        "VehicleCanvas/PanelLevelComplete/Rating/TextRating",
    ];

    /// <summary>The five level panels, in the order they are hidden.</summary>
    public static readonly IReadOnlyList<string> LevelPanelPaths =
    [
        "VehicleCanvas/PanelLevelPause",
        "VehicleCanvas/PanelRewardVideoDialogue",
        "VehicleCanvas/PanelRewardVideoDialogueTime",
        "VehicleCanvas/PanelLevelFail",
        "VehicleCanvas/PanelLevelComplete",
    ];

    /// <summary>The menu texts of the menu pass, in order; empty entries are skipped.</summary>
    public Text?[] arrayTxtMainMenu = [];
    /// <summary>Their Chinese texts, taken in order.</summary>
    public string[] arrayStringMainMenu = [];
    /// <summary>The index of the next text of <see cref="arrayStringMainMenu"/>.</summary>
    public int txtsCounter;
    /// <summary>The length of <see cref="arrayTxtMainMenu"/> at the pass.</summary>
    public int txtsCounterLimit;
    /// <summary>The level select's rating labels.</summary>
    public Text?[] arrayTxtLevelsRating = [];
    /// <summary>The Chinese text of every rating label.</summary>
    public string stringRatingChinese = RatingChinese;
    /// <summary>The level texts: entries 0 to 22 are found by path at the level pass; further entries keep what the scene set.</summary>
    public Text?[] arrayTxtLevels = new Text?[23];
    /// <summary>The Chinese texts of the level pass, taken in order.</summary>
    public string[] arrayStringLevels = [];
    /// <summary>The index of the next text of <see cref="arrayStringLevels"/>.</summary>
    public int txtsCounterLevels;
    /// <summary>The length of <see cref="arrayTxtLevels"/> at the pass.</summary>
    public int txtsCounterLimitLevels;
    /// <summary>The pro-mode label.</summary>
    public Text? txtProMode;
    /// <summary>Its Chinese text.</summary>
    public string stringPro = ProChinese;
    /// <summary>The pro-mode hits label.</summary>
    public Text? txtHitsPro;
    /// <summary>Its Chinese text.</summary>
    public string stringHitsPro = HitsProChinese;
    /// <summary>Ten rating labels.</summary>
    public Text? txtRating1, txtRating2, txtRating3, txtRating4, txtRating5, txtRating6, txtRating7, txtRating8, txtRating9, txtRating10;
    /// <summary>The Chinese text of the ten rating labels.</summary>
    public string ratingPro = RatingChinese;
    /// <summary>The next-level button's label.</summary>
    public Text? txtNext;
    /// <summary>Its Chinese text.</summary>
    public string NextChinese = NextLabelChinese;

    /// <summary>The device's system language, stored at every creation.</summary>
    public static SystemLanguage SL { get; private set; }

    /// <summary>Forgets the stored system language (a new session, a test).</summary>
    public static void ResetClassState() => SL = SystemLanguage.Unknown;

    /// <summary>Writes "Chinese" = 1; no pass runs again until the next creation.</summary>
    public void Chinese() => World.Preferences.SetInt(ChineseKey, 1);

    /// <summary>Writes "Chinese" = 0; no pass runs again until the next creation.</summary>
    public void English() => World.Preferences.SetInt(ChineseKey, 0);

    /// <summary>True for the three Chinese system languages.</summary>
    public static bool IsChinese(SystemLanguage language) =>
        language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;

    protected override void OnCreate()
    {
        SL = World.Device.SystemLanguage;
        if (IsChinese(SL))
        {
            World.Log.Log("China");
            World.Preferences.SetInt(ChineseKey, 1);
        }
        else
        {
            World.Preferences.SetInt(ChineseKey, 0);
        }

        bool chinese = World.Preferences.GetInt(ChineseKey) == 1;
        bool menu = World.Scenes.ActiveScene?.BuildIndex == SceneIndex.Menu;
        if (chinese)
        {
            if (menu) MenuPass();
            else LevelPass();
        }
        else if (!menu)
        {
            HideLevelPanels();
        }
    }

    private void MenuPass()
    {
        txtsCounterLimit = arrayTxtMainMenu.Length;
        txtsCounter = GiveInOrder(arrayTxtMainMenu, arrayStringMainMenu, txtsCounter);
        foreach (var label in arrayTxtLevelsRating)
            if (label != null) label.Content = stringRatingChinese;
        if (txtProMode != null) txtProMode.Content = stringPro;
        if (txtHitsPro != null) txtHitsPro.Content = stringHitsPro;
        if (txtRating1 != null)
        {
            foreach (var label in (Text?[])[txtRating1, txtRating2, txtRating3, txtRating4, txtRating5, txtRating6, txtRating7, txtRating8, txtRating9, txtRating10])
                if (label != null) label.Content = ratingPro;
        }
    }

    private void LevelPass()
    {
        if (arrayTxtLevels.Length < LevelTextPaths.Count) Array.Resize(ref arrayTxtLevels, LevelTextPaths.Count);
        txtsCounterLimitLevels = arrayTxtLevels.Length;
        for (int i = 0; i < LevelTextPaths.Count; i++)
            arrayTxtLevels[i] = World.Find(LevelTextPaths[i])?.GetComponent<Text>();
        HideLevelPanels();
        txtsCounterLevels = GiveInOrder(arrayTxtLevels, arrayStringLevels, txtsCounterLevels);
        if (txtNext != null) txtNext.Content = NextChinese;
    }

    private void HideLevelPanels()
    {
        foreach (string path in LevelPanelPaths)
            World.Find(path)?.SetActive(false);
    }

    // Each set label takes the next text; empty entries take none, and once the texts run out the
    // remaining labels keep theirs.
    private static int GiveInOrder(Text?[] labels, string[] texts, int counter)
    {
        foreach (var label in labels)
        {
            if (label == null) continue;
            if (counter >= texts.Length) break;
            label.Content = texts[counter];
            counter++;
        }
        return counter;
    }
}
