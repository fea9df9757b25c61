using Hitchyard.Desktop.Text;

namespace Hitchyard.Desktop.Ui;

/// <summary>The largest font size at which a text fits its rectangle, remembered per text and rectangle.</summary>
public sealed class BestFitCache
{
    private readonly TextRasterizer _rasterizer;
    private readonly Dictionary<(string, bool, int, int, int, int, bool), int> _sizes = new();

    /// <summary>A cache measuring with <paramref name="rasterizer"/>.</summary>
    public BestFitCache(TextRasterizer rasterizer) => _rasterizer = rasterizer;

    /// <summary>The chosen size in pixels between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public int SizeFor(string text, bool bold, int width, int height, int min, int max, bool wrap)
    {
        min = Math.Max(1, min);
        max = Math.Clamp(max, min, TextStyle.MaxPixelSize);
        var key = (text, bold, width, height, min, max, wrap);
        if (_sizes.TryGetValue(key, out int size)) return size;
        if (_sizes.Count > 4096) _sizes.Clear(); // a label counting every frame must not grow this forever

        // Binary search: fitting only gets harder as the size grows.
        int lo = min, hi = max;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            var (w, h) = _rasterizer.Measure(text, new TextStyle(mid, bold, HorizontalAlign.Left, wrap ? width : 0));
            if (w <= width + 0.5f && h <= height + 0.5f) lo = mid;
            else hi = mid - 1;
        }
        _sizes[key] = lo;
        return lo;
    }
}
