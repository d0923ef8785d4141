using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// Follows the target the hero's controller picked: the lock-on button turns the walker and the camera to face it
/// while it moves, and only the target glows with an outline.
/// </summary>
public sealed class HeroTargeting : Behaviour
{
    public Qorix_Controller? hero;
    public Qorix_MovementController? walker;
    public Qorix_CameraBase? cameraRig;
    public readonly List<Qorix_StateManager> enemies = new();

    Qorix_StateManager? _chosen;
    Qorix_OutlineGlowRenderer? _outlined;
    bool _locked;

    /// <summary>The living enemy the hero targets, or none.</summary>
    public Qorix_StateManager? Target => _chosen;

    public bool LockedOn => _locked;

    protected override void OnUpdate()
    {
        if (!hero) return;
        var picked = hero!.GetCurrentTarget();
        if (_chosen is null || !ReferenceEquals(_chosen.Object, picked)) _chosen = picked is null ? null : enemies.Find(e => ReferenceEquals(e.Object, picked));
        if (_chosen is not null && !Alive(_chosen)) _chosen = null;
        var target = _chosen is null ? null : _chosen.Object;
        if (Controls.ButtonJustPressed(DemoButtons.LockOn)) _locked = !_locked && target is not null;
        if (_locked && target is null) _locked = false;
        var lockOn = _locked ? target : null;
        if (walker && !ReferenceEquals(walker!.lockOnTarget, lockOn)) walker.LockOnTarget(lockOn);
        if (cameraRig && !ReferenceEquals(cameraRig!.lockOnTarget, lockOn)) cameraRig.SetLockOnTarget(lockOn);
        Outline(_chosen);
    }

    /// <summary>Only the target glows: one outline at a time keeps the cost of the effect small.</summary>
    void Outline(Qorix_StateManager? target)
    {
        var glow = target is null ? null : target.Object.Get<Qorix_OutlineGlowRenderer>();
        if (ReferenceEquals(glow, _outlined)) return;
        if (_outlined) _outlined!.Enabled = false;
        _outlined = glow;
        if (glow) glow!.Enabled = true;
    }

    static bool Alive(Qorix_StateManager enemy) => enemy && enemy.Object.ActiveInHierarchy && enemy.currentHealth > 0f;
}
