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
}
