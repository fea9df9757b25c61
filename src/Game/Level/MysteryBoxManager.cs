using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>Opens the reward boxes the player collected.</summary>
public class MysteryBoxManager : Behaviour
{
    /// <summary>Opens the box panel when there are boxes to open.</summary>
    public void CheckMysteryBox() { }
}
