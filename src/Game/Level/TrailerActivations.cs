using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// Sits on a car template and knows the car's trailer. At the car's first frame it switches the trailer on in
/// the levels that start with it hitched (scenes 6 to 38) and off everywhere else.
/// </summary>
public class TrailerActivations : Behaviour
{
    /// <summary>The first scene that starts with the trailer hitched.</summary>
    public const int FirstHitchedScene = 6;

    /// <summary>The last scene that starts with the trailer hitched.</summary>
    public const int LastHitchedScene = 38;

    /// <summary>The car's trailer.</summary>
    public GameObject? TrailerObj;

    protected override void OnStart()
    {
        if (TrailerObj == null) return;
        int scene = World.Preferences.GetInt(PrefKeys.LevelLoadDB);
        TrailerObj.SetActive(scene >= FirstHitchedScene && scene <= LastHitchedScene);
    }
}
