using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>A trigger zone where traffic cars end their run: a traffic car driving in stops for good.</summary>
public class StopParkingTraffic : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!WorldTags.Has(other, WorldTags.Traffic)) return;
        var car = other.GameObject.GetComponent<AIMove>() ?? WorldTags.Owner(other).GetComponent<AIMove>();
        if (car != null) car.Enabled = false;
    }
}
