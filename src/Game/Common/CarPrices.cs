namespace Hitchyard.Game;

/// <summary>
/// The cars' price texts by garage index (0 to 14): the one table the garage and the reward boxes both
/// take, so the two build the same ownership keys, "MyCars" followed by the car's price text.
/// </summary>
/// <remarks>
/// The texts are saved: a player's cars are the keys "MyCars" + text in the preferences store. Never
/// change, reorder or reformat them; a changed text takes that car away from every player who owns it.
/// Each text is a distinct decimal integer (the garage parses it as the price). "0" is the car that is
/// free from the start, "4000" the car the level's car offer sells, "9500" the daily reward's car.
/// </remarks>
public static class CarPrices
{
    /// <summary>The number of cars in the garage.</summary>
    public const int CarCount = 15;

    /// <summary>The price text of the car the level's car offer sells (garage index 1).</summary>
    public const string CarOffer = "4000";

    /// <summary>The price text of the car the daily reward gives (garage index 4).</summary>
    public const string DailyRewardCar = "9500";

    /// <summary>The prefix of every ownership key; the price text follows it.</summary>
    public const string OwnershipKeyPrefix = "MyCars";

    /// <summary>The price texts by garage index.</summary>
    public static readonly IReadOnlyList<string> Texts = Array.AsReadOnly(new[]
    {
        "0", CarOffer, "6000", "8000", DailyRewardCar, "12000", "15000", "18000",
        "21000", "24000", "27000", "30000", "35000", "40000", "50000",
    });

    /// <summary>A fresh copy of the table, for a component's own price list.</summary>
    public static string[] Copy() => [.. Texts];
}
