namespace Hitchyard.Engine;

/// <summary>The kinds of callbacks a physics step delivers.</summary>
internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}
