/*
 * Checks the built-in sounds that SoundArt.Create returns and the SampleBuffer that holds samples
 * for a loop. The Lengths table drives the catalogue test and the per-sound test, while Names
 * reads SoundArt.Names itself, so the loop test follows the catalogue. Each test creates its own
 * clips and keeps nothing for the next.
 */
using Hitchyard.Content.Sounds;
using Hitchyard.Engine;

namespace Hitchyard.Content.Tests.Sounds;

public class SoundArtTests
{
    /// <summary>Every sound with the length range it should have, in seconds.</summary>
    public static TheoryData<string, float, float> Lengths() => new()
    {
        { "Click", 0.02f, 0.15f }, { "EngineLoop", 0.5f, 4f }, { "Crash", 0.6f, 2f }, { "Alarm", 1f, 4f },
        { "Coins", 0.3f, 1f }, { "ChestOpen", 0.8f, 2.5f }, { "LevelComplete", 1.2f, 3.5f }, { "Fail", 1f, 3f },
        { "MusicLoop", 6f, 20f }, { "CityAmbience", 6f, 20f }, { "Horn", 0.3f, 1.2f }, { "TyreSqueal", 0.8f, 3f },
        { "CountdownBeep", 0.1f, 0.4f }, { "CountdownGo", 0.2f, 0.8f },
    };

    [Fact]
    public void The_catalogue_lists_each_sound_once_and_knows_its_loops()
    {
        // The two sequences are compared in order, so a new sound needs its row in Lengths at the
        // same place as in SoundArt.Names.
        Assert.Equal(Lengths().Select(row => (string)row[0]), SoundArt.Names);
        Assert.All(SoundArt.Loops, name => Assert.Contains(name, SoundArt.Names));
        Assert.Throws<ArgumentException>(() => SoundArt.Create("Siren"));
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Every_sound_is_mono_levelled_and_as_long_as_it_should_be(string name, float shortest, float longest)
    {
        var clip = SoundArt.Create(name);
        Assert.Equal(name, clip.Name);
        Assert.Equal((SoundArt.SampleRate, 1), (clip.SampleRate, clip.Channels));
        Assert.InRange(clip.Length, shortest, longest);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        float peak = clip.Samples.Max(MathF.Abs);
        // The extra 1e-5 allows for float rounding when a clip is scaled to a peak of 0.9; the
        // lower bound catches a sound that is nearly silent.
        Assert.InRange(peak, 0.3f, 0.9f + 1e-5f);
    }

    public static TheoryData<string> Names() => new(SoundArt.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void Loops_join_without_a_jump_and_one_shots_start_and_end_silent(string name)
    {
        var s = SoundArt.Create(name).Samples;
        if (!SoundArt.IsLoop(name))
        {
            // A one-shot that began or ended away from zero would be heard as a click.
            Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, $"{name} starts at {s[0]} and ends at {s[^1]}");
            return;
        }
        // The step from the last sample back to the first is an ordinary step of the sound.
        double typical = Math.Sqrt(Enumerable.Range(1, s.Length - 1).Average(i => (double)(s[i] - s[i - 1]) * (s[i] - s[i - 1])));
        float seam = MathF.Abs(s[^1] - s[0]);
        // The typical step is the root mean square of the steps between neighbours. With a typical
        // step of 0.01 the seam may reach 4 * 0.01 + 0.005 = 0.045; the constant part keeps very
        // quiet loops from failing on tiny differences.
        Assert.True(seam <= 4 * typical + 0.005, $"{name} jumps {seam:0.0000} at its seam; a typical step is {typical:0.0000}");
    }

    [Theory]
    [InlineData("EngineLoop")]
    [InlineData("Crash")]
    [InlineData("CityAmbience")]
    public void Sounds_with_noise_come_out_the_same_every_time(string name)
    {
        // The two calls are compared sample by sample, so noise has to repeat exactly from one
        // call to the next.
        Assert.Equal(SoundArt.Create(name).Samples, SoundArt.Create(name).Samples);
    }

    [Fact]
    public void A_loop_buffer_wraps_a_voice_that_runs_past_its_end()
    {
        var buffer = new SampleBuffer(1.0, 100, loop: true);
        // One second at 100 samples a second gives 100 samples. The voice covers 0.95 to 1.05 s,
        // so it fills the last five samples and carries on at the start, leaving sample 50
        // untouched.
        buffer.Add(0.95, 0.1, _ => 1f);
        Assert.Equal(1f, buffer.Samples[0]);
        Assert.Equal(1f, buffer.Samples[99]);
        Assert.Equal(0f, buffer.Samples[50]);
        Assert.Equal(0.5f, buffer.Normalize(0.5f).Samples[0]);
    }
}
