namespace Hitchyard.Desktop.Rendering;

/// <summary>
/// Sorts transparent draws back to front, in place and without allocating (the library sorts box a
/// comparer). An insertion sort: a frame has a handful of see-through draws, mostly in last frame's
/// order already, and equal distances keep their order so nothing flickers.
/// </summary>
public static class FarthestFirst
{
    /// <summary>Sorts the draws, farthest first.</summary>
    public static void Sort(Span<TransparentDraw> draws)
    {
        for (int i = 1; i < draws.Length; i++)
        {
            var draw = draws[i];
            int j = i - 1;
            while (j >= 0 && draws[j].DistanceSquared < draw.DistanceSquared)
            {
                draws[j + 1] = draws[j];
                j--;
            }
            draws[j + 1] = draw;
        }
    }
}
