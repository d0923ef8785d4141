/*
 * Plays one bar of the groove per call, turning each pattern character into a strength through Hit
 * and adding the matching drum sounds at the step's time. The caller goes through the bars and
 * passes the same random source along, which varies the hats slightly. Band reads its chord
 * patterns with Hit as well, so a change to its characters or strengths alters chords too.
 */
namespace Dorsk.Engine;

/// <summary>Kick, snare, hats and crash, played from a groove's step patterns into a looping buffer.</summary>
internal static class DrumKit
{
    public static void Play(Span<float> into, Score score, int bar, ref NoiseSource rng)
    {
        var groove = score.Feel.Drums;
        if (groove is null) return;
        var notes = score.Notes;
        // Falls on the last bar of each group of four, and pieces under four bars have none.
        bool fill = groove.Fill && score.Bars >= 4 && bar % 4 == 3;
        for (int step = 0; step < Score.StepsPerBar; step++)
        {
            float t = score.StepTime(bar, step);
            // A drum machine's few samples per drum: hits of one step sound alike from bar to bar.
            uint seed = (uint)(step % 4);
            float kick = Hit(groove.Kick, step);
            if (kick > 0f) Kick(notes, into, t, kick);
            // In a fill, steps from 12 on ignore the snare pattern and grow louder: 0.45, 0.6,
            // 0.75, 0.9.
            float snare = fill && step >= 12 ? 0.45f + 0.15f * (step - 12) : Hit(groove.Snare, step);
            if (snare > 0f) Snare(notes, into, t, snare, groove.SnareDecay, seed);
            // Drawn on every step, even without a hat, so editing a hat pattern does not shift
            // later draws. Both hats of a step share the value.
            float human = 0.85f + 0.15f * rng.Unit();
            float closed = Hit(groove.Closed, step);
            if (closed > 0f) ClosedHat(notes, into, t, closed * human, seed);
            float open = Hit(groove.Open, step);
            if (open > 0f) OpenHat(notes, into, t, open * human, seed);
        }
        // Marks bars 0, 8, 16 and so on, in pieces of at least eight bars.
        if (score.Bars >= 8 && bar % 8 == 0) Crash(notes, into, score.StepTime(bar, 0), 9000u);
    }

    /// <summary>How hard a pattern hits on a step: 1 for 'x', 0.45 for 'o', 0 otherwise (also past the pattern's end).</summary>
    public static float Hit(string pattern, int step)
    {
        // A short pattern is silent for the rest of the bar rather than repeating. The step must
        // not be negative.
        if (step >= pattern.Length) return 0f;
        return pattern[step] switch
        {
            'x' => 1f,
            'o' => 0.45f,
            _ => 0f,
        };
    }

    static void Kick(NoteCache notes, Span<float> into, float at, float velocity)
    {
        notes.Add(into, at, new Tone { Frequency = 118f, EndFrequency = 42f, Hold = 0.01f, Envelope = new Envelope(0.001f, 0.22f, 0f, 0.05f), Volume = 0.55f * velocity });
        notes.Add(into, at, new NoiseBurst { Hold = 0.002f, Envelope = Envelope.Hit(0.008f), HighPass = 3000f, Volume = 0.05f * velocity, Seed = 77u });
    }

    /// <summary>
    /// Noise between 1,200 and 8,000 Hz gives the rattle, and a tone sliding from 190 to 160 Hz the
    /// body. Offsets of 500 here, 100 and 200 for the hats keep their seeds apart.
    /// </summary>
    static void Snare(NoteCache notes, Span<float> into, float at, float velocity, float decay, uint seed)
    {
        notes.Add(into, at, new NoiseBurst { Hold = 0.01f, Envelope = Envelope.Hit(decay), HighPass = 1200f, LowPass = 8000f, Volume = 0.22f * velocity, Seed = seed + 500u });
        notes.Add(into, at, new Tone { Frequency = 190f, EndFrequency = 160f, Hold = 0.01f, Envelope = Envelope.Hit(0.08f), Volume = 0.16f * velocity });
    }

    static void ClosedHat(NoteCache notes, Span<float> into, float at, float velocity, uint seed) =>
        notes.Add(into, at, new NoiseBurst { Hold = 0.005f, Envelope = Envelope.Hit(0.035f), HighPass = 7000f, Volume = 0.09f * velocity, Seed = seed + 100u });

    static void OpenHat(NoteCache notes, Span<float> into, float at, float velocity, uint seed) =>
        notes.Add(into, at, new NoiseBurst { Hold = 0.02f, Envelope = Envelope.Hit(0.22f), HighPass = 6500f, Volume = 0.07f * velocity, Seed = seed + 200u });

    static void Crash(NoteCache notes, Span<float> into, float at, uint seed) =>
        notes.Add(into, at, new NoiseBurst { Hold = 0.01f, Envelope = new Envelope(0.001f, 1.2f, 0f, 0.3f), HighPass = 4500f, Volume = 0.12f, Seed = seed });
}
