using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// The contacts of a live ability object: the entities it touches (listed by the object they wrap), the stay pass
/// over them, and each contact checked by the rules and handled: the ability's effects on what was hit, then a
/// bounce, sticking or the end, and the impact's side effects.
/// </summary>
internal sealed class ProjectileContacts(Qorix_Projectile projectile)
{
    /// <summary>Entities are listed by the object they wrap, so one wall (a fresh wrapper on every lookup) is listed once.</summary>
    public void Add(SceneObject? obj)
    {
        // An object already listed needs no wrapper looked up (an untracked one would be made anew).
        if (obj is null || !obj || !obj.ActiveInHierarchy || IndexOf(obj) >= 0 || Qorix_Utilities.GetStaticQorixEntity(obj) is not { } entity) return;
        if (IndexOf(entity.gameObject) < 0) projectile.collidingEntities.Add(entity);
    }

    public void Remove(SceneObject? obj)
    {
        if (obj is null || !obj || !obj.ActiveInHierarchy || Qorix_Utilities.GetStaticQorixEntity(obj) is not { } entity) return;
        int at = IndexOf(entity.gameObject);
        if (at >= 0) projectile.collidingEntities.RemoveAt(at);
    }

    int IndexOf(SceneObject obj)
    {
        var listed = projectile.collidingEntities;
        for (int i = 0; i < listed.Count; i++)
        {
            if (listed[i].gameObject == obj) return i;
        }
        return -1;
    }

    /// <summary>Every listed entity gets a stay contact, at most once per the ability's stay interval.</summary>
    public void StayPass()
    {
        var listed = projectile.collidingEntities;
        if (listed.Count == 0 || projectile.ability is not { } a) return;
        float now = GameTime.Now;
        if (a.onStayInterval > 0f && projectile.lastRecordedOnStayCollision != 0f && now - projectile.lastRecordedOnStayCollision < a.onStayInterval) return;
        projectile.lastRecordedOnStayCollision = now;
        for (int i = 0; i < listed.Count; i++) Activate(listed[i].gameObject, Qorix_Ability.CollisionType.OnStay, projectile.Transform.Position);
    }

    /// <summary>One contact: logged, validated, and handled as the ability's impact setting says.</summary>
    public void Activate(SceneObject collidedObj, Qorix_Ability.CollisionType type, Vector3 hitPoint)
    {
        if (!projectile.IsActiveAndEnabled || projectile.ability is not { } a || projectile.originator is not { } caster || collidedObj is null || !collidedObj) return;
        bool diagnostics = projectile.Diagnostics;
        if (diagnostics) caster.AddToDiagnosticLog(a.name + " Collided with: " + collidedObj.Name);
        if (!projectile.CorrectCollision(collidedObj, type)) return;
        if (diagnostics) caster.AddToDiagnosticLog(collidedObj.Name + " collision validated. Object meets criteria for collision with " + a.name);
        bool isAbilityObject = ProjectileRules.AbilityObjectOf(collidedObj) is not null;
        bool hasStateManager = Qorix_Utilities.GetStaticQorixEntity(collidedObj) is { } hit && hit.HasQorixStateManager();
        bool isTarget = projectile.targetObj is not null && collidedObj == projectile.targetObj;
        var terrain = Terrain.Active;
        bool isTerrain = terrain is not null && terrain && collidedObj == terrain.Object;
        if (ProjectileRules.ImpactOf(a.impactDestroy, isAbilityObject, hasStateManager, isTarget, isTerrain) is { } impact)
            Handle(collidedObj, hitPoint, impact.Destroy, impact.Bounce);
    }

    /// <summary>The effects of a counted contact, then a bounce, sticking or the end, and the impact's side effects.</summary>
    public void Handle(SceneObject collidedObj, Vector3 hitPoint, bool destroy, bool bounce)
    {
        if (projectile.ability is not { } a || projectile.originator is not { } caster) return;
        var me = projectile.Object;
        a.ApplyAbilityEffectsToObject(collidedObj, caster, me, hitPoint, false, false, projectile.abilitySecondsPrepared);
        if (a.projectileAffectSurroundingObject)
        {
            foreach (var collider in projectile.meColliders)
            {
                if (collider && collider.Object.Name.Contains(Qorix_Ability.SurroundingObjectMarker, StringComparison.Ordinal))
                    a.ApplyAbilityEffectsToObject(collider.Object, caster, me, Vector3.Zero, false, false, projectile.abilitySecondsPrepared);
            }
        }
        if (bounce && projectile.CanBounce(collidedObj)) projectile.StartRoutine(projectile.BounceHandler(collidedObj, Vector3.Zero));
        else if (a.attachToObjectOnImpact && collidedObj.Transform.Parent is null && Qorix_Utilities.DiceRoll(a.attachToObjectProbabilityMinValue, a.attachToObjectProbabilityMaxValue))
            projectile.Bounces.Attach(collidedObj, hitPoint);
        else if (destroy && !Qorix_Utilities.ObjectHasConvertedTag(collidedObj, caster, a.destroyIgnoreTag))
            projectile.StartRoutine(projectile.DestroyProjectile(collidedObj.Name.Contains(Qorix_Ability.AbilityObjectPrefix, StringComparison.Ordinal) ? 0f : a.destroyDelay, collidedObj));
        ImpactSideEffects(a, caster, collidedObj);
    }

    /// <summary>Spawned object, game speed, hit stop, camera and entity shakes, colour switch, abilities enabled by the hit, the combo lock.</summary>
    void ImpactSideEffects(Qorix_Ability a, Qorix_IEntity caster, SceneObject collidedObj)
    {
        bool gate = a.globalImpactRequiredTag.Count == 0
            || Qorix_Utilities.ObjectHasConvertedTag(caster.gameObject, caster, a.globalImpactRequiredTag)
            || Qorix_Utilities.ObjectHasConvertedTag(collidedObj, caster, a.globalImpactRequiredTag);
        if (a.spawnObjectOnCollide) projectile.SpawnObject(collidedObj.Transform.Position, collidedObj.Transform.Rotation);
        if (gate && a.modifyGameSpeedOnImpact) caster.ModifyGameSpeed(a.modifyGameSpeedOnImpactSpeedFactor, a.modifyGameSpeedOnImpactDuration, a.modifyGameSpeedOnImpactDelay);
        var hit = Qorix_Utilities.GetStaticQorixEntity(collidedObj);
        if (a.enableHitStopOnImpact) Qorix_Utilities.StartOnHost(a.ActivateHitStop(caster, hit));
        if (gate && a.shakeCameraOnImpact)
            Qorix_Utilities.StartOnHost(caster.ShakeCamera(a.shakeCameraOnImpactDuration, a.shakeCameraOnImpactAmount, a.shakeCameraOnImpactSpeed, a.shakeCameraOnImpactDelay));
        bool hitHasState = hit is not null && hit.HasQorixStateManager();
        if (a.shakeEntityOnImpact && hitHasState) hit!.ShakeEntity(a.shakeEntityOnImpactShakeAmount, a.shakeEntityOnImpactShakeDecay, a.shakeEntityOnImpactShakeDelay);
        if (a.switchColorOnImpact && hitHasState)
            hit!.SwitchEntitiesColor(a.switchColorOnImpactColor, a.switchColorOnImpactDuration, a.switchColorOnImpactDelay, a.switchColorOnImpactUseEmission);
        caster.EnableOriginatorsAbilitiesAfterEvent(a.abilityID, Qorix_Ability.AbilityEvent.Collision);
        if (a.comboHitRequired) a.SetComboLock(collidedObj);
    }
}
