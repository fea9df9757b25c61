/*
 * Adds the optional parts of a car to the body mesh that CarBodyBuilder has begun. Add tests the
 * design's flags one by one and calls a method for each part, and a car may carry several. The
 * methods return nothing and append to the shared MeshBuilder, selecting a slot and colour first
 * because the builder keeps the last choice. Positions come from the profile and the design, so
 * parts follow a retuned car, but many small offsets assume the roof panel, bumpers and hull that
 * CarBodyBuilder makes.
 */
using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Models;

/// <summary>The optional details of <see cref="CarExtras"/>, each placed from the car's profile.</summary>
internal static class CarExtrasBuilder
{
    /// <summary>
    /// Thickness of the main tubes of the roll cage and roof basket; lighter tubes give their own
    /// figure.
    /// </summary>
    private const float Tube = 0.05f;

    /// <summary>
    /// Called last by CarBodyBuilder.Build. A new extra needs a flag in CarExtras and a line here;
    /// a flag without a line draws nothing.
    /// </summary>
    public static void Add(MeshBuilder b, CarProfile p)
    {
        var d = p.Design;
        if (d.Has(CarExtras.Bed)) Bed(b, p);
        if (d.Has(CarExtras.CargoBox)) CargoBox(b, p);
        if (d.Has(CarExtras.RollCage)) RollCage(b, p);
        if (d.Has(CarExtras.DeckWing)) DeckWing(b, p);
        if (d.Has(CarExtras.RoofSpoiler)) RoofSpoiler(b, p);
        // The luggage box stands on the rails, so either flag brings them, and a car with both
        // still gets one pair. Two tests are needed because Has with combined flags is true only
        // when all of them are set.
        if (d.Has(CarExtras.RoofRails) || d.Has(CarExtras.RoofBox)) RoofRails(b, p);
        if (d.Has(CarExtras.RoofBox)) RoofBox(b, p);
        if (d.Has(CarExtras.RoofBasket)) RoofBasket(b, p);
        if (d.Has(CarExtras.BullBar)) BullBar(b, p);
        if (d.Has(CarExtras.LightBar)) LightBar(b, p);
        if (d.Has(CarExtras.FenderFlares)) FenderFlares(b, p);
        if (d.Has(CarExtras.SideSteps)) SideSteps(b, p);
        if (d.Has(CarExtras.SpareWheel)) SpareWheel(b, p);
        if (d.Has(CarExtras.HoodScoop)) HoodScoop(b, p);
        if (d.Has(CarExtras.TwinExhaust)) TwinExhaust(b, p);
        if (d.Has(CarExtras.SportBar)) SportBar(b, p);
        if (d.Has(CarExtras.Stripes)) Stripes(b, p);
    }

    /// <summary>Side walls and tailgate in body colour around a dark bed liner.</summary>
    private static void Bed(MeshBuilder b, CarProfile p)
    {
        var d = p.Design;
        // The bed runs from the body's rear face to the foot of the cab's rear window, so moving
        // RearWindowBase also resizes the load space.
        float length = p.RearWindow - p.Rear;
        float wallHeight = d.DeckHeight - d.BedFloor;
        // The walls are 0.02 taller than the bed is deep, and lowering their centre by 0.01 puts
        // all of that below the floor. With a floor at 0.72 and a deck at 1.14 they span 0.70 to
        // 1.14: the top stays at DeckHeight and no slit shows at the bottom.
        float wallY = d.BedFloor + wallHeight * 0.5f - 0.01f;
        b.In(VehicleSlots.Body, Color.White);
        for (int s = -1; s <= 1; s += 2)
            b.AddBox(new(s * (p.HalfWidth - 0.05f), wallY, p.Rear + length * 0.5f), new(0.1f, wallHeight + 0.02f, length));
        b.AddBox(new(0f, wallY, p.Rear + 0.05f), new(d.Width - 0.04f, wallHeight + 0.02f, 0.1f));
        // The liner's width is the space between the two walls, each 0.1 thick, and its rear end
        // tucks 0.05 into the tailgate.
        b.In(VehicleSlots.Trim, Palette.TrimBlack).AddBox(new(0f, d.BedFloor + 0.01f, p.Rear + length * 0.5f), new(d.Width - 0.2f, 0.02f, length - 0.1f));
        b.In(VehicleSlots.Trim, Palette.TrimGrey).AddBox(new(0f, d.DeckHeight - 0.12f, p.Rear - 0.005f), new(0.3f, 0.06f, 0.02f));
    }

    /// <summary>A tall load box behind the cab, with a seam between the rear doors.</summary>
    private static void CargoBox(MeshBuilder b, CarProfile p)
    {
        var d = p.Design;
        // The box rises above the cab: a roof at 1.98 puts its top at 2.24. Its lower edge starts
        // 0.15 below the belt line, inside the body, which hides the join.
        float top = d.RoofHeight + 0.26f;
        var section = Loft.ChamferedSection(d.BeltHeight - 0.15f, top, p.HalfWidth - 0.005f, p.HalfWidth - 0.02f, 0.06f);
        b.In(VehicleSlots.Body, Color.White).AddLoft([new(p.Rear + 0.01f, section), new(p.RearWindow + 0.04f, section)]);
        b.In(VehicleSlots.Trim, Palette.TrimBlack);
        // The seam between the doors is centred between the body's underside and the box's top and
        // stops 0.1 short of both. With 0.22 and 2.24 it runs from 0.32 to 2.14.
        b.AddBox(new(0f, (d.Clearance + top) * 0.5f, p.Rear - 0.005f), new(0.025f, top - d.Clearance - 0.2f, 0.02f));
        for (int s = -1; s <= 1; s += 2)
            b.AddBox(new(s * 0.09f, d.BeltHeight + 0.05f, p.Rear - 0.01f), new(0.04f, 0.16f, 0.03f));
        // A grey cap at the box's upper front edge. It overlaps the box by 0.04 and reaches 0.16
        // further forward over the cab.
        b.In(VehicleSlots.Trim, Palette.TrimGrey).AddBox(new(0f, top - 0.03f, p.RearWindow + 0.1f), new(d.Width - 0.3f, 0.08f, 0.2f));
    }

    /// <summary>Seats in the open tub, a steering wheel, the engine at the back and the tubular cage.</summary>
    private static void RollCage(MeshBuilder b, CarProfile p)
    {
        var d = p.Design;
        float belt = d.BeltHeight, roof = d.RoofHeight;
        float hoopZ = p.RoofRear, frontZ = p.RoofFront;
        // Puts the seats ahead of the main hoop, with the backrests centred 0.15 in front of it.
        // The steering wheel is placed from seatZ too, so it moves with the seats.
        float seatZ = hoopZ + 0.35f;
        b.In(VehicleSlots.Trim, Palette.Seat);
        for (int s = -1; s <= 1; s += 2)
        {
            b.AddBox(new(s * 0.3f, belt + 0.04f, seatZ + 0.05f), new(0.45f, 0.14f, 0.5f));
            b.AddBox(new(s * 0.3f, belt + 0.32f, seatZ - 0.2f), new(0.45f, 0.6f, 0.1f), new(-12f, 0f, 0f));
        }
        b.In(VehicleSlots.Trim, Palette.TrimBlack);
        // Shares x = -0.3 with the seat built when s is -1, which makes that the driver's side.
        // The column runs from the wheel's centre forward and down to 0.05 below the belt line.
        b.AddCylinder(new(-0.3f, belt + 0.32f, seatZ + 0.55f), new(0f, 0.5f, 1f), 0.16f, 0.03f, 12);
        b.AddBeam(new(-0.3f, belt + 0.32f, seatZ + 0.55f), new(-0.3f, belt - 0.05f, seatZ + 0.85f), 0.04f);

        // A low wind deflector in front of the cockpit.
        b.In(VehicleSlots.Glass, Palette.Glass).AddBox(new(0f, belt + 0.16f, p.Windscreen - 0.1f), new(d.Width - 0.5f, 0.28f, 0.02f), new(-25f, 0f, 0f));

        // Engine block and exhaust behind the hoop.
        b.In(VehicleSlots.Trim, Palette.TrimGrey).AddBox(new(0f, d.DeckHeight + 0.12f, p.Rear + 0.55f), new(0.7f, 0.28f, 0.6f));
        b.In(VehicleSlots.Trim, Palette.Chrome).AddCylinder(new(0.25f, d.DeckHeight + 0.1f, p.Rear + 0.05f), Vector3.UnitZ, 0.05f, 0.35f, 10);

        // The cage: a main hoop, a front hoop along the windscreen line, roof rails and rear stays.
        float halfHoop = p.HalfWidth - 0.1f, halfTop = p.HalfWidth - 0.22f;
        b.In(VehicleSlots.Trim, Palette.TrimBlack);
        for (int s = -1; s <= 1; s += 2)
        {
            // These four corners are shared by the tubes below, so they meet exactly. The feet lie
            // 0.05 under the belt line so their ends are buried in the tub.
            var hoopFoot = new Vector3(s * halfHoop, belt - 0.05f, hoopZ);
            var hoopTop = new Vector3(s * halfTop, roof, hoopZ);
            var frontFoot = new Vector3(s * halfHoop, belt - 0.05f, p.Windscreen);
            var frontTop = new Vector3(s * halfTop, roof, frontZ);
            b.AddBeam(hoopFoot, hoopTop, Tube);
            b.AddBeam(frontFoot, frontTop, Tube);
            b.AddBeam(frontTop, hoopTop, Tube);
            b.AddBeam(hoopTop, new(s * halfHoop, d.DeckHeight, p.Rear + 0.25f), Tube);
            b.AddBeam(frontFoot, new(s * (p.HalfWidth - 0.02f), d.Clearance + 0.15f, p.Front - 0.1f), Tube);
        }
        b.AddBeam(new(-halfTop, roof, hoopZ), new(halfTop, roof, hoopZ), Tube);
        b.AddBeam(new(-halfTop, roof, frontZ), new(halfTop, roof, frontZ), Tube);
        // One diagonal only, from the low end on the -X side to the hoop's top on the +X side; the
        // next tube is a level bar behind the seats.
        b.AddBeam(new(-halfHoop, belt + 0.1f, hoopZ), new(halfTop, roof, hoopZ), Tube);
        b.AddBeam(new(-halfHoop, belt + 0.1f, hoopZ), new(halfHoop, belt + 0.1f, hoopZ), Tube);

        // Trailing arms out to the wheels show the wide track.
        b.In(VehicleSlots.Trim, Palette.TrimGrey);
        // Ends the arms half a wheel width inside WheelX, so that they stop short of the middle of
        // the wheel.
        float hubX = p.WheelX - d.WheelWidth * 0.5f;
        for (int s = -1; s <= 1; s += 2)
            foreach (float axle in (ReadOnlySpan<float>)[p.FrontAxle, p.RearAxle])
            {
                // Two arms per wheel, fixed to the body 0.2 ahead of and behind the axle and 0.1
                // above it, meet at the hub and form a V.
                b.AddBeam(new(s * (p.HalfWidth - 0.05f), d.WheelRadius + 0.1f, axle + 0.2f), new(s * hubX, d.WheelRadius, axle), 0.06f);
                b.AddBeam(new(s * (p.HalfWidth - 0.05f), d.WheelRadius + 0.1f, axle - 0.2f), new(s * hubX, d.WheelRadius, axle), 0.06f);
            }
    }

    private static void DeckWing(MeshBuilder b, CarProfile p)
    {
        var d = p.Design;
        float z = p.Rear + 0.22f;
        // Read at the wing's own station, not from DeckHeight, so the struts stand on the surface
        // where the tail slopes. Their feet go 0.02 into it.
        float deck = p.TopAt(z);
        float wingY = deck + 0.2f;
        // The end plates are centred on the blade's two ends. A body 1.84 wide gives a span of
        // 1.70 and plates at 0.85 either side.
        float span = d.Width - 0.14f;
        b.In(VehicleSlots.Trim, Palette.TrimBlack);
        for (int s = -1; s <= 1; s += 2)
        {
            // The struts end at wingY, the level of the blade's underside before its tilt, as the
            // blade is 0.04 thick and centred 0.02 higher.
            b.AddBeam(new(s * 0.45f, deck - 0.02f, z + 0.05f), new(s * 0.45f, wingY, z), new Vector2(0.04f, 0.12f));
            b.AddBox(new(s * span * 0.5f, wingY + 0.02f, z), new(0.03f, 0.14f, 0.32f));
        }
        b.In(VehicleSlots.Body, Color.White).AddBox(new(0f, wingY + 0.02f, z), new(span, 0.04f, 0.3f), new(-6f, 0f, 0f));
    }

    private static void RoofSpoiler(MeshBuilder b, CarProfile p)
    {
        var d = p.Design;
        // Reaches from 0.03 ahead of RoofRear to 0.23 behind it before the tilt. The roof panel
        // ends 0.04 behind that station, so the two overlap by 0.07 and look joined.
        b.In(VehicleSlots.Body, Color.White).AddBox(new(0f, d.RoofHeight + 0.02f, p.RoofRear - 0.1f), new(2f * p.RoofHalf + 0.02f, 0.04f, 0.26f), new(-8f, 0f, 0f));
    }

    private static void RoofRails(MeshBuilder b, CarProfile p)
    {
        var d = p.Design;
        // The rail's height has to agree with RoofBox, whose cross bars are centred at RoofHeight
        // + 0.12, the rails' top surface.
        float y = d.RoofHeight + 0.1f;
        float x = p.RoofHalf - 0.06f;
        float front = p.RoofFront - 0.12f, rear = p.RoofRear + 0.08f;
        b.In(VehicleSlots.Trim, Palette.TrimGrey);
        for (int s = -1; s <= 1; s += 2)
        {
            b.AddBeam(new(s * x, y, rear), new(s * x, y, front), new Vector2(0.04f, 0.04f));
            // The feet span RoofHeight + 0.02 to + 0.10. The roof panel's top is at + 0.035, so
            // they sink into it and the rail never appears to float.
            b.AddBox(new(s * x, y - 0.04f, rear + 0.03f), new(0.05f, 0.08f, 0.1f));
            b.AddBox(new(s * x, y - 0.04f, front - 0.03f), new(0.05f, 0.08f, 0.1f));
        }
    }

    /// <summary>Cross bars and a rounded luggage box on the rails.</summary>
    private static void RoofBox(MeshBuilder b, CarProfile p)
    {
        var d = p.Design;
        float y = d.RoofHeight + 0.12f;
        // The box takes 62 percent of the roof's length and is centred on it. A roof 2.43 long
        // gives a box of about 1.51, with the cross bars about 0.53 either side of the middle.
        float length = (p.RoofFront - p.RoofRear) * 0.62f;
        float mid = (p.RoofFront + p.RoofRear) * 0.5f;
        b.In(VehicleSlots.Trim, Palette.TrimBlack);
        foreach (float z in (ReadOnlySpan<float>)[mid - length * 0.35f, mid + length * 0.35f])
            b.AddBox(new(0f, y, z), new(2f * p.RoofHalf - 0.04f, 0.035f, 0.05f));
        // Two outlines make the shape: the full section along the middle and a smaller one at both
        // ends. The taper covers 15 percent of the length at the front and 8 percent at the rear,
        // which gives the box a longer nose.
        var section = Loft.ChamferedSection(y + 0.02f, y + 0.3f, p.RoofHalf - 0.16f, p.RoofHalf - 0.2f, 0.09f, 0.03f);
        var tip = Loft.ChamferedSection(y + 0.06f, y + 0.24f, p.RoofHalf - 0.24f, p.RoofHalf - 0.27f, 0.06f, 0.02f);
        b.In(VehicleSlots.Trim, Palette.TrimGrey).AddLoft(
        [
            new(mid - length * 0.5f, tip),
            new(mid - length * 0.42f, section),
            new(mid + length * 0.35f, section),
            new(mid + length * 0.5f, tip),
        ]);
    }

    /// <summary>A tubular basket on four feet.</summary>
    private static void RoofBasket(MeshBuilder b, CarProfile p)
    {
        var d = p.Design;
        // Height of the upper rail. The lower rail and the floor tubes lie 0.1 beneath it, and the
        // uprights start at RoofHeight + 0.02, inside the roof panel.
        float y = d.RoofHeight + 0.16f;
        float x = p.RoofHalf - 0.05f;
        float front = p.RoofFront - 0.15f, rear = p.RoofRear + 0.15f;
        b.In(VehicleSlots.Trim, Palette.TrimBlack);
        for (int s = -1; s <= 1; s += 2)
        {
            b.AddBeam(new(s * x, y, rear), new(s * x, y, front), Tube);
            b.AddBeam(new(s * x, y - 0.1f, rear), new(s * x, y - 0.1f, front), 0.035f);
            // Three uprights a side, at both ends and the middle, so six in all.
            foreach (float z in (ReadOnlySpan<float>)[rear, (rear + front) * 0.5f, front])
                b.AddBeam(new(s * x, d.RoofHeight + 0.02f, z), new(s * x, y, z), 0.035f);
        }
        // Six floor tubes with five equal gaps. The first and last fall exactly on the basket's
        // ends, so 2.38 between the ends puts them 0.476 apart.
        for (int i = 0; i <= 5; i++)
        {
            float z = rear + (front - rear) * i / 5f;
            b.AddBeam(new(-x, y - 0.1f, z), new(x, y - 0.1f, z), 0.03f);
        }
        b.AddBeam(new(-x, y, front), new(x, y, front), Tube);
        b.AddBeam(new(-x, y, rear), new(x, y, rear), Tube);
    }

    private static void BullBar(MeshBuilder b, CarProfile p)
    {
        var d = p.Design;
        // The front bumper stands 0.04 proud of the nose, so this leaves 0.1 between it and the
        // middle of the guard.
        float z = p.Front + 0.14f;
        float bottom = d.Clearance + 0.02f, top = p.NoseTop + 0.06f;
        b.In(VehicleSlots.Trim, Palette.Chrome);
        for (int s = -1; s <= 1; s += 2)
        {
            b.AddBeam(new(s * 0.32f, bottom, z), new(s * 0.32f, top, z), 0.06f);
            // Bends each upright inward over its top. The end point, 0.2 out and top + 0.06, is
            // repeated in the crossbar after the loop, so change both together or the hoop comes
            // apart.
            b.AddBeam(new(s * 0.32f, top, z), new(s * 0.2f, top + 0.06f, z), 0.06f);
            // Outer braces run back to the body's corners, and the pair after them back to the
            // nose, so the guard looks fixed to the car.
            b.AddBeam(new(s * 0.32f, bottom + 0.12f, z), new(s * (p.HalfWidth - 0.05f), bottom + 0.1f, p.Front + 0.02f), 0.05f);
            b.AddBeam(new(s * 0.32f, bottom + 0.02f, z), new(s * 0.32f, bottom + 0.02f, p.Front + 0.01f), 0.05f);
        }
        b.AddBeam(new(-0.2f, top + 0.06f, z), new(0.2f, top + 0.06f, z), 0.06f);
        b.AddBeam(new(-0.32f, (bottom + top) * 0.5f, z), new(0.32f, (bottom + top) * 0.5f, z), 0.05f);
    }

    private static void LightBar(MeshBuilder b, CarProfile p)
    {
        var d = p.Design;
        float y = d.RoofHeight + 0.1f;
        float z = p.RoofFront - 0.08f;
        // Follows the roof's width. It must exceed 0.24, because each of the four lamps is a
        // quarter of it less 0.06.
        float width = 2f * p.RoofHalf - 0.1f;
        b.In(VehicleSlots.Trim, Palette.TrimBlack).AddBox(new(0f, y, z), new(width, 0.1f, 0.1f));
        // The brackets start 0.02 under RoofHeight and end on the bar's centre line, so both ends
        // are hidden.
        for (int s = -1; s <= 1; s += 2)
            b.AddBeam(new(s * width * 0.45f, d.RoofHeight - 0.02f, z - 0.02f), new(s * width * 0.45f, y, z), 0.04f);
        b.In(VehicleSlots.LightsFront, Palette.Headlight);
        const int lamps = 4;
        for (int i = 0; i < lamps; i++)
        {
            // Spreads the lamps evenly about the middle. At width 1.2 the pitch is 0.3, the
            // centres are -0.45, -0.15, 0.15 and 0.45, and each lamp is 0.24 wide.
            float x = (i - (lamps - 1) * 0.5f) * width / lamps;
            b.AddBox(new(x, y, z + 0.055f), new(width / lamps - 0.06f, 0.07f, 0.02f));
        }
    }

    /// <summary>Black arches of short straight pieces around each tyre.</summary>
    private static void FenderFlares(MeshBuilder b, CarProfile p)
    {
        var d = p.Design;
        // This is 0.02 more than the wheel well's radius in CarBodyBuilder, so the flare follows
        // the dark arch just outside its edge.
        float radius = d.WheelRadius + 0.09f;
        b.In(VehicleSlots.Trim, Palette.TrimBlack);
        Span<Vector3> points = stackalloc Vector3[6];
        for (int s = -1; s <= 1; s += 2)
            foreach (float axle in (ReadOnlySpan<float>)[p.FrontAxle, p.RearAxle])
            {
                for (int i = 0; i < points.Length; i++)
                {
                    // Spreads six points from 4 to 96 percent of a half circle, about 7 to 173
                    // degrees, so the flare ends a little above the axle's height. Multiplying by
                    // the float first keeps the division from being whole-number division.
                    float a = MathF.PI * (0.04f + 0.92f * i / (points.Length - 1));
                    points[i] = new Vector3(s * (p.HalfWidth + 0.03f), d.WheelRadius + MathF.Sin(a) * radius, axle + MathF.Cos(a) * radius);
                }
                // Joins neighbouring points, so six points give five straight pieces; the loop
                // stops one short because each piece needs the next point.
                for (int i = 0; i + 1 < points.Length; i++) b.AddBeam(points[i], points[i + 1], new Vector2(0.1f, 0.06f));
            }
    }

    private static void SideSteps(MeshBuilder b, CarProfile p)
    {
        var d = p.Design;
        // Leaves 0.15 between tyre and step at either end. Axles 2.95 apart with 0.38 wheels give
        // a step 1.89 long, and the wheelbase must exceed two radii plus 0.3 for that to stay
        // positive.
        float front = p.FrontAxle - d.WheelRadius - 0.15f, rear = p.RearAxle + d.WheelRadius + 0.15f;
        b.In(VehicleSlots.Trim, Palette.TrimGrey);
        for (int s = -1; s <= 1; s += 2)
            b.AddBox(new(s * (p.HalfWidth + 0.02f), d.Clearance - 0.04f, (front + rear) * 0.5f), new(0.12f, 0.04f, front - rear));
    }

    private static void SpareWheel(MeshBuilder b, CarProfile p)
    {
        var d = p.Design;
        float radius = d.WheelRadius * 0.92f;
        // Centres the wheel on the tail but keeps its lower edge at least 0.58 above the ground,
        // over the bumper. With a wheel radius of 0.39 the spare's is about 0.36 and the centre is
        // at least 0.94; Clearance 0.32 lets the tail's middle win only when TailTop is above
        // about 1.56.
        float y = MathF.Max(0.58f + radius, (d.Clearance + p.TailTop) * 0.5f);
        var center = new Vector3(0f, y, p.Rear - d.WheelWidth * 0.5f);
        b.In(VehicleSlots.Trim, Palette.Tyre).AddWheel(center, Vector3.UnitZ, radius, d.WheelWidth * 0.9f, 16);
        // The cover lies 0.005 behind the tyre's outer face so that the surfaces don't coincide
        // and flicker. It goes in the Trim slot, so its colour is taken from the design's Paint
        // here.
        b.In(VehicleSlots.Trim, Palette.Shade(d.Paint, 0.9f)).AddDisc(center - Vector3.UnitZ * (d.WheelWidth * 0.45f + 0.005f), -Vector3.UnitZ, radius * 0.7f, 16);
    }

    private static void HoodScoop(MeshBuilder b, CarProfile p)
    {
        float z = (p.Windscreen + p.Front) * 0.5f;
        // Takes the bonnet's height halfway between windscreen and nose. The scoop reaches from
        // 0.025 below that surface to 0.085 above it, so its flat base stays buried on a sloping
        // bonnet.
        float y = p.TopAt(z) + 0.03f;
        b.In(VehicleSlots.Body, Color.White).AddBox(new(0f, y, z), new(0.55f, 0.11f, 0.55f));
        // The dark intake sits at the scoop's front face, 0.275 from its centre, and stands out
        // just enough to be seen. Changing the scoop's depth means moving it too.
        b.In(VehicleSlots.Trim, Palette.TrimBlack).AddBox(new(0f, y + 0.01f, z + 0.276f), new(0.45f, 0.06f, 0.01f));
    }

    private static void TwinExhaust(MeshBuilder b, CarProfile p)
    {
        var d = p.Design;
        b.In(VehicleSlots.Trim, Palette.Chrome);
        // The pipes lie along Z, each 0.32 in from the body's side and within the height band of
        // the rear bumper.
        for (int s = -1; s <= 1; s += 2)
            b.AddCylinder(new(s * (p.HalfWidth - 0.32f), d.Clearance + 0.04f, p.Rear - 0.02f), Vector3.UnitZ, 0.045f, 0.16f, 10);
    }

    private static void SportBar(MeshBuilder b, CarProfile p)
    {
        var d = p.Design;
        // Stands 0.18 behind the foot of the cab's rear window, so it belongs over a bed; the legs
        // start 0.02 below the bed rail at DeckHeight.
        float z = p.RearWindow - 0.18f;
        float x = p.HalfWidth - 0.12f;
        float top = d.DeckHeight + 0.32f;
        b.In(VehicleSlots.Trim, Palette.TrimBlack);
        for (int s = -1; s <= 1; s += 2)
            b.AddBeam(new(s * x, d.DeckHeight - 0.02f, z), new(s * (x - 0.06f), top, z), 0.07f);
        // Both ends repeat the 0.06 by which the legs lean inward, so the crossbar meets their
        // tops.
        b.AddBeam(new(-(x - 0.06f), top, z), new(x - 0.06f, top, z), 0.07f);
    }

    /// <summary>Two white stripes over the bonnet, roof and boot.</summary>
    private static void Stripes(MeshBuilder b, CarProfile p)
    {
        var d = p.Design;
        b.In(VehicleSlots.Trim, Palette.PaintWhite);
        // Stripes 0.16 wide and centred 0.14 either side of the middle leave a bare strip of 0.12
        // between them.
        var section = new Vector2(0.16f, 0.012f);
        for (int s = -1; s <= 1; s += 2)
        {
            float x = s * 0.14f;
            // A straight strip from the windscreen's foot to the hull station 0.12 behind the
            // nose, raised 0.004 so the paint doesn't cover it. It must end at that station, since
            // the nose curves down beyond it.
            b.AddBeam(new(x, p.TopAt(p.Windscreen) + 0.004f, p.Windscreen), new(x, d.NoseHeight + 0.004f, p.Front - 0.12f), section);
            b.AddBeam(new(x, d.RoofHeight + 0.037f, p.RoofRear), new(x, d.RoofHeight + 0.037f, p.RoofFront), section);
            // The boot stripe needs more than 0.25 between the rear window's foot and the tail. A
            // hatchback 4.15 long with that foot at 3.98 has only 0.17 and goes without; a saloon
            // 4.74 long with it at 3.78 has 0.96 and gets one.
            if (p.RearWindow > p.Rear + 0.25f)
                b.AddBeam(new(x, d.DeckHeight + 0.004f, p.Rear + CarProfile.EndRound), new(x, p.TopAt(p.RearWindow) + 0.004f, p.RearWindow), section);
        }
    }
}
