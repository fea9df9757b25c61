namespace Hitchyard.Game;

/// <summary>Keys of the preferences store that more than one class reads or writes.</summary>
public static class PrefKeys
{
    /// <summary>The device's memory class: 1 for 1024 MB or less, 2 for 2048 MB or less, unset above.</summary>
    public const string LowerDvc = "LowerDvc";

    /// <summary>The build index of the level scene the shell loads; the chase camera reads it too, so the vehicle package holds the text.</summary>
    public const string LevelLoadDB = Hitchyard.Vehicles.VehicleCamera.LevelKey;

    /// <summary>The car index chosen in the garage, 0 to 14; a missing key reads 0.</summary>
    public const string WhichCar = "WhichCar";

    /// <summary>The mode number: 0 beginner, 1 expert, 2 advanced, 3 pro.</summary>
    public const string ModeSelection = "ModeSelection";

    /// <summary>The player's cash.</summary>
    public const string PocketCash = "PocketCash";

    /// <summary>The control scheme: 0 arrow buttons, 1 steering wheel, 2 tilt.</summary>
    public const string ControlSelect = "ControlSelect";

    /// <summary>1 once the control scheme was first set.</summary>
    public const string FisrtTimeConDB = "FisrtTimeConDB";

    /// <summary>1 music off, 0 (or missing) music on.</summary>
    public const string SoundDB = "SoundDB";

    /// <summary>The interface language, 0 to 5.</summary>
    public const string LanguageSet = "LanguageSet";

    /// <summary>The achievement flags: 1 earned, 2 paid.</summary>
    public const string Achive1DB = "Achive1DB", Achive2DB = "Achive2DB", Achive3DB = "Achive3DB", Achive4DB = "Achive4DB";

    /// <summary>The prefix of a car card's key; the car index and the card index follow it.</summary>
    public const string CarCardsCounter = "CarCardsCounter";

    /// <summary>The reward boxes waiting to be opened.</summary>
    public const string RewardBoxes = "RewardBoxes";

    /// <summary>A one-shot signal: 1 when the level completes, reset by the slot marker once it plays the completion particles.</summary>
    public const string LevelCompleteEffect = "LevelCompleteEffect";

    /// <summary>The prefix of a car's paint key ("DClrCar" + car index): its colour text.</summary>
    public const string DClrCar = "DClrCar";

    /// <summary>The chosen flag index (always an owned flag); a missing key reads 0.</summary>
    public const string CountFlag = "CountFlag";

    /// <summary>1 when the player chose no flag; the trailer reads it too, so the vehicle package holds the text.</summary>
    public const string NoFlag = Hitchyard.Vehicles.VehicleTrailer.NoFlagKey;

    /// <summary>The ads request channel: interstitial requests (1 asks, the ads manager clears them), served in this order.</summary>
    public const string LoadAdCallDB = "LoadAdCallDB", PauseAdCallDB = "PauseAdCallDB", LvlCompleteAdCallDB = "LvlCompleteAdCallDB", LvlFailedAdCallDB = "LvlFailedAdCallDB";

    /// <summary>1 asks the ads manager for a rewarded video; it clears the key.</summary>
    public const string RewardAdCallDB = "RewardAdCallDB";

    /// <summary>The ads manager's answer to a video request: 0 none, 1 reward earned, 2 no video available.</summary>
    public const string RewardWacthed = "RewardWacthed";

    /// <summary>Service gates: 1 switches the ads off for the install; 1 on a device of 512 MB or less; 1 when analytics is not available.</summary>
    public const string PServicesDB = "PServicesDB", ADSafeDB = "ADSafeDB", AnalyticsDB = "AnalyticsDB";

    /// <summary>1 once the store-app probe has run.</summary>
    public const string CheckOnceDB1 = "CheckOnceDB1";

    /// <summary>1 once a review was asked for (or failed), so the level-complete panel asks no more.</summary>
    public const string RateUsDB = "RateUsDB";

    /// <summary>1 once the player agreed to the privacy policy.</summary>
    public const string PolicyCheckDB = "PolicyCheckDB";
}
