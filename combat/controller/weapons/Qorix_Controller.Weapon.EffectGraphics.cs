using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public sealed partial class Weapon
    {
        /// <summary>How far in front of the entity a dropped weapon lands.</summary>
        public const float DropObjectForwardOffset = 5f;

        /// <summary>Where and for how long one of the weapon's short-lived objects is shown.</summary>
        readonly record struct Placement(StartingPosition Start, SceneObject? OnObject, string OnTag, Vector3 Offset, float Forward, float Right, float Duration, float Delay);

        Placement PlacementOf(WeaponGraphicType Type) => Type switch
        {
            WeaponGraphicType.WeaponDropObject => new(StartingPosition.Self, null, "", Vector3.Zero, DropObjectForwardOffset, 0f, weaponDropObjectDuration, weaponDropObjectDelay),
            WeaponGraphicType.WeaponReload => new(reloadWeaponStartPosition, reloadWeaponPositionOnObject.GameObject, reloadWeaponPositionOnTag, reloadWeaponAestheticsPositionOffset,
                reloadWeaponAestheticsPositionForwardOffset, reloadWeaponAestheticsPositionRightOffset, reloadWeaponAestheticDuration, reloadWeaponAestheticDelay),
            WeaponGraphicType.WeaponBlockEffect => new(weaponBlockEffectStartPosition, weaponBlockEffectPositionOnObject.GameObject, weaponBlockEffectPositionOnTag,
                weaponBlockEffectPositionOffset, weaponBlockEffectPositionForwardOffset, weaponBlockEffectPositionRightOffset, weaponBlockEffectDuration, weaponBlockEffectDelay),
            _ => new(weaponParryEffectStartPosition, weaponParryEffectPositionOnObject.GameObject, weaponParryEffectPositionOnTag, weaponParryEffectPositionOffset,
                weaponParryEffectPositionForwardOffset, weaponParryEffectPositionRightOffset, weaponParryEffectDuration, weaponParryEffectDelay),
        };

        /// <summary>
        /// A routine: takes the graphic's object (the drop object, or a parked effect object, made when none is free),
        /// waits its delay, places it, detaches it to the scene root and shows it, parking it again after its duration.
        /// A dropped weapon's pick-up is given the weapon's rounds when asked to.
        /// </summary>
        public IEnumerator ActivateGraphic(Qorix_IEntity Entity, WeaponGraphicType Type)
        {
            if (Entity is null) yield break;
            var placement = PlacementOf(Type);
            SceneObject? obj;
            switch (Type)
            {
                case WeaponGraphicType.WeaponDropObject:
                    obj = weaponDropObjectPool && !weaponDropObjectPool!.ActiveSelf ? weaponDropObjectPool : CreateWeaponDropObject(true);
                    if (obj is null) yield break;
                    if (updateWeaponDropAmmo && obj.Get<Qorix_WeaponPickUp>() is { } pickUp) pickUp.SetAmmo(weaponAmmoCount + Math.Max(currentWeaponAmmoClipCount, 0));
                    weaponDropObjectPool = obj;
                    break;
                case WeaponGraphicType.WeaponReload:
                    obj = Qorix_Utilities.TakeRandomInactive(weaponReloadPool) ?? CreateWeaponReloadingObjects(true);
                    currentActiveWeaponReloadGraphic = obj;
                    break;
                case WeaponGraphicType.WeaponBlockEffect:
                    obj = Qorix_Utilities.TakeRandomInactive(weaponBlockEffectPool) ?? CreateWeaponBlockEffectObjects(true);
                    break;
                default:
                    obj = Qorix_Utilities.TakeRandomInactive(weaponParryEffectPool) ?? CreateWeaponParryEffectObjects(true);
                    break;
            }
            if (obj is null) yield break;
            if (placement.Delay > 0f) yield return Wait.Seconds(placement.Delay);
            if (!obj || !Entity.gameObject) yield break;
            var position = PositionFor(Entity, Type, placement);
            obj.Transform.Position = position;
            obj.Transform.SetParent(null, true);
            obj.SetActive(true);
            if (placement.Duration != 0f) Qorix_Utilities.PoolObject(obj, placement.Duration);
        }

        static Vector3 PositionFor(Qorix_IEntity entity, WeaponGraphicType type, in Placement p)
        {
            var self = entity.transform;
            switch (p.Start)
            {
                case StartingPosition.Self:
                    return Around(self, self.Position, p);
                case StartingPosition.Target:
                    return entity.target is { } target && target ? Around(target.Transform, target.Transform.Position, p) : self.Position;
                case StartingPosition.OnObject:
                case StartingPosition.OnTag:
                case StartingPosition.OnSelfTag:
                    var anchor = p.Start switch
                    {
                        StartingPosition.OnObject => p.OnObject,
                        StartingPosition.OnTag => string.IsNullOrEmpty(p.OnTag) ? null : World.FindWithTag(p.OnTag),
                        _ => Qorix_Utilities.TraverseObjectForTag(entity, p.OnTag, true, true),
                    };
                    return anchor is not null && anchor ? Around(anchor.Transform, anchor.Transform.Position, p) : self.Position;
                case StartingPosition.OnWorld:
                    return entity.worldTargetObj is { } world && world ? Around(world.Transform, entity.worldTargetPos, p) : self.Position;
                case StartingPosition.CameraCenter:
                    return entity.Camera is { } camera ? Around(camera.Transform, camera.Transform.Position, p) : self.Position;
                default:
                    entity.AddToDiagnosticLog("Error: starting position for " + type.ToString() + "  graphic was not correctly determined.");
                    return self.Position;
            }
        }

        static Vector3 Around(Transform axes, Vector3 origin, in Placement p) => origin + p.Offset + axes.Forward * p.Forward + axes.Right * p.Right;

        /// <summary>
        /// Drops the weapon: 0 (nothing) when dropping is off, else the drop's duration (a 0 is stored as 0.1), which the
        /// controller waits before equipping the next weapon. Blocking stops, the drop animations play, the drop object is
        /// shown, the drop reaches the linked abilities, groups and icons, and unless the action is none the weapon is
        /// disabled (and with delete removed from the entity).
        /// </summary>
        public float DropWeapon(Qorix_IEntity Entity)
        {
            if (!enableWeaponDrop || Entity is null) return 0f;
            if (weaponDropDuration == 0f) weaponDropDuration = 0.1f;
            Entity.StopWeaponBlocking();
            if (weaponDropAnimationRunnerClip.AnimationClip is not null)
                StartAndStopAnimationRunner(WeaponState.Drop, Entity.animationRunner, WeaponAnimationType.StartAndStop);
            Qorix_Utilities.StartOnHost(StartAndStopAnimation(WeaponState.Drop, Entity.animator, WeaponAnimationType.StartAndStop));
            if (useWeaponDropObject) Qorix_Utilities.StartOnHost(ActivateGraphic(Entity, WeaponGraphicType.WeaponDropObject));
            ToggleAbilities(Entity, WeaponState.Drop);
            ToggleAbilityGroups(Entity, WeaponState.Drop);
            ToggleIcons(Entity, WeaponState.Drop);
            if (weaponDropAction != WeaponDropAction.None)
            {
                Disable(Entity, false);
                if (weaponDropAction == WeaponDropAction.DeleteWeapon) Entity.DeleteWeapon(weaponID);
            }
            return weaponDropDuration;
        }

        /// <summary>Starts or stops the crosshair-override animations on the flagged targets, when the weapon has them.</summary>
        public void ToggleCrosshairOverrideAnimation(Qorix_IEntity Entity, bool Enabled)
        {
            if (useWeaponCrosshairOverrideAnimations) AnimateState(Entity, WeaponState.CrossHairOverride, Enabled ? WeaponAnimationType.Start : WeaponAnimationType.Stop);
        }

        /// <summary>Starts the trail of one graphic (the first when the index is out of range); nothing without graphics or trail.</summary>
        public void ActivateWeaponTrail(float Duration, float Delay, int GraphicIteration, Qorix_Ability? ActivatedAbility)
        {
            if (weaponGraphics.Count == 0) return;
            int index = GraphicIteration >= 0 && GraphicIteration < weaponGraphics.Count ? GraphicIteration : 0;
            if (weaponGraphics[index]?.GetWeaponTrail() is { } trail) Qorix_Utilities.StartOnHost(trail.Activate(Duration, Delay, null, ActivatedAbility));
        }

        public void InterruptAllWeaponTrails()
        {
            foreach (var graphic in weaponGraphics) graphic?.GetWeaponTrail()?.InterruptTrail();
        }
    }
}
