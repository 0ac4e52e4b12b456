namespace DinoDeck.Core;

/// <summary>
/// One key as it must look on disk after a flush. <see cref="Number"/> holds the integer, or the
/// raw bits of the float so that every 32-bit value (negative zero and NaN included) survives.
/// A <see cref="StoreValueKind.None"/> change deletes the key.
/// </summary>
internal readonly record struct StoreChange(string Key, StoreValueKind Kind, int Number, string? Text);
