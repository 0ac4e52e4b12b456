namespace DinoDeck.Tests.Battle;

internal static class Timing
{
    private const float Frame = 1f / 60f;

    /// <summary>Something timed to <paramref name="expected"/> seconds happened on the first frame at or after it.</summary>
    public static void At(float expected, float measured) =>
        Assert.InRange(measured, expected - 0.001f, expected + Frame + 0.001f);
}
