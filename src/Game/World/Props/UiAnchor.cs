using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>An editing aid that turns interface offsets into anchors while a scene is edited; it does nothing in the running game.</summary>
public class UiAnchor : Behaviour
{
}
