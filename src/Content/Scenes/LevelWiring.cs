using Hitchyard.Content.Hud;
using Hitchyard.Content.Levels;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Vehicles;

namespace Hitchyard.Content.Scenes;

/// <summary>What a level scene is made of once its world, HUD and managers exist, for the steps that wire game components to it.</summary>
public sealed record LevelWiring(
    Scene Scene,
    LevelLayout Layout,
    LevelHud Hud,
    ContentKit Kit,
    GameObject GameManager,
    GameControllerParking Controller,
    MyGameManager Manager,
    GameObject CameraObject,
    VehicleCamera Chase,
    VehicleMobileButtons Controls)
{
    /// <summary>The world the level is built in.</summary>
    public World World => Scene.World;
}
