/*
 * Checks that see-through draws are sorted in place by falling distance, that equal distances keep
 * their order, and that sorting allocates nothing.
 */
using System.Numerics;
using Hitchyard.Desktop.Rendering;
using Hitchyard.Engine;

namespace Hitchyard.Desktop.Tests.Rendering;

public sealed class FarthestFirstTests
{
    [Fact]
    public void Transparent_draws_go_back_to_front_keeping_ties_in_order_and_without_allocating()
    {
        var mesh = MeshBuilder.Box(Vector3.One);
        var material = new Hitchyard.Engine.Material("Glass", new Color(1f, 1f, 1f, 0.5f));
        TransparentDraw At(float d, int tag) => new(mesh, tag, material, Matrix4x4.Identity, false, d);
        var draws = new[] { At(4f, 0), At(9f, 1), At(4f, 2), At(1f, 3), At(16f, 4) };

        FarthestFirst.Sort(draws); // warm up
        // The first sort reordered the array, so it is rebuilt to measure and check unsorted
        // input.
        draws = [At(4f, 0), At(9f, 1), At(4f, 2), At(1f, 3), At(16f, 4)];
        long before = GC.GetAllocatedBytesForCurrentThread();
        FarthestFirst.Sort(draws);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Distances 16, 9, 4, 4, 1 carry tags 4, 1, 0, 2, 3.
        Assert.Equal([4, 1, 0, 2, 3], draws.Select(d => d.SubMesh));
        Assert.Equal(0, allocated);
    }
}
