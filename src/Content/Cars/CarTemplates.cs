using Hitchyard.Content.Models;
using Hitchyard.Engine;
using Hitchyard.Vehicles;

namespace Hitchyard.Content.Cars;

/// <summary>
/// Builds the fifteen driveable garage cars as dormant templates, each with its trailer hitched as a
/// direct child. Build them once per world; levels clone the one the player chose.
/// </summary>
public static class CarTemplates
{
    /// <summary>Every car template, in garage order.</summary>
    public static IReadOnlyList<CarTemplate> BuildAll(World world, ModelLibrary? models = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        // One library serves the whole loop; left null, each Build call would make its own.
        models ??= new ModelLibrary();
        var templates = new CarTemplate[CarModels.Count];
        for (int i = 0; i < templates.Length; i++) templates[i] = Build(world, i, models);
        return templates;
    }

    /// <summary>The template of the car at a garage index (0 to 14).</summary>
    public static CarTemplate Build(World world, int garageIndex, ModelLibrary? models = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        models ??= new ModelLibrary();
        var tuning = CarTunings.For(garageIndex);
        var design = CarDesigns.All[garageIndex];
        var model = models.Car(garageIndex);

        var root = world.CreateTemplate(model.Name);
        root.Tag = CarTemplateParts.PlayerTag;
        var controller = VehicleFactory.BuildCar(root, CarBlueprints.For(design, model, tuning));
        // The meshes (mirrors, wheel arches, a buggy's open wheels) stand out of the blueprint's box: the views keep out of them.
        VehicleFactory.FitViewPoints(controller, model.Bounds);
        root.GetComponent<RigidBody>()!.CenterOfMass = model.CenterOfMass;
        RigArt.AddMesh(root.Transform.Find(CarTemplateParts.BodyPath)!.GameObject, model.Body, ContentMaterials.ForVehicle(model.DefaultColor, model.Name));
        RigArt.AddWheels(root, model.Wheel, models.WheelMaterials);
        world.CreateObject(CarTemplateParts.TowBallPath, root.Transform).Transform.LocalPosition = controller.TowPoint;
        root.AddComponent<VehicleCameraConfig>();

        var trailer = BuildTrailer(root, TrailerTunings.For(tuning.Trailer), models);
        VehicleFactory.AttachTrailer(controller, trailer);

        var parts = CarTemplateParts.Of(root);
        CarTemplateHooks.AddGameComponents(parts, FlagDesigns.Of(models).Materials);
        return new CarTemplate(garageIndex, model.Name, root, parts, tuning);
    }

    private static VehicleTrailer BuildTrailer(GameObject car, TrailerTuning tuning, ModelLibrary models)
    {
        var model = models.Trailer(tuning.Kind);
        var root = car.World.CreateObject(CarTemplateParts.TrailerPath, car.Transform);
        var trailer = VehicleFactory.BuildTrailer(root, CarBlueprints.For(model, tuning));
        trailer.BrakeTorque = tuning.BrakeTorque;
        root.GetComponent<RigidBody>()!.CenterOfMass = model.CenterOfMass;
        RigArt.AddMesh(root.Transform.Find("Body")!.GameObject, model.Body, ContentMaterials.ForVehicle(model.DefaultColor, model.Name));
        RigArt.AddWheels(root, model.Wheel, models.WheelMaterials);
        // Creates the "Flag" child and its cloth, which the parts lookup later finds by path under
        // the trailer.
        trailer.flag = RigArt.AddFlag(root, tuning.FlagMount, models);
        return trailer;
    }
}
