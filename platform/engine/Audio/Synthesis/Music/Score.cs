namespace Dorsk.Engine;

/// <summary>
/// One piece laid out in time: its feel, tempo, scale, the chord of every bar and the section each bar belongs
/// to (pieces of 16 bars or more have a second section with its own progression and melody).
/// </summary>
internal sealed class Score
{
    public const int StepsPerBar = 16;

    public Score(MusicFeel feel, int bars, ref NoiseSource rng)
    {
        Feel = feel;
        Bars = bars;
        Beat = 60f / feel.Bpm;
        Bar = Beat * 4f;
        Sixteenth = Beat / 4f;
        Scale = feel.Minor ? Harmony.Minor : Harmony.Major;
        Sections = bars >= 16 ? 2 : 1;
        var first = feel.Progressions[rng.Below(feel.Progressions.Length)];
        var second = feel.Progressions[rng.Below(feel.Progressions.Length)];
        if (ReferenceEquals(first, second) && feel.Progressions.Length > 1) second = feel.Progressions[(Array.IndexOf(feel.Progressions, first) + 1) % feel.Progressions.Length];
        ChordOfBar = new int[bars];
        for (int b = 0; b < bars; b++)
        {
            var progression = SectionOf(b) == 0 ? first : second;
            ChordOfBar[b] = progression[b % progression.Length];
        }
    }

    public MusicFeel Feel { get; }

    /// <summary>Every note of the piece rendered once, mixed as often as it is played.</summary>
    public NoteCache Notes { get; } = new();
    public int Bars { get; }
    public float Beat { get; }
    public float Bar { get; }
    public float Sixteenth { get; }
    public int[] Scale { get; }
    public int[] ChordOfBar { get; }
    public int Sections { get; }

    /// <summary>Samples in the whole piece: bars times the bar's length, so the end meets the start on the beat.</summary>
    public int SampleCount => LengthOf(Feel, Bars);

    public static int LengthOf(MusicFeel feel, int bars) => Math.Max(1, Synth.ToIndex(60f / feel.Bpm * 4f * bars));

    /// <summary>Sections are eight bars long and alternate.</summary>
    public int SectionOf(int bar) => Sections == 1 ? 0 : bar / 8 % 2;

    /// <summary>When step <paramref name="step"/> (sixteenths) of bar <paramref name="bar"/> falls, with the off-beats swung.</summary>
    public float StepTime(int bar, int step)
    {
        float t = bar * Bar + step * Sixteenth;
        if (step % 4 == 2) t += Feel.Swing * Sixteenth;
        else if (step % 2 == 1) t += Feel.Swing * Sixteenth * 0.5f;
        return t;
    }

    /// <summary>MIDI note of chord tone <paramref name="tone"/> (0 root, 1 third, 2 fifth, 3 seventh) of bar <paramref name="bar"/>, over <paramref name="root"/>.</summary>
    public int ChordTone(int bar, int tone, int root) => Harmony.Note(Scale, root, ChordOfBar[bar] + 2 * tone);

    /// <summary>Chord tones played: three, or four with sevenths.</summary>
    public int ChordSize => Feel.Sevenths ? 4 : 3;
}
