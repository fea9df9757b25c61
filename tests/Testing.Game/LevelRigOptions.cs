using Hitchyard.Engine;

namespace Hitchyard.Testing;

/// <summary>Where a <see cref="LevelRig"/> runs its level.</summary>
public enum LevelRigPlace
{
    /// <summary>The level scene added on top of the level shell, which stays the active scene (as the game plays).</summary>
    Shell,

    /// <summary>The level scene loaded alone, as the active scene.</summary>
    Alone,

    /// <summary>Only the menu scene is loaded; the level is not.</summary>
    Menu,
}

/// <summary>What a <see cref="LevelRig"/> builds and how it starts.</summary>
public sealed record LevelRigOptions
{
    /// <summary>The level's scene index, also written to "LevelLoadDB". Not 1 or 2 (menu and shell).</summary>
    public int Scene { get; init; } = 6;

    /// <summary>The mode written to "ModeSelection".</summary>
    public int Mode { get; init; }

    /// <summary>Where the level runs.</summary>
    public LevelRigPlace Place { get; init; } = LevelRigPlace.Shell;

    /// <summary>
    /// The driving world: ground tagged "road", the chase camera, a car template spawned by the level manager
    /// (which then runs the controller's set-up), the spin pivot and the recorded camera object. Without it the
    /// controller runs with its HUD but is never set up.
    /// </summary>
    public bool Car { get; init; } = true;

    /// <summary>Hitches a trailer (with its recorder and crash detector) to the car template.</summary>
    public bool Trailer { get; init; }

    /// <summary>The real seconds a frame lasts, from the first load on.</summary>
    public float FrameTime { get; init; } = 1f / 60f;

    /// <summary>The device; a default fake one when not set.</summary>
    public FakeDeviceInfo? Device { get; init; }

    /// <summary>Writes more keys after "LevelLoadDB" and "ModeSelection", before anything loads.</summary>
    public Action<PreferencesStore>? Prefs { get; init; }

    /// <summary>
    /// Adds to the level scene after the rig's own content is built and wired, before the scene wakes: the
    /// place to give the controller scene values (timer, allowance, tables) or to add test objects.
    /// </summary>
    public Action<Scene, LevelRig>? Level { get; init; }

    /// <summary>Builds the menu scene's content (an empty "Menu" object is always there).</summary>
    public Action<Scene, LevelRig>? Menu { get; init; }
}
