/*
 * Drives a car and trailer in a DrivingScene and checks the hitch through the trailer's public
 * state and events. Each test loads its own scene and disposes of it at the end, so nothing
 * carries over between them. Scene time moves on through Drive, which takes an input and a
 * duration, or Run, which takes only a duration, so readings depend on where they fall between
 * those calls.
 */
using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Vehicles.Tests;

public class TrailerTests
{
    [Fact]
    public void Car_and_trailer_drive_a_figure_of_eight_without_the_hitch_coming_apart()
    {
        using var scene = DrivingScene.Load(trailer: true);
        var trailer = scene.Trailer!;
        Assert.True(trailer.IsHitched);
        Assert.Same(scene.Car, trailer.Car);

        float worstGap = trailer.HitchGap, widestAngle = 0f, lowest = 1f;
        float headingTurned = 0f, lastHeading = scene.CarTransform.EulerAngles.Y;
        // Updates the captured extremes and heading total, so they span all three legs; sampling
        // after each 0.02 s step catches brief peaks that an end-of-leg reading would miss.
        void Leg(float steer, float seconds)
        {
            for (int i = 0, n = (int)(seconds / 0.02f); i < n; i++)
            {
                scene.Drive(new VehicleInput { Throttle = 0.5f, Steer = steer }, 0.02f);
                worstGap = MathF.Max(worstGap, trailer.HitchGap);
                widestAngle = MathF.Max(widestAngle, MathF.Abs(trailer.HitchAngle));
                lowest = MathF.Min(lowest, trailer.Transform.Up.Y);
                float heading = scene.CarTransform.EulerAngles.Y;
                // Summing signed steps keeps the total continuous where the heading wraps: 359 to
                // 1 adds 2, not -358.
                headingTurned += MathX.DeltaAngle(lastHeading, heading);
                lastHeading = heading;
            }
        }

        Leg(0f, 2f);
        Leg(0.8f, 9f);
        float afterFirstLoop = headingTurned;
        Leg(-0.8f, 9f);

        Assert.True(afterFirstLoop > 300f, $"the first loop turned {afterFirstLoop}");
        // Measured from the first loop's total: after 400 degrees, the second must bring it below
        // 100.
        Assert.True(headingTurned < afterFirstLoop - 300f, $"the second loop turned back, to {headingTurned}");
        Assert.True(worstGap < 0.05f, $"the hitch opened to {worstGap} m");
        // The lower bound proves the trailer really swung; the upper one allows 2 degrees beyond
        // the cone limit.
        Assert.InRange(widestAngle, 10f, trailer.ConeLimit + 2f);
        Assert.True(lowest > 0.95f, "the trailer stayed upright");
    }

    [Fact]
    public void An_unhitched_trailer_stands_still_and_hitches_again_onto_the_tow_ball()
    {
        using var scene = DrivingScene.Load(trailer: true);
        var trailer = scene.Trailer!;
        var events = new List<string>();
        // Subscribed after loading, so the initial hitching is not in the list.
        trailer.Hitched += _ => events.Add("hitched");
        trailer.Unhitched += _ => events.Add("unhitched");

        trailer.Unhitch();
        Assert.False(trailer.IsHitched);
        scene.Drive(DrivingScene.Gas(), 2f);
        scene.Drive(default, 3f);
        // Sampled after the car has left, so the 0.01 m check excludes any settling after the
        // unhitching.
        var parked = trailer.Transform.Position;
        scene.Run(2f);
        Assert.True(Vector3.Distance(scene.CarTransform.Position, parked) > 6f, "the car drove away alone");
        Assert.True(Vector3.Distance(parked, trailer.Transform.Position) < 0.01f, "the trailer stays parked");
        Assert.True(trailer.Transform.Up.Y > 0.99f, "standing level on its jockey wheel");
        Assert.True(trailer.JockeyWheel!.Enabled && trailer.JockeyWheel.IsGrounded);

        Assert.True(trailer.Hitch(scene.Car));
        // No time passes after Hitch, so the call itself must close the gap of several metres.
        Assert.True(trailer.HitchGap < 1e-3f);
        Assert.False(trailer.JockeyWheel.Enabled);
        scene.Drive(DrivingScene.Gas(0.5f), 3f);
        Assert.True(trailer.HitchGap < 0.05f, $"gap {trailer.HitchGap}");
        Assert.True(Vector3.Distance(parked, trailer.Transform.Position) > 4f, "the trailer came along");
        Assert.Equal(["unhitched", "hitched"], events);
    }

    [Fact]
    public void The_trailer_carries_its_flag_and_reports_its_first_frame()
    {
        VehicleTrailer? trailer = null;
        var started = new List<VehicleTrailer>();
        using var scene = DrivingScene.Load(trailer: true, extra: (s, car) =>
        {
            var built = car.GetComponentInChildren<VehicleTrailer>()!;
            built.flag = s.CreateObject("Flag", built.Transform);
            // Started is raised before Load returns, so the handler has to be attached in this
            // callback.
            built.Started += started.Add;
            trailer = built;
        });
        Assert.Equal([trailer!], started);
        Assert.Equal("Flag", trailer!.flag!.Name);
    }
}
