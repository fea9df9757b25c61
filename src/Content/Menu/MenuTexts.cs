/*
 * Supplies the words that the menu's panel builders put on buttons, plates and captions. The texts
 * are compile-time constants, which the compiler copies into the code that uses them, so an
 * assembly that reads one must be rebuilt after a change here. The language names are a list
 * instead, because the settings panel makes its buttons by looping over them.
 */
namespace Hitchyard.Content.Menu;

/// <summary>The menu's English texts, in one place for the translations that replace them.</summary>
public static class MenuTexts
{
    public const string Title = "HITCHYARD";
    public const string Tagline = "Park it. Tow it. Don't touch a thing.";
    public const string Play = "PLAY";
    public const string Garage = "GARAGE";
    public const string Settings = "SETTINGS";
    public const string Social = "SOCIAL";
    public const string Exit = "EXIT";
    /// <summary>
    /// Shared by the paint shop's and the settings panel's back buttons, so a new wording shows on
    /// both.
    /// </summary>
    public const string Back = "BACK";

    public const string Buy = "BUY";
    public const string Select = "SELECT";
    public const string Paint = "PAINT";
    public const string Flag = "FLAG";
    public const string Engine = "ENGINE";
    public const string Brake = "BRAKE";
    public const string Control = "CONTROL";
    public const string Gas = "GAS";
    /// <summary>
    /// The 5 is part of the text, so it does not follow a card count changed elsewhere.
    /// </summary>
    public const string CollectCards = "COLLECT 5 CARDS TO UNLOCK";
    public const string StarterCar = "YOUR FIRST CAR IS FREE";
    public const string NotEnoughCash = "Not enough cash! Park more cars to earn it.";

    public const string Controls = "CONTROLS";
    public const string Arrows = "ARROWS";
    public const string Wheel = "WHEEL";
    public const string Tilt = "TILT";
    public const string Music = "MUSIC";
    /// <summary>
    /// Names the current state, not the action: this caption is on the button shown while the music
    /// plays.
    /// </summary>
    public const string MusicOn = "MUSIC ON";
    public const string MusicOff = "MUSIC OFF";
    public const string Language = "LANGUAGE";

    /// <summary>The six language buttons, each in its own language, by language index.</summary>
    public static readonly IReadOnlyList<string> Languages = ["English", "中文", "Français", "Deutsch", "Español", "हिन्दी"];

    public const string ChooseLevel = "CHOOSE A LEVEL";
    public const string PreviousLevels = "PREVIOUS";
    public const string NextLevels = "MORE";
    public const string FollowUs = "FOLLOW US";
    public const string MoreGames = "MORE GAMES";
    public const string Facebook = "FACEBOOK";
    public const string RateUs = "RATE US";
    public const string QuitQuestion = "Leave the game?";
    public const string Yes = "YES";
    public const string No = "NO";
    public const string Loading = "Loading .    ";
}
