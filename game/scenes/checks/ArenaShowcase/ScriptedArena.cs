/*
 * Plays a mission from OnUpdate, working through the GameLoader and MissionManager instances in
 * two phases divided by _accepted. In the first it keeps moving the hero to the mission's marker
 * until the objective panel shows, then accepts. In the second it skips the cut-scene when that is
 * showing, turns the hero to the enemy chosen by Nearest and empties that enemy's health on a
 * timer. A frame in which the hub, the missions or the hero are missing does nothing.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// Plays the selected arena mission by itself: the hero walks into the marker and accepts, then faces the nearest
/// enemy and fells one every <see cref="KillEvery"/> seconds, and skips the closing cut-scene.
/// </summary>
public sealed class ScriptedArena : Behaviour
{
    public float KillEvery = 0.7f;

    /// <summary>
    /// The GameTime.Now before which no enemy is felled. Accepting at 5 s sets it to 8.2; a kill on
    /// that moment moves it to 8.9 with the default KillEvery.
    /// </summary>
    float _next;
    bool _accepted;

    protected override void OnUpdate()
    {
        if (GameLoader.instance is not { } hub || MissionManager.instance is not { } missions || missions.mission_selected.Count == 0) return;
        var mission = missions.mission_selected[0];
        if (!mission || hub.PlayerObject is not { } hero) return;
        if (!_accepted)
        {
            if (hub.ObjectivePanel is { ActiveSelf: true })
            {
                hub.TaskOnAcceptClick();
                _accepted = true;
                _next = GameTime.Now + 3.2f;
            }
            else if (mission!.MapPointer is { } marker)
            {
                hero.Transform.Position = marker.Transform.Position + new Vector3(0f, 0.2f, 0f);
            }
            return;
        }
        if (hub.cutsceneObjects is { ActiveSelf: true }) hub.SkipEnd_CutScene_Function();
        if (Nearest(hero.Transform.Position) is not { } enemy) return;
        var to = enemy.Transform.Position - hero.Transform.Position;
        to.Y = 0f;
        // Height was dropped so the hero turns without tilting. Closer than 0.1 units (0.01
        // squared) the old rotation stays, since normalising a near-zero vector gives no usable
        // direction.
        if (to.LengthSquared() > 0.01f) hero.Transform.Rotation = MathX.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
        if (GameTime.Now < _next) return;
        _next = GameTime.Now + KillEvery;
        // Nearest only returns enemies whose CurrentHealth is present, which is what makes the
        // null-forgiving access hold.
        enemy.CurrentHealth!.currentHealth = 0f;
    }

    static EnemyDeath? Nearest(Vector3 from)
    {
        EnemyDeath? best = null;
        float bestDistance = float.MaxValue;
        foreach (var enemy in World.FindAll<EnemyDeath>())
        {
            // Dead enemies, those without health and those parented to another object are passed
            // over; if none remain the result is null and the hero waits.
            if (enemy.Died || !enemy.CurrentHealth || enemy.Transform.Parent is not null) continue;
            float d = Vector3.DistanceSquared(from, enemy.Transform.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = enemy;
            }
        }
        return best;
    }
}
