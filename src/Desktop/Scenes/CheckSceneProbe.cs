/*
 * Counts updates and, on the third, logs the screen rectangles of the check scene's UI objects and
 * three projected points on its box. Objects are found by the names CheckScene gives them, and
 * both groups go through Write, so the lines share one prefix and number format.
 */
using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Desktop.Scenes;

/// <summary>
/// Writes where the check scene's parts land on screen into the log (pixels from the top-left), once
/// the layout has settled, so screenshot tests know where to look.
/// </summary>
public sealed class CheckSceneProbe : Behaviour
{
    private int _frames;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // Equality, not a minimum, makes the report run once; later updates return here.
        if (++_frames != 3) return;
        float height = World.Input.ScreenHeight;
        foreach (var name in LabelNames())
        {
            var go = World.Find(name);
            if (go?.Transform is not RectTransform rect) continue;
            var r = rect.ScreenRect;
            // ScreenRect counts y upward, so the top edge measured from above is height - YMax:
            // 1080 - 1010 gives 70.
            Write($"rect {go.Name} {r.X:0} {height - r.YMax:0} {r.Width:0} {r.Height:0}");
        }

        var camera = Camera.FindMain(World);
        if (camera == null) return;
        var box = CheckScene.BoxPosition;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, CheckScene.BoxHeading * MathF.PI / 180f);
        Point(camera, "box-top", box + new Vector3(0f, 0.999f, 0f));
        // 0.999 stays just inside the box's half-size of 1, and the offset is turned by the same
        // heading as the box.
        Point(camera, "box-front", box + Vector3.Transform(new Vector3(0f, 0f, -0.999f), turn));
        Point(camera, "box-right", box + Vector3.Transform(new Vector3(0.999f, 0f, 0f), turn));
    }

    private static IEnumerable<string> LabelNames()
    {
        yield return "Panel";
        yield return "Title";
        yield return "Button";
        foreach (var (code, _) in CheckSceneTexts.Samples) yield return "Label-" + code;
    }

    private void Point(Camera camera, string name, Vector3 world)
    {
        float w = World.Input.ScreenWidth, h = World.Input.ScreenHeight;
        var v = camera.WorldToViewportPoint(world, w / h);
        Write($"point {name} {v.X * w:0} {(1f - v.Y) * h:0}");
    }

    /// <summary>
    /// Taking a FormattableString delays formatting, so numbers are written the same in any
    /// culture.
    /// </summary>
    private void Write(FormattableString line) => World.Log.Log("Check scene: " + FormattableString.Invariant(line));
}
