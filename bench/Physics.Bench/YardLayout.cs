using System.Numerics;

namespace Hitchyard.Physics.Bench;

/// <summary>
/// The benchmark's yard, shared by the engine version and the bare Jitter2 version: 30 cars, each towing
/// a trailer (60 bodies, 240 wheels), in lanes on flat ground among 200 static boxes, each lane with one
/// trigger gate that its car drives through.
/// </summary>
internal static class YardLayout
{
    public const int Cars = 30;
    public const int StaticBoxes = 200;
    public const float LaneWidth = 8f;
    public const float GateZ = 30f;
    public const float CruiseSpeed = 8f;
    public const float WrapZ = 400f; // a rig that gets this far is set back to the start, gate and all, so runs can be long
    public const float MotorTorque = 300f;

    public const float CarMass = 1200f;
    public const float TrailerMass = 400f;
    public const float WheelRadius = 0.35f;
    public const float Travel = 0.3f;
    public const float RestHeight = WheelRadius + Travel * 0.5f;

    public static readonly Vector3 CarBox = new(1.8f, 0.5f, 4f);
    public static readonly Vector3 TrailerBox = new(1.8f, 1f, 3f);
    public static readonly Vector3 BoxCenter = new(0f, 0.3f, 0f);
    public static readonly Vector3 TrailerOffset = new(0f, 0.2f, -4.5f); // from the car, in the car's frame
    public static readonly Vector3 HitchOnTrailer = new(0f, 0f, 2.6f);

    public static readonly Vector3[] CarWheels = { new(-0.8f, 0f, 1.3f), new(0.8f, 0f, 1.3f), new(-0.8f, 0f, -1.3f), new(0.8f, 0f, -1.3f) };
    public static readonly Vector3[] TrailerWheels = { new(-0.8f, -0.2f, 0.8f), new(0.8f, -0.2f, 0.8f), new(-0.8f, -0.2f, -0.8f), new(0.8f, -0.2f, -0.8f) };

    public static Vector3 CarStart(int lane) => new(lane * LaneWidth, RestHeight, 0f);

    /// <summary>Static boxes along the lane edges, clear of the cars.</summary>
    public static Vector3 StaticBox(int index)
    {
        int edge = index % (Cars + 1);
        int row = index / (Cars + 1);
        return new Vector3(edge * LaneWidth - LaneWidth * 0.5f, 0.5f, row * 12f - 10f);
    }

    public static Vector3 Gate(int lane) => new(lane * LaneWidth, 1f, GateZ);

    public static readonly Vector3 GateSize = new(4f, 2f, 2f);
}
