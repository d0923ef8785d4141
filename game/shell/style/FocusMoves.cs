using System.Numerics;

namespace Dorsk.Game.Shell.Style;

/// <summary>A way the focus moves on a screen.</summary>
public enum FocusDirection
{
    None,
    Up,
    Down,
    Left,
    Right,
}

/// <summary>Where an element stands on the screen: its centre and size in screen pixels.</summary>
public readonly record struct FocusSpot(Vector2 Centre, Vector2 Size);

/// <summary>
/// Which element the focus moves to from another, by where they stand on the screen: the nearest one ahead in the
/// direction; one in line with it (their spans across the direction overlap) counts only its distance ahead, one off
/// the line also twice its distance sideways. With none ahead the focus wraps round to the farthest one behind (the top
/// of a list after its bottom).
/// </summary>
public static class FocusMoves
{
    /// <summary>How much farther a step sideways counts than a step ahead, for elements off the line.</summary>
    public const float SidewaysWeight = 2f;

    /// <summary>Centres less than this far ahead count as beside, not ahead (a row of equal buttons).</summary>
    public const float AheadTolerance = 1f;

    public static Vector2 Unit(FocusDirection direction) => direction switch
    {
        FocusDirection.Up => Vector2.UnitY,
        FocusDirection.Down => -Vector2.UnitY,
        FocusDirection.Left => -Vector2.UnitX,
        FocusDirection.Right => Vector2.UnitX,
        _ => Vector2.Zero,
    };

    /// <summary>
    /// The index in <paramref name="spots"/> the focus moves to from <paramref name="from"/> (an index of the same
    /// list), or <paramref name="from"/> when nothing else is there. Screen points, y up.
    /// </summary>
    public static int Next(IReadOnlyList<FocusSpot> spots, int from, FocusDirection direction)
    {
        var d = Unit(direction);
        if (d == Vector2.Zero || from < 0 || from >= spots.Count) return from;
        var side = new Vector2(-d.Y, d.X);
        var origin = spots[from];
        int ahead = -1, behind = -1;
        float bestAhead = float.MaxValue, bestBehind = float.MaxValue;
        for (int i = 0; i < spots.Count; i++)
        {
            if (i == from) continue;
            var delta = spots[i].Centre - origin.Centre;
            float along = Vector2.Dot(delta, d);
            float across = MathF.Abs(Vector2.Dot(delta, side));
            float reach = (MathF.Abs(Vector2.Dot(spots[i].Size, side)) + MathF.Abs(Vector2.Dot(origin.Size, side))) * 0.5f;
            float score = along + (across < reach ? 0f : SidewaysWeight * across);
            if (along > AheadTolerance)
            {
                if (score < bestAhead) (bestAhead, ahead) = (score, i);
            }
            else if (along < -AheadTolerance)
            {
                // The wrap goes to the far end of the same line: most negative along first, then least sideways.
                if (score < bestBehind) (bestBehind, behind) = (score, i);
            }
        }
        return ahead >= 0 ? ahead : behind >= 0 ? behind : from;
    }

    /// <summary>The element a screen starts on: the highest one, the leftmost of a row.</summary>
    public static int First(IReadOnlyList<FocusSpot> spots)
    {
        int best = -1;
        for (int i = 0; i < spots.Count; i++)
        {
            var c = spots[i].Centre;
            if (best < 0) best = i;
            else if (c.Y > spots[best].Centre.Y + AheadTolerance
                || (MathF.Abs(c.Y - spots[best].Centre.Y) <= AheadTolerance && c.X < spots[best].Centre.X)) best = i;
        }
        return best;
    }
}
