/*
 * Turns a random source into a MusicFeel, the full settings of one piece, with one method per
 * style. MusicFeel.Of calls the method for the style, and the same source then goes on to choose
 * chords, drum details and melody. Initializers run from top to bottom, so the order and number of
 * draws are part of the result: adding, removing or moving one changes what a seed gives.
 * Properties a style leaves out keep MusicFeel's defaults, such as null drums and bass.
 */
namespace Dorsk.Engine;

/// <summary>
/// The style book: for each style the ranges a seed picks from (tempo, key, patterns), so pieces of one style
/// share a character and still differ from each other.
/// </summary>
internal static class MusicStyles
{
    static float Between(ref NoiseSource rng, float low, float high) => low + (high - low) * rng.Unit();

    /// <summary>
    /// The span counts keys and is no upper bound: lowest 45 with span 8 gives 45 to 52.
    /// </summary>
    static int Key(ref NoiseSource rng, int lowest, int span) => lowest + rng.Below(span);

    /// <summary>
    /// A value listed twice is picked twice as often, as 8 is in Menu's [8, 8, 16]; the array must
    /// not be empty.
    /// </summary>
    static T Pick<T>(ref NoiseSource rng, T[] choices) => choices[rng.Below(choices.Length)];

    /// <summary>
    /// Four characters make a beat, so index 4 is beat two and index 12 beat four, where this snare
    /// falls.
    /// </summary>
    static readonly DrumGroove s_floor = new("x...x...x...x...", "....x.......x...", "o.x.o.x.o.x.o.x.", "");
    static readonly DrumGroove s_floorBusy = new("x...x...x...x..o", "....x.......x...", "oxoxoxoxoxoxoxox", "......x.......x.");
    /// <summary>
    /// The only snare hit, at index 8, is on beat three instead of two and four, which makes the
    /// bar feel half as fast.
    /// </summary>
    static readonly DrumGroove s_halfTime = new("x.....x...x.....", "........x.......", "x.o.x.o.x.o.x.o.", "", 0.2f);
    static readonly DrumGroove s_retro = new("x...x...x...x...", "....x.......x...", "x.x.x.x.x.x.x.x.", "", 0.32f);
    static readonly DrumGroove s_disco = new("x...x...x...x...", "....x.......x...", "oooooooooooooooo", "..x...x...x...x.");
    /// <summary>
    /// Fill is off, so the soft snare on step 15 also sounds in every fourth bar, whose last beat a
    /// fill would replace.
    /// </summary>
    static readonly DrumGroove s_breakbeat = new("x.....x...x.....", "....x..o....x..o", "x.x.x.x.x.x.x.x.", "", 0.16f, Fill: false);
    static readonly DrumGroove s_rock = new("x.....x.x.....x.", "....x.......x...", "x.x.x.x.x.x.x.x.", "", 0.18f);
    static readonly DrumGroove s_rockDouble = new("x.x...x.x.x...x.", "....x.......x...", "xxxxxxxxxxxxxxxx", "", 0.18f);

    public static MusicFeel Menu(ref NoiseSource rng) => new()
    {
        Bpm = Between(ref rng, 82f, 94f),
        Root = Key(ref rng, 45, 8),
        Progressions = Harmony.MajorProgressions,
        Bass = Pick(ref rng, [new BassLine("r.......f.......", Waveform.Triangle, 600f, 0.9f, 0.26f), new BassLine("r.....r.....f...", Waveform.Triangle, 600f, 0.85f, 0.26f)]),
        Chords = ChordKind.Pad,
        ChordVolume = 0.07f,
        ArpPerBar = Pick(ref rng, [8, 8, 16]),
        Lead = rng.Unit() < 0.6f ? LeadKind.Bell : LeadKind.None,
        LeadRests = 0.55f,
    };

    /// <summary>
    /// Pump 0.3 takes the pad down to 0.7 of its level at the deepest point of each beat.
    /// </summary>
    public static MusicFeel Gameplay(ref NoiseSource rng) => new()
    {
        Bpm = Between(ref rng, 116f, 128f),
        Minor = true,
        Root = Key(ref rng, 40, 8),
        Progressions = Harmony.MinorProgressions,
        Drums = rng.Unit() < 0.5f ? s_floor : s_floorBusy,
        Bass = Pick(ref rng, [new BassLine("r.r.r.r.r.r.r.o.", Waveform.Saw, 520f, 0.7f), new BassLine("r.ror.ror.ror.ro", Waveform.Saw, 560f, 0.6f), new BassLine("r..r..r.r..r..o.", Waveform.Saw, 520f, 0.75f)]),
        Chords = ChordKind.Pad,
        ChordVolume = 0.05f,
        ArpPerBar = 16,
        Lead = LeadKind.Square,
        Pump = 0.3f,
    };

    public static MusicFeel Mission(ref NoiseSource rng) => new()
    {
        Bpm = Between(ref rng, 128f, 140f),
        Minor = true,
        Root = Key(ref rng, 38, 7),
        Progressions = Harmony.MinorProgressions,
        Drums = s_halfTime,
        Bass = Pick(ref rng, [new BassLine("r.rr.rr.r.rr.rr.", Waveform.Saw, 480f, 0.6f), new BassLine("rrrrrrrrrrrrrrro", Waveform.Saw, 440f, 0.55f)]),
        Chords = ChordKind.Pad,
        ChordVolume = 0.06f,
        ChordBrightness = 800f,
        ArpPerBar = 8,
        ArpWave = Waveform.Square,
        Lead = rng.Unit() < 0.5f ? LeadKind.Saw : LeadKind.None,
        LeadRests = 0.5f,
        Pump = 0.2f,
    };

    /// <summary>
    /// With drums and bass null and no arpeggio, pad and bell are left; tempo and key are the only
    /// draws made here.
    /// </summary>
    public static MusicFeel Pause(ref NoiseSource rng) => new()
    {
        Bpm = Between(ref rng, 64f, 74f),
        Root = Key(ref rng, 48, 6),
        Progressions = Harmony.MajorProgressions,
        Chords = ChordKind.Pad,
        ChordVolume = 0.09f,
        Lead = LeadKind.Bell,
        LeadRests = 0.75f,
    };

    public static MusicFeel Synthwave(ref NoiseSource rng) => new()
    {
        Bpm = Between(ref rng, 96f, 110f),
        Minor = true,
        Root = Key(ref rng, 40, 7),
        Progressions = Harmony.MinorProgressions,
        Drums = s_retro,
        Bass = Pick(ref rng, [new BassLine("r.o.r.o.r.o.r.o.", Waveform.Saw, 700f, 0.7f), new BassLine("r.r.r.r.r.r.r.r.", Waveform.Saw, 650f, 0.8f)]),
        Chords = ChordKind.Pad,
        ChordVolume = 0.07f,
        ChordBrightness = 2200f,
        ArpPerBar = 16,
        ArpWave = Waveform.Saw,
        Lead = LeadKind.Saw,
        LeadRests = 0.35f,
        Pump = 0.55f,
        EchoFeedback = 0.45f,
    };

    /// <summary>
    /// Swing 0.12 delays steps 2, 6, 10 and 14, where the first stab pattern plays, by 0.12 of a
    /// sixteenth, about 16 ms at 110 beats per minute; odd steps get half of that. Sevenths makes
    /// the chords four notes instead of three.
    /// </summary>
    public static MusicFeel Funk(ref NoiseSource rng) => new()
    {
        Bpm = Between(ref rng, 106f, 118f),
        Minor = true,
        Root = Key(ref rng, 40, 6),
        Progressions = Harmony.Vamps,
        Sevenths = true,
        Drums = s_disco,
        Swing = 0.12f,
        Bass = Pick(ref rng, [new BassLine("r..r.or.r..fr.o.", Waveform.Square, 900f, 0.5f, 0.2f), new BassLine("r.r..ro.r..r.fo.", Waveform.Square, 900f, 0.5f, 0.2f)]),
        Chords = ChordKind.Stabs,
        ChordSteps = Pick(ref rng, ["..x...x...x...x.", "..x..x....x..x.x"]),
        ChordVolume = 0.06f,
        ChordBrightness = 2400f,
        Lead = rng.Unit() < 0.5f ? LeadKind.Square : LeadKind.None,
        LeadRests = 0.45f,
    };

    /// <summary>
    /// A Warmth above 0 turns on the low-pass over the whole mix; the crackle is added after that
    /// step, so the filter does not dull it.
    /// </summary>
    public static MusicFeel LoFi(ref NoiseSource rng) => new()
    {
        Bpm = Between(ref rng, 74f, 88f),
        Root = Key(ref rng, 43, 8),
        Progressions = Harmony.JazzProgressions,
        Sevenths = true,
        Drums = s_breakbeat,
        Swing = 0.3f,
        Bass = new BassLine("r.....r...f.....", Waveform.Sine, 400f, 0.9f, 0.34f),
        Chords = ChordKind.Keys,
        ChordSteps = Pick(ref rng, ["x.........x.....", "x.....x.........", "x...........x..."]),
        ChordVolume = 0.08f,
        Lead = LeadKind.Bell,
        LeadRests = 0.5f,
        Warmth = 3000f,
        Crackle = true,
        EchoFeedback = 0.3f,
    };

    /// <summary>
    /// PowerChords and Guitar each get a stem of their own in MusicLoop.Compose, where it is
    /// brought to full level, clipped and added back at a fixed gain, so the distortion leaves the
    /// other parts alone.
    /// </summary>
    public static MusicFeel Rock(ref NoiseSource rng) => new()
    {
        Bpm = Between(ref rng, 128f, 144f),
        Minor = true,
        Root = Key(ref rng, 40, 6),
        Progressions = Harmony.RockProgressions,
        Drums = rng.Unit() < 0.6f ? s_rock : s_rockDouble,
        Bass = new BassLine("r.r.r.r.r.r.r.r.", Waveform.Saw, 700f, 0.8f, 0.24f),
        Chords = ChordKind.PowerChords,
        ChordSteps = Pick(ref rng, ["x.x.x.x.x.x.x.x.", "x..x..x.x..x..x.", "x.xxx.xxx.xxx.xx"]),
        ChordVolume = 0.11f,
        Lead = LeadKind.Guitar,
        LeadRests = 0.35f,
        EchoFeedback = 0.2f,
    };

    /// <summary>The seed alone decides: any key, tempo and mix of the parts.</summary>
    public static MusicFeel Radio(ref NoiseSource rng)
    {
        // Drawn ahead because it decides two properties: separate draws could pair a minor scale
        // with the major progressions.
        bool minor = rng.Unit() < 0.5f;
        // The tempo is a whole number from 92 to 128, and shifting 8 by 0 or 1 gives 8 or 16
        // arpeggio notes.
        return new MusicFeel
        {
            Bpm = 92f + rng.Below(37),
            Minor = minor,
            Root = Key(ref rng, 43, 8),
            Progressions = minor ? Harmony.MinorProgressions : Harmony.MajorProgressions,
            Drums = rng.Unit() < 0.6f ? s_floor : s_rock,
            Bass = new BassLine(rng.Unit() < 0.5f ? "r...r...r...r..." : "r.r.r.r.r.r.r.r.", Waveform.Saw, 520f, 0.7f),
            Chords = ChordKind.Pad,
            ChordVolume = 0.05f,
            ArpPerBar = 8 << rng.Below(2),
            Lead = LeadKind.Square,
        };
    }
}
