namespace Hitchyard.Content.Levels;

/// <summary>
/// Something a vehicle must not touch, for the validator: a footprint and a label. A barrier arm
/// also names its barrier, since an arm is only in the way until its zone opens it.
/// </summary>
public sealed record SolidPiece(string Label, FlatRect Footprint, int? BarrierIndex = null);
