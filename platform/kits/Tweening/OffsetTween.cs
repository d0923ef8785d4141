using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// A wobble of a world position around a resting point. When something else moves the object meanwhile, the
/// resting point follows it, so the wobble rides on the move; once the offset returns to zero the object stands
/// exactly on its resting point, never displaced.
/// </summary>
internal abstract class OffsetTween : TransformTween
{
    Vector3 _rest;
    Vector3 _applied;
    Vector3 _written;

    protected override void Begin()
    {
        _rest = _written = Subject!.Position;
        _applied = Vector3.Zero;
        BeginWave();
    }

    protected override void Apply(float eased, long cycle)
    {
        var offset = eased >= 1f ? Vector3.Zero : OffsetAt(eased);
        var t = Subject!;
        var now = t.Position;
        if (now != _written) _rest = now - _applied;
        t.Position = _rest + offset;
        _applied = offset;
        _written = t.Position;
    }

    protected virtual void BeginWave() { }

    /// <summary>The offset at progress <paramref name="t"/> in [0, 1); it must tend to zero at 1.</summary>
    protected abstract Vector3 OffsetAt(float t);
}

/// <summary>A blow along a vector: it swings out, back past the start by the elasticity, and settles as it decays.</summary>
internal sealed class PunchTween : OffsetTween
{
    Vector3 _punch;
    float _swings;
    float _elasticity;

    internal void Setup(Transform transform, Vector3 punch, int vibrato, float elasticity)
    {
        Subject = transform;
        _punch = punch;
        _swings = MathF.Max(1f, vibrato * Duration);
        _elasticity = MathX.Clamp01(elasticity);
    }

    protected override Vector3 OffsetAt(float t)
    {
        float wave = MathF.Sin(t * _swings * 2f * MathF.PI);
        if (wave < 0f) wave *= _elasticity;
        return _punch * (wave * (1f - t));
    }
}

/// <summary>
/// A random tremble: the offset travels between random points, one per step of the vibrato, each pointing
/// roughly away from the last (the randomness is how far, in degrees, a new direction may stray from straight back).
/// </summary>
internal sealed class ShakeTween : OffsetTween
{
    Vector3 _strength;
    int _steps;
    float _randomness;
    bool _snapping;
    bool _fadeOut;

    int _segment;
    Vector3 _segmentFrom;
    Vector3 _segmentTo;
    Vector3 _direction;
    Vector3 _last;

    internal void Setup(Transform transform, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut)
    {
        Subject = transform;
        _strength = strength;
        _steps = Math.Max(2, (int)MathF.Round(vibrato * Duration));
        _randomness = MathX.Clamp(randomness, 0f, 180f);
        _snapping = snapping;
        _fadeOut = fadeOut;
    }

    protected override void BeginWave()
    {
        _segment = -1;
        _segmentTo = Vector3.Zero;
        _direction = Vector3.Zero;
        _last = Vector3.Zero;
    }

    protected override Vector3 OffsetAt(float t)
    {
        float scaled = t * _steps;
        int segment = Math.Min(_steps - 1, (int)scaled);
        if (segment < _segment)
        {
            // Played backward or restarted: carry on from where the offset stands.
            _segmentTo = _last;
            _segment = segment - 1;
        }
        while (_segment < segment)
        {
            _segment++;
            _segmentFrom = _segmentTo;
            _segmentTo = NextPoint(_segment);
        }
        _last = Vector3.Lerp(_segmentFrom, _segmentTo, Smooth(scaled - segment));
        return _last;
    }

    static float Smooth(float u) => u * u * (3f - 2f * u);

    Vector3 NextPoint(int segment)
    {
        if (segment >= _steps - 1) return Vector3.Zero;
        var random = Runtime.Current.Random;
        if (_direction == Vector3.Zero) _direction = random.OnUnitSphere;
        else
        {
            var back = -_direction;
            var axis = Vector3.Cross(back, random.OnUnitSphere);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(back, MathF.Abs(back.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
            _direction = MathX.Rotate(MathX.AngleAxis(random.Range(-_randomness, _randomness), axis), back);
        }
        float fade = _fadeOut ? 1f - (segment + 1f) / _steps : 1f;
        var point = _direction * _strength * fade;
        if (_snapping) point = new Vector3(MathF.Round(point.X), MathF.Round(point.Y), MathF.Round(point.Z));
        return point;
    }
}
