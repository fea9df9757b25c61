using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Vehicles;

/// <summary>Measures a vehicle's box from the solid box colliders of its own body.</summary>
public static class VehicleBounds
{
    /// <summary>The box around the solid box colliders that belong to <paramref name="body"/>, in <paramref name="root"/>'s local space; false when there are none.</summary>
    public static bool TryMeasure(GameObject root, RigidBody? body, out Bounds bounds)
    {
        bool any = false;
        Vector3 min = default, max = default;
        var frame = root.Transform;
        foreach (var box in root.GetComponentsInChildren<BoxCollider>())
        {
            if (box.IsTrigger || box.GetComponentInParent<RigidBody>() != body) continue;
            var half = box.Size * 0.5f;
            for (int corner = 0; corner < 8; corner++)
            {
                var local = box.Center + new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
                var point = frame.InverseTransformPoint(box.Transform.TransformPoint(local));
                min = any ? Vector3.Min(min, point) : point;
                max = any ? Vector3.Max(max, point) : point;
                any = true;
            }
        }
        bounds = any ? Bounds.FromMinMax(min, max) : default;
        return any;
    }
}
