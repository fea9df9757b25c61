/*
 * Synthesises vehicle audio from sines and seeded noise, with no recorded samples. Each method
 * allocates a SampleBuffer, writes or mixes layers into it, normalises the level and converts the
 * result to a named clip. The loops (engine, squeal, alarm) only stay seamless while their
 * periodic parts complete whole cycles in the buffer and their filters run with circular set. The
 * one-shots (crash, horn) shape layers with envelopes and fade the edges instead. No state is kept
 * between calls.
 */
using Hitchyard.Engine;

namespace Hitchyard.Content.Sounds;

/// <summary>The car's sounds: engine loop, crash, horn, tyre squeal and the car alarm.</summary>
public static class VehicleSounds
{
    /// <summary>
    /// A seamless two-second engine at idle: a firing tone with an intake formant, exhaust rasp on each
    /// firing pulse and a slow lope. Raise the playing source's pitch with the revs.
    /// </summary>
    public static AudioClip EngineLoop(int sampleRate = SoundArt.SampleRate)
    {
        // The length and rates belong together: in 2 s the 44 Hz tone makes 88 cycles and the 4 Hz
        // lope makes 8. The sub tone at half the firing rate makes 44, so the firing count must
        // stay even or the sub breaks at the seam.
        const double seconds = 2.0, firingHz = 44.0, formantHz = 320.0, formantWidth = 160.0, lopeHz = 4.0;
        const int harmonics = 14;
        var buffer = new SampleBuffer(seconds, sampleRate, loop: true);
        double f = Tones.FitToLoop(firingHz, seconds);
        var noise = new NoiseSource(0xE9617u);
        var phases = new double[harmonics + 1];
        var amps = new double[harmonics + 1];
        for (int k = 1; k <= harmonics; k++)
        {
            // Random start phases keep the harmonics from all peaking together. The same source
            // later fills the rasp, so changing the harmonic count also changes the rasp noise.
            phases[k] = noise.Next01();
            double hz = k * f;
            // Harmonics fall off as k to the power -0.7, and those near the formant are lifted up
            // to three times. For example, k = 7 lands on 308 Hz and gets about 0.26 * 2.99 =
            // 0.77.
            amps[k] = 1.0 / Math.Pow(k, 0.7) * (1.0 + 2.0 * Math.Exp(-Math.Pow((hz - formantHz) / formantWidth, 2)));
        }
        var rasp = Filters.BandPass(noise.Fill(buffer.Length), 520f, 0.8f, sampleRate, circular: true);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = (double)i / sampleRate;
            double tone = 0;
            for (int k = 1; k <= harmonics; k++) tone += amps[k] * Math.Sin(2.0 * Math.PI * (k * f * t + phases[k]));
            double sub = Math.Sin(2.0 * Math.PI * f * 0.5 * t);
            // Cubing the raised cosine narrows it to a burst: 1 at the start of a firing cycle,
            // 0.125 a quarter of the way in and 0 at the half.
            double pulse = Math.Pow(0.5 + 0.5 * Math.Cos(2.0 * Math.PI * f * t), 3);
            double lope = 1.0 + 0.12 * Math.Sin(2.0 * Math.PI * lopeHz * t);
            buffer.Samples[i] = (float)(lope * (0.18 * tone + 0.35 * sub + 2.2 * rasp[i] * pulse));
        }
        Filters.LowPass(buffer.Samples, 2400f, sampleRate, circular: true);
        return buffer.Normalize(0.8f).ToClip("EngineLoop");
    }

    /// <summary>A crash: a low thump, a burst of crunch, metal ringing and falling debris.</summary>
    public static AudioClip Crash(int sampleRate = SoundArt.SampleRate)
    {
        const double seconds = 1.3;
        // The ratios are not whole numbers (1187 / 523 is about 2.27), which makes the ring sound
        // like metal and not like a musical note.
        double[] partials = [523.0, 1187.0, 1711.0, 2630.0, 3310.0];
        var buffer = new SampleBuffer(seconds, sampleRate, loop: false);
        var noise = new NoiseSource(0xC4A5Bu);
        var crunch = Filters.LowPass(noise.Fill(buffer.Length), 2200f, sampleRate);
        // The frequency passed in drops from 120 Hz towards 40 Hz; after 0.05 s it is about 69 Hz.
        buffer.Add(0, 0.5, t => Tones.Sine(40.0 + 80.0 * Math.Exp(-t / 0.05), t) * Tones.Pluck(t, 0.003, 0.07), 1f);
        buffer.Add(0, crunch, t => Tones.Pluck(t, 0.002, 0.09), 1.6f);
        buffer.Add(0.01, 1.2, t =>
        {
            double ring = 0;
            for (int k = 0; k < partials.Length; k++) ring += Math.Sin(2.0 * Math.PI * partials[k] * t) / (k + 1.5);
            return (float)ring * Tones.Pluck(t, 0.002, 0.16);
        }, 0.5f);
        // A second, quieter ring 0.2 s in, with the partials raised by 1.34 (523 becomes about 701
        // Hz), so it reads as another piece of metal.
        buffer.Add(0.2, 0.8, t =>
        {
            double ring = 0;
            for (int k = 0; k < partials.Length; k++) ring += Math.Sin(2.0 * Math.PI * partials[k] * 1.34 * t) / (k + 2.0);
            return (float)ring * Tones.Pluck(t, 0.002, 0.1);
        }, 0.25f);
        // Bits of debris: short high clicks scattered through the tail.
        var scatter = new NoiseSource(0xDEB215u);
        var tick = Filters.HighPass(new NoiseSource(0x71C7u).Fill(sampleRate / 20), 3000f, sampleRate);
        for (int i = 0; i < 9; i++)
        {
            // Starts fall between 0.12 and 0.87 s, so a 0.05 s tick ends well before the 1.3 s
            // buffer does.
            double at = 0.12 + scatter.Next01() * 0.75;
            float gain = 0.25f + 0.35f * scatter.Next01();
            buffer.Add(at, tick, t => Tones.Pluck(t, 0.001, 0.008), gain);
        }
        return buffer.Normalize(0.9f).FadeEdges(0.001, 0.05).ToClip("Crash");
    }

    /// <summary>A two-note car horn.</summary>
    public static AudioClip Horn(int sampleRate = SoundArt.SampleRate)
    {
        const double seconds = 0.75, lowHz = 415.0, highHz = 523.0;
        var buffer = new SampleBuffer(seconds, sampleRate, loop: false);
        var reed = new HarmonicTone(9, 1.0f);
        buffer.Add(0, seconds, t =>
        {
            float tone = 0.5f * (reed.At(lowHz * t) + reed.At(highHz * t));
            // Clipping the sum, not each note, makes the two notes interact. The envelope comes
            // after the clip so that the clip can't flatten the attack and release.
            return Tones.SoftClip(tone * 1.6f, 2f) * Tones.Hold(t, seconds, 0.015, 0.06);
        });
        Filters.LowPass(buffer.Samples, 3500f, sampleRate);
        return buffer.Normalize(0.8f).FadeEdges().ToClip("Horn");
    }

    /// <summary>A seamless tyre squeal: a wavering whine over hissing rubber.</summary>
    public static AudioClip TyreSqueal(int sampleRate = SoundArt.SampleRate)
    {
        const double seconds = 1.5, baseHz = 1150.0;
        var buffer = new SampleBuffer(seconds, sampleRate, loop: true);
        // Every wobble fits a whole number of times into the loop.
        double W(int cycles) => 2.0 * Math.PI * cycles / seconds;
        // The pitch is accumulated into a phase counted in cycles, staying within 190 Hz of the
        // base. Whole cycles at the end let the whine and its multiples at 2p and 3p meet at the
        // seam.
        var phase = Tones.Phase(t => baseHz + 110.0 * Math.Sin(W(3) * t) + 55.0 * Math.Sin(W(7) * t + 1.0) + 25.0 * Math.Sin(W(17) * t), buffer.Length, sampleRate, wholeCycles: true);
        var hiss = Filters.BandPass(new NoiseSource(0x5E1A7u).Fill(buffer.Length), 2300f, 1.5f, sampleRate, circular: true);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = (double)i / sampleRate;
            double p = 2.0 * Math.PI * phase[i];
            double whine = Math.Sin(p) + 0.35 * Math.Sin(2 * p) + 0.15 * Math.Sin(3 * p);
            double flutter = 0.7 + 0.3 * Math.Sin(W(10) * t);
            buffer.Samples[i] = (float)(whine * flutter * 0.6 + hiss[i] * 2.5);
        }
        return buffer.Normalize(0.6f).ToClip("TyreSqueal");
    }

    /// <summary>A seamless two-second car alarm: four rising whoops, then a fast two-tone warble.</summary>
    public static AudioClip Alarm(int sampleRate = SoundArt.SampleRate)
    {
        const double seconds = 2.0, whoop = 0.25, lowHz = 700.0, sweepHz = 900.0, warbleHz = 8.0, toneA = 1300.0, toneB = 900.0;
        var buffer = new SampleBuffer(seconds, sampleRate, loop: true);
        // The first second holds four 0.25 s sweeps from 700 towards 1600 Hz, about 1254 Hz
        // halfway through each. After that the tone switches every 0.125 s, starting on toneA
        // because floor(1.0 * 8) is even.
        double Pitch(double t) => t < seconds * 0.5
            ? lowHz + sweepHz * Math.Pow(t % whoop / whoop, 0.7)
            : (Math.Floor(t * warbleHz) % 2 == 0 ? toneA : toneB);
        var phase = Tones.Phase(Pitch, buffer.Length, sampleRate, wholeCycles: true);
        for (int i = 0; i < buffer.Length; i++)
            buffer.Samples[i] = Tones.SoftClip((float)Math.Sin(2.0 * Math.PI * phase[i]), 3f);
        // Soft clipping squares off the sine and adds harmonics, so this has to follow it to take
        // the edge off.
        Filters.LowPass(buffer.Samples, 4000f, sampleRate, circular: true);
        return buffer.Normalize(0.6f).ToClip("Alarm");
    }
}
