using Hitchyard.Engine;

namespace Hitchyard.Game;

// The chosen-level panel: the number, grade and time of the slot whose button was pressed last.
public partial class MainMenu
{
    /// <summary>How long the cover stays after the chosen-level panel's cancel.</summary>
    public const float CancelCoverTime = 1f;

    private static readonly string[] TwoDigits = Enumerable.Range(0, SlotCount + 1).Select(n => n.ToString("00", System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>Opens the chosen-level panel and fills it for the mode; the mode's pages hide while it shows.</summary>
    public void MethodShowChoosenLevelPanel()
    {
        BtnSound();
        panelChoosenLevel?.SetActive(true);
        int mode = Mode;
        int first, last;
        switch (mode)
        {
            case GameMode.Beginner or GameMode.Expert or GameMode.Advanced:
                if (mode == GameMode.Beginner) MethoShowChoosenLevelGrades();
                else if (mode == GameMode.Expert) MethoShowChoosenLevelGrades_ExpertMode();
                HidePages(arrayLevelsShuffling);
                (first, last) = (1, 50);
                break;
            case GameMode.Pro:
                HidePages(arrayLevelsShufflingNewLvlsVelk);
                (first, last) = (51, 60);
                break;
            default:
                return;
        }
        int slot = FirstChosen(first, last);
        if (slot == 0 || txtChoosenLevelNumber == null) return;
        stringChoosenLevelNumber = TwoDigits[slot];
        txtChoosenLevelNumber.Content = stringChoosenLevelNumber;
    }

    /// <summary>Fills the chosen slot's stars, letter and time from the beginner results.</summary>
    public void MethoShowChoosenLevelGrades() => ShowChosenGrades(expert: false);

    /// <summary>Fills the chosen slot's stars, letter and time from the expert results.</summary>
    public void MethoShowChoosenLevelGrades_ExpertMode() => ShowChosenGrades(expert: true);

    private void ShowChosenGrades(bool expert)
    {
        int slot = FirstChosen(1, SlotCount);
        if (slot == 0) return;
        if (slot == 51) World.Log.Log(expert ? "now ExpertLevel 51" : "now level 51");
        int stars = StarsOf(Prefs.GetString(LevelResultKeys.Reward(expert, slot)));
        if (imgStar1ChoosenLevel != null) SetStar(imgStar1ChoosenLevel, stars >= 1);
        if (imgStar2ChoosenLevel != null) SetStar(imgStar2ChoosenLevel, stars >= 2);
        if (imgStar3ChoosenLevel != null) SetStar(imgStar3ChoosenLevel, stars >= 3);
        stringChoosenLevelGrade = GradeText(stars);
        if (txtChoosenLevelGrade != null) txtChoosenLevelGrade.Content = stringChoosenLevelGrade;
        string timeKey = slot <= 50 ? LevelResultKeys.Time(expert, slot) : LevelResultKeys.BonusTime(expert, slot);
        stringChoosenLevelBestTime = stars == 0 ? "00:00" : Prefs.GetString(timeKey);
        if (txtChoosenLevelBestTime != null) txtChoosenLevelBestTime.Content = stringChoosenLevelBestTime;
    }

    /// <summary>Closes the chosen-level panel, forgets the choice and brings back page 0 of the mode behind a short cover.</summary>
    public void ButtonCancelChoosenLevel()
    {
        BtnSound();
        for (int i = 1; i <= 5; i++) Prefs.SetInt(MenuKeys.ZBKM(i), zeroLevel);
        for (int n = 1; n <= SlotCount; n++) StartFlag(n) = false;
        panelChoosenLevel?.SetActive(false);
        if (panelCancelChoosenLevelDummy != null)
        {
            panelCancelChoosenLevelDummy.SetActive(true);
            Invoke(nameof(MethodHideCancelChoosenLevelPanelDummy), CancelCoverTime);
        }
        switch (Mode)
        {
            case GameMode.Beginner or GameMode.Expert or GameMode.Advanced:
                intCounterLevelsShuffling = 0;
                ShowPageLater(arrayLevelsShuffling, 0);
                break;
            case GameMode.Pro:
                intCounterLevelsShufflingNewLvlsVelk = 0;
                ShowPageLater(arrayLevelsShufflingNewLvlsVelk, 0);
                break;
        }
        ShowCarNameOnLevels();
    }

    /// <summary>Hides the cover shown after a cancel.</summary>
    public void MethodHideCancelChoosenLevelPanelDummy() => panelCancelChoosenLevelDummy?.SetActive(false);

    /// <summary>
    /// Marks <paramref name="slot"/> (1 to 60) as chosen without starting it, the way its level or bonus
    /// button marks it, for the info buttons that open the chosen-level panel.
    /// </summary>
    public void ChooseSlot(int slot)
    {
        if (slot < 1 || slot > SlotCount) return;
        int from = slot <= 50 ? 1 : 51, to = slot <= 50 ? 50 : SlotCount;
        for (int n = from; n <= to; n++) StartFlag(n) = n == slot;
    }

    /// <summary>Starts the slot shown on the chosen-level panel through its own button (which tests its gate).</summary>
    public void PlayChosenSlot()
    {
        if (Mode == GameMode.Pro)
        {
            int bonus = FirstChosen(51, SlotCount);
            if (bonus != 0) BonusButton(bonus - 50, bonus - 50);
            return;
        }
        int level = FirstChosen(1, 50);
        if (level != 0) LevelButton(level);
    }

    private int FirstChosen(int from, int to)
    {
        for (int n = from; n <= to; n++)
            if (StartFlag(n)) return n;
        return 0;
    }
}
