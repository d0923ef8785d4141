using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>A live ability object after a counted contact: bouncing on to the next fitting object around, or sticking to what it hit.</summary>
internal sealed class ProjectileBounces(Qorix_Projectile projectile)
{
    public bool CanBounce(SceneObject collidedObj)
    {
        if (projectile.ability is not { } a || projectile.originator is not { } caster) return false;
        if (!a.bounceMode || projectile.bounceCounter >= a.bounceAmount || a.abilityType == Qorix_Ability.AbilityType.Melee) return false;
        return !a.startBounceTagRequired || Qorix_Utilities.ObjectHasConvertedTag(collidedObj, caster, a.startBounceRequiredTags);
    }

    /// <summary>
    /// Re-aims at the first fitting object around; without one the bounces are spent and the contact is handled
    /// once more as a plain contact.
    /// </summary>
    public IEnumerator Bounce(SceneObject collidedObj, Vector3 hitPoint)
    {
        if (projectile.ability is not { } a || projectile.originator is not { } caster || !a.bounceMode || a.bounceAmount < projectile.bounceCounter) yield break;
        var next = NextTarget(a, caster, collidedObj);
        if (next is null)
        {
            projectile.bounceCounter = a.bounceAmount;
            projectile.ActivateCollision(collidedObj, Qorix_Ability.CollisionType.None, hitPoint);
            yield break;
        }
        projectile.UpdateMeTarget(next, true, true, a.bouncePositionOffset, a.bouncePositionForwardOffset, a.bouncePositionRightOffset);
        projectile.bounceCounter++;
        yield return Wait.Seconds(0.2f);
        projectile.targetObj = next;
    }

    /// <summary>The first object in bounce range (shuffled when asked) that the bounce target setting accepts, never an ability object or what was just hit.</summary>
    SceneObject? NextTarget(Qorix_Ability a, Qorix_IEntity caster, SceneObject collidedObj)
    {
        var candidates = PhysicsQuery.ShapesInSphere(projectile.Transform.Position, a.bounceRange, LayerMask.All);
        if (a.enableRandomBounce)
        {
            for (int i = 0; i < candidates.Count - 1; i++)
            {
                int j = Dice.Range(i, candidates.Count);
                (candidates[i], candidates[j]) = (candidates[j], candidates[i]);
            }
        }
        var terrain = Terrain.Active;
        foreach (var shape in candidates)
        {
            var obj = shape.Object;
            if (obj.Name.Contains(Qorix_Ability.AbilityObjectPrefix, StringComparison.Ordinal) || obj == collidedObj) continue;
            if (!a.bounceOnCaster && caster.OriginatorLinkedToGameObject(obj)) continue;
            bool fits = a.bounceTarget switch
            {
                BounceTarget.NearestTag => Qorix_Utilities.ObjectHasConvertedTag(obj, caster, a.bounceTag),
                BounceTarget.NearestObject => (terrain is null || !terrain || obj != terrain.Object) && ProjectileRules.AbilityObjectOf(obj) is null,
                _ => obj.Has<Qorix_StateManager>(),
            };
            if (fits) return obj;
        }
        return null;
    }

    /// <summary>Sticks the object to what it hit (to the nearest bone when asked), pulled back out along its forward axis.</summary>
    public void Attach(SceneObject collidedObj, Vector3 hitPoint)
    {
        var a = projectile.ability!;
        var transform = projectile.Transform;
        if (a.applyGravity) projectile.DisableGravity();
        projectile.ToggleProjectileTravel(false);
        var entity = Qorix_Utilities.GetStaticQorixEntity(collidedObj);
        var bone = entity is not null ? Qorix_Utilities.GetClosestBoneFromPosition(entity, hitPoint) : null;
        if (bone is not null && bone && a.attachToObjectNearestBone)
        {
            transform.Position = bone.Position;
            transform.SetParent(bone, true);
            float d = 0.1f * collidedObj.Transform.LocalScale.X;
            var toHit = hitPoint - bone.Position;
            if (toHit.Length() <= d) transform.Position = hitPoint;
            else
            {
                var flat = new Vector3(toHit.X, 0f, toHit.Z);
                var step = flat.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(flat) * d;
                transform.Position = new Vector3(bone.Position.X + step.X, hitPoint.Y, bone.Position.Z + step.Z);
            }
        }
        else transform.SetParent(collidedObj.Transform, true);
        transform.Position -= transform.Forward * a.attachToObjectStickOutFactor;
    }
}
