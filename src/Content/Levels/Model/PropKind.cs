using System.Text.Json.Serialization;

namespace Hitchyard.Content.Levels;

/// <summary>The moving decorations a level can place.</summary>
[JsonConverter(typeof(NamedEnumConverter<PropKind>))]
public enum PropKind
{
    /// <summary>A sign board turning on top of a pole.</summary>
    Spinner,

    /// <summary>A turntable with a car on show.</summary>
    Turntable,

    /// <summary>A pole with a lamp that blinks once a second.</summary>
    Beacon,

    /// <summary>A floating arrow that bobs up and down and points at the slot, with its drop shadow on the ground.</summary>
    Arrow,

    /// <summary>A tyre-shop sign: a big tyre spinning on a post.</summary>
    TyreSign,

    /// <summary>A tyre-shop stand with two tyres turning opposite ways.</summary>
    TwinTyres,

    /// <summary>A car on a plinth whose back tyres spin while the player's car spins in place with the gas held.</summary>
    ShowCar,

    /// <summary>A treasure chest turning slowly on a pedestal.</summary>
    Chest,

    /// <summary>A round badge on a pole, spinning like a wheel.</summary>
    Badge,

    /// <summary>A delivery drone that flies once along its <c>path</c> (up to nine points) and is gone at the ninth.</summary>
    Drone,

    /// <summary>A welcome banner over the start that is taken down 3 s into the level.</summary>
    StartBanner,
}
