namespace Dorsk.Engine;

/// <summary>A clip asked for by name: <see cref="IsDone"/> turns true on a later frame (or at once for a clip already loaded).</summary>
public sealed class AudioClipLoad
{
    internal AudioClipLoad(string name) => Name = name;

    public string Name { get; }

    public bool IsDone { get; internal set; }

    /// <summary>The clip once done; null when nothing of that name is a clip.</summary>
    public AudioClip? Clip { get; internal set; }

    internal Task? Work { get; set; }
}

/// <summary>
/// Clips by name. A clip registered as an asset loads at once. A name registered with a generator is made once,
/// on a worker thread, and then stays an asset under that name, so later loads find it at once; nothing is ever
/// made on the main thread. Who loads a clip (<see cref="Load"/>) or plays one not yet made has it made first;
/// clips handed out ahead of use (<see cref="Get"/>) and prefetched ones are made in idle time, from
/// <see cref="WarmUpDelay"/> after the first such request, one at a time, so the start-up has the machine to itself.
/// </summary>
public sealed class AudioLibrary
{
    /// <summary>Real seconds from the first clip handed out ahead of use or prefetched until idle-time making begins.</summary>
    public const double WarmUpDelay = 1.0;

    readonly record struct Recipe(Func<ClipSamples> Make, int SampleCount, int SampleRate);

    /// <summary>A name handed out or being made, until its clip is complete.</summary>
    sealed class Open(string name)
    {
        public readonly string Name = name;
        public ClipRenderQueue.Job? Job;
        public AudioClip? Clip;
        public AudioClipLoad? Load;
    }

    readonly Runtime _rt;
    readonly Dictionary<string, Recipe> _recipes = new(StringComparer.Ordinal);
    readonly Dictionary<string, Open> _open = new(StringComparer.Ordinal);
    readonly List<Open> _inFlight = new();
    readonly List<string> _toWarm = new();
    readonly ClipRenderQueue _queue = new(ClipRenderQueue.WorkersFor(Environment.ProcessorCount));
    double _warmFrom = double.MaxValue;

    internal AudioLibrary(Runtime rt) => _rt = rt;

    /// <summary>How many clips are being made now.</summary>
    public int Pending => _inFlight.Count;

    /// <summary>Clips waiting for idle time, not yet handed to a worker.</summary>
    public int Warming => _toWarm.Count;

    /// <summary>Every name registered with a generator, in no particular order.</summary>
    public IEnumerable<string> Names => _recipes.Keys;

    /// <summary>Makes a clip loadable by name; <paramref name="make"/> runs on a worker thread and must not touch the engine.</summary>
    public void Register(string name, Func<ClipSamples> make) => _recipes[name] = new Recipe(make, 0, 0);

    /// <summary>
    /// Makes a clip of <paramref name="sampleCount"/> samples at <paramref name="sampleRate"/> loadable by name; handed
    /// out before it is made, it has its length at once.
    /// </summary>
    public void Register(string name, Func<ClipSamples> make, int sampleCount, int sampleRate = AudioClip.DefaultSampleRate) =>
        _recipes[name] = new Recipe(make, Math.Max(0, sampleCount), sampleRate);

    public bool IsRegistered(string name) => _recipes.ContainsKey(name) || _rt.Assets.Load<AudioClip>(name) is not null;

    /// <summary>
    /// The clip of that name now: one already made, or one still to be made, made in idle time or as soon as it
    /// is played. Null, with a warning, when nothing of that name is a clip.
    /// </summary>
    public AudioClip? Get(string name)
    {
        name ??= "";
        var known = _rt.Assets.Load<AudioClip>(name);
        if (known is not null) return known;
        if (!_recipes.TryGetValue(name, out var recipe))
        {
            _rt.Log.Warning($"No audio clip named '{name}'");
            return null;
        }
        var open = OpenOf(name);
        if (open.Clip is null)
        {
            int rate = recipe.SampleCount > 0 ? recipe.SampleRate : AudioClip.DefaultSampleRate;
            open.Clip = AudioClip.Pending(name, recipe.SampleCount, rate);
            _rt.Assets.Register(name, open.Clip);
        }
        if (open.Job is null) Prefetch(name);
        return open.Clip;
    }

    /// <summary>Starts loading the clip in the background, ahead of idle-time work; the answer turns done on a later frame.</summary>
    public AudioClipLoad Load(string name)
    {
        name ??= "";
        var known = _rt.Assets.Load<AudioClip>(name);
        if (known is not null && known.IsReady) return new AudioClipLoad(name) { IsDone = true, Clip = known };
        if (!_recipes.TryGetValue(name, out var recipe))
        {
            _rt.Log.Warning($"No audio clip named '{name}'");
            return new AudioClipLoad(name) { IsDone = true };
        }
        var open = OpenOf(name);
        Start(open, recipe, urgent: true);
        return open.Load ??= new AudioClipLoad(name) { Work = open.Job!.Done.Task };
    }

    /// <summary>Makes the clip in idle time, so it is ready when it is first wanted. Nothing happens for a clip made or on its way.</summary>
    public void Prefetch(string name)
    {
        if (!_recipes.ContainsKey(name)) return;
        if (_warmFrom == double.MaxValue) _warmFrom = _rt.Clock.RealTime + WarmUpDelay;
        _toWarm.Add(name);
    }

    /// <summary>Prefetches every registered clip.</summary>
    public void PrefetchAll()
    {
        foreach (var name in _recipes.Keys) Prefetch(name);
    }

    /// <summary>A clip still being made is played: it is made next, ahead of idle-time work.</summary>
    internal void Hurry(AudioClip clip)
    {
        if (clip.IsReady || !_open.TryGetValue(clip.Name, out var open) || !ReferenceEquals(open.Clip, clip)) return;
        if (_recipes.TryGetValue(clip.Name, out var recipe)) Start(open, recipe, urgent: true);
    }

    Open OpenOf(string name)
    {
        if (!_open.TryGetValue(name, out var open)) _open.Add(name, open = new Open(name));
        return open;
    }

    void Start(Open open, in Recipe recipe, bool urgent)
    {
        if (open.Job is not null)
        {
            if (urgent) _queue.Hurry(open.Job);
            return;
        }
        open.Job = _queue.Add(open.Name, recipe.Make, urgent);
        _inFlight.Add(open);
    }

    /// <summary>Hands idle-time work over once its time has come, and finishes the clips whose work has ended, on the main thread.</summary>
    internal void Poll()
    {
        if (_toWarm.Count > 0 && _rt.Clock.RealTime >= _warmFrom)
        {
            foreach (var name in _toWarm)
            {
                var known = _rt.Assets.Load<AudioClip>(name);
                if ((known is not null && known.IsReady) || !_recipes.TryGetValue(name, out var recipe)) continue;
                Start(OpenOf(name), recipe, urgent: false);
            }
            _toWarm.Clear();
        }
        for (int i = _inFlight.Count - 1; i >= 0; i--)
        {
            if (_inFlight[i].Job!.Done.Task.IsCompleted) Complete(_inFlight[i]);
        }
    }

    void Complete(Open open)
    {
        _open.Remove(open.Name);
        _inFlight.Remove(open);
        var work = open.Job!.Done.Task;
        if (work.IsCompletedSuccessfully)
        {
            if (open.Clip is null)
            {
                open.Clip = AudioClip.Made(open.Name, work.Result.Samples, work.Result.Repaired);
                _rt.Assets.Register(open.Name, open.Clip);
            }
            else
            {
                open.Clip.Fill(work.Result.Samples, work.Result.Repaired);
            }
        }
        else
        {
            _rt.Log.Error($"Making the audio clip '{open.Name}' failed: {work.Exception?.GetBaseException().Message}");
            // Sources already playing the clip handed out hear silence rather than wait for ever.
            open.Clip?.FillWithSilence();
        }
        if (open.Load is { } load)
        {
            load.Clip = work.IsCompletedSuccessfully ? open.Clip : null;
            load.Work = null;
            load.IsDone = true;
        }
    }
}
