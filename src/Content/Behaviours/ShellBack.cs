using Hitchyard.Engine;
using Hitchyard.Game;

using Hitchyard.Content.Scenes;

namespace Hitchyard.Content.Behaviours;

/// <summary>
/// The back key on the level shell's loading screen: until a level scene has come in on top, it goes
/// back to the menu. The shell's pending level load is called off first, and the menu loads in replace
/// mode, so a level that was already on its way is unloaded with the shell. Once a level is in, its
/// own back key (pause) takes over and this does nothing.
/// </summary>
public class ShellBack : Behaviour
{
    private LevelLoaderScript? _loader;
    private bool _leaving;

    protected override void OnStart() => _loader = GetComponent<LevelLoaderScript>();

    protected override void OnUpdate()
    {
        if (_leaving || !World.Input.BackPressed || LevelIsIn() || !World.Scenes.BuildList.Contains(SceneIndex.Menu)) return;
        _leaving = true;
        _loader?.CancelInvoke();
        World.ActivityIndicator.Stop();
        World.Scenes.LoadScene(SceneIndex.Menu);
    }

    // Another scene from the build list loaded beside the shell is the level (or its "not built" screen).
    private bool LevelIsIn()
    {
        var scenes = World.Scenes.LoadedScenes;
        for (int i = 0; i < scenes.Count; i++)
            if (scenes[i] != GameObject.Scene && scenes[i].BuildIndex >= 0) return true;
        return false;
    }
}
