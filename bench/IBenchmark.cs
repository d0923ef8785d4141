namespace Dorsk.Bench;

/// <summary>A benchmark run by name from the command line; it prints its own ratios.</summary>
public interface IBenchmark
{
    string Name { get; }
    void Run();
}
