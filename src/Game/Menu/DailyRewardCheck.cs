using System.Globalization;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// The daily reward in the menu: the panel opens on the first run and then at a menu start at least a
/// whole day after it was last shown. It offers one step of a seven-step cycle ("ClaimRewardDB": boxes,
/// cash, once the daily reward's car); a claim grants it and moves the cycle on. Boxes open through the
/// menu's <see cref="MysteryBoxManager"/>. The time of the last showing, "PlayDate", is kept as ISO 8601
/// with the offset, which reads back the same under any locale.
/// </summary>
public class DailyRewardCheck : Behaviour
{
    /// <summary>The number of steps in the cycle.</summary>
    public const int StepCount = 7;
    /// <summary>The pattern of the first "PlayDate" written by earlier versions (12-hour clock, no AM/PM marker).</summary>
    public const string LegacyFirstPattern = "MM/dd/yyy hh:mm:ss";
    /// <summary>The pattern "PlayDate" is written in: ISO 8601 with the offset.</summary>
    public const string StoredPattern = "o";

    /// <summary>1 after the panel's first showing.</summary>
    public const string FTimeKey = "FTime";
    /// <summary>The local date and time of the last showing.</summary>
    public const string PlayDateKey = "PlayDate";
    /// <summary>The step to grant next, 0 to 6.</summary>
    public const string ClaimRewardKey = "ClaimRewardDB";
    /// <summary>The caption of step 2 while the car is still to be won, and once it is owned.</summary>
    public const string CarCaption = "RED GEM", BoxesCaption = "Mystery Boxes";

    /// <summary>The menu's reward-box sequence.</summary>
    public MysteryBoxManager? mysteryBoxInstance;
    /// <summary>The panel.</summary>
    public GameObject? DailyRewradPanel;
    /// <summary>The cash label refreshed after a claim.</summary>
    public Text? ScoreText;
    /// <summary>The highlight of each step (step 0 is <c>Blink_img1</c>).</summary>
    public GameObject? Blink_img1, Blink_img2, Blink_img3, Blink_img4, Blink_img5, Blink_img6, Blink_img7;
    /// <summary>The pictures of step 2: the car, or boxes once the car is owned.</summary>
    public GameObject? carImage, boxImage;
    /// <summary>The caption of step 2.</summary>
    public Text? day3Text;

    private PreferencesStore Prefs => World.Preferences;
    private static string CarKey => CarPrices.OwnershipKeyPrefix + CarPrices.DailyRewardCar;

    protected override void OnStart()
    {
        if (Prefs.GetInt(FTimeKey) == 0)
        {
            WritePlayDate();
            BtnCheckkCall();
            Prefs.SetInt(FTimeKey, 1);
        }
        dayCheck();
        if (Prefs.GetInt(CarKey) == 1)
        {
            boxImage?.SetActive(true);
            if (day3Text != null) day3Text.Content = BoxesCaption;
        }
        else
        {
            carImage?.SetActive(true);
            if (day3Text != null) day3Text.Content = CarCaption;
        }
    }

    /// <summary>Shows the panel with the current step highlighted.</summary>
    public void BtnCheckkCall()
    {
        DailyRewradPanel?.SetActive(true);
        int step = Prefs.GetInt(ClaimRewardKey);
        if (step is < 0 or >= StepCount) return;
        for (int s = 0; s < StepCount; s++) Highlight(s)?.SetActive(s == step);
    }

    /// <summary>Shows the panel when a whole day has passed since the last showing; a time that cannot be read counts as one.</summary>
    public void dayCheck()
    {
        string text = Prefs.GetString(PlayDateKey);
        var now = World.Device.Now;
        TimeSpan elapsed;
        if (TryReadStored(text, out var stored)) elapsed = new DateTimeOffset(now) - stored;
        else if (TryReadLegacy(text, World.Device.Culture, out var legacy)) elapsed = now - legacy;
        else
        {
            World.Log.Warning($"Daily reward: the last showing (\"{text}\") cannot be read; counted as a day ago.");
            elapsed = TimeSpan.FromDays(1);
        }
        if (elapsed < TimeSpan.FromDays(1)) return;
        WritePlayDate();
        BtnCheckkCall();
    }

    /// <summary>The claim button: grants the step on offer, moves the cycle on and closes the panel.</summary>
    public void DailyReward_Claim_Btn_Click()
    {
        int step = Prefs.GetInt(ClaimRewardKey);
        switch (step)
        {
            case 0: case 4: OpenBoxes(1); break;
            case 1: AddCash(200); break;
            case 2:
                if (Prefs.GetInt(CarKey) == 1) OpenBoxes(2);
                else Prefs.SetInt(CarKey, 1);
                break;
            case 3: AddCash(400); break;
            case 5: AddCash(600); break;
            case 6: OpenBoxes(2); break;
        }
        if (ScoreText != null) ScoreText.Content = Prefs.GetInt(PrefKeys.PocketCash).ToString(CultureInfo.InvariantCulture);
        Prefs.SetInt(ClaimRewardKey, step < StepCount - 1 ? step + 1 : 0);
        DailyRewradPanel?.SetActive(false);
    }

    /// <summary>The cancel button: closes the panel; the step is kept for the next showing.</summary>
    public void DailyReward_Cancel_Btn_Click() => DailyRewradPanel?.SetActive(false);

    /// <summary>Reads a "PlayDate" in the stored form, ISO 8601 with the offset.</summary>
    public static bool TryReadStored(string? text, out DateTimeOffset time) =>
        DateTimeOffset.TryParseExact(text, StoredPattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);

    /// <summary>
    /// Reads a "PlayDate" of an earlier version: the locale's own date text first, then the first-write
    /// pattern under the locale and under the invariant culture (a text written under another locale).
    /// </summary>
    public static bool TryReadLegacy(string? text, CultureInfo culture, out DateTime time)
    {
        time = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        return DateTime.TryParse(text, culture, DateTimeStyles.None, out time)
            || DateTime.TryParseExact(text, LegacyReadPatterns, culture, DateTimeStyles.None, out time)
            || DateTime.TryParseExact(text, LegacyReadPatterns, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
    }

    // The first-write pattern as it reads back: "yyy" writes the full year, which parsing takes only as "yyyy".
    private static readonly string[] LegacyReadPatterns = [LegacyFirstPattern, "MM/dd/yyyy hh:mm:ss"];

    private void WritePlayDate() =>
        Prefs.SetString(PlayDateKey, new DateTimeOffset(World.Device.Now).ToString(StoredPattern, CultureInfo.InvariantCulture));

    private void OpenBoxes(int boxes)
    {
        Prefs.SetInt(PrefKeys.RewardBoxes, boxes);
        if (mysteryBoxInstance != null && !mysteryBoxInstance.IsDestroyed) mysteryBoxInstance.CheckMysteryBox();
        else World.Log.Warning("Daily reward: the menu has no reward-box display; the boxes wait for the next one.");
    }

    private void AddCash(int amount) => Prefs.SetInt(PrefKeys.PocketCash, Prefs.GetInt(PrefKeys.PocketCash) + amount);

    private GameObject? Highlight(int step) => step switch
    {
        0 => Blink_img1, 1 => Blink_img2, 2 => Blink_img3, 3 => Blink_img4, 4 => Blink_img5, 5 => Blink_img6, 6 => Blink_img7,
        _ => null,
    };
}
