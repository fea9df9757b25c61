using Hitchyard.Engine;
using Hitchyard.Vehicles;

namespace Hitchyard.Game;

public partial class MainMenu
{
    /// <summary>Stores the control scheme of <see cref="ControlsCounter"/> and marks its image.</summary>
    public void ControlsSelection()
    {
        Image? chosen;
        switch (ControlsCounter)
        {
            case 0: chosen = ArrowImg; break;
            case 1: chosen = SteerImg; break;
            case 2: chosen = TiltImg; break;
            default: return;
        }
        Prefs.SetInt(PrefKeys.ControlSelect, ControlsCounter);
        foreach (var image in (ReadOnlySpan<Image?>)[ArrowImg, SteerImg, TiltImg])
            if (image != null) image.Sprite = image == chosen ? ControlSelected : ControlUnSelected;
    }

    /// <summary>Chooses the arrow buttons.</summary>
    public void Controls_Arrows() => ChooseControls(ControlType.ArrowButtons, 0);

    /// <summary>Chooses the steering wheel.</summary>
    public void Controls_Steering() => ChooseControls(ControlType.SteeringWheel, 1);

    /// <summary>Chooses tilt steering.</summary>
    public void Controls_Tilt() => ChooseControls(ControlType.Tilt, 2);

    private void ChooseControls(ControlType type, int counter)
    {
        SetControlType(type);
        ControlsCounter = counter;
        ControlsSelection();
    }

    /// <summary>The music-on button: turns the music off.</summary>
    public void SoundONnnClick()
    {
        ShowMusic(false);
        Prefs.SetInt(PrefKeys.SoundDB, 1);
    }

    /// <summary>The music-off button: turns the music on.</summary>
    public void SoundOfffClick()
    {
        ShowMusic(true);
        Prefs.SetInt(PrefKeys.SoundDB, 0);
    }

    private void ShowMusic(bool on)
    {
        BackgroundMusic?.SetActive(on);
        SondOffBtn?.SetActive(!on);
        SondONBtn?.SetActive(on);
    }

    /// <summary>A language button: marks button <paramref name="no"/> and stores the language index.</summary>
    public void selectLanuage(int no)
    {
        if ((uint)no >= (uint)langugebtns.Length)
        {
            World.Log.Warning($"Menu: there is no language button {no}; the language stays as it was.");
            return;
        }
        foreach (var button in langugebtns)
            if (button != null) button.Sprite = notSelected;
        if (langugebtns[no] is { } chosen) chosen.Sprite = selected;
        Prefs.SetInt(PrefKeys.LanguageSet, no);
    }
}
