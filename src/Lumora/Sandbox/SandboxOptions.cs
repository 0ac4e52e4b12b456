using Engine.Platform;

namespace Brackwater.Sandbox;

/// <summary>What the program hands the sandbox services when it wires itself.</summary>
public sealed class SandboxOptions
{
    /// <summary>The folder the event services write their files into (the data folder's "services").</summary>
    public required string ServicesFolder { get; init; }

    /// <summary>The preferences file with the consent answers; absent, no consent tool has run.</summary>
    public string? PreferencesPath { get; init; }

    /// <summary>The sandbox network's behaviour; absent or unreadable, the defaults.</summary>
    public string? ConfigPath { get; init; }

    /// <summary>Seeds the sandbox's own stream of draws, from the run's seeded source.</summary>
    public int Seed { get; init; }

    /// <summary>The game's own house ads; none, and a generic one is painted.</summary>
    public IReadOnlyList<HouseAd> HouseAds { get; init; } = [];

    /// <summary>The game's rating dialog, opened by a store-review request.</summary>
    public Action? OpenRatingDialog { get; init; }

    /// <summary>The game's store, for the ad freeze.</summary>
    public IKeyValueStore? Store { get; init; }

    /// <summary>Real seconds since start; by default the world's frames.</summary>
    public IRealTimeClock? Clock { get; init; }

    /// <summary>The consent each record carries; by default the kit's flags in force.</summary>
    public Func<ConsentFlags> Consent { get; init; } = Privacy.CurrentFlags;
}
