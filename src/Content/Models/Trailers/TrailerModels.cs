/*
 * Turns a trailer kind into a finished model: a body mesh, one wheel mesh, and the positions and
 * measures needed to place them. Each builder fixes its dimensions, derives the hitch and wheel
 * centres, then fills a single MeshBuilder with boxes, beams and lofts before the shared chassis,
 * tongue, lamps and reflectors go on. The builder carries state: In picks the slot and colour for
 * the shapes that follow, so it has to come before them. Finish runs last, turning the builder
 * into a mesh and growing its bounds by the wheels. Painted panels are built white, and the paint
 * colour travels separately as the model's default colour.
 */
using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Models;

/// <summary>Builds the kit's trailers. Each builder keeps its tunable numbers together at its top.</summary>
public static class TrailerModels
{
    /// <summary>Every kind, in a stable order.</summary>
    public static IReadOnlyList<TrailerKind> Kinds { get; } = Enum.GetValues<TrailerKind>().AsReadOnly();

    /// <summary>Builds the trailer of the given kind.</summary>
    public static TrailerModel Build(TrailerKind kind) => kind switch
    {
        TrailerKind.Box => BoxTrailer(),
        TrailerKind.Flatbed => Flatbed(),
        TrailerKind.Caravan => Caravan(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "There is no such trailer."),
    };

    /// <summary>A small open box on one axle, wheels outside under mudguards.</summary>
    public static TrailerModel BoxTrailer()
    {
        const float length = 2.3f, width = 1.36f, floorY = 0.52f, floor = 0.07f, wallHeight = 0.42f, wall = 0.05f;
        const float wheelRadius = 0.29f, wheelWidth = 0.18f, axleZ = -0.12f, tongue = 1.15f;
        float half = width * 0.5f, front = length * 0.5f, rear = -front;
        // The wheels stand outside the box: half a tyre's width plus 5 cm of air puts the centres
        // at x = 0.68 + 0.09 + 0.05 = 0.82, so the tyres' inner faces are at 0.73.
        float wheelX = half + wheelWidth * 0.5f + 0.05f;
        var hitch = new Vector3(0f, TowHitch.Height, front + tongue);
        var wheels = TrailerParts.Wheels(wheelX, wheelRadius, [axleZ]);

        var b = new MeshBuilder();
        // The floor is inset by one wall thickness on each side so that it fills the space between
        // the walls without running through them.
        b.In(VehicleSlots.Trim, Palette.Wood).AddBox(new(0f, floorY + floor * 0.5f, 0f), new(width - 2f * wall, floor, length - 2f * wall));
        b.In(VehicleSlots.Body, Color.White);
        float wallY = floorY + wallHeight * 0.5f;
        for (int s = -1; s <= 1; s += 2)
        {
            b.AddBox(new(s * (half - wall * 0.5f), wallY, 0f), new(wall, wallHeight, length));
            // The side walls run the full length, so the end walls are shortened by two wall
            // thicknesses to fit between them and not overlap at the corners.
            b.AddBox(new(0f, wallY, s * (front - wall * 0.5f)), new(width - 2f * wall, wallHeight, wall));
        }
        // A darker rim along the top of the walls.
        b.In(VehicleSlots.Trim, Palette.TrimGrey);
        for (int s = -1; s <= 1; s += 2)
        {
            b.AddBox(new(s * (half - wall * 0.5f), floorY + wallHeight + 0.015f, 0f), new(wall + 0.02f, 0.03f, length + 0.02f));
            b.AddBox(new(0f, floorY + wallHeight + 0.015f, s * (front - wall * 0.5f)), new(width, 0.03f, wall + 0.02f));
        }
        // The rails' centre lies 4 cm under the floor and they are 10 cm high, so their tops reach
        // 1 cm into it and leave no gap. The tongue below takes the same spread and height, which
        // makes its beams start on the rails; change both calls together.
        AddChassis(b, half - 0.15f, floorY - 0.04f, rear, front, wheels, wheelRadius);
        foreach (var w in wheels) TrailerParts.Mudguard(b, w, wheelRadius, wheelWidth);
        TrailerParts.Tongue(b, front, half - 0.15f, floorY - 0.04f, hitch);
        TrailerParts.RearLamps(b, rear, half, floorY + 0.12f);
        TrailerParts.FrontReflectors(b, front, half, floorY + 0.3f);
        // The centre of mass lies 15 cm ahead of the axle, at z = 0.03, so part of the weight
        // rests on the hitch.
        return Finish("BoxTrailer", TrailerKind.Box, b, wheels, wheelRadius, wheelWidth, hitch, Palette.PaintGraphite, new(0f, floorY, axleZ + 0.15f));
    }

    /// <summary>A long wooden deck with stake posts and a headboard, on two axles under the deck.</summary>
    public static TrailerModel Flatbed()
    {
        const float length = 3.8f, width = 1.8f, deckY = 0.62f, deck = 0.1f, postHeight = 0.34f;
        const float wheelRadius = 0.27f, wheelWidth = 0.18f, axleGap = 0.62f, axleCentre = -0.2f, tongue = 1.2f;
        float half = width * 0.5f, front = length * 0.5f, rear = -front;
        // These wheels sit under the deck, their outer faces 8 cm inside its edge. Their tops
        // reach 0.54, so deckY = 0.62 leaves 8 cm above them; a larger radius uses that up.
        float wheelX = half - wheelWidth * 0.5f - 0.08f;
        var hitch = new Vector3(0f, TowHitch.Height, front + tongue);
        // The axles stand at z = 0.11 and -0.51. The 0.62 gap must stay above the wheel diameter
        // of 0.54, or the tyres run into each other.
        var wheels = TrailerParts.Wheels(wheelX, wheelRadius, [axleCentre + axleGap * 0.5f, axleCentre - axleGap * 0.5f]);

        var b = new MeshBuilder();
        // Planks in two shades, and a painted frame round the deck.
        const int planks = 7;
        // The planks share the 1.7 m left inside a 5 cm margin on each side, about 0.243 each, and
        // are drawn 1 cm narrower to show a gap. The odd count gives both edges the same shade.
        float plank = (width - 0.1f) / planks;
        for (int i = 0; i < planks; i++)
            b.In(VehicleSlots.Trim, i % 2 == 0 ? Palette.Wood : Palette.WoodDark)
             .AddBox(new(-half + 0.05f + plank * (i + 0.5f), deckY + deck * 0.5f, 0f), new(plank - 0.01f, deck, length - 0.08f));
        b.In(VehicleSlots.Body, Color.White);
        for (int s = -1; s <= 1; s += 2)
        {
            b.AddBox(new(s * (half - 0.03f), deckY + deck * 0.45f, 0f), new(0.08f, deck * 1.1f, length));
            b.AddBox(new(0f, deckY + deck * 0.45f, s * (front - 0.03f)), new(width, deck * 1.1f, 0.08f));
        }
        // Stake posts along both sides and a mesh headboard at the front.
        b.In(VehicleSlots.Body, Color.White);
        const int posts = 5;
        for (int s = -1; s <= 1; s += 2)
            for (int i = 0; i < posts; i++)
            {
                // Spreads the posts evenly from 10 cm inside the rear to 10 cm inside the front: z
                // = -1.8, -0.9, 0, 0.9, 1.8. Dividing by posts - 1 puts one on each end, so at
                // least two posts are needed. The product is a float before the division, so
                // nothing is truncated.
                float z = rear + 0.1f + (length - 0.2f) * i / (posts - 1);
                b.AddBox(new(s * (half - 0.03f), deckY + deck + postHeight * 0.5f, z), new(0.06f, postHeight, 0.06f));
            }
        b.In(VehicleSlots.Trim, Palette.TrimBlack);
        for (int s = -1; s <= 1; s += 2)
            b.AddBox(new(s * (half - 0.03f), deckY + deck + postHeight - 0.04f, 0f), new(0.04f, 0.04f, length - 0.1f));
        float headTop = deckY + deck + 0.8f;
        b.In(VehicleSlots.Body, Color.White);
        // The uprights start halfway up the deck's thickness, at 0.67, so they are rooted in it,
        // and end at 1.57, just above the crossbar centred on headTop = 1.52.
        for (int s = -1; s <= 1; s += 2) b.AddBox(new(s * (half - 0.05f), (deckY + headTop) * 0.5f + deck * 0.5f, front - 0.06f), new(0.07f, headTop - deckY, 0.07f));
        b.AddBox(new(0f, headTop, front - 0.06f), new(width - 0.04f, 0.07f, 0.07f));
        b.In(VehicleSlots.Trim, Palette.TrimBlack);
        for (int i = 1; i <= 4; i++) b.AddBox(new(0f, deckY + deck + i * 0.15f, front - 0.06f), new(width - 0.12f, 0.025f, 0.03f));

        // The rails' outer faces come to x = 0.64, exactly where the tyres' inner faces begin, so
        // a wider spread here would push the rails into the wheels.
        AddChassis(b, half - 0.3f, deckY - 0.05f, rear, front, wheels, wheelRadius);
        TrailerParts.Tongue(b, front, half - 0.3f, deckY - 0.05f, hitch);
        TrailerParts.RearLamps(b, rear, half, deckY - 0.02f);
        TrailerParts.FrontReflectors(b, front, half, deckY + 0.05f);
        return Finish("FlatbedTrailer", TrailerKind.Flatbed, b, wheels, wheelRadius, wheelWidth, hitch, Palette.PaintRed, new(0f, deckY, axleCentre + 0.2f));
    }

    /// <summary>A cream caravan with a rounded nose, windows, a door, a stripe and a gas locker on the tongue.</summary>
    public static TrailerModel Caravan()
    {
        const float length = 4.0f, width = 2.0f, bottom = 0.42f, top = 2.35f, stripeY = 0.95f;
        const float wheelRadius = 0.3f, wheelWidth = 0.18f, axleZ = -0.25f, tongue = 1.2f;
        float half = width * 0.5f, front = length * 0.5f, rear = -front;
        // The tyres stand 3 cm proud of the flank, at x = 1.03. They also reach higher than the
        // body's lower edge, which is why dark wheel wells are painted on further down.
        float wheelX = half - wheelWidth * 0.5f + 0.03f;
        var hitch = new Vector3(0f, TowHitch.Height, front + tongue);
        var wheels = TrailerParts.Wheels(wheelX, wheelRadius, [axleZ]);

        var b = new MeshBuilder();
        LoftStation Hull(float z, float lo, float hi, float w) => new(z, Loft.ChamferedSection(lo, hi, w, w - 0.06f, 0.14f, 0.05f));
        // The sections run from rear to nose. The roof height holds at 2.35 along the middle, then
        // falls to 2.05 and 1.60 over the last two sections, which forms the slanted nose.
        b.In(VehicleSlots.Body, Color.White).AddLoft(
        [
            Hull(rear, bottom + 0.04f, top - 0.06f, half - 0.04f),
            Hull(rear + 0.12f, bottom, top, half),
            Hull(front - 0.55f, bottom, top, half),
            Hull(front - 0.2f, bottom, top - 0.3f, half),
            Hull(front, bottom + 0.06f, top - 0.75f, half - 0.06f),
        ]);

        // A band along the flanks and across the back.
        b.In(VehicleSlots.Trim, Palette.PaintTeal);
        for (int s = -1; s <= 1; s += 2) b.AddBox(new(s * (half + 0.004f), stripeY, -0.05f), new(0.01f, 0.12f, length - 0.5f));
        b.AddBox(new(0f, stripeY, rear - 0.004f), new(width - 0.3f, 0.12f, 0.01f));

        // Windows: two on each flank, one in the slanted nose, one at the back; a door on the right.
        b.In(VehicleSlots.Glass, Palette.Glass);
        for (int s = -1; s <= 1; s += 2)
        {
            b.AddBox(new(s * (half + 0.005f), 1.55f, 1.0f), new(0.02f, 0.55f, 0.9f));
            b.AddBox(new(s * (half + 0.005f), 1.55f, -1.2f), new(0.02f, 0.55f, 0.8f));
        }
        // The nose window lies on the steep lower slope of the nose, leaning back with it.
        var slopeTop = new Vector2(front - 0.2f, top - 0.3f);
        // Both points hold z in X and height in Y, and repeat the last two hull sections. If the
        // nose changes there, change it here too, or the window leaves the surface.
        var slopeFoot = new Vector2(front, top - 0.75f);
        var slope = slopeFoot - slopeTop;
        // Turning the slope (0.2, -0.45) by a quarter gives a normal pointing forwards and up,
        // about (0, 0.41, 0.91).
        var outward = Vector3.Normalize(new Vector3(0f, slope.X, -slope.Y));
        var mid = (slopeTop + slopeFoot) * 0.5f;
        float lean = MathF.Atan2(slope.X, -slope.Y) * MathX.Rad2Deg;
        // The lean is about 24 degrees, negated so that the pane's thin axis tips up along the
        // normal. The offset of 0.012 exceeds half the pane's thickness of 0.01, leaving its back
        // 2 mm clear of the hull.
        b.AddBox(new Vector3(0f, mid.Y, mid.X) + outward * 0.012f, new(1.3f, 0.34f, 0.02f), new(-lean, 0f, 0f));
        b.AddBox(new(0f, 1.6f, rear - 0.005f), new(1.0f, 0.45f, 0.02f));
        // Flank layers step outwards so that their faces never coincide: the band ends 9 mm out,
        // the door 16 mm, its pane 23 mm and the handle 35 mm. Keep that order when moving one.
        b.In(VehicleSlots.Trim, Palette.PaintWhite).AddBox(new(half + 0.006f, (bottom + 2.0f) * 0.5f + 0.05f, -0.05f), new(0.02f, 2.0f - bottom - 0.1f, 0.62f));
        b.In(VehicleSlots.Glass, Palette.Glass).AddBox(new(half + 0.018f, 1.62f, -0.05f), new(0.01f, 0.35f, 0.4f));
        b.In(VehicleSlots.Trim, Palette.TrimGrey).AddBox(new(half + 0.02f, 1.2f, 0.17f), new(0.03f, 0.05f, 0.12f));

        // A roof light and the gas locker at the front.
        b.In(VehicleSlots.Trim, Palette.Chrome).AddBox(new(0f, top + 0.05f, -0.3f), new(0.5f, 0.1f, 0.5f));
        b.In(VehicleSlots.Body, Color.White).AddBox(new(0f, bottom + 0.25f, front + 0.35f), new(1.1f, 0.42f, 0.5f));

        // Wheel wells under the body's skirt.
        b.In(VehicleSlots.Trim, Palette.TrimBlack);
        float skirt = bottom + 0.05f, well = wheelRadius + 0.08f;
        var arch = new List<Vector3>();
        for (int i = 0; i <= 12; i++)
        {
            float a = MathF.PI * i / 12f;
            // Traces a half circle round the wheel centre, 8 cm larger than the wheel, with low
            // points lifted to the skirt. The first and last two points would fall below 0.47 and
            // are clamped, giving a flat lower edge; the top is at 0.68.
            arch.Add(new Vector3(0f, MathF.Max(skirt, wheelRadius + MathF.Sin(a) * well), axleZ + MathF.Cos(a) * well));
        }
        for (int s = -1; s <= 1; s += 2)
            b.AddFlatPolygon(arch.Select(p => p with { X = s * (half + 0.002f) }).ToArray(), Vector3.UnitX * s);

        AddChassis(b, half - 0.35f, bottom - 0.04f, rear, front, wheels, wheelRadius);
        // The tongue starts 10 cm further forward than the nose, but its beams reach back 20 cm
        // from there, so they still meet the rails under the body.
        TrailerParts.Tongue(b, front + 0.1f, half - 0.35f, bottom - 0.04f, hitch);
        TrailerParts.RearLamps(b, rear, half, bottom + 0.18f);
        TrailerParts.FrontReflectors(b, front, half, bottom + 0.3f);
        return Finish("Caravan", TrailerKind.Caravan, b, wheels, wheelRadius, wheelWidth, hitch, Palette.BuildingCream, new(0f, 1.0f, axleZ + 0.15f));
    }

    /// <summary>Two rails under the load area and an axle beam through each pair of wheels.</summary>
    private static void AddChassis(MeshBuilder b, float railX, float y, float rear, float front, Vector3[] wheels, float wheelRadius)
    {
        b.In(VehicleSlots.Trim, Palette.TrimBlack);
        for (int s = -1; s <= 1; s += 2) b.AddBox(new(s * railX, y, (rear + front) * 0.5f), new(0.08f, 0.1f, front - rear - 0.1f));
        // Relies on the order TrailerParts.Wheels produces: left then right for each axle. A last
        // wheel without a partner would get no beam.
        for (int i = 0; i + 1 < wheels.Length; i += 2)
        {
            var left = wheels[i];
            var right = wheels[i + 1];
            b.AddBeam(left, right, 0.07f);
            // An arm on each side runs from the rail, 25 cm ahead of the axle, down to the axle's
            // height, which equals the wheel radius because the wheels stand on y = 0.
            for (int s = -1; s <= 1; s += 2) b.AddBeam(new(s * railX, y, left.Z + 0.25f), new(s * railX, wheelRadius, left.Z), new Vector2(0.06f, 0.06f));
        }
    }

    /// <summary>
    /// Call this once all shapes are added, since the body mesh and its bounds are taken here. The
    /// single wheel mesh serves every position in the list.
    /// </summary>
    private static TrailerModel Finish(string name, TrailerKind kind, MeshBuilder b, Vector3[] wheels, float radius, float width, Vector3 hitch, Color paint, Vector3 centerOfMass)
    {
        var body = b.ToMesh(name + " Body");
        var wheel = WheelModels.Wheel(radius, width, Palette.Rim, name + " Wheel");
        // The wheels are not in the body mesh, so its bounds alone can be too small: the caravan's
        // left tyre reaches x = -1.03, past the windows at -1.015.
        var bounds = body.Bounds;
        foreach (var w in wheels)
        {
            var reach = new Vector3(width * 0.5f, radius, radius);
            bounds = bounds.Encapsulate(w - reach).Encapsulate(w + reach);
        }
        return new TrailerModel(name, kind, body, wheel, wheels.AsReadOnly(), radius, width, hitch, bounds, paint, centerOfMass);
    }
}
