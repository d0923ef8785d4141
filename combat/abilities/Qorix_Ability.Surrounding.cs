/*
 * Covers two jobs: carrying nearby entities with the ability object, and sending objects ahead to
 * a start position. For the first, GetSurroundingObjects gathers candidates,
 * ConvertToSurroundingObject attaches one and stores its physics state on the entity, and
 * RevertFromSurroundingObject undoes that, relying on the name marker and the values the
 * conversion left. For the second, SendProjectileToStartPosition places an object and enters it in
 * preActivatedProjectiles, from which RemovePreActivatedProjectile takes it again. Both jobs fly
 * objects with a Qorix_ObjectToDestination, which is switched off, filled in and switched on last.
 */
using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    public bool includeSurroundingObject;
    public bool surroundingObjectTarget;
    public bool surroundingObjectTargetRequired;
    public bool surroundingObjectTagRequired;
    public float surroundingObjectTargetRange = 50f;
    public bool surroundingObjectTargetRestrict;
    public List<string> surroundingObjectTargetAffectTag = new();
    public bool surroundingObjectAuxiliarySoftTarget;
    public bool surroundingObjectTags;
    public List<string> surroundingObjectTagAffectTag = new();
    /// <summary>
    /// Bounds the tagged entities alone; a carried target comes on top, so a limit of 2 can give a
    /// list of 3.
    /// </summary>
    public int surroundingObjectTagLimit = 2;
    public float surroundingObjectTagsRange = 15f;
    public float minimumScatterRange;
    public float maximumScatterRange;
    public bool sendObjectToProjectile;
    public float objectToProjectileDuration = 2f;
    public bool lockSurroundingObject = true;
    public bool applyColliderToSurroundingObjects = true;
    public bool applyColliderWhenProjectileReached = true;
    public bool destroySurroundingObject;

    // Objects sent ahead to the start position, beside those of the targeting settings.
    public Vector3 projToStartRotation;
    /// <summary>
    /// When on, the rotation is rebuilt from the anchor's local angles, replacing the one composed
    /// just before.
    /// </summary>
    public bool projToStartSetEulerRotation;
    public bool projToStartTravelToAbilityStartPosition = true;
    public float projToStartReachPositionTime = 2f;
    public float projToStartTravelDelay;
    public bool projToStartRotateToTarget;
    public bool projToStartHoverOnSpot;
    public float projToStartHoverDistance = 0.4f;
    /// <summary>
    /// When off, the object is placed on its anchor and then detached, and the mover gets no parent
    /// to attach it to on arrival.
    /// </summary>
    public bool projToStartMoveWithTarget = true;

    /// <summary>The surrounding objects gathered for the current activation.</summary>
    [NonSerialized] public List<SceneObject> surroundingObjects = new();
    /// <summary>
    /// Timed returns of projectile-to-start graphics, kept so that they can be stopped when the
    /// graphics are returned early.
    /// </summary>
    [NonSerialized] public List<Routine> preActivatedProjectileDisableCoroutines = new();

    /// <summary>Tagged entities near the start position that may be carried, up to the limit, in the order of the range query.</summary>
    public List<SceneObject> GetSurroundingTags(Qorix_IEntity Originator)
    {
        // A new list on each call, which lets GetSurroundingObjects append the target to it.
        var found = new List<SceneObject>();
        if (!includeSurroundingObject || !surroundingObjectTags) return found;
        var tags = Qorix_Utilities.ConvertTags(Originator, surroundingObjectTagAffectTag);
        foreach (var entity in Qorix_Utilities.GetAllQorixEntitiesInRange(GetStartingPosition(Originator, AbilityStartPositionType.StartPosition, null), surroundingObjectTagsRange, false))
        {
            // Tested before adding, so a limit of 0 yields an empty list.
            if (found.Count >= surroundingObjectTagLimit) break;
            // The block flag is set on an entity while it is carried with lockSurroundingObject
            // on, which keeps another activation from picking it up.
            if (entity.HasQorixStateManager() && !entity.blockSurroundingObjectStatus && Qorix_Utilities.ObjectHasTag(entity.gameObject, tags)) found.Add(entity.gameObject);
        }
        return found;
    }

    /// <summary>
    /// The range is measured from the caster, whereas the tag search measures from the start
    /// position. The limit is inclusive: at a range of 50 a target exactly 50 away passes and one
    /// at 50.1 does not. The affect tags count just when surroundingObjectTargetRestrict is on.
    /// </summary>
    public bool CanBeUsedAsSurroundingTarget(Qorix_IEntity Originator, SceneObject? Target)
    {
        if (!includeSurroundingObject || Target is null || !Target || !Target.ActiveInHierarchy) return false;
        var entity = Qorix_Utilities.GetStaticQorixEntity(Target);
        if (entity is null || !entity.HasQorixStateManager() || entity.blockSurroundingObjectStatus) return false;
        if (Vector3.Distance(Target.Transform.Position, Originator.transform.Position) > surroundingObjectTargetRange) return false;
        return !surroundingObjectTargetRestrict || Qorix_Utilities.ObjectHasTag(Target, Qorix_Utilities.ConvertTags(Originator, surroundingObjectTargetAffectTag));
    }

    /// <summary>The caster's target (or, when asked, its soft target) when it can be carried.</summary>
    public SceneObject? GetSurroundingTarget(Qorix_IEntity Originator)
    {
        if (!surroundingObjectTarget) return null;
        // The soft target gets its turn whenever the main target fails a test, for example by
        // being out of range, and not just when there is none.
        if (CanBeUsedAsSurroundingTarget(Originator, Originator.target)) return Originator.target;
        return surroundingObjectAuxiliarySoftTarget && CanBeUsedAsSurroundingTarget(Originator, Originator.softTarget) ? Originator.softTarget : null;
    }

    /// <summary>What this activation carries; a required tag or target that is missing interrupts it.</summary>
    public List<SceneObject> GetSurroundingObjects(Qorix_IEntity Originator)
    {
        var list = GetSurroundingTags(Originator);
        // Counted before the target is added, so a carried target does not satisfy the tag
        // requirement.
        if (surroundingObjectTags && surroundingObjectTagRequired && list.Count == 0 && !abilityActivationInterrupted)
        {
            Originator.AddToDiagnosticLog("Tag Surrounding Object(s) required for activating " + name + " and none are avaliable");
            InterruptAbilityActivation(Originator, false);
            if (Originator.LogInformationAbout(LoggingType.AbilityActivationError)) Originator.AddToAbilityLog("tag Surrounding Object required and none are avaliable");
        }
        var carried = GetSurroundingTarget(Originator);
        // An activation that is already interrupted is not reported or interrupted a second time.
        if (carried is null && surroundingObjectTargetRequired && !abilityActivationInterrupted)
        {
            Report(Originator, "Target Surrounding Object required for activating " + name + " and none are avaliable", "Target Surrounding Object required and none are avaliable",
                LoggingType.AbilityActivationError);
            InterruptAbilityActivation(Originator, false);
        }
        if (carried is not null) list.Add(carried);
        // The list is answered even after an interruption, so a caller has to look at
        // abilityActivationInterrupted and not at an empty list.
        return list;
    }

    /// <summary>Makes a picked-up entity part of the ability object: marked, kinematic, a trigger, still, scattered around it and carried.</summary>
    public IEnumerator ConvertToSurroundingObject(SceneObject ObjectToConvert, SceneObject ProjectileParent, Qorix_IEntity Originator)
    {
        var entity = Qorix_Utilities.GetStaticQorixEntity(ObjectToConvert);
        // An entity already linked to this ability object is left alone; converting it again would
        // append a second marker and overwrite its stored physics values with the carried ones.
        if (entity is null || !entity.HasQorixStateManager() || entity.blockSurroundingObjectStatus || entity.surroundingObjectLinkedProjectile == ProjectileParent) yield break;
        yield return ToggleObjectColliders(ObjectToConvert, false, 0f, false);
        // RevertFromSurroundingObject recognises a carried object by this ending, so nothing may
        // be appended to the name while the object is carried.
        ObjectToConvert.Name += SurroundingObjectMarker;
        entity.surroundingObjectLinkedProjectile = ProjectileParent;
        if (entity.rigidBody is { } body && body)
        {
            // The body's own values must be stored before they are overwritten below; the release
            // reads them back from the entity.
            entity.surroundingObjectLinkIsKinematic = body.IsKinematic;
            entity.surroundingObjectLinkInterpolateState = body.Interpolation;
            body.IsKinematic = true;
            body.Interpolation = BodyInterpolation.Extrapolate;
        }
        if (entity.collider is { } collider && collider)
        {
            // Stored first for the same reason as the body's values.
            entity.surroundingObjectLinkIsTrigger = collider.IsTrigger;
            collider.IsTrigger = true;
        }
        entity.ToggleMovement(GameTime.Now, false, false, true);
        // Each axis is drawn separately between the two bounds, so they are not a radius: 1 to 3
        // might give (1.2, 2.9, 1.5), always towards the positive side. Scattering to both sides
        // takes a negative minimum.
        var offset = new Vector3(Dice.Range(minimumScatterRange, maximumScatterRange), Dice.Range(minimumScatterRange, maximumScatterRange), Dice.Range(minimumScatterRange, maximumScatterRange));
        if (sendObjectToProjectile)
        {
            SendObjectToTarget(ProjectileParent, ObjectToConvert, offset, objectToProjectileDuration, false);
            yield return Wait.Seconds(0.1f);
        }
        else ObjectToConvert.Transform.Position = ProjectileParent.Transform.Position + offset;
        // The release checks this parent link and leaves an object that has meanwhile been
        // attached elsewhere.
        ObjectToConvert.Transform.SetParent(ProjectileParent.Transform, true);
        // A carried object stops being the caster's target, so later targeting does not aim at
        // something travelling with the ability.
        if (Originator.target == ObjectToConvert) Originator.RemoveTarget();
        if (Originator.softTarget == ObjectToConvert) Originator.RemoveSoftTarget();
        // Set after the waits above; from here on both gathering methods pass this entity over
        // until its release.
        if (lockSurroundingObject) entity.blockSurroundingObjectStatus = true;
        // Started beside this routine and not waited for, so the conversion ends before the
        // colliders are back. The time handed over is the flight duration, 2 by default, or 1 when
        // applyColliderWhenProjectileReached is off.
        if (applyColliderToSurroundingObjects)
            Qorix_Utilities.StartOnHost(ToggleObjectColliders(ObjectToConvert, true, applyColliderWhenProjectileReached ? objectToProjectileDuration : 1f, false));
    }

    /// <summary>Lets a carried entity go when its ability object ends: restored, moving again, unmarked and free to be picked up.</summary>
    public void RevertFromSurroundingObject(SceneObject ObjectToRevert, SceneObject ProjectileParent, Qorix_IEntity Originator)
    {
        // The marker is removed below, so a second release of the same object ends here and
        // changes nothing.
        if (!ObjectToRevert.Name.EndsWith(SurroundingObjectMarker, StringComparison.Ordinal)) return;
        // An object without a parent passes, since the conversion marks it before attaching it.
        // One attached to something other than this ability object keeps its mark and state.
        if (ObjectToRevert.Transform.Parent is not null && !ObjectToRevert.Transform.IsChildOf(ProjectileParent.Transform)) return;
        ObjectToRevert.Transform.SetParent(null, true);
        // Hover and mover are switched off so that neither goes on steering an object that has
        // been let go.
        if (ObjectToRevert.Get<Qorix_Hover>() is { } hover) hover.Enabled = false;
        if (ObjectToRevert.Get<Qorix_ObjectToDestination>() is { } mover) mover.Enabled = false;
        var entity = Qorix_Utilities.GetStaticQorixEntity(ObjectToRevert);
        if (entity is not null && entity.HasQorixStateManager())
        {
            // Clearing the link allows the same ability object to pick this entity up again, which
            // the conversion otherwise refuses.
            entity.surroundingObjectLinkedProjectile = null;
            if (entity.rigidBody is { } body && body)
            {
                body.IsKinematic = entity.surroundingObjectLinkIsKinematic;
                body.Interpolation = entity.surroundingObjectLinkInterpolateState;
            }
            if (entity.collider is { } stored && stored) stored.IsTrigger = entity.surroundingObjectLinkIsTrigger;
        }
        if (entity?.collider is { } collider && collider)
        {
            collider.Enabled = false;
            collider.Enabled = true;
            collider.IsTrigger = false;
            // Passing false lifts any ignored collision between the freed entity and the terrain,
            // the ability object and the caster.
            if (Terrain.Active is { } terrain && terrain && terrain.Object.Get<Collider>() is { } ground) PhysicsSettings.IgnoreCollision(collider, ground, false);
            if (ProjectileParent.Get<Collider>() is { } carrier) PhysicsSettings.IgnoreCollision(collider, carrier, false);
            if (Originator.collider is { } caster && caster) PhysicsSettings.IgnoreCollision(collider, caster, false);
        }
        entity?.ToggleMovement(GameTime.Now, true, false, true);
        // The check at the top guarantees the ending, so cutting by length gives back exactly the
        // name from before the conversion.
        ObjectToRevert.Name = ObjectToRevert.Name[..^SurroundingObjectMarker.Length];
        if (entity is not null) entity.blockSurroundingObjectStatus = false;
        // Despite the setting's name the object is deactivated, not destroyed. It comes last, so
        // the object already has its name, parent and flags back if it is activated again.
        if (destroySurroundingObject) ObjectToRevert.SetActive(false);
    }

    /// <summary>Flies an object to a target in a set time with its destination mover; it becomes the target's child on arrival.</summary>
    public void SendObjectToTarget(SceneObject? Target, SceneObject? Obj, Vector3 TargetOffset, float Duration, bool CollidersOn)
    {
        if (Obj is null || !Obj) return;
        SwitchColliders(Obj, CollidersOn, false);
        var mover = Obj.GetOrAdd<Qorix_ObjectToDestination>();
        // GetOrAdd can hand back a mover from an earlier flight, so its settings are written anew
        // while it is off. The removal flag is cleared before switching off and raised again
        // shortly before switching on, so a reused mover is not switched off with the flag still
        // up.
        mover.removeScript = false;
        mover.Enabled = false;
        mover.destinationObj = Target;
        mover.positionOverride = Vector3.Zero;
        mover.destinationParent = Target;
        mover.hoverDistance = 0.1f;
        mover.positionOffset = TargetOffset;
        mover.positionForwardOffset = mover.positionRightOffset = 0f;
        mover.secondsToTarget = Duration;
        mover.stopMovementToDestinationOnCollision = false;
        mover.hoverOnSpot = false;
        mover.travelDelay = 0f;
        mover.removeScript = true;
        mover.continuouslyCalculateDestination = true;
        mover.rotateToTarget = true;
        mover.Enabled = true;
    }

    /// <summary>A free projectile-to-start object (or one more made), placed and parked until it is sent.</summary>
    public SceneObject? GetProjectileToStartObject(Vector3 StartingPosition)
    {
        SceneObject? obj = null;
        foreach (var candidate in projectileToStartPool)
        {
            // Being inactive is what marks a pool member as free.
            if (candidate && !candidate.ActiveInHierarchy)
            {
                obj = candidate;
                break;
            }
        }
        obj ??= CreateProjectileToStartObjects(true);
        if (obj is null) return null;
        // Detached before it is placed, because an earlier use may have left it under a start
        // anchor.
        obj.Transform.SetParent(null, true);
        obj.Transform.Position = StartingPosition;
        obj.Name = ProjectileToStartPrefix + name;
        if (obj.Get<Qorix_Hover>() is { } hover) hover.Enabled = false;
        // Handed out inactive, and therefore still free in the pool's eyes: the caller must
        // activate it before anyone asks again, or the same object is given twice.
        // SendProjectileToStartPosition does so without yielding in between.
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Sends an object to wait at a start position: a fresh ability object (which the launch then takes over) or a
    /// projectile-to-start graphic returned after its duration.
    /// </summary>
    public IEnumerator SendProjectileToStartPosition(Qorix_IEntity Originator, SceneObject StartPositionObject, Vector3 StartingPositionOffset,
        float StartingPositionForwardOffset, float StartingPositionRightOffset, float Delay)
    {
        if (useOriginalProjectilePTS && abilityType == AbilityType.RayCast)
        {
            Originator.AddToDiagnosticLog(name + " is of type Raycast so original Projectile does not exist, Sending Projectile To Start Position has been cancelled.");
            yield break;
        }
        // The positions are read after this wait, so they follow a caster or target that moved
        // meanwhile. A delay of 0 skips the yield and the object goes out in the same step.
        if (Delay > 0f) yield return Wait.Seconds(Delay);
        var place = GetStartingPosition(Originator, AbilityStartPositionType.ProjectileToStartPosition, null);
        var obj = useOriginalProjectilePTS ? GetAbilityObject(Originator, place, true) : GetProjectileToStartObject(place);
        if (obj is null) yield break;
        var anchor = GetStartingPositionObject(Originator, AbilityStartPositionType.ProjectileToStartPosition, null).Transform;
        if (projToStartStartingPosition == StartingPosition.OnWorld) obj.Transform.Position = place;
        else
        {
            // Parenting and then clearing the local pose puts the object exactly on the anchor,
            // facing its way; the offsets are added afterwards from there.
            obj.Transform.SetParent(anchor, false);
            obj.Transform.LocalPosition = Vector3.Zero;
            obj.Transform.LocalRotation = Quaternion.Identity;
            if (!projToStartMoveWithTarget) obj.Transform.SetParent(null, true);
        }
        // A world start already carries the offsets; they are added once.
        if (projToStartStartingPosition != StartingPosition.OnWorld)
            obj.Transform.Position += projToStartPositionOffset + anchor.Forward * projToStartPositionForwardOffset + anchor.Right * projToStartPositionRightOffset;
        obj.Transform.LocalRotation *= MathX.Euler(projToStartRotation);
        // Adds the angles component by component: an anchor at (0, 90, 0) and a rotation of (0,
        // 45, 0) give (0, 135, 0).
        if (projToStartSetEulerRotation) obj.Transform.LocalEulerAngles = anchor.LocalEulerAngles + projToStartRotation;
        if (projToStartTravelToAbilityStartPosition) SendToAbilityStart(Originator, obj, StartPositionObject, StartingPositionOffset, StartingPositionForwardOffset, StartingPositionRightOffset);
        preActivatedProjectiles.Add(obj);
        // The last operand starts the return routine, so the tests before it must stay in front. A
        // duration of 0 starts no timer and leaves the return to RemovePreActivatedProjectile;
        // ability objects get none either, as the launch takes them over.
        if (projToStartPosDuration > 0f && !useOriginalProjectilePTS && Qorix_Utilities.StartOnHost(DestroyObject(obj, projToStartPosDuration)) is { } returning)
            preActivatedProjectileDisableCoroutines.Add(returning);
        // Activated last, once place, parent, mover and list entry are set.
        obj.SetActive(true);
    }

    /// <summary>The waiting object travels on to the ability's own start position with its destination mover.</summary>
    void SendToAbilityStart(Qorix_IEntity Originator, SceneObject obj, SceneObject StartPositionObject, Vector3 offset, float forward, float right)
    {
        // Gravity would pull the object off the path its mover sets.
        if (obj.Get<RigidBody>() is { } body) body.UseGravity = false;
        SwitchColliders(obj, false, false);
        var mover = obj.GetOrAdd<Qorix_ObjectToDestination>();
        mover.Enabled = false;
        mover.destinationObj = StartPositionObject;
        bool onWorld = startingPosition == StartingPosition.OnWorld;
        // A world start has a fixed point to fly to. Otherwise Zero is written, which also clears
        // a point left over from an earlier flight.
        mover.positionOverride = onWorld ? GetStartingPosition(Originator, AbilityStartPositionType.StartPosition, null) : Vector3.Zero;
        mover.positionOffset = offset;
        mover.positionForwardOffset = forward;
        mover.positionRightOffset = right;
        mover.stopMovementToDestinationOnCollision = false;
        mover.rotateToTarget = projToStartRotateToTarget;
        mover.hoverOnSpot = projToStartHoverOnSpot;
        mover.hoverDistance = projToStartHoverDistance;
        mover.secondsToTarget = projToStartReachPositionTime;
        mover.travelDelay = projToStartTravelDelay;
        // On a world start there is no object to follow, so the object stays unparented on
        // arrival.
        mover.destinationParent = projToStartMoveWithTarget && !onWorld ? StartPositionObject : null;
        mover.continuouslyCalculateDestination = true;
        mover.Enabled = true;
    }

    /// <summary>Returns the waiting objects (all, or one) at once when the launch will not take them; the list forgets them.</summary>
    public void RemovePreActivatedProjectile(bool DeleteObj, SceneObject? ObjectToRemove)
    {
        if (preActivatedProjectiles.Count == 0) return;
        // Graphics with a running timer are left to it unless the activation was interrupted: with
        // a duration of 3 and a normal launch, the list forgets them here and the timer returns
        // them later.
        if (DeleteObj && (useOriginalProjectilePTS || abilityActivationInterrupted || projToStartPosDuration == 0f))
        {
            if (ObjectToRemove is null)
            {
                if (!useOriginalProjectilePTS)
                {
                    // Stopped first, or a timer could fire later and return a graphic that the
                    // pool has already handed out again. Ability objects have no timers to stop.
                    foreach (var routine in preActivatedProjectileDisableCoroutines) routine.Host?.StopRoutine(routine);
                }
                foreach (var waiting in preActivatedProjectiles) Qorix_Utilities.StartOnHost(DestroyObject(waiting, 0f));
            }
            else Qorix_Utilities.StartOnHost(DestroyObject(ObjectToRemove, 0f));
        }
        // This runs with DeleteObj false too, in which case the objects live on and merely leave
        // the list.
        if (ObjectToRemove is null) preActivatedProjectiles.Clear();
        else preActivatedProjectiles.Remove(ObjectToRemove);
        // Stopped or finished returns are dropped, so the list does not grow without end.
        preActivatedProjectileDisableCoroutines.RemoveAll(static r => !r.IsRunning);
    }
}
