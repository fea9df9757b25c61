namespace Hitchyard.Content.Levels;

/// <summary>What the player drives in a level.</summary>
public enum TrailerMode
{
    /// <summary>The car alone.</summary>
    None,

    /// <summary>The car with its trailer hitched from the start.</summary>
    Hitched,

    /// <summary>The car alone until it backs into the hitch zone within the heading window.</summary>
    HitchUp,
}
