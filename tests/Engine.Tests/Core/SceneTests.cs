/*
 * Checks how scenes are loaded, replaced, added and held back, and which objects survive. Tests
 * build a host from a list whose lambdas fill a scene when it loads, request a load, then step the
 * host, because the request alone does not yet change the active scene. The results are looked up
 * by name, type or build index.
 */
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// Scenes 1 and 2 both hold a Keeper with a Singleton, so going from one to the other creates a
    /// second copy while the first is still alive.
    /// </summary>
    private static SceneBuildList Scenes() => new SceneBuildList()
        .Add(0, "Splash", s => s.CreateObject("SplashThing").AddComponent<Probe>())
        .Add(1, "Menu", s => { s.CreateObject("MenuThing").AddComponent<Probe>(); s.CreateObject("Keeper").AddComponent<Singleton>(); })
        .Add(2, "Shell", s => { s.CreateObject("ShellThing").AddComponent<Probe>(); s.CreateObject("Keeper").AddComponent<Singleton>(); })
        .Add(3, "Level", s => s.CreateObject("LevelThing").AddComponent<Probe>());

    [Fact]
    public void A_synchronous_load_completes_at_the_next_frame_and_replaces_the_old_scene()
    {
        using var host = new TestHost(Scenes());
        host.LoadScene(0);
        host.Step();
        var splash = host.World.FindObjectOfType<Probe>()!;

        host.LoadScene(1);
        // Until the next step the old scene stays active and its objects alive, so code that runs
        // after LoadScene in the same frame can still use them.
        Assert.Equal(0, host.World.Scenes.ActiveScene!.BuildIndex);
        Assert.False(splash.IsDestroyed);
        host.Step();
        Assert.True(splash.IsDestroyed);
        Assert.Equal(1, host.World.Scenes.ActiveScene!.BuildIndex);
        var menu = host.World.Find("MenuThing")!.GetComponent<Probe>()!;
        Assert.Equal(1, menu.Updates); // created, started and stepped in that same frame
    }

    [Fact]
    public void An_additive_load_keeps_the_active_scene_and_new_objects_go_there()
    {
        using var host = new TestHost(Scenes());
        host.LoadScene(2);
        host.Step();
        host.LoadScene(3, LoadSceneMode.Additive);
        host.Step();
        var scenes = host.World.Scenes;
        Assert.Equal(2, scenes.ActiveScene!.BuildIndex);
        Assert.NotNull(scenes.GetSceneByBuildIndex(3));
        Assert.NotNull(host.World.Find("LevelThing"));
        // Scene 3 is loaded too, yet the new object goes to scene 2, because an additive load does
        // not move the active scene.
        Assert.Equal(2, host.World.CreateObject("Spawned").Scene!.BuildIndex);
    }

    [Fact]
    public void An_asynchronous_load_reports_progress_and_is_done_after_some_frames()
    {
        using var host = new TestHost(Scenes());
        host.LoadScene(0);
        host.Step();
        var op = host.World.Scenes.LoadSceneAsync(1)!;
        Assert.False(op.IsDone);
        host.Step();
        Assert.False(op.IsDone);
        // After one step progress must have left zero but may not pass 0.9, the level at which the
        // held load below waits for activation.
        Assert.InRange(op.Progress, 0.01f, 0.9f);
        Assert.True(host.RunUntil(() => op.IsDone, 10));
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, host.World.Scenes.ActiveScene!.BuildIndex);

        var held = host.World.Scenes.LoadSceneAsync(0)!;
        held.AllowSceneActivation = false;
        // Ten frames are about as many as the load above was allowed, so only the activation flag
        // can be holding this one back. Once it is set, one step finishes the load.
        host.Step(10);
        Assert.False(held.IsDone);
        Assert.Equal(0.9f, held.Progress);
        held.AllowSceneActivation = true;
        host.Step();
        Assert.True(held.IsDone);
    }

    [Fact]
    public void An_index_outside_the_build_list_is_logged_and_nothing_changes()
    {
        using var host = new TestHost(Scenes());
        host.LoadScene(1);
        host.Step();
        host.LoadScene(94);
        // An invalid index gives null here, so callers must check the result before they use the
        // operation.
        Assert.Null(host.World.Scenes.LoadSceneAsync(-1));
        host.Step();
        Assert.Equal(1, host.World.Scenes.ActiveScene!.BuildIndex);
        Assert.True(host.LogContains("Scene 94 is not in the build list"));
    }

    [Fact]
    public void A_persistent_singleton_survives_replace_loads_and_a_second_copy_destroys_itself_at_creation()
    {
        // A live copy left in this static field on the same thread would make the first Keeper of
        // this test destroy itself.
        Singleton.Instance = null;
        using var host = new TestHost(Scenes());
        host.LoadScene(1);
        host.Step();
        var first = Singleton.Instance!;
        host.LoadScene(2);
        host.Step();
        Assert.False(first.IsDestroyed);
        Assert.Same(first, Singleton.Instance);
        // The second Keeper found a live Instance in OnCreate and destroyed its own object, so
        // only the first is left after the step.
        Assert.Single(host.World.FindObjectsOfType<Singleton>());
        Assert.Equal("Persistent", first.GameObject.Scene!.Name);
        Assert.NotNull(host.World.Find("ShellThing"));
        Singleton.Instance = null;
    }

    [Fact]
    public void A_scene_builder_that_throws_is_logged_and_the_game_goes_on()
    {
        var scenes = new SceneBuildList().Add(0, "Broken", s => { s.CreateObject("Before"); throw new InvalidOperationException("bad data"); });
        using var host = new TestHost(scenes);
        host.LoadScene(0);
        host.Step();
        Assert.True(host.LogContains("bad data"));
        // A failed build is not rolled back: what was created before the exception stays in the
        // world.
        Assert.NotNull(host.World.Find("Before"));
    }
}
