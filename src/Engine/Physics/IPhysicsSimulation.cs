namespace Hitchyard.Engine;

/// <summary>The physics world that the frame loop steps right after the behaviours' physics steps.</summary>
public interface IPhysicsSimulation
{
    /// <summary>Advances the simulation by one fixed step and delivers its trigger and collision callbacks.</summary>
    void Step(float fixedDeltaTime);
}
