namespace Dorsk.Engine;

/// <summary>A clip asked for by name: <see cref="IsDone"/> turns true on a later frame (or at once for a clip already loaded).</summary>
public sealed class AudioClipLoad
{
    internal AudioClipLoad(string name) => Name = name;

    public string Name { get; }

    public bool IsDone { get; internal set; }

    /// <summary>The clip once done; null when nothing of that name is a clip.</summary>
    public AudioClip? Clip { get; internal set; }

    internal Task<ClipSamples>? Work { get; set; }
}

/// <summary>
/// Clips by name. A clip registered as an asset loads at once. A name registered with a generator is made once,
/// on a worker thread, and then stays an asset under that name, so later loads find it at once. A generator that
/// announces its length can be handed out as a clip before it is made (<see cref="Get"/>); one that does not is
/// made on the spot when someone needs it now.
/// </summary>
public sealed class AudioLibrary
{
    readonly record struct Recipe(Func<ClipSamples> Make, int SampleCount, int SampleRate);

    sealed class InFlight(string name, ClipRenderQueue.Job job)
    {
        public readonly string Name = name;
        public readonly ClipRenderQueue.Job Job = job;
        public AudioClip? Clip;
        public AudioClipLoad? Load;
    }

    readonly Runtime _rt;
    readonly Dictionary<string, Recipe> _recipes = new(StringComparer.Ordinal);
    readonly Dictionary<string, InFlight> _byName = new(StringComparer.Ordinal);
    readonly List<InFlight> _inFlight = new();
    readonly ClipRenderQueue _queue = new(ClipRenderQueue.WorkersFor(Environment.ProcessorCount));

    internal AudioLibrary(Runtime rt) => _rt = rt;

    /// <summary>How many clips are still being made.</summary>
    public int Pending => _inFlight.Count;

    /// <summary>Every name registered with a generator, in no particular order.</summary>
    public IEnumerable<string> Names => _recipes.Keys;

    /// <summary>Makes a clip loadable by name; <paramref name="make"/> runs on a worker thread and must not touch the engine.</summary>
    public void Register(string name, Func<ClipSamples> make) => _recipes[name] = new Recipe(make, 0, 0);

    /// <summary>
    /// Makes a clip of <paramref name="sampleCount"/> samples at <paramref name="sampleRate"/> loadable by name; it can
    /// be handed out and played before it is made.
    /// </summary>
    public void Register(string name, Func<ClipSamples> make, int sampleCount, int sampleRate = AudioClip.DefaultSampleRate) =>
        _recipes[name] = new Recipe(make, Math.Max(0, sampleCount), sampleRate);

    public bool IsRegistered(string name) => _recipes.ContainsKey(name) || _rt.Assets.Load<AudioClip>(name) is not null;

    /// <summary>
    /// The clip of that name now: one already made, or one of announced length still being made (it sounds once
    /// ready), or one made on the spot. Null, with a warning, when nothing of that name is a clip.
    /// </summary>
    public AudioClip? Get(string name)
    {
        name ??= "";
        var ready = _rt.Assets.Load<AudioClip>(name);
        if (ready is not null) return ready;
        if (!_recipes.TryGetValue(name, out var recipe))
        {
            _rt.Log.Warning($"No audio clip named '{name}'");
            return null;
        }
        var flight = Start(name, recipe, urgent: true);
        if (recipe.SampleCount > 0) return PendingClip(flight, recipe);
        // Its length is not known before it is made: make it now (or wait for the worker that has it).
        if (!_queue.TryRunHere(flight.Job)) flight.Job.Done.Task.ContinueWith(static _ => { }).Wait();
        Complete(flight);
        return flight.Clip;
    }

    /// <summary>Starts loading the clip in the background; the answer turns done on a later frame.</summary>
    public AudioClipLoad Load(string name)
    {
        name ??= "";
        var known = _rt.Assets.Load<AudioClip>(name);
        if (known is not null && known.IsReady) return new AudioClipLoad(name) { IsDone = true, Clip = known };
        if (_byName.TryGetValue(name, out var flying)) return LoadOf(flying);
        if (!_recipes.TryGetValue(name, out var recipe))
        {
            _rt.Log.Warning($"No audio clip named '{name}'");
            return new AudioClipLoad(name) { IsDone = true };
        }
        return LoadOf(Start(name, recipe, urgent: true));
    }

    /// <summary>Makes the clip in idle time, so it is ready when it is first wanted. Nothing happens for a clip made or on its way.</summary>
    public void Prefetch(string name)
    {
        if (_byName.ContainsKey(name) || _rt.Assets.Load<AudioClip>(name) is not null) return;
        if (_recipes.TryGetValue(name, out var recipe)) Start(name, recipe, urgent: false);
    }

    /// <summary>Prefetches every registered clip.</summary>
    public void PrefetchAll()
    {
        foreach (var name in _recipes.Keys) Prefetch(name);
    }

    InFlight Start(string name, in Recipe recipe, bool urgent)
    {
        if (_byName.TryGetValue(name, out var flying))
        {
            if (urgent) _queue.Hurry(flying.Job);
            return flying;
        }
        var flight = new InFlight(name, _queue.Add(name, recipe.Make, urgent));
        _byName.Add(name, flight);
        _inFlight.Add(flight);
        return flight;
    }

    AudioClip PendingClip(InFlight flight, in Recipe recipe)
    {
        if (flight.Clip is null)
        {
            flight.Clip = AudioClip.Pending(flight.Name, recipe.SampleCount, recipe.SampleRate);
            _rt.Assets.Register(flight.Name, flight.Clip);
        }
        return flight.Clip;
    }

    static AudioClipLoad LoadOf(InFlight flight) =>
        flight.Load ??= new AudioClipLoad(flight.Name) { Work = flight.Job.Done.Task };

    /// <summary>Finishes the clips whose work has ended; the clips are made here, on the main thread.</summary>
    internal void Poll()
    {
        for (int i = _inFlight.Count - 1; i >= 0; i--)
        {
            if (_inFlight[i].Job.Done.Task.IsCompleted) Complete(_inFlight[i]);
        }
    }

    void Complete(InFlight flight)
    {
        if (!_byName.Remove(flight.Name)) return;
        _inFlight.Remove(flight);
        var work = flight.Job.Done.Task;
        if (work.IsCompletedSuccessfully)
        {
            if (flight.Clip is null)
            {
                flight.Clip = AudioClip.FromSamples(flight.Name, work.Result);
                _rt.Assets.Register(flight.Name, flight.Clip);
            }
            else
            {
                flight.Clip.Fill(work.Result);
            }
        }
        else
        {
            _rt.Log.Error($"Making the audio clip '{flight.Name}' failed: {work.Exception?.GetBaseException().Message}");
            // Sources already playing the announced clip hear silence rather than wait for ever.
            flight.Clip?.FillWithSilence();
        }
        if (flight.Load is { } load)
        {
            load.Clip = work.IsCompletedSuccessfully ? flight.Clip : null;
            load.Work = null;
            load.IsDone = true;
        }
    }
}
