/*
 * Drives scenes 39, 54, 5 and 3 to completion and checks what the game shows at each stage. Open
 * loads the level and adds the autoplay; each test first asserts the opening state, then lets
 * RunUntil step the host until a condition holds or the frames run out. Some tests also collect a
 * counter's values inside that condition, which records the order of the stages. Report logs the
 * car and autopilot before the result is asserted.
 */
using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Scenes;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;
using Hitchyard.Vehicles;
using Xunit.Abstractions;

namespace Hitchyard.Content.Tests.Levels;

/// <summary>
/// The real level scenes, built through the content and played by the level autoplay: the start button, then
/// the vehicle autopilot driving the solution path through the car's ordinary inputs.
/// </summary>
[Collection(nameof(ObjectivesPlayTests))]
public class ObjectivesPlayTests(ITestOutputHelper output)
{
    /// <summary>
    /// Owns the host for one test, so "using var play" is enough to shut the world down even when
    /// an assertion fails.
    /// </summary>
    private sealed class Play : IDisposable
    {
        public required TestHost Host;
        public required LevelAutoplay Autoplay;
        /// <summary>
        /// Looked up afresh on each access, as is Car through it, so neither can be used once the
        /// host is disposed.
        /// </summary>
        public GameControllerParking Controller => Host.World.FindObjectOfType<GameControllerParking>()!;
        public GameObject Car => Controller.gobjCar!;
        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The autoplay is added only after the level has been loaded, so unlike a driver made
    /// beforehand it need not be kept across the load.
    /// </summary>
    private static Play Open(int sceneIndex)
    {
        // At 0.02 s a frame, 50 frames make a second, so the limits below read as seconds times
        // 50.
        var host = LevelHost.HostAtLevel(sceneIndex, new() { FrameTime = 0.02f });
        var autoplay = host.World.CreateObject("Autoplay").AddComponent<LevelAutoplay>();
        return new Play { Host = host, Autoplay = autoplay };
    }

    /// <summary>
    /// Returns children in sibling order, inactive ones included; the tests rely on that order
    /// matching the chain's.
    /// </summary>
    private static GameObject[] Children(Play play, string path)
    {
        var parent = play.Host.World.Find(path)!.Transform;
        return Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).GameObject).ToArray();
    }

    /// <summary>
    /// Called before the assertions so that a failed run still leaves the car's last position in
    /// the output. The autopilot may be missing, in which case its fields print empty.
    /// </summary>
    private void Report(Play play, string what)
    {
        var car = play.Car.Transform;
        output.WriteLine($"{what}: car at {car.Position} heading {car.EulerAngles.Y:0.0}, completed {play.Controller.BoolLevelCompleted}, " +
            $"autopilot leg to {play.Autoplay.Autopilot?.CurrentLegEnd}, finished {play.Autoplay.Autopilot?.IsFinished}");
    }

    [Fact]
    public void Scene_39_hitches_the_trailer_at_the_zone_heading_then_parks_it_and_completes()
    {
        using var play = Open(39);
        // Fetched while it still exists, because the test later asks this same object whether it
        // was destroyed.
        var zone = play.Host.World.Find("Level/HitchZone")!;
        var trailer = play.Car.Transform.Find("Trailer")!.GameObject;
        var hitch = play.Car.GetComponent<TrailerActivations>()!;
        var camera = play.Host.World.FindObjectOfType<VehicleCamera>()!;
        Assert.False(trailer.ActiveSelf);
        Assert.Same(camera.cameraTargetCar, camera.cameraTarget);

        bool hitched = play.Host.RunUntil(() => trailer.ActiveSelf, 60 * 50);
        Report(play, "hitched");
        Assert.True(hitched, "the car never hitched the trailer");
        // Read before any further step, so it is the heading at the moment the trailer appeared.
        // The range is the hitch window of scene 39.
        float heading = play.Car.Transform.EulerAngles.Y;
        Assert.InRange(heading, 260f, 280f);
        Assert.True(hitch.AttachBool);
        // One more frame lets the zone's removal and the camera's change of target take effect
        // before they are checked.
        play.Host.Step();
        Assert.True(zone.IsDestroyed);
        Assert.True(play.Car.GetComponentInChildren<VehicleTrailer>()!.IsHitched);
        Assert.Same(hitch.cameraTargetTrailer, camera.cameraTarget);
        Assert.Equal((32.67f, 9.64f, 3.18f), (camera.FollowPitch, camera.FollowDistance, camera.FollowHeight));

        bool completed = play.Host.RunUntil(() => play.Controller.BoolLevelCompleted, 90 * 50);
        Report(play, "end");
        Assert.True(completed, "the trailer never parked");
        // Both are class-wide flags rather than fields of this trailer, so another level played at
        // the same time could disturb them.
        Assert.True(TrailerCrash.boolParking1 && TrailerCrash.boolParking2);
        Assert.False(ParkingController.VehicleDropBool);
    }

    [Fact]
    public void Scene_54_opens_the_slot_after_the_third_checkpoint_and_the_park_completes()
    {
        using var play = Open(54);
        var gates = Children(play, "Level/Checkpoints");
        var slot = play.Controller.gobjParkingLotDestination!;
        var chain = play.Host.World.FindObjectOfType<CheckpointSystem>()!;
        Assert.Equal([true, false, false], gates.Select(g => g.ActiveSelf));
        Assert.False(slot.GetComponent<MeshRenderer>()!.Enabled);

        // Records the chain's value only when it changes. Since it is sampled once per check, two
        // steps within one frame would skip a number and fail the comparison below.
        var shown = new List<int>();
        bool completed = play.Host.RunUntil(() =>
        {
            if (shown.Count == 0 || shown[^1] != chain.cpvalue) shown.Add(chain.cpvalue);
            return play.Controller.BoolLevelCompleted;
        }, 90 * 50);
        Report(play, "end");
        // Three gates give four values: 0 before the first and 3 once the last is passed.
        Assert.Equal([0, 1, 2, 3], shown);
        Assert.True(completed);
        Assert.All(gates, g => Assert.False(g.ActiveSelf));
        Assert.True(slot.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void Scene_5_completes_only_after_the_row_slot_and_at_the_slot_s_far_strip()
    {
        using var play = Open(5);
        var row = play.Host.World.Find("Level/SlotRow/RowSlot0")!;
        var end = play.Host.World.Find("Level/SlotMarker/SlotZone")!;
        // The slot's strips start disabled, which keeps the car from completing the level before
        // the row is done.
        var strips = new[] { "Parking1", "Parking2" }.Select(n => play.Host.World.Find("Level/SlotMarker/" + n)!.GetComponent<Collider>()!).ToArray();
        Assert.All(strips, s => Assert.False(s.Enabled));

        // The row slot counts as done when its Zone child goes inactive; the slot object itself
        // stays and turns green.
        bool rowDone = play.Host.RunUntil(() => !row.Transform.Find("Zone")!.GameObject.ActiveSelf, 60 * 50);
        Report(play, "row");
        Assert.True(rowDone, "the car never reached the row slot");
        Assert.Same(row.Transform.Find("Zone")!.GetComponent<VelkParkingMultiParkingSlots>()!.matGreenBox, row.GetComponent<MeshRenderer>()!.Material);
        // Checked without another step, so the strips must already be open when the zone is seen
        // to close.
        Assert.All(strips, s => Assert.True(s.Enabled));
        Assert.False(play.Controller.BoolLevelCompleted);

        bool completed = play.Host.RunUntil(() => play.Controller.BoolLevelCompleted, 60 * 50);
        Report(play, "end");
        Assert.True(completed);
        // Half a second is left for the end zone to close and the car to be frozen after
        // completion is first seen.
        play.Host.Advance(0.5f);
        Assert.False(end.ActiveSelf);
        Assert.True(play.Car.GetComponent<RigidBody>()!.IsKinematic);
    }

    [Fact]
    public void Scene_3_opens_on_the_start_camera_and_shows_each_guide_marker_in_turn()
    {
        using var play = Open(3);
        var camera = play.Host.World.FindObjectOfType<VehicleCamera>()!;
        var start = play.Host.World.Find("Level/StartCameraPoint")!.Transform;
        var guides = Children(play, "Level/Guides");
        Assert.False(camera.Enabled);
        // Exact equality holds because the chase camera is disabled and nothing has moved the view
        // yet.
        Assert.Equal(start.Position, camera.Transform.Position);
        Assert.Equal([true, false, false], guides.Select(g => g.ActiveSelf));

        // Gathers the distinct values of the guide counter in order, so the expected 0 to 3 proves
        // that no guide was skipped or repeated.
        var seen = new List<int>();
        bool completed = play.Host.RunUntil(() =>
        {
            int counter = play.Controller.intFollowPathCounter;
            if (seen.Count == 0 || seen[^1] != counter) seen.Add(counter);
            return play.Controller.BoolLevelCompleted;
        }, 60 * 50);
        Report(play, "end");
        Assert.True(completed);
        Assert.Equal([0, 1, 2, 3], seen);
        Assert.True(camera.Enabled, "the chase camera took over once the car left the start zone");
        // The zone is reached through its parent because it is inactive by now.
        Assert.False(play.Host.World.Find("Level")!.Transform.Find("StartCameraZone")!.GameObject.ActiveSelf);
        Assert.NotEqual(start.Position, camera.Transform.Position);
        Assert.All(guides, g => Assert.False(g.ActiveSelf));
    }
}
