using Hitchyard.Engine;

using Hitchyard.Content.Scenes;

namespace Hitchyard.Content.Behaviours;

/// <summary>
/// The parking area of a level whose slot opens only at the end of its checkpoints or its row of slots: an
/// inactive child of the slot marker that, once shown, shows the marker and switches its triggers on.
/// </summary>
public class ObjectiveParkingGate : Behaviour
{
    /// <summary>The slot marker's renderer, hidden while the slot is closed.</summary>
    public MeshRenderer? marker;

    /// <summary>The slot's triggers, off while the slot is closed.</summary>
    public Collider[] triggers = [];

    /// <summary>Closes the slot: hides the marker and switches its triggers off.</summary>
    public void Close() => Set(false);

    protected override void OnEnable() => Set(true);

    private void Set(bool open)
    {
        if (marker != null) marker.Enabled = open;
        foreach (var trigger in triggers)
            if (trigger != null) trigger.Enabled = open;
    }
}
