using System.Numerics;

namespace Dorsk.Engine;

/// <summary>The one seedable random generator of a runtime, so tests can force exact rolls.</summary>
public sealed class RandomSource
{
    Random _random;
    Func<float>? _forced;

    public RandomSource(int seed) => _random = new Random(seed);

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>Makes every float draw come from <paramref name="source"/> (values in [0, 1]); null returns to the generator.</summary>
    public void Force(Func<float>? source) => _forced = source;

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => _forced is not null ? MathX.Clamp01(_forced()) : (float)(_random.Next(0, 16_777_217) / 16_777_216.0);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An int in [min, max); min when min is not below max.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        if (_forced is not null) return Math.Min(max - 1, min + (int)(Value * (max - min)));
        return _random.Next(min, max);
    }

    /// <summary>An int in [min, max], the maximum included.</summary>
    public int RangeInclusive(int min, int max) => max <= min ? min : Range(min, max == int.MaxValue ? max : max + 1);

    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f || _forced is not null) return MathX.ClampMagnitude(v, 1f);
            }
        }
    }

    public Vector3 OnUnitSphere
    {
        get
        {
            for (int i = 0; i < 64; i++)
            {
                var v = InsideUnitSphere;
                if (v.LengthSquared() > 1e-6f) return Vector3.Normalize(v);
            }
            return Vector3.UnitY;
        }
    }

    /// <summary>Each axis drawn between the matching components of <paramref name="a"/> and <paramref name="b"/>.</summary>
    public Vector3 Between(Vector3 a, Vector3 b) => new(Range(a.X, b.X), Range(a.Y, b.Y), Range(a.Z, b.Z));

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}

/// <summary>Static entry to the current runtime's generator.</summary>
public static class Dice
{
    static RandomSource R => Runtime.Current.Random;

    public static float Value => R.Value;

    public static float Range(float min, float max) => R.Range(min, max);

    public static int Range(int min, int max) => R.Range(min, max);

    public static int RangeInclusive(int min, int max) => R.RangeInclusive(min, max);

    public static Vector3 InsideUnitSphere => R.InsideUnitSphere;

    public static void Reseed(int seed) => R.Reseed(seed);
}
