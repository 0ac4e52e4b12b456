/*
 * Compares rendered portraits by average pixel distance: rivals must lie far apart, while the
 * moods of one rival differ a little but stay closer to each other than to the next rival. The
 * last test turns to Get, which must wrap its index.
 */
using DinoDeck.Content.Art;
using Engine.Images;

namespace DinoDeck.Tests.Content;

/// <summary>The rivals' faces: six different people, each with three faces that really differ.</summary>
public sealed class RivalPortraitTests
{
    private static RgbaImage Face(int rival, RivalMood mood) => RivalPortraits.Render(rival, mood);

    /// <summary>
    /// The cast to double keeps the fraction, which matters because the moods are told apart by as
    /// little as 0.5.
    /// </summary>
    private static double Difference(RgbaImage a, RgbaImage b)
    {
        long sum = 0;
        for (int i = 0; i < a.Pixels.Length; i++) sum += Math.Abs(a.Pixels[i] - b.Pixels[i]);
        return sum / (double)a.Pixels.Length;
    }

    [Fact]
    public void EveryRivalLooksUnlikeTheOthers()
    {
        var faces = Enumerable.Range(0, RivalPortraits.Count).Select(i => Face(i, RivalMood.Neutral)).ToArray();
        for (int i = 0; i < faces.Length; i++)
            for (int j = i + 1; j < faces.Length; j++)
                Assert.True(Difference(faces[i], faces[j]) > 10, $"rivals {i} and {j} look alike");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void TheThreeMoodsOfARivalDiffer(int rival)
    {
        // The last check below also renders rival + 1, so each row must leave a valid rival after
        // it.
        var neutral = Face(rival, RivalMood.Neutral);
        var triumph = Face(rival, RivalMood.Triumph);
        var defeat = Face(rival, RivalMood.Defeat);
        Assert.True(Difference(neutral, triumph) > 0.5);
        Assert.True(Difference(neutral, defeat) > 0.5);
        Assert.True(Difference(triumph, defeat) > 0.5);
        // The face changes; the person stays.
        Assert.True(Difference(neutral, triumph) < Difference(neutral, Face(rival + 1, RivalMood.Neutral)));
    }

    [Fact]
    public void AnIndexOutOfRangeWrapsToARival()
    {
        // Assert.Same needs Get to hand back the same image object for both indices, not just
        // equal pixels. The second case goes below zero, where a bare % would stay negative: -1
        // must become Count - 1.
        Assert.Same(RivalPortraits.Get(1, RivalMood.Triumph), RivalPortraits.Get(1 + RivalPortraits.Count, RivalMood.Triumph));
        Assert.Same(RivalPortraits.Get(RivalPortraits.Count - 1, RivalMood.Neutral), RivalPortraits.Get(-1, RivalMood.Neutral));
    }
}
