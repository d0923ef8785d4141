using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>Any float reached through a getter and a setter (alpha of an image or a canvas group, a fill, a volume).</summary>
internal sealed class FloatTween : TweenCore
{
    Func<float>? _get;
    Action<float>? _set;
    float _from;
    float _to;

    internal void Setup(Func<float> get, Action<float> set, float to)
    {
        _get = get;
        _set = set;
        _to = to;
    }

    protected override void Begin() => _from = _get!();

    protected override void Apply(float eased, long cycle) => _set!(_from + (_to - _from) * eased);

    internal override void ResetForPool()
    {
        base.ResetForPool();
        _get = null;
        _set = null;
    }
}

/// <summary>
/// A colour reached through a getter and a setter; the alpha-only form keeps the colour's other channels live.
/// Colours never overshoot: back and elastic curves are clamped to the two ends.
/// </summary>
internal sealed class ColourTween : TweenCore
{
    Func<Color>? _get;
    Action<Color>? _set;
    bool _alphaOnly;
    Color _from;
    Color _to;

    internal void Setup(Func<Color> get, Action<Color> set, Color to, bool alphaOnly)
    {
        _get = get;
        _set = set;
        _to = to;
        _alphaOnly = alphaOnly;
    }

    protected override void Begin() => _from = _get!();

    protected override void Apply(float eased, long cycle)
    {
        if (_alphaOnly)
        {
            var c = _get!();
            c.A = MathX.Lerp(_from.A, _to.A, eased);
            _set!(c);
        }
        else
        {
            _set!(Color.Lerp(_from, _to, eased));
        }
    }

    internal override void ResetForPool()
    {
        base.ResetForPool();
        _get = null;
        _set = null;
    }
}
