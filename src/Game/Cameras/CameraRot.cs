using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// Turns the garage camera's pivot about the vertical axis: slowly by itself, or by the player dragging
/// over the garage view, where a vertical drag also raises or lowers the camera (0 to 2 above the pivot).
/// The scene binds <see cref="Click1"/> and <see cref="click2"/> to the press and release on that view.
/// </summary>
public class CameraRot : Behaviour
{
    /// <summary>Degrees a second the pivot turns by itself.</summary>
    public const float AutoTurnSpeed = 7.5f;
    /// <summary>The highest drag height.</summary>
    public const float MaxHeight = 2f;

    /// <summary>True while the player presses the drag area.</summary>
    public bool clicked;
    /// <summary>The pivot's yaw, degrees.</summary>
    public float xAxis;
    /// <summary>The drag height, kept within 0 to 2.</summary>
    public float yAxis;
    /// <summary>The camera whose height the drag sets.</summary>
    public SmoothFollowMenu? SmoothFollowCamera;
    /// <summary>The drag area (kept for the scene; not used).</summary>
    public GameObject? RotatePanel;
    /// <summary>The pivot that is turned: the camera's target.</summary>
    public Transform? CarCamObj;
    /// <summary>Yaw degrees per unit of horizontal pointer movement per second.</summary>
    public float xSpeed;
    /// <summary>Height per unit of vertical pointer movement per second.</summary>
    public float yspeed;
    /// <summary>True while the pivot turns by itself.</summary>
    public bool AutoRotate = true;

    protected override void OnStart()
    {
        xSpeed = 65f;
        yspeed = 10f;
        yAxis = 1f;
    }

    protected override void OnLateUpdate()
    {
        if (CarCamObj == null || CarCamObj.IsDestroyed) return;
        float dt = World.Time.DeltaTime;
        if (clicked)
        {
            var axis = World.Input.PointerAxis;
            xAxis += axis.X * xSpeed * dt;
            yAxis -= axis.Y * yspeed * dt;
            CarCamObj.Rotation = MathX.Euler(0f, xAxis, 0f);
            yAxis = Math.Clamp(yAxis, 0f, MaxHeight);
            if (SmoothFollowCamera != null) SmoothFollowCamera.height = yAxis;
        }
        else
        {
            xAxis = CarCamObj.EulerAngles.Y;
        }

        if (AutoRotate)
        {
            xAxis += dt * AutoTurnSpeed;
            CarCamObj.Rotation = MathX.Euler(0f, xAxis, 0f);
        }
    }

    /// <summary>The pointer went down on the garage view: the player turns the car.</summary>
    public void Click1()
    {
        AutoRotate = false;
        clicked = true;
    }

    /// <summary>The pointer came up: the car turns by itself again.</summary>
    public void click2()
    {
        AutoRotate = true;
        clicked = false;
    }
}
