using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>Puts its object at the height <see cref="YVal"/> whenever it is enabled or disabled, keeping x and z.</summary>
public class CarSelectionYTrans : Behaviour
{
    /// <summary>The world height the object is moved to.</summary>
    public float YVal = 14.18f;

    protected override void OnEnable() => MoveToHeight();

    protected override void OnDisable() => MoveToHeight();

    private void MoveToHeight()
    {
        var position = Transform.Position;
        position.Y = YVal;
        Transform.Position = position;
    }
}
