using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Engine.Tests.UI;

/// <summary>Builds small UI scenes in code for the UI tests.</summary>
internal static class UiBuilder
{
    /// <summary>A host whose one scene is made by <paramref name="build"/>, loaded and stepped once, at a window size.</summary>
    public static TestHost Host(Action<Scene> build, int width = 1920, int height = 1080)
    {
        var host = new TestHost(new SceneBuildList().Add(0, "Ui", build));
        host.World.Input.SetScreenSize(width, height);
        host.LoadScene(0);
        host.Step();
        return host;
    }

    public static RectTransform Canvas(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        var go = scene.CreateObject<RectTransform>(name);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return (RectTransform)go.Transform;
    }

    /// <summary>A rectangle with both anchors at <paramref name="anchor"/> (the centre by default) and the pivot in the middle.</summary>
    public static RectTransform Rect(Scene scene, string name, Transform parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rect = (RectTransform)scene.CreateObject<RectTransform>(name, parent).Transform;
        rect.AnchorMin = rect.AnchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle with an image covering it (a panel).</summary>
    public static Image Panel(Scene scene, string name, Transform parent, Vector2 position, Vector2 size) =>
        Rect(scene, name, parent, position, size).GameObject.AddComponent<Image>();

    /// <summary>A button with an image and a child label stretched over it, the way menus build them.</summary>
    public static Button Button(Scene scene, string name, Transform parent, Vector2 position, Vector2 size, string label = "OK")
    {
        var rect = Rect(scene, name, parent, position, size);
        rect.GameObject.AddComponent<Image>();
        var button = rect.GameObject.AddComponent<Button>();
        var text = scene.CreateObject<RectTransform>("Text", rect);
        var textRect = (RectTransform)text.Transform;
        textRect.AnchorMin = Vector2.Zero;
        textRect.AnchorMax = Vector2.One;
        textRect.SizeDelta = Vector2.Zero;
        text.AddComponent<Text>().Content = label;
        return button;
    }
}
