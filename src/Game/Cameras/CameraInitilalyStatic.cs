using Hitchyard.Engine;
using Hitchyard.Vehicles;

namespace Hitchyard.Game;

/// <summary>
/// The start camera's zone. The chase camera waits switched off, so the view stays where the scene put it,
/// until the player's car leaves this trigger; then the chase camera takes over and the zone goes.
/// </summary>
public class CameraInitilalyStatic : Behaviour
{
    /// <summary>The object carrying the chase camera.</summary>
    public GameObject? gobjVehicleCamera;

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(ObjectiveNames.Player) || gobjVehicleCamera == null) return;
        var chase = gobjVehicleCamera.GetComponent<VehicleCamera>();
        if (chase != null) chase.Enabled = true;
        GameObject.SetActive(false);
    }
}
