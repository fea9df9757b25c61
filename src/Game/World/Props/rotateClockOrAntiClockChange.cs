using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>Makes a spinner that carries both turning components turn the other way: anticlockwise.</summary>
public class rotateClockOrAntiClockChange : Behaviour
{
    /// <summary>The object carrying a <see cref="BlocksRotater"/> and a <see cref="BlocksRotaterAntiClock"/>.</summary>
    public GameObject? gobjRotater;

    protected override void OnStart()
    {
        if (!WorldTags.Alive(gobjRotater)) return;
        if (gobjRotater!.GetComponent<BlocksRotater>() is { } clockwise) clockwise.Enabled = false;
        if (gobjRotater.GetComponent<BlocksRotaterAntiClock>() is { } anticlockwise) anticlockwise.Enabled = true;
    }
}
