using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Testing;

/// <summary>
/// Drives the UI of a test host the way a player would: the pointer is fed to the world's input and
/// frames are stepped, so presses go through the real routing (hit testing, handlers, listeners).
/// </summary>
public static class TestHostUiExtensions
{
    /// <summary>The active object at a path ("Canvas/Panel/Button"); fails the test when there is none.</summary>
    public static GameObject FindUi(this TestHost host, string path) =>
        host.World.Find(path) ?? throw new InvalidOperationException($"No active object at '{path}'.");

    /// <summary>The window-pixel centre of the rectangle at a path.</summary>
    public static Vector2 CentreOf(this TestHost host, string path)
    {
        var rect = host.FindUi(path).Transform as RectTransform
            ?? throw new InvalidOperationException($"'{path}' has no RectTransform.");
        return rect.ScreenRect.Center;
    }

    /// <summary>Moves the pointer (keeping the button as it is) and runs a frame.</summary>
    public static void PointerMove(this TestHost host, Vector2 position)
    {
        host.World.Input.SetPointerPosition(position);
        host.Step();
    }

    /// <summary>Presses the pointer at a point and runs a frame.</summary>
    public static void PointerDown(this TestHost host, Vector2 position)
    {
        host.World.Input.SetPointer(position, true);
        host.Step();
    }

    /// <summary>Releases the pointer at a point and runs a frame.</summary>
    public static void PointerUp(this TestHost host, Vector2 position)
    {
        host.World.Input.SetPointer(position, false);
        host.Step();
    }

    /// <summary>Presses the pointer at the centre of the object at a path and runs a frame.</summary>
    public static void PointerDown(this TestHost host, string path) => host.PointerDown(host.CentreOf(path));

    /// <summary>Releases the pointer at the centre of the object at a path and runs a frame.</summary>
    public static void PointerUp(this TestHost host, string path) => host.PointerUp(host.CentreOf(path));

    /// <summary>Presses and releases at a point, one frame each.</summary>
    public static void Click(this TestHost host, Vector2 position)
    {
        host.PointerDown(position);
        host.PointerUp(position);
    }

    /// <summary>Presses and releases at the centre of the object at a path, one frame each (whatever lies on top gets the press).</summary>
    public static void ClickPath(this TestHost host, string path) => host.Click(host.CentreOf(path));

    /// <summary>Presses at one point, moves to another in even steps (a frame each) and releases there.</summary>
    public static void Drag(this TestHost host, Vector2 from, Vector2 to, int steps = 4)
    {
        host.PointerDown(from);
        for (int i = 1; i <= steps; i++) host.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
        host.PointerUp(to);
    }

    /// <summary>The content of the label on the object at a path, or on its first labelled child.</summary>
    public static string Label(this TestHost host, string path)
    {
        var text = host.FindUi(path).GetComponentInChildren<Text>()
            ?? throw new InvalidOperationException($"'{path}' has no Text.");
        return text.Content;
    }

    /// <summary>Holds a key down and runs a frame.</summary>
    public static void PressKey(this TestHost host, Key key)
    {
        host.World.Input.SetKey(key, true);
        host.Step();
    }

    /// <summary>Lets a key go and runs a frame.</summary>
    public static void ReleaseKey(this TestHost host, Key key)
    {
        host.World.Input.SetKey(key, false);
        host.Step();
    }

    /// <summary>Presses and releases a key, one frame each.</summary>
    public static void TapKey(this TestHost host, Key key)
    {
        host.PressKey(key);
        host.ReleaseKey(key);
    }

    /// <summary>Types text into the frame (into the focused field) and runs a frame.</summary>
    public static void Type(this TestHost host, string text)
    {
        host.World.Input.AddText(text);
        host.Step();
    }
}
