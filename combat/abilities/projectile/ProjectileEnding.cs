using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>The end of a live ability object: after its delay (held during hit stop), the splash, the spawned object, and back to the pool.</summary>
internal sealed class ProjectileEnding(Qorix_Projectile projectile)
{
    /// <summary>Slice of the end's delay, so a hit stop that starts meanwhile holds it.</summary>
    const float EndSlice = 0.2f;

    // One wait serves every end of this object's: a yielded wait is read as it is yielded.
    readonly WaitSeconds _slice = Wait.Seconds(0f);

    /// <summary>Ends the object after its delay (held while the ability's hit stop lasts): splash, spawned object, then back to the pool.</summary>
    public IEnumerator After(float delay, SceneObject? collidedObject)
    {
        var obj = projectile.Object;
        if (!obj.ActiveInHierarchy) yield break;
        var a = projectile.ability;
        float remaining = delay;
        var wait = _slice;
        while (remaining > 0f)
        {
            wait.Duration = MathF.Min(remaining, EndSlice);
            yield return wait;
            if (a is null || !a.hitStopCurrentlyActive) remaining -= EndSlice;
        }
        while (a is not null && a.hitStopCurrentlyActive) yield return null;
        if (!obj.ActiveInHierarchy) yield break;
        Qorix_Utilities.StartOnHost(projectile.SplashMe(collidedObject));
        if (a is not null && a.spawnObjectOnDestroy) projectile.SpawnObject(projectile.Transform.Position, projectile.Transform.Rotation);
        projectile.DisableProjectile(collidedObject);
    }

    /// <summary>Back to the pool through the ability (which knows its pools), or pooled directly without one.</summary>
    public void Disable(SceneObject? collidedObject)
    {
        if (projectile.ability is { } a) a.DisableProjectile(projectile.Object, projectile.originator, collidedObject);
        else Qorix_Utilities.PoolObject(projectile.Object, 0f);
        projectile.CancelAllCalls();
    }

    /// <summary>The splash at the end: the effects to entities around, and an explosion that pushes rigid bodies away.</summary>
    public IEnumerator Splash(SceneObject? ignoredObject)
    {
        if (projectile.ability is not { } a || projectile.originator is not { } caster) yield break;
        projectile.splashColliding = true;
        var position = projectile.Transform.Position;
        if (a.useDestroySplashEffect)
        {
            foreach (var entity in Qorix_Utilities.GetAllQorixEntitiesInRange(position, a.destroySplashRadius, false))
            {
                var obj = entity.gameObject;
                if (!entity.HasQorixStateManager() || obj == ignoredObject || (!a.affectOriginObject && caster.OriginatorLinkedToGameObject(obj))) continue;
                if (projectile.CorrectCollision(obj, Qorix_Ability.CollisionType.None))
                    a.ApplyAbilityEffectsToObject(obj, caster, projectile.Object, Vector3.Zero, true, false, projectile.abilitySecondsPrepared);
            }
        }
        if (a.destroySplashExplosion)
        {
            foreach (var entity in Qorix_Utilities.GetAllQorixEntitiesInRange(position, a.destroySplashExplosionRadius, false))
            {
                var obj = entity.gameObject;
                if (!entity.HasQorixStateManager() || (!a.affectOriginObject && caster.OriginatorLinkedToGameObject(obj))) continue;
                if (a.destroySplashExplosionTagLimit && !Qorix_Utilities.ObjectHasConvertedTag(obj, caster, a.destroySplashExplosionAffectTag)) continue;
                if (entity.rigidBody is { } body && body) body.AddExplosionForce(a.destroySplashExplosionPower, position, a.destroySplashExplosionRadius, a.destroySplashExplosionUplift);
            }
        }
        yield return null;
        projectile.splashColliding = false;
    }
}
