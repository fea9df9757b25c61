using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>A marker some light objects carry; the junction's <see cref="ControllderTrafficLightsAll"/> does the work.</summary>
public class ControllderTrafficLights : Behaviour
{
}
