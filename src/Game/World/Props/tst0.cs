using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>Shakes the camera with its hit sound whenever the primary pointer button goes down.</summary>
public class tst0 : Behaviour
{
    /// <summary>The shaker; the one on this object when left empty.</summary>
    public CameraShaker? randomShaker;

    protected override void OnStart()
    {
        if (!WorldTags.Alive(randomShaker)) randomShaker = GetComponent<CameraShaker>();
    }

    protected override void OnUpdate()
    {
        if (World.Input.PointerPressed && WorldTags.Alive(randomShaker)) randomShaker!.RandomShake();
    }
}
