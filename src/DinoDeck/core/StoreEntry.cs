using System.Globalization;

namespace DinoDeck.Core;

/// <summary>
/// One key of the store as dumps and checks see it. <see cref="Type"/> is "int", "float" or
/// "string"; <see cref="Value"/> is the boxed <see cref="int"/>, <see cref="float"/> or
/// <see cref="string"/>.
/// </summary>
public readonly record struct StoreEntry(string Key, string Type, object Value)
{
    /// <summary>The value as invariant text; floats in their shortest form that reads back exactly.</summary>
    public string ValueText => Value switch
    {
        int i => i.ToString(CultureInfo.InvariantCulture),
        float f => f.ToString(CultureInfo.InvariantCulture),
        _ => (string)Value,
    };
}
