namespace Dorsk.Bench;

/// <summary>Runs the benchmarks named on the command line (all when none), printing ratios measured in one run.</summary>
public static class BenchRunner
{
    public static int Run(string[] args)
    {
        var all = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
        {
        };
        var chosen = args.Length == 0 ? all.Keys.ToList() : args.ToList();
        foreach (var name in chosen)
        {
            if (!all.TryGetValue(name, out var bench))
            {
                Console.Error.WriteLine($"unknown benchmark {name}; known: {string.Join(", ", all.Keys)}");
                return 2;
            }
            bench();
        }
        return 0;
    }
}
