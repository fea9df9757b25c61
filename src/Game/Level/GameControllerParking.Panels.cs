/*
 * Handles the pause and level-complete panels and the ways out of a level. Pausing stops game time
 * and sets isPause; resuming, restarting and leaving for the menu put the time scale back to 1.
 * Restart and next level reload the active scene, but only the next-level path first stores a new
 * scene number in LevelLoadDB. Ads are asked for by setting Prefs flags, and the cash-video
 * buttons are hidden when there is no network.
 */
using System.Collections;
using Hitchyard.Engine;

namespace Hitchyard.Game;

public partial class GameControllerParking
{
    /// <summary>The pause panel.</summary>
    public GameObject? pnlLevelPause;
    /// <summary>The level-complete panel.</summary>
    public GameObject? pnlLevelComplete;
    /// <summary>The level-failed panel.</summary>
    public GameObject? pnlLevelFail;
    /// <summary>The pause panel's free-cash video button (tagged "FreeCash").</summary>
    public GameObject? FreeCash;
    /// <summary>The level-complete panel's double-cash video button (tagged "DoubleCash").</summary>
    public GameObject? DoubleCash;
    /// <summary>A rate-us dialogue.</summary>
    public GameObject? RateUsDialogue;
    /// <summary>The store page the rate-us button opens on Android.</summary>
    public string storePageLink = "";

    private bool Reachable => World.Device.Reachability != NetworkReachability.NotReachable;

    /// <summary>Opens the level-complete panel.</summary>
    public void MethodLevelCompletePanelTrue()
    {
        if (pnlLevelComplete == null) return;
        pnlLevelComplete.SetActive(true);
        SendLevelEvent("complete_level");

        // Scene 5 is level 3, as a beginner level's number is its scene minus 2. Until RateUsDB is
        // set, this level asks for a review instead of raising the level-complete ad flag and
        // showing banners.
        if (Prefs.GetInt(PrefKeys.RateUsDB) == 0 && LevelScene == 5)
        {
            if (World.Device.Platform == DevicePlatform.Android) ShowReviewManagerScript?.ShowReviewCard();
            else if (World.Device.Platform == DevicePlatform.IPhone)
            {
                iOSReviewRequest.Request();
                // Set at once, so the iPhone request is not repeated; the Android branch leaves
                // the flag alone here.
                Prefs.SetInt(PrefKeys.RateUsDB, 1);
            }
            RectangleBannerAd_aaScript?.HideBanner();
            AdsCallerManagerScript?.HideBanner();
        }
        else
        {
            Prefs.SetInt("LvlCompleteAdCallDB", 1);
            ShowBanners();
        }

        // Looked up by tag only when the field is still empty; a missing object or button is
        // passed over.
        DoubleCash ??= World.FindWithTag("DoubleCash");
        if (Reachable) DoubleCash?.GetComponent<Button>()?.OnClick.AddListener(DoubleCashFunc);
        else DoubleCash?.SetActive(false);
    }

    /// <summary>Pauses the level and opens the pause panel.</summary>
    public void ButtonPause()
    {
        Prefs.SetInt("PauseAdCallDB", 1);
        buttonPause?.SetActive(false);
        pnlControlsButtons?.SetActive(false);
        TimerGmobjj?.SetActive(false);
        if (pnlLevelPause != null)
        {
            pnlLevelPause.SetActive(true);
            AdsCallerManagerScript?.ShowBanner();
            RectangleBannerAd_aaScript?.ShowBanner();
            FreeCash ??= World.FindWithTag("FreeCash");
            if (Reachable) FreeCash?.GetComponent<Button>()?.OnClick.AddListener(FreeCashFunc);
            else FreeCash?.SetActive(false);
        }
        // With isPause set, OnUpdate holds back the crash offer, which would otherwise open over
        // the pause panel; it comes up after ButtonResume clears the flag.
        isPause = true;
        World.Time.TimeScale = 0f;
    }

    /// <summary>Closes the pause panel and resumes play.</summary>
    public void ButtonResume()
    {
        buttonPause?.SetActive(true);
        pnlControlsButtons?.SetActive(true);
        if (pnlLevelPause != null)
        {
            HideBanners();
            pnlLevelPause.SetActive(false);
        }
        isPause = false;
        World.Time.TimeScale = 1f;
    }

    /// <summary>Plays the level again by reloading the level shell.</summary>
    public void ButtonRestart()
    {
        World.Time.TimeScale = 1f;
        SendLevelEvent("restart_level");
        Loadingg?.SetActive(true);
        HideRewindControls();
        // VehicleDropBool is static and outlives the scene, so a pending crash must be cleared
        // before the reload; DElayPlay does so from level scene 6 on.
        DElayPlay();
        ResetSlider();
        StopParkedCarSounds();
        HideBanners();
        StartRoutine(Load());
        World.Scenes.LoadScene(World.Scenes.ActiveScene?.BuildIndex ?? SceneIndex.Shell, LoadSceneMode.Single);
    }

    /// <summary>Leaves the level for the menu.</summary>
    public void ButtonMainMenu()
    {
        World.Time.TimeScale = 1f;
        SendLevelEvent("menuBtnClick_level");
        Loadingg?.SetActive(true);
        HideBanners();
        HideRewindControls();
        DElayPlay();
        ResetSlider();
        StartRoutine(Load());
        StartRoutine(LoadNewScene());
    }

    /// <summary>Moves on to the next level, or to the menu after the last beginner level.</summary>
    public void LoadLevel()
    {
        Loadingg?.SetActive(true);
        SendLevelEvent("next_level");
        HideBanners();
        int scene = LevelScene;
        if (scene == SceneIndex.LastBeginnerLevel)
        {
            World.Scenes.LoadScene(SceneIndex.Menu, LoadSceneMode.Single);
            return;
        }
        scene++;
        Prefs.SetInt(PrefKeys.LevelLoadDB, scene);
        // The scene is already raised, so scene - 3 is the number of the beginner level just
        // finished: scene 6 becomes 7 and adds 4. The pref is a running sum, so levels 1 to 3
        // together add 1 + 2 + 3 = 6.
        if (Mode == GameMode.Beginner) Prefs.SetInt("BegginerLvlCom", Prefs.GetInt("BegginerLvlCom") + scene - 3);
        else if (Mode == GameMode.Expert) Prefs.SetInt("ExpertLvlCom", Prefs.GetInt("ExpertLvlCom") + scene - 3);
        StartRoutine(Load());
        World.Scenes.LoadScene(World.Scenes.ActiveScene?.BuildIndex ?? SceneIndex.Shell, LoadSceneMode.Single);
    }

    /// <summary>The rate-us dialogue's rate button.</summary>
    public void RateUS_Click_Btn()
    {
        if (World.Device.Platform == DevicePlatform.Android) World.Log.Log("Open link: " + storePageLink);
        RateUsDialogue?.SetActive(false);
        // Keeps the level-complete panel from asking for a review later; cancelling leaves the
        // flag as it was, so the question can return.
        Prefs.SetInt(PrefKeys.RateUsDB, 1);
    }

    /// <summary>The rate-us dialogue's cancel button.</summary>
    public void RateUS_Cancel_Click_Btn() => RateUsDialogue?.SetActive(false);

    /// <summary>
    /// Starts the busy indicator, then yields once; it loads nothing itself, as its callers do
    /// that.
    /// </summary>
    private IEnumerator Load()
    {
        World.ActivityIndicator.Style = ActivityIndicatorStyle.Large;
        World.ActivityIndicator.Start();
        yield return new WaitForSeconds(0f);
    }

    private IEnumerator LoadNewScene()
    {
        yield return new WaitForSeconds(0f);
        // Loaded in the background and checked once a frame; a null handle ends the routine at
        // once.
        var load = World.Scenes.LoadSceneAsync(SceneIndex.Menu, LoadSceneMode.Single);
        while (load != null && !load.IsDone) yield return null;
    }
}
