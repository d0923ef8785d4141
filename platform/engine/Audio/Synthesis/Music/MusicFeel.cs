namespace Dorsk.Engine;

/// <summary>How the chords are played.</summary>
internal enum ChordKind
{
    /// <summary>Held for the whole bar.</summary>
    Pad,

    /// <summary>Short bright chords on the pattern's steps.</summary>
    Stabs,

    /// <summary>An electric piano on the pattern's steps, left to ring.</summary>
    Keys,

    /// <summary>A distorted guitar playing root, fifth and octave on the pattern's steps.</summary>
    PowerChords,
}

/// <summary>What plays the melody.</summary>
internal enum LeadKind
{
    None,
    Square,
    Saw,
    Bell,
    Guitar,
}

/// <summary>
/// Drum parts as 16 steps a bar: 'x' a full hit, 'o' a soft one, '.' nothing. A fill replaces the last beat of
/// every fourth bar with a snare run.
/// </summary>
internal sealed record DrumGroove(string Kick, string Snare, string Closed, string Open, float SnareDecay = 0.14f, bool Fill = true);

/// <summary>
/// A bass line as 16 steps a bar: 'r' the chord's root, 'o' its octave, 'f' its fifth, '.' nothing; each note
/// lasts until the next step with a note, shortened by <see cref="Gate"/>.
/// </summary>
internal sealed record BassLine(string Steps, Waveform Wave, float LowPass, float Gate, float Volume = 0.22f);

/// <summary>Everything that makes one piece sound the way it does; drawn from a style and a seed.</summary>
internal sealed record MusicFeel
{
    public float Bpm { get; init; } = 100f;
    public bool Minor { get; init; }

    /// <summary>MIDI note of the key's root in the bass register; chords sit an octave up, the melody two.</summary>
    public int Root { get; init; } = 45;

    public int[][] Progressions { get; init; } = Harmony.MajorProgressions;
    public bool Sevenths { get; init; }
    public DrumGroove? Drums { get; init; }

    /// <summary>Share of a sixteenth by which off-beats come late.</summary>
    public float Swing { get; init; }

    public BassLine? Bass { get; init; }
    public ChordKind Chords { get; init; }

    /// <summary>Steps of a bar on which stabs, keys and power chords play.</summary>
    public string ChordSteps { get; init; } = "x...............";

    public float ChordVolume { get; init; } = 0.06f;
    public float ChordBrightness { get; init; } = 1100f;
    public int ArpPerBar { get; init; }
    public Waveform ArpWave { get; init; } = Waveform.Triangle;
    public LeadKind Lead { get; init; }

    /// <summary>Share of the notes of a melody phrase left silent.</summary>
    public float LeadRests { get; init; } = 0.3f;

    /// <summary>How deep the chords duck on every beat (0 to 1): the pumping of dance music.</summary>
    public float Pump { get; init; }

    public float EchoFeedback { get; init; } = 0.35f;

    /// <summary>Cut-off of a gentle low-pass over the whole mix; 0 for none.</summary>
    public float Warmth { get; init; }

    /// <summary>The hiss and crackle of an old record.</summary>
    public bool Crackle { get; init; }

    public static MusicFeel Of(MusicStyle style, ref NoiseSource rng) => style switch
    {
        MusicStyle.Menu => MusicStyles.Menu(ref rng),
        MusicStyle.Gameplay => MusicStyles.Gameplay(ref rng),
        MusicStyle.Mission => MusicStyles.Mission(ref rng),
        MusicStyle.Pause => MusicStyles.Pause(ref rng),
        MusicStyle.Synthwave => MusicStyles.Synthwave(ref rng),
        MusicStyle.Funk => MusicStyles.Funk(ref rng),
        MusicStyle.LoFi => MusicStyles.LoFi(ref rng),
        MusicStyle.Rock => MusicStyles.Rock(ref rng),
        _ => MusicStyles.Radio(ref rng),
    };
}
