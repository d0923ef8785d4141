using System.Numerics;

namespace Dorsk.Game.Heroes;

/// <summary>The nearest of a list of places by straight-line distance; on equal distances the first one found stays.</summary>
public static class NearestPick
{
    /// <summary>The index of the nearest place, -1 for an empty list; <paramref name="distance"/> is its distance.</summary>
    public static int Of(Vector3 from, ReadOnlySpan<Vector3> places, out float distance)
    {
        int best = -1;
        distance = float.PositiveInfinity;
        for (int i = 0; i < places.Length; i++)
        {
            float d = Vector3.Distance(from, places[i]);
            if (d < distance)
            {
                distance = d;
                best = i;
            }
        }
        return best;
    }
}
