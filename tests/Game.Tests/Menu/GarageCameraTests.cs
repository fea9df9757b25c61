/*
 * Checks the garage camera: CameraRot turns a pivot by itself or by dragging and writes the camera
 * height, while SmoothFollowMenu eases the camera to a place behind that pivot. Build wires both
 * into a one-scene host, and Move feeds pointer travel one frame at a time. Results are read from
 * the pivot's yaw, the follow height and the camera position. The expected numbers rest on a fixed
 * frame of 1/60 second.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.Menu;

public class GarageCameraTests
{
    /// <summary>
    /// The test that receives a rig owns its host and disposes it through the using line that
    /// follows each Build.
    /// </summary>
    private sealed record Rig(TestHost Host, Transform Pivot, SmoothFollowMenu Follow, CameraRot Rot);

    private static Rig Build(bool withTarget = true)
    {
        GameClassState.ResetAll();
        Transform? pivot = null;
        SmoothFollowMenu? follow = null;
        CameraRot? rot = null;
        // The scene callback runs inside LoadScene, not here, so pivot, follow and rot stay null
        // until the load below has finished.
        var host = new TestHost(new SceneBuildList().Add(SceneIndex.Menu, "Menu", s =>
        {
            pivot = s.CreateObject("CarCamObj").Transform;
            var cam = s.CreateObject("Camera");
            cam.Transform.Position = new Vector3(0f, 3f, -8f);
            follow = cam.AddComponent<SmoothFollowMenu>();
            follow.target = withTarget ? pivot : null;
            follow.rotationDamping = 3f;
            follow.heightDamping = 2f;
            rot = s.CreateObject("CameraRot").AddComponent<CameraRot>();
            rot.SmoothFollowCamera = follow;
            rot.CarCamObj = pivot;
        }));
        host.LoadScene(SceneIndex.Menu);
        host.Step();
        return new Rig(host, pivot!, follow!, rot!);
    }

    /// <summary>
    /// Moves the pointer relative to where it is and runs one frame, so each call is one frame's
    /// worth of drag.
    /// </summary>
    private static void Move(TestHost host, Vector2 by)
    {
        host.World.Input.SetPointerPosition(host.World.Input.PointerPosition + by);
        host.Step();
    }

    [Fact]
    public void The_first_drag_frame_puts_the_height_near_1_and_a_drag_keeps_it_within_0_and_2()
    {
        var rig = Build();
        using var _ = rig.Host;
        Assert.Equal(5f, rig.Follow.height);
        // The pointer is placed and a frame passes before the drag begins, which keeps this jump
        // from counting as drag travel.
        rig.Host.World.Input.SetPointerPosition(new Vector2(600f, 400f));
        rig.Host.Step();
        rig.Rot.Click1();
        rig.Host.Step();
        // The height was 5 before the drag, outside the drag's range of 0 to 2; the first drag
        // frame replaces it instead of easing from it.
        Assert.InRange(rig.Follow.height, 0.99f, 1.01f);

        // Far more travel than the range needs, so the exact 0 shows the limit holding and not a
        // lucky stop.
        for (int i = 0; i < 60; i++) Move(rig.Host, new Vector2(0f, 40f)); // pointer up: the camera goes down
        Assert.Equal(0f, rig.Follow.height);
        for (int i = 0; i < 30; i++) Move(rig.Host, new Vector2(0f, -10f));
        Assert.InRange(rig.Follow.height, 0.1f, 2f);
        for (int i = 0; i < 60; i++) Move(rig.Host, new Vector2(0f, -40f)); // pointer down: up
        Assert.Equal(2f, rig.Follow.height);

        // the height written by the drag stays after it ends
        rig.Rot.click2();
        rig.Host.Step(30);
        Assert.Equal(2f, rig.Follow.height);
    }

    [Fact]
    public void A_horizontal_drag_turns_the_pivot_and_stops_the_turn_by_itself()
    {
        var rig = Build();
        using var _ = rig.Host;
        rig.Rot.Click1();
        rig.Host.Step();
        float before = rig.Pivot.EulerAngles.Y;
        rig.Host.Step(30);
        Assert.Equal(before, rig.Pivot.EulerAngles.Y, 3); // held still: no turn by itself
        Move(rig.Host, new Vector2(30f, 0f));
        // 30 px × 0.1 × 65°/s × 1/60 s
        Assert.Equal(MathX.NormalizeAngle360(before + 3.25f), rig.Pivot.EulerAngles.Y, 2);
    }

    [Fact]
    public void While_not_dragging_a_yaw_given_from_elsewhere_is_taken_over_and_the_turn_goes_on_from_it()
    {
        var rig = Build();
        using var _ = rig.Host;
        rig.Host.Step(60);
        Assert.InRange(rig.Pivot.EulerAngles.Y, 7f, 8f); // 7.5° a second
        // Turned from outside, the pivot should go on to about 90 + 7.5 = 97.5. A rotator that
        // kept its own yaw would pull it back to about 15.
        rig.Pivot.Rotation = MathX.Euler(0f, 90f, 0f);
        rig.Host.Step(60);
        Assert.InRange(rig.Pivot.EulerAngles.Y, 97f, 98f);
    }

    [Fact]
    public void The_camera_settles_behind_the_pivot_at_its_distance_and_height_and_looks_at_it()
    {
        var rig = Build();
        using var _ = rig.Host;
        // The automatic turn would keep moving the goal, so it is switched off to let the camera
        // settle.
        rig.Rot.AutoRotate = false;
        rig.Pivot.Rotation = MathX.Euler(0f, 90f, 0f);
        rig.Host.Step(600);
        var cam = rig.Follow.Transform.Position;
        // With yaw 90 the pivot faces +X, so behind it is -X: distance 10 and height 5 give (-10,
        // 5, 0). Ten simulated seconds are enough for the damping to close the gap to one decimal.
        Assert.Equal(-10f, cam.X, 1);
        Assert.Equal(5f, cam.Y, 1);
        Assert.Equal(0f, cam.Z, 1);
        // The pivot sits at the origin, so -cam points from the camera to it; 0.999 allows an
        // error of roughly 2.5 degrees.
        Assert.True(Vector3.Dot(rig.Follow.Transform.Forward, Vector3.Normalize(-cam)) > 0.999f);
        Assert.Equal(90f, rig.Follow.wantedRotationAngle, 2);
    }

    [Fact]
    public void Without_a_target_the_camera_stays_where_it_is()
    {
        var rig = Build(withTarget: false);
        using var _ = rig.Host;
        rig.Host.Step(120);
        Assert.Equal(new Vector3(0f, 3f, -8f), rig.Follow.Transform.Position);
    }
}
