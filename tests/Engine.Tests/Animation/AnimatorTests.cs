/*
 * Exercises Animator, whose bindings pair a bool parameter and a wanted value with a clip that
 * runs while the parameter has that value. BuildBarrier makes a template with a turning arm and a
 * lamp; the tests instantiate it, set parameters on the copies and advance the host's clock before
 * reading the transforms. The last test builds its object directly in the scene. A parameter has
 * to be introduced by AddBinding or DefineBool before SetBool can change it.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Engine.Tests.Rendering;

namespace Hitchyard.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>A barrier: the arm turns up to 90 degrees while "Open" holds and back down while "Close" holds; a lamp shows while open.</summary>
    private static GameObject BuildBarrier(World world, Transform? parent = null)
    {
        var barrier = parent == null ? world.CreateTemplate("Barrier") : world.CreateObject("Barrier", parent);
        world.CreateObject("Arm", barrier.Transform);
        world.CreateObject("Lamp", barrier.Transform).SetActive(false);
        // The lamp has a binding for both values of "Open", but the arm has none for "Open" being
        // false. Clearing "Open" therefore hides the lamp and leaves the arm where it stands until
        // "Close" is set.
        barrier.AddComponent<Animator>()
            .AddBinding("Open", true, new RotateToClip(new Vector3(0f, 0f, 90f), 90f) { TargetPath = "Arm" })
            .AddBinding("Close", true, new RotateToClip(Vector3.Zero, 90f) { TargetPath = "Arm" })
            .AddBinding("Open", true, new SetActiveClip(true) { TargetPath = "Lamp" })
            .AddBinding("Open", false, new SetActiveClip(false) { TargetPath = "Lamp" });
        return barrier;
    }

    private static float ArmAngle(GameObject barrier) => barrier.Transform.Find("Arm")!.LocalEulerAngles.Z;

    [Fact]
    public void A_bool_parameter_drives_its_clips_and_holds_the_pose_when_done()
    {
        using var host = SceneFixture.Start(_ => { });
        var barrier = host.World.Instantiate(BuildBarrier(host.World));
        var animator = barrier.GetComponent<Animator>()!;
        host.Step(10);
        Assert.Equal(0f, ArmAngle(barrier), 3);

        animator.SetBool("Open", true);
        Assert.True(animator.GetBool("Open"));
        // At 90 degrees a second, half a second brings the arm to about 45 degrees.
        host.Advance(0.5f);
        Assert.InRange(ArmAngle(barrier), 40f, 50f);
        Assert.True(barrier.Transform.Find("Lamp")!.GameObject.ActiveSelf);
        // The turn needs 1 s and has now had 1.5 s, so the arm must stop at its target and not run
        // on to 135.
        host.Advance(1f);
        Assert.Equal(90f, ArmAngle(barrier), 2);

        animator.SetBool("Open", false);
        host.Advance(0.5f);
        Assert.Equal(90f, ArmAngle(barrier), 2); // nothing asks it down yet
        Assert.False(barrier.Transform.Find("Lamp")!.GameObject.ActiveSelf);
        animator.SetBool("Close", true);
        host.Advance(1.1f);
        // An angle a hair below zero may read as almost 360, so the shortest signed difference is
        // compared: 359.95 counts as -0.05.
        Assert.True(MathF.Abs(MathX.DeltaAngle(0f, ArmAngle(barrier))) < 0.1f);
    }

    [Fact]
    public void Clones_run_their_own_parameters_and_a_disabled_animator_holds_still()
    {
        using var host = SceneFixture.Start(_ => { });
        var template = BuildBarrier(host.World);
        var a = host.World.Instantiate(template);
        var b = host.World.Instantiate(template);
        b.GetComponent<Animator>()!.Enabled = false;
        a.GetComponent<Animator>()!.SetBool("Open", true);
        // Both copies get the same call, so only the disabled animator can explain why b's arm
        // stays at 0.
        b.GetComponent<Animator>()!.SetBool("Open", true);
        host.Advance(2f);
        Assert.Equal(90f, ArmAngle(a), 2);
        Assert.Equal(0f, ArmAngle(b), 3);
        Assert.False(template.GetComponent<Animator>()!.GetBool("Open"));
    }

    [Fact]
    public void Spin_and_wobble_clips_move_with_time_and_unknown_parameters_are_logged_once()
    {
        Animator animator = null!;
        using var host = SceneFixture.Start(scene =>
        {
            var fan = scene.CreateObject("Fan");
            // "Spin" starts out true, so the spin clip runs from the beginning without a SetBool
            // call. The second binding takes over when the value turns false.
            animator = fan.AddComponent<Animator>()
                .DefineBool("Spin", true)
                .AddBinding("Spin", true, new SpinClip(Vector3.UnitY, 180f))
                .AddBinding("Spin", false, new WobbleClip(Vector3.UnitZ, 10f, 1f));
        });
        host.Advance(0.5f);
        Assert.InRange(animator.Transform.LocalEulerAngles.Y, 80f, 100f);

        animator.SetBool("Spin", false);
        host.Advance(0.25f); // a quarter of a wobble: at its full swing
        Assert.InRange(MathX.DeltaAngle(0f, animator.Transform.LocalEulerAngles.Z), 8f, 10.01f);

        animator.SetBool("Missing", true);
        // The repeated call shows that the message is not logged again for the same name; reading
        // the parameter gives false and adds no line either.
        animator.SetBool("Missing", true);
        Assert.False(animator.GetBool("Missing"));
        Assert.Single(host.LogLines, l => l.Contains("no parameter \"Missing\""));
    }
}
