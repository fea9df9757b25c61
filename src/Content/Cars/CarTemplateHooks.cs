namespace Hitchyard.Content.Cars;

/// <summary>The one place where the game's own components join every car template.</summary>
public static class CarTemplateHooks
{
    /// <summary>
    /// Adds the game's components to a freshly built template; runs once per template, before any clone.
    /// Components not written yet join as they appear. What goes here:
    /// <list type="bullet">
    /// <item>on <see cref="CarTemplateParts.Car"/>: the player controller; the trailer activation, with its
    /// trailer object = <see cref="CarTemplateParts.Trailer"/>, camera target points
    /// <see cref="CarTemplateParts.CameraTargetCar"/> and <see cref="CarTemplateParts.CameraTargetTrailer"/>
    /// and the template's hitch window; the driving rules (double-line warning);</item>
    /// <item>on the body renderer's object (<see cref="CarTemplateParts.BodyRenderer"/>): the paint applier, body material 0;</item>
    /// <item>on <see cref="CarTemplateParts.Trailer"/>: the flag design applier, with <see cref="CarTemplateParts.FlagCloth"/> as its renderer
    /// (on the trailer, not the flag, so the design is set when the trailer hides the flag too);</item>
    /// <item>on <see cref="CarTemplateParts.Trailer"/>: the trailer crash detector and the trailer's rewind recorder.</item>
    /// </list>
    /// The car's own rewind recorder and crash detector are added to the clone when the level spawns it.
    /// </summary>
    public static void AddGameComponents(CarTemplateParts parts, IReadOnlyList<Hitchyard.Engine.Material>? flagDesigns = null)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var paint = parts.BodyRenderer.GameObject.AddComponent<Hitchyard.Game.XGetSetCarColor>();
        paint.MatNumber = 0;
        paint.GetColorrr = parts.BodyRenderer.SharedMaterials[0].MainColor; // the car's own colour
        var flag = parts.Trailer.AddComponent<Hitchyard.Game.GetFlag>();
        flag.flagMaterial = parts.FlagCloth;
        flag.allFlagmats = flagDesigns is { } designs ? [.. designs] : [];
        var hitch = parts.Car.AddComponent<Hitchyard.Game.TrailerActivations>();
        hitch.TrailerObj = parts.Trailer;
        hitch.cameraTargetCar = parts.CameraTargetCar.GameObject;
        hitch.cameraTargetTrailer = parts.CameraTargetTrailer.GameObject;
        (hitch.MinAngle, hitch.MaxAngle) = (260f, 280f); // the template's window, used outside the hitch-up scenes
        parts.Car.AddComponent<Hitchyard.Game.DrivingRules>();
        parts.Car.AddComponent<Hitchyard.Game.ReverseStartRule>();
        parts.Car.AddComponent<Hitchyard.Game.PlayerController>();
        parts.Trailer.AddComponent<Hitchyard.Game.RewindObjectsTimeKeeper>();
        parts.Trailer.AddComponent<Hitchyard.Game.TrailerCrash>().rigidPlayerVehicle = parts.TrailerBody;
    }
}
