using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// A barrier zone: the two arms open while the player's car or a traffic car drives through. Nothing
/// counts who is inside, so the first one to leave closes the arms.
/// </summary>
public class BarrierOpener : Behaviour
{
    public const string OpenParameter = "boolBarrierOpen";
    public const string CloseParameter = "boolBarrierClose";

    /// <summary>The animators of the two arms (a one-arm barrier names its arm twice).</summary>
    public Animator? gbBarrier1, gbBarrier2;

    protected override void OnTriggerEnter(Collider other) => Set(other, open: true);

    protected override void OnTriggerExit(Collider other) => Set(other, open: false);

    private void Set(Collider other, bool open)
    {
        if (!WorldTags.Alive(gbBarrier1) || !WorldTags.Alive(gbBarrier2)) return;
        if (!WorldTags.Has(other, WorldTags.Player) && !WorldTags.Has(other, WorldTags.Traffic)) return;
        Swing(gbBarrier1!, open);
        Swing(gbBarrier2!, open);
    }

    private static void Swing(Animator arm, bool open)
    {
        arm.SetBool(OpenParameter, open);
        arm.SetBool(CloseParameter, !open);
    }
}
