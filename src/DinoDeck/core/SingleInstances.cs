using System.Reflection;
using System.Runtime.CompilerServices;

namespace DinoDeck.Core;

/// <summary>
/// The game's behaviours publish themselves in static <c>instance</c> fields. A new world (the game's one
/// world, or each test's) starts without those of a world that was dropped, so no call reaches a behaviour
/// of a scene that no longer runs.
/// </summary>
public static class SingleInstances
{
    private static readonly FieldInfo[] Fields = typeof(SingleInstances).Assembly.GetTypes()
        .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
        .Where(f => (f.Name == "instance" || f.Name == "Instance") && !f.FieldType.IsValueType && !f.IsInitOnly && !f.IsLiteral)
        .ToArray();

    // Hooked as the game library loads, before any of its code can make a world.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Hook() => World.Created += _ => Reset();

    public static void Reset()
    {
        foreach (var field in Fields) field.SetValue(null, null);
    }
}
