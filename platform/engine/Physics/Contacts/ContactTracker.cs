using System.Numerics;
using System.Runtime.InteropServices;

namespace Dorsk.Engine;

internal enum ContactPhase : byte
{
    Begin,
    Stay,
    End,
}

/// <summary>One contact call of a step, for both shapes of a pair.</summary>
internal struct ContactEvent
{
    public ContactPhase Phase;
    public bool Trigger;
    public PhysicsShape A;
    public PhysicsShape B;
    public Vector3 Point;
    public Vector3 NormalAToB;
    public int PointCount;
}

/// <summary>
/// The pairs of shapes touching, step by step: a pair seen for the first time begins, one seen again stays, one
/// no longer seen ends. A pair whose shape left the world (disabled, deactivated, destroyed) is dropped without an
/// end, so a shape switched off and on again begins afresh.
/// </summary>
internal sealed class ContactTracker
{
    struct Pair
    {
        public ulong Key;
        public PhysicsShape A, B;
        public int RegistrationA, RegistrationB;
        public int SeenStep;
        public bool Trigger, Awake, New, Dormant;
        public Vector3 Point, NormalAToB;
        public int PointCount;
    }

    readonly Dictionary<ulong, int> _index = new();
    // Pairs whose shapes both sleep, kept out of the per-step walk until one of them wakes or touches again.
    readonly Dictionary<ulong, Pair> _dormant = new();
    Pair[] _pairs = new Pair[64];
    int _count;
    int _step;
    ContactEvent[] _events = new ContactEvent[64];

    public void BeginStep() => _step++;

    /// <summary>Pairs walked each step, and pairs of sleeping shapes resting aside.</summary>
    public (int Walked, int Sleeping) PairCounts => (_count, _dormant.Count);

    /// <summary>Records that two shapes touch in this step; the first sighting of a pair in a step gives its point.</summary>
    public void Touch(PhysicsShape a, PhysicsShape b, bool trigger, Vector3 point, Vector3 normalAToB, int pointCount)
    {
        if (b._registration < a._registration)
        {
            (a, b) = (b, a);
            normalAToB = -normalAToB;
        }
        ulong key = Key(a, b);
        ref int slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_index, key, out bool exists);
        if (!exists)
        {
            if (_count == _pairs.Length) Array.Resize(ref _pairs, _count * 2);
            slot = _count++;
            if (_dormant.Remove(key, out var kept))
            {
                // A sleeping pair touching again goes on as it was.
                Unfile(kept);
                kept.Dormant = false;
                _pairs[slot] = kept;
            }
            else _pairs[slot] = new Pair { Key = key, A = a, B = b, RegistrationA = a._registration, RegistrationB = b._registration, New = true, SeenStep = -1 };
        }
        ref var p = ref _pairs[slot];
        if (p.SeenStep == _step) return;
        p.SeenStep = _step;
        p.Trigger = trigger;
        p.Awake = true;
        p.Point = point;
        p.NormalAToB = normalAToB;
        p.PointCount = pointCount;
    }

    public bool SeenThisStep(PhysicsShape a, PhysicsShape b) =>
        _index.TryGetValue(Key(a, b), out int slot) && _pairs[slot].SeenStep == _step;

    /// <summary>
    /// This step's calls in the order they are made: ends, then begins, then stays, each in pair order.
    /// Ended and dropped pairs are forgotten.
    /// </summary>
    public ReadOnlySpan<ContactEvent> TakeEvents()
    {
        int n = 0;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _pairs[i];
            if (p.SeenStep == _step || !StillRegistered(p)) continue;
            if (!p.Trigger && Asleep(p.A) && Asleep(p.B))
            {
                // Sleeping contacts are not reported by the native world; the pair still touches, and rests aside.
                p.SeenStep = _step;
                p.Awake = false;
                p.Dormant = true;
                continue;
            }
            Add(ref n, ContactPhase.End, p);
        }
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _pairs[i];
            if (p.SeenStep != _step || !p.New) continue;
            Add(ref n, ContactPhase.Begin, p);
        }
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _pairs[i];
            if (p.SeenStep != _step || p.Dormant) continue;
            if (p.New) p.New = false;
            else if (p.Trigger || p.Awake) Add(ref n, ContactPhase.Stay, p);
        }
        Compact();
        return new ReadOnlySpan<ContactEvent>(_events, 0, n);
    }

    static bool Asleep(PhysicsShape s) => s._native is not { } nb || !nb.IsActive;

    static bool StillRegistered(in Pair p) => p.A._registration == p.RegistrationA && p.B._registration == p.RegistrationB;

    void Add(ref int n, ContactPhase phase, in Pair p)
    {
        if (n == _events.Length) Array.Resize(ref _events, n * 2);
        _events[n++] = new ContactEvent
        {
            Phase = phase,
            Trigger = p.Trigger,
            A = p.A,
            B = p.B,
            Point = phase == ContactPhase.End ? Vector3.Zero : p.Point,
            NormalAToB = p.NormalAToB,
            PointCount = phase == ContactPhase.End ? 0 : p.PointCount,
        };
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            if (_pairs[r].SeenStep != _step)
            {
                _index.Remove(_pairs[r].Key);
                continue;
            }
            if (_pairs[r].Dormant)
            {
                _index.Remove(_pairs[r].Key);
                File(_pairs[r]);
                continue;
            }
            if (w != r)
            {
                _pairs[w] = _pairs[r];
                _index[_pairs[w].Key] = w;
            }
            w++;
        }
        Array.Clear(_pairs, w, _count - w);
        _count = w;
    }

    /// <summary>A shape that woke or moved: its sleeping pairs come back to be checked in this step like any other.</summary>
    public void Wake(PhysicsShape s)
    {
        var keys = s._dormantKeys;
        if (keys is null || keys.Count == 0) return;
        for (int i = keys.Count - 1; i >= 0; i--)
        {
            if (i >= keys.Count || !_dormant.Remove(keys[i], out var p)) continue;
            Unfile(p);
            p.Dormant = false;
            p.Awake = true;
            ref int slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_index, p.Key, out _);
            if (_count == _pairs.Length) Array.Resize(ref _pairs, _count * 2);
            slot = _count++;
            _pairs[slot] = p;
        }
        keys.Clear();
    }

    /// <summary>A shape leaving the world: its sleeping pairs are dropped without an end, as its others are.</summary>
    public void Forget(PhysicsShape s)
    {
        var keys = s._dormantKeys;
        if (keys is null) return;
        for (int i = keys.Count - 1; i >= 0; i--)
        {
            if (i < keys.Count && _dormant.Remove(keys[i], out var p)) Unfile(p);
        }
        keys.Clear();
    }

    void File(in Pair p)
    {
        var kept = p;
        kept.Dormant = true;
        _dormant[p.Key] = kept;
        (p.A._dormantKeys ??= new List<ulong>(2)).Add(p.Key);
        (p.B._dormantKeys ??= new List<ulong>(2)).Add(p.Key);
    }

    static void Unfile(in Pair p)
    {
        p.A._dormantKeys?.Remove(p.Key);
        p.B._dormantKeys?.Remove(p.Key);
    }

    /// <summary>Forgets the events' shape references once they were delivered.</summary>
    public void ClearEvents(int count) => Array.Clear(_events, 0, count);

    static ulong Key(PhysicsShape a, PhysicsShape b)
    {
        uint x = (uint)a._registration, y = (uint)b._registration;
        return x < y ? ((ulong)x << 32) | y : ((ulong)y << 32) | x;
    }
}
