using Hitchyard.Engine;

namespace Hitchyard.Game;

public partial class GameControllerParking
{
    /// <summary>The rewind slider's highest value: the newest entry of a full history.</summary>
    public const float RewindSliderMax = 498f;

    /// <summary>How long the bodies stay frozen at the restored moment after the play button, in seconds.</summary>
    public const float ResumeDelay = 1.5f;

    /// <summary>Rewinds used in this level; the grade counts them.</summary>
    public int intTotalNoOfHits;

    /// <summary>The rewind slider's play button: resumes play from the moment the slider shows.</summary>
    public void RewindPlayClick()
    {
        intTotalNoOfHits++;
        if (rectFillArea != null) rectFillArea.Position = rectFillAreaTemp;
        if (rectHandleSlideArea != null) rectHandleSlideArea.Position = rectHandleSlideAreaTemp;
        World.Time.TimeScale = 1f;
        RewindSliderBtn?.SetActive(false);
        RewindPlayBtn?.SetActive(false);
        Invoke(nameof(DElayPlay), ResumeDelay);
        if (slider != null)
        {
            slider.MaxValue = RewindSliderMax;
            // Without notifying: the recorders would take the reset as a scrub to the newest entry and
            // throw the cars back to the crash.
            slider.SetValueWithoutNotify(RewindSliderMax);
        }
        StopParkedCarSounds();
    }

    /// <summary>Resumes play after a rewind (and before leaving the level): clears the crash flags and frees the bodies.</summary>
    public void DElayPlay()
    {
        if (LevelScene < 6) return;
        ParkingController.VehicleDropBool = false;
        ParkingControllerAngled.VehicleDropBool = false;
        if (RewindCounter > RewindCounterTotal) RewindCounter = 0;
        else RewindCounter++;
        foreach (var body in RewindRigidBody)
            if (body != null) body.Constraints = RigidBodyConstraints.None;
        SaveLastPos = true;
    }

    /// <summary>The more-rewinds offer's yes button: asks for a video.</summary>
    public void ButtonRewardVideoYes() => RequestRewardVideo(1);

    /// <summary>Grants more rewinds after a watched video: the pending crash can be rewound at once.</summary>
    public void GiveRewind()
    {
        RewardAdDialogue?.SetActive(false);
        RewindSliderBtn?.SetActive(true);
        RewindPlayBtn?.SetActive(true);
        RewindCounter = 0;
        SaveLastPos = false;
    }

    /// <summary>Grants 30 more seconds after a watched video.</summary>
    public void GiveTimerhere()
    {
        World.Time.TimeScale = 1f;
        if (gobjPanelRewardVideo != null)
        {
            gobjPanelRewardVideo.SetActive(false);
            timer = 30f;
        }
    }

    /// <summary>Declines the offer of more rewinds: the level fails with game time still stopped.</summary>
    public void ButtonRewardVideoNo()
    {
        RewardAdDialogue?.SetActive(false);
        pnlControlsButtons?.SetActive(false);
        ShowFailure();
    }

    /// <summary>Asks for a video that gives more time.</summary>
    public void ButtonRewardVideoYesTime() => RequestRewardVideo(2);

    /// <summary>Declines the offer of more time: the level fails with game time running.</summary>
    public void ButtonRewardVideoNoTime()
    {
        World.Time.TimeScale = 1f;
        gobjPanelRewardVideo?.SetActive(false);
        pnlControlsButtons?.SetActive(false);
        boolLevelFailed = true;
        ShowFailure();
    }

    private void ShowFailure()
    {
        if (pnlLevelFail != null)
        {
            pnlLevelFail.SetActive(true);
            SendLevelEvent("fail_level");
            ShowBanners();
        }
        Prefs.SetInt("LvlFailedAdCallDB", 1);
    }

    private void StopParkedCarSounds()
    {
        var detector = gobjCar != null && !gobjCar.IsDestroyed ? gobjCar.GetComponent<ParkingController>() : null;
        detector?.MethodStopPlayingParkedVehicleCrashSounds();
    }
}
