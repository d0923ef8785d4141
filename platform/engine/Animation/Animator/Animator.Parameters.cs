namespace Dorsk.Engine;

public sealed partial class Animator
{
    const int NoteMissing = 1;
    const int NoteWrongKind = 2;
    const int NoteInvalid = 3;
    const int NoteNoMachine = 4;


    /// <summary>
    /// The id of a parameter, state, tag or group name: a 32-bit hash of its characters (never 0), the same in
    /// every run, so callers compute it once and pass it instead of the text.
    /// </summary>
    public static int IdOf(string name)
    {
        if (string.IsNullOrEmpty(name)) return 0;
        uint h = 2166136261u;
        foreach (char c in name)
        {
            h ^= c;
            h *= 16777619u;
        }
        return h == 0 ? 1 : unchecked((int)h);
    }

    /// <summary>The state machine's parameters, in declared order.</summary>
    public IReadOnlyList<ParameterDefinition> Parameters
    {
        get
        {
            EnsureRuntime();
            return _params.Definitions;
        }
    }

    public int ParameterCount => Parameters.Count;

    /// <summary>Whether the state machine has a parameter of exactly this name.</summary>
    public bool HasParameter(string name) => IndexOf(name) >= 0;

    public bool HasParameter(int id)
    {
        EnsureRuntime();
        return _params.IndexOf(id) >= 0;
    }

    public float GetFloat(string name) => GetFloat(IndexOf(name), name);

    public float GetFloat(int id) => GetFloat(IndexOf(id), null);

    public void SetFloat(string name, float value) => SetFloat(IndexOf(name), name, value);

    public void SetFloat(int id, float value) => SetFloat(IndexOf(id), null, value);

    /// <summary>Moves the float towards <paramref name="value"/> as a critically damped spring reaching it in about <paramref name="dampTime"/> seconds; 0 sets it at once.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) => SetFloatDamped(IndexOf(name), name, value, dampTime, deltaTime);

    public void SetFloat(int id, float value, float dampTime, float deltaTime) => SetFloatDamped(IndexOf(id), null, value, dampTime, deltaTime);

    public int GetInt(string name) => Read(IndexOf(name), name, ParameterKind.Int, ParameterKind.Int) is { } i ? _params.Int(i) : 0;

    public int GetInt(int id) => Read(IndexOf(id), null, ParameterKind.Int, ParameterKind.Int) is { } i ? _params.Int(i) : 0;

    public void SetInt(string name, int value)
    {
        if (Read(IndexOf(name), name, ParameterKind.Int, ParameterKind.Int) is { } i) _params.SetInt(i, value);
    }

    public void SetInt(int id, int value)
    {
        if (Read(IndexOf(id), null, ParameterKind.Int, ParameterKind.Int) is { } i) _params.SetInt(i, value);
    }

    /// <summary>A bool, or whether a trigger is pending.</summary>
    public bool GetBool(string name) => Read(IndexOf(name), name, ParameterKind.Bool, ParameterKind.Trigger) is { } i && _params.Flag(i);

    public bool GetBool(int id) => Read(IndexOf(id), null, ParameterKind.Bool, ParameterKind.Trigger) is { } i && _params.Flag(i);

    public void SetBool(string name, bool value)
    {
        if (Read(IndexOf(name), name, ParameterKind.Bool, ParameterKind.Trigger) is { } i) _params.SetFlag(i, value);
    }

    public void SetBool(int id, bool value)
    {
        if (Read(IndexOf(id), null, ParameterKind.Bool, ParameterKind.Trigger) is { } i) _params.SetFlag(i, value);
    }

    /// <summary>Sets a trigger; it stays pending until a transition consumes it or <see cref="ResetTrigger(string)"/>.</summary>
    public void SetTrigger(string name) => SetTriggerFlag(IndexOf(name), name, true);

    public void SetTrigger(int id) => SetTriggerFlag(IndexOf(id), null, true);

    public void ResetTrigger(string name) => SetTriggerFlag(IndexOf(name), name, false);

    public void ResetTrigger(int id) => SetTriggerFlag(IndexOf(id), null, false);

    // ---- lookups ----

    int IndexOf(string name)
    {
        EnsureRuntime();
        int i = _params.IndexOf(IdOf(name));
        if (i >= 0 && string.Equals(_params.Definition(i).Name, name, StringComparison.Ordinal)) return i;
        // Two names sharing an id: fall back to comparing the text.
        var defs = _params.Definitions;
        for (int k = 0; k < defs.Count; k++)
        {
            if (string.Equals(defs[k].Name, name, StringComparison.Ordinal)) return k;
        }
        return -1;
    }

    int IndexOf(int id)
    {
        EnsureRuntime();
        return _params.IndexOf(id);
    }

    float GetFloat(int index, string? name) => Read(index, name, ParameterKind.Float, ParameterKind.Float) is { } i ? _params.Float(i) : 0f;

    void SetFloat(int index, string? name, float value)
    {
        if (Read(index, name, ParameterKind.Float, ParameterKind.Float) is not { } i) return;
        if (float.IsFinite(value)) _params.SetFloat(i, value);
        else NoteBadValue(i, value);
    }

    void SetFloatDamped(int index, string? name, float value, float dampTime, float deltaTime)
    {
        if (Read(index, name, ParameterKind.Float, ParameterKind.Float) is not { } i) return;
        if (!float.IsFinite(value) || !float.IsFinite(dampTime) || !float.IsFinite(deltaTime))
        {
            NoteBadValue(i, value);
            return;
        }
        ref float velocity = ref _params.Velocity(i);
        if (dampTime <= 0f)
        {
            velocity = 0f;
            _params.SetFloat(i, value);
            return;
        }
        if (deltaTime <= 0f) return;
        _params.SetFloat(i, MathX.SmoothDamp(_params.Float(i), value, ref velocity, dampTime, deltaTime));
    }

    void SetTriggerFlag(int index, string? name, bool value)
    {
        if (Read(index, name, ParameterKind.Trigger, ParameterKind.Trigger) is { } i) _params.SetFlag(i, value);
    }

    /// <summary>The index when the parameter exists and is of one of the two kinds; otherwise a note (once) and null.</summary>
    int? Read(int index, string? name, ParameterKind kind, ParameterKind alsoKind)
    {
        if (index < 0)
        {
            if (_builtFor is null)
            {
                if (_said.First(NoteNoMachine, 0)) Log.Warning($"Animator on '{Name}' has no state machine; its parameters are ignored");
            }
            else if (_said.First(NoteMissing, name is null ? 0 : IdOf(name)))
                Log.Warning($"Animator on '{Name}' has no parameter '{name ?? "(by id)"}'");
            return null;
        }
        var d = _params.Definition(index);
        if (d.Kind == kind || d.Kind == alsoKind) return index;
        if (_said.First(NoteWrongKind, d.Id)) Log.Warning($"Animator on '{Name}': parameter '{d.Name}' is {d.Kind}, not {kind}; the call was ignored");
        return null;
    }

    void NoteBadValue(int index, float value)
    {
        var d = _params.Definition(index);
        if (_said.First(NoteInvalid, d.Id)) Log.Warning($"Animator on '{Name}': {value} is not a usable value for '{d.Name}'; it stays {_params.Float(index)}");
    }
}
