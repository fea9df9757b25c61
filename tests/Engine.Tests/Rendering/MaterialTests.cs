/*
 * Pins down when a MeshRenderer draws a shared material and when it draws a copy of its own.
 * Reading Material or Materials gives the renderer private copies, while SharedMaterial and
 * SharedMaterials expose the common originals; DrawnMaterial tells which of them is rendered. The
 * tests recolour one side and check that the other side, other renderers and clones keep their
 * look.
 */
using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void Colouring_a_renderers_own_material_leaves_the_shared_one_and_other_cars_alone()
    {
        var body = new Material("Body", Color.White);
        var glass = new Material("Glass", Color.Cyan, RenderMode.Transparent);
        MeshRenderer first = null!, second = null!;
        using var host = SceneFixture.Start(scene =>
        {
            first = SceneFixture.AddBox(scene.CreateObject("Car A"), body);
            second = SceneFixture.AddBox(scene.CreateObject("Car B"), body);
            // Replaces the single material from AddBox with two, so the copying below is checked
            // for a whole list and not just its first slot.
            first.SharedMaterials = [body, glass];
        });

        // This read makes the copies. From here on the first car draws them, while the second car,
        // which never asked, keeps drawing body.
        var mats = first.Materials;
        mats[0].MainColor = Color.Red;

        Assert.Equal(Color.White, body.MainColor);
        Assert.Same(body, first.SharedMaterials[0]);
        Assert.NotSame(body, mats[0]);
        Assert.Same(mats, first.Materials); // the copies are made once
        Assert.Same(mats[0], first.DrawnMaterial(0));
        Assert.Equal(Color.Cyan, mats[1].MainColor);
        Assert.Equal(RenderMode.Transparent, mats[1].Mode);
        Assert.Same(body, second.DrawnMaterial(0));
    }

    [Fact]
    public void A_clone_shares_the_templates_shared_materials_but_not_its_own_copies()
    {
        var paint = new Material("Paint", Color.Blue);
        using var host = SceneFixture.Start(_ => { });
        var template = host.World.CreateTemplate("Car");
        var renderer = SceneFixture.AddBox(template, paint);
        // Gives the template a green private copy before cloning, the state that must not leak
        // into the clone.
        renderer.Material!.MainColor = Color.Green; // the template's own copy

        var clone = host.World.Instantiate(template).GetComponent<MeshRenderer>()!;

        Assert.Same(paint, clone.SharedMaterial);
        Assert.Same(paint, clone.DrawnMaterial(0));
        // The arrays must be separate even though they hold the same material, otherwise swapping
        // a slot on the clone would change the template.
        Assert.NotSame(renderer.SharedMaterials, clone.SharedMaterials);
        clone.Material!.MainColor = Color.Yellow;
        // Reading Material again returns the existing copy, so it is still green and not a fresh
        // blue one.
        Assert.Equal(Color.Green, renderer.Material!.MainColor);
        Assert.Equal(Color.Blue, paint.MainColor);
    }

    [Fact]
    public void Giving_a_renderer_a_material_draws_that_material_itself()
    {
        var blue = new Material("Blue", Color.Blue);
        var green = new Material("Green", Color.Green);
        using var host = SceneFixture.Start(_ => { });
        var marker = SceneFixture.AddBox(host.World.CreateObject("Marker"), new Material("Grey", Color.Gray));
        // Without existing copies the swap could pass by accident; with them, a stale grey copy
        // would be drawn if the setter did not discard it.
        _ = marker.Materials; // copies exist before the swap

        marker.Material = blue;
        Assert.Same(blue, marker.DrawnMaterial(0));
        // An assigned material counts as the renderer's own already, so the getter hands back blue
        // itself and makes no copy.
        Assert.Same(blue, marker.Material);
        marker.SharedMaterial = green;
        Assert.Same(green, marker.DrawnMaterial(0));
    }

    [Fact]
    public void A_material_copy_has_the_same_look_and_its_own_version()
    {
        var texture = Texture.Solid(2, 2, Color.Red);
        var original = new Material("Flag", Color.Gray, RenderMode.Unlit) { MainTexture = texture };
        var copy = new Material(original);
        Assert.Equal((original.Name, original.MainColor, original.Mode), (copy.Name, copy.MainColor, copy.Mode));
        Assert.Same(texture, copy.MainTexture);
        // Remembered so that a change to the copy can be shown not to count as a change to the
        // original. The texture, by contrast, is shared by reference.
        int version = original.Version;
        copy.MainColor = Color.Black;
        Assert.Equal(version, original.Version);
        Assert.True(copy.Version > 0);
        Assert.Equal(new Vector4(0.5f, 0.5f, 0.5f, 1f), (Vector4)original.MainColor);
    }
}
