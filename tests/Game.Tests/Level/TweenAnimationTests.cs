/*
 * Checks that an endless tween, loop count -1, is cut to one play when the stored memory class is
 * 1, while a finite count such as 3 is kept there.
 */
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.Level;

public class TweenAnimationTests
{
    [Theory]
    [InlineData(1, -1, 1)]
    [InlineData(2, -1, -1)]
    [InlineData(0, -1, -1)]
    [InlineData(1, 3, 3)]
    public void An_endless_animation_plays_once_on_the_weakest_devices(int memoryClass, int loops, int expected)
    {
        GameClassState.ResetAll();
        TweenAnimation? tween = null;
        using var host = new TestHost(new SceneBuildList().Add(0, "T", s =>
        {
            tween = s.CreateObject("Badge").AddComponent<TweenAnimation>();
            tween.LoopCount = loops;
        }));
        // Stored before the load, so the value is in place when the component wakes.
        host.Preferences.SetInt(PrefKeys.LowerDvc, memoryClass);
        host.LoadScene(0);
        host.Step(2);
        Assert.Equal(expected, tween!.LoopCount);
    }
}
