namespace DinoDeck.Core;

/// <summary>Durable storage behind the store's in-memory map.</summary>
internal interface IStoreBackend : IDisposable
{
    /// <summary>
    /// Applies every change in one transaction, or none of them (and throws).
    /// <paramref name="durable"/> asks for the data to reach the disk itself, not just the OS,
    /// which is worth its cost at pause and quit but not once a second.
    /// </summary>
    void Write(IReadOnlyList<StoreChange> changes, bool durable);
}
