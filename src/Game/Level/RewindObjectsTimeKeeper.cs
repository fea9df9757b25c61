using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// Records the recent motion of the object it sits on (the car, the trailer or the camera object) so a crash
/// can be rewound. Recording and playback are filled in with the crash rewind; for now it holds its index and
/// the class-wide "enough frames recorded" flag that arms the crash rules.
/// </summary>
public class RewindObjectsTimeKeeper : Behaviour
{
    /// <summary>The current frame index into the recording.</summary>
    public int indexVal;

    /// <summary>A recorder holds enough frames; every crash rule waits for this.</summary>
    public static bool IndexIcrementBool;

    /// <summary>Moves the object to the recorded frame the rewind slider points at.</summary>
    public void Draging(float value) { }

    internal static void ResetClassState() => IndexIcrementBool = false;
}
