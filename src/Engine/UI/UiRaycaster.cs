/*
 * Walks each root canvas depth first and lets every later hit overwrite the earlier one, so
 * children beat parents and later siblings and canvases beat earlier ones.
 */
using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>Finds the top-most graphic under a screen point: the last one hit in draw order.</summary>
internal static class UiRaycaster
{
    public static Graphic? Raycast(List<Canvas> canvasesInOrder, Vector2 screenPoint)
    {
        Graphic? top = null;
        for (int i = 0; i < canvasesInOrder.Count; i++)
        {
            var canvas = canvasesInOrder[i];
            // A nested canvas is reached through its ancestors' children, so starting from it too
            // would walk it twice.
            if (canvas.IsNested || canvas.RectTransform is not { } root) continue;
            Walk(root, root.LocalToWorldMatrix, canvas.Size, screenPoint, ref top);
        }
        return top;
    }

    private static void Walk(RectTransform rect, Matrix4x4 toWorld, Vector2 size, Vector2 point, ref Graphic? top)
    {
        var go = rect.GameObject;
        // An inactive object hides its whole subtree, whereas a disabled graphic below loses only
        // its own hit.
        if (!go.ActiveSelf) return;
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } graphic &&
                UiGeometry.Hits(UiGeometry.Flatten(toWorld), rect.RectFor(size), point))
                top = graphic;
        }
        var children = rect.Children;
        // Row-vector order: the child's local matrix applies first, then the parent's.
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child)
                Walk(child, UiGeometry.Local(child) * toWorld, child.SizeWithin(size), point, ref top);
    }
}
