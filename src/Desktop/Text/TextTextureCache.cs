using Raylib_cs;

namespace Hitchyard.Desktop.Text;

/// <summary>
/// Raylib textures of rasterized texts, made on first use and kept while they are drawn; a text not
/// drawn for a while is released, so changing labels (timers, counters) do not pile up.
/// </summary>
public sealed class TextTextureCache : IDisposable
{
    private readonly TextRasterizer _rasterizer;
    private readonly Dictionary<TextTextureKey, Entry> _entries = new();
    private readonly List<TextTextureKey> _stale = new();

    /// <summary>A cache drawing through <paramref name="rasterizer"/>.</summary>
    public TextTextureCache(TextRasterizer rasterizer) => _rasterizer = rasterizer;

    /// <summary>Textures made since the start (for tests and benchmarks).</summary>
    public int RasterizedCount { get; private set; }

    /// <summary>Textures held now.</summary>
    public int Count => _entries.Count;

    /// <summary>A text's texture and its layout facts.</summary>
    public sealed class Entry
    {
        internal Entry(Texture2D texture, TextBitmap bitmap)
        {
            Texture = texture;
            Width = bitmap.Width;
            Height = bitmap.Height;
            Padding = bitmap.Padding;
            ContentWidth = bitmap.ContentWidth;
        }

        /// <summary>The texture (white text, straight alpha).</summary>
        public Texture2D Texture { get; }

        /// <summary>Width in pixels, padding included.</summary>
        public int Width { get; }

        /// <summary>Height in pixels, padding included.</summary>
        public int Height { get; }

        /// <summary>Empty pixels on every side.</summary>
        public int Padding { get; }

        /// <summary>The longest line's width.</summary>
        public float ContentWidth { get; }

        internal long LastUsed;
    }

    /// <summary>The texture for a text, rasterizing and uploading it when it is new.</summary>
    public Entry Get(in TextTextureKey key, long frame)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            var bitmap = _rasterizer.Rasterize(key.Text, new TextStyle(key.PixelSize, key.Bold, key.Align, key.WrapWidth));
            entry = new Entry(TextBitmapUpload.ToTexture(bitmap), bitmap);
            _entries[key] = entry;
            RasterizedCount++;
        }
        entry.LastUsed = frame;
        return entry;
    }

    /// <summary>Releases texts not drawn in the last <paramref name="frames"/> frames.</summary>
    public void ReleaseUnused(long frame, int frames)
    {
        _stale.Clear();
        foreach (var (key, entry) in _entries)
            if (frame - entry.LastUsed > frames) _stale.Add(key);
        foreach (var key in _stale)
        {
            Raylib.UnloadTexture(_entries[key].Texture);
            _entries.Remove(key);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Texture);
        _entries.Clear();
    }
}
