using DinoDeck.Core;

namespace DinoDeck.Tests.Core;

/// <summary>A disk stand-in that records each flush and can be told to fail the next ones.</summary>
internal sealed class ScriptedBackend : IStoreBackend
{
    public List<(List<StoreChange> Changes, bool Durable)> Flushes { get; } = new();

    public int FailuresToCome { get; set; }

    public void Write(IReadOnlyList<StoreChange> changes, bool durable)
    {
        if (FailuresToCome > 0)
        {
            FailuresToCome--;
            throw new IOException("disk full");
        }

        Flushes.Add((changes.ToList(), durable));
    }

    public void Dispose()
    {
    }
}
