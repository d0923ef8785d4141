using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Game.Scenes;

/// <summary>
/// Keeps the hero's target on a living enemy: the nearest one, until the player picks the next with its button;
/// the lock-on button turns the walker and the camera to face the target while it moves. A ring on the ground and
/// a glowing outline mark the target.
/// </summary>
public sealed class HeroTargeting : Behaviour
{
    public Qorix_Controller? hero;
    public Qorix_MovementController? walker;
    public readonly List<Qorix_StateManager> enemies = new();
    public Transform? marker;
    public Qorix_CameraBase? cameraRig;

    Qorix_StateManager? _chosen;
    Qorix_OutlineGlowRenderer? _outlined;
    bool _locked;

    public bool LockedOn => _locked;

    public Qorix_StateManager? Target => _chosen;

    protected override void OnUpdate()
    {
        if (!hero) return;
        if (Controls.ButtonJustPressed(DemoButtons.NextTarget)) _chosen = Next(_chosen);
        if (_chosen is null || !Alive(_chosen)) _chosen = Nearest();
        var target = _chosen is null ? null : _chosen.Object;
        if (!ReferenceEquals(hero!.targetObject, target)) hero.targetObject = target;
        if (Controls.ButtonJustPressed(DemoButtons.LockOn)) _locked = !_locked && target is not null;
        if (_locked && target is null) _locked = false;
        var lockOn = _locked ? target : null;
        if (walker && !ReferenceEquals(walker!.lockOnTarget, lockOn)) walker.LockOnTarget(lockOn);
        if (cameraRig && !ReferenceEquals(cameraRig!.lockOnTarget, lockOn)) cameraRig.SetLockOnTarget(lockOn);
        Outline(_chosen);
        if (marker is null) return;
        marker.Object.SetActive(target is not null);
        if (target is not null) marker.Position = target.Transform.Position + new Vector3(0f, 0.03f, 0f);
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

    Qorix_StateManager? Nearest()
    {
        Qorix_StateManager? best = null;
        float bestDistance = float.MaxValue;
        var from = hero!.Transform.Position;
        foreach (var enemy in enemies)
        {
            if (!Alive(enemy)) continue;
            float d = Vector3.DistanceSquared(from, enemy.Transform.Position);
            if (d < bestDistance) (best, bestDistance) = (enemy, d);
        }
        return best;
    }

    Qorix_StateManager? Next(Qorix_StateManager? current)
    {
        int start = current is null ? -1 : enemies.IndexOf(current);
        for (int step = 1; step <= enemies.Count; step++)
        {
            var candidate = enemies[(start + step + enemies.Count) % enemies.Count];
            if (Alive(candidate)) return candidate;
        }
        return null;
    }
}
