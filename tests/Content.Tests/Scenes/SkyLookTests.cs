using Hitchyard.Content.Models;
using Hitchyard.Content.Tests.Levels;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;

namespace Hitchyard.Content.Tests.Scenes;

/// <summary>The light a random sky gives a level, worked out the way the lit shader does it, graded by the camera's table.</summary>
public class SkyLookTests
{
    private const string ForcedSky = "HITCHYARD_SKY";

    /// <summary>The graded colours of the yard's asphalt and grass in a level with its random sky fixed to one choice.</summary>
    private static (Color Asphalt, Color Grass, string Sky) GroundUnder(int sceneIndex, int sky)
    {
        Environment.SetEnvironmentVariable(ForcedSky, sky.ToString(System.Globalization.CultureInfo.InvariantCulture));
        TestHost host;
        try
        {
            host = WorldActorsHost.AtLevel(sceneIndex);
        }
        finally
        {
            Environment.SetEnvironmentVariable(ForcedSky, null);
        }
        using (host)
        {
            host.Advance(0.3f);
            var chooser = host.World.FindObjectOfType<SkyboxChange>()!;
            Assert.Equal(sky, chooser.Counter);
            var lookup = host.World.FindObjectOfType<ColorGrading>()!.Lookup!;
            var settings = host.World.Graphics.RenderSettings;
            var sun = chooser.Sun!;
            Assert.Same(sun, host.World.Graphics.Lights.First(l => l.Type == LightType.Directional));
            float facing = MathF.Max(0f, -sun.Transform.Forward.Y);
            Color Lit(Color ground) => lookup.Apply(new Color(
                ground.R * (settings.AmbientColor.R + sun.Color.R * sun.Intensity * facing),
                ground.G * (settings.AmbientColor.G + sun.Color.G * sun.Intensity * facing),
                ground.B * (settings.AmbientColor.B + sun.Color.B * sun.Intensity * facing)));
            return (Lit(Palette.Asphalt), Lit(Palette.Grass), settings.Skybox!.Name);
        }
    }

    private static float Luma(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    [Theory]
    [InlineData(7)]
    [InlineData(4)]
    public void The_night_sky_leaves_the_ground_readable_cooler_and_darker_than_the_day(int sceneIndex)
    {
        var night = GroundUnder(sceneIndex, 3);
        var day = GroundUnder(sceneIndex, 0);
        Assert.Equal(("Night", "ClearDay"), (night.Sky, day.Sky));

        // A lit yard at night: the asphalt well clear of black, the grass brighter than the asphalt.
        Assert.True(Luma(night.Asphalt) >= 0.15f, $"night asphalt {night.Asphalt} (luma {Luma(night.Asphalt):0.000})");
        Assert.True(Luma(night.Grass) > Luma(night.Asphalt) + 0.1f, $"night grass {night.Grass} against asphalt {night.Asphalt}");
        // Still a night: darker than the day and blue.
        Assert.True(Luma(night.Asphalt) < 0.85f * Luma(day.Asphalt), $"night asphalt {Luma(night.Asphalt):0.000}, day {Luma(day.Asphalt):0.000}");
        Assert.True(night.Asphalt.B > night.Asphalt.R + 0.04f, $"night asphalt {night.Asphalt} is not blue");
    }
}
