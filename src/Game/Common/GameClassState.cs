namespace Hitchyard.Game;

/// <summary>
/// The game's class-wide values (singletons, level flags, the chosen level) outlive scene loads by
/// design. A new game session, and every game test, starts by clearing them here.
/// </summary>
public static class GameClassState
{
    /// <summary>Clears every class-wide value of the game.</summary>
    public static void ResetAll()
    {
        GmeObjNotDesScriptt.ResetClassState();
        RewindObjectsTimeKeeper.ResetClassState();
        ParkingController.ResetClassState();
        TrailerCrash.ResetClassState();
        ParkingControllerAngled.ResetClassState();
        CustomAnalytics.ResetClassState();
        MainMenu.ResetClassState();
        GameControllerParking.ResetClassState();
        AdsCallerManager.ResetClassState();
        RectangleBannerAd_aa.ResetClassState();
        ShowReviewManager.ResetClassState();
        LocalNotficationAndroidNew.ResetClassState();
        PlatformServices.ResetClassState();
        LanguageController.ResetClassState();
    }
}
