/*
 * Builds one-shot interface and reward sounds from sines, harmonic tones and seeded noise. Each
 * sound gets its own non-looping SampleBuffer, adds voices to it at offsets in seconds, then runs
 * Normalize, FadeEdges and ToClip in that order. Because Normalize rescales the finished mix,
 * voice gains only set the balance within a sound, and their sum may pass 1. No state is shared
 * between calls, and the fixed seeds make a sound come out the same each time at a given sample
 * rate.
 */
using Hitchyard.Engine;

namespace Hitchyard.Content.Sounds;

/// <summary>Interface and reward sounds: click, coins, chest, level complete, fail and the countdown.</summary>
public static class UiSounds
{
    /// <summary>A short bright tick for buttons.</summary>
    public static AudioClip Click(int sampleRate = SoundArt.SampleRate)
    {
        const double seconds = 0.06, toneHz = 1800.0;
        var buffer = new SampleBuffer(seconds, sampleRate, loop: false);
        var noise = new NoiseSource(0xC11Cu);
        buffer.Add(0, seconds, t => Tones.Sine(toneHz, t) * Tones.Pluck(t, 0.0005, 0.005));
        buffer.Add(0, 0.01, t => noise.Next() * Tones.Pluck(t, 0.0002, 0.0015), 0.4f);
        // The fade-in is shorter than the default 2 ms, which would swallow the attack: the tone
        // peaks at 0.5 ms and the noise halves every 1.5 ms. At 22050 Hz it covers 11 samples.
        return buffer.Normalize(0.7f).FadeEdges(0.0005, 0.01).ToClip("Click");
    }

    /// <summary>Three quick rising plings.</summary>
    public static AudioClip Coins(int sampleRate = SoundArt.SampleRate)
    {
        const double seconds = 0.65, gap = 0.075;
        int[] notes = [83, 88, 92]; // B5, E6, G#6
        float[] gains = [1f, 0.9f, 0.6f];
        var buffer = new SampleBuffer(seconds, sampleRate, loop: false);
        var square = new HarmonicTone(7, 1.0f, oddOnly: true);
        for (int n = 0; n < notes.Length; n++)
        {
            double hz = Tones.Midi(notes[n]);
            // Each pling lasts to the end of the buffer, so the third starts at 0.15 s and runs
            // 0.5 s. With a 60 ms half-life, a pling is still at about 43% when the next one
            // enters.
            buffer.Add(n * gap, seconds - n * gap, t =>
                (square.At(hz * t) * 0.7f + Tones.Sine(hz * 2.0, t) * 0.3f) * Tones.Pluck(t, 0.002, 0.06), gains[n]);
        }
        return buffer.Normalize(0.7f).FadeEdges().ToClip("Coins");
    }

    /// <summary>A creaking lid, a thump, then a sparkling arpeggio.</summary>
    public static AudioClip ChestOpen(int sampleRate = SoundArt.SampleRate)
    {
        const double seconds = 1.6, creak = 0.55, thumpAt = 0.5, sparkleAt = 0.62, sparkleStep = 0.1;
        int[] sparkle = [84, 88, 91, 96]; // C6, E6, G6, C7
        var buffer = new SampleBuffer(seconds, sampleRate, loop: false);
        // The pitch wanders between 40 and 180 Hz, so the phase has to be summed sample by sample;
        // multiplying the current pitch by t would give the wrong frequency. The creak plays once,
        // so it needs no whole number of cycles.
        var creakPhase = Tones.Phase(t => 110.0 + 50.0 * Math.Sin(2 * Math.PI * 5.3 * t) + 20.0 * Math.Sin(2 * Math.PI * 13.1 * t), (int)(creak * sampleRate), sampleRate, wholeCycles: false);
        var creakWave = new float[creakPhase.Length];
        var reed = new HarmonicTone(12, 0.9f);
        for (int i = 0; i < creakWave.Length; i++)
        {
            double t = (double)i / sampleRate;
            creakWave[i] = reed.At(creakPhase[i]) * (0.6f + 0.4f * Tones.Sine(9.0, t));
        }
        // Filters in place, so creakWave itself changes and the returned array can be ignored.
        Filters.BandPass(creakWave, 900f, 1.2f, sampleRate);
        // The creak releases from 0.45 to 0.55 s, so its tail overlaps the thump at 0.5 s.
        buffer.Add(0, creakWave, t => Tones.Hold(t, creak, 0.05, 0.1), 1.4f);
        var thumpNoise = Filters.LowPass(new NoiseSource(0x7B0Du).Fill(sampleRate / 5), 600f, sampleRate);
        buffer.Add(thumpAt, 0.3, t => Tones.Sine(70.0, t) * Tones.Pluck(t, 0.002, 0.06), 0.8f);
        buffer.Add(thumpAt, thumpNoise, t => Tones.Pluck(t, 0.001, 0.03), 1.5f);
        for (int n = 0; n < sparkle.Length; n++)
        {
            double hz = Tones.Midi(sparkle[n]);
            // The overtone at 2.76 times the pitch is not a harmonic, which gives a metallic ring,
            // and it dies about three times faster than the note.
            buffer.Add(sparkleAt + n * sparkleStep, seconds - sparkleAt - n * sparkleStep, t =>
                Tones.Sine(hz, t) * Tones.Pluck(t, 0.002, 0.16) + 0.35f * Tones.Sine(hz * 2.76, t) * Tones.Pluck(t, 0.002, 0.05), 0.45f);
        }
        var shimmer = Filters.HighPass(new NoiseSource(0x5111u).Fill((int)(0.8 * sampleRate)), 5000f, sampleRate);
        // The swell peaks 0.3 s in, at 0.92 s, just as the fourth sparkle note starts.
        buffer.Add(sparkleAt, shimmer, t => Tones.Swell(t, 0.3, 0.12), 0.25f);
        return buffer.Normalize(0.8f).FadeEdges().ToClip("ChestOpen");
    }

    /// <summary>A rising fanfare ending on a held major chord with a bell on top.</summary>
    public static AudioClip LevelComplete(int sampleRate = SoundArt.SampleRate)
    {
        // chordAt equals four run notes of 0.16 s, so the chord lands on the next step; change
        // them together. The chord ends at 2.24 s, inside the buffer.
        const double seconds = 2.4, step = 0.16, chordAt = 0.64, chordLength = 1.6;
        int[] run = [67, 72, 76, 79];     // G4 C5 E5 G5
        int[] chord = [72, 76, 79, 84];   // C5 E5 G5 C6
        var buffer = new SampleBuffer(seconds, sampleRate, loop: false);
        var brass = new HarmonicTone(8, 1.3f);
        for (int n = 0; n < run.Length; n++)
        {
            double hz = Tones.Midi(run[n]);
            // Notes last 10% longer than a step, so each release overlaps the next attack by 16 ms
            // and leaves no gap.
            buffer.Add(n * step, step * 1.1, t => brass.At(hz * t) * Tones.Hold(t, step * 1.1, 0.01, 0.04), 0.8f);
        }
        foreach (int note in chord)
        {
            double hz = Tones.Midi(note);
            buffer.Add(chordAt, chordLength, t => brass.At(Tones.VibratoPhase(hz, t, 0.003, 5.5)) * Tones.Hold(t, chordLength, 0.03, 0.6), 0.45f);
        }
        double bass = Tones.Midi(48);
        var bassTone = new HarmonicTone(4, 1.5f);
        buffer.Add(chordAt, chordLength, t => bassTone.At(bass * t) * Tones.Hold(t, chordLength, 0.02, 0.7), 0.5f);
        double bell = Tones.Midi(96);
        buffer.Add(chordAt, 1.2, t => Tones.Sine(bell, t) * Tones.Pluck(t, 0.002, 0.25) + 0.3f * Tones.Sine(bell * 2.76, t) * Tones.Pluck(t, 0.002, 0.08), 0.3f);
        return buffer.Normalize(0.85f).FadeEdges().ToClip("LevelComplete");
    }

    /// <summary>A sad falling "wah, wah, wah, waaah".</summary>
    public static AudioClip Fail(int sampleRate = SoundArt.SampleRate)
    {
        // Notes leave 40 ms of silence between them, and the last runs from 1.26 to 1.96 s.
        const double seconds = 2.0, step = 0.42, note = 0.38, last = 0.7;
        int[] notes = [55, 54, 53, 52]; // G3 F#3 F3 E3
        var buffer = new SampleBuffer(seconds, sampleRate, loop: false);
        for (int n = 0; n < notes.Length; n++)
        {
            double hz = Tones.Midi(notes[n]);
            double length = n == notes.Length - 1 ? last : note;
            bool wobble = n == notes.Length - 1;
            buffer.Add(n * step, length, t =>
            {
                float env = Tones.Hold(t, length, 0.03, 0.12);
                // The mute opens and closes with the note: brighter in its middle.
                double bright = 0.3 + 0.5 * Math.Sin(Math.PI * Math.Clamp(t / length, 0, 1));
                double phase = wobble ? Tones.VibratoPhase(hz, t, 0.02, 6.0) : hz * t;
                double sum = 0;
                // Harmonics are summed here because HarmonicTone fixes its amplitudes when built,
                // while bright moves from 0.3 at the note's ends to 0.8 in the middle. The
                // fundamental keeps weight 1; the fourth harmonic goes from about 0.014 to 0.256.
                for (int k = 1; k <= 10; k++) sum += Math.Pow(bright, k - 1) / Math.Sqrt(k) * Math.Sin(2 * Math.PI * k * phase);
                return (float)sum * env;
            });
        }
        return buffer.Normalize(0.8f).FadeEdges().ToClip("Fail");
    }

    /// <summary>The beep for each second of the countdown.</summary>
    public static AudioClip CountdownBeep(int sampleRate = SoundArt.SampleRate) => Beep("CountdownBeep", 880.0, 0.18, sampleRate);

    /// <summary>The higher, longer beep that starts the run.</summary>
    public static AudioClip CountdownGo(int sampleRate = SoundArt.SampleRate) => Beep("CountdownGo", Tones.Midi(88), 0.5, sampleRate);

    /// <summary>
    /// Holds a steady level between a 4 ms attack and a 40 ms release, so the length is heard as
    /// given. The quieter third harmonic adds an edge to the plain sine.
    /// </summary>
    private static AudioClip Beep(string name, double hz, double seconds, int sampleRate)
    {
        var buffer = new SampleBuffer(seconds, sampleRate, loop: false);
        buffer.Add(0, seconds, t => (Tones.Sine(hz, t) + 0.2f * Tones.Sine(hz * 3.0, t)) * Tones.Hold(t, seconds, 0.004, 0.04));
        return buffer.Normalize(0.7f).FadeEdges().ToClip(name);
    }
}
