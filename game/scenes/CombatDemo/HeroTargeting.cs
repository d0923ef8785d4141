using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Game.Scenes;

/// <summary>
/// Keeps the hero's target on a living enemy: the nearest one, until the player picks the next with its button;
/// the lock-on button turns the walker to face the target while it moves. A ring on the ground marks the target.
/// </summary>
public sealed class HeroTargeting : Behaviour
{
    public Qorix_Controller? hero;
    public Qorix_MovementController? walker;
    public readonly List<Qorix_StateManager> enemies = new();
    public Transform? marker;

    Qorix_StateManager? _chosen;

    public Qorix_StateManager? Target => _chosen;

    protected override void OnUpdate()
    {
        if (!hero) return;
        if (Controls.ButtonJustPressed(DemoButtons.NextTarget)) _chosen = Next(_chosen);
        if (_chosen is null || !Alive(_chosen)) _chosen = Nearest();
        var target = _chosen is null ? null : _chosen.Object;
        if (!ReferenceEquals(hero!.targetObject, target)) hero.targetObject = target;
        if (walker)
        {
            if (Controls.ButtonJustPressed(DemoButtons.LockOn)) walker!.LockOnTarget(walker.lockOnTarget ? null : target);
            else if (walker!.lockOnTarget && !ReferenceEquals(walker.lockOnTarget, target)) walker.LockOnTarget(target);
        }
        if (marker is null) return;
        marker.Object.SetActive(target is not null);
        if (target is not null) marker.Position = target.Transform.Position + new Vector3(0f, 0.03f, 0f);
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
