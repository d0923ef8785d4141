namespace Dorsk.Engine;

/// <summary>
/// What an animator plays, as plain data built by code: typed parameters and layers of states with
/// transitions. <see cref="WithClipsReplaced"/> makes a variant that shares the structure and plays other clips.
/// Animators keep their own parameter values, playing states and behaviour copies, so one machine serves
/// many characters.
/// </summary>
public sealed class StateMachine : Asset
{
    readonly List<ParameterDefinition> _parameters;
    readonly List<StateLayer> _layers;
    readonly StateMachine? _base;
    readonly Dictionary<AnimationClip, AnimationClip>? _replacements;
    readonly List<AnimationClip> _clips = new();
    int _version;
    int _clipEdits;
    int _clipsListedAt = -1;

    public StateMachine(string name = "") : base(name)
    {
        _parameters = new();
        _layers = new();
    }

    StateMachine(string name, StateMachine source, Dictionary<AnimationClip, AnimationClip> replacements) : base(name)
    {
        _base = source._base ?? source;
        _parameters = _base._parameters;
        _layers = _base._layers;
        _replacements = replacements;
        if (source._replacements is { } inherited)
        {
            foreach (var (from, to) in inherited) _replacements.TryAdd(from, to);
        }
    }

    public IReadOnlyList<ParameterDefinition> Parameters => _parameters;

    public IReadOnlyList<StateLayer> Layers => _layers;

    /// <summary>The machine this one replaces clips of; null for a machine of its own.</summary>
    public StateMachine? Base => _base;

    /// <summary>The first layer, created on first use.</summary>
    public StateLayer BaseLayer => _layers.Count > 0 ? _layers[0] : AddLayer("Base Layer");

    /// <summary>Changes with every structural edit, so animators bound to the machine know to rebuild.</summary>
    internal int Version => _base?._version ?? _version;

    internal void Changed()
    {
        if (_base is not null) _base.Changed();
        else _version++;
    }

    /// <summary>A state's clip changed: the clip list is out of date, the playing states are not.</summary>
    internal void ClipsChanged()
    {
        if (_base is not null) _base.ClipsChanged();
        else _clipEdits++;
    }

    int ClipStamp => _base is not null ? _base._version + _base._clipEdits : _version + _clipEdits;

    public ParameterDefinition AddFloat(string name, float defaultValue = 0f) => AddParameter(name, ParameterKind.Float, float.IsFinite(defaultValue) ? defaultValue : 0f);

    public ParameterDefinition AddInt(string name, int defaultValue = 0) => AddParameter(name, ParameterKind.Int, defaultValue);

    public ParameterDefinition AddBool(string name, bool defaultValue = false) => AddParameter(name, ParameterKind.Bool, defaultValue ? 1f : 0f);

    public ParameterDefinition AddTrigger(string name) => AddParameter(name, ParameterKind.Trigger, 0f);

    ParameterDefinition AddParameter(string name, ParameterKind kind, float defaultValue)
    {
        if (_base is not null) return _base.AddParameter(name, kind, defaultValue);
        name ??= "";
        int id = Animator.IdOf(name);
        foreach (var p in _parameters)
        {
            if (p.Name == name)
            {
                Log.Warning($"State machine '{Name}' already has a parameter '{name}'; the existing one is kept");
                return p;
            }
            if (p.Id == id) Log.Warning($"State machine '{Name}': parameters '{p.Name}' and '{name}' share an id; lookups by id find '{p.Name}'");
        }
        var d = new ParameterDefinition(name, kind, defaultValue);
        _parameters.Add(d);
        Changed();
        return d;
    }

    public ParameterDefinition? FindParameter(string name)
    {
        foreach (var p in _parameters)
        {
            if (string.Equals(p.Name, name, StringComparison.Ordinal)) return p;
        }
        return null;
    }

    public StateLayer AddLayer(string name, float weight = 1f, AvatarMask? mask = null, bool ikPass = false)
    {
        if (_base is not null) return _base.AddLayer(name, weight, mask, ikPass);
        var layer = new StateLayer(this, name ?? "", _layers.Count, weight) { Mask = mask, IKPass = ikPass };
        _layers.Add(layer);
        Changed();
        return layer;
    }

    /// <summary>A variant with the same parameters, layers and states that plays <c>Replacement</c> wherever this one plays <c>Original</c>.</summary>
    public StateMachine WithClipsReplaced(string name, params (AnimationClip Original, AnimationClip Replacement)[] replacements)
    {
        var map = new Dictionary<AnimationClip, AnimationClip>(ReferenceEqualityComparer.Instance);
        foreach (var (from, to) in replacements)
        {
            if (from is null || to is null)
            {
                Log.Warning($"State machine '{name}': a clip replacement with a missing clip was ignored");
                continue;
            }
            map[from] = to;
        }
        return new StateMachine(name, this, map);
    }

    /// <summary>The clip played in place of <paramref name="clip"/>.</summary>
    internal AnimationClip Resolve(AnimationClip clip) =>
        _replacements is not null && _replacements.TryGetValue(clip, out var replacement) ? replacement : clip;

    /// <summary>The distinct clips the machine plays, after replacements.</summary>
    public IReadOnlyList<AnimationClip> Clips
    {
        get
        {
            if (_clipsListedAt == ClipStamp) return _clips;
            _clips.Clear();
            foreach (var layer in _layers)
            {
                foreach (var state in layer.States)
                {
                    if (state.Clip is { } c) AddClip(Resolve(c));
                    if (state.Blend is { } blend)
                    {
                        foreach (var point in blend.Points) AddClip(Resolve(point.Clip));
                    }
                }
            }
            _clipsListedAt = ClipStamp;
            return _clips;
        }
    }

    public int ClipCount => Clips.Count;

    void AddClip(AnimationClip clip)
    {
        if (!_clips.Contains(clip)) _clips.Add(clip);
    }
}
