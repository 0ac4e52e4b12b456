namespace Brackwater.Sandbox;

/// <summary>The sandbox's draws, from a stream of their own: seeded once from the run's seed, so a seeded run repeats exactly.</summary>
internal sealed class SandboxRandom
{
    private readonly Random _random;

    public SandboxRandom(int seed) => _random = new Random(seed);

    public double Next() => _random.NextDouble();

    public bool Chance(double rate) => _random.NextDouble() < rate;

    public double Between(double low, double high) => low + (high - low) * _random.NextDouble();

    public T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];
}
