using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// Records the recent motion of the object it sits on (the car, the trailer or the camera object) so a crash
/// can be rewound: one world position, Euler rotation and body velocity per rendered frame, the newest last,
/// at most <see cref="listLimit"/> of them. While the crash flag is set it records nothing and the rewind
/// slider picks the entry to restore.
/// </summary>
public class RewindObjectsTimeKeeper : Behaviour
{
    /// <summary>Recorded world positions, oldest first.</summary>
    public List<Vector3> positionVal = new(HistoryCapacity);

    /// <summary>Recorded world rotations as Euler angles in degrees.</summary>
    public List<Vector3> rotationVal = new(HistoryCapacity);

    /// <summary>Recorded velocities of the object's rigid body.</summary>
    public List<Vector3> velocityVal = new(HistoryCapacity);

    /// <summary>While recording, the entries added so far (at most <see cref="listLimit"/>); while the slider is open, the entry to restore.</summary>
    public int indexVal;

    /// <summary>The slider has moved since the last recorded frame.</summary>
    public bool isRewinding;

    /// <summary>The rigid body of this object, taken at the first frame.</summary>
    public RigidBody? rb;

    /// <summary>The history length limit.</summary>
    public int listLimit = 500;

    /// <summary>A recorder's history is full; every crash rule waits for this.</summary>
    public static bool IndexIcrementBool;

    // A resume continues recording from the slider's index, so the history can reach the limit plus one
    // entry before the oldest is dropped; room for that keeps the steady state free of reallocations.
    private const int HistoryCapacity = 502;

    internal static void ResetClassState() => IndexIcrementBool = false;

    protected override void OnStart()
    {
        listLimit = 500;
        rb = GetComponent<RigidBody>();
        indexVal = 0;
        IndexIcrementBool = false;
        positionVal.EnsureCapacity(listLimit + 2);
        rotationVal.EnsureCapacity(listLimit + 2);
        velocityVal.EnsureCapacity(listLimit + 2);
    }

    protected override void OnUpdate()
    {
        // A crash freezes the history at the crash so the slider can scrub it.
        if (ParkingController.VehicleDropBool) return;

        isRewinding = false;
        positionVal.Add(Transform.Position);
        rotationVal.Add(Transform.EulerAngles);
        velocityVal.Add(rb != null ? rb.Velocity : Vector3.Zero);

        if (indexVal < listLimit) indexVal++;
        if (indexVal >= listLimit)
        {
            IndexIcrementBool = true;
            positionVal.RemoveAt(0);
            rotationVal.RemoveAt(0);
            velocityVal.RemoveAt(0);
        }
    }

    /// <summary>Restores the entry at the current index.</summary>
    public void Draging()
    {
        isRewinding = true;
        Rewind();
    }

    /// <summary>
    /// The rewind slider's change listener. While the history is idle (a crash is pending) the slider owns the
    /// index, so it is taken from the new value first: the restored entry is the one the slider now shows, also
    /// when a tap moves the slider in one jump. Otherwise the recording's own index is left alone.
    /// </summary>
    public void Draging(float value)
    {
        if (ParkingController.VehicleDropBool) indexVal = (int)MathF.Floor(value);
        Draging();
    }

    /// <summary>Moves the object to the entry at <see cref="indexVal"/>; index 0 (and an entry not recorded) restores nothing.</summary>
    public void Rewind()
    {
        if (indexVal <= 0 || indexVal >= positionVal.Count) return;
        Transform.Position = positionVal[indexVal];
        Transform.EulerAngles = rotationVal[indexVal];
        if (rb != null) rb.Velocity = velocityVal[indexVal];
    }

    /// <summary>Points the index at the start of the history.</summary>
    public void RewindPlayClick() => indexVal = 0;
}
