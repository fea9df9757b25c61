using System.Numerics;

namespace Hitchyard.Content.Menu;

/// <summary>Fits a grid of equal buttons into the room of a few full-size rows, with more columns and smaller buttons as the count grows.</summary>
internal static class LevelGrid
{
    /// <summary>
    /// The columns and the scale of the buttons for <paramref name="count"/> buttons of <paramref name="cell"/>
    /// each, in the room of <paramref name="rows"/> full-size rows of <paramref name="columns"/>: the column count
    /// (at least <paramref name="columns"/>) that keeps the buttons largest, and a scale of 1 while they fit.
    /// </summary>
    public static (int Columns, float Scale) Fit(int count, int columns, Vector2 cell, int rows)
    {
        var room = new Vector2(columns * cell.X, rows * cell.Y);
        int best = columns;
        float bestScale = 0f;
        for (int c = columns; c <= Math.Max(columns, count); c++)
        {
            int needed = Math.Max(1, (count + c - 1) / c);
            float scale = MathF.Min(1f, MathF.Min(room.X / (c * cell.X), room.Y / (needed * cell.Y)));
            if (scale > bestScale + 1e-4f)
            {
                best = c;
                bestScale = scale;
            }
        }
        return (best, bestScale);
    }
}
