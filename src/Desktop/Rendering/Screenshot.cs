using Raylib_cs;

namespace Hitchyard.Desktop.Rendering;

/// <summary>Saves what has been drawn this frame as a PNG; call after drawing, before the frame ends.</summary>
public static class Screenshot
{
    /// <summary>Writes the frame to <paramref name="path"/>; null on success, else why it failed.</summary>
    public static string? Save(string path)
    {
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ex.Message;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, path) ? null : "the image could not be written";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
