/*
 * Builds a self-contained scene from simple meshes and a UI panel, and wraps it in a one-entry
 * build list through AsSceneSet, which SceneCatalog returns when the game has no scenes. Build is
 * that entry's callback: it sets sky and fog, creates the camera, sun, solids and UI, and ends by
 * adding a CheckSceneProbe. The probe finds its targets by the object names given here and
 * recomputes points on the box from BoxPosition and BoxHeading, so names and box size must change
 * together in both classes.
 */
using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Desktop.Scenes;

/// <summary>
/// A small scene that shows the desktop works before the game's scenes exist: ground, sky, a lit box,
/// and a UI panel with a title, one line in each of the six languages and a button that logs "clicked".
/// </summary>
public static class CheckScene
{
    /// <summary>The scene's name in the build list.</summary>
    public const string Name = "Check";

    /// <summary>Where the box stands and how it is turned.</summary>
    public static readonly Vector3 BoxPosition = new(-1.6f, 1f, 0f);

    /// <summary>The box's heading in degrees.</summary>
    public const float BoxHeading = 35f;

    /// <summary>A build list holding only the check scene, at index 0.</summary>
    public static SceneSet AsSceneSet() =>
        new(new SceneBuildList().Add(0, Name, Build), StartIndex: 0, LevelShellIndex: 0, IsCheckScene: true);

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        var world = scene.World;
        var settings = world.Graphics.SettingsFor(scene);
        settings.Skybox = Skybox.FromPreset(SkyPreset.ClearDay);
        settings.AmbientColor = new Color(0.36f, 0.38f, 0.42f);
        settings.FogEnabled = true;
        // Read back from the skybox set above, so the sky must be assigned first. Sharing the
        // horizon's colour lets ground that has faded out by 160 units blend into the sky instead
        // of ending in a hard edge.
        settings.FogColor = settings.Skybox.HorizonColor;
        settings.FogStart = 40f;
        settings.FogEnd = 160f;

        var camera = scene.CreateObject("Main Camera");
        // CheckSceneProbe asks for the main camera through Camera.FindMain and logs no box points
        // when it gets none.
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 3.2f, -7.5f);
        camera.Transform.LookAt(new Vector3(-0.8f, 0.7f, 0f));
        camera.AddComponent<Camera>().FieldOfView = 55f;

        var sun = scene.CreateObject("Sun");
        sun.Transform.Forward = Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f));
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Intensity = 1f;
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Shadows = LightShadows.Hard;

        AddSolid(scene, "Ground", MeshBuilder.Plane(400f, 400f), new Color(0.33f, 0.52f, 0.28f), Vector3.Zero, 0f, isStatic: true);
        // The 2-unit cube is centred at y = 1, so its underside rests on the ground at y = 0.
        AddSolid(scene, "Box", MeshBuilder.Box(new Vector3(2f, 2f, 2f)), new Color(0.78f, 0.76f, 0.72f), BoxPosition, BoxHeading, isStatic: false);

        BuildUi(scene);
        scene.CreateObject("Check Probe").AddComponent<CheckSceneProbe>();
    }

    private static void AddSolid(Scene scene, string name, Mesh mesh, Color color, Vector3 position, float heading, bool isStatic)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = position;
        go.Transform.EulerAngles = new Vector3(0f, heading, 0f);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(name, color);
        renderer.IsStatic = isStatic;
    }

    private static void BuildUi(Scene scene)
    {
        var canvasObject = scene.CreateObject<RectTransform>("Check Canvas");
        canvasObject.AddComponent<Canvas>();
        var root = (RectTransform)canvasObject.Transform;

        // Anchor and pivot are both the middle of the right edge, so the panel stays 40 units in
        // from that edge.
        var panel = Rect(scene, "Panel", root, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(700f, 940f));
        panel.GameObject.AddComponent<Image>().Color = new Vector4(0.07f, 0.09f, 0.13f, 0.86f);

        // The anchors span the panel's width, so the size is relative to it: 700 - 60 leaves 640,
        // a 30-unit margin on each side. The label rows use the same rule.
        var title = Rect(scene, "Title", panel, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(-60f, 84f));
        AddText(title, "Hitchyard", 60, TextAlignment.UpperCenter, new Vector4(1f, 1f, 1f, 1f), bold: true);

        // Rows are 80 high and step by 92, leaving 12 between them. Six samples start at -140,
        // -232 and so on to -600, so the last ends at -680. The button's top is at -794 (940 - 36
        // - 110 from the panel's top), so one more row would fit and two would not.
        float y = -140f;
        foreach (var (code, text) in CheckSceneTexts.Samples)
        {
            var line = Rect(scene, "Label-" + code, panel, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(-60f, 80f));
            AddText(line, text, 44, TextAlignment.MiddleLeft, new Vector4(0.95f, 0.95f, 0.92f, 1f), bold: false);
            y -= 92f;
        }

        var buttonRect = Rect(scene, "Button", panel, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(420f, 110f));
        var image = buttonRect.GameObject.AddComponent<Image>();
        image.Color = new Vector4(0.96f, 0.56f, 0.14f, 1f);
        var button = buttonRect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var world = scene.World;
        var speaker = buttonRect.GameObject.AddComponent<AudioSource>();
        // An 880 Hz tone scaled by 0.6; by the clip's end the decay is exp(-3.6), about 0.03, so
        // little is left to cut off.
        var click = AudioClip.Synthesize("Click", 0.12f, t => (float)(Math.Sin(t * 2 * Math.PI * 880) * Math.Exp(-t * 30) * 0.6));
        button.OnClick.AddListener(() =>
        {
            world.Log.Log("Check scene: button clicked");
            speaker.PlayOneShot(click);
        });
        var label = Rect(scene, "Text", buttonRect, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var caption = AddText(label, "Press me", 48, TextAlignment.MiddleCenter, new Vector4(0.1f, 0.08f, 0.05f, 1f), bold: true);
        // The caption fills the button; leaving it out of hit testing lets the press reach the
        // button's own image.
        caption.RaycastTarget = false;
    }

    private static RectTransform Rect(Scene scene, string name, RectTransform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = (RectTransform)scene.CreateObject<RectTransform>(name, parent).Transform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>
    /// The type is written out in full because plain Text inside this namespace would resolve to
    /// the namespace Hitchyard.Desktop.Text.
    /// </summary>
    private static Hitchyard.Engine.Text AddText(RectTransform rect, string content, int size, TextAlignment alignment, Vector4 color, bool bold)
    {
        var text = rect.GameObject.AddComponent<Hitchyard.Engine.Text>();
        text.Content = content;
        text.FontSize = size;
        text.Alignment = alignment;
        text.Color = color;
        text.Font = bold ? "Bold" : "";
        return text;
    }
}
