namespace Hitchyard.Engine;

/// <summary>
/// A small animation an animator runs while its condition holds. Clips are plain data shared between
/// clones: the target is found by <see cref="TargetPath"/> below the animator's object, and the
/// animator keeps the running state.
/// </summary>
public abstract record AnimatorClip
{
    /// <summary>The path of the animated child below the animator's object ("Arm", "Lid/Hinge"); empty for the object itself.</summary>
    public string TargetPath { get; init; } = "";

    /// <summary>Moves the target on by one frame; <paramref name="state"/> says how long the clip has been running.</summary>
    internal abstract void Step(Transform target, ref AnimatorClipState state, float deltaTime);
}
