using System.Numerics;
using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Game.Heroes;

/// <summary>Each time it is shown, its object grows from a speck to its own size, quickly at first (a wave sweeping out).</summary>
public sealed class GrowOnShow : Behaviour
{
    public float seconds = 0.4f;
    public float from = 0.1f;

    Vector3 _size;
    bool _sized;

    protected override void OnEnabled()
    {
        if (!_sized)
        {
            _size = Transform.LocalScale;
            _sized = true;
        }
        Transform.KillTweens();
        Transform.LocalScale = _size * from;
        Transform.TweenScale(_size, seconds).Ease(Easing.OutQuad);
    }
}
