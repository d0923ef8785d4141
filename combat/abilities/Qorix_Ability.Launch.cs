/*
 * Launches the objects of an ability and prepares them for flight. InitiateProjectile runs as a
 * coroutine and calls CreateProjectile for the main start position and then for each additional
 * one. CreateProjectile takes an object from GetAbilityObject, places it, fills its travel and
 * projectile components, sets it live and starts the collider delays, in that order. Objects are
 * reused, so their settings are written anew at each launch, and launchToken on the projectile
 * lets a collider wait notice that its object has been launched again. The aim comes from shared
 * fields such as target, tagTargets and rayCastTargetPosition, which must be up to date before an
 * object is created.
 */
using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    // Launch physics and the travel settings handed to the travel component.
    public float mass = 1f;
    public bool isKinematic;
    public float travelDrag;
    public bool scaleAbilityGraphic;
    public float abilityGraphicScale = 1f;
    public bool colliderTimeDelay;
    public float colliderDelayTime;
    /// <summary>
    /// Can be combined with colliderTimeDelay: the timer and the button then compete, and the
    /// button cancels the timer.
    /// </summary>
    public bool colliderKeyPressDelay;
    public bool travelWithCaster;
    public bool initiatingAestheticActivateWithAbility;
    public float travelSpeed = 20f;
    public TravelPhysics travelPhysics = TravelPhysics.Velocity;
    public bool applyTravelDuration;
    public List<string> travelDurationOriginatorTagsRequired = new();
    public float travelDurationTime;
    public bool travelDurationStopSuddenly;
    public float travelDelay;
    public bool boomerangMode;
    public float boomerangDelay;
    public float seekTargetDelay;

    /// <summary>Objects waiting at their start position to be launched (projectiles to start).</summary>
    [NonSerialized] public List<SceneObject> preActivatedProjectiles = new();

    /// <summary>
    /// Limits only the sphere cast; the point returned when nothing fits lies at
    /// crossHairRaycastReturnedDistance instead.
    /// </summary>
    const float CrosshairCastLength = 600f;
    /// <summary>
    /// The button is not polled during this first stretch, so a press within it does not switch the
    /// colliders.
    /// </summary>
    const float ColliderKeyWaitBefore = 0.3f;
    const float ColliderKeyDelay = 0.1f;

    /// <summary>
    /// Launches the main object, then each additional start position after its own delay (a hit stop holds the
    /// countdown); an interruption stops the launch between objects.
    /// </summary>
    public IEnumerator InitiateProjectile(Qorix_IEntity Originator)
    {
        // Must come before the first CreateProjectile, since both the start position and the
        // travel component read rayCastTargetPosition. When the target was recorded on activation,
        // that point is kept. The additional positions use the same point without a new cast.
        if (travelType == TravelType.Crosshair && !crossHairRecordTargetOnActivation) rayCastTargetPosition = GetCrosshairRayCastPosition(Originator);
        CreateProjectile(Originator, CalculateProjectileStartPosition(Originator, null), startingPositionOffset, startingPositionForwardOffset, startingPositionRightOffset,
            GetStartingPositionObject(Originator, AbilityStartPositionType.StartPosition, null), startingRotation, initiatingUseWeaponTrail, initiatingWeaponTrailGraphicIteration);
        // Takes the place of the graphic that InitiatingCountdown leaves out for this kind of
        // melee ability.
        if (abilityType == AbilityType.Melee && initiatingAestheticActivateWithAbility) ActivateGraphic(Originator, AbilityGraphicType.Initiating, false, 0);
        for (int i = 0; i < additionalStartingPositions.Count; i++)
        {
            var extra = additionalStartingPositions[i];
            if (extra is null) continue;
            if (extra.startingDelayType == AbilityInitiationDelayType.AfterDelay)
            {
                // The delays add up, because each position waits only after the one before it has
                // launched: two scaled delays of 0.5 launch at about 0.5 and 1 second.
                float remaining = ModifyTimeByInitiatingAdjustments(Originator, extra.startingDelay);
                var wait = Wait.Seconds(0f);
                while (remaining > 0f)
                {
                    // The last slice is cut to what is left: 0.5 is waited as 0.2, 0.2 and 0.1.
                    // Short slices also let an interruption or a hit stop be noticed during a long
                    // delay.
                    wait.Duration = MathF.Min(remaining, 0.2f);
                    yield return wait;
                    if (abilityActivationInterrupted) yield break;
                    if (!hitStopCurrentlyActive) remaining -= 0.2f;
                }
            }
            else yield return WaitForAnimationPercentage(Originator, extra.startingDelayInitiatingAnimationPercentage);
            // The aim is read from tagTargets[0], so a new order has to be in place before
            // CreateProjectile runs.
            if (travelType == TravelType.NearestTag && travelNearestTagRandomiseSearch) RandomiseTagTargets();
            // Needed although the delay loop checks too: that loop does not run for a delay of
            // zero, and the other branch waits for the animation without a check here.
            if (abilityActivationInterrupted) yield break;
            CreateProjectile(Originator, CalculateProjectileStartPosition(Originator, extra), extra.startingPositionOffset, extra.startingPositionForwardOffset,
                extra.startingPositionRightOffset, GetStartingPositionObject(Originator, AbilityStartPositionType.AdditionalStartPosition, extra), extra.startingRotation,
                extra.useWeaponTrail, extra.weaponTrailGraphicIteration);
            if (extra.repeatInitiatingGraphic && abilityType == AbilityType.Melee && initiatingAestheticActivateWithAbility)
                ActivateGraphic(Originator, AbilityGraphicType.InitiatingAdditionalStartingPosition, false, i);
        }
    }

    /// <summary>An ability that does not travel to its target starts there; otherwise at its (additional) start position.</summary>
    public Vector3 CalculateProjectileStartPosition(Qorix_IEntity Originator, AdditionalStartingPosition? AdditionalStartPosition)
    {
        // The "or" parts belong to the "is" pattern, so !targetTravel applies to the whole list.
        // With targetTravel off, a ToWorld ability appears at its world point; a NoTravel ability
        // is not listed and uses the start position.
        if (!targetTravel && travelType is TravelType.SelectedTarget or TravelType.Self or TravelType.ToWorld or TravelType.Mouse2D or TravelType.Crosshair
                or TravelType.MouseTarget or TravelType.NearestTag)
            return GetTargetPosition(Originator);
        return AdditionalStartPosition is not null
            ? GetStartingPosition(Originator, AbilityStartPositionType.AdditionalStartPosition, AdditionalStartPosition)
            : GetStartingPosition(Originator, AbilityStartPositionType.StartPosition, null);
    }

    /// <summary>Takes, turns, parents and fills one ability object and sets it live.</summary>
    public SceneObject? CreateProjectile(Qorix_IEntity Originator, Vector3 StartingPosition, Vector3 StartingPositionOffset, float StartingPositionForwardOffset,
        float StartingPositionRightOffset, SceneObject StartingPositionObject, Vector3 StartingRotation, bool ActivateWeaponTrail, int WeaponTrailGraphicIteration)
    {
        var obj = GetAbilityObject(Originator, StartingPosition, false);
        // With no object to be had, this one launch is dropped and InitiateProjectile goes on to
        // the next position.
        if (obj is null) return null;
        // An interrupted melee ability still gets its object but is not entered among the active
        // melee abilities.
        if (abilityType == AbilityType.Melee && !abilityActivationInterrupted) Originator.AddToActiveMeleeAbilities(this, obj);
        var start = StartingPositionObject.Transform;
        // The extra turn is applied in the axes of the start object, because it stands on the
        // right of the product.
        obj.Transform.Rotation = start.Rotation * MathX.Euler(StartingRotation);
        // Replaces the rotation above with a plain sum of angles per axis: a start at (0, 90, 0)
        // and a StartingRotation of (0, 15, 0) give (0, 105, 0).
        if (setEulerRotation) obj.Transform.LocalEulerAngles = start.LocalEulerAngles + StartingRotation;
        // Parenting makes the object follow its start object. Melee always does; travelWithCaster
        // counts here only for NoTravel.
        if ((travelWithCaster && travelType == TravelType.NoTravel) || abilityType == AbilityType.Melee) obj.Transform.SetParent(start, true);
        if (abilityToggle != AbilityToggle.Off) ToggleOn(Originator, obj);
        // Colliders go off before the object is live; the delays switch them on again.
        if (obj.Get<Qorix_Projectile>() is { } existing) existing.launchToken++;
        // Done even when addAbilityCollider is off; ActivateAbilityColliders then returns early
        // and the colliders stay off.
        SwitchColliders(obj, false, false);
        // Both components are filled before SetActive, so the object does not go live with the
        // targets or owner of its previous launch.
        ActivateTravelScript(obj, Originator, StartingPositionObject, StartingPositionOffset, StartingPositionForwardOffset, StartingPositionRightOffset);
        ActivateProjectileScript(obj, Originator);
        obj.SetActive(true);
        // Must follow SetActive: the delayed switch gives up on an object that is not active in
        // the hierarchy.
        Qorix_Utilities.StartOnHost(ActivateAbilityColliders(obj));
        if (abilityType == AbilityType.Melee && ActivateWeaponTrail)
        {
            float adjustment = GetAbilityInitiatingBaseSpeedAdjustment(Originator);
            // The trail outlasts the ability by 0.4 seconds, and both parts are scaled by the base
            // speed adjustment alone.
            Originator.ActivateEquippedWeaponTrail(Qorix_Utilities.ModifyTimeByPercentage(adjustment, duration) + Qorix_Utilities.ModifyTimeByPercentage(adjustment, 0.4f), 0f,
                WeaponTrailGraphicIteration, this);
        }
        // The new object is already live and counted, hence the greater-than: with a limit of 3,
        // the fourth launch counts 4 and removes the oldest.
        if (limitActiveAtOnce && GetActiveCount(Originator) > maxActiveAtOnce) DestroyLongestActive(Originator);
        return obj;
    }

    /// <summary>A free ability object (a waiting projectile-to-start object first), placed, named and made ready for launch.</summary>
    public SceneObject? GetAbilityObject(Qorix_IEntity Originator, Vector3 StartingPosition, bool CreateNew)
    {
        SceneObject? obj;
        // A waiting object launches from where it is, so StartingPosition and the graphic scale
        // apply only to the pooled branch. CreateNew passes the waiting objects over.
        if (!CreateNew && preActivatedProjectiles.Count > 0 && useProjectileToStartPosition && useOriginalProjectilePTS)
        {
            obj = preActivatedProjectiles[0];
            obj.Transform.SetParent(null, true);
            // Has to leave the waiting list, or the next launch would pick the same object and the
            // active count would keep ignoring it.
            RemovePreActivatedProjectile(false, obj);
        }
        else
        {
            obj = TakePooledAbilityObject();
            if (obj is null) return null;
            if (scaleAbilityGraphic) obj.Transform.LocalScale = new Vector3(abilityGraphicScale);
            obj.Transform.SetParent(null, true);
            obj.Transform.Position = StartingPosition;
        }
        // Stays off while the object is prepared; ActivateProjectileScript switches it on once the
        // new launch is filled in.
        if (obj.Get<Qorix_Projectile>() is { } projectile) projectile.Enabled = false;
        foreach (var carried in surroundingObjects)
        {
            if (carried) Qorix_Utilities.StartOnHost(ConvertToSurroundingObject(carried, obj, Originator));
        }
        obj.Name = ObjectName;
        // A waiting object may still have these running; left on, they could work against the
        // travel component.
        if (obj.Get<Qorix_Hover>() is { } hover) hover.Enabled = false;
        if (obj.Get<Qorix_ObjectToDestination>() is { } mover) mover.Enabled = false;
        // The body is set at each launch because a reused object keeps the values of its last use.
        // Gravity starts off whatever the ability's settings.
        if (obj.Get<RigidBody>() is { } body)
        {
            body.UseGravity = false;
            body.Drag = travelDrag;
            body.Mass = mass;
            body.IsKinematic = isKinematic;
        }
        // Keeps old travel data from driving the object until ActivateTravelScript has written the
        // new data.
        DisableTravelScripts(obj);
        return obj;
    }

    /// <summary>Where the ability aims by its travel type, with the target offsets; zero (and a log line) for a type that aims at nothing.</summary>
    public Vector3 GetTargetPosition(Qorix_IEntity Originator)
    {
        var entity = Originator.transform;
        switch (travelType)
        {
            case TravelType.SelectedTarget or TravelType.NearestTag:
                // Of the tag targets only the first is aimed at; an empty list gives null and so
                // the caster's position below.
                var aimed = travelType == TravelType.SelectedTarget ? target : tagTargets.Count > 0 ? tagTargets[0] : null;
                // A target that has gone leaves the caster's own position as the aim.
                if (aimed is null || !aimed) return entity.Position;
                var t = aimed.Transform;
                // Forward and right follow the target's own facing here, while the other travel
                // types use the caster's facing through Offsets.
                return t.Position + selectedTargetOffset + t.Forward * selectedTargetForwardOffset + t.Right * selectedTargetRightOffset;
            case TravelType.Self:
                return Offsets(entity.Position, entity);
            case TravelType.ToWorld:
                return Offsets(worldTargetPosition, entity);
            case TravelType.Mouse2D or TravelType.MouseTarget:
                return Offsets(GetMousePosition(Originator), entity);
            case TravelType.Crosshair:
                return Offsets(rayCastTargetPosition, entity);
            default:
                Originator.AddToDiagnosticLog(name + " Error: ability target position was not correctly determined");
                return Vector3.Zero;
        }
    }

    /// <summary>
    /// The first offset is in world axes, the other two follow the given transform. For the point
    /// (10, 0, 5), offset (0, 1, 0), forward 2, right 0 and axes facing +Z, the result is (10, 1,
    /// 7).
    /// </summary>
    Vector3 Offsets(Vector3 point, Transform axes) => point + selectedTargetOffset + axes.Forward * selectedTargetForwardOffset + axes.Right * selectedTargetRightOffset;

    /// <summary>
    /// One buffer per thread, created at first use and reused to avoid an allocation per cast.
    /// Entries beyond the returned count are left over from earlier casts and must not be read.
    /// </summary>
    [ThreadStatic] static RayHit[]? t_crosshairHits;

    /// <summary>
    /// The point under the crosshair: the first hit of a sphere cast that is not the caster, while an active terrain
    /// exists and the hit is not the terrain (only when the cast returns two hits or more); else the point at the set
    /// distance along the ray.
    /// </summary>
    public Vector3 GetCrosshairRayCastPosition(Qorix_IEntity Originator)
    {
        var camera = Originator.Camera;
        if (camera is null || !camera) return Originator.transform.Position;
        var ray = camera.ViewportPointToRay(Originator.crossHairPosition);
        var fallback = ray.Origin + ray.Direction * crossHairRaycastReturnedDistance;
        // Leaves before the cast, so this option costs no physics query.
        if (crossHairRaycastReturnDistancePointOnly) return fallback;
        var hits = t_crosshairHits ??= new RayHit[MaxRayHits];
        int count = PhysicsQuery.CastSphereAll(ray, crossHairRaycastRadius, hits, CrosshairCastLength, affectLayer);
        var terrain = Terrain.Active;
        if (count < 2 || terrain is null || !terrain) return fallback;
        for (int i = 0; i < count; i++)
        {
            var hit = hits[i];
            // The first entry that passes wins, in the order of the buffer; distances are not
            // compared here.
            if (hit.Object == Originator.gameObject || hit.Object == terrain.Object) continue;
            Originator.AddToDiagnosticLog(name + " activation - crosshair target aquired: " + hit.Object.Name);
            // Passes over a hit whose point lies within 0.00001 of the world origin (the square
            // root of 1e-10) and tries the next one.
            if (hit.Point.LengthSquared() >= 1e-10f) return hit.Point;
        }
        return fallback;
    }

    /// <summary>Switches every collider of the object and its children after a delay (optionally making them triggers), then waits a frame.</summary>
    public IEnumerator ToggleObjectColliders(SceneObject? Obj, bool Enabled, float Delay, bool SetAsTrigger)
    {
        if (Delay > 0f) yield return Wait.Seconds(Delay);
        // Checked after the wait, because the object can be destroyed while the delay runs.
        if (Obj is null || !Obj) yield break;
        SwitchColliders(Obj, Enabled, SetAsTrigger);
        yield return null;
    }

    /// <summary>
    /// A shared scratch list per thread. It is usable only because SwitchColliders fills, walks and
    /// clears it without yielding.
    /// </summary>
    [ThreadStatic] static List<Collider>? t_switched;

    static void SwitchColliders(SceneObject obj, bool enabled, bool asTrigger)
    {
        var colliders = t_switched ??= new List<Collider>();
        colliders.Clear();
        obj.GetAllInChildren(colliders, true);
        foreach (var collider in colliders)
        {
            collider.Enabled = enabled;
            // Only ever turns the trigger flag on; passing false leaves the flag as it is.
            if (asTrigger) collider.IsTrigger = true;
        }
        // Emptied again so that the static list does not keep colliders of destroyed objects in
        // memory.
        colliders.Clear();
    }

    /// <summary>
    /// Switches the object's colliders on now or after the collider delays. The waits belong to this launch: they end
    /// when the object goes inactive or is launched again, so a reused object is never switched by a stale wait.
    /// </summary>
    public IEnumerator ActivateAbilityColliders(SceneObject AbilityObj)
    {
        if (!addAbilityCollider || AbilityObj is null || !AbilityObj) yield break;
        SwitchColliders(AbilityObj, false, false);
        if (!colliderTimeDelay && !colliderKeyPressDelay)
        {
            // Without a delay the trigger flag is untouched, whereas the delayed switch in
            // GuardedColliderSwitch makes the colliders triggers.
            SwitchColliders(AbilityObj, true, false);
            yield break;
        }
        var projectile = AbilityObj.Get<Qorix_Projectile>();
        // Read after CreateProjectile has raised it, so it stands for this launch. Without a
        // projectile component both sides are 0 and only the liveness checks remain.
        int token = projectile?.launchToken ?? 0;
        bool Current() => AbilityObj && AbilityObj.ActiveInHierarchy && (projectile?.launchToken ?? 0) == token;
        Routine? timed = null;
        // Runs beside this routine rather than being awaited, so the button can be polled in the
        // meantime.
        if (colliderTimeDelay) timed = Qorix_Utilities.StartOnHost(GuardedColliderSwitch(AbilityObj, colliderDelayTime, token, projectile));
        if (!colliderKeyPressDelay) yield break;
        yield return Wait.Seconds(ColliderKeyWaitBefore);
        // One collider stands for the whole object: when the timer has switched it on, the loop
        // below sees that and ends.
        var own = AbilityObj.Get<Collider>() ?? AbilityObj.GetInChildren<Collider>(true);
        while (Current() && own is not null && own && !own.Enabled)
        {
            if (ButtonPressed(AbilityButtonPressState.ColliderDelayTrigger, AbillityButtonPressType.Press))
            {
                // Stops the timer so that it does not switch the colliders a second time. With a
                // delay of 2 seconds and a press at 1 second, they come on at about 1.1.
                if (timed is not null) timed.Host?.StopRoutine(timed);
                timed = null;
                yield return GuardedColliderSwitch(AbilityObj, ColliderKeyDelay, token, projectile);
                yield break;
            }
            yield return null;
        }
    }

    IEnumerator GuardedColliderSwitch(SceneObject obj, float delay, int token, Qorix_Projectile? projectile)
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        // Tested after the delay: an object that has gone, is inactive or carries a newer token
        // belongs to no wait of this launch.
        if (!obj || !obj.ActiveInHierarchy || (projectile?.launchToken ?? 0) != token) yield break;
        SwitchColliders(obj, true, true);
    }

    /// <summary>Fills the travel component from the ability and its targets, and enables it.</summary>
    public void ActivateTravelScript(SceneObject AbilityObj, Qorix_IEntity Originator, SceneObject StartingPositionObject, Vector3 StartingPositionOffset,
        float StartingPositionForwardOffset, float StartingPositionRightOffset)
    {
        if (AbilityObj.Get<Qorix_ProjectileTravel>() is not { } travel) return;
        travel.travelType = travelType;
        travel.travelSpeed = travelSpeed;
        // The component takes the name of the value as text; nameof supplies the two named cases
        // as constants, without a ToString call.
        travel.travelPhysics = travelPhysics == TravelPhysics.Velocity ? nameof(TravelPhysics.Velocity) : travelPhysics == TravelPhysics.Force ? nameof(TravelPhysics.Force) : travelPhysics.ToString();
        travel.applyTravelDuration = applyTravelDuration;
        // The component's list is created once and then handed over for filling, so a reused
        // object needs no new list per launch.
        Qorix_Utilities.ConvertTagsInto(Originator, travelDurationOriginatorTagsRequired, travel.travelDurationOriginatorTagsRequired ??= new List<string>());
        travel.travelDurationTime = travelDurationTime;
        travel.travelDurationStopSuddenly = travelDurationStopSuddenly;
        travel.travelDelay = travelDelay;
        travel.originator = Originator.gameObject;
        travel.startingPositionObject = StartingPositionObject;
        travel.startingPositionOffset = StartingPositionOffset;
        travel.startingPositionForwardOffset = StartingPositionForwardOffset;
        travel.startingPositionRightOffset = StartingPositionRightOffset;
        travel.boomerangMode = boomerangMode;
        travel.boomerangDelay = boomerangDelay;
        travel.continuouslyTurnToDestination = continuouslyTurnToDestination;
        travel.seekTargetDelay = seekTargetDelay;
        // The miss offset shifts the aim and leaves the target alone. It is asked for once per
        // object, so each object of a launch gets its own result.
        travel.targetOffset = selectedTargetOffset + GetMissChancePositionOffset(Originator);
        travel.targetForwardOffset = selectedTargetForwardOffset;
        travel.targetRightOffset = selectedTargetRightOffset;
        switch (travelType)
        {
            case TravelType.SelectedTarget:
                travel.targetObject = target;
                travel.targetPosition = Vector3.Zero;
                break;
            case TravelType.Self:
                travel.targetObject = Originator.gameObject;
                travel.targetPosition = Vector3.Zero;
                break;
            case TravelType.ToWorld:
                travel.targetObject = worldTarget;
                travel.targetPosition = worldTargetPosition;
                break;
            case TravelType.Mouse2D:
                var pointer = GetMousePosition(Originator);
                travel.targetObject = null;
                // Keeps the object's own depth, so it moves in its plane: a pointer at (3, 4, 0)
                // and an object at Z 2 give (3, 4, 2).
                travel.targetPosition = new Vector3(pointer.X, pointer.Y, AbilityObj.Transform.Position.Z);
                break;
            case TravelType.MouseTarget:
                travel.targetObject = null;
                travel.targetPosition = GetMousePosition(Originator);
                break;
            case TravelType.Crosshair:
                travel.targetPosition = rayCastTargetPosition;
                break;
            case TravelType.NearestTag:
                travel.targetObject = tagTargets.Count > 0 ? tagTargets[0] : null;
                travel.targetPosition = Vector3.Zero;
                break;
        }
        // Comes last, so the component does not start with half of its values from an earlier
        // launch.
        travel.Enabled = true;
    }

    public static void DisableTravelScripts(SceneObject AbilityObj)
    {
        if (AbilityObj.Get<Qorix_ProjectileTravel>() is { } travel) travel.Enabled = false;
    }

    /// <summary>Fills the projectile component with this launch and enables it.</summary>
    public void ActivateProjectileScript(SceneObject AbilityObj, Qorix_IEntity Originator)
    {
        // Adds the component when the object lacks one; from then on launchToken can tell its
        // launches apart.
        var projectile = AbilityObj.GetOrAdd<Qorix_Projectile>();
        projectile.ability = this;
        projectile.originator = Originator;
        // Order of choice: the caster for Self, then the first tag target, then the selected
        // target.
        if (travelType == TravelType.Self) projectile.targetObj = Originator.gameObject;
        else if (tagTargets.Count > 0) projectile.targetObj = tagTargets[0];
        else if (target is not null) projectile.targetObj = target;
        // GetLongestActive compares these times to find the oldest object.
        projectile.timeActivated = GameTime.Now;
        projectile.surroundingObjects = surroundingObjects;
        bool melee = abilityType == AbilityType.Melee;
        // Only melee passes its speed on; other types get 100 percent, which means unchanged.
        projectile.initiationBaseSpeedAdjustment = melee ? GetAbilityInitiatingBaseSpeedAdjustment(Originator) : 100f;
        projectile.initiationGlobalSpeedAdjustment = melee ? abilityCurrentInitiationSpeedAdjustment : 100f;
        projectile.Enabled = true;
    }

    /// <summary>Live objects of the ability, pre-activated ones not counted.</summary>
    public int GetActiveCount(Qorix_IEntity Originator)
    {
        int count = 0;
        foreach (var obj in abilityPool)
        {
            // Waiting objects are active in the scene but not launched yet, so counting them would
            // use up the limit too early.
            if (obj && obj.ActiveInHierarchy && !preActivatedProjectiles.Contains(obj)) count++;
        }
        return count;
    }

    /// <summary>The oldest live object this entity launched, or none.</summary>
    public SceneObject? GetLongestActive(Qorix_IEntity Originator)
    {
        SceneObject? oldest = null;
        float when = float.MaxValue;
        foreach (var obj in abilityPool)
        {
            if (!obj || !obj.ActiveInHierarchy || preActivatedProjectiles.Contains(obj)) continue;
            // Considers only objects this entity launched. Of equal times the first in the pool is
            // kept, because a later one must be strictly older to replace it.
            if (obj.Get<Qorix_Projectile>() is not { } projectile || !ReferenceEquals(projectile.originator, Originator) || projectile.timeActivated >= when) continue;
            oldest = obj;
            when = projectile.timeActivated;
        }
        return oldest;
    }

    /// <summary>
    /// When the entity has no live object the search gives null, which DestroyAbility accepts and
    /// ignores.
    /// </summary>
    public void DestroyLongestActive(Qorix_IEntity Originator) => DestroyAbility(GetLongestActive(Originator));

    public static void DestroyAbility(SceneObject? AbilityObj)
    {
        // Removal goes through the projectile component, so an object without one is left as it
        // is.
        if (AbilityObj is not null && AbilityObj && AbilityObj.Get<Qorix_Projectile>() is { } projectile) projectile.Destroy();
    }
}
