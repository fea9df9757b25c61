using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>Sits on the player's car and reports road-rule breaks, such as crossing a double line, to the level manager.</summary>
public class DrivingRules : Behaviour
{
    /// <summary>The tag of the double-line road markings.</summary>
    public const string DoubleLineTag = "DoubleLine";

    /// <summary>The level manager, found at the first frame.</summary>
    public MyGameManager? GMObj;

    protected override void OnStart() => GMObj = World.FindObjectOfType<MyGameManager>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(DoubleLineTag) && GMObj != null) GMObj.DoubleLineFunction();
    }
}
