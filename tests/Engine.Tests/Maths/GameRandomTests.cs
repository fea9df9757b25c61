/*
 * Checks that GameRandom replays exactly from a seed, and that its draws stay in range and spread
 * evenly. The replay tests compare sequences that Draws takes from two sources, while the others
 * take single results or 10,000 samples and check limits, counts or means. The sampling tests use
 * fixed seeds, so their statistical limits give the same verdict on each run until the generator
 * itself changes.
 */
using System.Numerics;

namespace Hitchyard.Engine.Tests.Maths;

public class GameRandomTests
{
    // A mix of every kind of draw, so a replay has to match all of them.
    private static float[] Draws(GameRandom random)
    {
        var values = new float[40];
        // Each turn fills four slots, so the array length must stay a multiple of 4.
        for (int i = 0; i < values.Length; i += 4)
        {
            values[i] = random.Range(0, 1000);
            values[i + 1] = random.Range(-5f, 5f);
            values[i + 2] = random.Value;
            values[i + 3] = random.InsideUnitSphere.X;
        }
        return values;
    }

    [Fact]
    public void SameSeed_ReplaysTheSameSequence()
    {
        Assert.Equal(Draws(new GameRandom(42)), Draws(new GameRandom(42)));
        Assert.NotEqual(Draws(new GameRandom(42)), Draws(new GameRandom(43)));
    }

    [Fact]
    public void Reseed_RestartsFromThatSeed()
    {
        var random = new GameRandom(1);
        // These draws move the source on from its start, so that Reseed has used state to discard.
        Draws(random);
        random.Reseed(7);
        Assert.Equal(7, random.Seed);
        Assert.Equal(Draws(new GameRandom(7)), Draws(random));
    }

    [Fact]
    public void UnseededSource_CanBeReplayedFromItsSeed()
    {
        var random = new GameRandom();
        // The seed chosen by the parameterless constructor can be read back, and random has drawn
        // nothing yet, so both sources begin at the same point.
        var replay = new GameRandom(random.Seed);
        Assert.Equal(Draws(replay), Draws(random));
    }

    [Fact]
    public void IntRange_ExcludesMaxAndReachesEveryValue()
    {
        var random = new GameRandom(123);
        var counts = new int[3];
        for (int i = 0; i < 10_000; i++)
        {
            int v = random.Range(0, 3);
            Assert.InRange(v, 0, 2);
            counts[v]++;
        }
        // An even spread puts about 3333 in each bucket with a standard deviation of about 47, so
        // these limits are wide for chance but narrow for bias.
        Assert.All(counts, c => Assert.InRange(c, 3000, 3700));
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    [InlineData(-3, -3)]
    public void IntRange_WithNoRoom_ReturnsMin(int min, int max)
    {
        var random = new GameRandom(9);
        // An empty or reversed range gives min and not an exception: Range(5, 2) is 5. The float
        // overload differs, as it draws between reversed ends.
        Assert.Equal(min, random.Range(min, max));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2f, 3f)]
    [InlineData(10f, 4f)]     // reversed ends still stay between them
    [InlineData(2f, 2f)]
    public void FloatRange_StaysWithinBothEnds(float min, float max)
    {
        var random = new GameRandom(5);
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        // Starting from the opposite extremes lets the first draw set both. For the range 2 to 2
        // both gaps end up 0, which the 1% check still accepts.
        float seenLo = float.MaxValue, seenHi = float.MinValue;
        for (int i = 0; i < 10_000; i++)
        {
            float v = random.Range(min, max);
            Assert.InRange(v, lo, hi);
            seenLo = MathF.Min(seenLo, v);
            seenHi = MathF.Max(seenHi, v);
        }
        // And it spreads over the whole range rather than a corner of it.
        Assert.True(seenLo - lo <= (hi - lo) * 0.01f && hi - seenHi <= (hi - lo) * 0.01f, $"saw [{seenLo}, {seenHi}]");
    }

    [Fact]
    public void Value_StaysInUnitRange()
    {
        var random = new GameRandom(11);
        double sum = 0;
        for (int i = 0; i < 10_000; i++)
        {
            float v = random.Value;
            Assert.InRange(v, 0f, 1f);
            sum += v;
        }
        // The mean of 10,000 uniform draws has a standard deviation of about 0.003, so 0.02 either
        // way leaves ample room.
        Assert.InRange(sum / 10_000, 0.48, 0.52);
    }

    [Fact]
    public void InsideUnitSphere_FillsTheBall()
    {
        var random = new GameRandom(3);
        Vector3 sum = Vector3.Zero;
        int outerShell = 0;
        for (int i = 0; i < 10_000; i++)
        {
            Vector3 p = random.InsideUnitSphere;
            Assert.True(p.LengthSquared() <= 1f, $"{p} is outside");
            sum += p;
            if (p.Length() > 0.8f) outerShell++;
        }
        // Centred, and uniform by volume: the shell beyond 0.8 holds 1 - 0.8^3 = 48.8% of it.
        Assert.True((sum / 10_000).Length() < 0.03f, $"mean {sum / 10_000}");
        // About 4880 points are expected here. A radius drawn evenly from 0 to 1 would put only
        // about 2000 in the shell.
        Assert.InRange(outerShell, 4600, 5150);
    }
}
