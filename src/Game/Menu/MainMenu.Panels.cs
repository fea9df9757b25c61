using Hitchyard.Engine;

namespace Hitchyard.Game;

public partial class MainMenu
{
    /// <summary>Opens the garage.</summary>
    public void ButtonGarage()
    {
        panelGarage?.SetActive(true);
        panelSetting?.SetActive(false);
        PanelMain?.SetActive(false);
        PanelModes?.SetActive(false);
        BtnSound();
    }

    /// <summary>The play button: the garage, where selecting a car goes on to the modes panel.</summary>
    public void ButtonStart()
    {
        MenuCounter = 1;
        ButtonGarage();
        BtnSound();
    }

    /// <summary>Back from the modes panel to the garage.</summary>
    public void ButtonBackFromStart()
    {
        ButtonGarage();
        BtnSound();
    }

    /// <summary>Leaves the garage for the main panel, showing the selected car again.</summary>
    public void ButtonBackFromGarage()
    {
        carValue = StoredCar();
        ShowCarModel(carValue);
        CarDecisionFunc();
        MenuCounter = 0;
        panelGarage?.SetActive(false);
        panelSetting?.SetActive(false);
        PanelModes?.SetActive(false);
        PanelMain?.SetActive(true);
        BtnSound();
    }

    /// <summary>Opens the settings with the stored control scheme and language marked.</summary>
    public void ButtonSettings()
    {
        panelGarage?.SetActive(false);
        panelSetting?.SetActive(true);
        PanelMain?.SetActive(false);
        ControlsSelection();
        selectLanuage(Prefs.GetInt(PrefKeys.LanguageSet));
        BtnSound();
    }

    /// <summary>Back from the settings to the main panel.</summary>
    public void ButtonBackFromSettings()
    {
        panelGarage?.SetActive(false);
        panelSetting?.SetActive(false);
        PanelMain?.SetActive(true);
        BtnSound();
    }

    /// <summary>Opens the social-links panel.</summary>
    public void ButtonSocial()
    {
        PanelSocial?.SetActive(true);
        BtnSound();
    }

    /// <summary>Closes the social-links panel.</summary>
    public void ButtonSocial_Back()
    {
        PanelSocial?.SetActive(false);
        BtnSound();
    }

    /// <summary>Opens the quit dialogue (the exit button and the back key).</summary>
    public void QuitScreen()
    {
        ShowBanners();
        PanelQuit?.SetActive(true);
    }

    /// <summary>Quits the game: on Android the process ends at once, elsewhere the engine quits.</summary>
    public void Quit_Yes()
    {
        if (World.Device.Platform == DevicePlatform.Android)
        {
            World.Log.Log("Android: java.lang.System.exit(0)");
            World.Quit();
            return;
        }
        World.Quit();
    }

    /// <summary>Closes the quit dialogue.</summary>
    public void Quit_No()
    {
        HideBanners();
        PanelQuit?.SetActive(false);
        BtnSound();
    }

    /// <summary>Quits at once, without the dialogue.</summary>
    public void ButtonExitApplication()
    {
        BtnSound();
        World.Quit();
    }
}
