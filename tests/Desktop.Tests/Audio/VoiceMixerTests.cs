/*
 * Checks how the audio sources of a world turn into samples in a device buffer. Each test sets up
 * the one source on the Speaker object, then Mix collects the world's sounds into the list,
 * updates the mixer's voices from it and renders one buffer. The mixer and the list live as long
 * as the test, so a later Mix carries on from the voices an earlier one left. The test framework
 * builds a new instance for each test, so none of this passes between tests.
 */
using Hitchyard.Desktop.Audio;
using Hitchyard.Engine;

namespace Hitchyard.Desktop.Tests.Audio;

public sealed class VoiceMixerTests : IDisposable
{
    private const int Rate = 48000;
    private readonly World _world = new();
    private readonly AudioSource _source;
    private readonly VoiceMixer _mixer = new();
    private readonly AudioMixList _list = new();
    /// <summary>
    /// Holds 256 stereo frames, interleaved: frame f has its left sample at 2 * f and its right one
    /// at 2 * f + 1.
    /// </summary>
    private readonly float[] _buffer = new float[2 * 256];

    public VoiceMixerTests() => _source = _world.CreateObject("Speaker").AddComponent<AudioSource>();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Runs one device buffer, about 5.3 ms at 48000 frames a second. The order matters: Update
    /// sees only what Collect has just put in the list, and Mix renders the voices as Update left
    /// them.
    /// </summary>
    private void Mix()
    {
        AudioMixList.Collect(_world, _list);
        _mixer.Update(_list);
        _mixer.Mix(_buffer, Rate);
    }

    [Fact]
    public void A_playing_clip_is_heard_at_its_volume_on_both_channels()
    {
        _source.Clip = new AudioClip("tone", Enumerable.Repeat(0.5f, Rate).ToArray(), Rate);
        _source.Volume = 0.5f;
        _source.Play();
        Mix();
        Assert.All(_buffer, s => Assert.Equal(0.25f, s, 4));
    }

    [Fact]
    public void A_clip_at_half_the_device_rate_is_stretched_to_play_at_its_own_speed()
    {
        var ramp = Enumerable.Range(0, 1000).Select(i => i / 1000f).ToArray();
        _source.Clip = new AudioClip("ramp", ramp, Rate / 2);
        _source.Play();
        Mix();
        // The clip runs at 24000 samples a second, so each output frame moves on by half a sample:
        // frame 3 reads at position 1.5 and expects 0.0015, between two ramp values.
        for (int f = 0; f < 200; f++) Assert.Equal(f * 0.5f / 1000f, _buffer[2 * f], 4);
    }

    [Fact]
    public void A_short_clip_ends_and_a_looping_one_starts_again()
    {
        _source.Clip = new AudioClip("blip", Enumerable.Repeat(1f, 100).ToArray(), Rate);
        _source.Play();
        Mix();
        // With 100 samples at the device rate, frame 99 is the last one heard and frame 100 is
        // silent.
        Assert.Equal(1f, _buffer[2 * 99]);
        Assert.Equal(0f, _buffer[2 * 100]);

        _source.Loop = true;
        _source.Play();
        Mix();
        // Frame 150 lies past the clip's 100 samples, so only a second pass can fill it.
        Assert.Equal(1f, _buffer[2 * 150]);
    }

    [Fact]
    public void Pausing_the_listener_or_stopping_the_source_silences_it()
    {
        _source.Clip = new AudioClip("tone", Enumerable.Repeat(0.5f, Rate).ToArray(), Rate);
        _source.Play();
        _world.Audio.Paused = true;
        Mix();
        Assert.All(_buffer, s => Assert.Equal(0f, s));

        // The pause is lifted before the stop, so the second silence can come only from the
        // stopped source.
        _world.Audio.Paused = false;
        _source.Stop();
        Mix();
        Assert.All(_buffer, s => Assert.Equal(0f, s));
        Assert.Equal(0, _mixer.ActiveVoices);
    }

    [Fact]
    public void A_sound_the_engine_has_finished_still_plays_out_but_one_stopped_early_is_cut()
    {
        var blip = new AudioClip("blip", Enumerable.Repeat(0.5f, 200).ToArray(), Rate); // shorter than one buffer
        _source.PlayOneShot(blip);
        AudioMixList.Collect(_world, _list);
        // The voice has to be known to the mixer before the step below, because by the next
        // Collect the engine counts the sound as finished.
        _mixer.Update(_list);
        _world.Step(0.2f); // the engine's clock passes the end before the device asked for a sample
        Mix();
        Assert.Equal(0.5f, _buffer[2 * 199], 4);
        Assert.Equal(0f, _buffer[2 * 200]);

        _source.Clip = new AudioClip("long", Enumerable.Repeat(0.5f, Rate * 5).ToArray(), Rate);
        _source.Play();
        Mix();
        // Only 256 frames of the five-second clip have been rendered, so this stop comes early and
        // the next buffer must be silent from its first frame.
        _source.Stop();
        Mix();
        Assert.All(_buffer, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Loud_voices_together_are_clipped_not_wrapped()
    {
        var loud = new AudioClip("loud", Enumerable.Repeat(0.9f, Rate).ToArray(), Rate);
        _source.Clip = loud;
        _source.Play();
        _source.PlayOneShot(loud);
        Mix();
        // The two voices add up to 1.8, which must be held at the limit of 1.
        Assert.All(_buffer, s => Assert.Equal(1f, s));
    }
}
