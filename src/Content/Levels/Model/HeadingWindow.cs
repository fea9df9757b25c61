namespace Hitchyard.Content.Levels;

/// <summary>A range of headings in degrees, written [min, max]; a heading is inside when min &lt; h &lt; max.</summary>
public readonly record struct HeadingWindow(float Min, float Max)
{
    /// <summary>True when the heading lies strictly between the bounds (no wrap at 0 / 360).</summary>
    public bool Contains(float heading) => Min < heading && heading < Max;

    /// <inheritdoc />
    public override string ToString() => FormattableString.Invariant($"[{Min}, {Max}]");
}
