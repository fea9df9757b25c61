using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// A four-approach junction light. Approaches A, B, C and D take turns of 12 s: red, yellow, then green
/// for 4 s each while the others show red, so one cycle lasts 48 s. Each approach's red-signal animator
/// is told whether its red lamp is on, which is what holds traffic at the stop line. The timer counts
/// physics-step time, so a paused game stops the cycle.
/// </summary>
public class ControllderTrafficLightsAll : Behaviour
{
    public const string SignalActiveParameter = "BoolRedSignalActive";
    public const string SignalFalseParameter = "BoolRedSignalFalse";

    /// <summary>Length of each phase of a turn, seconds.</summary>
    public const float PhaseLength = 4f;

    /// <summary>The lamps of approach A; a lamp is lit while its object is active.</summary>
    public GameObject? LightRed, LightYellow, LightGreen;
    /// <summary>The lamps of approach B.</summary>
    public GameObject? LightRedB, LightYellowB, LightGreenB;
    /// <summary>The lamps of approach C.</summary>
    public GameObject? LightRedC, LightYellowC, LightGreenC;
    /// <summary>The lamps of approach D.</summary>
    public GameObject? LightRedD, LightYellowD, LightGreenD;
    private float TrafficLightsTimer;
    /// <summary>The red-signal objects of approaches A to D.</summary>
    public Animator? animRedSignalCollider, animRedSignalColliderB, animRedSignalColliderC, animRedSignalColliderD;
    private bool BoolGreenA, BoolGreenB, BoolGreenC, BoolGreenD;

    /// <summary>The active approach, 0 to 3 for A to D.</summary>
    public int ActiveApproach => BoolGreenA ? 0 : BoolGreenB ? 1 : BoolGreenC ? 2 : 3;

    /// <summary>Time in the active approach's turn, seconds.</summary>
    public float TurnTime => TrafficLightsTimer;

    protected override void OnStart()
    {
        BoolGreenA = true;
        BoolGreenB = BoolGreenC = BoolGreenD = false;
        if (LightRed != null && LightYellow != null && LightGreen != null)
        {
            Lamp(LightRed, false);
            Lamp(LightYellow, false);
            Lamp(LightGreen, false);
        }
        TrafficLightsTimer = 0f;
    }

    protected override void OnPhysicsStep()
    {
        TrafficLightsTimer += Time.DeltaTime;
        // In order, so an approach that gets its turn from an earlier one starts its red phase in this same step.
        for (int x = 0; x < 4; x++)
        {
            if (!IsActive(x)) continue;
            float t = TrafficLightsTimer;
            if (t <= PhaseLength)
            {
                Lamp(Red(x), true);
                Lamp(Yellow(x), false);
                Lamp(Green(x), false);
                OthersRed(x);
            }
            else if (t <= 2f * PhaseLength)
            {
                Lamp(Red(x), false);
                Lamp(Yellow(x), true);
                Lamp(Green(x), false);
                Lamp(Green(Next(x)), false);
            }
            else if (t <= 3f * PhaseLength)
            {
                Lamp(Red(x), false);
                Lamp(Yellow(x), false);
                Lamp(Green(x), true);
                OthersRed(x);
            }
            if (TrafficLightsTimer > 3f * PhaseLength)
            {
                Lamp(Red(x), true);
                Lamp(Green(x), false);
                TrafficLightsTimer = 0f;
                SetActive(x, false);
                SetActive(Next(x), true);
            }
        }

        for (int x = 0; x < 4; x++)
        {
            var red = Red(x);
            var signal = Signal(x);
            if (!WorldTags.Alive(red) || !WorldTags.Alive(signal)) continue;
            bool on = red!.ActiveSelf;
            signal!.SetBool(SignalActiveParameter, on);
            signal.SetBool(SignalFalseParameter, !on);
        }
    }

    private static int Next(int approach) => (approach + 1) % 4;

    private void OthersRed(int approach)
    {
        for (int other = 0; other < 4; other++)
            if (other != approach) Lamp(Red(other), true);
    }

    private static void Lamp(GameObject? lamp, bool on)
    {
        if (WorldTags.Alive(lamp) && lamp!.ActiveSelf != on) lamp.SetActive(on);
    }

    private bool IsActive(int approach) => approach switch
    {
        0 => BoolGreenA,
        1 => BoolGreenB,
        2 => BoolGreenC,
        _ => BoolGreenD,
    };

    private void SetActive(int approach, bool value)
    {
        switch (approach)
        {
            case 0: BoolGreenA = value; break;
            case 1: BoolGreenB = value; break;
            case 2: BoolGreenC = value; break;
            default: BoolGreenD = value; break;
        }
    }

    private GameObject? Red(int approach) => approach switch { 0 => LightRed, 1 => LightRedB, 2 => LightRedC, _ => LightRedD };

    private GameObject? Yellow(int approach) => approach switch { 0 => LightYellow, 1 => LightYellowB, 2 => LightYellowC, _ => LightYellowD };

    private GameObject? Green(int approach) => approach switch { 0 => LightGreen, 1 => LightGreenB, 2 => LightGreenC, _ => LightGreenD };

    private Animator? Signal(int approach) => approach switch
    {
        0 => animRedSignalCollider,
        1 => animRedSignalColliderB,
        2 => animRedSignalColliderC,
        _ => animRedSignalColliderD,
    };
}
