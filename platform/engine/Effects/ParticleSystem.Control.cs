namespace Dorsk.Engine;

public sealed partial class ParticleSystem
{
    [ThreadStatic] static List<ParticleSystem>? t_family;

    Particle[] _particles = new Particle[16];
    int _count;
    bool _playing;
    bool _emitting;
    float _cycleTime;
    float _delayLeft;
    double _emitOwed;
    int _nextBurst;
    NoiseSource _random;
    bool _seeded;

    /// <summary>Live particles, for the drawer.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime => _cycleTime;

    /// <summary>Playing from <see cref="Play"/> until stopped, or until a cycle that does not loop has ended and its last particle died.</summary>
    public bool IsPlaying => _playing;

    /// <summary>The cycle runs and emits (the start delay counts as emitting).</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Homing particles that reached the target since the system was made.</summary>
    public int ArrivedCount { get; private set; }

    /// <summary>Not emitting and without live particles, here and (by default) in every system among the children: a pooled effect may go back.</summary>
    public bool IsFinished(bool withChildren = true)
    {
        if (!withChildren) return !_emitting && _count == 0;
        var family = Family();
        bool finished = true;
        for (int i = 0; i < family.Count && finished; i++) finished = !family[i]._emitting && family[i]._count == 0;
        family.Clear();
        return finished;
    }

    /// <summary>Starts a cycle from its beginning (a system already playing goes on as it is).</summary>
    public void Play(bool withChildren = true)
    {
        if (!withChildren)
        {
            PlayOne();
            return;
        }
        var family = Family();
        for (int i = 0; i < family.Count; i++) family[i].PlayOne();
        family.Clear();
    }

    /// <summary>Stops emitting; the particles there are live out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        if (!withChildren)
        {
            StopOne(clear);
            return;
        }
        var family = Family();
        for (int i = 0; i < family.Count; i++) family[i].StopOne(clear);
        family.Clear();
    }

    /// <summary>Removes every live particle, emitting or not.</summary>
    public void Clear(bool withChildren = true)
    {
        if (!withChildren)
        {
            _count = 0;
            return;
        }
        var family = Family();
        for (int i = 0; i < family.Count; i++) family[i]._count = 0;
        family.Clear();
    }

    /// <summary>Emits <paramref name="count"/> particles now, whether the system plays or not.</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Particle system '{Name}' is disabled or inactive and emits nothing");
            return;
        }
        for (int i = 0; i < count; i++) Spawn(0f);
    }

    void PlayOne()
    {
        if (_playing && _emitting) return;
        if (!IsActiveAndEnabled) return;
        _playing = true;
        _emitting = true;
        _cycleTime = 0f;
        _emitOwed = 0.0;
        _nextBurst = 0;
        _delayLeft = float.IsFinite(StartDelay) ? MathF.Max(0f, StartDelay) : 0f;
        SortBursts();
    }

    void StopOne(bool clear)
    {
        _emitting = false;
        if (clear) _count = 0;
        if (_count == 0) _playing = false;
    }

    // Systems of this object and every descendant, own first; a scratch list reused across calls.
    List<ParticleSystem> Family()
    {
        var list = t_family ??= new List<ParticleSystem>();
        list.Clear();
        Object.GetAllInChildren(list, includeInactive: true);
        return list;
    }

    // Bursts of the same time fire together, so their order among themselves does not matter.
    void SortBursts() => Bursts?.Sort(static (a, b) => a.Time.CompareTo(b.Time));

    protected override void OnEnabled()
    {
        EffectsSystem.Of(Runtime.Current).Add(this);
        if (PlayOnEnable) PlayOne();
    }

    protected override void OnDisabled()
    {
        EffectsSystem.Of(Runtime.Current).Remove(this);
        _emitting = false;
        _playing = false;
        _count = 0;
    }
}
