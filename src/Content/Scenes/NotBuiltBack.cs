using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Scenes;

/// <summary>The button of the "not built yet" screen: back to the menu.</summary>
public class NotBuiltBack : Behaviour
{
    /// <summary>The button that goes back.</summary>
    public Button? backButton;

    protected override void OnStart()
    {
        World.ActivityIndicator.Stop();
        backButton?.OnClick.AddListener(() => World.Scenes.LoadSceneAsync(SceneIndex.Menu));
    }
}
