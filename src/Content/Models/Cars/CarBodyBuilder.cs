/*
 * Turns a CarDesign into the single body mesh the game draws for it. Build wraps the design in a
 * CarProfile, which supplies positions along the car and the body's top line, then passes that
 * profile and one MeshBuilder through the private steps and on to CarExtrasBuilder. The builder is
 * the only state the steps share: In selects a slot and colour that stay in force for later shapes
 * until the next In. Each step therefore selects its own slot before adding anything. Positions
 * have the nose at +Z, and mirrored parts come from loops where s is -1 and then 1.
 */
using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Models;

/// <summary>
/// Builds a car's body mesh from its design: the lower body, the glasshouse with its roof and
/// pillars, lamps, bumpers, wheel wells, the tow bar, then the design's extras. Slots follow
/// <see cref="VehicleSlots"/>.
/// </summary>
internal static class CarBodyBuilder
{
    // Shared body details, metres.
    private const float Shoulder = 0.03f;       // lower body narrows this much per side up to its top edge
    private const float TopChamfer = 0.07f;
    private const float BottomChamfer = 0.03f;
    private const float PillarThickness = 0.075f;
    /// <summary>
    /// Read by both AddBumpers and AddLamps. The lamps use it to stay above the bumper, so a taller
    /// bumper can also push the headlights up.
    /// </summary>
    private const float BumperHeight = 0.19f;
    /// <summary>
    /// Added to the tyre radius for the arch, and it also shortens the sills, which stop 0.03
    /// before the arches.
    /// </summary>
    private const float WellMargin = 0.07f;      // gap between tyre and arch
    /// <summary>
    /// Measured from p.Rear towards -Z. The bumper stands 0.04 behind that face, so the ball's
    /// centre is 0.12 clear of it.
    /// </summary>
    public const float HitchReach = 0.16f;       // tow ball behind the rear face

    /// <summary>
    /// A roll cage replaces the cabin: AddCabin is skipped here, and CarExtrasBuilder later adds
    /// the cage, seats and wind deflector under the same flag. Without that pairing a buggy would
    /// get a closed glasshouse around its cage.
    /// </summary>
    public static Mesh Build(CarDesign d)
    {
        var p = new CarProfile(d);
        var b = new MeshBuilder();
        AddLowerBody(b, p);
        if (!d.Has(CarExtras.RollCage)) AddCabin(b, p);
        AddLamps(b, p);
        AddBumpers(b, p);
        AddWheelWells(b, p);
        AddTowBar(b, p);
        CarExtrasBuilder.Add(b, p);
        return b.ToMesh(d.Name + " Body");
    }

    /// <summary>Whether bumpers are bare plastic (work vehicles) rather than body colour.</summary>
    public static bool RuggedBumpers(CarDesign d) => d.Shape is CarShape.Pickup or CarShape.Suv or CarShape.BoxVan or CarShape.Buggy;

    /// <summary>
    /// Lofts the hull from cross sections listed from tail to nose. The end sections are narrower
    /// and have a raised underside, which rounds off both ends; the sections between them keep the
    /// full HalfWidth.
    /// </summary>
    private static void AddLowerBody(MeshBuilder b, CarProfile p)
    {
        var d = p.Design;
        var stations = new List<LoftStation>
        {
            Section(p.Rear, d.Clearance + 0.07f, p.TopAt(p.Rear) - 0.06f, p.HalfWidth - 0.05f),
            Section(p.Rear + CarProfile.EndRound, d.Clearance, p.TopAt(p.Rear + CarProfile.EndRound), p.HalfWidth),
        };
        // Keeps only the top-line points strictly between the two fixed full-width stations, so a
        // point that falls on either one doesn't add a second section at the same Z. The points
        // are appended unsorted, so TopLine has to run from rear to front.
        foreach (var (z, top) in p.TopLine)
            if (z > p.Rear + CarProfile.EndRound && z < p.Front - 0.12f) stations.Add(Section(z, d.Clearance, top, p.HalfWidth));
        // The 0.12 setback and NoseHeight are repeated in the filter above and in
        // CarExtrasBuilder.Stripes, whose bonnet stripe ends at this station. Change them together
        // or the stripe leaves the surface.
        stations.Add(Section(p.Front - 0.12f, d.Clearance, d.NoseHeight, p.HalfWidth));
        stations.Add(Section(p.Front, d.Clearance + 0.09f, p.NoseTop, p.HalfWidth - 0.09f));
        b.In(VehicleSlots.Body, Color.White).AddLoft(stations.ToArray());
    }

    /// <summary>
    /// One hull cross section, full width at the bottom and narrowed by Shoulder at the top. With
    /// half = 0.87 the top edge lies at 0.84 on each side.
    /// </summary>
    private static LoftStation Section(float z, float bottom, float top, float half) =>
        new(z, Loft.ChamferedSection(bottom, top, half, half - Shoulder, TopChamfer, BottomChamfer));

    /// <summary>
    /// Builds the glasshouse as one glass loft, then lays the roof, pillars and mirrors over it in
    /// the Body slot. The door pillars come last, in black trim.
    /// </summary>
    private static void AddCabin(MeshBuilder b, CarProfile p)
    {
        var d = p.Design;
        // Sinks the glass 0.03 below the body's top line at that station, so no gap opens where
        // the top line slopes between stations.
        float Base(float z) => p.TopAt(z) - 0.03f;
        // The four stations run from rear to front. At the two window feet the section is only
        // 0.045 high, from 0.03 below the body to 0.015 above it, so the glass tapers almost to
        // nothing there and the slopes up to the roof become the rear window and windscreen.
        b.In(VehicleSlots.Glass, Palette.Glass).AddLoft(
        [
            new(p.RearWindow, Loft.ChamferedSection(Base(p.RearWindow), p.TopAt(p.RearWindow) + 0.015f, p.CabinHalf, p.CabinHalf, 0f)),
            new(p.RoofRear, Loft.ChamferedSection(Base(p.RoofRear), d.RoofHeight, p.CabinHalf, p.RoofHalf, 0.05f)),
            new(p.RoofFront, Loft.ChamferedSection(Base(p.RoofFront), d.RoofHeight, p.CabinHalf, p.RoofHalf, 0.05f)),
            new(p.Windscreen, Loft.ChamferedSection(Base(p.Windscreen), p.TopAt(p.Windscreen) + 0.015f, p.CabinHalf, p.CabinHalf, 0f)),
        ]);

        // The roof panel and the pillars frame the windows in body colour.
        var roof = Loft.ChamferedSection(d.RoofHeight - 0.025f, d.RoofHeight + 0.035f, p.RoofHalf + 0.02f, p.RoofHalf + 0.005f, 0.03f);
        b.In(VehicleSlots.Body, Color.White).AddLoft([new(p.RoofRear - 0.04f, roof), new(p.RoofFront + 0.04f, roof)]);
        // No new slot is selected in this loop, so the windscreen and rear pillars and the mirrors
        // take the Body slot chosen for the roof. An In call placed before them would recolour
        // them.
        for (int s = -1; s <= 1; s += 2)
        {
            b.AddBeam(new(s * (p.CabinHalf - 0.01f), p.TopAt(p.Windscreen), p.Windscreen), new(s * (p.RoofHalf + 0.005f), d.RoofHeight, p.RoofFront), PillarThickness);
            b.AddBeam(new(s * (p.CabinHalf - 0.01f), p.TopAt(p.RearWindow), p.RearWindow), new(s * (p.RoofHalf + 0.005f), d.RoofHeight, p.RoofRear), PillarThickness);
            // The mirrors hang on the lower body's side, 0.16 behind the windscreen's foot. Their
            // housings reach 0.075 beyond HalfWidth, which is why the design's Width is given
            // without mirrors.
            float mirrorZ = p.Windscreen - 0.16f;
            float mirrorY = p.TopAt(p.Windscreen) + 0.1f;
            b.AddBeam(new(s * (p.HalfWidth - 0.04f), mirrorY - 0.04f, mirrorZ), new(s * (p.HalfWidth + 0.03f), mirrorY, mirrorZ - 0.02f), 0.03f);
            b.AddBox(new(s * (p.HalfWidth + 0.04f), mirrorY, mirrorZ - 0.02f), new(0.07f, 0.08f, 0.05f));
        }

        // Door pillars in black; long cabins get two.
        float roofLength = p.RoofFront - p.RoofRear;
        // A roof from 1.98 to 3.0 m behind the nose is 1.02 long and gets one pillar, 0.43 ahead
        // of its rear edge. One from 1.45 to 4.45 is 3.0 long and gets two, 1.0 and 2.0 ahead of
        // it.
        int pillars = roofLength > 1.6f ? 2 : 1;
        b.In(VehicleSlots.Trim, Palette.TrimBlack);
        for (int i = 1; i <= pillars; i++)
        {
            float z = p.RoofRear + roofLength * (pillars == 1 ? 0.42f : i / 3f);
            for (int s = -1; s <= 1; s += 2)
                b.AddBeam(new(s * (p.CabinHalf + 0.002f), p.TopAt(z) - 0.02f, z), new(s * (p.RoofHalf + 0.008f), d.RoofHeight - 0.01f, z), 0.06f);
        }
    }

    /// <summary>
    /// Places the lamps by their outer edges, so a wider lamp grows towards the middle of the car,
    /// and fills the space left between the headlights with a grille.
    /// </summary>
    private static void AddLamps(MeshBuilder b, CarProfile p)
    {
        var d = p.Design;
        var head = d.Headlight;
        // The same sum as the bumper's top edge in AddBumpers: its underside at Clearance - 0.02
        // plus BumperHeight.
        float bumperTop = d.Clearance - 0.02f + BumperHeight;
        // The headlight hangs 0.03 below the nose's top unless that would sink it into the bumper;
        // then its lower edge rests 0.01 above it. With Clearance 0.1 and a lamp 0.06 high, the
        // bumper tops out at 0.27 and the lamp's centre can't go below 0.31.
        float headY = MathF.Max(p.NoseTop - 0.03f - head.Y * 0.5f, bumperTop + 0.01f + head.Y * 0.5f);
        float headX = p.HalfWidth - 0.13f - head.X * 0.5f;
        var tail = d.Taillight;
        // Hung from the tail's top edge with no lower limit, so a tall lamp's height has to suit
        // the tail it sits on.
        float tailY = p.TailTop - 0.03f - tail.Y * 0.5f;
        float tailX = p.HalfWidth - 0.1f - tail.X * 0.5f;
        for (int s = -1; s <= 1; s += 2)
        {
            b.In(VehicleSlots.LightsFront, Palette.Headlight).AddBox(new(s * headX, headY, p.Front + 0.005f), new(head.X, head.Y, 0.04f));
            // The indicator spans 0.13 to 0.07 inside HalfWidth, so it starts exactly where the
            // headlight's outer edge ends. Moving headX alone would open a gap or an overlap.
            b.In(VehicleSlots.LightsFront, Palette.Indicator).AddBox(new(s * (p.HalfWidth - 0.1f), headY, p.Front - 0.01f), new(0.06f, head.Y * 0.8f, 0.05f));
            b.In(VehicleSlots.LightsRear, Palette.Taillight).AddBox(new(s * tailX, tailY, p.Rear - 0.005f), new(tail.X, tail.Y, 0.04f));
        }
        if (d.Shape != CarShape.Buggy)
        {
            // The distance between the headlights' inner edges, less 0.04 on each side. With
            // HalfWidth 0.91 and lamps 0.38 wide, headX is 0.59, the inner edges are at 0.40 and
            // the grille is 0.72 wide. Wide lamps on a narrow nose can leave 0.15 or less, and
            // then it is left out.
            float grille = 2f * (headX - head.X * 0.5f) - 0.08f;
            if (grille > 0.15f) b.In(VehicleSlots.Trim, Palette.TrimBlack).AddBox(new(0f, headY - 0.02f, p.Front - 0.005f), new(grille, head.Y + 0.06f, 0.04f));
        }
    }

    /// <summary>
    /// Both bumpers share one box size, 0.22 deep and centred 0.07 inside the end faces, so they
    /// stand 0.04 proud. The plates sit across that outer surface, which ties their 0.045 offset to
    /// the bumper's depth.
    /// </summary>
    private static void AddBumpers(MeshBuilder b, CarProfile p)
    {
        var d = p.Design;
        bool rugged = RuggedBumpers(d);
        float y = d.Clearance - 0.02f + BumperHeight * 0.5f;
        var size = new Vector3(d.Width + 0.03f, BumperHeight, 0.22f);
        if (rugged) b.In(VehicleSlots.Trim, Palette.TrimGrey); else b.In(VehicleSlots.Body, Color.White);
        b.AddBox(new(0f, y, p.Front - 0.07f), size);
        b.AddBox(new(0f, y, p.Rear + 0.07f), size);

        // A black lip under painted bumpers, and the number plates.
        if (!rugged)
        {
            // The lip reaches 0.005 below the painted bumper and 0.01 beyond it, enough to show as
            // a dark edge.
            b.In(VehicleSlots.Trim, Palette.TrimBlack);
            b.AddBox(new(0f, d.Clearance - 0.005f, p.Front - 0.06f), new(d.Width - 0.2f, 0.04f, 0.22f));
            b.AddBox(new(0f, d.Clearance - 0.005f, p.Rear + 0.06f), new(d.Width - 0.2f, 0.04f, 0.22f));
        }
        if (d.Shape == CarShape.Buggy) return;
        b.In(VehicleSlots.Trim, Palette.Plate);
        b.AddBox(new(0f, y + 0.01f, p.Front + 0.045f), new(0.42f, 0.1f, 0.015f));
        b.AddBox(new(0f, y + 0.01f, p.Rear - 0.045f), new(0.42f, 0.1f, 0.015f));
    }

    /// <summary>Dark arches on the body's flanks behind each tyre, and the sills between them.</summary>
    private static void AddWheelWells(MeshBuilder b, CarProfile p)
    {
        var d = p.Design;
        // For a tyre radius of 0.31 the arch radius is 0.38.
        float radius = d.WheelRadius + WellMargin;
        b.In(VehicleSlots.Trim, Palette.TrimBlack);
        // Holds the 13 points of the half circle plus two closing corners, 15 in all. With more
        // than 14 curve points the corners would run past the span and throw.
        Span<Vector3> arch = stackalloc Vector3[16];
        for (int s = -1; s <= 1; s += 2)
        {
            float x = s * (p.HalfWidth + 0.003f);
            foreach (float axle in (ReadOnlySpan<float>)[p.FrontAxle, p.RearAxle])
            {
                int n = 0;
                // The arch stops at the body's underside, or a fifth of its radius below the axle
                // if that is higher. With Clearance 0.17, tyre radius 0.31 and arch radius 0.38
                // the limit is 0.234, below the whole half circle, so no point is dropped. Points
                // are dropped only when Clearance lies above the axle's height.
                float lowest = MathF.Max(d.Clearance, d.WheelRadius - radius * 0.2f);
                for (int i = 0; i <= 12; i++)
                {
                    float a = MathF.PI * i / 12f;
                    float y = d.WheelRadius + MathF.Sin(a) * radius;
                    if (y < lowest) continue;
                    arch[n++] = new Vector3(x, y, axle + MathF.Cos(a) * radius);
                }
                if (n < 3) continue;
                // The angle runs from the front over the top to the rear, so the first and last
                // kept points are the two ends. The corners are added rear first to continue round
                // the outline; the other order would make it cross itself.
                float frontZ = arch[0].Z, rearZ = arch[n - 1].Z;
                arch[n++] = new Vector3(x, lowest, rearZ);
                arch[n++] = new Vector3(x, lowest, frontZ);
                // Both sides list their points in the same order, so the normal is what tells the
                // polygon which way is outward.
                b.AddFlatPolygon(arch[..n], Vector3.UnitX * s);
            }
            if (d.Shape == CarShape.Buggy) continue;
            // The sill fills the flank between the arches. Axles 2.52 apart with an arch radius of
            // 0.38 leave it 1.70 long; the wheelbase must exceed two arch radii plus 0.06 for the
            // length to stay positive.
            float sillFront = p.FrontAxle - radius - 0.03f, sillRear = p.RearAxle + radius + 0.03f;
            b.AddBox(new(s * (p.HalfWidth + 0.008f), d.Clearance + 0.05f, (sillFront + sillRear) * 0.5f), new(0.02f, 0.1f, sillFront - sillRear));
        }
    }

    /// <summary>A drop bar and ball at <see cref="CarModel.HitchPoint"/>, so every car can tow.</summary>
    private static void AddTowBar(MeshBuilder b, CarProfile p)
    {
        // The ball's height comes from TowHitch and not from the design, so it is the same for low
        // and high cars. The bar starts 0.12 inside the body and runs 0.07 below the ball, and the
        // upright joins the two.
        var ball = new Vector3(0f, TowHitch.Height, p.Rear - HitchReach);
        b.In(VehicleSlots.Trim, Palette.TrimBlack);
        b.AddBeam(new(0f, TowHitch.Height - 0.07f, p.Rear + 0.12f), new(0f, TowHitch.Height - 0.07f, ball.Z), new Vector2(0.06f, 0.06f));
        b.AddBeam(new(0f, TowHitch.Height - 0.1f, ball.Z), new(0f, TowHitch.Height - 0.02f, ball.Z), 0.035f);
        b.In(VehicleSlots.Trim, Palette.Chrome).AddSphere(ball, 0.04f, 10, 6);
    }
}
