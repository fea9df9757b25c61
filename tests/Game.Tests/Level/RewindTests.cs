/*
 * Tests how a crash in a running level is taken back or ends the level: a recorder keeps recent
 * frames, a slider puts the car back into one of them, and a video is offered once the rewinds are
 * used up. Open builds a LevelRig, starts the game and wraps the rig in Level, whose Crash and
 * Resume act out a player's turn. A crash stops time and leaves the slider or the offer open, and
 * a slider is resumed before the next crash. The flags of the recorder and the detectors are
 * static, so the recorder test, which builds its own host, resets them first.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;
using Hitchyard.Vehicles;

namespace Hitchyard.Game.Tests.Level;

public class RewindTests
{
    /// <summary>The rig's level 6 in the shell with the rewind and offer panels, started; the crash and resume steps a player takes.</summary>
    private sealed class Level(LevelRig rig) : IDisposable
    {
        public LevelRig LevelRig => rig;
        public TestHost Host => rig.Host;
        public GameControllerParking Gc => rig.Gc;
        public GameObject Rig => rig.CameraRig!;
        public List<string> Events => rig.Events;
        public GameObject Car => rig.Car;
        public RigidBody CarBody => rig.CarBody;
        public RewindObjectsTimeKeeper CarRecorder => rig.CarRecorder;
        public ParkingController Detector => rig.Detector;
        /// <summary>
        /// Both parts have to be active, so a slider without its play button does not count as
        /// shown.
        /// </summary>
        public bool SliderShown => Gc.RewindSliderBtn!.ActiveSelf && Gc.RewindPlayBtn!.ActiveSelf;
        public bool OfferShown => Gc.RewardAdDialogue!.ActiveSelf;
        public float TimeScale => rig.TimeScale;
        public void Dispose() => rig.Dispose();

        /// <summary>Signals a crash as the car's detector does and runs the frame in which the controller reacts.</summary>
        public string Crash()
        {
            // FalseRigid only signals; the controller reacts during the following frame, so the
            // letter can be read only after the step.
            Detector.FalseRigid();
            Host.Step();
            Assert.Equal(0f, TimeScale);
            Assert.False(SliderShown && OfferShown);
            // "S" is the slider, "O" the offer and "-" neither; the assertion above rules out both
            // at once, so the order of the tests hides nothing.
            return SliderShown ? "S" : OfferShown ? "O" : "-";
        }

        /// <summary>Presses the slider's play button and waits out the frozen resume.</summary>
        public void Resume()
        {
            Gc.RewindPlayClick();
            // The extra 0.1 s carries the clock past the end of the delay. The cleared flag then
            // proves that the detector is ready to take another crash.
            Host.Advance(GameControllerParking.ResumeDelay + 0.1f);
            Assert.False(ParkingController.VehicleDropBool);
        }

        /// <summary>Crashes and resumes until a crash opens the offer; the letters of every crash.</summary>
        public string CrashUntilOffer(int limit = 30)
        {
            var seen = "";
            // The limit ends a run in which no offer comes; the string then holds only "S" and
            // fails the caller's comparison.
            for (int i = 0; i < limit; i++)
            {
                var shown = Crash();
                seen += shown;
                // The last crash is not resumed, so the caller gets the level with the offer still
                // open and time stopped.
                if (shown != "S") return seen;
                Resume();
            }
            return seen;
        }
    }

    /// <summary>
    /// Opens a started level with the given rewind allowance. The caller owns the result and has to
    /// dispose it, which disposes the rig.
    /// </summary>
    private static Level Open(int allowance, int mode = 0, bool failPanel = true, Action<Scene, LevelRig>? level = null, bool trailer = false)
    {
        var rig = LevelRig.Open(new()
        {
            Mode = mode,
            Trailer = trailer,
            Level = (s, r) =>
            {
                // The allowance and the timer belong to the level's setup, ahead of StartGame. The
                // caller's own setup comes last and can override them.
                r.Gc.RewindCounterTotal = allowance;
                r.Gc.timer = 60f;
                if (!failPanel) r.Gc.pnlLevelFail = null;
                level?.Invoke(s, r);
            },
        });
        rig.Gc.StartGame();
        return new Level(rig);
    }

    /// <summary>
    /// Needs no level: one object with a recorder in an otherwise empty scene, so the counts come
    /// from the frames stepped here.
    /// </summary>
    [Fact]
    public void A_recorder_arms_the_crash_rules_at_500_frames_and_keeps_499_entries_also_while_time_is_stopped()
    {
        GameClassState.ResetAll();
        RewindObjectsTimeKeeper? recorder = null;
        using var host = new TestHost(new SceneBuildList().Add(0, "Yard", s =>
            recorder = s.CreateObject("Thing").AddComponent<RewindObjectsTimeKeeper>()));
        host.LoadScene(0);
        host.Step(499);
        Assert.Equal((499, 499), (recorder!.positionVal.Count, recorder.indexVal));
        Assert.False(RewindObjectsTimeKeeper.IndexIcrementBool);

        host.Step();
        Assert.True(RewindObjectsTimeKeeper.IndexIcrementBool);
        // The index goes on to 500 while the list stays at 499, so from this frame a new entry
        // costs the oldest one.
        Assert.Equal((499, 500), (recorder.positionVal.Count, recorder.indexVal));

        // Game time stopped: still one entry a frame, so a long pause fills the history with one still pose.
        host.World.Time.TimeScale = 0f;
        recorder.Transform.Position = new Vector3(3f, 0f, 0f);
        // 499 steps replace the whole history; one step fewer would leave an entry from before the
        // move, and Assert.All would fail.
        host.Step(499);
        Assert.All(recorder.positionVal, p => Assert.Equal(new Vector3(3f, 0f, 0f), p));
        Assert.Equal(499, recorder.rotationVal.Count);
        Assert.Equal(499, recorder.velocityVal.Count);

        // A crash freezes the history as it is.
        ParkingController.VehicleDropBool = true;
        // A new position makes a stray recording visible: the last entry would read 9 instead of
        // 3.
        recorder.Transform.Position = new Vector3(9f, 0f, 0f);
        host.Step(10);
        Assert.Equal(499, recorder.positionVal.Count);
        Assert.Equal(new Vector3(3f, 0f, 0f), recorder.positionVal[^1]);
    }

    /// <summary>
    /// Allowance 3 gives two sliders and the offer on the third crash, and allowance 1 the offer on
    /// the first. Allowance 0 is the exception: it still gives one slider before the offer.
    /// </summary>
    [Theory]
    [InlineData(3, "SSO")]
    [InlineData(1, "O")]
    [InlineData(0, "SO")]
    [InlineData(20, "SSSSSSSSSSSSSSSSSSSO")]
    public void The_allowance_decides_which_crash_opens_the_offer(int allowance, string expected)
    {
        using var level = Open(allowance);
        Assert.Equal(expected, level.CrashUntilOffer());
        // A finished resume leaves SaveLastPos true, so in the rows with an "S" the crash that
        // opened the offer must have cleared it.
        Assert.False(level.Gc.SaveLastPos);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void An_earned_video_rewinds_the_pending_crash_and_gives_the_full_allowance_again(int allowance)
    {
        using var level = Open(allowance);
        level.CrashUntilOffer();
        Assert.True(level.OfferShown);

        // The request and its answer both travel through preferences: the click writes
        // RewardAdCallDB, and the controller looks for RewardWacthed in a later frame.
        level.Gc.ButtonRewardVideoYes();
        Assert.Equal(1, level.Gc.RewardAdCounter);
        Assert.Equal(1, level.Host.Preferences.GetInt("RewardAdCallDB"));
        level.Host.Step(30);
        Assert.True(level.OfferShown); // open until the answer comes

        // 1 is the answer for an earned video. The controller resets it to 0 once used, so one
        // answer cannot pay for two crashes.
        level.Host.Preferences.SetInt("RewardWacthed", 1);
        level.Host.Step();
        Assert.False(level.OfferShown);
        Assert.True(level.SliderShown);
        Assert.Equal(0, level.Gc.RewindCounter);
        Assert.Equal(0, level.Gc.RewardAdCounter);
        Assert.Equal(0, level.Host.Preferences.GetInt("RewardWacthed"));

        level.Resume();
        var after = level.CrashUntilOffer();
        // The pending crash is rewound on top of the new allowance. Allowance 2 now gives "SSO",
        // where a fresh level with allowance 1 or 3 gives one slider fewer than its allowance.
        Assert.Equal(new string('S', allowance) + "O", after);
    }

    [Fact]
    public void The_slider_restores_the_entry_it_shows_zero_restores_nothing_and_498_is_the_newest_frame()
    {
        using var level = Open(3);
        var body = level.CarBody;
        // A kinematic body is not moved by gravity or contacts, so each recorded frame holds
        // exactly the position written before its step.
        body.IsKinematic = true;
        static Vector3 At(int frame) => new(0f, 1f, frame * 0.01f);
        const int frames = 520;
        for (int i = 0; i < frames; i++)
        {
            level.Car.Transform.Position = At(i);
            // The camera rig rides 5 above the car, so a rig restored from the car's history
            // instead of its own would be noticed.
            level.Rig.Transform.Position = At(i) + Vector3.UnitY * 5f;
            level.Host.Step();
        }
        // Frame 519 is the newest and sits in entry 498, so entry k holds frame k + 21.
        int newest = frames - 1;
        Assert.True(RewindObjectsTimeKeeper.IndexIcrementBool);
        Assert.Equal(499, level.CarRecorder.positionVal.Count);
        AssertNear(At(newest), level.CarRecorder.positionVal[498]);

        level.Car.Transform.Position = new Vector3(40f, 1f, 40f); // the crash threw the car somewhere
        Assert.Equal("S", level.Crash());
        var slider = level.Gc.slider!;
        Assert.Equal(498f, slider.Value);

        // The fraction is cut off: 100.7 picks entry 100, which is frame 121 = 519 - 398, at z =
        // 1.21. Rounding up to entry 101 would give 1.22.
        slider.Value = 100.7f;
        AssertNear(At(newest - 398), level.Car.Transform.Position);
        AssertNear(At(newest - 398) + Vector3.UnitY * 5f, level.Rig.Transform.Position);
        level.Host.Step();
        // Slots of the array can be null, so only the filled ones are compared.
        Assert.All(level.Gc.RewindObj.Where(r => r != null), r => Assert.Equal(100, r!.indexVal));

        // Entry 0 would put the car at frame 21, z = 0.21. It stays at 1.21, so zero leaves the
        // last restored pose alone.
        slider.Value = 0f;
        level.Host.Step();
        AssertNear(At(newest - 398), level.Car.Transform.Position);

        // The newest entry is the pose before the throw to (40, 1, 40), so the crash frame itself
        // was not recorded.
        slider.Value = 498f;
        AssertNear(At(newest), level.Car.Transform.Position);
        Assert.True(level.CarRecorder.isRewinding);
    }

    [Fact]
    public void The_hitched_trailer_is_recorded_and_the_slider_takes_it_back_with_the_car()
    {
        using var level = Open(3, trailer: true);
        var trailer = level.Gc.trailer!;
        Assert.Equal("Trailer", trailer.Name);
        var recorder = trailer.GetComponent<RewindObjectsTimeKeeper>()!;
        // The two arrays run in parallel: slot 1 has to hold the recorder and the rigid body of
        // the same trailer.
        Assert.Same(recorder, level.Gc.RewindObj[1]);
        Assert.Same(trailer.GetComponent<RigidBody>(), level.Gc.RewindRigidBody[1]);
        Assert.True(level.Host.RunUntil(() => RewindObjectsTimeKeeper.IndexIcrementBool, 600));
        level.Host.Step(20);

        Assert.Equal("S", level.Crash());
        // Read after the crash, when the history is frozen; before it, entry 100 would change with
        // each frame.
        var recorded = recorder.positionVal[100];
        trailer.Transform.Position = recorded + new Vector3(30f, 0f, 30f); // the crash threw it somewhere
        level.Gc.slider!.Value = 100f;
        AssertNear(recorded, trailer.Transform.Position);
        AssertNear(level.CarRecorder.positionVal[100], level.Car.Transform.Position);
    }

    [Fact]
    public void Play_keeps_the_car_frozen_at_the_restored_moment_for_1_5_s_then_releases_it_and_recording_goes_on()
    {
        using var level = Open(3);
        var body = level.CarBody;
        // Without gravity the car hangs where the loop puts it, so the air frames are really
        // recorded in the air.
        body.UseGravity = false;
        level.Host.Step(480);
        var air = new Vector3(2f, 3f, 2f);
        var ground = new Vector3(0f, 0.5f, 0f);
        for (int i = 0; i < 25; i++)
        {
            level.Car.Transform.Position = i < 20 ? air : ground; // entries 474..493 in the air, the newest five on the ground
            level.Host.Step();
        }
        Assert.True(RewindObjectsTimeKeeper.IndexIcrementBool);
        Assert.Equal("S", level.Crash());
        // Gravity is back before play, so only the freeze can hold the car up during the delay.
        body.UseGravity = true;

        level.Gc.slider!.Value = 485f;
        AssertNear(air, level.Car.Transform.Position);

        var alarm = level.Host.World.CreateObject("ParkedCar").AddComponent<AudioSource>();
        // The clip lasts 5 s and no time passes before the check, so silence after the click means
        // it was stopped.
        alarm.Clip = AudioClip.Synthesize("alarm", 5f, t => 0.1f);
        alarm.Play();
        level.Detector.MethodParkedVehicleAudioSources(alarm);
        // Set by hand, because the crash came from the other detector; the release has to clear
        // both flags.
        ParkingControllerAngled.VehicleDropBool = true;

        level.Gc.RewindPlayClick();
        Assert.Equal(1, level.Gc.intTotalNoOfHits);
        Assert.Equal(1f, level.TimeScale);
        Assert.False(level.Gc.RewindSliderBtn!.ActiveSelf);
        Assert.False(level.Gc.RewindPlayBtn!.ActiveSelf);
        // The jump from 485 to 498 lands on a ground entry. Had it counted as a scrub, the car
        // would stand at height 0.5 instead of 3.
        Assert.Equal((498f, 498f), (level.Gc.slider.MaxValue, level.Gc.slider.Value));
        Assert.False(alarm.IsPlaying);
        AssertNear(air, level.Car.Transform.Position); // resetting the slider is no scrub

        // 1.4 s lies just inside the 1.5 s delay and the next 0.2 s just beyond it, which brackets
        // the moment of release.
        level.Host.Advance(1.4f);
        AssertNear(air, level.Car.Transform.Position);
        Assert.Equal(RigidBodyConstraints.FreezeAll, body.Constraints);
        Assert.True(ParkingController.VehicleDropBool);
        Assert.Equal(499, level.CarRecorder.positionVal.Count);

        level.Host.Advance(0.2f);
        Assert.Equal(RigidBodyConstraints.None, body.Constraints);
        Assert.False(ParkingController.VehicleDropBool);
        Assert.False(ParkingControllerAngled.VehicleDropBool);
        Assert.True(level.Gc.SaveLastPos);
        level.Host.Advance(0.5f);
        Assert.True(level.Car.Transform.Position.Y < air.Y - 0.1f, "the released car falls");
        Assert.Equal(500, level.CarRecorder.positionVal.Count); // recording went on from the slider's 498
    }

    [Fact]
    public void Restart_stops_the_parked_cars_the_car_hit()
    {
        using var level = Open(3);
        var alarm = level.Host.World.CreateObject("ParkedCar").AddComponent<AudioSource>();
        // The source has to be playing and registered with the detector first; the restart reaches
        // it through that registration.
        alarm.Clip = AudioClip.Synthesize("alarm", 5f, t => 0.1f);
        alarm.Play();
        level.Detector.MethodParkedVehicleAudioSources(alarm);
        Assert.True(level.Host.LogContains("added"));
        level.Gc.ButtonRestart();
        Assert.False(alarm.IsPlaying);
    }

    /// <summary>
    /// Four ways to fail: the rewind offer or the time offer, each declined by its button or
    /// answered with no video. The yes button comes first in all four.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Declining_an_offer_or_having_no_video_fails_the_level(bool timeOffer, bool noVideo)
    {
        using var level = Open(1, mode: timeOffer ? 3 : 0);
        var gc = level.Gc;
        if (timeOffer)
        {
            // Mode 3 makes its offer when the timer runs out, so the timer is left almost empty
            // and three frames use it up.
            gc.timer = 0.01f;
            level.Host.Step(3);
            Assert.True(gc.gobjPanelRewardVideo!.ActiveSelf);
            gc.ButtonRewardVideoYesTime();
            // The counter tells the offers apart while an answer is awaited: 2 for time, 1 for a
            // rewind.
            Assert.Equal(2, gc.RewardAdCounter);
        }
        else
        {
            Assert.Equal("O", level.Crash());
            gc.ButtonRewardVideoYes();
        }
        Assert.Equal(0f, level.TimeScale);

        // 2 is the answer for a missing video. It is written to preferences, so it takes effect
        // only in the next step, while the no buttons are called directly.
        if (noVideo) level.Host.Preferences.SetInt("RewardWacthed", 2);
        else if (timeOffer) gc.ButtonRewardVideoNoTime();
        else gc.ButtonRewardVideoNo();
        level.Host.Step();

        Assert.True(gc.pnlLevelFail!.ActiveSelf);
        Assert.False(gc.RewardAdDialogue!.ActiveSelf);
        Assert.False(gc.gobjPanelRewardVideo!.ActiveSelf);
        Assert.False(gc.pnlControlsButtons!.ActiveSelf);
        Assert.Equal(1, level.Host.Preferences.GetInt("LvlFailedAdCallDB"));
        // Pro mode sends no analytics events.
        Assert.Equal(timeOffer ? [] : new[] { "free_fail_level4" }, level.Events.Where(e => e.Contains("fail", StringComparison.Ordinal)));
        Assert.Equal(noVideo, gc.VideoNotAvaialbleMsgg!.ActiveSelf);
        // Declining the rewind offer keeps time stopped; the time offer (and a missing video) set it running.
        Assert.Equal(timeOffer || noVideo ? 1f : 0f, level.TimeScale);
        Assert.Equal(timeOffer, gc.BoolLevelFailed);

        level.Host.Step(30);
        Assert.False(gc.gobjPanelRewardVideo.ActiveSelf); // the time offer does not come back
        if (timeOffer)
        {
            Assert.False(gc.buttonPause!.ActiveSelf);
            Assert.False(gc.TimerGmobjj!.ActiveSelf);
        }
    }

    /// <summary>
    /// The interstitial request must not depend on the panel, while the analytics event is left out
    /// along with it.
    /// </summary>
    [Fact]
    public void Without_a_failure_panel_a_decline_still_asks_for_the_failure_interstitial()
    {
        using var level = Open(1, failPanel: false);
        Assert.Equal("O", level.Crash());
        level.Gc.ButtonRewardVideoNo();
        Assert.Equal(1, level.Host.Preferences.GetInt("LvlFailedAdCallDB"));
        Assert.DoesNotContain(level.Events, e => e.Contains("fail_level", StringComparison.Ordinal));
    }

    /// <summary>
    /// The tolerance is a tenth of the 0.01 step between frames in the slider test, so even a
    /// neighbouring entry fails.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
