using System.Collections;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>The splash scene: records the device's memory class and loads the menu after a second.</summary>
public class SplashScript : Behaviour
{
    protected override void OnCreate()
    {
        Time.TimeScale = 1f;
        StartRoutine(Load());
    }

    protected override void OnStart()
    {
        Time.TimeScale = 1f;
        World.ActivityIndicator.Start();

        int memory = World.Device.SystemMemoryMb;
        if (memory <= 1024) World.Preferences.SetInt(PrefKeys.LowerDvc, 1);
        else if (memory <= 2048) World.Preferences.SetInt(PrefKeys.LowerDvc, 2);

        StartRoutine(LoadNewScene());
    }

    /// <summary>Shows the small busy indicator and waits one frame.</summary>
    private IEnumerator Load()
    {
        World.ActivityIndicator.Style = ActivityIndicatorStyle.Small;
        World.ActivityIndicator.Start();
        yield return new WaitForSeconds(0f);
    }

    /// <summary>After a second, loads the menu in place of the splash and waits for it.</summary>
    private IEnumerator LoadNewScene()
    {
        yield return new WaitForSeconds(1f);
        var load = World.Scenes.LoadSceneAsync(SceneIndex.Menu);
        while (load != null && !load.IsDone) yield return null;
    }
}
