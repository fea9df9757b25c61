/*
 * Holds the HUD's wording as compile-time constants, which the panel builders pass to labels,
 * plates and buttons while they create them. The built text objects then carry their own text, so
 * game code changes what is shown through LevelHud and leaves these values alone. Because they are
 * constants, the compiler copies them into the code that uses them, and an assembly that refers to
 * them must be rebuilt to pick up a new wording.
 */
namespace Hitchyard.Content.Hud;

/// <summary>The HUD's English texts, in one place for the translations that replace them.</summary>
public static class HudTexts
{
    // Shared by several panels.
    public const string Restart = "RESTART";
    public const string MainMenu = "MENU";
    public const string CashLabel = "CASH";
    /// <summary>
    /// Starting text of the amounts: the cash displays and the level-complete cash lines show it
    /// until a real figure is written over it.
    /// </summary>
    public const string Zero = "0";
    public const string Yes = "WATCH";
    public const string No = "NO THANKS";

    // Pause.
    public const string Paused = "PAUSED";
    public const string Resume = "RESUME";
    /// <summary>
    /// The 500 is only part of the text, linked to no value, so a different reward needs this
    /// string changed as well; the same goes for the 30 seconds in MoreTime and the 4000 in
    /// CarOffer.
    /// </summary>
    public const string FreeCash = "FREE 500";

    // Level complete.
    public const string LevelComplete = "LEVEL COMPLETE";
    public const string DoubleCash = "DOUBLE CASH";
    public const string Next = "NEXT";
    public const string Bonus = "Bonus";
    public const string Penalty = "Penalty";
    public const string LevelCash = "Level cash";
    public const string Total = "Total";
    /// <summary>
    /// The letter the grade text is built with, not a computed result.
    /// </summary>
    public const string TopGrade = "A";

    // Level failed and the video offers.
    public const string LevelFailed = "LEVEL FAILED";
    public const string MoreRewinds = "Out of rewinds! Watch a video to get more?";
    public const string MoreTime = "Time is up! Watch a video for 30 more seconds?";

    // Play.
    public const string Start = "START";
    public const string StartHint = "Park in the glowing bay";
    public const string NoTime = "-:-";
    public const string Speed = "SPEED";
    public const string RewindPlay = "PLAY";
    public const string DoubleLine = "Don't cross the double line!";
    public const string CameraTutorial = "Drag the screen to look around";
    public const string Forward = "D";
    public const string Reverse = "R";

    // Choosers.
    public const string Controls = "CONTROLS";
    public const string Arrows = "ARROWS";
    /// <summary>
    /// Also drawn across a steering wheel that has no picture, so a new wording has to fit there
    /// too.
    /// </summary>
    public const string Wheel = "WHEEL";
    public const string Tilt = "TILT";
    public const string Handling = "HANDLING";
    public const string Arcade = "ARCADE";
    public const string Racing = "RACING";
    public const string Drift = "DRIFT";
    public const string Fun = "FUN";

    // Notices and offers.
    public const string Loading = "LOADING";
    public const string VideoNotAvailable = "No video is available right now. Please try again later.";
    public const string Ok = "OK";
    public const string CarOffer = "Unlock this car for 4000 cash?";
    public const string Unlock = "UNLOCK";
    public const string Later = "LATER";
    public const string RateUs = "Enjoying the game? Please rate us!";
    public const string Rate = "RATE";

    // Reward boxes.
    public const string TapToOpen = "Tap the chest to open it";
    public const string TapToContinue = "TAP TO CONTINUE";
    public const string NewCarUnlocked = "NEW CAR UNLOCKED!";
}
