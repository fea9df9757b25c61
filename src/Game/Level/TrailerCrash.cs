using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>The trailer's park and crash detector; it holds the flags for the slot's two parking triggers.</summary>
public class TrailerCrash : Behaviour
{
    /// <summary>The trailer stands in the slot's "Parking1" trigger.</summary>
    public static bool boolParking1;

    /// <summary>The trailer stands in the slot's "Parking2" trigger.</summary>
    public static bool boolParking2;

    internal static void ResetClassState()
    {
        boolParking1 = false;
        boolParking2 = false;
    }
}
