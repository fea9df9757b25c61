using System.Numerics;
using Hitchyard.Desktop.Rendering;
using Hitchyard.Engine;

namespace Hitchyard.Desktop.Tests.Rendering;

public sealed class ViewVolumeTests
{
    private static readonly Bounds UnitBox = new(Vector3.Zero, new Vector3(0.5f));

    private static ViewVolume CameraAtOriginLookingAlongZ()
    {
        var view = Camera.ViewMatrix(Vector3.Zero, Quaternion.Identity);
        var projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(60f * MathF.PI / 180f, 16f / 9f, 0.3f, 100f);
        return ViewVolume.Perspective(view, projection);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, true)]     // ahead
    [InlineData(0f, 0f, -10f, false)]   // behind
    [InlineData(0f, 0f, 150f, false)]   // past the far plane
    [InlineData(0f, 0f, 100.4f, true)]  // straddles the far plane
    [InlineData(40f, 0f, 10f, false)]   // far to the right
    [InlineData(-40f, 0f, 10f, false)]  // far to the left
    [InlineData(0f, 30f, 10f, false)]   // far above
    [InlineData(9.5f, 0f, 10f, true)]   // just inside the right edge (half width at 10 m is about 10.3 m)
    public void The_camera_view_keeps_what_is_in_it_and_drops_what_is_wholly_outside(float x, float y, float z, bool kept)
    {
        var volume = CameraAtOriginLookingAlongZ();
        Assert.Equal(kept, volume.Intersects(UnitBox, Matrix4x4.CreateTranslation(x, y, z)));
    }

    [Fact]
    public void The_world_matrix_scale_and_rotation_count()
    {
        var volume = CameraAtOriginLookingAlongZ();
        // A box centred behind the camera but stretched 30 m along Z reaches into the view.
        var stretched = Matrix4x4.CreateScale(1f, 1f, 60f) * Matrix4x4.CreateTranslation(0f, 0f, -10f);
        Assert.True(volume.Intersects(UnitBox, stretched));
        // Bounds far off centre in the mesh itself, placed at the origin.
        Assert.False(volume.Intersects(new Bounds(new Vector3(0f, 0f, -20f), new Vector3(1f)), Matrix4x4.Identity));
    }

    [Fact]
    public void The_shadow_box_keeps_casters_up_sun_and_drops_those_beside_or_beyond_it()
    {
        // The sun straight down (raylib space), the box centred at the origin, 10 m half side, reaching 20 m up and 20 m down.
        var box = ViewVolume.LightBox(new Vector3(0f, -1f, 0f), Vector3.Zero, 10f, 20f, 20f);
        Assert.True(box.Intersects(UnitBox, Matrix4x4.CreateTranslation(5f, 15f, 5f)));     // a tall thing over the box
        Assert.False(box.Intersects(UnitBox, Matrix4x4.CreateTranslation(5f, 25f, 5f)));    // above the sun's end of it
        Assert.False(box.Intersects(UnitBox, Matrix4x4.CreateTranslation(14f, 0f, 0f)));    // beside it
        Assert.True(box.Intersects(UnitBox, Matrix4x4.CreateTranslation(10.3f, 0f, 0f)));   // overlapping the side
        // Raylib's Z is the engine's -Z: a caster at raylib z = 9 is at engine z = -9.
        var slanted = ViewVolume.LightBox(Vector3.Normalize(new Vector3(0f, -1f, 0.001f)), new Vector3(0f, 0f, 30f), 10f, 20f, 20f);
        Assert.True(slanted.Intersects(UnitBox, Matrix4x4.CreateTranslation(0f, 0f, -30f)));
        Assert.False(slanted.Intersects(UnitBox, Matrix4x4.CreateTranslation(0f, 0f, 30f)));
    }
}
