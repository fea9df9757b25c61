using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// A scripted mover that runs once through waypoints 1 to 9 of <see cref="Target1"/>, turning to face
/// where it goes, and removes its object at the last. A "waypoint" trigger on the way makes it give up
/// the waypoint it heads for.
/// </summary>
public class Animatora : Behaviour
{
    /// <summary>The counter once the last waypoint is done.</summary>
    public const int Done = 10;

    /// <summary>How fast the mover turns to face its waypoint (slerp factor per second).</summary>
    private const float TurnRate = 9f;

    private static readonly string[] CounterTexts = BuildCounterTexts();

    /// <summary>Entries 1 to 9 are the waypoints; entry 0 and any past 9 are never visited.</summary>
    public Transform?[] Target1 = new Transform?[10];
    /// <summary>Units per second.</summary>
    public float speed;
    /// <summary>The waypoint being approached, 1 to 9; 10 once done.</summary>
    public int counter;
    /// <summary>The transform turned to face the waypoint (its own unless set).</summary>
    [SerializeField] private Transform? _me;

    /// <summary>The transform that turns; null until the first frame when the scene leaves it empty.</summary>
    public Transform? Me { get => _me; set => _me = value; }

    protected override void OnStart()
    {
        counter = 1;
        if (!WorldTags.Alive(_me)) _me = Transform;
    }

    protected override void OnUpdate()
    {
        if (counter == 1) StepTowards(1);
        for (int k = 2; k <= 9; k++)
        {
            if (IsAt(k - 1)) counter = k;
            if (counter == k) StepTowards(k);
        }
        if (IsAt(9))
        {
            counter = Done;
            Destroy(GameObject);
        }
        World.Log.Log(counter is >= 0 and <= Done ? CounterTexts[counter] : "Counter:" + counter);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!WorldTags.Has(other, WorldTags.Waypoint)) return;
        if (counter == Done) Destroy(GameObject);
        else counter++;
    }

    private Transform? Waypoint(int k) => k < Target1.Length && WorldTags.Alive(Target1[k]) ? Target1[k] : null;

    private bool IsAt(int k) => Waypoint(k) is { } w && Vector3.DistanceSquared(Transform.Position, w.Position) < 1e-10f;

    private void StepTowards(int k)
    {
        if (Waypoint(k) is not { } target) return;
        float dt = Time.DeltaTime;
        Transform.Position = MathX.MoveTowards(Transform.Position, target.Position, speed * dt);
        var me = _me ?? Transform;
        var look = target.Position - me.Position;
        // On the waypoint there is nothing to face; keep the heading.
        if (look.LengthSquared() < 1e-12f) return;
        var turned = MathX.Slerp(me.Rotation, MathX.LookRotation(look), dt * TurnRate);
        me.Rotation = MathX.Euler(0f, MathX.ToEuler(turned).Y, 0f);
    }

    private static string[] BuildCounterTexts()
    {
        var texts = new string[Done + 1];
        for (int i = 0; i <= Done; i++) texts[i] = "Counter:" + i;
        return texts;
    }
}
