using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// What a camera keeps, worked out once per collect: its frustum, eye, layer mask and per-layer distances, with the
/// farthest distance any drawn layer reaches so whole branches of the static tree beyond it are skipped.
/// </summary>
internal readonly struct CullView
{
    public const int Outside = 0, Crossing = 1, Inside = 2;

    public readonly Frustum Frustum;
    public readonly Vector3 Eye;
    readonly int _mask;
    readonly float[] _limitsSquared;
    readonly int _unlimited;   // drawn layers without a distance of their own

    public CullView(Camera camera, float[] limitsSquared)
    {
        Frustum = camera.Frustum;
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

    public bool DrawsLayer(int layer) => (_mask & (1 << layer)) != 0;

    /// <summary>Whether a box on a layer lies within that layer's distance (measured to its nearest point).</summary>
    public bool WithinDistance(int layer, in Bounds box)
    {
        float limit = _limitsSquared[layer];
        return limit <= 0f || Vector3.DistanceSquared(Eye, box.ClosestPoint(Eye)) <= limit;
    }

    /// <summary>
    /// Whether a box holding renderers of the given layers is wholly outside, crossing or wholly inside what the
    /// camera may draw: none of its layers drawn, all beyond their layers' distances, or outside a plane is outside.
    /// </summary>
    public int Classify(in Bounds box, int layers)
    {
        layers &= _mask;
        if (layers == 0) return Outside;
        if ((layers & _unlimited) == 0)
        {
            float reach = 0f;
            for (int bits = layers; bits != 0; bits &= bits - 1) reach = MathF.Max(reach, _limitsSquared[System.Numerics.BitOperations.TrailingZeroCount(bits)]);
            if (Vector3.DistanceSquared(Eye, box.ClosestPoint(Eye)) > reach) return Outside;
        }
        int result = Inside;
        var c = box.Center;
        var e = box.Extents;
        for (int i = 0; i < 6; i++)
        {
            var p = Frustum[i];
            var n = p.Normal;
            float d = Vector3.Dot(n, c) + p.D;
            float r = e.X * MathF.Abs(n.X) + e.Y * MathF.Abs(n.Y) + e.Z * MathF.Abs(n.Z);
            if (d + r < 0f) return Outside;
            if (d - r < 0f) result = Crossing;
        }
        return result;
    }
}
