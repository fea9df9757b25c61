using System.Collections;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>The level shell: a second after its first frame it adds the chosen level scene on top of itself.</summary>
public class LevelLoaderScript : Behaviour
{
    protected override void OnStart() => Invoke(nameof(DelaLoadLevelCall), 1f);

    /// <summary>Loads the scene "LevelLoadDB" names, additively, so the shell stays the active scene.</summary>
    public void DelaLoadLevelCall()
    {
        int scene = World.Preferences.GetInt(PrefKeys.LevelLoadDB);
        World.Log.Log(scene.ToString(System.Globalization.CultureInfo.InvariantCulture));
        World.Scenes.LoadScene(scene, LoadSceneMode.Additive);
        StartRoutine(Load());
        World.ActivityIndicator.Start();
    }

    private IEnumerator Load()
    {
        World.ActivityIndicator.Style = ActivityIndicatorStyle.Small;
        World.ActivityIndicator.Start();
        yield return new WaitForSeconds(0f);
    }
}
