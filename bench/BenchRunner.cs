/*
 * Finds the assembly's concrete IBenchmark types by reflection, so a new benchmark needs no
 * registration, and runs the chosen ones one after another.
 */
namespace Dorsk.Bench;

/// <summary>Runs the benchmarks named on the command line (all when none), printing ratios measured in one run.</summary>
public static class BenchRunner
{
    public static int Run(string[] args)
    {
        // Each type needs a public parameterless constructor, and two names that differ only in
        // case make ToDictionary throw.
        var all = typeof(BenchRunner).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToDictionary(b => b.Name, StringComparer.OrdinalIgnoreCase);
        var chosen = args.Length == 0 ? all.Keys.ToList() : args.ToList();
        foreach (var name in chosen)
        {
            // Names are checked as they are reached, so benchmarks listed before an unknown one
            // have already run.
            if (!all.TryGetValue(name, out var bench))
            {
                Console.Error.WriteLine($"unknown benchmark {name}; known: {string.Join(", ", all.Keys)}");
                return 2;
            }
            Console.WriteLine($"== {bench.Name}");
            bench.Run();
        }
        return 0;
    }
}
