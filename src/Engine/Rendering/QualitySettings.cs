namespace Hitchyard.Engine;

/// <summary>
/// The world's quality level, 0 (low) to 2 (high), and the shadow settings that follow it. The level
/// outlives scene loads; code may change the shadow values after choosing a level.
/// </summary>
public sealed class QualitySettings
{
    private static readonly string[] LevelNames = ["Low", "Medium", "High"];
    private readonly DebugLog _log;
    private bool _shadows;
    private float _shadowDistance;
    private int _shadowResolution;

    internal QualitySettings(DebugLog log)
    {
        _log = log;
        SetLevel(LevelCount - 1);
    }

    /// <summary>The number of levels.</summary>
    public const int LevelCount = 3;

    /// <summary>The names of the levels, lowest first.</summary>
    public IReadOnlyList<string> Names => LevelNames;

    /// <summary>The current level.</summary>
    public int Level { get; private set; }

    /// <summary>Grows by one on every change, so a renderer knows when to rebuild its shadow maps.</summary>
    public int Version { get; private set; }

    /// <summary>Whether shadows are drawn at all.</summary>
    public bool Shadows { get => _shadows; set { _shadows = value; Version++; } }

    /// <summary>How far from the camera shadows are drawn.</summary>
    public float ShadowDistance { get => _shadowDistance; set { _shadowDistance = float.IsFinite(value) ? MathF.Max(0f, value) : _shadowDistance; Version++; } }

    /// <summary>The shadow map's width and height in pixels.</summary>
    public int ShadowResolution { get => _shadowResolution; set { _shadowResolution = Math.Clamp(value, 256, 8192); Version++; } }

    /// <summary>True when shadows are on and reach some distance.</summary>
    public bool ShadowsEnabled => _shadows && _shadowDistance > 0f;

    /// <summary>Chooses a level and its shadow values at once; a level outside 0..2 is logged and ignored.</summary>
    public void SetLevel(int level)
    {
        if (level < 0 || level >= LevelCount)
        {
            _log.Warning($"Quality level {level} does not exist (0 to {LevelCount - 1}); staying at {Level}.");
            return;
        }
        Level = level;
        (_shadows, _shadowDistance, _shadowResolution) = level switch
        {
            0 => (false, 0f, 512),
            1 => (true, 40f, 1024),
            _ => (true, 80f, 2048),
        };
        Version++;
    }
}
