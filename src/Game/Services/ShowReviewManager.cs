using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>Asks the player for a store review from the level-complete panel.</summary>
public class ShowReviewManager : Behaviour
{
    /// <summary>Starts the review request.</summary>
    public void ShowReviewCard() { }
}
