using Hitchyard.Engine;

namespace Hitchyard.Content.Cars;

/// <summary>
/// One driveable garage car as a dormant template with its trailer. Levels clone <see cref="Root"/>; the
/// clone is named <see cref="Name"/> + "(Clone)". <see cref="Parts"/> points into the template itself;
/// use <see cref="CarTemplateParts.Of"/> on a clone to reach the clone's own parts.
/// </summary>
public sealed record CarTemplate(int GarageIndex, string Name, GameObject Root, CarTemplateParts Parts, CarTuning Tuning);
