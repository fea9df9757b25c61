/*
 * Wraps the bitmap's pixels in a temporary image to make a new GPU texture on each call, which the
 * calling cache keeps and must unload.
 */
using Raylib_cs;

namespace Hitchyard.Desktop.Text;

/// <summary>Uploads a rasterized text bitmap as a bilinear-filtered texture (white, straight alpha).</summary>
internal static class TextBitmapUpload
{
    public static unsafe Texture2D ToTexture(TextBitmap bitmap)
    {
        // The image only borrows this managed array, so the array stays pinned until the upload
        // has read it.
        fixed (byte* pixels = bitmap.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = bitmap.Width,
                Height = bitmap.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }
}
