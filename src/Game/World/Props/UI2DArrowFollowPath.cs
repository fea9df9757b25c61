using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>An arrow that keeps its forward axis pointing at an object, turning about its own vertical axis.</summary>
public class UI2DArrowFollowPath : Behaviour
{
    /// <summary>The object pointed at.</summary>
    public Transform? gobjBeingFollowedUp;
    /// <summary>Its own interface transform, looked up at the first frame.</summary>
    public RectTransform? rectTransform;
    /// <summary>Kept for scenes that set it.</summary>
    public Vector3 rotationEuler;

    protected override void OnStart() => rectTransform = GetComponent<RectTransform>();

    protected override void OnUpdate()
    {
        if (!WorldTags.Alive(gobjBeingFollowedUp)) return;
        var p = Transform.InverseTransformPoint(gobjBeingFollowedUp!.Position);
        Transform.Rotate(new Vector3(0f, MathF.Atan2(p.X, p.Z) * MathX.Rad2Deg, 0f));
    }
}
