/*
 * Drives the loading bar component, levelLoadingMenuStart, in a one-scene host and watches its
 * slider and label over time. Host builds the scene, wires both controls to the bar and steps
 * once, so the bar is already enabled when a test receives it. The caller owns the returned host
 * and must dispose it.
 */
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.Level;

public class LoadingBarTests
{
    private static (TestHost host, levelLoadingMenuStart bar) Host()
    {
        // Assigned inside the scene callback, so it stays null until the first step has built the
        // scene.
        levelLoadingMenuStart? bar = null;
        var scenes = new SceneBuildList().Add(0, "Loading", s =>
        {
            var canvas = s.CreateObject<RectTransform>("Canvas");
            canvas.AddComponent<Canvas>();
            var slider = s.CreateObject<RectTransform>("Slider", canvas.Transform).AddComponent<Slider>();
            slider.MinValue = 0f;
            slider.MaxValue = 1f;
            var label = s.CreateObject<RectTransform>("Label", canvas.Transform).AddComponent<Text>();
            var holder = s.CreateObject("Loader");
            bar = holder.AddComponent<levelLoadingMenuStart>();
            bar.slider = slider;
            bar.loadingTxt = label;
        });
        GameClassState.ResetAll();
        var host = new TestHost(scenes);
        host.LoadScene(0);
        host.Step(); // builds the scene; the bar is enabled in this frame
        return (host, bar!);
    }

    [Fact]
    public void The_dots_change_on_the_third_sixth_and_ninth_call_and_then_repeat()
    {
        var (host, bar) = Host();
        using (host)
        {
            // Each call adds a hundredth to the bar, so the bar counts the calls; a frame holds at most one.
            int Calls() => (int)MathF.Round(bar.slider!.Value * 100f);
            var changes = new List<string>();
            string last = bar.loadingTxt!.Content;
            while (Calls() < 20)
            {
                host.Step();
                // Frames that leave the text alone are skipped, so the list holds one "count:text"
                // entry per change.
                if (bar.loadingTxt.Content == last) continue;
                last = bar.loadingTxt.Content;
                changes.Add(Calls() + ":" + last);
            }
            Assert.Equal(new[] { "3:Loading . .  ", "6:Loading . . .", "9:Loading .    ", "12:Loading . .  ", "15:Loading . . .", "18:Loading .    " }, changes);
            // Trailing spaces pad the shorter texts, keeping the label at 13 characters however
            // many dots it shows.
            Assert.All(changes, c => Assert.Equal(13, c[(c.IndexOf(':') + 1)..].Length));
        }
    }

    [Fact]
    public void The_bar_fills_in_a_hundred_calls_and_empties_one_point_two_seconds_later()
    {
        var (host, bar) = Host();
        using (host)
        {
            // the calls come every 0.07 s: 100 of them take 99 intervals after the first
            host.Advance(0.07f * 99 + 0.03f);
            Assert.Equal(1f, bar.slider!.Value);
            Assert.True(bar.LoadStartbool);
            // About 1.13 s after the last call the bar is still full; the next 0.2 s crosses the
            // 1.2 s mark.
            host.Advance(1.1f);
            Assert.True(bar.slider.Value > 0.9f);
            host.Advance(0.2f);
            Assert.True(bar.slider.Value < 0.1f);
            Assert.False(bar.LoadStartbool);
        }
    }

    [Fact]
    public void Enabling_again_keeps_the_dot_counter_and_the_bar_value()
    {
        var (host, bar) = Host();
        using (host)
        {
            // Half a second covers about seven intervals, so the bar has left zero and a reset on
            // enabling would show.
            host.Advance(0.5f);
            int n = bar.n;
            float value = bar.slider!.Value;
            bar.Enabled = false;
            bar.Enabled = true;
            Assert.Equal(n, bar.n);
            Assert.Equal(value, bar.slider.Value);
        }
    }
}
