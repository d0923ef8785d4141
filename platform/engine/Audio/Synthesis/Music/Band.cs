/*
 * Adds the pitched parts of a score to buffers the caller supplies. Chords, Bass and Arpeggio
 * write one bar per call, so the caller steps through the bars, while Melody writes the whole
 * piece at once because its phrases are drawn up front and reused. The score supplies timing,
 * scale and the chord of each bar, and its Feel selects the patterns and sounds. Notes are mixed
 * in through score.Notes.
 */
namespace Dorsk.Engine;

/// <summary>The pitched players of a piece: chords (pad, stabs, keys, power chords), bass, arpeggio and melody.</summary>
internal static class Band
{
    /// <summary>
    /// Only power chords go to the drive buffer; pads, stabs and keys go to the pad buffer, so the
    /// two can be processed apart.
    /// </summary>
    public static void Chords(Span<float> pad, Span<float> drive, Score score, int bar)
    {
        var feel = score.Feel;
        int root = feel.Root + 12;
        if (feel.Chords == ChordKind.Pad)
        {
            // One chord fills the bar and no step pattern is read. The hold stops 0.05 s short of
            // the bar, but the 0.8 s release of Envelope.Pad carries it 0.75 s into the next,
            // blending the chords.
            for (int k = 0; k < score.ChordSize; k++)
            {
                score.Notes.Add(pad, bar * score.Bar, new Tone
                {
                    Wave = Waveform.Saw, Frequency = Synth.MidiToHz(score.ChordTone(bar, k, root)), Hold = score.Bar - 0.05f,
                    Envelope = Envelope.Pad, Volume = feel.ChordVolume, LowPass = feel.ChordBrightness, DetuneCents = 9f,
                });
            }
            return;
        }
        var steps = feel.ChordSteps;
        for (int step = 0; step < Score.StepsPerBar; step++)
        {
            float velocity = DrumKit.Hit(steps, step);
            if (velocity <= 0f) continue;
            float at = score.StepTime(bar, step);
            // Time up to the next hit, used by the keys alone; stabs and power chords have fixed
            // lengths. With hits on steps 0 and 4, the first is held for four sixteenths.
            float held = (NextHit(steps, step) - step) * score.Sixteenth;
            switch (feel.Chords)
            {
                case ChordKind.Stabs:
                    for (int k = 0; k < score.ChordSize; k++)
                        score.Notes.Add(pad, at, new Tone { Wave = Waveform.Square, Frequency = Synth.MidiToHz(score.ChordTone(bar, k, root)), Hold = score.Sixteenth * 0.6f, Envelope = new Envelope(0.003f, 0.08f, 0.3f, 0.05f), Volume = feel.ChordVolume * velocity, LowPass = feel.ChordBrightness });
                    break;
                case ChordKind.Keys:
                    for (int k = 0; k < score.ChordSize; k++) ElectricPiano(score.Notes, pad, at, Synth.MidiToHz(score.ChordTone(bar, k, root)), held, feel.ChordVolume * velocity);
                    break;
                default:
                    // Takes just the chord's root from the scale, since PowerChord adds the fifth
                    // and octave itself and leaves out the third.
                    PowerChord(score.Notes, drive, at, Synth.MidiToHz(Harmony.Note(score.Scale, feel.Root + 12, score.ChordOfBar[bar])), score.Sixteenth * 0.85f, feel.ChordVolume * velocity);
                    break;
            }
        }
    }

    // The step of the next hit after this one, or the end of the bar.
    static int NextHit(string steps, int step)
    {
        // Looks no further than this bar, so the last hit is held to the bar line even if the next
        // bar opens with a rest.
        for (int s = step + 1; s < Score.StepsPerBar; s++)
        {
            if (DrumKit.Hit(steps, s) > 0f) return s;
        }
        return Score.StepsPerBar;
    }

    /// <summary>
    /// Layers a body that settles at 15 % while held, an octave that falls to silence even under a
    /// long hold, and a brief, faint strike at seven times the pitch.
    /// </summary>
    static void ElectricPiano(NoteCache notes, Span<float> into, float at, float hz, float held, float volume)
    {
        notes.Add(into, at, new Tone { Frequency = hz, Hold = held, Envelope = new Envelope(0.004f, 1.4f, 0.15f, 0.35f), Volume = volume });
        notes.Add(into, at, new Tone { Frequency = hz * 2f, Hold = held, Envelope = new Envelope(0.002f, 0.5f, 0f, 0.2f), Volume = volume * 0.3f });
        notes.Add(into, at, new Tone { Frequency = hz * 7f, Hold = 0.01f, Envelope = Envelope.Hit(0.05f), Volume = volume * 0.06f });
    }

    static void PowerChord(NoteCache notes, Span<float> into, float at, float rootHz, float held, float volume)
    {
        // 1.4983 is 2^(7/12), a fifth of seven equal-tempered semitones. Each of the three notes
        // gets the full volume, so their levels add up.
        foreach (float ratio in (ReadOnlySpan<float>)[1f, 1.4983f, 2f])
            notes.Add(into, at, new Tone { Wave = Waveform.Saw, Frequency = rootHz * ratio, Hold = held, Envelope = new Envelope(0.002f, 0.2f, 0.6f, 0.04f), Volume = volume, DetuneCents = 6f });
    }

    public static void Bass(Span<float> into, Score score, int bar)
    {
        var line = score.Feel.Bass;
        if (line is null) return;
        int root = Harmony.Note(score.Scale, score.Feel.Root, score.ChordOfBar[bar]);
        for (int step = 0; step < Score.StepsPerBar && step < line.Steps.Length; step++)
        {
            // Letters pick the chord's root, its octave or its fifth. Any other character gives -1
            // and starts no note, including a '.' that has no note before it to lengthen.
            int note = line.Steps[step] switch
            {
                'r' => root,
                'o' => root + 12,
                'f' => root + 7,
                _ => -1,
            };
            if (note < 0) continue;
            // Each '.' lengthens the note by one step, and any other character or the end of the
            // bar or pattern stops it. In "r..o" the root spans three sixteenths, which Gate then
            // scales.
            int next = step + 1;
            while (next < line.Steps.Length && next < Score.StepsPerBar && line.Steps[next] == '.') next++;
            float held = (next - step) * score.Sixteenth * line.Gate;
            // For waves other than sine the decay grows with the held time, so short and long
            // notes fall by a similar amount before release.
            var envelope = line.Wave == Waveform.Sine ? new Envelope(0.01f, 0.4f, 0.6f, 0.08f) : new Envelope(0.005f, held * 1.5f + 0.02f, 0.35f, 0.05f);
            score.Notes.Add(into, score.StepTime(bar, step), new Tone { Wave = line.Wave, Frequency = Synth.MidiToHz(note), Hold = held, Envelope = envelope, Volume = line.Volume, LowPass = line.LowPass });
        }
    }

    public static void Arpeggio(Span<float> into, Score score, int bar)
    {
        var feel = score.Feel;
        // Also keeps the division below from a zero count.
        if (feel.ArpPerBar <= 0) return;
        float step = score.Bar / feel.ArpPerBar;
        int span = score.ChordSize * 2;
        bool bright = feel.ArpWave != Waveform.Triangle;
        for (int i = 0; i < feel.ArpPerBar; i++)
        {
            // Runs up the chord through two octaves and starts one tone higher each bar. With
            // three chord tones the span is 6, so bar 1 begins at tone 1, and tone 4 is the second
            // chord tone in the upper octave.
            int tone = (i + bar) % span;
            int octave = tone < score.ChordSize ? 24 : 36;
            int note = score.ChordTone(bar, tone % score.ChordSize, feel.Root + octave);
            score.Notes.Add(into, bar * score.Bar + i * step, new Tone
            {
                Wave = feel.ArpWave, Frequency = Synth.MidiToHz(note), Hold = step * 0.4f,
                Envelope = new Envelope(0.003f, step * 2f, 0f, 0.05f), Volume = bright ? 0.04f : 0.07f, LowPass = bright ? 2600f : 3200f,
            });
        }
    }

    /// <summary>
    /// A walk over the pentatonic notes of the key, in eighths with rests. Each section has its own two-bar phrase,
    /// repeated with variations in every fourth bar.
    /// </summary>
    public static void Melody(Span<float> into, Score score, ref NoiseSource rng)
    {
        var feel = score.Feel;
        if (feel.Lead == LeadKind.None) return;
        // These are scale degrees, not semitones: in the minor scale 0, 2, 3, 4, 6 give 0, 3, 5, 7
        // and 10 semitones.
        int[] pentatonic = feel.Minor ? [0, 2, 3, 4, 6] : [0, 1, 2, 4, 5];
        float step = score.Bar / 8f;
        var phrases = new int[score.Sections][];
        // All phrases are drawn before any bar is written. The order of draws decides the tune, so
        // an added or moved draw changes every later one.
        for (int s = 0; s < phrases.Length; s++) phrases[s] = Phrase(ref rng, feel.LeadRests);
        for (int b = 0; b < score.Bars; b++)
        {
            var phrase = phrases[score.SectionOf(b)];
            for (int i = 0; i < 8; i++)
            {
                // Even bars play the first eight entries of the phrase, odd bars the last eight.
                int p = phrase[(b % 2) * 8 + i];
                // In every fourth bar, a draw below 0.35 swaps a note for a rest or a rest for a
                // random note.
                if (b % 4 == 3 && rng.Unit() < 0.35f) p = p < 0 ? rng.Below(10) : -1;
                if (p < 0) continue;
                // Five positions make an octave of seven degrees. In minor, position 7 gives 3 + 7
                // = 10, which is 17 semitones above the melody's root.
                int degree = pentatonic[p % 5] + 7 * (p / 5);
                float hz = Synth.MidiToHz(Harmony.Note(score.Scale, feel.Root + 24, degree));
                float at = score.StepTime(b, i * 2);
                Lead(score.Notes, into, at, hz, step, feel.Lead);
            }
        }
    }

    /// <summary>
    /// Returns sixteen eighths, with -1 for a rest. The walk moves on during rests too, and the
    /// clamp keeps it within two pentatonic octaves, positions 0 to 9.
    /// </summary>
    static int[] Phrase(ref NoiseSource rng, float rests)
    {
        int position = 2;
        var phrase = new int[16];
        for (int i = 0; i < phrase.Length; i++)
        {
            position = Math.Clamp(position + rng.Below(5) - 2, 0, 9);
            phrase[i] = rng.Unit() < rests ? -1 : position;
        }
        return phrase;
    }

    /// <summary>
    /// The bell has fixed times and ignores the step; the other leads hold for 80 to 90 % of it,
    /// leaving room before the next eighth.
    /// </summary>
    static void Lead(NoteCache notes, Span<float> into, float at, float hz, float step, LeadKind kind)
    {
        switch (kind)
        {
            case LeadKind.Bell:
                notes.Add(into, at, new Tone { Frequency = hz, Hold = 0.02f, Envelope = new Envelope(0.002f, 0.7f, 0f, 0.3f), Volume = 0.11f });
                notes.Add(into, at, new Tone { Frequency = hz * 4f, Hold = 0.01f, Envelope = new Envelope(0.001f, 0.12f, 0f, 0.05f), Volume = 0.03f });
                break;
            case LeadKind.Saw:
                notes.Add(into, at, new Tone { Wave = Waveform.Saw, Frequency = hz, Hold = step * 0.85f, Envelope = new Envelope(0.01f, 0.2f, 0.6f, 0.12f), Volume = 0.06f, LowPass = 2600f, DetuneCents = 12f, VibratoRate = 5f, VibratoDepth = 0.004f });
                break;
            case LeadKind.Guitar:
                notes.Add(into, at, new Tone { Wave = Waveform.Saw, Frequency = hz, Hold = step * 0.9f, Envelope = new Envelope(0.004f, 0.3f, 0.7f, 0.1f), Volume = 0.05f, VibratoRate = 6f, VibratoDepth = 0.008f });
                break;
            default:
                notes.Add(into, at, new Tone { Wave = Waveform.Square, Frequency = hz, Hold = step * 0.8f, Envelope = new Envelope(0.01f, 0.15f, 0.5f, 0.08f), Volume = 0.08f, LowPass = 2400f, VibratoRate = 5.5f, VibratoDepth = 0.004f });
                break;
        }
    }
}
