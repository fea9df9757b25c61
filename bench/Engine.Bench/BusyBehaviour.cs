using Hitchyard.Engine;

namespace Hitchyard.Engine.Bench;

/// <summary>A behaviour with every per-frame callback overridden and empty: the loop's own cost.</summary>
public sealed class BusyBehaviour : Behaviour
{
    protected override void OnPhysicsStep() { }
    protected override void OnUpdate() { }
    protected override void OnLateUpdate() { }

    public void Tick() { }
}
