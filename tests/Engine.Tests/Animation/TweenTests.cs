/*
 * Runs Tween components in a test host and checks how loop count, loop type and choice of clock
 * decide when and where a tween ends. Start gives a new object a half-second tween of its scale
 * from 1 to 2, and each test adjusts it while the scene is being built, before it begins to play
 * by itself. The tests then advance time and read the transform, IsPlaying and the number of
 * Completed events.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Engine.Tests.Rendering;

namespace Hitchyard.Engine.Tests.Animation;

/// <summary>A tween the way game code extends it: endless loops become a single play.</summary>
public class PlayOnceTween : Tween
{
    /// <summary>
    /// Runs before the loop count takes effect, so the change applies to the play about to start.
    /// Negative means endless; other counts are left alone.
    /// </summary>
    protected override void OnBeforePlay()
    {
        if (LoopCount < 0) LoopCount = 1;
    }
}

public class TweenTests
{
    /// <summary>
    /// setUp runs after the defaults, so a test can override them. The caller owns the returned
    /// host and has to dispose it.
    /// </summary>
    private static (Hitchyard.Testing.TestHost Host, T Tween) Start<T>(Action<T> setUp) where T : Tween, new()
    {
        T tween = null!;
        var host = SceneFixture.Start(scene =>
        {
            tween = scene.CreateObject("Badge").AddComponent<T>();
            tween.Property = TweenProperty.LocalScale;
            tween.From = Vector3.One;
            tween.To = new Vector3(2f, 2f, 2f);
            tween.Duration = 0.5f;
            setUp(tween);
        });
        return (host, tween);
    }

    [Fact]
    public void One_loop_plays_once_stops_at_the_end_value_and_completes_once()
    {
        int completed = 0;
        var (host, tween) = Start<Tween>(t => { t.LoopCount = 1; t.Completed += _ => completed++; });
        using var _ = host;
        Assert.True(tween.IsPlaying);
        // Start may already have run a frame, so the scale need not be exactly 1.
        float halfway = tween.Transform.LocalScale.X;
        Assert.InRange(halfway, 1f, 1.1f);

        host.Advance(0.25f);
        Assert.InRange(tween.Transform.LocalScale.X, 1.4f, 1.6f);
        host.Advance(0.5f);
        Assert.False(tween.IsPlaying);
        // Compared exactly: the tween has to land on To itself, not on the last interpolated value
        // before it.
        Assert.Equal(new Vector3(2f, 2f, 2f), tween.Transform.LocalScale);
        Assert.Equal(1, completed);
        host.Advance(1f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void An_endless_tween_keeps_looping_and_never_completes()
    {
        int completed = 0;
        var (host, tween) = Start<Tween>(t => { t.LoopCount = -1; t.Completed += _ => completed++; });
        using var _ = host;
        host.Advance(5.1f);
        Assert.True(tween.IsPlaying);
        // 5.1 s holds ten loops of 0.5 s, with 0.1 s to spare for frame steps.
        Assert.True(tween.CompletedLoops >= 10);
        Assert.Equal(0, completed);
        Assert.InRange(tween.Transform.LocalScale.X, 1f, 2f);
    }

    [Theory]
    [InlineData(2, 1f)] // there and back
    [InlineData(3, 2f)] // there, back and there
    public void Ping_pong_loops_end_where_the_last_leg_goes(int loops, float endScale)
    {
        var (host, tween) = Start<Tween>(t => { t.LoopCount = loops; t.LoopType = TweenLoopType.PingPong; });
        using var _ = host;
        host.Advance(0.75f);
        Assert.InRange(tween.Transform.LocalScale.X, 1.4f, 1.6f); // half-way back
        // The legs need loops * 0.5 s in all, so with the 0.75 s already spent the tween is well
        // past its end. An even number of legs finishes at From, an odd number at To.
        host.Advance(loops * 0.5f);
        Assert.False(tween.IsPlaying);
        Assert.Equal(endScale, tween.Transform.LocalScale.X);
    }

    [Fact]
    public void A_subclass_can_turn_an_endless_loop_into_one_play_before_it_starts()
    {
        var (host, tween) = Start<PlayOnceTween>(t => t.LoopCount = -1);
        using var _ = host;
        host.Advance(0.6f);
        Assert.False(tween.IsPlaying);
        Assert.Equal(1, tween.CompletedLoops);
    }

    [Fact]
    public void An_unscaled_tween_runs_while_game_time_is_stopped_and_a_colour_tween_tints_its_own_material()
    {
        // This material is handed to the box. The tween has to tint a separate one for its
        // renderer, or everything sharing this one would turn red.
        var shared = new Material("Panel", Color.White);
        var (host, tween) = Start<Tween>(t =>
        {
            SceneFixture.AddBox(t.GameObject, shared);
            t.Property = TweenProperty.Color;
            t.FromColor = Color.White;
            t.ToColor = Color.Red;
            t.UseUnscaledTime = true;
        });
        using var _ = host;
        // With game time stopped, a tween on scaled time would never get through its half second.
        host.World.Time.TimeScale = 0f;
        host.Advance(0.6f);
        Assert.False(tween.IsPlaying);
        Assert.Equal(Color.Red, tween.GetComponent<MeshRenderer>()!.Material!.MainColor);
        Assert.Equal(Color.White, shared.MainColor);
    }
}
