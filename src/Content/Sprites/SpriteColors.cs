/*
 * Holds the shared palette as computed properties, each building its colour from red, green and
 * blue bytes. A fourth byte, where given, sets the opacity; the rest are written without one. The
 * drawing classes pair related shades as gradient ends or as a fill and its rim, so change such
 * shades together.
 */
using Hitchyard.Engine;

namespace Hitchyard.Content.Sprites;

/// <summary>The colours of the interface art.</summary>
public static class SpriteColors
{
    /// <summary>
    /// White, so that an image's tint colour comes through unchanged.
    /// </summary>
    public static Color Glyph => Color.White;
    public static Color Outline => Color.FromBytes(0x23, 0x1E, 0x2E);
    /// <summary>
    /// The top of the progress fill's gradient, which runs down to GoldDeep.
    /// </summary>
    public static Color GoldLight => Color.FromBytes(0xFF, 0xE8, 0x6A);
    public static Color Gold => Color.FromBytes(0xFF, 0xC0, 0x22);
    public static Color GoldDeep => Color.FromBytes(0xE0, 0x86, 0x10);
    public static Color GoldEdge => Color.FromBytes(0x9A, 0x58, 0x08);
    public static Color GreyLight => Color.FromBytes(0xC4, 0xC8, 0xCE);
    public static Color Grey => Color.FromBytes(0x8A, 0x90, 0x98);
    public static Color GreyEdge => Color.FromBytes(0x54, 0x5A, 0x62);
    public static Color Silver => Color.FromBytes(0xDD, 0xE2, 0xE8);
    public static Color MoneyLight => Color.FromBytes(0x9A, 0xE0, 0x8E);
    public static Color Money => Color.FromBytes(0x4C, 0xAE, 0x50);
    public static Color MoneyEdge => Color.FromBytes(0x26, 0x6E, 0x2C);
    /// <summary>
    /// The tick's fill; Coloured lightens it by a quarter towards white at the top and puts OkEdge
    /// around it.
    /// </summary>
    public static Color Ok => Color.FromBytes(0x3C, 0xC8, 0x4A);
    public static Color OkEdge => Color.FromBytes(0x1C, 0x7A, 0x28);
    public static Color Bad => Color.FromBytes(0xF0, 0x3E, 0x3A);
    public static Color BadEdge => Color.FromBytes(0x98, 0x18, 0x18);
    public static Color FlameOuter => Color.FromBytes(0xFF, 0x5A, 0x1A);
    public static Color FlameInner => Color.FromBytes(0xFF, 0xE0, 0x4A);
    public static Color Nitro => Color.FromBytes(0x3A, 0x9C, 0xFF);
    public static Color Wood => Color.FromBytes(0xA8, 0x68, 0x34);
    public static Color WoodDark => Color.FromBytes(0x6C, 0x3E, 0x1C);
    public static Color GiftRed => Color.FromBytes(0xE8, 0x34, 0x50);
    public static Color GiftRedDark => Color.FromBytes(0xA8, 0x1C, 0x34);
    public static Color Skin => Color.FromBytes(0xFF, 0xE2, 0xC4);
    /// <summary>
    /// Has the same opacity byte as PanelBottom, 0xF0 or 240 of 255 (about 94%), so the panel is
    /// equally see-through from top to bottom.
    /// </summary>
    public static Color PanelTop => Color.FromBytes(0x2C, 0x3A, 0x5E, 0xF0);
    public static Color PanelBottom => Color.FromBytes(0x1A, 0x22, 0x3C, 0xF0);
    public static Color PanelEdge => Color.FromBytes(0x6A, 0x86, 0xC8);
    public static Color Track => Color.FromBytes(0x10, 0x14, 0x22, 0xB0);
    /// <summary>
    /// The same dark blue as Track but more transparent: 140 of 255 (about 55%) against 176 (about
    /// 69%).
    /// </summary>
    public static Color ControlBack => Color.FromBytes(0x10, 0x14, 0x22, 0x8C);
    public static Color Metal => Color.FromBytes(0x9C, 0xA4, 0xAE);
    public static Color MetalDark => Color.FromBytes(0x4A, 0x50, 0x5A);
    public static Color Rubber => Color.FromBytes(0x2A, 0x2D, 0x33);
}
