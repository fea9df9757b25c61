/*
 * Drives the level once a frame: it takes in the answer to a rewarded video, feeds the rewind
 * slider to the recorders, offers a rewind after a crash, runs the pro-mode clock, ends the level
 * and spins the car in place. A video request and its answer travel through Prefs, while
 * RewardAdCounter remembers what was asked for. The answer is handled first, so a granted rewind
 * or more time already counts in the same frame's later checks.
 */
using System.Globalization;
using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Game;

public partial class GameControllerParking
{
    protected override void OnUpdate()
    {
        if (!gameIsRunning) CameraRotation();
        HandleVideoAnswer();

        // While SaveLastPos is false a rewind is pending, and each recorder gets the slider's
        // value rounded down, so 12.7 selects entry 12; without a slider it is entry 0.
        if (initBool && !SaveLastPos)
        {
            int index = slider != null ? (int)MathF.Floor(slider.Value) : 0;
            foreach (var recorder in RewindObj)
                if (recorder != null) recorder.indexVal = index;
        }

        // SaveLastPos doubles as a latch: clearing it below stops this from running again until
        // DElayPlay sets it and clears the crash flag.
        if (ParkingController.VehicleDropBool && !isPause && SaveLastPos)
        {
            // The test is strict, so with a total of 2 the counts 0, 1 and 2 still open the slider
            // and 3 brings the video offer.
            bool outOfRewinds = RewindCounter > RewindCounterTotal;
            RewindSliderBtn?.SetActive(!outOfRewinds);
            RewindPlayBtn?.SetActive(!outOfRewinds);
            RewardAdDialogue?.SetActive(outOfRewinds);
            World.Time.TimeScale = 0f;
            SaveLastPos = false;
        }

        if (Mode == GameMode.Pro) RunCountdown();

        // Both endings clear this gate, so neither repeats in the next frame; completion also
        // waits while a crash is pending.
        if (boolCompletingOnlyOnce)
        {
            if (boolLevelComplete && !ParkingController.VehicleDropBool)
            {
                CompleteLevel();
            }
            else if (boolLevelFailed)
            {
                boolCompletingOnlyOnce = false;
                HideRewindControls();
                buttonPause?.SetActive(false);
                pnlControlsButtons?.SetActive(false);
                TimerGmobjj?.SetActive(false);
            }
        }

        if (cameraRotation) CameraRotation();

        if (HandBreakBool)
        {
            if (WCl != null && RotatingCarobj != null && GasBtnPressed)
            {
                float turn = torqueSpeed * World.Time.DeltaTime;
                if (WCl.SteerAngle < 0f) Spin(Vector3.UnitY, turn);
                else if (WCl.SteerAngle > 0f) Spin(-Vector3.UnitY, turn);
            }
            RotatingBackTyres = GasBtnPressed;
        }
    }

    private void Spin(Vector3 axis, float degrees)
    {
        var pivot = RotatingCarobj!.Transform;
        // Multiplying on the right turns the pivot about its own axis; the car follows because
        // HandBreakRotatingCar made it the pivot's child.
        pivot.Rotation = pivot.Rotation * Quaternion.CreateFromAxisAngle(axis, degrees * MathX.Deg2Rad);
    }

    /// <summary>Asks the ads manager for a rewarded video; <paramref name="reward"/> says what it grants (see <see cref="RewardAdCounter"/>).</summary>
    private void RequestRewardVideo(int reward)
    {
        RewardAdCounter = reward;
        Prefs.SetInt("RewardAdCallDB", 1);
    }

    private void HandleVideoAnswer()
    {
        // 1 pays the reward and 2 counts as a refusal; setting the pref back to 0 afterwards keeps
        // one answer from being used again in the next frame.
        int answer = Prefs.GetInt("RewardWacthed");
        if (answer == 1)
        {
            World.Time.TimeScale = 1f;
            switch (RewardAdCounter)
            {
                case 1: GiveRewind(); break;
                case 2: GiveTimerhere(); break;
                case 3: GiveDoubleCash(); break;
                case 4: givefreecash(); break;
            }
            RewardAdCounter = 0;
            Prefs.SetInt("RewardWacthed", 0);
        }
        else if (answer == 2)
        {
            World.Time.TimeScale = 1f;
            // Only the time and rewind offers end in failure; a missed cash video just shows the
            // message.
            if (RewardAdCounter == 2) ButtonRewardVideoNoTime();
            else if (RewardAdCounter == 1) ButtonRewardVideoNo();
            VideoNotAvaialbleMsgg?.SetActive(true);
            RewardAdCounter = 0;
            Prefs.SetInt("RewardWacthed", 0);
        }
    }

    private void RunCountdown()
    {
        if (timer != 0f)
        {
            if (!boolLevelComplete) timer -= World.Time.DeltaTime;
            // With 83.5 seconds left this gives 1, 23 and 50, shown as 01:23:50.
            minutes = (int)(timer / 60f);
            seconds = (int)timer % 60;
            fraction = (int)(timer * 100f) % 100;
            if (TimeShow != null)
            {
                // The clock changes every frame: it is written into the label's own buffer, not into a new string.
                Span<char> clock = stackalloc char[ClockLength];
                TimeShow.SetContent(clock[..FormatTime(minutes, seconds, fraction, clock)]);
            }
            if (!boolLevelComplete)
            {
                // Counted up separately, since time added by a video would spoil a figure derived
                // from the timer.
                timeSpend += World.Time.DeltaTime;
                minutesSpend = (int)(timeSpend / 60f);
                secondsSpend = (int)timeSpend % 60;
                fractionSpend = (int)(timeSpend * 100f) % 100;
                _timeSpendText = null; // made from the three numbers when it is read
            }
        }
        // Stays true in each frame after expiry, holding the panel open and time stopped until
        // GiveTimerhere refills the timer or boolLevelFailed is set.
        if (timer <= 0f && !boolLevelFailed)
        {
            if (gobjPanelRewardVideo != null)
            {
                gobjPanelRewardVideo.SetActive(true);
                World.Time.TimeScale = 0f;
            }
            timer = 0f;
        }
    }

    // "mm:ss:ff"; more minute digits when there are more minutes.
    private const int ClockLength = 24; // room for any int of minutes

    private static string FormatTime(int m, int s, int f)
    {
        Span<char> clock = stackalloc char[ClockLength];
        return new string(clock[..FormatTime(m, s, f, clock)]);
    }

    private static int FormatTime(int m, int s, int f, Span<char> into)
    {
        into.TryWrite(CultureInfo.InvariantCulture, $"{m:00}:{s:00}:{f:00}", out int written);
        return written;
    }

    private void CompleteLevel()
    {
        cameraRotation = true;
        var source = GetComponent<AudioSource>();
        if (source != null && soundHandBrake != null) source.PlayOneShot(soundHandBrake, 1f);
        Invoke(nameof(MethodInvokingLevelCompleteSound), 0f);

        // LevelCompleteAdBool lets the pay and the record through once; the reward box follows 3
        // seconds later.
        if (LevelCompleteAdBool)
        {
            MyGameManagerScript?.DisableShadowOnConmplete();
            CoinsManager();
            MethodLevelUnlocks();
            Invoke(nameof(MysteryBoxMethodCalling), 3f);
            LevelCompleteAdBool = false;
        }

        boolCompletingOnlyOnce = false;
        HideRewindControls();
        gobjParkingParticle?.SetActive(false);
        buttonPause?.SetActive(false);
        pnlControlsButtons?.SetActive(false);

        Prefs.SetInt(PrefKeys.LevelCompleteEffect, 1);
        TimerGmobjj?.SetActive(false);

        var marker = gobjParkingLotDestination?.GetComponent<MeshRenderer>();
        if (marker != null)
        {
            marker.Material = matBlueParkingLot;
            Invoke(nameof(MethodChangeParLotToGreen), 2f);
        }
    }
}
