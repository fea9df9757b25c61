using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>The back key (Escape on a desktop) presses the level's pause button while that button is shown.</summary>
public class BackKeyPause : Behaviour
{
    /// <summary>The level controller whose pause it triggers.</summary>
    public GameControllerParking? controller;

    protected override void OnUpdate()
    {
        if (!World.Input.BackPressed || controller == null || controller.buttonPause == null) return;
        if (controller.buttonPause.ActiveInHierarchy && !GameControllerParking.isPause) controller.ButtonPause();
    }
}
