using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>A trigger zone that starts parked traffic when the player drives in: it shows an object and enables up to five traffic cars.</summary>
public class EnableParkingTraffic : Behaviour
{
    /// <summary>An object to activate (may be empty).</summary>
    public GameObject? gobjTrafficVehicle;
    /// <summary>Up to five traffic cars whose <see cref="AIMove"/> is enabled (each may be empty).</summary>
    public GameObject? gobjTrafficVehicleComponent, gobjTrafficVehicleComponent2, gobjTrafficVehicleComponent3, gobjTrafficVehicleComponent4, gobjTrafficVehicleComponent5;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!WorldTags.Has(other, WorldTags.Player)) return;
        if (WorldTags.Alive(gobjTrafficVehicle)) gobjTrafficVehicle!.SetActive(true);
        Start(gobjTrafficVehicleComponent);
        Start(gobjTrafficVehicleComponent2);
        Start(gobjTrafficVehicleComponent3);
        Start(gobjTrafficVehicleComponent4);
        Start(gobjTrafficVehicleComponent5);
    }

    private static void Start(GameObject? car)
    {
        if (WorldTags.Alive(car) && car!.GetComponent<AIMove>() is { } move) move.Enabled = true;
    }
}
