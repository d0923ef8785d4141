/*
 * Fills the action table with the movement entries: speed, restrictions, gravity, hover, pushes,
 * pulls, explosions, gravitation and teleports. State switches are reversible, while the forces
 * and teleports happen once and are not undone. Several forces need a point in space, and
 * PushOrigin, PullPoint and ExplosionPoint work it out from the hit point, the originator or the
 * hit target, using Same to spot a hit point that carries no information. Missing objects do not
 * refuse a step; it falls back to another point or does nothing and still returns true.
 */
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

internal static partial class EffectActions
{
    /// <summary>
    /// Distance below which two points count as equal. Same compares squared distances, which saves
    /// a square root, so the tolerance is squared there too.
    /// </summary>
    const float PointTolerance = 0.00001f;
    /// <summary>
    /// Distance ahead of the originator or hit target at which a substitute point is placed.
    /// </summary>
    const float InFront = 2f;

    static void AddMovement(Dictionary<string, Entry> t)
    {
        t["AdjustMovementSpeed"] = Numeric(static (e, p) => e.AdjustMovementSpeed(p));
        t["RestrictMovement"] = Pair(static e => e.RestrictMovement(), static e => e.EnableMovement());
        t["EnableMovement"] = Pair(static e => e.EnableMovement(), static e => e.RestrictMovement());
        t["RestrictMovementComponents"] = Pair(static e => e.RestrictMovementComponents(), static e => e.EnableMovementComponents());
        t["EnableMovementComponents"] = Pair(static e => e.EnableMovementComponents(), static e => e.RestrictMovementComponents());
        // GameTime.Now is read inside the lambda, so it gives the time at which the step runs, not
        // the time the table was built.
        t["RestrictMovementRaiseEvent"] = Pair(static e => e.ToggleMovementRaiseEvent(GameTime.Now, false), static e => e.ToggleMovementRaiseEvent(GameTime.Now, true));
        t["EnableMovementRaiseEvent"] = Pair(static e => e.ToggleMovementRaiseEvent(GameTime.Now, true), static e => e.ToggleMovementRaiseEvent(GameTime.Now, false));
        t["ToggleGravity"] = Toggle(static (e, on) => e.UseGravity(on));
        t["ToggleGravityRaiseEvent"] = Toggle(static (e, on) =>
        {
            if (on) e.RaiseEnableGravityEvent();
            else e.RaiseDisableGravityEvent();
        });
        t["ToggleHover"] = new Entry(
            (in EffectActionCall c) =>
            {
                if (!c.Bool(c.M, out bool on)) return false;
                c.Affected.ToggleHover(on, c.P);
                return true;
            },
            (in EffectActionCall c) =>
            {
                if (!c.Bool(c.M, out bool on)) return false;
                // Uses the default distance because the potency is a negated total here: a hover
                // of 3 would come back as -3.
                c.Affected.ToggleHover(!on, Qorix_IEntityBase.DefaultHoverDistance);
                return true;
            });
        t["Push"] = OnFloats(static (in EffectActionCall c, float duration, float lift) => c.Affected.Push(c.P, PushOrigin(c), duration, lift, 0f));
        t["PushSide"] = OnFloats(static (in EffectActionCall c, float duration, float lift) => c.Affected.PushSide(c.P, duration, lift));
        t["PushRandomSide"] = OnFloats(static (in EffectActionCall c, float duration, float lift) => c.Affected.PushRandomSide(c.P, duration, lift));
        // The second text property is passed on as raw text, so this uses OnFloat; OnFloats would
        // refuse any text that is not a number.
        t["PushOnAxis"] = OnFloat(static (in EffectActionCall c, float duration, float _) => c.Affected.PushOnAxis(c.P, duration, c.A));
        t["Lift"] = OnFloat(static (in EffectActionCall c, float duration, float _) => c.Affected.Lift(c.P, duration));
        t["Pull"] = OnFloats(static (in EffectActionCall c, float duration, float lift) => c.Affected.Pull(c.P, PullPoint(c), duration, lift));
        t["ExplosiveForce"] = OnFloats(static (in EffectActionCall c, float radius, float upwards) => c.Affected.ExplosionForce(c.P, ExplosionPoint(c), radius, upwards));
        t["GravitateToOriginator"] = OnFloats(static (in EffectActionCall c, float forward, float right) =>
        {
            // Without an originator the entity is left alone, yet the step counts as done and the
            // application goes on.
            if (c.Origin is not null && c.Origin.gameObject) c.Affected.GravitateToOriginator(c.Origin, c.P, ColliderStopDistance(c.Origin), forward, right);
        });
        t["GravitateToProjectile"] = OnFloats(static (in EffectActionCall c, float spread, float stop) =>
        {
            // Prefers the projectile and falls back to the originator's object; with neither,
            // nothing happens and the step still succeeds.
            var toward = c.Projectile ? c.Projectile : c.Origin?.gameObject;
            if (!toward) return;
            // A stop of exactly 0 means "take it from the target's size": extents of (3, 4, 0)
            // give 5. This must precede the call below, where stop also bounds the second random
            // offset, so a spread of 2 then gives offsets within 2 and 5.
            if (stop == 0f && toward!.GetInChildren<Renderer>(false) is { } renderer) stop = renderer.Bounds.Extents.Length();
            c.Affected.GravitateToProjectile(toward!, c.P, stop, Dice.Range(-spread, spread), Dice.Range(-stop, stop));
        });
        t["LookAtOriginator"] = Act(static (in EffectActionCall c) =>
        {
            c.Affected.LookAtOriginator(c.Origin);
            return true;
        });
        t["TeleportForward"] = Once(static (e, p) => e.TeleportForward(p));
        t["TeleportSide"] = Once(static (e, p) => e.TeleportSide(p));
        t["TeleportInfrontCurrentTarget"] = OnBool(static (in EffectActionCall c, bool soft) => c.Affected.TeleportInfrontCurrentTarget(c.P, soft));
        t["TeleportBehindCurrentTarget"] = OnBool(static (in EffectActionCall c, bool soft) => c.Affected.TeleportBehindCurrentTarget(c.P, soft));
        t["TeleportSideCurrentTarget"] = OnBool(static (in EffectActionCall c, bool soft) => c.Affected.TeleportSideCurrentTarget(c.P, soft));
        t["TeleportRandomSideCurrentTarget"] = OnBool(static (in EffectActionCall c, bool soft) => c.Affected.TeleportRandomSideCurrentTarget(c.P, soft));
    }

    static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < PointTolerance * PointTolerance;

    /// <summary>Where a push comes from: the originator for a melee hit or a hit point that tells nothing, else the hit point.</summary>
    static Vector3 PushOrigin(in EffectActionCall c)
    {
        // With no originator to fall back on, the hit point is used even when it is zero.
        if (c.Origin is null || !c.Origin.gameObject) return c.HitPoint;
        var origin = c.Origin.transform.Position;
        bool melee = c.Effect.effectAbilityType == Qorix_Ability.AbilityType.Melee;
        // A hit point at zero or on the originator gives no direction of its own, so the
        // originator's position replaces it. A ranged hit at (4, 0, 1) from an originator at (1,
        // 0, 0) pushes from (4, 0, 1); a melee hit there pushes from (1, 0, 0).
        return melee || Same(c.HitPoint, Vector3.Zero) || Same(c.HitPoint, origin) ? origin : c.HitPoint;
    }

    /// <summary>Where a pull leads: the hit point, else a point two ahead of the originator, else where the entity stands.</summary>
    static Vector3 PullPoint(in EffectActionCall c)
    {
        bool hitPointTells = !Same(c.HitPoint, Vector3.Zero);
        if (c.Origin is null || !c.Origin.gameObject) return hitPointTells ? c.HitPoint : c.Affected.transform.Position;
        var t = c.Origin.transform;
        // For an originator at (1, 0, 0) facing (0, 0, 1), a hit point of zero gives (1, 0, 2).
        return hitPointTells && !Same(c.HitPoint, t.Position) ? c.HitPoint : t.Position + t.Forward * InFront;
    }

    /// <summary>The centre of an explosion: the hit point, moved two ahead of the originator when it is the originator's own position, else two ahead of the hit target.</summary>
    static Vector3 ExplosionPoint(in EffectActionCall c)
    {
        var point = c.HitPoint;
        // Runs before the zero check on purpose of order: if the originator stands at zero and so
        // does the hit point, the point moves two ahead here and the next check no longer matches.
        if (c.Origin is not null && c.Origin.gameObject && Same(point, c.Origin.transform.Position))
            point = c.Origin.transform.Position + c.Origin.transform.Forward * InFront;
        // Reached with a zero point when the originator stands elsewhere or is missing. If the hit
        // target has no object either, zero is returned.
        if (Same(point, Vector3.Zero) && c.HitTarget.gameObject)
            point = c.HitTarget.transform.Position + c.HitTarget.transform.Forward * InFront;
        return point;
    }

    /// <summary>Half the size of the originator's first collider plus 0.5; 3 without one.</summary>
    static float ColliderStopDistance(Qorix_IEntity origin)
    {
        var collider = origin.gameObject.GetInChildren<Collider>(false);
        // Uses the length of the extents vector, not the longest side: extents of (0.3, 0.4, 0)
        // give 0.5, so the stop distance is 1.
        return collider is null ? 3f : collider.Bounds.Extents.Length() + 0.5f;
    }
}
