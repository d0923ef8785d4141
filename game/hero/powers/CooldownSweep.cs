using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Game.Heroes;

/// <summary>
/// A power button's cool-down shade: shown, it covers the button and sweeps off it over <see cref="seconds"/>, then
/// raises <see cref="finished"/> (the button's <see cref="AbilityCoolDownTimer.Filler"/>).
/// </summary>
public sealed class CooldownSweep : Behaviour
{
    public float seconds = PowerTuning.Default.NumberedLockSeconds;
    public BoundEvent finished = new();

    Image? _shade;
    Tween _sweep;

    protected override void OnCreate() => _shade = Object.Get<Image>();

    protected override void OnEnabled()
    {
        if (!_shade) return;
        _sweep.Kill();
        _shade!.FillAmount = 1f;
        _sweep = Tweens.Float(_shade, () => _shade.FillAmount, v => _shade.FillAmount = v, 0f, seconds)
            .Ease(Easing.Linear).WhenDone(finished.Invoke);
    }

    protected override void OnDisabled() => _sweep.Kill();
}
