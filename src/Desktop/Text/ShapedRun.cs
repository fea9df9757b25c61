using SkiaSharp;

namespace Hitchyard.Desktop.Text;

/// <summary>Glyphs of one typeface after shaping, positioned from the run's start.</summary>
internal sealed record ShapedRun(SKFont Font, ushort[] Glyphs, SKPoint[] Positions, float Width);
