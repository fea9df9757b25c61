using Hitchyard.Engine;

namespace Hitchyard.Engine.Tests.Core;

/// <summary>The persistent-singleton pattern the game uses: the first copy survives loads, later copies remove themselves.</summary>
public class Singleton : Behaviour
{
    [ThreadStatic] public static Singleton? Instance;

    protected override void OnCreate()
    {
        if (Instance == null || Instance.IsDestroyed)
        {
            Instance = this;
            World.KeepAcrossLoads(GameObject);
        }
        else if (Instance != this)
        {
            Destroy(GameObject);
        }
    }
}
