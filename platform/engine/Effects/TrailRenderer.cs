using System.Numerics;

namespace Dorsk.Engine;

/// <summary>One point of a trail: where the object was, and the game time it was there.</summary>
public readonly record struct TrailPoint(Vector3 Position, double Time);

/// <summary>
/// A ribbon left behind a moving object. After late update it samples its object's position: a new point once the
/// object has moved <see cref="MinVertexDistance"/> from the last fixed point (the newest point always follows the
/// object), and points older than <see cref="Time"/> seconds of game time leave from the tail.
/// </summary>
public sealed class TrailRenderer : Renderer, IActiveListItem
{
    [Serialized] float time = 1f;
    [Serialized] float minVertexDistance = 0.1f;
    [Serialized] bool emitting = true;
    [Serialized] float widthMultiplier = 0.2f;
    [Serialized] AnimationCurve widthCurve = AnimationCurve.Constant(0f, 1f, 1f);
    [Serialized] Color startColor = Color.White;
    [Serialized] Color endColor = Color.White.WithAlpha(0f);

    TrailPoint[] _points = new TrailPoint[32];
    int _start;
    int _count;
    double _now;
    int _version;
    int _boundsVersion = -1;
    Bounds _bounds;
    WarnOnce _said;

    int IActiveListItem.ActiveSlot { get; set; } = -1;

    /// <summary>Seconds a point lives; 0 or less clears the trail.</summary>
    public float Time
    {
        get => time;
        set => time = float.IsNaN(value) ? time : value;
    }

    public float MinVertexDistance
    {
        get => minVertexDistance;
        set => minVertexDistance = float.IsFinite(value) ? MathF.Max(0f, value) : minVertexDistance;
    }

    /// <summary>While false no points are added; the ones there are still age and leave.</summary>
    public bool Emitting
    {
        get => emitting;
        set => emitting = value;
    }

    public float WidthMultiplier
    {
        get => widthMultiplier;
        set => widthMultiplier = float.IsFinite(value) ? MathF.Max(0f, value) : widthMultiplier;
    }

    /// <summary>Width along the trail, from 0 at the newest point to 1 at the oldest, times <see cref="WidthMultiplier"/>.</summary>
    public AnimationCurve WidthCurve
    {
        get => widthCurve;
        set => widthCurve = value ?? AnimationCurve.Constant(0f, 1f, 1f);
    }

    /// <summary>Colour at the newest point.</summary>
    public Color StartColor
    {
        get => startColor;
        set => startColor = value;
    }

    /// <summary>Colour at the oldest point.</summary>
    public Color EndColor
    {
        get => endColor;
        set => endColor = value;
    }

    /// <summary>Increases whenever the points change.</summary>
    public int Version => _version;

    public int PointCount => _count;

    /// <summary>The points, oldest first.</summary>
    public ReadOnlySpan<TrailPoint> Points => _points.AsSpan(_start, _count);

    /// <summary>How far through its life point <paramref name="index"/> is, from 0 (just made) to 1 (about to leave).</summary>
    public float AgeOf(int index)
    {
        if ((uint)index >= (uint)_count || !(time > 0f)) return 1f;
        return MathX.Clamp01((float)((_now - _points[_start + index].Time) / time));
    }

    /// <summary>The world box around the points, widened by the widest width; recomputed only after a change.</summary>
    public override Bounds Bounds
    {
        get
        {
            if (_boundsVersion == _version) return _bounds;
            var p = Points;
            if (p.Length == 0) _bounds = new Bounds(Transform.Position, Vector3.Zero);
            else
            {
                var min = p[0].Position;
                var max = min;
                for (int i = 1; i < p.Length; i++)
                {
                    min = Vector3.Min(min, p[i].Position);
                    max = Vector3.Max(max, p[i].Position);
                }
                var pad = new Vector3(widthMultiplier);
                _bounds = Bounds.FromMinMax(min - pad, max + pad);
            }
            _boundsVersion = _version;
            return _bounds;
        }
    }

    /// <summary>Width at a place along the trail (0 newest, 1 oldest).</summary>
    public float WidthAt(float along) => MathF.Max(0f, widthCurve.Evaluate(along)) * widthMultiplier;

    public Color ColorAt(float along) => Color.Lerp(startColor, endColor, along);

    /// <summary>Removes every point; the trail starts afresh from where the object is.</summary>
    public void Clear()
    {
        _start = 0;
        _count = 0;
        _version++;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        EffectsSystem.Of(Runtime.Current).Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EffectsSystem.Of(Runtime.Current).Remove(this);
    }

    internal void Sample(double now)
    {
        _now = now;
        if (!(time > 0f))
        {
            if (_count > 0) Clear();
            return;
        }
        int before = _count;
        while (_count > 0 && now - _points[_start].Time > time)
        {
            _start++;
            _count--;
        }
        if (_count == 0) _start = 0;
        if (emitting) Follow(Transform.Position, now);
        if (_count != before || emitting) _version++;
    }

    void Follow(Vector3 position, double now)
    {
        if (_count >= 2 && Vector3.Distance(_points[_start + _count - 2].Position, position) < minVertexDistance)
        {
            _points[_start + _count - 1] = new TrailPoint(position, now);
            return;
        }
        if (_count >= 1 && _points[_start + _count - 1].Position == position)
        {
            _points[_start + _count - 1] = new TrailPoint(position, now);
            return;
        }
        Append(new TrailPoint(position, now));
    }

    void Append(TrailPoint p)
    {
        if (_start + _count == _points.Length)
        {
            if (_start > 0)
            {
                Array.Copy(_points, _start, _points, 0, _count);
                _start = 0;
            }
            else
            {
                if (_points.Length >= 1 << 16)
                {
                    if (_said.First(WarnOnce.BadValue)) Log.Warning($"Trail '{Name}' holds {_points.Length} points; its oldest give way");
                    _start++;
                    _count--;
                    Array.Copy(_points, _start, _points, 0, _count);
                    _start = 0;
                }
                else Array.Resize(ref _points, _points.Length * 2);
            }
        }
        _points[_start + _count++] = p;
    }
}
