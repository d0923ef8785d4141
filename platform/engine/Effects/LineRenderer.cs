using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// A polyline drawn as a flat ribbon facing the camera: positions (in world space, or in the object's space),
/// a width and a colour that run from the first point to the last. Setting the count to 0 clears it.
/// The drawer reads <see cref="Positions"/> and rebuilds its mesh only when <see cref="Version"/> changes.
/// </summary>
public sealed class LineRenderer : Renderer
{
    [Serialized] bool useWorldSpace = true;
    [Serialized] float startWidth = 0.1f;
    [Serialized] float endWidth = 0.1f;
    [Serialized] Color startColor = Color.White;
    [Serialized] Color endColor = Color.White;
    [Serialized] Vector3[] positions = [];
    [Serialized] int positionCount;

    int _version;
    int _boundsVersion = -1;
    int _boundsPoseVersion = -1;
    Bounds _bounds;
    WarnOnce _said;

    // Kinds of bad input, each reported once per line.
    const uint BadIndex = 1, BadPoint = 2, BadSetting = 4;

    /// <summary>Increases whenever a setting or a position changes.</summary>
    public int Version => _version;

    /// <summary>True: positions are world positions. False: they move, turn and scale with the object.</summary>
    public bool UseWorldSpace
    {
        get => useWorldSpace;
        set => Change(ref useWorldSpace, value);
    }

    public float StartWidth
    {
        get => startWidth;
        set => Change(ref startWidth, Width(value, startWidth));
    }

    public float EndWidth
    {
        get => endWidth;
        set => Change(ref endWidth, Width(value, endWidth));
    }

    public Color StartColor
    {
        get => startColor;
        set => Change(ref startColor, value);
    }

    public Color EndColor
    {
        get => endColor;
        set => Change(ref endColor, value);
    }

    /// <summary>Points of the line. Growing keeps the points there are and adds points at the origin; 0 clears the line.</summary>
    public int PositionCount
    {
        get => Math.Min(positionCount, positions.Length);
        set
        {
            if (value < 0)
            {
                if (_said.First(BadSetting)) Log.Warning($"Line '{Name}' cannot have {value} points; it has none");
                value = 0;
            }
            int count = PositionCount;
            if (value > positions.Length) Array.Resize(ref positions, Math.Max(value, positions.Length * 2));
            if (value > count) Array.Clear(positions, count, value - count);
            positionCount = value;
            _version++;
        }
    }

    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, PositionCount);

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)PositionCount)
        {
            if (_said.First(BadIndex)) Log.Warning($"Line '{Name}' has {PositionCount} points; point {index} was not set");
            return;
        }
        if (!MathX.IsFinite(position))
        {
            if (_said.First(BadPoint)) Log.Warning($"Line '{Name}' ignored a non-finite point");
            return;
        }
        positions[index] = position;
        _version++;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index < (uint)PositionCount) return positions[index];
        if (_said.First(BadIndex)) Log.Warning($"Line '{Name}' has {PositionCount} points; point {index} was read as the origin");
        return Vector3.Zero;
    }

    /// <summary>Makes the line exactly these points.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        for (int i = 0; i < points.Length; i++)
        {
            if (MathX.IsFinite(points[i])) positions[i] = points[i];
            else if (_said.First(BadPoint)) Log.Warning($"Line '{Name}' ignored a non-finite point");
        }
    }

    /// <summary>Copies the points into <paramref name="into"/> and answers how many there are.</summary>
    public int GetPositions(Span<Vector3> into)
    {
        var p = Positions;
        int n = Math.Min(p.Length, into.Length);
        p[..n].CopyTo(into);
        return p.Length;
    }

    /// <summary>Point <paramref name="index"/> in world space, whichever space the line uses.</summary>
    public Vector3 WorldPosition(int index)
    {
        var p = GetPosition(index);
        return useWorldSpace ? p : Transform.TransformPoint(p);
    }

    /// <summary>The world box around the points, widened by half the widest width; recomputed only after a change.</summary>
    public override Bounds Bounds
    {
        get
        {
            int pose = useWorldSpace ? 0 : Transform.Version;
            if (_boundsVersion == _version && _boundsPoseVersion == pose) return _bounds;
            var p = Positions;
            if (p.Length == 0) _bounds = new Bounds(useWorldSpace ? Vector3.Zero : Transform.Position, Vector3.Zero);
            else
            {
                var min = new Vector3(float.MaxValue);
                var max = new Vector3(float.MinValue);
                for (int i = 0; i < p.Length; i++)
                {
                    var w = useWorldSpace ? p[i] : Transform.TransformPoint(p[i]);
                    min = Vector3.Min(min, w);
                    max = Vector3.Max(max, w);
                }
                var pad = new Vector3(MathF.Max(startWidth, endWidth) * 0.5f);
                _bounds = Bounds.FromMinMax(min - pad, max + pad);
            }
            _boundsVersion = _version;
            _boundsPoseVersion = pose;
            return _bounds;
        }
    }

    /// <summary>Width at <paramref name="t"/> along the line (0 first point, 1 last).</summary>
    public float WidthAt(float t) => MathX.Lerp(startWidth, endWidth, t);

    public Color ColorAt(float t) => Color.Lerp(startColor, endColor, t);

    float Width(float value, float current)
    {
        if (float.IsFinite(value) && value >= 0f) return value;
        if (_said.First(BadSetting)) Log.Warning($"Line '{Name}' ignored width {value}");
        return current;
    }

    void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        _version++;
    }
}
