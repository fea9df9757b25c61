using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>A looping loading bar with animated dots; it shows no real progress.</summary>
public class levelLoadingMenuStart : Behaviour
{
    /// <summary>The loading bar, 0 to 1.</summary>
    public Slider? slider;

    /// <summary>The "Loading" label.</summary>
    public Text? loadingTxt;

    /// <summary>Step counter of the dots; kept when the object is enabled again.</summary>
    public int n;

    /// <summary>Set when the bar starts.</summary>
    public bool enableSlider;

    /// <summary>True while a full bar waits to restart.</summary>
    public bool LoadStartbool;

    /// <summary>The bar may still report reaching full.</summary>
    public bool Loadinit = true;

    protected override void OnEnable()
    {
        Loadinit = true;
        enableSlider = true;
        LoadStartbool = false;
        InvokeRepeating(nameof(a), 0f, 0.07f);
    }

    /// <summary>Advances the bar and the dots.</summary>
    public void a()
    {
        // kept to whole hundredths so that a hundred steps make exactly 1 despite float rounding
        slider!.Value = MathF.Round(slider.Value + 0.01f, 2);
        if (slider.Value == 1f && Loadinit)
        {
            LoadStartbool = true;
            Invoke(nameof(LoadAgain), 1.2f);
            Loadinit = false;
        }

        int old = n;
        n++;
        if (old == 2) loadingTxt!.Content = "Loading . .  ";
        else if (old == 5) loadingTxt!.Content = "Loading . . .";
        else if (old == 8)
        {
            loadingTxt!.Content = "Loading .    ";
            n = 0;
        }
    }

    /// <summary>Empties the bar so it fills again.</summary>
    public void LoadAgain()
    {
        LoadStartbool = false;
        slider!.Value = 0f;
        Loadinit = true;
    }
}
