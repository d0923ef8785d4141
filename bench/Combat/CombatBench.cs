namespace Dorsk.Bench.Combat;

/// <summary>The combat package's frame costs; each part of the package adds its own scene.</summary>
public sealed partial class CombatBench : IBenchmark
{
    const float Frame = 1f / 60f;

    public string Name => "combat";

    public void Run()
    {
        RunAIField(100, rules: false);
        RunAIField(100, rules: true);
    }
}
