namespace Hitchyard.Game;

/// <summary>The names the objectives look for on other objects.</summary>
public static class ObjectiveNames
{
    /// <summary>The player's car.</summary>
    public const string Player = "Player";

    /// <summary>The car's trailer.</summary>
    public const string Trailer = "Trailer";

    /// <summary>The level controller's object.</summary>
    public const string GameManager = "GameManager";
}
