/*
 * Checks the conversion from engine space to raylib space by sending known points through the
 * matrices and comparing where they land. The view test builds points relative to a turned camera,
 * mirrors them with ToRaylib and applies ViewMatrix; the model test compares ModelMatrix with the
 * engine's own transform followed by the mirror. Both go through Apply, which undoes raylib's
 * transposed layout first.
 */
using System.Numerics;
using Hitchyard.Desktop.Rendering;

namespace Hitchyard.Desktop.Tests.Rendering;

/// <summary>The mirror between the engine's left-handed space and raylib's right-handed one.</summary>
public sealed class RaylibSpaceTests
{
    // raylib keeps matrices transposed from System.Numerics; these apply them to a point.
    private static Vector3 Apply(Matrix4x4 raylibLayout, Vector3 p) => Vector3.Transform(p, Matrix4x4.Transpose(raylibLayout));

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(215f)]
    public void What_the_engine_camera_faces_is_in_front_of_the_gl_camera_and_its_right_stays_right(float heading)
    {
        var position = new Vector3(3f, 2f, -5f);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f);
        // At heading 90 forward becomes +X and right becomes -Z, so the point 10 ahead of (3, 2,
        // -5) is (13, 2, -5).
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var view = RaylibSpace.ViewMatrix(position, rotation);

        var ahead = Apply(view, RaylibSpace.ToRaylib(position + forward * 10f));
        Assert.Equal(-10f, ahead.Z, 3); // GL cameras look down their -Z
        Assert.Equal(0f, ahead.X, 3);

        var toTheRight = Apply(view, RaylibSpace.ToRaylib(position + forward * 10f + right * 2f));
        Assert.Equal(2f, toTheRight.X, 3);
        var above = Apply(view, RaylibSpace.ToRaylib(position + forward * 10f + Vector3.UnitY));
        Assert.Equal(1f, above.Y, 3);
    }

    [Fact]
    public void A_model_matrix_places_local_points_where_the_engine_puts_them_mirrored()
    {
        var world = Matrix4x4.CreateFromQuaternion(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f)) * Matrix4x4.CreateTranslation(1f, 2f, 3f);
        var local = new Vector3(0.5f, -1f, 2f);
        var engine = Vector3.Transform(local, world);
        // The local point goes in unmirrored, because ModelMatrix already contains the mirror;
        // applying ToRaylib to it as well would mirror twice.
        var raylib = Apply(RaylibSpace.ModelMatrix(world), local);
        Assert.Equal(RaylibSpace.ToRaylib(engine), raylib);
        Assert.True(RaylibSpace.ModelMatrix(Matrix4x4.Identity).GetDeterminant() < 0f); // the mirror flips winding once
    }
}
