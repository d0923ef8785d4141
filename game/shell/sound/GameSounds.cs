using System.Collections.Concurrent;
using Dorsk.Engine;

namespace Dorsk.Game.Shell.Sound;

/// <summary>
/// Every sound the game plays, by resource name. Nothing is recorded: each name stands for a recipe of the
/// engine's synthesiser, made once per run (on a worker thread, shared by every runtime of the process) and then
/// kept. <see cref="Register"/> makes the names loadable in a runtime; <see cref="Clip"/> hands a clip out at once
/// (music still being made plays from its start as soon as it is ready); <see cref="Audio.LoadClipAsync"/> loads
/// one in the background; <see cref="Prefetch"/> makes them all in idle time.
/// </summary>
public static class GameSounds
{
    public const string ButtonClick = "ui/click";
    public const string TimerBeep = "ui/timer-beep";
    public const string Coin = "ui/coin";
    public const string Reward = "ui/reward";

    public const string LevelComplete = "jingle/level-complete";
    public const string LevelFailed = "jingle/level-failed";
    public const string MissionWon = "jingle/mission-won";
    public const string MissionLost = "jingle/mission-lost";

    public const string PauseMusic = "music/pause";
    public static readonly string[] MenuMusic = ["music/menu/1", "music/menu/2", "music/menu/3"];
    public static readonly string[] GameplayMusic = ["music/gameplay/1", "music/gameplay/2", "music/gameplay/3"];
    public static readonly string[] MissionMusic = ["music/mission/1", "music/mission/2"];

    public const string ObjectCollected = "sfx/collect";
    public const string CarEngine = "sfx/car/engine";
    public const string CarDoorOpen = "sfx/car/door-open";
    public const string CarDoorClose = "sfx/car/door-close";
    public const string CarSkid = "sfx/car/skid";
    public static readonly string[] CarHits = ["sfx/car/hit/1", "sfx/car/hit/2", "sfx/car/hit/3"];
    public const string PoliceSiren = "sfx/police/siren";
    public const string PoliceSirenYelp = "sfx/police/siren-yelp";
    public const string HelicopterRotor = "sfx/police/helicopter";
    public const string Gunshot = "sfx/gunshot";
    public const string RopeThrow = "sfx/rope/throw";
    public const string RopeHook = "sfx/rope/hook";
    public const string Whoosh = "sfx/whoosh";
    public static readonly string[] Punches = ["sfx/hit/punch/1", "sfx/hit/punch/2", "sfx/hit/punch/3"];
    public static readonly string[] Explosions = ["sfx/explosion/1", "sfx/explosion/2", "sfx/explosion/3"];
    public static readonly string[] MenCries = ["sfx/cry/man/1", "sfx/cry/man/2", "sfx/cry/man/3"];
    public static readonly string[] WomenCries = ["sfx/cry/woman/1", "sfx/cry/woman/2", "sfx/cry/woman/3"];

    /// <summary>What a name is: how it is made, and its length in samples when that is known before it is made (0 when not).</summary>
    public sealed record Entry(string Name, SoundKind Kind, Func<ClipSamples> Make, int SampleCount);

    static readonly ConcurrentDictionary<string, Lazy<ClipSamples>> s_made = new(StringComparer.Ordinal);

    /// <summary>Every named sound, in a fixed order.</summary>
    public static IReadOnlyList<Entry> All { get; } = Catalogue.Build();

    public static IEnumerable<string> Names => All.Select(e => e.Name);

    /// <summary>
    /// Makes every name loadable in <paramref name="rt"/>; again on the same runtime does nothing. Sounds are made
    /// once for the whole process, unless <paramref name="shareMade"/> is false: then this runtime makes its own, as a
    /// single run of the game does (for measuring what making them costs).
    /// </summary>
    public static void Register(Runtime rt, bool shareMade = true)
    {
        if (rt.GetModule<Registered>() is not null) return;
        rt.AddModule(new Registered());
        var library = AudioSystem.Of(rt).Library;
        foreach (var entry in All)
        {
            var make = shareMade ? Shared(entry) : entry.Make;
            if (entry.SampleCount > 0) library.Register(entry.Name, make, entry.SampleCount, Synth.Rate);
            else library.Register(entry.Name, make);
        }
    }

    /// <summary>Starts making every sound in idle time, so each is ready when first played.</summary>
    public static void Prefetch(Runtime rt)
    {
        Register(rt);
        foreach (var entry in All) AudioSystem.Of(rt).Library.Prefetch(entry.Name);
    }

    /// <summary>The named clip of the current runtime, now (see <see cref="AudioLibrary.Get"/>); null, with a warning, for an unknown name.</summary>
    public static AudioClip? Clip(string name)
    {
        Register(Runtime.Current);
        return Audio.Clip(name);
    }

    /// <summary>The named clips, in order, unknown names left out.</summary>
    public static List<AudioClip> Clips(IEnumerable<string> names)
    {
        var clips = new List<AudioClip>();
        foreach (var name in names)
        {
            if (Clip(name) is { } clip) clips.Add(clip);
        }
        return clips;
    }

    /// <summary>The samples of a named sound, made on first use and shared by every runtime of the process.</summary>
    public static ClipSamples Make(string name) =>
        Shared(All.FirstOrDefault(e => e.Name == name) ?? throw new ArgumentException($"No sound named '{name}'", nameof(name)))();

    static Func<ClipSamples> Shared(Entry entry)
    {
        var lazy = s_made.GetOrAdd(entry.Name, _ => new Lazy<ClipSamples>(entry.Make, LazyThreadSafetyMode.ExecutionAndPublication));
        return () => lazy.Value;
    }

    sealed class Registered : IEngineModule;
}

/// <summary>What a named sound is for; it decides the level it must sit at.</summary>
public enum SoundKind
{
    /// <summary>A piece of music, looped.</summary>
    Music,

    /// <summary>A looping effect that runs as long as its source (engines, sirens, rotors).</summary>
    Loop,

    /// <summary>A short result or reward piece.</summary>
    Jingle,

    /// <summary>A one-shot effect.</summary>
    Effect,
}
