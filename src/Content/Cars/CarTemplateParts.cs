using Hitchyard.Engine;
using Hitchyard.Vehicles;

namespace Hitchyard.Content.Cars;

/// <summary>
/// The named parts of a car rig (a template or a clone of one): what game components attach to or
/// point at. <see cref="Of"/> finds them by the paths below, so it works the same on every clone.
/// </summary>
public sealed record CarTemplateParts
{
    /// <summary>The car's tag.</summary>
    public const string PlayerTag = "Player";

    /// <summary>The trailer's tag.</summary>
    public const string TrailerTag = "Trailer";

    /// <summary>The car's body mesh (paint in material 0), under the car root.</summary>
    public const string BodyPath = "Body";

    /// <summary>The car's tow ball, where the trailer's coupling sits, under the car root.</summary>
    public const string TowBallPath = "TowBall";

    /// <summary>The trailer, a direct child of the car root.</summary>
    public const string TrailerPath = "Trailer";

    /// <summary>The trailer's body mesh.</summary>
    public const string TrailerBodyPath = "Trailer/Body";

    /// <summary>The flag the trailer carries (pole at this object, cloth below it).</summary>
    public const string FlagPath = "Trailer/Flag";

    /// <summary>The flag's cloth, whose material shows the flag design.</summary>
    public const string FlagClothPath = "Trailer/Flag/Cloth";

    public required GameObject Car { get; init; }
    public required VehicleController Controller { get; init; }
    public required RigidBody Body { get; init; }
    public required VehicleCameraConfig CameraConfig { get; init; }

    /// <summary>The paintable body renderer: material 0 is the paint.</summary>
    public required MeshRenderer BodyRenderer { get; init; }

    /// <summary>What the chase camera follows while it follows the car.</summary>
    public required Transform CameraTargetCar { get; init; }

    public required Transform TowBall { get; init; }

    public required GameObject Trailer { get; init; }
    public required VehicleTrailer TrailerComponent { get; init; }
    public required RigidBody TrailerBody { get; init; }
    public required ConfigurableJoint TrailerJoint { get; init; }
    public required MeshRenderer TrailerBodyRenderer { get; init; }

    /// <summary>What the chase camera follows while it follows the trailer.</summary>
    public required Transform CameraTargetTrailer { get; init; }

    /// <summary>The flag object (<see cref="VehicleTrailer.flag"/>); the game shows or hides it.</summary>
    public required GameObject Flag { get; init; }

    /// <summary>The flag cloth's renderer; a flag design is its material.</summary>
    public required MeshRenderer FlagCloth { get; init; }

    /// <summary>Finds the parts of a car rig; throws naming the first part that is missing.</summary>
    public static CarTemplateParts Of(GameObject car)
    {
        ArgumentNullException.ThrowIfNull(car);
        var controller = Need(car.GetComponent<VehicleController>(), car, "the vehicle controller");
        var trailer = Find(car, TrailerPath);
        var trailerComponent = Need(trailer.GetComponent<VehicleTrailer>(), car, "the trailer's VehicleTrailer");
        return new CarTemplateParts
        {
            Car = car,
            Controller = controller,
            Body = Need(car.GetComponent<RigidBody>(), car, "the rigid body"),
            CameraConfig = Need(car.GetComponent<VehicleCameraConfig>(), car, "the camera config"),
            BodyRenderer = Need(Find(car, BodyPath).GetComponent<MeshRenderer>(), car, "the body renderer"),
            CameraTargetCar = Need(controller.CameraTarget, car, "the car's camera target"),
            TowBall = Find(car, TowBallPath).Transform,
            Trailer = trailer,
            TrailerComponent = trailerComponent,
            TrailerBody = Need(trailer.GetComponent<RigidBody>(), car, "the trailer's rigid body"),
            TrailerJoint = Need(trailer.GetComponent<ConfigurableJoint>(), car, "the hitch joint"),
            TrailerBodyRenderer = Need(Find(car, TrailerBodyPath).GetComponent<MeshRenderer>(), car, "the trailer's body renderer"),
            CameraTargetTrailer = Need(trailerComponent.CameraTarget, car, "the trailer's camera target"),
            Flag = Find(car, FlagPath),
            FlagCloth = Need(Find(car, FlagClothPath).GetComponent<MeshRenderer>(), car, "the flag cloth's renderer"),
        };
    }

    private static GameObject Find(GameObject car, string path) =>
        car.Transform.Find(path)?.GameObject ?? throw new ArgumentException($"Car '{car.Name}' has no '{path}'.", nameof(car));

    private static T Need<T>(T? part, GameObject car, string what) where T : class =>
        part ?? throw new ArgumentException($"Car '{car.Name}' has no {what}.", nameof(car));
}
