using Hitchyard.Engine;
using Hitchyard.Game;

using Hitchyard.Content.Scenes;

namespace Hitchyard.Content.Behaviours;

/// <summary>The way out of the "not built yet" screen: its button or the back key, to the menu.</summary>
public class NotBuiltBack : Behaviour
{
    /// <summary>The button that goes back.</summary>
    public Button? backButton;

    private bool _leaving;

    protected override void OnStart()
    {
        World.ActivityIndicator.Stop();
        backButton?.OnClick.AddListener(Back);
    }

    protected override void OnUpdate()
    {
        if (World.Input.BackPressed) Back();
    }

    /// <summary>Loads the menu once, however often the button and the key ask.</summary>
    public void Back()
    {
        if (_leaving || !World.Scenes.BuildList.Contains(SceneIndex.Menu)) return;
        _leaving = World.Scenes.LoadSceneAsync(SceneIndex.Menu) != null;
    }
}
