namespace Hitchyard.Engine;

/// <summary>Reaches the physics world from game code: <c>World.GetPhysics().Raycast(...)</c>.</summary>
public static class PhysicsWorldExtensions
{
    /// <summary>The world's physics world, made and attached on first use.</summary>
    public static PhysicsWorld GetPhysics(this World world) => PhysicsWorld.Attach(world);
}
