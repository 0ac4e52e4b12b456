namespace DinoDeck.Content;

/// <summary>The battle settings; each is built on first use and then shared.</summary>
public static class ArenaCatalogue
{
    private static readonly Lazy<ArenaEnvironment>[] Arenas =
    [
        new(JungleArena.Build),
        new(VolcanoArena.Build),
        new(IceArena.Build),
    ];

    public static int Count => Arenas.Length;

    /// <summary>0 jungle clearing, 1 volcanic rocks, 2 icy plateau.</summary>
    public static ArenaEnvironment Get(int index) => Arenas[index].Value;

    /// <summary>The setting for a battle level, cycling through them so consecutive levels differ.</summary>
    public static ArenaEnvironment ForLevel(int level) => Get(((Math.Max(level, 1) - 1) % Arenas.Length + Arenas.Length) % Arenas.Length);

    public static IEnumerable<ArenaEnvironment> All => Arenas.Select(a => a.Value);
}
