using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Cars;
using Hitchyard.Content.Models;
using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Scenes;

/// <summary>
/// Gives a level the soft shadow of every garage car, in garage order and hidden, and the place of each
/// at the level's spawn point. The level manager shows the spawned car's shadow there; from then on the
/// shadow rides with the car until the level manager hides it at completion.
/// </summary>
internal static class LevelShadowWiring
{
    /// <summary>The object that holds the fifteen shadows.</summary>
    public const string GroupName = "CarShadows";

    /// <summary>Runs once per level scene, after the level's world and manager exist.</summary>
    public static void Wire(LevelWiring level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var scene = level.Scene;
        var spawn = level.Layout.SpawnPoint;
        var group = scene.CreateObject(GroupName).Transform;
        int count = CarDesigns.All.Count;
        var shadows = new GameObject[count];
        var places = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            var design = CarDesigns.All[i];
            var shadow = scene.CreateObject(design.Name + "Shadow", group);
            RigArt.AddShadow(shadow, design, level.Kit.Models);
            shadow.AddComponent<CarShadowAttach>().manager = level.Manager;
            shadow.SetActive(false);
            shadows[i] = shadow;

            // Where the car's root stands at the start: the shadow's patch then lies under the body.
            places[i] = scene.CreateObject(design.Name + "ShadowLocation", spawn);
        }
        level.Manager.ThatCarShadow = shadows;
        level.Manager.LevelShadowLocationn = places;
    }
}
