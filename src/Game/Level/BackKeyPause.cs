using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// The back key (Escape on a desktop, or a gamepad's Back or Start) presses the level's pause button while that
/// button is shown, and the pause panel's resume button while the pause panel is open.
/// </summary>
public class BackKeyPause : Behaviour
{
    /// <summary>The level controller whose pause it triggers.</summary>
    public GameControllerParking? controller;

    protected override void OnUpdate()
    {
        var input = World.Input;
        if (controller == null || !(input.BackPressed || input.GetGamepadButtonDown(GamepadButton.Start))) return;
        if (GameControllerParking.isPause)
        {
            if (controller.pnlLevelPause != null && controller.pnlLevelPause.ActiveInHierarchy) controller.ButtonResume();
        }
        else if (controller.buttonPause != null && controller.buttonPause.ActiveInHierarchy)
        {
            controller.ButtonPause();
        }
    }
}
