using System.Globalization;

namespace Hitchyard.Game;

/// <summary>
/// The keys of the recorded level results that the level select reads, made once so the per-frame refresh
/// builds no text: "Level" + N + "Cleared", "Reward" and "Time" for beginner mode, the same with "Expert"
/// in front for expert mode, and the bonus pack's "LevelVelk" + N + "Cleared" and "Time" for slots 51 to 60.
/// </summary>
public static class LevelResultKeys
{
    private const int Slots = 60;
    private static readonly string[][] ClearedKeys = Table(n => "Level" + Number(n) + "Cleared");
    private static readonly string[][] RewardKeys = Table(n => "Level" + Number(n) + "Reward");
    private static readonly string[][] TimeKeys = Table(n => "Level" + Number(n) + "Time");
    private static readonly string[][] BonusClearedKeys = Table(n => "LevelVelk" + Number(n) + "Cleared");
    private static readonly string[][] BonusTimeKeys = Table(n => "LevelVelk" + Number(n) + "Time");

    /// <summary>"Level<N>Cleared" (or "ExpertLevel<N>Cleared"), N from 1 to 60.</summary>
    public static string Cleared(bool expert, int n) => ClearedKeys[expert ? 1 : 0][n];

    /// <summary>"Level<N>Reward" (or "ExpertLevel<N>Reward"), N from 1 to 60.</summary>
    public static string Reward(bool expert, int n) => RewardKeys[expert ? 1 : 0][n];

    /// <summary>"Level<N>Time" (or "ExpertLevel<N>Time"), N from 1 to 60.</summary>
    public static string Time(bool expert, int n) => TimeKeys[expert ? 1 : 0][n];

    /// <summary>"LevelVelk<N>Cleared" (or "ExpertLevelVelk<N>Cleared"), N from 1 to 60.</summary>
    public static string BonusCleared(bool expert, int n) => BonusClearedKeys[expert ? 1 : 0][n];

    /// <summary>"LevelVelk<N>Time" (or "ExpertLevelVelk<N>Time"), N from 1 to 60.</summary>
    public static string BonusTime(bool expert, int n) => BonusTimeKeys[expert ? 1 : 0][n];

    /// <summary>A plain decimal number, the way the level select shows and keys it.</summary>
    public static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string[][] Table(Func<int, string> key) =>
    [
        Enumerable.Range(0, Slots + 1).Select(n => n == 0 ? "" : key(n)).ToArray(),
        Enumerable.Range(0, Slots + 1).Select(n => n == 0 ? "" : "Expert" + key(n)).ToArray(),
    ];
}
