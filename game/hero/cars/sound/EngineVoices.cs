using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Cars;

/// <summary>The engine sound's rules: the pitch for how hard an engine works, and which few cars are near enough to be heard.</summary>
public static class EngineVoices
{
    /// <summary>The loop's pitch at idle and at the top of the engine's range (the loop itself is an engine at about 1,500 rpm).</summary>
    public const float IdlePitch = 0.6f, TopPitch = 2.5f;

    /// <summary>The pitch for a share of the engine's range (0 idle, 1 the top); outside it, held at the ends.</summary>
    public static float Pitch(float share) => float.IsFinite(share) ? MathX.Lerp(IdlePitch, TopPitch, MathX.Clamp01(share)) : IdlePitch;

    /// <summary>The share of the range <paramref name="idle"/> to <paramref name="top"/> that <paramref name="rpm"/> stands at.</summary>
    public static float Share(float rpm, float idle, float top) => top > idle ? (MathF.Abs(rpm) - idle) / (top - idle) : 0f;

    /// <summary>
    /// Fills <paramref name="chosen"/> with the indices of the nearest <paramref name="positions"/> within
    /// <paramref name="range"/> of the listener, nearest first, and answers how many there are (at most the span's length).
    /// </summary>
    public static int Nearest(ReadOnlySpan<Vector3> positions, Vector3 listener, float range, Span<int> chosen, Span<float> distances)
    {
        int count = 0, room = Math.Min(chosen.Length, distances.Length);
        float limit = range * range;
        for (int i = 0; i < positions.Length; i++)
        {
            float d = Vector3.DistanceSquared(positions[i], listener);
            if (!(d <= limit) || room == 0) continue;
            if (count == room && d >= distances[count - 1]) continue;
            int at = count < room ? count++ : count - 1;
            while (at > 0 && distances[at - 1] > d)
            {
                distances[at] = distances[at - 1];
                chosen[at] = chosen[at - 1];
                at--;
            }
            distances[at] = d;
            chosen[at] = i;
        }
        return count;
    }
}
