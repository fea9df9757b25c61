using Hitchyard.Content.Hud;

namespace Hitchyard.Content.Tests.Hud;

/// <summary>The HUD's drawn pictures, made once: drawing them takes longer than building the HUD.</summary>
internal static class TestArt
{
    public static HudArt Drawn { get; } = HudArt.Create();
}
