/*
 * Checks lookup by path, name, tag and type across two scenes loaded together, and how Transform
 * keeps or changes a pose on reparenting. Host loads "Shell" and adds "Level" beside it, then
 * steps once so that the objects are live. World lookups skip inactive objects unless told
 * otherwise, whereas a transform's own Find does see them. Each test builds its own host and may
 * therefore rearrange the objects freely.
 */
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Engine.Tests.Core;

public class FindingTests
{
    private static TestHost Host()
    {
        var scenes = new SceneBuildList()
            .Add(0, "Shell", s =>
            {
                var canvas = s.CreateObject("VehicleCanvas");
                var pause = s.CreateObject("PanelLevelPause", canvas.Transform);
                var button = s.CreateObject("ButtonPauseText", pause.Transform);
                s.CreateObject("Text", button.Transform).Tag = "Label";
                // Shares its tag and component type with the car but is inactive, so a search that
                // failed to skip it would return a wrong name or count.
                var hidden = s.CreateObject("Hidden");
                hidden.Tag = "Player";
                hidden.AddComponent<Probe>();
                hidden.SetActive(false);
            })
            .Add(1, "Level", s =>
            {
                var car = s.CreateObject("Car");
                car.Tag = "Player";
                car.AddComponent<Probe>();
                s.CreateObject("GameManager").AddComponent<Probe>();
            });
        var host = new TestHost(scenes);
        host.LoadScene(0);
        // Additive loading keeps "Shell" in place next to "Level", which the lookups across scenes
        // need.
        host.LoadScene(1, LoadSceneMode.Additive);
        host.Step();
        return host;
    }

    [Fact]
    public void Find_by_path_walks_the_hierarchy_and_ignores_inactive_objects()
    {
        using var host = Host();
        var world = host.World;
        var text = world.Find("VehicleCanvas/PanelLevelPause/ButtonPauseText/Text");
        Assert.NotNull(text);
        // Without a leading slash a path may begin at any object; with one, its first name must be
        // a root, so the panel below the canvas is not found that way.
        Assert.Same(text, world.Find("PanelLevelPause/ButtonPauseText/Text"));
        Assert.Null(world.Find("/PanelLevelPause/ButtonPauseText/Text"));
        Assert.Same(text, world.Find("/VehicleCanvas/PanelLevelPause/ButtonPauseText/Text"));

        // Only the panel is switched off, yet "Text" beneath it becomes inactive in the hierarchy
        // too, so both its path and its bare name stop matching.
        world.Find("PanelLevelPause")!.SetActive(false);
        Assert.Null(world.Find("VehicleCanvas/PanelLevelPause/ButtonPauseText/Text"));
        Assert.Null(world.Find("Text"));
        Assert.NotNull(world.Find("VehicleCanvas")!.Transform.Find("PanelLevelPause/ButtonPauseText/Text")); // a transform's own find sees inactive children
    }

    [Fact]
    public void Find_by_name_and_tag_see_active_objects_only_across_loaded_scenes()
    {
        using var host = Host();
        var world = host.World;
        Assert.Null(world.Find("Hidden"));
        Assert.Equal("Car", world.FindWithTag("Player")!.Name);
        Assert.Single(world.FindAllWithTag("Player"));
        Assert.NotNull(world.Find("GameManager"));
    }

    [Fact]
    public void Find_by_type_searches_every_loaded_scene_and_can_include_inactive_objects()
    {
        using var host = Host();
        var world = host.World;
        Assert.Equal(2, world.FindObjectsOfType<Probe>().Count);
        Assert.Equal(3, world.FindObjectsOfType<Probe>(includeInactive: true).Count);
        // The hidden probe is skipped, and of the two active ones the car was created first.
        Assert.Equal("Car", world.FindObjectOfType<Probe>()!.Name);
    }

    [Fact]
    public void Children_by_index_and_parenting_with_and_without_keeping_the_world_pose()
    {
        using var host = Host();
        var canvas = host.World.Find("VehicleCanvas")!.Transform;
        Assert.Equal("PanelLevelPause", canvas.GetChild(0).Name);

        var pivot = host.World.CreateObject("Pivot").Transform;
        pivot.Position = new System.Numerics.Vector3(10, 0, 0);
        var car = host.World.Find("Car")!.Transform;
        car.Position = new System.Numerics.Vector3(12, 0, 0);
        // By default the world position is kept, so the local one is worked out from the pivot: 12
        // - 10 = 2.
        car.SetParent(pivot);
        Assert.Equal(new System.Numerics.Vector3(2, 0, 0), car.LocalPosition);
        pivot.Rotation = MathX.Euler(0, 90, 0);
        // A quarter turn about Y carries the local offset (2, 0, 0) to (0, 0, -2); added to the
        // pivot at (10, 0, 0), that gives (10, 0, -2).
        Assert.Equal(10f, car.Position.X, 4);
        Assert.Equal(-2f, car.Position.Z, 4);

        // Here the local values are kept and read as world values, so the car moves to (2, 0, 0)
        // instead of staying at (10, 0, -2).
        car.SetParent(null, worldPositionStays: false);
        Assert.Equal(new System.Numerics.Vector3(2, 0, 0), car.Position);
    }
}
