/*
 * Fills a scene with a fixed, repeatable load for measuring the renderer. Build sets sky and fog,
 * places camera and sun, then lays the ground and a grid of props through Add, and ends with
 * BuildUi, which uses Rect to place tiles and labels under one canvas. Positions, colours and fill
 * amounts come from constants and loop indices, so each build asks for the same objects. The bench
 * passes Build to its scene list as a callback, and no state is kept between builds.
 */
using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Desktop.Bench;

/// <summary>A yard of 200 lit, static meshes in eight materials under a sun, with a 40-element UI over it.</summary>
public static class BenchScene
{
    /// <summary>Meshes in the yard (the ground not counted).</summary>
    public const int MeshCount = 200;

    /// <summary>UI elements on the canvas (the canvas itself not counted).</summary>
    public const int UiElementCount = 40;

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        var world = scene.World;
        var settings = world.Graphics.SettingsFor(scene);
        settings.Skybox = Skybox.FromPreset(SkyPreset.ClearDay);
        settings.FogEnabled = true;
        // Reads the horizon colour from the skybox, so Skybox has to be set first; distant ground
        // then fades into the sky.
        settings.FogColor = settings.Skybox.HorizonColor;
        // The far corner props are about 64 units from the camera, so fog hardly reaches the grid
        // and mostly covers the outer ground.
        settings.FogStart = 60f;
        settings.FogEnd = 220f;

        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 14f, -34f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 4f));
        camera.AddComponent<Camera>().FieldOfView = 60f;

        var sun = scene.CreateObject("Sun");
        sun.Transform.Forward = Vector3.Normalize(new Vector3(0.4f, -1f, 0.35f));
        sun.AddComponent<Light>().Shadows = LightShadows.Hard;

        Add(scene, "Ground", MeshBuilder.Plane(300f, 300f), new Material("Ground", new Color(0.35f, 0.5f, 0.3f)), Vector3.Zero, 0f);

        var meshes = new[] { MeshBuilder.Box(new Vector3(1.6f, 1.6f, 1.6f)), MeshBuilder.Cylinder(0.8f, 2f), MeshBuilder.Sphere(0.9f), MeshBuilder.Wedge(new Vector3(2f, 1.2f, 2f)) };
        var materials = new Material[8];
        for (int i = 0; i < materials.Length; i++)
            materials[i] = new Material("Paint " + i, new Color(0.3f + 0.08f * i, 0.9f - 0.07f * i, 0.4f + 0.05f * (i % 3)));
        for (int i = 0; i < MeshCount; i++)
        {
            // Integer division gives ten rows of 20: prop 47 is row 2, column 7, at x = (7 - 9.5)
            // * 3 = -7.5 and z = 2 * 3.5 - 10 = -3.
            int row = i / 20, column = i % 20;
            var position = new Vector3((column - 9.5f) * 3f, 1f, row * 3.5f - 10f);
            // Material k is only ever paired with mesh k % 4, which makes eight combinations of 25
            // props each.
            Add(scene, "Prop " + i, meshes[i % meshes.Length], materials[i % materials.Length], position, i * 37f % 360f);
        }

        BuildUi(scene);
    }

    private static void Add(Scene scene, string name, Mesh mesh, Material material, Vector3 position, float heading)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = position;
        go.Transform.EulerAngles = new Vector3(0f, heading, 0f);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        // Static geometry is what the renderer's MergeStatic switch acts on, so the merged and
        // one-by-one runs depend on this flag.
        renderer.IsStatic = true;
    }

    // 20 buttons-like images (some radially or horizontally filled) and 20 labels.
    private static void BuildUi(Scene scene)
    {
        var canvas = scene.CreateObject<RectTransform>("Canvas");
        canvas.AddComponent<Canvas>();
        var root = (RectTransform)canvas.Transform;
        string[] words = ["Level 12", "停好拖车", "Garage", "Anhänger", "ट्रेलर", "Remolque", "Cash 4 200", "Best 0:41"];
        for (int i = 0; i < UiElementCount / 2; i++)
        {
            var tile = Rect(scene, "Tile " + i, root, new Vector2(60f + (i % 10) * 180f, 60f + (i / 10) * 140f), new Vector2(160f, 120f));
            var image = tile.GameObject.AddComponent<Image>();
            image.Color = new Vector4(0.1f, 0.12f, 0.2f, 0.8f);
            // Remainder 0 keeps the default image type, so the 20 tiles split into 7 plain, 7
            // radial and 6 horizontal.
            if (i % 3 == 1) { image.Type = ImageType.Filled; image.FillMethod = FillMethod.Radial360; image.FillAmount = 0.7f; }
            if (i % 3 == 2) { image.Type = ImageType.Filled; image.FillMethod = FillMethod.Horizontal; image.FillAmount = 0.5f; }

            // Label rows land at y = 600 and 740, apart from the tile rows at 60 and 200.
            var label = Rect(scene, "Label " + i, root, new Vector2(60f + (i % 10) * 180f, 200f + (i / 10) * 140f + 400f), new Vector2(170f, 60f));
            var text = label.GameObject.AddComponent<Hitchyard.Engine.Text>();
            text.Content = words[i % words.Length];
            text.FontSize = 34;
            text.Color = new Vector4(1f, 1f, 1f, 1f);
        }
    }

    private static RectTransform Rect(Scene scene, string name, RectTransform parent, Vector2 position, Vector2 size)
    {
        var rect = (RectTransform)scene.CreateObject<RectTransform>(name, parent).Transform;
        // Equal anchors keep the rect from stretching with its parent, so SizeDelta is the size
        // itself.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
