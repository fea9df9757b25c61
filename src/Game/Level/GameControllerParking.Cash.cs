using System.Globalization;
using Hitchyard.Engine;

namespace Hitchyard.Game;

public partial class GameControllerParking
{
    /// <summary>What the car offer costs; it sells the car whose price text is "4000".</summary>
    public const int CarOfferPrice = 4000;
    /// <summary>The ownership key of the offered car.</summary>
    public const string CarOfferKey = CarPrices.OwnershipKeyPrefix + CarPrices.CarOffer;
    /// <summary>The garage index of the offered car.</summary>
    public const int CarOfferCar = 1;
    /// <summary>What the free-cash video gives.</summary>
    public const int FreeCashAmount = 500;

    /// <summary>The level-complete panel's penalty, bonus, level cash and total labels.</summary>
    public Text? penalityText, bonusText, cashText, totalCashText;
    /// <summary>The level-complete panel's label of the player's cash before this level's is added.</summary>
    public Text? allCoinsText;
    /// <summary>The grade cash (1500, 1000 or 500) the double-cash video pays; 0 in advanced and pro mode.</summary>
    public int CurrentCash;
    /// <summary>The grade letter.</summary>
    public Text? txtGrade;
    /// <summary>The three grade stars (objects with an image); without the first no grade is shown.</summary>
    public GameObject? ImgStar1, ImgStar2, ImgStar3;
    /// <summary>The lit and the unlit star.</summary>
    public Sprite? spriteImgOn, spriteImgOff;
    /// <summary>The level's box-coin label, which the reward-box sequence counts down.</summary>
    public Text? coinsTextTemp;
    /// <summary>Played when the car picks up a reward box.</summary>
    public AudioClip? chestHitSound;
    /// <summary>The car offer panel; its Yes and No buttons call <see cref="UnlockCarYes"/> and <see cref="UnlockCarNo"/>.</summary>
    public GameObject? carUnlockInfoPanel;

    private static readonly string[] GradeLetters = ["A", "B", "C"];
    private static readonly int[] GradeCash = [1500, 1000, 500];

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Works out the level's cash and writes it into the level-complete panel's labels.</summary>
    public void CoinsManager()
    {
        bool beginner = Mode == GameMode.Beginner;
        bool clean = intTotalNoOfHits == 0;
        int bonus = World.Random.Range(50, 81);
        int penalty = World.Random.Range(20, 41);
        if (clean)
        {
            bonus *= 2;
            penalty = 0;
        }

        int cash;
        if (!beginner)
        {
            cash = World.Random.Range(1000, 1501);
            SetLabel(penalityText, "-" + Number(penalty));
        }
        else
        {
            SetLabel(penalityText, clean ? "0" : "-" + Number(penalty));
            cash = World.Random.Range(500, 801);
        }

        SetLabel(bonusText, Number(bonus));
        SetLabel(cashText, Number(cash));
        // The reward-box sequence counts this label into the balance.
        int total = bonus + cash - penalty;
        SetLabel(totalCashText, Number(total));
        SetLabel(allCoinsText, Number(Prefs.GetInt(PrefKeys.PocketCash)));
        // Banked in the frame the result is recorded, so no quit or kill during the count-down costs the pay.
        mysteryBoxManagerScript?.BankAhead(total);
    }

    /// <summary>Records the level's result, sets the grade cash and shows the grade.</summary>
    public void MethodLevelUnlocks()
    {
        UnlockingOneTouchLevels();
        int mode = Mode;
        if (mode != GameMode.Beginner && mode != GameMode.Expert) return;

        int grade = Math.Min(intTotalNoOfHits, 2);
        int scene = LevelScene;
        if (scene >= SceneIndex.FirstBeginnerLevel && scene <= SceneIndex.LastBeginnerLevel)
        {
            bool expert = mode == GameMode.Expert;
            int level = scene - 2;
            Prefs.SetInt(LevelResultKeys.Cleared(expert, level), 1);
            Prefs.SetString(LevelResultKeys.Time(expert, level), stringTimeSpend);
            Prefs.SetString(LevelResultKeys.Reward(expert, level), GradeLetters[grade]);

            string? achievement = (mode, scene) switch
            {
                (0, 12) => PrefKeys.Achive1DB,
                (0, 42) => PrefKeys.Achive2DB,
                (1, 22) => PrefKeys.Achive3DB,
                (1, 42) => PrefKeys.Achive4DB,
                _ => null,
            };
            // 2 means paid out; raising it again would pay it twice.
            if (achievement != null && Prefs.GetInt(achievement) == 0) Prefs.SetInt(achievement, 1);
        }

        CurrentCash = GradeCash[grade];
        if (ImgStar1 == null) return;
        SetStar(ImgStar1, true);
        SetStar(ImgStar2, grade <= 1);
        SetStar(ImgStar3, grade == 0);
        SetLabel(txtGrade, GradeLetters[grade]);
    }

    /// <summary>Records an expert level that has a scene of its own (scenes 54 to 93): cleared, grade "A".</summary>
    public void UnlockingOneTouchLevels()
    {
        int scene = LevelScene;
        if (scene < SceneIndex.FirstExpertLevel || scene > SceneIndex.Last) return;
        int level = scene - (SceneIndex.FirstExpertLevel - 1);
        Prefs.SetInt(LevelResultKeys.Cleared(expert: true, level), 1);
        Prefs.SetString(LevelResultKeys.Reward(expert: true, level), "A");
    }

    /// <summary>Asks for the video that pays the grade cash once more.</summary>
    public void DoubleCashFunc() => RequestRewardVideo(3);

    /// <summary>Pays the grade cash once more and shows the whole balance in the total label.</summary>
    public void GiveDoubleCash()
    {
        int cash = CashLedger.Bank(Prefs, CurrentCash);
        SetLabel(totalCashText, Number(cash));
    }

    /// <summary>Asks for the free-cash video.</summary>
    public void FreeCashFunc() => RequestRewardVideo(4);

    /// <summary>Pays the free cash.</summary>
    public void givefreecash() => CashLedger.Bank(Prefs, FreeCashAmount);

    /// <summary>
    /// The level-complete panel's next button: opens the car offer when it is due and affordable, otherwise goes
    /// to the next level. The offer's progress in "CarUnlockInfo" steps on either way.
    /// </summary>
    public void ButtonNext()
    {
        int info = Prefs.GetInt("CarUnlockInfo");
        bool affordable = CanBuyOfferedCar();
        if ((affordable && info == 0) || info == 2)
        {
            Prefs.SetInt("CarUnlockInfo", info + 1);
            if (affordable && carUnlockInfoPanel != null)
            {
                carUnlockInfoPanel.SetActive(true);
                return;
            }
        }
        else if (affordable)
        {
            Prefs.SetInt("CarUnlockInfo", info + 1);
        }
        LoadLevel();
    }

    /// <summary>The car offer's Yes: buys the car, selects it and goes to the next level.</summary>
    public void UnlockCarYes()
    {
        // Checked again: a second press must not pay twice.
        if (CanBuyOfferedCar())
        {
            Prefs.SetInt(PrefKeys.PocketCash, Prefs.GetInt(PrefKeys.PocketCash) - CarOfferPrice);
            Prefs.SetInt(CarOfferKey, 1);
            Prefs.SetInt(PrefKeys.WhichCar, CarOfferCar);
        }
        LoadLevel();
    }

    /// <summary>The car offer's No: goes to the next level.</summary>
    public void UnlockCarNo() => LoadLevel();

    private bool CanBuyOfferedCar() => Prefs.GetInt(PrefKeys.PocketCash) >= CarOfferPrice && Prefs.GetInt(CarOfferKey) == 0;

    private void SetStar(GameObject? star, bool lit)
    {
        var image = star?.GetComponent<Image>();
        if (image != null) image.Sprite = lit ? spriteImgOn : spriteImgOff;
    }

    private static void SetLabel(Text? label, string content)
    {
        if (label != null) label.Content = content;
    }
}
