using Hitchyard.Engine;

namespace Hitchyard.Content.Models;

/// <summary>
/// A scene's cache of built models and shared materials: each car, trailer or prop is built once and
/// its mesh shared by every object that shows it, and all props share one material pair so the
/// renderer can batch them. Make one per scene (or per game); nothing here is global.
/// </summary>
public sealed class ModelLibrary
{
    private readonly Dictionary<int, CarModel> _cars = new();
    private readonly Dictionary<TrailerKind, TrailerModel> _trailers = new();
    private readonly Dictionary<string, object> _props = new(StringComparer.Ordinal);
    private Material[]? _propMaterials;
    private Material[]? _wheelMaterials;

    /// <summary>The car at a garage index, built on first use.</summary>
    public CarModel Car(int garageIndex)
    {
        if (!_cars.TryGetValue(garageIndex, out var car)) _cars[garageIndex] = car = CarModels.Build(garageIndex);
        return car;
    }

    /// <summary>The trailer of a kind, built on first use.</summary>
    public TrailerModel Trailer(TrailerKind kind)
    {
        if (!_trailers.TryGetValue(kind, out var trailer)) _trailers[kind] = trailer = TrailerModels.Build(kind);
        return trailer;
    }

    /// <summary>
    /// A prop (a mesh or a part set) built once per key. The key names the prop and its numbers, for
    /// example "cone" or "wall 3x0.9", so different sizes get different entries.
    /// </summary>
    public T Prop<T>(string key, Func<T> build) where T : class
    {
        if (_props.TryGetValue(key, out var cached))
            return cached as T ?? throw new InvalidOperationException($"Prop '{key}' was built as {cached.GetType().Name}, not {typeof(T).Name}.");
        var built = build();
        _props[key] = built;
        return built;
    }

    /// <summary>The shared prop materials, one per <see cref="PropSlots"/> slot.</summary>
    public Material[] PropMaterials => _propMaterials ??= [ContentMaterials.Surface("Prop"), ContentMaterials.Glow("Prop Glow")];

    /// <summary>The prop materials for a mesh's sub-meshes (a one-slot mesh gets just the surface).</summary>
    public Material[] PropMaterialsFor(Mesh mesh) => mesh.SubMeshCount >= PropSlots.Count ? PropMaterials : [PropMaterials[PropSlots.Surface]];

    /// <summary>The shared wheel materials.</summary>
    public Material[] WheelMaterials => _wheelMaterials ??= ContentMaterials.ForWheel();
}
