using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>An interface animation that plays once instead of looping on the weakest devices (memory class 1).</summary>
public class TweenAnimation : Tween
{
    protected override void OnBeforePlay()
    {
        if (LoopCount == -1 && World.Preferences.GetInt(PrefKeys.LowerDvc) == 1) LoopCount = 1;
    }
}
