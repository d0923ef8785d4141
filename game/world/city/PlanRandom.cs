namespace Dorsk.Game.City;

/// <summary>
/// The city plan's own generator (split-mix), so a seed gives the same city on every machine and runtime version,
/// whatever the engine's or the framework's generators do.
/// </summary>
internal struct PlanRandom
{
    ulong _state;

    public PlanRandom(int seed) => _state = 0x9E3779B97F4A7C15UL ^ (uint)seed;

    /// <summary>A generator for one part of the plan, independent of how much the other parts drew.</summary>
    public PlanRandom Fork(int salt) => new((int)(Next() ^ (ulong)(uint)salt * 0xBF58476D1CE4E5B9UL));

    ulong Next()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>0 inclusive to 1 exclusive.</summary>
    public float Value() => (Next() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary><paramref name="min"/> inclusive to <paramref name="max"/> exclusive.</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(Next() % (ulong)(max - min));

    public bool Chance(float probability) => Value() < probability;
}
