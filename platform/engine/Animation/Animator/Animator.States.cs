namespace Dorsk.Engine;

public sealed partial class Animator
{
    const int NoteNoState = 5;
    const int NoteNoLayer = 6;

    // ---- layers ----

    public int LayerCount
    {
        get
        {
            EnsureRuntime();
            return _layers.Length;
        }
    }

    public string GetLayerName(int layer) => Layer(layer)?.Layer.Name ?? "";

    /// <summary>The index of the layer of that name, or -1.</summary>
    public int FindLayer(string name)
    {
        EnsureRuntime();
        for (int i = 0; i < _layers.Length; i++)
        {
            if (string.Equals(_layers[i].Layer.Name, name, StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    public float GetLayerWeight(int layer) => Layer(layer)?.Weight ?? 0f;

    /// <summary>Sets how strongly a layer lays over those below, 0 to 1 (the first layer always plays fully).</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (Layer(layer) is not { } l || layer == 0) return;
        if (float.IsFinite(weight)) l.Weight = MathX.Clamp01(weight);
        else if (_said.First(NoteInvalid, layer)) Log.Warning($"Animator on '{Name}': layer weight {weight} ignored");
    }

    LayerPlayer? Layer(int layer)
    {
        EnsureRuntime();
        if ((uint)layer < (uint)_layers.Length) return _layers[layer];
        if (_said.First(NoteNoLayer, layer)) Log.Warning($"Animator on '{Name}' has no layer {layer}");
        return null;
    }

    // ---- state queries ----

    /// <summary>The layer's current state; during a cross-fade, the state being left.</summary>
    public StateInfo CurrentState(int layer) => Layer(layer)?.Current ?? default;

    /// <summary>During a cross-fade, the state it heads to; otherwise no state.</summary>
    public StateInfo NextState(int layer) => Layer(layer)?.Next ?? default;

    public bool IsFading(int layer) => Layer(layer)?.InTransition ?? false;

    /// <summary>The clip that weighs most in the layer's current state, or null.</summary>
    public AnimationClip? CurrentClip(int layer) => Layer(layer)?.CurrentClip;

    public AnimationClip? NextClip(int layer) => Layer(layer)?.NextClip;

    /// <summary>Whether the layer has a state of that name id.</summary>
    public bool HasState(int layer, int stateId) => Layer(layer)?.Layer.FindState(stateId) is not null;

    // ---- play and cross-fade: applied at the next animation step ----

    /// <summary>Switches to the state at once, at <paramref name="normalizedTime"/>. Layer -1 is the first layer with that state.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (Find(stateName, IdOf(stateName), layer, out var player, out var state)) player.RequestPlay(state, Finite(normalizedTime));
    }

    public void Play(int stateId, int layer = -1, float normalizedTime = 0f)
    {
        if (Find(null, stateId, layer, out var player, out var state)) player.RequestPlay(state, Finite(normalizedTime));
    }

    /// <summary>Cross-fades to the state over a fraction of the current state's length, the new state starting at a normalised time.</summary>
    public void FadeToFraction(string stateName, float normalizedDuration, int layer = -1, float normalizedOffset = 0f)
    {
        if (Find(stateName, IdOf(stateName), layer, out var player, out var state))
            player.RequestFade(state, Duration(normalizedDuration), inSeconds: false, Finite(normalizedOffset));
    }

    public void FadeToFraction(int stateId, float normalizedDuration, int layer = -1, float normalizedOffset = 0f)
    {
        if (Find(null, stateId, layer, out var player, out var state))
            player.RequestFade(state, Duration(normalizedDuration), inSeconds: false, Finite(normalizedOffset));
    }

    /// <summary>Cross-fades to the state over <paramref name="seconds"/>, the new state starting <paramref name="offsetSeconds"/> in.</summary>
    public void FadeTo(string stateName, float seconds, int layer = -1, float offsetSeconds = 0f)
    {
        if (Find(stateName, IdOf(stateName), layer, out var player, out var state))
            player.RequestFade(state, Duration(seconds), inSeconds: true, Finite(offsetSeconds));
    }

    public void FadeTo(int stateId, float seconds, int layer = -1, float offsetSeconds = 0f)
    {
        if (Find(null, stateId, layer, out var player, out var state))
            player.RequestFade(state, Duration(seconds), inSeconds: true, Finite(offsetSeconds));
    }

    static float Finite(float v) => float.IsFinite(v) ? v : 0f;

    static float Duration(float v) => float.IsFinite(v) && v > 0f ? v : 0f;

    bool Find(string? name, int id, int layer, out LayerPlayer player, out MotionState state)
    {
        EnsureRuntime();
        player = null!;
        state = null!;
        if (layer >= _layers.Length || layer < -1)
        {
            if (_said.First(NoteNoLayer, layer)) Log.Warning($"Animator on '{Name}' has no layer {layer}");
            return false;
        }
        int from = layer < 0 ? 0 : layer;
        int to = layer < 0 ? _layers.Length : layer + 1;
        for (int i = from; i < to; i++)
        {
            var found = name is null ? _layers[i].Layer.FindState(id) : _layers[i].Layer.FindState(name);
            if (found is null) continue;
            player = _layers[i];
            state = found;
            return true;
        }
        if (_said.First(NoteNoState, id))
            Log.Warning(_builtFor is null
                ? $"Animator on '{Name}' has no state machine to play '{name ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture)}'"
                : $"Animator on '{Name}' has no state '{name ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture)}'{(layer < 0 ? "" : $" in layer {layer}")}");
        return false;
    }

    // ---- state behaviours ----

    /// <summary>This animator's first behaviour copy of type <typeparamref name="T"/>, or null.</summary>
    public T? FindBehaviour<T>() where T : class
    {
        EnsureRuntime();
        if (_behaviours is null) return null;
        var all = _behaviours.All;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is T t) return t;
        }
        return null;
    }

    /// <summary>Appends every behaviour copy of type <typeparamref name="T"/> on this animator.</summary>
    public void FindBehaviours<T>(List<T> into) where T : class
    {
        EnsureRuntime();
        if (_behaviours is null) return;
        var all = _behaviours.All;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is T t) into.Add(t);
        }
    }

    public List<T> FindBehaviours<T>() where T : class
    {
        var list = new List<T>();
        FindBehaviours(list);
        return list;
    }
}
