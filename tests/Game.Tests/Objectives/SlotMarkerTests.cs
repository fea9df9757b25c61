/*
 * Checks how CarAngleDirectionalParking colours the slot material from the parking flags and how
 * it plays the completion particles. Load puts it on one object with MyGameManager and hands that
 * manager the car; the marker takes the car over 3 s later, and until then it neither recolours
 * nor consumes a completion signal. The signal is a preference that the test sets to 1 and the
 * marker puts back to 0. The parking flags are static fields of ParkingController and
 * TrailerCrash, so they are set directly, without any triggers.
 */
using Hitchyard.Engine;

namespace Hitchyard.Game.Tests.Objectives;

/// <summary>The slot marker's colour and the completion particles, with the car handed over by the level manager.</summary>
public class SlotMarkerTests
{
    /// <summary>
    /// Start differs from the three marker colours, so a material that has not been touched yet can
    /// be told from one set to Waiting.
    /// </summary>
    private static readonly Color Waiting = new(0f, 1f, 0f), Spare = new(1f, 1f, 0f), Parked = new(0f, 0.5f, 1f), Start = new(0.3f, 0.3f, 0.3f);

    private static (ObjectiveScene scene, CarAngleDirectionalParking marker) Load(int completeEffect = 0)
    {
        CarAngleDirectionalParking? marker = null;
        var scene = ObjectiveScene.Load(3, camera: false, extra: s =>
        {
            var manager = s.CreateObject("GameManager");
            manager.AddComponent<MyGameManager>();
            marker = manager.AddComponent<CarAngleDirectionalParking>();
            // The marker picks its colours by position, so the order matters: the first is shown
            // while waiting, the third when parked.
            marker.VelkParkingMatColor = [Waiting, Spare, Parked];
            marker.VelkParkingMatMaterial = new Material("Slot", Start);
            marker.particleEffect = [.. Enumerable.Range(0, 6).Select(i => { var p = s.CreateObject($"Particle{i}"); p.SetActive(false); return p; })];
        }, prefs: p => p.SetInt(CarAngleDirectionalParking.LevelCompleteEffectKey, completeEffect));
        // The level manager spawns no car here; it stands for the spawned one from the first frame on.
        scene.World.FindObjectOfType<MyGameManager>()!.PlayerCar = scene.Car;
        return (scene, marker!);
    }

    /// <summary>
    /// Sets all four flags each time, so a value from an earlier call or test cannot linger in the
    /// static fields.
    /// </summary>
    private static void SetFlags(bool car1, bool car2, bool trailer1, bool trailer2)
    {
        (ParkingController.boolParking1, ParkingController.boolParking2) = (car1, car2);
        (TrailerCrash.boolParking1, TrailerCrash.boolParking2) = (trailer1, trailer2);
    }

    /// <summary>
    /// Parked means (car1 and car2) or (trailer1 and trailer2). Car in one half and trailer in the
    /// other, as in the third row, does not count.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false, true)]
    [InlineData(false, false, true, true, true)]
    [InlineData(true, false, false, true, false)]
    [InlineData(false, true, true, false, false)]
    [InlineData(true, false, true, false, false)]
    public void The_marker_shows_the_parked_colour_while_both_halves_hold_the_car_or_both_the_trailer(bool car1, bool car2, bool trailer1, bool trailer2, bool parked)
    {
        var (scene, marker) = Load();
        using var running = scene;
        SetFlags(car1, car2, trailer1, trailer2);
        scene.Host.Advance(2.9f);
        Assert.Equal(Start, marker.VelkParkingMatMaterial!.MainColor); // the car is taken 3 s after the spawn
        scene.Host.Advance(0.2f);
        Assert.Same(scene.Car, marker.PlayerCar);
        Assert.Equal(parked ? Parked : Waiting, marker.VelkParkingMatMaterial.MainColor);

        // Clears the first half for both vehicles, so the first row goes from (true, true) to
        // (false, true) and loses the parked colour.
        SetFlags(false, car2, false, trailer2); // leaving either half
        scene.Host.Step();
        Assert.Equal(Waiting, marker.VelkParkingMatMaterial.MainColor);
    }

    [Fact]
    public void Completion_shows_the_particles_in_pairs_at_half_a_second_one_and_a_quarter_and_two()
    {
        var (scene, marker) = Load();
        using var running = scene;
        scene.Host.Advance(3.1f);
        bool[] Shown() => [.. marker.particleEffect.Select(p => p!.ActiveSelf)];

        scene.Host.Preferences.SetInt(CarAngleDirectionalParking.LevelCompleteEffectKey, 1);
        scene.Host.Step();
        Assert.Equal(0, scene.Host.Preferences.GetInt(CarAngleDirectionalParking.LevelCompleteEffectKey));
        // Each pair is checked 0.04 s before and after its time, counted from the frame that
        // consumed the signal. At 1.29 s two pairs are due, so particles 0 to 3 are on and 4 and 5
        // off.
        var expected = new (float At, int Pairs)[] { (0.46f, 0), (0.54f, 1), (1.21f, 1), (1.29f, 2), (1.96f, 2), (2.04f, 3) };
        float elapsed = 0f;
        foreach (var (at, pairs) in expected)
        {
            // Advance takes a duration, not a point in time, so only the gap since the last check
            // is passed.
            scene.Host.Advance(at - elapsed);
            elapsed = at;
            Assert.Equal(Enumerable.Range(0, 6).Select(i => i < pairs * 2), Shown());
        }
    }

    [Fact]
    public void A_completion_signal_left_over_waits_until_the_car_is_known()
    {
        var (scene, marker) = Load(completeEffect: 1);
        using var running = scene;
        scene.Host.Advance(2.9f);
        Assert.Equal(1, scene.Host.Preferences.GetInt(CarAngleDirectionalParking.LevelCompleteEffectKey));
        scene.Host.Advance(0.2f);
        Assert.Equal(0, scene.Host.Preferences.GetInt(CarAngleDirectionalParking.LevelCompleteEffectKey));
        // The particle delay starts when the signal is consumed, not when it was stored, so 0.6 s
        // from here covers the first pair at 0.5 s.
        scene.Host.Advance(0.6f);
        Assert.True(marker.particleEffect[0]!.ActiveSelf);
    }
}
