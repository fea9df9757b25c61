namespace Hitchyard.Game;

/// <summary>The preference keys, tags and texts of the menu and the garage.</summary>
public static class MenuKeys
{
    /// <summary>1 once the quality level has been set.</summary>
    public const string QulaityDb2 = "QulaityDb2";
    /// <summary>1 once the first-run defaults have been written.</summary>
    public const string FirstTime = "FirstTime";
    /// <summary>The second gate of achievements 3 and 4.</summary>
    public const string TUnlockedLevel15 = "TUnlockedLevel15";
    /// <summary>The tag of the menu's cash label.</summary>
    public const string CashLabelTag = "garagetxt";

    /// <summary>The keys written on the first run, in the order they are written.</summary>
    public static IReadOnlyList<(string Key, int Value)> FirstRunDefaults { get; } =
    [
        (PrefKeys.PocketCash, 500), (FirstTime, 1), ("AdNumber", 1), ("AdNumberR", 1), ("QualityCtrl", 2),
        ("MusicMenu", 1), ("RearView", 1), ("MusicGame", 1), ("AutoView", 1), ("VFXToning", 1),
        ("FastCamSwitch", 1), ("Level50Cleared", 1),
    ];

    private static readonly string[] ZbkmKeys = Enumerable.Range(1, 6).Select(i => "ZBKM" + i).ToArray();
    private static readonly string[] VelkKeys = Enumerable.Range(1, 10).Select(i => "VelkLevel" + i).ToArray();

    /// <summary>"ZBKM1" to "ZBKM6".</summary>
    public static string ZBKM(int n) => ZbkmKeys[n - 1];

    /// <summary>"VelkLevel1" to "VelkLevel10".</summary>
    public static string VelkLevel(int n) => VelkKeys[n - 1];

    /// <summary>The ownership key of a car with this price text: "MyCars" followed by the text.</summary>
    public static string Ownership(string priceText) => CarPrices.OwnershipKeyPrefix + priceText;

    /// <summary>The key of card <paramref name="card"/> (0 to 4) of car <paramref name="car"/> (1 to 14).</summary>
    public static string CarCard(int car, int card) => PrefKeys.CarCardsCounter + car.ToString(System.Globalization.CultureInfo.InvariantCulture)
        + card.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
