/*
 * Builds the prop, marking and prize models and holds their meshes to the sizes and positions that
 * placing them depends on. Two theories draw names from the tables at the top, and Build turns
 * each name into a mesh; the facts build their models directly. Soundness is left to
 * MeshChecks.Fault, where null is a pass, and the remaining checks measure bounds, part positions,
 * colours and sub-meshes. The last test turns to ModelLibrary and checks that it hands out shared
 * instances.
 */
using System.Numerics;
using Hitchyard.Content.Models;
using Hitchyard.Engine;

namespace Hitchyard.Content.Tests.Models;

public class PropModelTests
{
    /// <summary>Props that stand on the ground, with their greatest sensible height.</summary>
    public static TheoryData<string, float> StandingProps() => new()
    {
        { "cone", 1f }, { "barrier", 1.5f }, { "wall", 1.2f }, { "kerb", 0.3f }, { "striped kerb", 0.3f },
        { "lamp post", 8f }, { "arch", 6f }, { "building", 20f }, { "tree", 7f }, { "pine", 7f }, { "bush", 1.5f },
    };

    /// <summary>Flat markings.</summary>
    public static TheoryData<string> FlatProps() => new() { "line", "dashed line", "slot outline", "slot marker", "double line", "road", "grass", "asphalt" };

    /// <summary>
    /// A name added to either table needs an arm here too, since an unknown name throws with that
    /// name as the message. Theory rows carry plain strings instead of meshes, so a failing row is
    /// reported by its prop's name.
    /// </summary>
    private static Mesh Build(string name) => name switch
    {
        "cone" => PropModels.Cone(),
        "barrier" => PropModels.Barrier(),
        "wall" => PropModels.ConcreteWall(),
        "kerb" => PropModels.Kerb(3f),
        "striped kerb" => PropModels.Kerb(3f, striped: true),
        "lamp post" => PropModels.LampPost(),
        "arch" => PropModels.CheckpointArch(),
        "building" => SceneryModels.Building(new Vector3(12f, 15f, 9f), Palette.BuildingBrick, seed: 2),
        "tree" => SceneryModels.Tree(5f),
        "pine" => SceneryModels.Tree(6f, TreeKind.Conifer),
        "bush" => SceneryModels.Bush(),
        "line" => MarkingModels.Line(5f),
        "dashed line" => MarkingModels.DashedLine(10f),
        "slot outline" => MarkingModels.SlotOutline(2.6f, 5.5f),
        "slot marker" => MarkingModels.SlotMarker(2.6f, 5.5f),
        "double line" => MarkingModels.DoubleLine(20f),
        "road" => MarkingModels.RoadSegment(20f),
        "grass" => MarkingModels.GroundTile(40f),
        "asphalt" => MarkingModels.GroundTile(12f, GroundKind.Asphalt, seed: 3),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(StandingProps))]
    public void Standing_props_are_sound_and_rest_on_the_ground(string name, float maxHeight)
    {
        var mesh = Build(name);
        Assert.Null(MeshChecks.Fault(mesh));
        // The 3 is a number of decimals: the lowest vertex must round to 0.000, so a prop that
        // floats or is sunk by a centimetre-sized 0.01 fails.
        Assert.Equal(0f, mesh.Bounds.Min.Y, 3);
        // The lower limit of 0.1 catches a model that has collapsed flat, which the upper limit
        // alone would let through.
        Assert.InRange(mesh.Bounds.Max.Y, 0.1f, maxHeight);
        // Materials are matched to sub-meshes by index, so ForProp has to return exactly one for
        // each sub-mesh.
        Assert.Equal(mesh.SubMeshCount, ContentMaterials.ForProp(mesh).Length);
    }

    [Theory]
    [MemberData(nameof(FlatProps))]
    public void Markings_are_flat_face_up_and_just_above_the_ground(string name)
    {
        var mesh = Build(name);
        Assert.Null(MeshChecks.Fault(mesh));
        Assert.InRange(mesh.Bounds.Min.Y, 0f, 0.03f);
        Assert.InRange(mesh.Bounds.Max.Y, 0f, 0.03f);
        // For a unit normal, a Y above 0.99 allows a tilt of about 8 degrees; a face turned
        // downwards has a negative Y and fails.
        Assert.All(mesh.Normals, n => Assert.True(n.Y > 0.99f));
    }

    [Fact]
    public void Slot_pieces_fit_the_slot_they_are_made_for()
    {
        var marker = MarkingModels.SlotMarker(2.6f, 5.5f);
        Assert.Equal(2, marker.SubMeshCount);
        Assert.Equal(2.6f, marker.Bounds.Size.X, 3);
        Assert.Equal(5.5f, marker.Bounds.Size.Z, 3);
        // The marker's own bounds cover both of its sub-meshes, so the fill is measured alone
        // through the indices of its slot.
        var fill = MeshChecks.SubMeshBounds(marker, MarkingModels.MarkerFillSlot);
        Assert.True(fill.Size.X < 2.6f && fill.Size.Z < 5.5f);
        Assert.True(ContentMaterials.ForSlotMarker(Palette.SlotMarker)[MarkingModels.MarkerFillSlot].IsTransparent);

        // The outline's lines lie outside the slot's inner width and behind its back edge.
        var outline = MarkingModels.SlotOutline(2.6f, 5.5f, lineWidth: 0.1f);
        // Two lines of 0.1 outside a width of 2.6 give 2.6 + 0.2 = 2.8. The depth is centred on
        // zero, so the front ends at 5.5 / 2 = 2.75, while the back line adds its own width: 2.75
        // + 0.1 = 2.85.
        Assert.Equal(2.8f, outline.Bounds.Size.X, 3);
        Assert.Equal(-2.85f, outline.Bounds.Min.Z, 3);
        Assert.Equal(2.75f, outline.Bounds.Max.Z, 3);
    }

    [Fact]
    public void Ground_tiles_vary_in_shade_the_same_way_each_time()
    {
        var a = MarkingModels.GroundTile(30f, GroundKind.Grass, seed: 5);
        var b = MarkingModels.GroundTile(30f, GroundKind.Grass, seed: 5);
        // The arrays are compared element by element, so equal seeds must give the same shade at
        // the same vertex, not just the same set of shades.
        Assert.Equal(a.Colors, b.Colors);
        Assert.True(a.Colors.Distinct().Count() > 10);
        // A different seed must change the result; without this a generator that ignored its seed
        // would pass the checks above.
        Assert.NotEqual(a.Colors, MarkingModels.GroundTile(30f, GroundKind.Grass, seed: 6).Colors);
    }

    [Fact]
    public void A_traffic_light_has_red_yellow_and_green_lamps_in_front_of_its_dark_lenses()
    {
        var light = PropModels.TrafficLight();
        Assert.Null(MeshChecks.Fault(light.Housing));
        // The order matters as well as the names, because the colour check at the end takes index
        // 0 as red and index 2 as green.
        Assert.Equal(["Red", "Yellow", "Green"], light.Lamps.Select(l => l.Name));
        Assert.True(light.Red.Position.Y > light.Yellow.Position.Y && light.Yellow.Position.Y > light.Green.Position.Y);
        // A lamp's colour is held in its mesh's vertex colours, so three lamps sharing one mesh
        // could not differ in colour.
        Assert.Equal(3, light.Lamps.Select(l => l.Mesh).Distinct().Count());
        foreach (var lamp in light.Lamps)
        {
            Assert.Null(MeshChecks.Fault(lamp.Mesh));
            // All of a lamp's triangles belong in the glow slot; the surface slot still exists but
            // stays empty, which keeps the slot numbers the same as for other props.
            Assert.Equal(0, lamp.Mesh.GetSubMesh(PropSlots.Surface).IndexCount);
            Assert.True(lamp.Mesh.GetSubMesh(PropSlots.Glow).IndexCount > 0, "lamps glow");
            // Mesh bounds are relative to the lamp, so its position is added to compare it with
            // the housing. The lamp's rearmost point may lie less than 0.2 behind the housing's
            // foremost point.
            Assert.True(lamp.Position.Z + lamp.Mesh.Bounds.Min.Z > light.Housing.Bounds.Max.Z - 0.2f, "the lamp is on the head's face");
        }
        var colors = light.Lamps.Select(l => l.Mesh.Colors[0]).ToArray();
        Assert.True(colors[0].R > colors[0].G && colors[2].G > colors[2].R, "red is red and green is green");
    }

    [Fact]
    public void A_reward_box_is_box_lid_and_ribbon_with_the_lid_on_the_box()
    {
        var box = PrizeModels.RewardBox();
        Assert.Equal(["Box", "Lid", "Ribbon"], box.Parts.Select(p => p.Name));
        Assert.All(box.Parts, p => Assert.Null(MeshChecks.Fault(p.Mesh)));
        // The lid's underside is its position plus its mesh's lowest Y, and that sum must meet the
        // top of the box to two decimals, leaving neither a gap nor a deep overlap.
        Assert.Equal(box.Box.Mesh.Bounds.Max.Y, box.Lid.Position.Y + box.Lid.Mesh.Bounds.Min.Y, 2);
        Assert.True(box.Ribbon.Mesh.Bounds.Max.Y > box.Lid.Position.Y + box.Lid.Mesh.Bounds.Max.Y, "the bow sits on top");
        Assert.Equal(0f, box.Box.Mesh.Bounds.Min.Y, 3);
    }

    [Fact]
    public void Hinged_parts_turn_about_their_pivots()
    {
        // The chest lid hangs from the back top edge of the base and reaches forward over it.
        var chest = PrizeModels.Chest();
        Assert.All(chest.Parts, p => Assert.Null(MeshChecks.Fault(p.Mesh)));
        // The lid's position is its pivot, which may sit at most 0.02 in front of the base's back
        // edge.
        Assert.InRange(chest.Lid.Position.Z - chest.Base.Mesh.Bounds.Min.Z, 0f, 0.02f);
        Assert.Equal(chest.Base.Mesh.Bounds.Max.Y, chest.Lid.Position.Y, 1);
        // The lid's geometry starts close to its own origin and extends forward, so turning the
        // part about that origin swings it open at the back instead of spinning it about its
        // middle.
        Assert.InRange(chest.Lid.Mesh.Bounds.Min.Z, -0.03f, 0.01f);
        Assert.Equal(chest.Base.Mesh.Bounds.Size.Z, chest.Lid.Mesh.Bounds.Size.Z, 1);

        // The barrier arm runs out along +X from its hinge; its counterweight stays short.
        var arm = PropModels.BarrierArm(4f);
        Assert.Null(MeshChecks.Fault(arm.Post));
        Assert.Null(MeshChecks.Fault(arm.Arm.Mesh));
        // The arm was asked for at length 4, so its far end must come within 0.1 of that; the
        // range on the next line limits what reaches behind the hinge to 0.5.
        Assert.InRange(arm.Arm.Mesh.Bounds.Max.X, 3.9f, 4.1f);
        Assert.InRange(arm.Arm.Mesh.Bounds.Min.X, -0.5f, 0f);
        Assert.True(arm.Arm.Position.X > arm.Post.Bounds.Max.X - 0.05f, "the arm hangs beside the post");

        // The flag cloth hangs from the pole top and maps a picture straight on.
        var flag = PropModels.Flag();
        Assert.Null(MeshChecks.Fault(flag.Pole));
        // The cloth's edge lies at X = 0 of its own mesh, so the part's position is the line along
        // which it is attached.
        Assert.InRange(flag.Cloth.Mesh.Bounds.Min.X, -0.001f, 0.001f);
        // Coordinates outside 0 to 1 would repeat or clamp the picture; the margin of 0.0001 only
        // absorbs rounding.
        Assert.All(flag.Cloth.Mesh.UV, uv => Assert.True(uv.X is >= -1e-4f and <= 1.0001f && uv.Y is >= -1e-4f and <= 1.0001f));
        Assert.True(flag.Cloth.Position.Y < flag.Pole.Bounds.Max.Y);
    }

    [Fact]
    public void A_library_builds_each_model_once_and_shares_prop_materials()
    {
        var library = new ModelLibrary();
        Assert.Same(library.Car(3), library.Car(3));
        Assert.Same(library.Trailer(TrailerKind.Caravan), library.Trailer(TrailerKind.Caravan));
        // The factory counts its own calls: the second request for "cone" must return the stored
        // mesh without running its factory, or the count would reach 2.
        int builds = 0;
        var first = library.Prop("cone", () => { builds++; return PropModels.Cone(); });
        Assert.Same(first, library.Prop("cone", () => { builds++; return PropModels.Cone(); }));
        Assert.Equal(1, builds);
        // The name "cone" already holds a mesh, so asking for it as a traffic light must throw
        // instead of returning a model of the wrong type.
        Assert.Throws<InvalidOperationException>(() => library.Prop("cone", () => PropModels.TrafficLight()));
        Assert.Same(library.PropMaterials[0], library.PropMaterialsFor(PropModels.Cone())[0]);
        Assert.True(library.PropMaterials[PropSlots.Glow].IsUnlit);
    }
}
