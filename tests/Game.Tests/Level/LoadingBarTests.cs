/*
 * Checks the loading screen's animated dots and its repeating progress bar by letting a TestHost
 * run and reading the label and slider. Host builds the scene and runs the first frame, so the bar
 * is already enabled when a test gets it, and the test has to dispose the host.
 */
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.Level;

public class LoadingBarTests
{
    private static (TestHost host, levelLoadingMenuStart bar) Host()
    {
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
    public void The_dots_cycle_every_nine_calls()
    {
        var (host, bar) = Host();
        using (host)
        {
            var seen = new List<string>();
            // The starting text is remembered, so only changes are collected.
            string last = bar.loadingTxt!.Content;
            // The limit of 200 frames makes a label that never changes fail the test instead of
            // looping forever.
            for (int frame = 0; frame < 200 && seen.Count < 4; frame++)
            {
                host.Step();
                if (bar.loadingTxt.Content != last) { last = bar.loadingTxt.Content; seen.Add(last); }
            }
            // There are three texts, so the fourth change shows the cycle coming round to the
            // first one seen.
            Assert.Equal(new[] { "Loading . .  ", "Loading . . .", "Loading .    ", "Loading . .  " }, seen);
            // Shorter texts are padded with spaces to keep the length constant.
            Assert.All(seen, t => Assert.Equal(13, t.Length));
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
            // 1.1 s after filling the bar must still be full. The next 0.2 s makes 1.3 s, past the
            // 1.2 s delay.
            host.Advance(1.1f);
            Assert.True(bar.slider.Value > 0.9f);
            host.Advance(0.2f);
            // Not compared with exactly 0, because the bar may already have begun to fill again.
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
            // Lets several calls happen, so the counter and value have moved on from where they
            // started.
            host.Advance(0.5f);
            int n = bar.n;
            float value = bar.slider!.Value;
            bar.Enabled = false;
            // No frame runs between switching off and on, so any difference would come from the
            // enabling itself.
            bar.Enabled = true;
            Assert.Equal(n, bar.n);
            Assert.Equal(value, bar.slider.Value);
        }
    }
}
