using Hitchyard.Engine;

using Hitchyard.Content.Scenes;

namespace Hitchyard.Content.Behaviours;

/// <summary>Destroys its object a while after it appears (one-shot effects).</summary>
public class SelfDestroy : Behaviour
{
    /// <summary>Seconds of game time before the object goes.</summary>
    public float seconds = 2f;

    protected override void OnStart() => Invoke(nameof(Vanish), seconds);

    /// <summary>Destroys the object.</summary>
    public void Vanish() => World.Destroy(GameObject);
}
