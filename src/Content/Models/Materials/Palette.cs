/*
 * Supplies the fixed colours that the mesh builders write into vertices, grouped by use. Each
 * property has no backing field: a read goes through Rgb to Color.FromBytes and yields the same
 * value again, so nothing is shared and no call order matters. Shade derives lighter or darker
 * variants from these, capping red, green and blue at 1 but setting no lower bound.
 */
using Hitchyard.Engine;

namespace Hitchyard.Content.Models;

/// <summary>
/// The art kit's named colours. Meshes carry these as vertex colours; the materials on top are white
/// (or the paint), so one material set serves many props.
/// </summary>
public static class Palette
{
    // Car paints.
    public static Color PaintRed => Rgb(0xD7, 0x26, 0x2E);
    public static Color PaintBlue => Rgb(0x1F, 0x5F, 0xC8);
    public static Color PaintOrange => Rgb(0xF0, 0x7A, 0x1A);
    public static Color PaintYellow => Rgb(0xF5, 0xC4, 0x18);
    public static Color PaintGreen => Rgb(0x2E, 0x9E, 0x4F);
    public static Color PaintSilver => Rgb(0xC4, 0xC9, 0xCF);
    public static Color PaintSky => Rgb(0x5C, 0xB8, 0xE6);
    public static Color PaintLime => Rgb(0x9C, 0xD3, 0x2A);
    public static Color PaintPurple => Rgb(0x7B, 0x3F, 0xC4);
    public static Color PaintMaroon => Rgb(0x8E, 0x1B, 0x2A);
    public static Color PaintTeal => Rgb(0x1A, 0x9C, 0x9A);
    public static Color PaintOlive => Rgb(0x6B, 0x74, 0x3A);
    public static Color PaintPink => Rgb(0xE8, 0x3E, 0x8C);
    public static Color PaintWhite => Rgb(0xF2, 0xF2, 0xEE);
    public static Color PaintGraphite => Rgb(0x3C, 0x45, 0x52);

    // Vehicle details.
    public static Color Glass => Rgb(0x1C, 0x2A, 0x3A);
    public static Color Tyre => Rgb(0x1E, 0x1E, 0x20);
    public static Color Rim => Rgb(0xB8, 0xBC, 0xC2);
    public static Color RimDark => Rgb(0x3A, 0x3C, 0x40);
    public static Color TrimBlack => Rgb(0x16, 0x17, 0x19);
    public static Color TrimGrey => Rgb(0x44, 0x47, 0x4C);
    public static Color Chrome => Rgb(0xD0, 0xD4, 0xD8);
    public static Color Plate => Rgb(0xF4, 0xF1, 0xE2);
    public static Color Headlight => Rgb(0xFF, 0xF7, 0xDE);
    public static Color Indicator => Rgb(0xFF, 0x9A, 0x1E);
    public static Color Taillight => Rgb(0xE0, 0x12, 0x18);
    public static Color Reflector => Rgb(0xB0, 0x10, 0x14);
    public static Color Seat => Rgb(0x2A, 0x2C, 0x30);
    public static Color Wood => Rgb(0x9A, 0x66, 0x3A);
    /// <summary>
    /// Alternates with Wood on the chest's three plank rows: rows 0 and 2 take Wood, row 1 and the
    /// floor take this.
    /// </summary>
    public static Color WoodDark => Rgb(0x6E, 0x45, 0x24);

    // Street.
    public static Color Asphalt => Rgb(0x3A, 0x3D, 0x42);
    /// <summary>
    /// The light end of the asphalt ground tile. The blend towards Asphalt stays below 0.6, so red
    /// runs from 74 down to about 64 and doesn't reach Asphalt's 58; road segments use plain
    /// Asphalt.
    /// </summary>
    public static Color AsphaltLight => Rgb(0x4A, 0x4D, 0x52);
    public static Color Grass => Rgb(0x5C, 0x9E, 0x3C);
    /// <summary>
    /// The dark end of the grass tile, which is also the fallback for a ground kind without its own
    /// case.
    /// </summary>
    public static Color GrassDark => Rgb(0x4A, 0x86, 0x30);
    public static Color Concrete => Rgb(0xB4, 0xB2, 0xAA);
    public static Color ConcreteDark => Rgb(0x8E, 0x8C, 0x86);
    public static Color LineWhite => Rgb(0xF4, 0xF4, 0xF0);
    public static Color LineYellow => Rgb(0xF6, 0xC3, 0x1C);
    public static Color SafetyOrange => Rgb(0xFF, 0x6A, 0x13);
    public static Color SafetyRed => Rgb(0xD8, 0x1E, 0x1E);
    public static Color PoleGrey => Rgb(0x5A, 0x5E, 0x64);
    /// <summary>
    /// Colours the lens discs built into the traffic light's head. The lamp parts sit just in front
    /// of them, so a lens shows dark when its lamp isn't drawn.
    /// </summary>
    public static Color LampOff => Rgb(0x24, 0x26, 0x28);
    public static Color SignalRed => Rgb(0xFF, 0x2A, 0x1E);
    public static Color SignalYellow => Rgb(0xFF, 0xC4, 0x1A);
    public static Color SignalGreen => Rgb(0x2E, 0xF0, 0x6A);
    public static Color LampGlow => Rgb(0xFF, 0xF0, 0xC8);
    /// <summary>
    /// Colours the checkpoint arch's glowing edge. The slot marker mesh itself has white vertices
    /// and takes its colour from its materials.
    /// </summary>
    public static Color SlotMarker => Rgb(0x22, 0xE6, 0x7A);

    // Scenery.
    public static Color Bark => Rgb(0x6A, 0x4A, 0x30);
    public static Color Leaves => Rgb(0x3F, 0x8F, 0x3A);
    public static Color LeavesLight => Rgb(0x5E, 0xAE, 0x48);
    public static Color Pine => Rgb(0x2C, 0x6E, 0x3E);
    public static Color WindowGlass => Rgb(0x3A, 0x5C, 0x7E);
    public static Color RoofGrey => Rgb(0x5E, 0x60, 0x64);
    public static Color BuildingCream => Rgb(0xE6, 0xD8, 0xBA);
    public static Color BuildingBrick => Rgb(0xB0, 0x5A, 0x40);
    public static Color BuildingGrey => Rgb(0x9A, 0xA2, 0xAA);
    public static Color BuildingBlue => Rgb(0x7E, 0x9C, 0xB8);

    // Prizes.
    public static Color Gold => Rgb(0xF5, 0xC2, 0x30);
    public static Color GoldDark => Rgb(0xC2, 0x8A, 0x12);
    /// <summary>
    /// The reward box's colour when the caller passes null. The lid is shaded by 1.12, taking red
    /// from 224 to about 251; a factor above about 1.138 would hit the cap and shift the hue.
    /// </summary>
    public static Color GiftRed => Rgb(0xE0, 0x2E, 0x4A);
    public static Color GiftBlue => Rgb(0x2F, 0x7F, 0xE0);
    public static Color FlagWhite => Rgb(0xFA, 0xFA, 0xFA);

    /// <summary>A colour from 0–255 channels.</summary>
    public static Color Rgb(byte r, byte g, byte b) => Color.FromBytes(r, g, b);

    /// <summary>The colour a little darker (factor below 1) or lighter (above 1), alpha kept.</summary>
    public static Color Shade(Color color, float factor) =>
        new(MathF.Min(1f, color.R * factor), MathF.Min(1f, color.G * factor), MathF.Min(1f, color.B * factor), color.A);
}
