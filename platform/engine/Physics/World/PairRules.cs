namespace Dorsk.Engine;

/// <summary>Which pairs of shapes may touch: the layer names and collision matrix, pairs ignored by hand, and the query switch for triggers.</summary>
internal sealed class PairRules
{
    readonly uint[] _matrix = new uint[Layers.Count];
    readonly HashSet<ulong> _ignored = new();

    public PairRules() => Array.Fill(_matrix, uint.MaxValue);

    public string[] LayerNames { get; } = (string[])Layers.DefaultNames.Clone();

    public bool QueriesHitTriggers { get; set; } = true;

    public bool LayersCollide(int a, int b) => (_matrix[a] & (1u << b)) != 0;

    /// <summary>The layers a shape on <paramref name="layer"/> collides with.</summary>
    public uint CollisionMask(int layer) => _matrix[layer];

    public void SetLayersCollide(int a, int b, bool collide)
    {
        if (collide)
        {
            _matrix[a] |= 1u << b;
            _matrix[b] |= 1u << a;
        }
        else
        {
            _matrix[a] &= ~(1u << b);
            _matrix[b] &= ~(1u << a);
        }
    }

    public bool IsIgnored(PhysicsShape a, PhysicsShape b) => _ignored.Count != 0 && _ignored.Contains(Key(a, b));

    /// <summary>Records or clears an ignored pair; answers whether anything changed.</summary>
    public bool SetIgnored(PhysicsShape a, PhysicsShape b, bool ignore)
    {
        var key = Key(a, b);
        if (!ignore) return _ignored.Remove(key);
        if (!_ignored.Add(key)) return false;
        a._ignoredPairs++;
        b._ignoredPairs++;
        return true;
    }

    /// <summary>Drops every ignored pair of a destroyed shape.</summary>
    public void Forget(PhysicsShape s)
    {
        if (s._ignoredPairs == 0) return;
        s._ignoredPairs = 0;
        uint id = (uint)s.InstanceId;
        _ignored.RemoveWhere(k => (uint)(k >> 32) == id || (uint)k == id);
    }

    static ulong Key(PhysicsShape a, PhysicsShape b)
    {
        uint x = (uint)a.InstanceId, y = (uint)b.InstanceId;
        return x < y ? ((ulong)x << 32) | y : ((ulong)y << 32) | x;
    }
}
