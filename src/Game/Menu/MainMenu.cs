using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>The main menu. For now it holds the chosen level, which the level reads at creation.</summary>
public class MainMenu : Behaviour
{
    /// <summary>The build index of the level scene chosen last in the menu; 3 after every menu start.</summary>
    public static int staticIntlevelNo = 3;

    internal static void ResetClassState() => staticIntlevelNo = 3;
}
