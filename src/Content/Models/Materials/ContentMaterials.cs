using Hitchyard.Engine;

namespace Hitchyard.Content.Models;

/// <summary>
/// Makes the material sets that go with the kit's meshes. Every call returns new materials; a scene
/// that wants to share them keeps them (or uses a <see cref="ModelLibrary"/>).
/// </summary>
public static class ContentMaterials
{
    /// <summary>
    /// The five materials of a car or trailer body, in <see cref="VehicleSlots"/> order. Only the body
    /// material carries the paint; the others are white so the vertex colours show.
    /// </summary>
    public static Material[] ForVehicle(Color paint, string name = "Vehicle") =>
    [
        Paint(paint, name + " Paint"),
        new Material(name + " Glass", Color.White),
        new Material(name + " Trim", Color.White),
        new Material(name + " Lights Front", Color.White, RenderMode.Unlit),
        new Material(name + " Lights Rear", Color.White, RenderMode.Unlit),
    ];

    /// <summary>The paintable body material on its own (what a paint shop swaps or recolours).</summary>
    public static Material Paint(Color paint, string name = "Paint") => new(name, paint);

    /// <summary>The two materials of a wheel mesh, in <see cref="WheelSlots"/> order.</summary>
    public static Material[] ForWheel(string name = "Wheel") =>
    [
        new Material(name + " Tyre", Color.White),
        new Material(name + " Rim", Color.White),
    ];

    /// <summary>One material for each sub-mesh of a prop mesh, following <see cref="PropSlots"/>.</summary>
    public static Material[] ForProp(Mesh mesh, string name = "Prop")
    {
        var materials = new Material[Math.Max(1, mesh.SubMeshCount)];
        for (int i = 0; i < materials.Length; i++) materials[i] = i == PropSlots.Glow ? Glow(name + " Glow") : Surface(name);
        return materials;
    }

    /// <summary>A white lit material for vertex-coloured surfaces.</summary>
    public static Material Surface(string name = "Surface") => new(name, Color.White);

    /// <summary>A white unlit material for vertex-coloured lamps and markers.</summary>
    public static Material Glow(string name = "Glow") => new(name, Color.White, RenderMode.Unlit);

    /// <summary>
    /// The target slot's materials: the frame in a bright unlit colour and the inner fill in the same
    /// colour, see-through, so the slot stands out from every asphalt.
    /// </summary>
    public static Material[] ForSlotMarker(Color color, float fillAlpha = 0.28f) =>
    [
        new Material("Slot Marker Frame", color, RenderMode.Unlit),
        new Material("Slot Marker Fill", color.WithAlpha(fillAlpha), RenderMode.UnlitTransparent),
    ];

    /// <summary>A flag cloth's material: white, so a texture or a colour set later shows as it is.</summary>
    public static Material FlagCloth(Texture? texture = null) => new("Flag Cloth", Color.White) { MainTexture = texture };
}
