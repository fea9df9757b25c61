using System.Numerics;
using Hitchyard.Content.Models;
using Hitchyard.Engine;
using Hitchyard.Vehicles;

namespace Hitchyard.Content.Cars;

/// <summary>Puts the kit's meshes on a built car or trailer rig (body, wheels, flag) and makes a car's soft shadow.</summary>
internal static class RigArt
{
    /// <summary>How far the shadow reaches past the car's body on every side, metres.</summary>
    private const float ShadowMargin = 0.15f;

    /// <summary>Just above the slot marker, so the shadow never flickers with the ground's layers.</summary>
    private const float ShadowHeight = SurfaceHeights.Marker + 0.005f;

    private const float ShadowAlpha = 0.35f;
    private const float FlagHeight = 0.9f, FlagClothWidth = 0.5f, FlagClothHeight = 0.33f;

    /// <summary>A mesh with its materials on an object; the renderer keeps the given materials as its shared ones.</summary>
    public static MeshRenderer AddMesh(GameObject target, Mesh mesh, Material[] materials)
    {
        target.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = materials;
        return renderer;
    }

    /// <summary>The wheel mesh on the "Visual" of every wheel of a rig (one mesh serves both sides).</summary>
    public static void AddWheels(GameObject rig, Mesh wheel, Material[] materials)
    {
        var body = rig.GetComponent<RigidBody>();
        foreach (var w in rig.GetComponentsInChildren<VehicleWheel>(includeInactive: true))
            if (w.Visual != null && w.GetComponentInParent<RigidBody>() == body) AddMesh(w.Visual.GameObject, wheel, materials);
    }

    /// <summary>
    /// A dark see-through patch the size of the car's body (plus a margin) on the object <paramref name="shadow"/>,
    /// which stands where the car's root stands: the patch lies flat just above the ground under the body.
    /// </summary>
    public static MeshRenderer AddShadow(GameObject shadow, CarDesign design, ModelLibrary models)
    {
        var size = new Vector2(design.Width + 2f * ShadowMargin, design.Length + 2f * ShadowMargin);
        var mesh = models.Prop($"car shadow {size.X:0.##}x{size.Y:0.##}",
            () => new MeshBuilder().AddDecal(new Vector2(0f, design.AxleShift * 0.5f), size, ShadowHeight).ToMesh("Car Shadow"));
        var material = models.Prop("car shadow material", () => new Material("Car Shadow", Color.Black.WithAlpha(ShadowAlpha), RenderMode.UnlitTransparent));
        var renderer = AddMesh(shadow, mesh, [material]);
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        return renderer;
    }

    /// <summary>A small flag on a trailer: the pole at the flag object, the cloth (with its own material) below it.</summary>
    public static GameObject AddFlag(GameObject trailer, Vector3 mount, ModelLibrary models)
    {
        var model = models.Prop("trailer flag", () => PropModels.Flag(FlagHeight, FlagClothWidth, FlagClothHeight));
        var flag = trailer.World.CreateObject("Flag", trailer.Transform);
        flag.Transform.LocalPosition = mount;
        AddMesh(flag, model.Pole, models.PropMaterialsFor(model.Pole));
        var cloth = trailer.World.CreateObject(model.Cloth.Name, flag.Transform);
        cloth.Transform.LocalPosition = model.Cloth.Position;
        AddMesh(cloth, model.Cloth.Mesh, [ContentMaterials.FlagCloth()]);
        return flag;
    }
}
