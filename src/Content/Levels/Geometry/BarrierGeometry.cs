namespace Hitchyard.Content.Levels;

/// <summary>A barrier arm's post and the footprint of the closed arm.</summary>
public static class BarrierGeometry
{
    /// <summary>The side of the post.</summary>
    public const float PostSize = 0.36f;

    /// <summary>How far from the post's centre the arm's hinge is.</summary>
    public const float HingeOffset = 0.23f;

    /// <summary>The arm's thickness.</summary>
    public const float ArmThickness = 0.12f;

    /// <summary>The post.</summary>
    public static FlatRect Post(BarrierArmData arm) =>
        FlatRect.FromSize((arm.Position ?? default).ToVector2(), PostSize, PostSize, arm.Heading);

    /// <summary>The closed arm, from the hinge out along the arm's heading.</summary>
    public static FlatRect ClosedArm(BarrierArmData arm)
    {
        var post = Post(arm);
        return FlatRect.FromSize(post.PointAt(0f, HingeOffset + arm.Length * 0.5f), ArmThickness, arm.Length, arm.Heading);
    }
}
