/*
 * Finds every benchmark in its own assembly by reflection, narrows the list by the command line
 * and runs the chosen ones one after another. Each prints one entry, its padded name followed by
 * the text its Run returns. The exit code is 0 after a listing or a run and 2 when no name
 * matches.
 */
using System.Diagnostics;
using System.Reflection;

namespace DinoDeck.Bench;

/// <summary>
/// Plain timing harness. Arguments pick benchmarks by name or name prefix ("store" runs every
/// store benchmark); no argument or "all" runs everything; "list" prints the names.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // Each benchmark is constructed here, even for a mere listing, so constructors should stay
        // cheap and leave set-up to Run. A new benchmark needs only a public parameterless
        // constructor to be found.
        var benchmarks = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface
                && t.GetConstructor(Type.EmptyTypes) is not null)
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();

        if (args.Contains("list"))
        {
            foreach (var b in benchmarks) Console.WriteLine(b.Name);
            return 0;
        }

        // Prefixes ignore case, but "list" and "all" must be in lower case.
        var selected = args.Length == 0 || args.Contains("all")
            ? benchmarks
            : benchmarks.Where(b => args.Any(a => b.Name.StartsWith(a, StringComparison.OrdinalIgnoreCase))).ToList();
        if (selected.Count == 0)
        {
            Console.Error.WriteLine($"No benchmark matches {string.Join(" ", args)}. Known: {string.Join(", ", benchmarks.Select(b => b.Name))}");
            return 2;
        }

        // Goes to the error stream, so the figures on standard output stay unmixed.
        if (IsJitOptimizerDisabled(typeof(DinoDeck.Core.ProgressStore).Assembly))
            Console.Error.WriteLine("warning: the game assembly is not optimised; run with -c Release for real figures.");

        int width = selected.Max(b => b.Name.Length) + 2;
        foreach (var benchmark in selected)
            Console.WriteLine(benchmark.Name.PadRight(width) + benchmark.Run());
        return 0;
    }

    private static bool IsJitOptimizerDisabled(Assembly assembly) =>
        assembly.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled ?? false;
}
