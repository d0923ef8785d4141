using System.Numerics;
using BitOperations = System.Numerics.BitOperations;

namespace Dorsk.Engine;

/// <summary>
/// What a camera keeps, worked out once per collect: its frustum, eye, layer mask and per-layer distances, with the
/// farthest distance any drawn layer reaches so whole branches of the static tree beyond it are skipped.
/// </summary>
internal readonly struct CullView
{
    public readonly Frustum Frustum;
    public readonly Vector3 Eye;
    readonly int _mask;
    readonly float[] _limitsSquared;
    readonly int _unlimited;
    readonly Plane[] _planes;   // drawn layers without a distance of their own

    public CullView(Camera camera, float[] limitsSquared, Plane[] planes)
    {
        Frustum = camera.Frustum;
        Frustum.CopyTo(planes);
        _planes = planes;
        Eye = camera.Transform.Position;
        _mask = camera.CullingMask;
        _limitsSquared = limitsSquared;
        _unlimited = 0;
        for (int layer = 0; layer < Camera.LayerCount; layer++)
        {
            float d = camera.GetLayerCullDistance(layer);
            limitsSquared[layer] = d * d;
            if (d <= 0f) _unlimited |= 1 << layer;
        }
        _unlimited &= _mask;
    }

    /// <summary>A view of a region with no eye of its own: the frustum's planes and the layer mask, no distances.</summary>
    public CullView(in Frustum frustum, int mask, float[] limitsSquared, Plane[] planes)
    {
        Frustum = frustum;
        Frustum.CopyTo(planes);
        _planes = planes;
        Eye = default;
        _mask = mask;
        Array.Clear(limitsSquared);
        _limitsSquared = limitsSquared;
        _unlimited = mask;
    }

    public bool DrawsLayer(int layer) => (_mask & (1 << layer)) != 0;

    /// <summary>Whether a box on a layer lies within that layer's distance (measured to its nearest point).</summary>
    public bool WithinDistance(int layer, in Bounds box)
    {
        float limit = _limitsSquared[layer];
        return limit <= 0f || Vector3.DistanceSquared(Eye, box.ClosestPoint(Eye)) <= limit;
    }

    /// <summary>Every test a box may need: the six planes (bits 0 to 5) and the layer distance (bit 6).</summary>
    public const int AllTests = 0x7F;
    const int DistanceTest = 1 << 6;

    /// <summary>
    /// Tests a box holding renderers of the given layers against what is left of <paramref name="tests"/>: false
    /// when it is wholly outside (no layer drawn, beyond every layer's distance, or outside a plane). Tests the box
    /// passes wholly are taken out of <paramref name="tests"/>, so what lies inside it need not repeat them.
    /// </summary>
    public bool Keep(in Bounds box, int layers, ref int tests)
    {
        layers &= _mask;
        if (layers == 0) return false;
        if ((tests & DistanceTest) != 0)
        {
            if ((layers & _unlimited) != 0) tests &= ~DistanceTest;
            else
            {
                float reach = 0f, least = float.PositiveInfinity;
                for (int bits = layers; bits != 0; bits &= bits - 1)
                {
                    float limit = _limitsSquared[BitOperations.TrailingZeroCount(bits)];
                    reach = MathF.Max(reach, limit);
                    least = MathF.Min(least, limit);
                }
                if (Vector3.DistanceSquared(Eye, box.ClosestPoint(Eye)) > reach) return false;
                var far = Vector3.Max(Vector3.Abs(box.Min - Eye), Vector3.Abs(box.Max - Eye));
                if (far.LengthSquared() <= least) tests &= ~DistanceTest;
            }
        }
        var c = box.Center;
        var e = box.Extents;
        for (int bits = tests & 0x3F; bits != 0; bits &= bits - 1)
        {
            int i = BitOperations.TrailingZeroCount(bits);
            var p = _planes[i];
            var n = p.Normal;
            float d = Vector3.Dot(n, c) + p.D;
            float r = e.X * MathF.Abs(n.X) + e.Y * MathF.Abs(n.Y) + e.Z * MathF.Abs(n.Z);
            if (d + r < 0f) return false;
            if (d - r >= 0f) tests &= ~(1 << i);
        }
        return true;
    }
}
