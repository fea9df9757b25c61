namespace Hitchyard.Desktop.Platform;

/// <summary>
/// When to give back the memory a scene load leaves behind. Building a scene (and the work the game starts in
/// the background meanwhile) makes the collector grow its heap, and the steady state that follows allocates
/// nothing, so that room would stay committed for the whole level. Once a load is over — its loading cover gone
/// and <see cref="QuietFrames"/> frames drawn since — one aggressive collection compacts the heap and returns
/// the free part to the system (about 20 ms, once per load).
/// </summary>
public sealed class LoadCompaction
{
    /// <summary>Frames after a load (and its cover) before the collection.</summary>
    public const int QuietFrames = 30;

    private int _scenes = int.MinValue;
    private bool _pending;
    private int _quiet;

    /// <summary>
    /// Counts one frame; <paramref name="scenes"/> stands for the loaded scenes (any value that changes with a load),
    /// <paramref name="coverShown"/> says whether a loading cover is up. True on the one frame to collect on.
    /// </summary>
    public bool Frame(int scenes, bool coverShown)
    {
        if (scenes != _scenes)
        {
            _scenes = scenes;
            _pending = true;
            _quiet = 0;
            return false;
        }
        if (!_pending) return false;
        if (coverShown)
        {
            _quiet = 0;
            return false;
        }
        if (++_quiet < QuietFrames) return false;
        _pending = false;
        return true;
    }

    /// <summary>True while a load's collection is still to come.</summary>
    public bool Pending => _pending;

    /// <summary>Compacts the managed heap and returns its free memory to the system.</summary>
    public static void Collect() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
