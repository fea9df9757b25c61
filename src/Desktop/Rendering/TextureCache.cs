/*
 * Keeps one GPU texture per engine texture object and uploads it again when its version number
 * changes. Callers should ask for it at each draw, since a handle kept from earlier may have been
 * unloaded.
 */
using Raylib_cs;
using EngineTexture = Hitchyard.Engine.Texture;

namespace Hitchyard.Desktop.Rendering;

/// <summary>Raylib copies of the engine's material textures, uploaded once a version.</summary>
public sealed class TextureCache : IDisposable
{
    /// <summary>
    /// Compared by reference, so two texture objects with equal contents get separate uploads.
    /// </summary>
    private readonly Dictionary<EngineTexture, (Texture2D Texture, int Version)> _textures = new(ReferenceEqualityComparer.Instance);

    /// <summary>The raylib texture for an engine texture.</summary>
    public Texture2D Get(EngineTexture texture)
    {
        if (_textures.TryGetValue(texture, out var held))
        {
            if (held.Version == texture.Version) return held.Texture;
            Raylib.UnloadTexture(held.Texture);
        }
        var uploaded = Upload(texture);
        _textures[texture] = (uploaded, texture.Version);
        return uploaded;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var (texture, _) in _textures.Values) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }

    private static unsafe Texture2D Upload(EngineTexture texture)
    {
        // Pinned so the garbage collector can't move the pixels during the upload. The image only
        // borrows this managed memory, so it must not go to UnloadImage. Four bytes a pixel are
        // read: 2 x 2 needs 16.
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var uploaded = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(uploaded, texture.PointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(uploaded, TextureWrap.Repeat);
            return uploaded;
        }
    }
}
