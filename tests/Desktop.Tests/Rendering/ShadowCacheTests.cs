/*
 * Checks when the cached shadow map of static geometry must be redrawn, and which texels a moving
 * caster leaves to be restored. Yard runs the collect, batch and cache steps on a small scene
 * without drawing, so its tests can change one input and see whether a bake follows. The later
 * tests drive the cache directly: Baked fixes the light, box and map size, Cover records moving
 * casters, and the next BeginFrame turns those records into ToRestore.
 */
using System.Numerics;
using Hitchyard.Desktop.Rendering;
using Hitchyard.Engine;
using Hitchyard.Testing;
using Raymath = Raylib_cs.Raymath;

namespace Hitchyard.Desktop.Tests.Rendering;

public sealed class ShadowCacheTests
{
    /// <summary>
    /// Half the width of the square shadow box: 2048 texels over 80 m give 25.6 texels a metre.
    /// </summary>
    private const float Radius = 40f;
    private const int Size = 2048;
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.4f, -1f, -0.35f)); // raylib space

    /// <summary>A yard with a static wall and a car on a body (with a part flagged static, as level props are), seen from a camera.</summary>
    private sealed class Yard : IDisposable
    {
        private readonly TestHost _host;
        private readonly Camera _camera = null!;
        public readonly RenderList List = new();
        public readonly StaticBatch Batch = new();
        public readonly ShadowCache Cache = new();
        /// <summary>
        /// Tests change these four between frames; Frame passes them to the cache as they stand.
        /// </summary>
        public Vector3 Light = Sun;
        public Vector3 Focus = new(0f, 0f, 10f);
        public float BoxRadius = Radius;
        public int MapSize = Size;

        public Yard()
        {
            var material = new Material("Paint");
            _host = new TestHost(new SceneBuildList().Add(0, "Yard", scene =>
            {
                var cameraObject = scene.CreateObject("Main Camera");
                cameraObject.Tag = Camera.MainCameraTag;
                cameraObject.Transform.Position = new Vector3(0f, 5f, -10f);
                cameraObject.AddComponent<Camera>();
                Box(scene.CreateObject("Wall"), material).IsStatic = true;
                var car = scene.CreateObject("Car");
                car.Transform.Position = new Vector3(5f, 0.5f, 5f);
                car.AddComponent<RigidBody>().IsKinematic = true;
                Box(car, material);
                // Flagged static but parented to the car's body, so the flag alone would wrongly
                // put it in the cached map.
                Box(scene.CreateObject("Mirror", car.Transform), material).IsStatic = true;
            }));
            _host.LoadScene(0);
            _host.Step();
            _camera = Camera.FindMain(_host.World)!;
        }

        public GameObject Find(string name) => _host.World.Find(name)!;

        /// <summary>Collects the draws as the renderer does; true when the static casters were drawn again.</summary>
        public bool Frame()
        {
            // The order matters: the batch is built from the collected list, and its version tells
            // the cache whether static geometry changed. Baked must get the same values as
            // NeedsBake, or the next unchanged frame would ask for another bake.
            RenderList.Collect(_host.World, _camera, List);
            Batch.Update(List);
            bool bake = Cache.NeedsBake(Batch, Batch.Version, Light, Focus, BoxRadius, MapSize);
            if (bake) Cache.Baked(Batch, Batch.Version, Light, Focus, BoxRadius, MapSize);
            return bake;
        }

        public void Dispose() => _host.Dispose();

        private static MeshRenderer Box(GameObject go, Material material)
        {
            go.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(Vector3.One);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.SharedMaterials = [material];
            return renderer;
        }
    }

    [Fact]
    public void The_static_casters_are_drawn_again_only_when_they_the_light_or_the_box_change()
    {
        using var yard = new Yard();
        Assert.True(yard.Frame());
        Assert.False(yard.Frame());

        // The changes add up on one yard, so each entry is compared with the state the one before
        // it left.
        var changes = new (string What, Action<Yard> Change, bool Bakes)[]
        {
            ("the car on its body drives off", y => y.Find("Car").Transform.Position += new Vector3(3f, 0f, 1f), false),
            ("the static wall is moved", y => y.Find("Wall").Transform.Position += new Vector3(0f, 0f, 2f), true),
            ("the sun turns", y => y.Light = Vector3.Normalize(Sun + new Vector3(0.05f, 0f, 0f)), true),
            ("the box moves to another step", y => y.Focus += new Vector3(6f, 0f, 0f), true),
            ("the shadow distance changes", y => y.BoxRadius = 20f, true),
            ("the map changes size", y => y.MapSize = 1024, true),
            ("the wall is taken away", y => y.Find("Wall").SetActive(false), true),
        };
        foreach (var (what, change, bakes) in changes)
        {
            change(yard);
            Assert.True(bakes == yard.Frame(), $"{what}: expected {(bakes ? "a" : "no")} new static shadow map");
            // A second frame with nothing changed must reuse the map, so a change costs one bake
            // at most.
            Assert.False(yard.Frame());
        }

        yard.Cache.Invalidate();
        Assert.True(yard.Frame());
        // The first frame, the six entries that bake and the invalidation make 8.
        Assert.Equal(8, yard.Cache.BakeCount);
    }

    [Fact]
    public void Geometry_carried_by_a_body_is_drawn_every_frame_even_when_flagged_static()
    {
        using var yard = new Yard();
        yard.Frame();
        var moving = yard.List.Items.Where(i => !i.IsStatic).Select(i => i.Renderer.GameObject.Name).OrderBy(n => n).ToArray();
        Assert.Equal(new[] { "Car", "Mirror" }, moving);
        Assert.Equal(1, yard.Batch.Groups.Single().ItemCount); // the wall alone is cached
    }

    [Fact]
    public void A_camera_moving_within_a_step_keeps_the_box_and_the_box_stays_near_the_camera()
    {
        // 40 / 8 gives a 5 m grid.
        float step = Radius / 8f;
        var start = ShadowCache.SnapFocus(Sun, new Vector3(12.3f, 0f, -7.9f), step);
        var nearby = ShadowCache.SnapFocus(Sun, new Vector3(12.3f, 0f, -7.9f) + new Vector3(0.2f, 0f, 0.1f), step);
        Assert.Equal(start, nearby);

        // The fixed seed repeats the same points on each run of a given runtime.
        var random = new Random(7);
        for (int i = 0; i < 200; i++)
        {
            var focus = new Vector3(random.NextSingle() * 400f - 200f, random.NextSingle() * 4f, random.NextSingle() * 400f - 200f);
            var snapped = ShadowCache.SnapFocus(Sun, focus, step);
            // Snapping to the nearest point of a cubic grid moves a point by at most half the
            // cube's diagonal: 5 * 1.732 / 2, about 4.33 m, plus a little for rounding.
            Assert.True(Vector3.Distance(focus, snapped) <= step * MathF.Sqrt(3f) / 2f + 1e-3f, $"{focus} snapped {Vector3.Distance(focus, snapped)} m away");
        }
    }

    [Fact]
    public void A_moving_caster_restores_the_texels_it_drew_on_the_next_frame_and_no_more()
    {
        var cache = new ShadowCache();
        var focus = new Vector3(3f, 0f, -4f);
        // No drawing happens here; the call only gives the cache the light, box and size that
        // Footprint needs to project bounds.
        cache.Baked(this, 1, Sun, focus, Radius, Size);
        var (view, projection) = ShadowCache.LightMatrices(Sun, focus, Radius);
        var lightViewProjection = Raymath.MatrixMultiply(view, projection);

        // A car-sized box in the engine's space: every texel the GPU can write for it lies inside its rectangle.
        var car = new Bounds(new Vector3(6f, 0.8f, 8f), new Vector3(1f, 0.8f, 2.2f));
        var rect = cache.Footprint(car)!.Value;
        for (int i = 0; i < 8; i++)
        {
            // The three low bits of i choose the signs of x, y and z: i = 5 gives (1, -1, 1).
            var corner = car.Center + car.Extents * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            // System.Numerics multiplies row vectors, while the raylib matrix is laid out for
            // column vectors, hence the transpose.
            var clip = Vector4.Transform(new Vector4(RaylibSpace.ToRaylib(corner), 1f), Matrix4x4.Transpose(lightViewProjection));
            // Clip -1..1 becomes 0..2048 texels, so a clip value of 0 lands on 1024.
            float u = (clip.X / clip.W * 0.5f + 0.5f) * Size, v = (clip.Y / clip.W * 0.5f + 0.5f) * Size;
            Assert.InRange(u, rect.X0 + 0.5f, rect.X1 - 0.5f);
            Assert.InRange(v, rect.Y0 + 0.5f, rect.Y1 - 0.5f);
        }
        // ... and the rectangle is the car's, not the map's: a few metres at about 26 texels a metre.
        Assert.InRange(rect.X1 - rect.X0, 40, 200);
        Assert.InRange(rect.Y1 - rect.Y0, 40, 200);

        cache.BeginFrame();
        Assert.Empty(cache.ToRestore); // right after drawing the static casters the frame's map is a whole copy
        cache.Cover(car);
        cache.Cover(new Bounds(new Vector3(500f, 0f, 500f), Vector3.One)); // off the map: nothing to restore
        // Each BeginFrame hands over what was covered since the previous one and starts a new
        // record, which is why the one after this finds nothing.
        cache.BeginFrame();
        Assert.Equal(new[] { rect }, cache.ToRestore);
        cache.BeginFrame();
        Assert.Empty(cache.ToRestore); // nothing moving was drawn last frame
    }

    [Fact]
    public void Overlapping_casters_share_a_rectangle_and_too_many_merge_into_one()
    {
        var cache = new ShadowCache();
        cache.Baked(this, 1, new Vector3(0f, -1f, 0f), Vector3.Zero, Radius, Size);
        cache.BeginFrame();
        var car = new Bounds(new Vector3(0f, 0.5f, 0f), new Vector3(1f, 0.5f, 2f));
        // Along z the trailer spans -6.5 to -1.5 and the car -2 to 2, so the two overlap by half a
        // metre and must share one rectangle.
        var trailer = new Bounds(new Vector3(0f, 0.5f, -4f), new Vector3(1f, 0.5f, 2.5f));
        cache.Cover(car);
        cache.Cover(trailer);
        cache.BeginFrame();
        Assert.Equal(new[] { cache.Footprint(car)!.Value.Union(cache.Footprint(trailer)!.Value) }, cache.ToRestore);

        // One caster more than the limit. They are 1 m wide and 4.5 m apart, so they do not
        // overlap and only the limit can merge them.
        for (int i = 0; i <= ShadowCache.MaxRects; i++) cache.Cover(new Bounds(new Vector3(-36f + i * 4.5f, 0f, 30f), new Vector3(0.5f)));
        cache.BeginFrame();
        var all = Assert.Single(cache.ToRestore);
        Assert.True(all.X1 - all.X0 > Size * 0.75f);

        cache.Spoil(); // another camera drew over the frame's map
        // Nothing was covered since the last frame, so the full-map rectangle comes from Spoil
        // alone.
        cache.BeginFrame();
        Assert.Equal(new[] { new TexelRect(0, 0, Size, Size) }, cache.ToRestore);
    }
}
