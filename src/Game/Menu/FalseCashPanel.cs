using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>A notice that hides itself 3 s after each time it is shown.</summary>
public class FalseCashPanel : Behaviour
{
    /// <summary>How long the notice stays, seconds.</summary>
    public const float ShowSeconds = 3f;

    protected override void OnEnable() => Invoke(nameof(DisableCall), ShowSeconds);

    /// <summary>Hides the notice.</summary>
    public void DisableCall() => GameObject.SetActive(false);
}
