using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>Keeps a simple drop shadow on the ground straight below its object.</summary>
public class ShadowCaster : Behaviour
{
    /// <summary>How far down the ground is looked for.</summary>
    public const float Reach = 100f;

    /// <summary>The drop-shadow object.</summary>
    public GameObject? shadow;
    /// <summary>The layers that count as ground.</summary>
    public int mask = Layers.DefaultRaycastMask;
    /// <summary>Kept for scenes that set it; the shadow is not faded.</summary>
    public float fadeoutDistance;
    /// <summary>How far above the ground the shadow lies.</summary>
    public float floorMargin;
    /// <summary>Kept for scenes that set it; the shadow keeps its own rotation.</summary>
    public bool alignWithNormal;
    /// <summary>Kept for scenes that set it.</summary>
    public float marginFromCenter;
    /// <summary>The shadow's renderer, looked up at the first frame.</summary>
    public MeshRenderer? shadowRenderer;

    protected override void OnStart() => shadowRenderer = WorldTags.Alive(shadow) ? shadow!.GetComponent<MeshRenderer>() : null;

    protected override void OnUpdate()
    {
        if (!WorldTags.Alive(shadow)) return;
        // Only solid ground takes the shadow; a zone's trigger would leave it floating.
        if (!World.GetPhysics().Raycast(Transform.Position, -Vector3.UnitY, out var hit, Reach, mask, hitTriggers: false)) return;
        shadow!.Transform.Position = hit.Point + Vector3.UnitY * floorMargin;
    }
}
