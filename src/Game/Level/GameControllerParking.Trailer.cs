namespace Hitchyard.Game;

public partial class GameControllerParking
{
    /// <summary>Shows the level's trailer (for scene bindings such as a button).</summary>
    public void ShowingTrailerOfCar() => trailer?.SetActive(true);

    /// <summary>Hides the level's trailer.</summary>
    private void HidingTrailer() => trailer?.SetActive(false);
}
