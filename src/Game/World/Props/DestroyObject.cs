using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>Hides its object 3 s after its first frame (the object is deactivated, not destroyed).</summary>
public class DestroyObject : Behaviour
{
    public const float Delay = 3f;

    protected override void OnStart() => Invoke(nameof(DestroyThisObject), Delay);

    private void DestroyThisObject() => GameObject.SetActive(false);
}
