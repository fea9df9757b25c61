using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>A back tyre that spins while the car spins in place and the gas is held: 20 degrees every frame, whatever the frame rate.</summary>
public class RotatingTyres : Behaviour
{
    public const float DegreesPerFrame = 20f;
    public const string GameManagerName = "GameManager";

    /// <summary>The level controller, found on "GameManager" at the first frame.</summary>
    public GameControllerParking? GCP;

    protected override void OnStart() => GCP = World.Find(GameManagerName)?.GetComponent<GameControllerParking>();

    protected override void OnUpdate()
    {
        if (!WorldTags.Alive(GCP) || !GCP!.HandBreakBool || !GCP.RotatingBackTyres) return;
        Transform.Rotate(new Vector3(DegreesPerFrame, 0f, 0f));
        World.Log.Log("Work");
    }
}
