namespace Hitchyard.Desktop.Rendering;

/// <summary>Sorts transparent draws back to front. A struct, so sorting a span with it allocates nothing.</summary>
internal readonly struct FarthestFirst : IComparer<TransparentDraw>
{
    public int Compare(TransparentDraw a, TransparentDraw b) => b.DistanceSquared.CompareTo(a.DistanceSquared);
}
