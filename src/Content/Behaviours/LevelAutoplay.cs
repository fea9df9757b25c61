using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Vehicles;

using Hitchyard.Content.Scenes;

namespace Hitchyard.Content.Behaviours;

/// <summary>
/// Plays a level by itself, for checking and measuring levels from outside: it presses the start button,
/// lets the vehicle autopilot drive the level's solution path through the car's ordinary inputs (in expert mode
/// only as the one-touch wheel can: gas while held, the steering, no brake, no reverse), and taps
/// through the reward-box display. It keeps across scene loads so it can sit beside the level shell.
/// </summary>
public class LevelAutoplay : Behaviour
{
    private const string Canvas = "VehicleCanvas";
    private const string StartButtonPath = "PanelStart/ButtonStart";
    private const string OpenChestPath = "RewardBoxDisplay/RewardBoxPanel/ButtonOpenChest";
    private const string TapToContinuePath = "RewardBoxDisplay/RewardBoxPanel/TapToContinue";

    /// <summary>Frames to let the car settle on its suspension after play starts, before driving.</summary>
    public int settleFrames = 30;

    private int _settled;
    private GameControllerParking? _controller;
    private Button? _start, _openChest, _tapToContinue;

    /// <summary>The autopilot once it drives the car.</summary>
    public VehicleAutopilot? Autopilot { get; private set; }

    /// <summary>The level reported a park (its completed flag was seen set).</summary>
    public bool LevelCompleted { get; private set; }

    /// <summary>The level is completed, its level-complete panel is open and the reward-box sequence is over (the cash is banked).</summary>
    public bool Finished { get; private set; }

    protected override void OnUpdate()
    {
        // Looked up again only when the level (re)loads, so a steady frame does no search.
        var controller = _controller != null && !_controller.IsDestroyed ? _controller : World.FindObjectOfType<GameControllerParking>();
        if (controller != _controller)
        {
            _controller = controller;
            Autopilot = null;
            _settled = 0;
            _start = FindButton(StartButtonPath);
            _openChest = FindButton(OpenChestPath);
            _tapToContinue = FindButton(TapToContinuePath);
        }
        if (controller == null || !controller.initBool) return;
        if (controller.BoolLevelCompleted) LevelCompleted = true;

        if (!controller.gameIsRunning) Press(_start);
        else if (Autopilot == null && controller.gobjCar != null && ++_settled >= settleFrames) StartDriving(controller.gobjCar);

        Press(_openChest);
        Press(_tapToContinue);

        Finished = LevelCompleted
            && controller.pnlLevelComplete != null && controller.pnlLevelComplete.ActiveInHierarchy
            && World.FindObjectOfType<MysteryBoxManager>() == null;
    }

    private void StartDriving(GameObject car)
    {
        var solution = World.FindObjectOfType<LevelSolution>();
        if (solution == null || solution.solutionPath.Length == 0) return;
        Autopilot = car.GetComponent<VehicleAutopilot>() ?? car.AddComponent<VehicleAutopilot>();
        Autopilot.Car = car.GetComponent<VehicleController>();
        // With the one-touch wheel up (expert mode) the autopilot drives only as that wheel can.
        Autopilot.OneTouch = World.FindObjectOfType<VehicleMobileButtons>()?.ActiveWheel is { OneTouch: true };
        Autopilot.Drive(solution.PathFor(Autopilot.OneTouch));
    }

    // Under the canvas by path, so buttons on panels that are still hidden are found too.
    private Button? FindButton(string path) => World.Find(Canvas)?.Transform.Find(path)?.GameObject.GetComponent<Button>();

    private static void Press(Button? button)
    {
        if (button != null && !button.IsDestroyed && button.GameObject.ActiveInHierarchy) button.OnClick.Invoke();
    }
}
