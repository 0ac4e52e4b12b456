namespace DinoDeck.Rewards;

/// <summary>The key count to store after a key came in, and whether that key opens the chest screen.</summary>
public readonly record struct KeyCollection(int Keys, bool OpensChest);
