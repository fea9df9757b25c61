namespace Hitchyard.Content.Models;

/// <summary>Details added to a car body so it reads at a glance from the chase camera.</summary>
[Flags]
public enum CarExtras
{
    None = 0,
    /// <summary>A wing on two struts over the boot.</summary>
    DeckWing = 1 << 0,
    /// <summary>A lip over the rear window, at the roof's edge.</summary>
    RoofSpoiler = 1 << 1,
    /// <summary>Two rails along the roof.</summary>
    RoofRails = 1 << 2,
    /// <summary>Rails, cross bars and a luggage box on the roof.</summary>
    RoofBox = 1 << 3,
    /// <summary>A tubular basket rack on the roof.</summary>
    RoofBasket = 1 << 4,
    /// <summary>A tubular guard in front of the grille.</summary>
    BullBar = 1 << 5,
    /// <summary>An open load bed behind the cab (pickups).</summary>
    Bed = 1 << 6,
    /// <summary>An open tub with seats under a tubular roll cage (buggies).</summary>
    RollCage = 1 << 7,
    /// <summary>A spare wheel on the tailgate.</summary>
    SpareWheel = 1 << 8,
    /// <summary>An air scoop on the bonnet.</summary>
    HoodScoop = 1 << 9,
    /// <summary>A bar of lamps over the windscreen.</summary>
    LightBar = 1 << 10,
    /// <summary>Black arches around the wheels.</summary>
    FenderFlares = 1 << 11,
    /// <summary>Steps along the sills.</summary>
    SideSteps = 1 << 12,
    /// <summary>A tall load box behind the cab (box vans).</summary>
    CargoBox = 1 << 13,
    /// <summary>Two exhaust tips under the rear bumper.</summary>
    TwinExhaust = 1 << 14,
    /// <summary>A roll bar behind the cab of a pickup.</summary>
    SportBar = 1 << 15,
    /// <summary>Two racing stripes over bonnet, roof and boot.</summary>
    Stripes = 1 << 16,
}
