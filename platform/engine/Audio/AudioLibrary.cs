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
/// Clips by name. A clip registered as an asset loads at once; a name registered with a generator is made on a
/// worker thread and becomes an asset under that name when done, so later loads find it at once.
/// </summary>
public sealed class AudioLibrary
{
    readonly Runtime _rt;
    readonly Dictionary<string, Func<ClipSamples>> _generators = new(StringComparer.Ordinal);
    readonly List<AudioClipLoad> _inFlight = new();

    internal AudioLibrary(Runtime rt) => _rt = rt;

    /// <summary>How many loads are still being made.</summary>
    public int Pending => _inFlight.Count;

    public void Register(string name, Func<ClipSamples> make) => _generators[name] = make;

    public bool IsRegistered(string name) => _generators.ContainsKey(name) || _rt.Assets.Load<AudioClip>(name) is not null;

    public AudioClipLoad Load(string name)
    {
        name ??= "";
        var ready = _rt.Assets.Load<AudioClip>(name);
        if (ready is not null) return new AudioClipLoad(name) { IsDone = true, Clip = ready };
        for (int i = 0; i < _inFlight.Count; i++)
        {
            if (_inFlight[i].Name == name) return _inFlight[i];
        }
        if (!_generators.TryGetValue(name, out var make))
        {
            _rt.Log.Warning($"No audio clip named '{name}'");
            return new AudioClipLoad(name) { IsDone = true };
        }
        var load = new AudioClipLoad(name) { Work = Task.Run(make) };
        _inFlight.Add(load);
        return load;
    }

    /// <summary>Finishes the loads whose work has ended; the clips are made here, on the main thread.</summary>
    internal void Poll()
    {
        for (int i = _inFlight.Count - 1; i >= 0; i--)
        {
            var load = _inFlight[i];
            var work = load.Work!;
            if (!work.IsCompleted) continue;
            _inFlight.RemoveAt(i);
            if (work.IsCompletedSuccessfully)
            {
                var clip = AudioClip.FromSamples(load.Name, work.Result);
                _rt.Assets.Register(load.Name, clip);
                load.Clip = clip;
            }
            else
            {
                _rt.Log.Error($"Making the audio clip '{load.Name}' failed: {work.Exception?.GetBaseException().Message}");
            }
            load.Work = null;
            load.IsDone = true;
        }
    }
}
