using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>The camera hint: shown for three seconds the first time in an install, never again.</summary>
public class CamTutScript : Behaviour
{
    /// <summary>The preference key: 1 once the hint has been shown.</summary>
    public const string ShownKey = "CamTutDB";

    /// <summary>How long the hint shows, in seconds.</summary>
    public const float ShowSeconds = 3f;

    protected override void OnEnable()
    {
        if (World.Preferences.GetInt(ShownKey) != 0) GameObject.SetActive(false);
        else Invoke(nameof(DelayFnnCall), ShowSeconds);
    }

    /// <summary>Hides the hint and remembers it was shown.</summary>
    public void DelayFnnCall()
    {
        GameObject.SetActive(false);
        World.Preferences.SetInt(ShownKey, 1);
    }
}
