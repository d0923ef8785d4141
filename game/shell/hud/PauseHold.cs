using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Game.Shell.Hud;

/// <summary>
/// While a screen owns the level (the hub's pause flag), the body the player controls takes no input: the screen's
/// shade already keeps the on-screen controls from fingers, and this keeps the keyboard and pad off it too (a car the
/// hero drives stands on its brakes). It locks and unlocks only when the flag changes, so locks others set in between
/// are left alone.
/// </summary>
public sealed class PauseHold : Behaviour
{
    bool _paused;
    LocomotionInput? _held;
    CarController? _heldCar;

    protected override void OnUpdate()
    {
        var hub = GameLoader.instance;
        bool paused = hub is { isPause: true };
        if (paused == _paused) return;
        _paused = paused;
        if (paused)
        {
            _held = hub!.PlayerObject ? hub.PlayerObject!.Get<LocomotionInput>() : null;
            _held?.SetLockAllInput(true);
            _heldCar = hub.PlayerObject ? hub.PlayerObject!.Get<CarController>() : null;
            if (_heldCar is { canControl: true }) _heldCar.canControl = false;
            else _heldCar = null;
            return;
        }
        if (_held) _held!.SetLockAllInput(false);
        if (_heldCar) _heldCar!.canControl = true;
        _held = null;
        _heldCar = null;
    }
}
