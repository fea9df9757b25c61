/*
 * Holds the table of cars as data: one CarDesign per car, built once when the class is first used
 * and exposed as a read-only list. CarBodyBuilder.Build takes one of these records and derives its
 * shapes from the numbers, with Extras choosing the optional parts. Position in the list is the
 * garage order, so inserting or moving a block shifts the cars after it. Leaving out a required
 * value fails to compile, while an omitted optional one, such as WheelOutset or RoofInset, takes
 * the default set in CarDesign.
 */
using System.Numerics;

namespace Hitchyard.Content.Models;

/// <summary>
/// The numbers of every car in garage order, one block a car, so a designer tunes a car here and
/// nowhere else. Heights are above the ground; cabin stations are metres back from the nose.
/// </summary>
public static class CarDesigns
{
    /// <summary>The fifteen designs in garage order.</summary>
    public static IReadOnlyList<CarDesign> All { get; } = new[]
    {
        // A small red hatchback with a roof spoiler.
        new CarDesign
        {
            // In each block the cabin stations grow from WindscreenBase to RearWindowBase and stay
            // below Length; the body lofts need that order. Here FromNose(1.02) gives 2.025 - 1.02
            // = 1.005 for the windscreen's foot, and 3.88 gives -1.855, which is 0.17 ahead of the
            // tail. Track is 1.74 + 0.04 - 0.2 = 1.58. Some extras need matching numbers: the Bed
            // flag goes with a BedFloor, since the default of 0 would run the bed's walls down to
            // the ground.
            Name = "1Car25", Shape = CarShape.Hatchback, Paint = Palette.PaintRed,
            Length = 4.05f, Width = 1.74f, Wheelbase = 2.52f, AxleShift = 0.04f, WheelRadius = 0.31f, WheelWidth = 0.2f,
            Clearance = 0.17f, NoseHeight = 0.7f, HoodHeight = 0.9f, BeltHeight = 0.97f, DeckHeight = 1.0f, RoofHeight = 1.48f,
            WindscreenBase = 1.02f, RoofFront = 1.68f, RoofRear = 3.5f, RearWindowBase = 3.88f,
            Taillight = new Vector2(0.18f, 0.22f), Extras = CarExtras.RoofSpoiler,
        },
        // A blue family saloon with a proper boot.
        new CarDesign
        {
            Name = "2Car36", Shape = CarShape.Sedan, Paint = Palette.PaintBlue,
            Length = 4.55f, Width = 1.8f, Wheelbase = 2.72f, AxleShift = 0.06f, WheelRadius = 0.32f, WheelWidth = 0.21f,
            Clearance = 0.17f, NoseHeight = 0.7f, HoodHeight = 0.88f, BeltHeight = 0.94f, DeckHeight = 0.98f, RoofHeight = 1.44f,
            WindscreenBase = 1.32f, RoofFront = 1.98f, RoofRear = 3.0f, RearWindowBase = 3.52f,
            Headlight = new Vector2(0.34f, 0.1f), Taillight = new Vector2(0.36f, 0.11f),
        },
        // An orange pickup: short cab, open bed, roll bar, flares and steps.
        new CarDesign
        {
            Name = "3Car39", Shape = CarShape.Pickup, Paint = Palette.PaintOrange,
            Length = 4.8f, Width = 1.82f, Wheelbase = 2.95f, AxleShift = 0.05f, WheelRadius = 0.38f, WheelWidth = 0.26f, WheelOutset = 0.04f,
            Clearance = 0.3f, NoseHeight = 0.98f, HoodHeight = 1.08f, BeltHeight = 1.12f, DeckHeight = 1.14f, BedFloor = 0.72f, RoofHeight = 1.8f,
            WindscreenBase = 1.45f, RoofFront = 1.95f, RoofRear = 2.72f, RearWindowBase = 2.9f, RoofInset = 0.1f,
            Headlight = new Vector2(0.3f, 0.16f), Taillight = new Vector2(0.12f, 0.3f),
            Extras = CarExtras.Bed | CarExtras.SportBar | CarExtras.FenderFlares | CarExtras.SideSteps,
        },
        // A low yellow sports car with a wing.
        new CarDesign
        {
            Name = "4Car40", Shape = CarShape.Sports, Paint = Palette.PaintYellow, RimColor = Palette.RimDark,
            Length = 4.4f, Width = 1.84f, Wheelbase = 2.55f, AxleShift = -0.05f, WheelRadius = 0.33f, WheelWidth = 0.26f,
            Clearance = 0.12f, NoseHeight = 0.6f, HoodHeight = 0.8f, BeltHeight = 0.86f, DeckHeight = 0.9f, RoofHeight = 1.2f,
            WindscreenBase = 1.55f, RoofFront = 2.15f, RoofRear = 2.8f, RearWindowBase = 3.55f, RoofInset = 0.16f,
            Headlight = new Vector2(0.34f, 0.08f), Taillight = new Vector2(0.4f, 0.08f),
            Extras = CarExtras.DeckWing | CarExtras.TwinExhaust,
        },
        // A green estate with a luggage box on the roof.
        new CarDesign
        {
            Name = "5Car21", Shape = CarShape.Estate, Paint = Palette.PaintGreen,
            Length = 4.7f, Width = 1.8f, Wheelbase = 2.78f, AxleShift = 0.05f, WheelRadius = 0.32f, WheelWidth = 0.21f,
            Clearance = 0.17f, NoseHeight = 0.7f, HoodHeight = 0.88f, BeltHeight = 0.96f, DeckHeight = 1.0f, RoofHeight = 1.5f,
            WindscreenBase = 1.3f, RoofFront = 1.95f, RoofRear = 4.38f, RearWindowBase = 4.56f,
            Taillight = new Vector2(0.2f, 0.26f), Extras = CarExtras.RoofBox,
        },
        // A silver coupe: long doors, sloping rear glass.
        new CarDesign
        {
            Name = "6Car22", Shape = CarShape.Coupe, Paint = Palette.PaintSilver,
            Length = 4.3f, Width = 1.78f, Wheelbase = 2.6f, WheelRadius = 0.32f, WheelWidth = 0.22f,
            Clearance = 0.15f, NoseHeight = 0.64f, HoodHeight = 0.84f, BeltHeight = 0.9f, DeckHeight = 0.94f, RoofHeight = 1.32f,
            WindscreenBase = 1.4f, RoofFront = 2.05f, RoofRear = 2.72f, RearWindowBase = 3.5f,
            Headlight = new Vector2(0.32f, 0.09f), Taillight = new Vector2(0.34f, 0.09f), Extras = CarExtras.TwinExhaust,
        },
        // A tall sky-blue people carrier with roof rails.
        new CarDesign
        {
            Name = "7Car23", Shape = CarShape.Van, Paint = Palette.PaintSky,
            Length = 4.65f, Width = 1.82f, Wheelbase = 2.9f, AxleShift = 0.08f, WheelRadius = 0.32f, WheelWidth = 0.22f,
            Clearance = 0.18f, NoseHeight = 0.82f, HoodHeight = 1.0f, BeltHeight = 1.05f, DeckHeight = 1.06f, RoofHeight = 1.86f,
            WindscreenBase = 0.72f, RoofFront = 1.45f, RoofRear = 4.45f, RearWindowBase = 4.55f,
            Taillight = new Vector2(0.14f, 0.42f), Extras = CarExtras.RoofRails,
        },
        // A lime dune buggy: open tub, roll cage, big wheels on a wide track.
        new CarDesign
        {
            Name = "8CarBuggy", Shape = CarShape.Buggy, Paint = Palette.PaintLime, RimColor = Palette.Gold,
            Length = 4.0f, Width = 1.3f, Wheelbase = 2.7f, AxleShift = -0.05f, WheelRadius = 0.42f, WheelWidth = 0.3f, WheelOutset = 0.31f,
            Clearance = 0.36f, NoseHeight = 0.74f, HoodHeight = 0.78f, BeltHeight = 0.8f, DeckHeight = 0.9f, RoofHeight = 1.72f,
            WindscreenBase = 1.1f, RoofFront = 1.5f, RoofRear = 2.55f, RearWindowBase = 3.1f,
            Headlight = new Vector2(0.16f, 0.12f), Taillight = new Vector2(0.14f, 0.1f),
            Extras = CarExtras.RollCage | CarExtras.LightBar,
        },
        // A purple hot hatch with stripes.
        new CarDesign
        {
            Name = "9Car24", Shape = CarShape.Hatchback, Paint = Palette.PaintPurple, RimColor = Palette.RimDark,
            Length = 4.15f, Width = 1.78f, Wheelbase = 2.58f, AxleShift = 0.03f, WheelRadius = 0.33f, WheelWidth = 0.23f,
            Clearance = 0.14f, NoseHeight = 0.66f, HoodHeight = 0.86f, BeltHeight = 0.93f, DeckHeight = 0.98f, RoofHeight = 1.41f,
            WindscreenBase = 1.1f, RoofFront = 1.76f, RoofRear = 3.58f, RearWindowBase = 3.98f,
            Taillight = new Vector2(0.22f, 0.16f), Extras = CarExtras.RoofSpoiler | CarExtras.Stripes | CarExtras.TwinExhaust,
        },
        // A maroon muscle saloon: long bonnet with a scoop.
        new CarDesign
        {
            Name = "10Car26", Shape = CarShape.Sedan, Paint = Palette.PaintMaroon,
            Length = 4.74f, Width = 1.84f, Wheelbase = 2.82f, AxleShift = 0.08f, WheelRadius = 0.34f, WheelWidth = 0.25f,
            Clearance = 0.15f, NoseHeight = 0.72f, HoodHeight = 0.88f, BeltHeight = 0.92f, DeckHeight = 0.95f, RoofHeight = 1.36f,
            WindscreenBase = 1.78f, RoofFront = 2.32f, RoofRear = 3.22f, RearWindowBase = 3.78f,
            Headlight = new Vector2(0.26f, 0.14f), Taillight = new Vector2(0.44f, 0.1f),
            Extras = CarExtras.HoodScoop | CarExtras.TwinExhaust | CarExtras.Stripes,
        },
        // A teal crossover with rails and black arches.
        new CarDesign
        {
            Name = "11Car27", Shape = CarShape.Suv, Paint = Palette.PaintTeal,
            Length = 4.45f, Width = 1.82f, Wheelbase = 2.66f, AxleShift = 0.03f, WheelRadius = 0.35f, WheelWidth = 0.23f, WheelOutset = 0.04f,
            Clearance = 0.24f, NoseHeight = 0.86f, HoodHeight = 1.0f, BeltHeight = 1.07f, DeckHeight = 1.1f, RoofHeight = 1.64f,
            WindscreenBase = 1.12f, RoofFront = 1.78f, RoofRear = 4.05f, RearWindowBase = 4.3f,
            Taillight = new Vector2(0.26f, 0.14f), Extras = CarExtras.RoofRails | CarExtras.FenderFlares,
        },
        // An olive off-road pickup: bull bar, light bar, flares.
        new CarDesign
        {
            Name = "12Car28", Shape = CarShape.Pickup, Paint = Palette.PaintOlive,
            Length = 4.72f, Width = 1.84f, Wheelbase = 3.0f, AxleShift = 0.08f, WheelRadius = 0.41f, WheelWidth = 0.29f, WheelOutset = 0.05f,
            Clearance = 0.36f, NoseHeight = 1.04f, HoodHeight = 1.14f, BeltHeight = 1.18f, DeckHeight = 1.2f, BedFloor = 0.8f, RoofHeight = 1.9f,
            WindscreenBase = 1.38f, RoofFront = 1.85f, RoofRear = 3.0f, RearWindowBase = 3.15f, RoofInset = 0.08f,
            Headlight = new Vector2(0.26f, 0.18f), Taillight = new Vector2(0.12f, 0.34f),
            Extras = CarExtras.Bed | CarExtras.BullBar | CarExtras.LightBar | CarExtras.FenderFlares,
        },
        // A pink wedge of a supercar, very low, with stripes.
        new CarDesign
        {
            Name = "13Car29", Shape = CarShape.Sports, Paint = Palette.PaintPink, RimColor = Palette.RimDark,
            Length = 4.55f, Width = 1.82f, Wheelbase = 2.65f, AxleShift = -0.08f, WheelRadius = 0.34f, WheelWidth = 0.28f,
            Clearance = 0.1f, NoseHeight = 0.54f, HoodHeight = 0.76f, BeltHeight = 0.84f, DeckHeight = 0.9f, RoofHeight = 1.12f,
            WindscreenBase = 1.35f, RoofFront = 2.05f, RoofRear = 2.6f, RearWindowBase = 3.7f, RoofInset = 0.18f,
            Headlight = new Vector2(0.38f, 0.06f), Taillight = new Vector2(0.5f, 0.06f),
            Extras = CarExtras.Stripes | CarExtras.RoofSpoiler | CarExtras.TwinExhaust,
        },
        // A white delivery van with a tall box.
        new CarDesign
        {
            Name = "14Car30", Shape = CarShape.BoxVan, Paint = Palette.PaintWhite,
            Length = 4.78f, Width = 1.84f, Wheelbase = 3.05f, AxleShift = 0.12f, WheelRadius = 0.34f, WheelWidth = 0.23f,
            Clearance = 0.22f, NoseHeight = 0.86f, HoodHeight = 1.05f, BeltHeight = 1.1f, DeckHeight = 1.1f, RoofHeight = 1.98f,
            WindscreenBase = 0.6f, RoofFront = 1.15f, RoofRear = 1.72f, RearWindowBase = 1.8f, RoofInset = 0.08f,
            Headlight = new Vector2(0.26f, 0.16f), Taillight = new Vector2(0.14f, 0.32f), Extras = CarExtras.CargoBox,
        },
        // A big graphite SUV: bull bar, roof basket, spare wheel, flares and steps.
        new CarDesign
        {
            Name = "15SUV", Shape = CarShape.Suv, Paint = Palette.PaintGraphite,
            Length = 4.75f, Width = 1.82f, Wheelbase = 2.85f, AxleShift = 0.06f, WheelRadius = 0.39f, WheelWidth = 0.27f, WheelOutset = 0.04f,
            Clearance = 0.32f, NoseHeight = 1.0f, HoodHeight = 1.12f, BeltHeight = 1.18f, DeckHeight = 1.2f, RoofHeight = 1.84f,
            WindscreenBase = 1.22f, RoofFront = 1.82f, RoofRear = 4.5f, RearWindowBase = 4.6f, RoofInset = 0.09f,
            Headlight = new Vector2(0.28f, 0.16f), Taillight = new Vector2(0.14f, 0.34f),
            Extras = CarExtras.BullBar | CarExtras.RoofBasket | CarExtras.SpareWheel | CarExtras.FenderFlares | CarExtras.SideSteps,
        },
    }.AsReadOnly();
}
