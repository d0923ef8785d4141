namespace Dorsk.Engine;

/// <summary>Scales and progressions the composer draws on. Degrees count scale steps from the key's root (0 = the tonic).</summary>
internal static class Harmony
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];

    public static readonly int[][] MajorProgressions = [[0, 4, 5, 3], [0, 5, 3, 4], [3, 4, 0, 5], [0, 3, 0, 4]];
    public static readonly int[][] MinorProgressions = [[0, 5, 2, 6], [0, 3, 4, 0], [0, 6, 5, 6], [0, 5, 3, 4]];

    /// <summary>Progressions that sound right with sevenths on every chord.</summary>
    public static readonly int[][] JazzProgressions = [[1, 4, 0, 0], [3, 2, 1, 0], [0, 5, 1, 4], [3, 4, 2, 5]];

    /// <summary>Vamps for funk: two chords that trade places.</summary>
    public static readonly int[][] Vamps = [[0, 0, 3, 3], [0, 3, 0, 4], [0, 0, 6, 3]];

    /// <summary>Power-chord progressions of rock, in a minor key.</summary>
    public static readonly int[][] RockProgressions = [[0, 5, 6, 0], [0, 3, 5, 6], [0, 6, 3, 4], [0, 2, 6, 5]];

    /// <summary>The MIDI note of <paramref name="degree"/> of <paramref name="scale"/> over <paramref name="root"/>, wrapping into other octaves.</summary>
    public static int Note(int[] scale, int root, int degree)
    {
        int octave = Math.DivRem(degree, scale.Length, out int step);
        if (step < 0)
        {
            step += scale.Length;
            octave--;
        }
        return root + 12 * octave + scale[step];
    }
}
