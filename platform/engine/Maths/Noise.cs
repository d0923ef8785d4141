namespace Dorsk.Engine;

/// <summary>
/// Smooth gradient noise: the same inputs always give the same value, nearby inputs give nearby values,
/// and whole-number inputs sit at the middle value 0.5. Pure and thread-safe.
/// </summary>
public static class Noise
{
    // Unit gradients in eight directions; with them the raw noise stays within ±sqrt(1/2).
    const float Diagonal = 0.70710678f;
    const float RawRange = 0.70710678f;

    static readonly float[] s_gradX = [1f, Diagonal, 0f, -Diagonal, -1f, -Diagonal, 0f, Diagonal];
    static readonly float[] s_gradY = [0f, Diagonal, 1f, Diagonal, 0f, -Diagonal, -1f, -Diagonal];

    // A fixed shuffle of 0..255, repeated once so lookups never wrap by hand.
    static readonly byte[] s_perm = BuildPermutation(0x5EED_D0C5u);

    /// <summary>Two-dimensional gradient noise in [0, 1]; lattice features are one unit apart. Non-finite input gives 0.5.</summary>
    public static float Perlin(float x, float y)
    {
        if (!float.IsFinite(x) || !float.IsFinite(y)) return 0.5f;
        float fx = MathF.Floor(x), fy = MathF.Floor(y);
        float dx = x - fx, dy = y - fy;
        int ix = Wrap256(fx), iy = Wrap256(fy);
        var p = s_perm;
        int a = p[ix] + iy, b = p[ix + 1] + iy;

        float n00 = Dot(p[a], dx, dy);
        float n10 = Dot(p[b], dx - 1f, dy);
        float n01 = Dot(p[a + 1], dx, dy - 1f);
        float n11 = Dot(p[b + 1], dx - 1f, dy - 1f);

        float u = Fade(dx), v = Fade(dy);
        float nx0 = n00 + (n10 - n00) * u;
        float nx1 = n01 + (n11 - n01) * u;
        float n = nx0 + (nx1 - nx0) * v;
        return MathX.Clamp01(0.5f + 0.5f * n / RawRange);
    }

    /// <summary>Several octaves of <see cref="Perlin"/> summed with halving weight and doubling frequency, in [0, 1].</summary>
    public static float Fractal(float x, float y, int octaves)
    {
        octaves = MathX.Clamp(octaves, 1, 12);
        float sum = 0f, weight = 1f, total = 0f, frequency = 1f;
        for (int i = 0; i < octaves; i++)
        {
            sum += (Perlin(x * frequency, y * frequency) - 0.5f) * weight;
            total += weight;
            weight *= 0.5f;
            frequency *= 2f;
        }
        return MathX.Clamp01(0.5f + sum / total);
    }

    static float Dot(int hash, float x, float y)
    {
        int g = hash & 7;
        return s_gradX[g] * x + s_gradY[g] * y;
    }

    static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    // Floors of huge values lose their low bits anyway; the modulo keeps the index in range for every finite input.
    static int Wrap256(float floored)
    {
        float m = floored - 256f * MathF.Floor(floored / 256f);
        return (int)m & 255;
    }

    static byte[] BuildPermutation(uint seed)
    {
        var table = new byte[512];
        for (int i = 0; i < 256; i++) table[i] = (byte)i;
        var rng = new NoiseSource(seed);
        for (int i = 255; i > 0; i--)
        {
            int j = rng.Below(i + 1);
            (table[i], table[j]) = (table[j], table[i]);
        }
        for (int i = 0; i < 256; i++) table[256 + i] = table[i];
        return table;
    }
}

/// <summary>A small fast generator of white noise and draws, independent of the runtime's dice: the same seed gives the same sequence on every machine.</summary>
internal struct NoiseSource(uint seed)
{
    uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>White noise from -1 to 1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>A value from 0 to 1.</summary>
    public float Unit() => (Next() + 1f) * 0.5f;

    public int Below(int n) => n <= 1 ? 0 : Math.Min(n - 1, (int)(Unit() * n));
}
