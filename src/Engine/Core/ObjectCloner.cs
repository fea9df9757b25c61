/*
 * Duplicates an object hierarchy in three passes that share a map from each source object or
 * component to its copy. CloneObject first builds the objects and empty components, CopyFields
 * then fills the fields through Remap, and AfterClone runs last. The order matters: a field may
 * refer to something later in the hierarchy, so the map must be complete before the first value is
 * remapped.
 */
using System.Collections;
using System.Reflection;

namespace Hitchyard.Engine;

/// <summary>
/// Copies an object hierarchy: names, tags, layers, active flags, local poses and components. A
/// component's public fields and [SerializeField] fields are copied; references to objects and
/// components inside the copied hierarchy point at their copies, references outside stay as they are.
/// </summary>
internal sealed class ObjectCloner
{
    private readonly World _world;
    private readonly Dictionary<Type, FieldInfo[]> _fields = new();

    public ObjectCloner(World world) => _world = world;

    /// <summary>Clones a hierarchy into dormant objects (no scene, no callbacks yet).</summary>
    public GameObject Clone(GameObject original)
    {
        // Keys compare by identity, so a component type that overrides Equals cannot be mistaken
        // for another.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        var root = CloneObject(original, null, map, pairs);
        foreach (var (source, copy) in pairs) CopyFields(source, copy, map);
        // Waits until the fields of the whole hierarchy are filled, so a hook may read other
        // copies as well as its own.
        foreach (var (source, copy) in pairs) copy.AfterClone(source);
        return root;
    }

    private GameObject CloneObject(GameObject source, Transform? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var transform = (Transform)Activator.CreateInstance(source.Transform.GetType())!;
        var copy = _world.CreateDormant(source.Name, transform);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActiveSelfSilently(source.ActiveSelf);
        transform.CopyLocalPose(source.Transform);
        parent?.AttachClonedChild(transform);
        map[source] = copy;
        map[source.Transform] = transform;
        pairs.Add((source.Transform, transform));

        foreach (var component in source.ComponentList)
        {
            // The transform was paired above. A destroyed component gets no copy and no map entry,
            // so a reference to it still points at the source's component.
            if (component is Transform || component.IsDestroyed) continue;
            var clone = (Component)Activator.CreateInstance(component.GetType())!;
            // FieldsOf stops below Behaviour, so the enabled flag has to be carried over by hand.
            if (component is Behaviour sb && clone is Behaviour cb) cb.Enabled = sb.Enabled;
            clone.Attach(copy);
            // Goes straight into the list rather than through AddComponent, which could start
            // creation and enable callbacks.
            copy.ComponentList.Add(clone);
            map[component] = clone;
            pairs.Add((component, clone));
        }
        foreach (var child in source.Transform.Children) CloneObject(child.GameObject, transform, map, pairs);
        return copy;
    }

    private void CopyFields(Component source, Component copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(source.GetType()))
            field.SetValue(copy, Remap(field.GetValue(source), map));
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case GameObject or Component:
                // A reference to a child inside the hierarchy becomes the child's copy; one to an
                // object elsewhere is not in the map and is kept.
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
                var newArray = (Array)array.Clone();
                // Clone copies the elements as they are, which is enough for value types;
                // reference elements in one-dimensional arrays are then remapped one by one.
                if (array.Rank == 1 && !array.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < newArray.Length; i++) newArray.SetValue(Remap(array.GetValue(i), map), i);
                return newArray;
            // Matches List<T> itself; a class derived from it falls through to the default case.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) newList.Add(Remap(item, map));
                return newList;
            default:
                // Strings, plain values and other objects pass through unchanged, so a dictionary,
                // for example, is shared by source and copy.
                return value;
        }
    }

    /// <summary>The fields a clone copies: public ones and [SerializeField] ones, declared below the engine's base classes.</summary>
    private FieldInfo[] FieldsOf(Type type)
    {
        if (_fields.TryGetValue(type, out var cached)) return cached;
        var list = new List<FieldInfo>();
        // Walks up one class at a time with DeclaredOnly, because GetFields on the derived type
        // would not return private [SerializeField] fields of its base classes.
        for (var t = type; t != null && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            if (t == typeof(Transform)) break; // the pose is copied on its own
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Readonly fields are left out, so the copy keeps what its own constructor put
                // there.
                if (f.IsInitOnly || f.IsLiteral) continue;
                if (f.IsDefined(typeof(NotClonedAttribute))) continue;
                if (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute))) list.Add(f);
            }
        }
        var fields = list.ToArray();
        _fields[type] = fields;
        return fields;
    }
}
