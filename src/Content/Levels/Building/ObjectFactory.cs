using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Levels;

/// <summary>Small steps every part of the builder repeats: an object at a ground pose, a mesh on it, a box collider, a trigger.</summary>
internal sealed class ObjectFactory
{
    private readonly Scene _scene;

    public ObjectFactory(Scene scene) => _scene = scene;

    /// <summary>An object under a parent, standing at a point of the ground, turned to a heading.</summary>
    public GameObject At(string name, Transform parent, Vector2 point, float heading, float height = 0f)
    {
        var go = _scene.CreateObject(name, parent);
        go.Transform.Position = new Vector3(point.X, height, point.Y);
        go.Transform.Rotation = Headings.Rotation(heading);
        return go;
    }

    /// <summary>An empty object to group others under.</summary>
    public GameObject Group(string name, Transform parent) => _scene.CreateObject(name, parent);

    /// <summary>Shows a mesh on the object; static level geometry is merged by the renderer.</summary>
    public MeshRenderer Show(GameObject go, ArtPiece art, bool isStatic)
    {
        go.AddComponent<MeshFilter>().SharedMesh = art.Mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = art.Materials;
        renderer.IsStatic = isStatic;
        return renderer;
    }

    /// <summary>A solid box in the object's local space.</summary>
    public BoxCollider Solid(GameObject go, Vector3 center, Vector3 size) => Box(go, center, size, trigger: false);

    /// <summary>A trigger box on the ignore-ray-cast layer, so traffic sensors see through it.</summary>
    public BoxCollider Trigger(GameObject go, Vector3 center, Vector3 size)
    {
        go.Layer = Layers.IgnoreRaycast;
        return Box(go, center, size, trigger: true);
    }

    /// <summary>A trigger left on the default layer, so ray sensors do see it (a red signal's stop line).</summary>
    public BoxCollider VisibleTrigger(GameObject go, Vector3 center, Vector3 size) => Box(go, center, size, trigger: true);

    /// <summary>A trigger object over a ground rectangle, <paramref name="height"/> tall.</summary>
    public GameObject TriggerOver(string name, Transform parent, FlatRect area, float height, string? tag = null)
    {
        var go = At(name, parent, area.Center, area.Heading);
        if (tag != null) go.Tag = tag;
        Trigger(go, new Vector3(0f, height * 0.5f, 0f), new Vector3(area.HalfWidth * 2f, height, area.HalfLength * 2f));
        return go;
    }

    private static BoxCollider Box(GameObject go, Vector3 center, Vector3 size, bool trigger)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }
}
