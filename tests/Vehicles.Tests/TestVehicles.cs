using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Vehicles.Tests;

/// <summary>Builds the test cars, trailers and scenery: a 4.5 m, 1200 kg car with wheels at ±0.8 m and ±1.4 m, and a 400 kg trailer.</summary>
internal static class TestVehicles
{
    public static readonly CarBlueprint Car = new() { Length = 4.5f, Width = 1.8f, Wheelbase = 2.8f, Track = 1.6f, WheelRadius = 0.33f, Mass = 1200f };

    public static readonly TrailerBlueprint Trailer = new() { Mass = 400f };

    /// <summary>Flat ground with its top at y = 0, made of 100 m slabs (ray casts against one huge box lose precision far from its centre).</summary>
    public static GameObject Ground(Scene s, float size = 400f, float zStart = -200f, float zLength = 400f)
    {
        var ground = s.CreateObject("Ground");
        const float tile = 100f;
        for (float x = -size * 0.5f; x < size * 0.5f - 1e-3f; x += tile)
            for (float z = zStart; z < zStart + zLength - 1e-3f; z += tile)
            {
                var slab = s.CreateObject("Slab", ground.Transform);
                slab.Transform.Position = new Vector3(x + tile * 0.5f, -0.5f, z + tile * 0.5f);
                slab.AddComponent<BoxCollider>().Size = new Vector3(tile, 1f, tile);
            }
        return ground;
    }

    /// <summary>A static box standing on the ground.</summary>
    public static GameObject Wall(Scene s, string name, Vector3 centre, Vector3 size)
    {
        var wall = s.CreateObject(name);
        wall.Transform.Position = centre;
        wall.AddComponent<BoxCollider>().Size = size;
        return wall;
    }

    /// <summary>A car standing on the ground at a position, nose at the heading (degrees).</summary>
    public static VehicleController BuildCar(Scene s, Vector3 position, float heading = 0f, CarBlueprint? blueprint = null, string name = "Car")
    {
        var root = s.CreateObject(name);
        root.Transform.SetPositionAndRotation(position, MathX.Euler(0f, heading, 0f));
        return VehicleFactory.BuildCar(root, blueprint ?? Car);
    }

    /// <summary>A trailer hitched behind the car.</summary>
    public static VehicleTrailer BuildTrailer(Scene s, VehicleController car, TrailerBlueprint? blueprint = null)
    {
        var trailer = VehicleFactory.BuildTrailer(s.CreateObject("Trailer"), blueprint ?? Trailer);
        VehicleFactory.AttachTrailer(car, trailer);
        return trailer;
    }
}
