using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// A chain of checkpoints driven through one at a time: passing the current one hides it and shows the next;
/// passing the last shows the parking area.
/// </summary>
public class CheckpointSystem : Behaviour
{
    /// <summary>The checkpoints in driving order; the scene shows the first and hides the others.</summary>
    public GameObject?[] CP = [];

    /// <summary>The index of the current checkpoint.</summary>
    public int cpvalue;

    /// <summary>The parking area, hidden until every checkpoint is passed.</summary>
    public GameObject? ParkingArea;

    protected override void OnStart() => cpvalue = 0;

    /// <summary>Moves on from the current checkpoint; after the last it shows the parking area, and then does nothing more.</summary>
    public void onnextCP()
    {
        if (cpvalue < 0 || cpvalue >= CP.Length) return;
        CP[cpvalue]?.SetActive(false);
        cpvalue++;
        if (cpvalue < CP.Length) CP[cpvalue]?.SetActive(true);
        else ParkingArea?.SetActive(true);
    }
}
