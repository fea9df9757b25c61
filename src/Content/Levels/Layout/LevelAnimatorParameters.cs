namespace Hitchyard.Content.Levels;

/// <summary>The animator parameters the builder defines on red signals and barrier arms, which the game logic sets.</summary>
public static class LevelAnimatorParameters
{
    public const string RedSignalActive = "BoolRedSignalActive";
    public const string RedSignalFalse = "BoolRedSignalFalse";
    public const string BarrierOpen = "boolBarrierOpen";
    public const string BarrierClose = "boolBarrierClose";
}
