using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>A placeholder on the driving buttons; neither enabling it nor its check does anything.</summary>
public class VehicleBtnsHide : Behaviour
{
    /// <summary>Does nothing.</summary>
    public void CheckBtnCall()
    {
    }
}
