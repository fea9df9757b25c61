namespace Hitchyard.Engine;

/// <summary>Shows or hides the target object while it runs.</summary>
public sealed record SetActiveClip(bool Active) : AnimatorClip
{
    internal override void Step(Transform target, ref AnimatorClipState state, float deltaTime) => target.GameObject.SetActive(Active);
}
