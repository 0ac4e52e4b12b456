namespace DinoDeck.Bench;

/// <summary>
/// One named measurement. Any non-abstract type implementing this with a parameterless
/// constructor is found and run by <see cref="Program"/>, so a new benchmark is one new file.
/// </summary>
internal interface IBenchmark
{
    /// <summary>Short lower-case name used to pick it on the command line ("store-write").</summary>
    string Name { get; }

    /// <summary>Runs the measurement and returns its result line, without the name.</summary>
    string Run();
}
