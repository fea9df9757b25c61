/*
 * Builds and runs the same busy scene twice, a steered car plus six tilted falling boxes, and
 * requires the final poses to match exactly, with no tolerance.
 */
using System.Numerics;

namespace Hitchyard.Engine.Tests.Physics;

public class DeterminismTests
{
    private static List<(Vector3, Quaternion)> Run()
    {
        var objects = new List<GameObject>();
        using var scene = PhysicsScene.Load(s =>
        {
            PhysicsScene.Ground(s);
            var car = TestCar.Build(s, new Vector3(0f, 0.6f, 0f));
            car.Drive(500f);
            car.Steer(15f);
            objects.Add(car.Root);
            for (int i = 0; i < 6; i++)
            {
                // Each box starts 0.3 m further along X and 1.1 m higher than the last, so they
                // overlap in plan and can tumble together.
                var box = PhysicsScene.Box(s, "Box" + i, new Vector3(i * 0.3f - 1f, 2f + i * 1.1f, 6f), Vector3.One, mass: 1f + i);
                box.Transform.Rotation = MathX.Euler(new Vector3(i * 7f, i * 13f, 0f));
                objects.Add(box);
            }
        });
        scene.Run(4f);
        // ToList copies the poses before the scene is disposed on return.
        return objects.Select(o => (o.Transform.Position, o.Transform.Rotation)).ToList();
    }

    [Fact]
    public void Two_identical_runs_end_in_identical_poses()
    {
        var first = Run();
        var second = Run();
        Assert.Equal(first, second);
        Assert.True(first[0].Item1.Length() > 3f, "the car moved, so the runs did something");
    }
}
