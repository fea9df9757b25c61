using Hitchyard.Engine;

namespace Hitchyard.Game;

// The level select's lock icons and grade grid, kept in step with the recorded results of the current mode.
public partial class MainMenu
{
    /// <summary>How long the grade grid trails the lock icons.</summary>
    public const float GradeGridDelay = 0.5f;

    // The pending grid refreshes, oldest first: when each is due and whether it reads the expert grades.
    // Every refresh of the icons queues one, as a delayed call by name would; a ring that only grows keeps
    // the steady frame free of allocations.
    private double[] _gridDue = new double[64];
    private bool[] _gridExpert = new bool[64];
    private int _gridHead, _gridCount;

    /// <summary>
    /// Sets the lock icons of the current mode (beginner or expert) and queues the grade grid's refresh
    /// ("MethodGrades" or "MethodGrades_ExpertMode") <see cref="GradeGridDelay"/> later; advanced and pro mode change nothing.
    /// </summary>
    public void MethodLevelUnlocksCheck()
    {
        RunDueGridRefreshes();
        int mode = Mode;
        if (mode != GameMode.Beginner && mode != GameMode.Expert) return;
        bool expert = mode == GameMode.Expert;

        for (int slot = 2; slot <= SlotCount; slot++)
        {
            string key = slot <= 51 ? LevelResultKeys.Cleared(expert, slot - 1) : LevelResultKeys.BonusCleared(expert, slot - 1);
            bool cleared = Prefs.GetInt(key) == 1;
            var icon = LockIcon(slot);
            if (icon == null) continue;
            if (cleared) icon.SetActive(false);
            else if (slot <= 50) icon.SetActive(true);
        }
        QueueGridRefresh(expert);
    }

    /// <summary>Refreshes the grade grid from the beginner grades.</summary>
    public void MethodGrades() => RefreshGrid(expert: false);

    /// <summary>Refreshes the grade grid from the expert grades.</summary>
    public void MethodGrades_ExpertMode() => RefreshGrid(expert: true);

    private void RefreshGrid(bool expert)
    {
        for (int slot = 1; slot <= SlotCount; slot++)
        {
            var (s1, s2, s3, letter) = GradeRow(slot);
            if (s1 == null || s2 == null || s3 == null || letter == null) continue;
            int stars = StarsOf(Prefs.GetString(LevelResultKeys.Reward(expert, slot)));
            SetStar(s1, stars >= 1);
            SetStar(s2, stars >= 2);
            SetStar(s3, stars >= 3);
            letter.Content = GradeText(stars);
        }
    }

    /// <summary>The stars a stored grade lights: "A" three, "B" two, "C" one, any other text none.</summary>
    public static int StarsOf(string? grade) => grade switch { "A" => 3, "B" => 2, "C" => 1, _ => 0 };

    /// <summary>The letter shown for a number of stars; "#" for none.</summary>
    public static string GradeText(int stars) => stars switch { 3 => "A", 2 => "B", 1 => "C", _ => "#" };

    private void SetStar(GameObject star, bool lit)
    {
        var image = star.GetComponent<Image>();
        if (image != null) image.Sprite = lit ? spriteImgStarOn : spriteImgStarOff;
    }

    private void QueueGridRefresh(bool expert)
    {
        if (_gridCount == _gridDue.Length)
        {
            var due = new double[_gridDue.Length * 2];
            var exp = new bool[_gridDue.Length * 2];
            for (int i = 0; i < _gridCount; i++)
            {
                due[i] = _gridDue[(_gridHead + i) % _gridDue.Length];
                exp[i] = _gridExpert[(_gridHead + i) % _gridDue.Length];
            }
            (_gridDue, _gridExpert, _gridHead) = (due, exp, 0);
        }
        int tail = (_gridHead + _gridCount) % _gridDue.Length;
        _gridDue[tail] = Time.ElapsedTime + GradeGridDelay;
        _gridExpert[tail] = expert;
        _gridCount++;
    }

    private void RunDueGridRefreshes()
    {
        double now = Time.ElapsedTime;
        while (_gridCount > 0 && _gridDue[_gridHead] <= now)
        {
            bool expert = _gridExpert[_gridHead];
            _gridHead = (_gridHead + 1) % _gridDue.Length;
            _gridCount--;
            if (expert) MethodGrades_ExpertMode();
            else MethodGrades();
        }
    }
}
