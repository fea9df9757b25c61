/*
 * Turns the props in a level's data into scene objects with meshes and motion components. Wire
 * gives each entry an object under the "Props" group, sets it on the ground with its heading, and
 * a switch on the kind hands it to a builder here or, failing that, to WorldActorsShowProps.Build.
 * A builder hangs named children on that object through Child, gives them art through Show or
 * RigArtMesh, then adds the components that move or recolour them. Nothing is kept between calls.
 */
using System.Numerics;
using Hitchyard.Content.Levels;
using Hitchyard.Content.Models;
using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Scenes;

/// <summary>
/// Builds a level's moving decorations from its "props" list under one "Props" group, which the weakest
/// devices drop. Props carry no colliders.
/// </summary>
internal static class WorldActorsProps
{
    /// <summary>How high a spinner's board turns, and a tyre sign's tyre.</summary>
    private const float PoleHeight = 3f, TyreHeight = 2.6f;

    /// <summary>The heights an arrow bobs between, and how far above the ground its shadow lies.</summary>
    public const float ArrowLow = 2.4f, ArrowHigh = 3.1f, ShadowLift = 0.03f;

    private static readonly Color Amber = new(1f, 0.62f, 0.08f), AmberDim = new(0.35f, 0.2f, 0.05f);

    public static void Wire(LevelWiring level)
    {
        var props = level.Layout.Data.Props;
        if (props.Count == 0) return;
        var group = level.Scene.CreateObject("Props", level.Layout.Root.Transform);
        group.AddComponent<OneGBDestroyScriptt>();
        var models = level.Kit.Models;
        for (int i = 0; i < props.Count; i++)
        {
            var data = props[i];
            var go = level.Scene.CreateObject($"Prop{i}", group.Transform);
            // A prop must carry a position, the drone included: a null one throws here and stops
            // the wiring. X and Z alone are used, so props start at y 0 and the builders add
            // height themselves.
            var at = data.Position!.Value;
            go.Transform.Position = new Vector3(at.X, 0f, at.Z);
            go.Transform.Rotation = MathX.Euler(0f, data.Heading, 0f);
            switch (data.Kind)
            {
                case PropKind.Spinner: Spinner(go, data, models); break;
                case PropKind.Turntable: Turntable(go, models); break;
                case PropKind.Beacon: Beacon(go, models); break;
                // The arrow follows the slot marker, so it needs one. Without it the entry drops
                // to the default case, where Build has no branch for Arrow either, and the object
                // stays empty.
                case PropKind.Arrow when level.Layout.SlotMarker != null: Arrow(go, level.Layout.SlotMarker.Transform, models); break;
                case PropKind.TyreSign: TyreSign(go, models); break;
                default: WorldActorsShowProps.Build(go, data, level); break;
            }
        }
    }

    private static void Spinner(GameObject go, PropData data, ModelLibrary models)
    {
        Show(go, models, "prop pole", () => Pole(PoleHeight));
        // The pole ends at 3 and the board is 0.9 tall around 3.5, so its lower edge is at 3.05
        // and it turns clear of the pole.
        var board = Child(go, "Board", new Vector3(0f, PoleHeight + 0.5f, 0f));
        Show(board, models, "prop spinner board", () => new MeshBuilder()
            .In(PropSlots.Surface, Palette.PaintBlue).AddBox(Vector3.Zero, new Vector3(1.8f, 0.9f, 0.1f))
            .In(PropSlots.Glow, Palette.PaintWhite).AddBox(Vector3.Zero, new Vector3(1.4f, 0.22f, 0.14f))
            .ToMesh("Spinner Board"));
        board.AddComponent<BlocksRotater>().rotationSpeed = data.Speed;
        if (!data.Reverse) return;
        // With Reverse set the board carries two rotaters at the same speed. The second starts
        // disabled so that they don't both drive the board from the start, and the component on
        // the parent is handed the board that holds them.
        var back = board.AddComponent<BlocksRotaterAntiClock>();
        back.rotationSpeed = data.Speed;
        back.Enabled = false;
        go.AddComponent<rotateClockOrAntiClockChange>().gobjRotater = board;
    }

    private static void Turntable(GameObject go, ModelLibrary models)
    {
        var platform = Child(go, "Platform", Vector3.Zero);
        Show(platform, models, "prop turntable", () => new MeshBuilder()
            .In(PropSlots.Surface, Palette.TrimGrey).AddFrustum(Vector3.Zero, 2.5f, 2.4f, 0.2f, 24)
            .In(PropSlots.Glow, Palette.Indicator).AddFrustum(new Vector3(0f, 0.2f, 0f), 2.42f, 2.3f, 0.02f, 24)
            .ToMesh("Turntable"));
        platform.AddComponent<ParkingCircleRotater>();
        var car = models.Car(3);
        // 0.22 is the 0.2 base plus the 0.02 glowing top, so the car stands on the platform. As
        // the platform's child it turns with it, wheels included.
        var body = Child(platform, "Car", new Vector3(0f, 0.22f, 0f));
        RigArtMesh(body, car.Body, ContentMaterials.ForVehicle(Palette.PaintRed, "Show Car"));
        foreach (var centre in car.Wheels.ToArray())
            RigArtMesh(Child(body, "Wheel", centre), car.Wheel, models.WheelMaterials);
    }

    private static void Beacon(GameObject go, ModelLibrary models)
    {
        Show(go, models, "prop beacon pole", () => Pole(2f));
        var lamp = Child(go, "Lamp", new Vector3(0f, 2.1f, 0f));
        // No slot is chosen with In, because the lamp gets a single material and not the set from
        // PropMaterialsFor.
        var mesh = models.Prop("prop beacon lamp", () => new MeshBuilder().AddFrustum(Vector3.Zero, 0.16f, 0.12f, 0.24f, 12).ToMesh("Beacon Lamp"));
        // Its own material: the blink recolours it.
        var material = new Material("Beacon Lamp", Amber, RenderMode.Unlit);
        RigArtMesh(lamp, mesh, [material]);
        var blink = lamp.AddComponent<ChangingCubeColor>();
        blink.clr = [AmberDim, Amber];
        // This must be the same instance the renderer was given, or the colour change would not
        // show on the lamp.
        blink.ColorCube = material;
    }

    private static void Arrow(GameObject go, Transform slot, ModelLibrary models)
    {
        // Low and High hang beside the arrow, not under it, so the marks stay put while it moves.
        // The arrow starts at the low mark with the high one as Target1.
        var low = Child(go, "Low", new Vector3(0f, ArrowLow, 0f));
        var high = Child(go, "High", new Vector3(0f, ArrowHigh, 0f));
        var arrow = Child(go, "Arrow", new Vector3(0f, ArrowLow, 0f));
        Show(arrow, models, "prop arrow", () => new MeshBuilder()
            .In(PropSlots.Glow, Palette.PaintYellow)
            .AddBox(new Vector3(0.32f, 0f, 0f), new Vector3(0.22f, 0.16f, 1f), new Vector3(0f, -45f, 0f))
            .AddBox(new Vector3(-0.32f, 0f, 0f), new Vector3(0.22f, 0.16f, 1f), new Vector3(0f, 45f, 0f))
            .ToMesh("Arrow"));
        var bob = arrow.AddComponent<ArrowAnim>();
        bob.Target1 = high.Transform;
        bob.Target2 = low.Transform;
        arrow.AddComponent<UI2DArrowFollowPath>().gobjBeingFollowedUp = slot;

        var shadow = Child(go, "ArrowShadow", new Vector3(0f, ShadowLift, 0f));
        var disc = models.Prop("prop arrow shadow", () => new MeshBuilder().AddDisc(Vector3.Zero, Vector3.UnitY, 0.55f, 20).ToMesh("Arrow Shadow"));
        var renderer = RigArtMesh(shadow, disc, [new Material("Arrow Shadow", Color.Black.WithAlpha(0.3f), RenderMode.UnlitTransparent)]);
        // The disc stands in for a shadow, so it must not cast one itself.
        renderer.CastShadows = false;
        var caster = arrow.AddComponent<ShadowCaster>();
        caster.shadow = shadow;
        // Bit 0 alone is set, so the mask takes in layer 0 and no other.
        caster.mask = 1 << 0;
        caster.floorMargin = ShadowLift;
    }

    private static void TyreSign(GameObject go, ModelLibrary models)
    {
        // The post stops at 2.6 - 0.8 = 1.8, the lowest point of the tyre, which has radius 0.8
        // and is centred at 2.6.
        Show(go, models, "prop tyre post", () => new MeshBuilder()
            .In(PropSlots.Surface, Palette.TrimGrey).AddBeam(Vector3.Zero, new Vector3(0f, TyreHeight - 0.8f, 0f), 0.16f)
            .ToMesh("Tyre Post"));
        var tyre = Child(go, "Tyre", new Vector3(0f, TyreHeight, 0f));
        Show(tyre, models, "prop tyre", () => new MeshBuilder()
            .In(PropSlots.Surface, Palette.Tyre).AddWheel(Vector3.Zero, Vector3.UnitZ, 0.8f, 0.35f, 20)
            .In(PropSlots.Glow, Palette.PaintOrange).AddBox(Vector3.Zero, new Vector3(1.2f, 0.14f, 0.4f))
            .ToMesh("Tyre Sign"));
        tyre.AddComponent<TyresRotationinZ>();
    }

    private static Mesh Pole(float height) => new MeshBuilder().In(PropSlots.Surface, Palette.TrimGrey)
        .AddFrustum(Vector3.Zero, 0.09f, 0.07f, height, 10).ToMesh("Prop Pole");

    private static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var go = parent.World.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    /// <summary>
    /// The mesh is fetched first because its materials are picked from it.
    /// </summary>
    private static void Show(GameObject go, ModelLibrary models, string key, Func<Mesh> build)
    {
        var mesh = models.Prop(key, build);
        RigArtMesh(go, mesh, models.PropMaterialsFor(mesh));
    }

    /// <summary>
    /// Returns the renderer so that a caller can go on to change it, as Arrow does to turn off
    /// shadow casting.
    /// </summary>
    private static MeshRenderer RigArtMesh(GameObject go, Mesh mesh, Material[] materials)
    {
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = materials;
        return renderer;
    }
}
