using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>The main menu. For now it holds the chosen level, which the level reads at creation, and the garage's car prices.</summary>
public class MainMenu : Behaviour
{
    /// <summary>The build index of the level scene chosen last in the menu; 3 after every menu start.</summary>
    public static int staticIntlevelNo = 3;

    /// <summary>The cars' price texts by garage index, which build the ownership keys; taken from <see cref="CarPrices.Texts"/>.</summary>
    public string[] arrayCarPrices = CarPrices.Copy();

    internal static void ResetClassState() => staticIntlevelNo = 3;
}
