using Hitchyard.Engine;

namespace Hitchyard.Content.Levels;

/// <summary>
/// A built traffic light: its junction and approach (0 to 3 for A to D), the pole, the three lamps
/// (lit while active) and the red signal's animator at the stop line, when there is one.
/// </summary>
public sealed record TrafficLightRefs(int Junction, int Approach, GameObject Pole, GameObject Red, GameObject Yellow, GameObject Green, Animator? Signal);
