namespace Dorsk.Engine;

public enum MusicStyle
{
    /// <summary>Calm and warm: pads, a soft arpeggio, a slow bass and a sparse bell melody.</summary>
    Menu,

    /// <summary>Driving: four-on-the-floor drums, a busy bass and a melody.</summary>
    Gameplay,

    /// <summary>Tense, in a minor key: half-time drums and a pulsing bass.</summary>
    Mission,

    /// <summary>Only a quiet pad and a few bell notes.</summary>
    Pause,

    /// <summary>A song for the radio; the seed picks its key, tempo and feel.</summary>
    Radio,

    /// <summary>Retro synthesisers: a wide pumping pad, octave bass, a saw lead and long echoes.</summary>
    Synthwave,

    /// <summary>Disco drums with open hats, a syncopated bass and chord stabs on the off-beats.</summary>
    Funk,

    /// <summary>Slow swung beats, mellow electric piano chords, a soft bell, warm and crackling.</summary>
    LoFi,

    /// <summary>Fast rock drums, distorted power chords and a guitar lead.</summary>
    Rock,
}
