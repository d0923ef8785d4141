using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// Which contacts of a live ability object count, and what a counted one does: the enabled contact kinds, other
/// ability objects and their ignore settings, the caster, tags, the target only, entities that ignore abilities;
/// then the impact setting's choice of effects, a bounce and the end.
/// </summary>
internal sealed class ProjectileRules(Qorix_Projectile projectile)
{
    /// <summary>What a counted contact does: whether it ends the object, and whether it may bounce first.</summary>
    internal readonly record struct Impact(bool Destroy, bool Bounce);

    /// <summary>
    /// The impact setting's answer for what was hit; null when the contact has no effect at all (a "don't destroy"
    /// object touching another ability object).
    /// </summary>
    internal static Impact? ImpactOf(ImpactDestroy setting, bool isAbilityObject, bool hasStateManager, bool isTarget, bool isTerrain) => setting switch
    {
        ImpactDestroy.DestroyOnAll => new Impact(true, true),
        ImpactDestroy.DestroyOnQorixProjectiles => new Impact(isAbilityObject, false),
        ImpactDestroy.DestroyOnQorixStateManagers => new Impact(hasStateManager, true),
        ImpactDestroy.DestroyOnAllQorix => new Impact(isAbilityObject || hasStateManager, true),
        ImpactDestroy.DestroyOnAllNotQorix => new Impact(!isAbilityObject && !hasStateManager, true),
        ImpactDestroy.DestroyOnTargetOnly => new Impact(isTarget, true),
        ImpactDestroy.DestroyOnTerrainOnly => new Impact(isTerrain, true),
        ImpactDestroy.DontDestroy => isAbilityObject ? null : new Impact(false, true),
        ImpactDestroy.DestroyOnAllNotQorixProjectile => new Impact(!isAbilityObject, false),
        _ => null,
    };

    /// <summary>Whether a contact counts: enabled kinds, other ability objects, the caster, tags, the target only, ignoring entities.</summary>
    public bool Counts(SceneObject obj, Qorix_Ability.CollisionType type)
    {
        if (projectile.ability is not { } a || projectile.originator is not { } caster || !projectile.collisionEnabled) return false;
        if (!a.onEnter && !a.onStay && !a.onExit && !a.particleCollision) return false;
        bool kindOn = type switch
        {
            Qorix_Ability.CollisionType.OnEnter => a.onEnter,
            Qorix_Ability.CollisionType.OnStay => a.onStay,
            Qorix_Ability.CollisionType.OnExit => a.onExit,
            Qorix_Ability.CollisionType.Particle => a.particleCollision,
            _ => true,
        };
        if (!kindOn || IgnoresAbilityObject(obj)) return false;
        if (!a.affectOriginObject && a.travelType != TravelType.Self && caster.OriginatorLinkedToGameObject(obj)) return false;
        if (a.abilityIgnoreTag.Count > 0 && Qorix_Utilities.ObjectHasConvertedTag(obj, caster, a.abilityIgnoreTag)) return false;
        if (a.abilityRequiredTag.Count > 0 && !Qorix_Utilities.ObjectHasConvertedTag(obj, caster, a.abilityRequiredTag)) return false;
        if (a.travelType is TravelType.SelectedTarget or TravelType.Self or TravelType.NearestTag && a.affectOnlyTarget && !projectile.splashColliding && obj != projectile.targetObj) return false;
        var entity = Qorix_Utilities.GetStaticQorixEntity(obj);
        return entity is null || !entity.HasQorixStateManager() || !entity.ignoringAbilityCollision || a.overrideIgnoreAbilityCollision;
    }

    /// <summary>Whether a contact with another ability object is ignored: the other's always-collide setting lets it through first, then this one's setting decides.</summary>
    public bool IgnoresAbilityObject(SceneObject collidedObj)
    {
        if (AbilityObjectOf(collidedObj)?.Get<Qorix_Projectile>() is not { } other || projectile.ability is not { } a) return false;
        bool sameCaster = ReferenceEquals(other.originator, projectile.originator);
        var theirs = other.ability?.abilityCollisionIgnores;
        if (theirs == AbilityCollisionIgnores.AlwaysCollideAll
            || (theirs == AbilityCollisionIgnores.AlwaysCollideForeignAbilities && !sameCaster)
            || (theirs == AbilityCollisionIgnores.AlwaysCollideSelfAbilities && sameCaster))
            return false;
        return a.abilityCollisionIgnores switch
        {
            AbilityCollisionIgnores.IgnoreAll or AbilityCollisionIgnores.IgnoreNone => true,
            AbilityCollisionIgnores.IgnoreForeignAbilities => !sameCaster,
            AbilityCollisionIgnores.IgnoreSelfAbilities => sameCaster,
            AbilityCollisionIgnores.AlwaysCollideAll => false,
            AbilityCollisionIgnores.AlwaysCollideForeignAbilities => sameCaster,
            _ => !sameCaster,
        };
    }

    /// <summary>The ability object an object belongs to: itself, its parent or its root, when named as one and carrying the component.</summary>
    public static SceneObject? AbilityObjectOf(SceneObject? obj)
    {
        if (obj is null || !obj) return null;
        if (IsAbilityObject(obj)) return obj;
        if (obj.Transform.Parent is { } parent && IsAbilityObject(parent.Object)) return parent.Object;
        var root = obj.Transform.Root.Object;
        return IsAbilityObject(root) ? root : null;
    }

    static bool IsAbilityObject(SceneObject obj) => obj.Name.Contains(Qorix_Ability.AbilityObjectPrefix, StringComparison.Ordinal) && obj.Has<Qorix_Projectile>();
}
