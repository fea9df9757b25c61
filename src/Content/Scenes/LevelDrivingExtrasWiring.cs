using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Levels;
using Hitchyard.Engine;

namespace Hitchyard.Content.Scenes;

/// <summary>
/// The level's music and spinning in place. Every level gets the music object (hidden: the controller
/// shows it only in the open world, by the music switch) and the spin rate; the open world also shows the
/// spin toggle and keeps the spin pivot on the car.
/// </summary>
internal static class LevelDrivingExtrasWiring
{
    /// <summary>How fast the car turns while spinning in place, in degrees a second.</summary>
    public const float SpinDegreesPerSecond = 75f;

    /// <summary>The music's volume.</summary>
    public const float MusicVolume = 0.5f;

    /// <summary>The start panel's hint in the open world, where there is no bay to park in.</summary>
    public const string OpenWorldStartHint = "Free drive: explore the town";

    public static void Wire(LevelWiring level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var c = level.Controller;
        c.torqueSpeed = SpinDegreesPerSecond;

        var music = level.Scene.CreateObject("BackgroundMusic");
        var source = music.AddComponent<AudioSource>();
        source.Clip = level.Kit.Sound("MusicLoop");
        source.Loop = true;
        source.PlayOnEnable = true;
        source.Volume = MusicVolume;
        music.SetActive(false);
        c.BackgroundMusic = music;

        if (!LevelSceneRules.IsOpenWorld(level.Layout.Data.SceneIndex)) return;
        level.Hud.SpinButton.GameObject.SetActive(true);
        if (level.Hud.StartPanel.Transform.Find("Hint")?.GameObject.GetComponent<Text>() is { } hint) hint.Content = OpenWorldStartHint;
        level.GameManager.AddComponent<SpinPivotOnCar>().controller = c;
    }
}
