namespace DinoDeck.Core;

/// <summary>What a store key currently holds; <see cref="None"/> marks a removal not yet on disk.</summary>
internal enum StoreValueKind : byte
{
    None = 0,
    Int = 1,
    Float = 2,
    String = 3,
}
