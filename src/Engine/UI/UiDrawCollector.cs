/*
 * Flattens the canvas trees into one list of draw items in window pixels, in painting order.
 * Collect starts a recursive Walk at each root canvas, Walk carries the accumulated matrix and the
 * parent's size down the tree, and Emit turns each live graphic into an item. Nothing is kept
 * between calls and nothing is sorted here, so the canvases must arrive in order and laid out, as
 * UiEventSystem.CollectDrawList ensures.
 */
using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>Walks the canvases back to front and writes every visible graphic into a draw list.</summary>
internal static class UiDrawCollector
{
    public static void Collect(List<Canvas> canvasesInOrder, InputField? focused, UiDrawList list)
    {
        list.Clear();
        for (int i = 0; i < canvasesInOrder.Count; i++)
        {
            var canvas = canvasesInOrder[i];
            if (canvas.IsNested || canvas.RectTransform is not { } root) continue;
            Walk(root, root.LocalToWorldMatrix, canvas.Size, canvas.SortOrder, focused, list);
        }
    }

    private static void Walk(RectTransform rect, Matrix4x4 toWorld, Vector2 size, int sortOrder, InputField? focused, UiDrawList list)
    {
        var go = rect.GameObject;
        // Ends the walk for the whole subtree, so checking ActiveSelf at each level is enough.
        if (!go.ActiveSelf) return;
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                Emit(graphic, UiGeometry.Flatten(toWorld), rect.RectFor(size), sortOrder, focused, list);
        // Children follow the object's own graphics and so paint over them. A child without a
        // RectTransform is skipped with all its descendants.
        var children = rect.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child)
                Walk(child, UiGeometry.Local(child) * toWorld, child.SizeWithin(size), sortOrder, focused, list);
    }

    private static void Emit(Graphic graphic, Matrix3x2 m, UiRect local, int sortOrder, InputField? focused, UiDrawList list)
    {
        Vector4 color = graphic.DrawColor;
        bool caret = graphic is Text && focused != null && focused.TextComponent == graphic;
        // A fully transparent label still goes through while it holds the caret.
        if (color.W <= 0f && !caret) return;

        var pivot = new Vector2(m.M31, m.M32);
        // The rows' lengths give the scale without the rotation, which the item carries
        // separately. With pivot X 300, sx 2, local X -50 and width 100, the rectangle starts at
        // 200 and is 200 wide.
        float sx = new Vector2(m.M11, m.M12).Length();
        float sy = new Vector2(m.M21, m.M22).Length();
        var item = new UiDrawItem
        {
            Graphic = graphic,
            CanvasSortOrder = sortOrder,
            Rect = new UiRect(pivot.X + local.X * sx, pivot.Y + local.Y * sy, local.Width * sx, local.Height * sy),
            Pivot = pivot,
            Rotation = MathF.Atan2(m.M12, m.M11) * MathX.Rad2Deg,
            Color = color,
        };
        switch (graphic)
        {
            case Image image:
                list.Add(item with
                {
                    Kind = UiDrawKind.Image,
                    Sprite = image.Sprite,
                    ImageType = image.Type,
                    FillMethod = image.FillMethod,
                    FillAmount = image.FillAmount,
                    FillOrigin = image.FillOrigin,
                    FillClockwise = image.FillClockwise,
                    PreserveAspect = image.PreserveAspect,
                });
                break;
            // An empty label is listed only when it must show the caret.
            case Text text when text.Characters.Length > 0 || caret:
                list.Add(item with
                {
                    Kind = UiDrawKind.Text,
                    Text = text.Characters,
                    Font = text.Font,
                    FontSize = text.FontSize * sy,
                    MinFontSize = text.MinFontSize * sy,
                    MaxFontSize = text.MaxFontSize * sy,
                    Alignment = text.Alignment,
                    Wrap = text.Wrap,
                    BestFit = text.BestFit,
                    Caret = caret,
                });
                break;
        }
    }
}
