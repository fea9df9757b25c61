using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>One checkpoint's trigger: the player's car driving in moves the checkpoint chain on.</summary>
public class ICP : Behaviour
{
    /// <summary>The level's checkpoint chain, found at the first frame.</summary>
    public CheckpointSystem? CPSObj;

    protected override void OnStart() => CPSObj = World.FindObjectOfType<CheckpointSystem>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(ObjectiveNames.Player)) CPSObj?.onnextCP();
    }
}
