namespace Hitchyard.Desktop.Platform;

/// <summary>
/// Keeps one running copy of the game per saves folder: an exclusive OS lock on "preferences.lock" beside
/// the store, held for the whole run. The OS drops the lock when the process ends, however it ends, so a
/// crashed or killed copy never leaves the folder locked.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the saves folder.</summary>
    public const string FileName = "preferences.lock";

    private readonly FileStream _stream;

    private SaveFolderLock(FileStream stream) => _stream = stream;

    /// <summary>
    /// Takes the lock of <paramref name="dataDirectory"/>. Returns null with <paramref name="problem"/> set when
    /// another copy holds it (<paramref name="inUse"/> true) or the lock file cannot be made (false).
    /// </summary>
    public static SaveFolderLock? TryAcquire(string dataDirectory, out bool inUse, out string? problem)
    {
        inUse = false;
        problem = null;
        string path = Path.Combine(dataDirectory, FileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            // FileShare.None is an exclusive advisory lock on Unix (flock) and a share lock on Windows.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new SaveFolderLock(stream);
        }
        catch (IOException) when (File.Exists(path))
        {
            inUse = true;
            problem = $"the saves folder {dataDirectory} is in use by another copy of the game; close that one first.";
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = $"the saves folder {dataDirectory} cannot be locked ({ex.Message.TrimEnd('.')}).";
            return null;
        }
    }

    /// <inheritdoc />
    public void Dispose() => _stream.Dispose();
}
