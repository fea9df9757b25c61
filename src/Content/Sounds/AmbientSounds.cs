using Hitchyard.Engine;

namespace Hitchyard.Content.Sounds;

/// <summary>The long loops: background music and city ambience.</summary>
public static class AmbientSounds
{
    /// <summary>
    /// Eight seconds of easy pop at 120 beats a minute (C, A minor, F, G): bass, plucked arpeggio,
    /// soft pad, a little tune and light drums. Notes that ring past the end land at the start, so it
    /// loops without a seam.
    /// </summary>
    public static AudioClip MusicLoop(int sampleRate = SoundArt.SampleRate)
    {
        const double beat = 0.5;
        const int bars = 4, beatsPerBar = 4;
        int[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]]; // C, Am, F, G
        // The tune: (beat in bar, MIDI note, length in beats) for each bar.
        (double Beat, int Note, double Length)[][] tune =
        [
            [(0, 76, 1), (1, 79, 1), (2, 84, 1.5), (3.5, 83, 0.5)],
            [(0, 81, 1), (1, 79, 0.5), (1.5, 76, 1.5), (3, 72, 1)],
            [(0, 77, 1), (1, 81, 1), (2, 84, 1), (3, 81, 1)],
            [(0, 79, 1.5), (1.5, 74, 0.5), (2, 71, 1), (3, 74, 1)],
        ];
        int[] arpeggio = [0, 1, 2, 3, 2, 1, 0, 1];
        double barLength = beat * beatsPerBar;
        var buffer = new SampleBuffer(barLength * bars, sampleRate, loop: true);
        var drums = new NoiseSource(0xD12u);
        var bassTone = new HarmonicTone(6, 1.6f);
        var padTone = new HarmonicTone(5, 2f);
        var tuneTone = new HarmonicTone(4, 2.2f);

        for (int bar = 0; bar < bars; bar++)
        {
            double barStart = bar * barLength;
            var chord = chords[bar];
            double root = Tones.Midi(chord[0] - 12);

            // Bass: root on one and three, a push on the "and" of two and four.
            foreach (var (at, length) in new[] { (0.0, 0.9), (1.5, 0.4), (2.0, 0.9), (3.5, 0.4) })
                buffer.Add(barStart + at * beat, length * beat + 0.2, t => bassTone.At(root * 0.5 * t) * Tones.Pluck(t, 0.005, 0.22), 0.55f);

            // Arpeggio in eighths over the chord, with the root an octave up on top.
            double[] tones = [Tones.Midi(chord[0]), Tones.Midi(chord[1]), Tones.Midi(chord[2]), Tones.Midi(chord[0] + 12)];
            for (int i = 0; i < arpeggio.Length; i++)
            {
                double hz = tones[arpeggio[i]];
                buffer.Add(barStart + i * beat * 0.5, 0.7, t => (Tones.Sine(hz, t) + 0.3f * Tones.Sine(2 * hz, t) + 0.1f * Tones.Sine(3 * hz, t)) * Tones.Pluck(t, 0.003, 0.11), 0.2f);
            }

            // A soft pad: the triad held for the bar, two voices a hair apart.
            foreach (int note in chord)
            {
                double hz = Tones.Midi(note - 12);
                buffer.Add(barStart, barLength, t => 0.5f * (padTone.At(hz * 1.003 * t) + padTone.At(hz * 0.997 * t)) * Tones.Hold(t, barLength, 0.3, 0.4), 0.12f);
            }

            foreach (var (at, note, length) in tune[bar])
            {
                double hz = Tones.Midi(note);
                double seconds = length * beat;
                buffer.Add(barStart + at * beat, seconds, t => tuneTone.At(Tones.VibratoPhase(hz, t, 0.004, 5.0)) * Tones.Hold(t, seconds, 0.02, 0.08), 0.24f);
            }

            // Drums: kick on one and three, snare on two and four, hats on every eighth.
            for (int b = 0; b < beatsPerBar; b++)
            {
                double at = barStart + b * beat;
                if (b % 2 == 0) buffer.Add(at, 0.3, t => (float)Math.Sin(2 * Math.PI * (45 * t + 65 * 0.04 * (1 - Math.Exp(-t / 0.04)))) * Tones.Pluck(t, 0.002, 0.07), 0.7f);
                else buffer.Add(at, 0.25, t => (0.7f * drums.Next() + 0.5f * Tones.Sine(180, t)) * Tones.Pluck(t, 0.001, 0.045), 0.35f);
                for (int h = 0; h < 2; h++)
                {
                    float previous = 0f;
                    buffer.Add(at + h * beat * 0.5, 0.06, t =>
                    {
                        float n = drums.Next();
                        float high = n - previous;
                        previous = n;
                        return high * Tones.Pluck(t, 0.0005, 0.012);
                    }, h == 0 ? 0.07f : 0.045f);
                }
            }
        }
        return buffer.Normalize(0.7f).ToClip("MusicLoop");
    }

    /// <summary>
    /// Ten seconds of city: a low traffic rumble, a breathing mid hum, faint hiss, four cars passing
    /// in the distance and a far-off horn, all joined into a seamless loop.
    /// </summary>
    public static AudioClip CityAmbience(int sampleRate = SoundArt.SampleRate)
    {
        const double seconds = 10.0;
        double[] passes = [1.2, 3.8, 6.5, 8.7];
        var buffer = new SampleBuffer(seconds, sampleRate, loop: true);
        var noise = new NoiseSource(0xC17Fu);
        var rumble = Level(Filters.LowPass(Filters.LowPass(noise.Fill(buffer.Length), 140f, sampleRate, true), 140f, sampleRate, true), 1f);
        var hum = Level(Filters.BandPass(noise.Fill(buffer.Length), 450f, 0.7f, sampleRate, true), 1f);
        var hiss = Level(Filters.HighPass(noise.Fill(buffer.Length), 3000f, sampleRate, true), 1f);
        double Breath(int cycles, double t, double offset) => Math.Sin(2 * Math.PI * cycles * t / seconds + offset);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = (double)i / sampleRate;
            double humLevel = 0.75 + 0.15 * Breath(3, t, 1.0) + 0.1 * Breath(7, t, 0.3);
            buffer.Samples[i] = (float)(0.55 * rumble[i] + 0.3 * humLevel * hum[i] + 0.05 * hiss[i]);
        }
        foreach (double at in passes)
        {
            var pass = Level(Filters.BandPass(noise.Fill(3 * sampleRate), 700f, 1.1f, sampleRate), 1f);
            buffer.Add(at - 1.5, pass, t => Tones.Swell(t, 1.5, 0.45), 0.35f);
        }
        var horn = new HarmonicTone(6, 1.2f);
        buffer.Add(5.1, 0.9, t =>
            0.5f * (horn.At(400 * t) + horn.At(500 * t)) * (Tones.Hold(t, 0.25, 0.02, 0.05) + Tones.Hold(t - 0.4, 0.4, 0.02, 0.08)), 0.05f);
        return buffer.Normalize(0.5f).ToClip("CityAmbience");
    }

    /// <summary>Scales a layer so its peak is the given level, to mix layers by ear-friendly numbers.</summary>
    private static float[] Level(float[] samples, float peak)
    {
        float max = 0f;
        foreach (float s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max > 0f) for (int i = 0; i < samples.Length; i++) samples[i] *= peak / max;
        return samples;
    }
}
