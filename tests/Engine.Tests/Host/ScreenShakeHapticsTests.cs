/*
 * Feeds one pulse of ScreenShakeHaptics fixed time steps and checks that the view's offset stays
 * bounded, varies, fades and ends at exactly zero.
 */
using System.Numerics;
using Engine.Raylib;

namespace Engine.Tests.Host;

public class ScreenShakeHapticsTests
{
    [Fact]
    public void A_pulse_shakes_within_its_amplitude_and_settles()
    {
        var shake = new ScreenShakeHaptics(durationSeconds: 0.2f, amplitude: 8f);
        Assert.Equal(Vector2.Zero, shake.Offset);

        shake.Pulse();
        var seen = new List<Vector2>();
        // Eleven steps of 1/60 s reach about 0.183 s, inside the 0.2 s duration, so the last
        // sample falls in the fade's tail.
        for (int i = 0; i < 11; i++)
        {
            shake.Advance(1f / 60f);
            seen.Add(shake.Offset);
        }

        Assert.All(seen, o => Assert.True(o.Length() <= 8f * MathF.Sqrt(2) + 1e-4f));
        Assert.True(seen.Distinct().Count() > 5, "the view moves about while shaking");
        Assert.True(seen[^1].Length() < 1.2f, "the shake fades out");
        shake.Advance(0.1f);
        Assert.False(shake.Shaking);
        Assert.Equal(Vector2.Zero, shake.Offset);
        Assert.Equal(1, shake.Pulses);
    }
}
