namespace Hitchyard.Content.Levels;

/// <summary>The tags the level builder puts on objects, which the game logic tests or looks up.</summary>
public static class LevelTags
{
    public const string Road = "road";
    public const string Obstacle = "Obstacle";
    public const string DoubleLine = "DoubleLine";
    public const string Parking1 = "Parking1";
    public const string Parking2 = "Parking2";
    public const string RotatingCar = "RotatingCar";
    public const string Traffic = "Traffic";
    public const string Waypoint = "waypoint";
    public const string RedSignal = "RedSignal";
    public const string Yellow = "Yellow";
    public const string AttachTrailer = "attachTrailer";
    public const string ConnectingCube = "ConnectingCube";
    public const string RewardBox = "RewardBox";
}
