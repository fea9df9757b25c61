using Hitchyard.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Hitchyard.Desktop.Ui;

/// <summary>Raylib textures of the engine's sprites, uploaded once and again when a sprite's pixels change.</summary>
public sealed class SpriteTextureCache : IDisposable
{
    private readonly Dictionary<Sprite, (Texture2D Texture, int Version)> _textures = new(ReferenceEqualityComparer.Instance);
    private byte[] _flipped = [];

    /// <summary>The texture of a sprite with pixels; null for a sprite known only by name (drawn as a plain rectangle).</summary>
    public Texture2D? Get(Sprite sprite)
    {
        if (sprite.Pixels is null) return null;
        if (_textures.TryGetValue(sprite, out var held))
        {
            if (held.Version == sprite.Version) return held.Texture;
            Raylib.UnloadTexture(held.Texture);
        }
        var texture = Upload(sprite);
        _textures[sprite] = (texture, sprite.Version);
        return texture;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var (texture, _) in _textures.Values) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }

    // Sprites keep their bottom row first; textures want the top row first.
    private unsafe Texture2D Upload(Sprite sprite)
    {
        int row = sprite.Width * 4;
        int size = row * sprite.Height;
        if (_flipped.Length < size) _flipped = new byte[size];
        for (int y = 0; y < sprite.Height; y++)
            Buffer.BlockCopy(sprite.Pixels!, y * row, _flipped, (sprite.Height - 1 - y) * row, row);
        fixed (byte* pixels = _flipped)
        {
            var image = new Image { Data = pixels, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }
}
