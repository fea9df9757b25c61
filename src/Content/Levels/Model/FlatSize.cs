namespace Hitchyard.Content.Levels;

/// <summary>A size on the ground, written [width, length] in a level file: width across, length along the heading.</summary>
public readonly record struct FlatSize(float Width, float Length)
{
    /// <inheritdoc />
    public override string ToString() => FormattableString.Invariant($"[{Width}, {Length}]");
}
