using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public sealed partial class Weapon
    {
        /// <summary>
        /// One graphic of a weapon: a pooled object moved between its equipped place (a hand, a tagged bone) and its
        /// unequipped place, or hidden, with an optional swing trail.
        /// </summary>
        [Serializable]
        public sealed class WeaponObj
        {
            public bool foldOut;
            public Qorix_GameObjectReference weaponObjMainGraphic = new();
            public Qorix_GameObjectReference weaponObjSubGraphic = new();
            public float equipDelay;
            public WeaponPositionType weaponObjEnabledPositionType;
            public Qorix_GameObjectReference weaponEnabledPositionOnObject = new();
            public string weaponEnabledPositionOnTag = "";
            public Vector3 weaponEnabledPositionOffset;
            public Vector3 weaponEnabledStartingRotation;
            public bool weaponEnabledSetEulerRotation;
            public float unequipDelay;
            public bool showWeaponWhenDisabled;
            public WeaponPositionType weaponObjDisabledPositionType;
            public Qorix_GameObjectReference weaponDisabledPositionOnObject = new();
            public string weaponDisabledPositionOnTag = "";
            public Vector3 weaponDisabledPositionOffset;
            public Vector3 weaponDisabledStartingRotation;
            public bool weaponDisabledSetEulerRotation;
            public bool useWeaponTrail;
            public Qorix_MaterialReference weaponTrailMaterial = new();
            public string weaponTrailBaseTag = Qorix_WeaponTrail.DefaultBaseTag;
            public string weaponTrailTipTag = Qorix_WeaponTrail.DefaultTipTag;
            public List<Color> weaponTrailColors = new();

            // Run-time state.
            public SceneObject? weaponPool;
            public Animator? weaponObjAnimator;
            public Qorix_AnimationsRunner? weaponObjAnimationRunner;
            public Qorix_WeaponTrail? weaponTrail;

            /// <summary>
            /// The pooled object (made on first use), or with <paramref name="CreateOne"/> a new unpooled copy; none
            /// without a main graphic. The copy carries the sub-graphic as a child and, when asked for, a trail.
            /// </summary>
            public SceneObject? CreateGraphicObject(bool CreateOne)
            {
                if (!CreateOne && weaponPool) return weaponPool;
                var template = weaponObjMainGraphic.GameObject;
                if (template is null) return null;
                var obj = SceneObject.Instantiate(template);
                obj.Name = template.Name;
                if (useWeaponTrail)
                {
                    var trail = obj.Add<Qorix_WeaponTrail>();
                    // Switched on only by a swing.
                    trail.Enabled = false;
                    trail.trailMaterial = weaponTrailMaterial.Material;
                    trail.weaponBase = FindTaggedTransform(obj.Transform, weaponTrailBaseTag);
                    trail.weaponTip = FindTaggedTransform(obj.Transform, weaponTrailTipTag);
                    trail.trailColours = new List<Color>(weaponTrailColors);
                    if (!CreateOne) weaponTrail = trail;
                }
                if (weaponObjSubGraphic.GameObject is { } sub)
                {
                    var child = SceneObject.Instantiate(sub, obj.Transform.Position, obj.Transform.Rotation, obj.Transform);
                    child.Name = sub.Name;
                }
                if (CreateOne) return obj;
                Qorix_Utilities.PoolObject(obj, 0f);
                weaponPool = obj;
                return obj;
            }

            SceneObject? PlaceOf(Qorix_IEntity entity, WeaponPositionType type, bool equip) => type switch
            {
                WeaponPositionType.OnObject => (equip ? weaponEnabledPositionOnObject : weaponDisabledPositionOnObject).GameObject,
                WeaponPositionType.OnSelfTag => Qorix_Utilities.TraverseObjectForTag(entity, equip ? weaponEnabledPositionOnTag : weaponDisabledPositionOnTag, true, true),
                WeaponPositionType.OnTag => World.FindWithTag(equip ? weaponEnabledPositionOnTag : weaponDisabledPositionOnTag),
                WeaponPositionType.Self => entity.gameObject,
                _ => null,
            };

            /// <summary>The object or its first descendant (inactive ones too) with the engine tag.</summary>
            static Transform? FindTaggedTransform(Transform t, string tag)
            {
                if (string.IsNullOrEmpty(tag)) return null;
                if (t.Object.CompareTag(tag)) return t;
                for (int i = 0; i < t.ChildCount; i++)
                {
                    if (FindTaggedTransform(t.GetChild(i), tag) is { } found) return found;
                }
                return null;
            }

            public void ClearGraphicObject()
            {
                if (weaponPool) EngineObject.Destroy(weaponPool!);
                weaponPool = null;
                weaponObjAnimator = null;
                weaponObjAnimationRunner = null;
                weaponTrail = null;
            }

            /// <summary>Parks the graphic in the pool.</summary>
            public void DisableGraphicObject() => Qorix_Utilities.PoolObject(weaponPool, 0f);

            public SceneObject? GetWeaponPoolObject() => weaponPool ? weaponPool : null;

            public Qorix_WeaponTrail? GetWeaponTrail() => weaponTrail ? weaponTrail : null;

            /// <summary>The first animator in the pooled object's children, found once.</summary>
            public Animator? GetAnimator()
            {
                if (weaponObjAnimator) return weaponObjAnimator;
                if (!weaponPool) return null;
                weaponObjAnimator = weaponPool!.GetInChildren<Animator>(true);
                return weaponObjAnimator;
            }

            /// <summary>The first runner in the pooled object's children; one is added when it has an animator and no runner.</summary>
            public Qorix_AnimationsRunner? GetAnimationRunner()
            {
                if (weaponObjAnimationRunner) return weaponObjAnimationRunner;
                if (!weaponPool) return null;
                weaponObjAnimationRunner = weaponPool!.GetInChildren<Qorix_AnimationsRunner>(true);
                if (weaponObjAnimationRunner is null && GetAnimator() is { } animator)
                {
                    weaponObjAnimationRunner = weaponPool.Add<Qorix_AnimationsRunner>();
                    weaponObjAnimationRunner.meAni = animator;
                }
                return weaponObjAnimationRunner;
            }

            /// <summary>
            /// A routine: after its delay (unless quick), moves the graphic to its equipped or unequipped place and shows
            /// it; an unequipped graphic is parked again unless it is shown while sheathed.
            /// </summary>
            public IEnumerator ToggleGraphic(Qorix_IEntity Entity, WeaponState State, bool QuickToggle)
            {
                bool equip = State == WeaponState.Equip;
                var obj = CreateGraphicObject(false);
                if (obj is null || Entity is null) yield break;
                float delay = equip ? equipDelay : unequipDelay;
                if (delay > 0f && !QuickToggle) yield return Wait.Seconds(delay);
                if (!obj || !Entity.gameObject) yield break;
                var type = equip ? weaponObjEnabledPositionType : weaponObjDisabledPositionType;
                var place = PlaceOf(Entity, type, equip);
                if (place is null && type is WeaponPositionType.OnSelfTag or WeaponPositionType.OnTag)
                {
                    // While the entity's hierarchy is still being switched on its children do not count as active yet.
                    yield return null;
                    if (!obj || !Entity.gameObject) yield break;
                    place = PlaceOf(Entity, type, equip);
                }
                if (type is < WeaponPositionType.OnObject or > WeaponPositionType.Self)
                    Entity.AddToDiagnosticLog("Error: starting position for weapon " + type.ToString() + "  graphic was not correctly determined.");
                var t = obj.Transform;
                if (place is not null && place)
                {
                    t.SetParent(place.Transform, false);
                    t.LocalPosition = equip ? weaponEnabledPositionOffset : weaponDisabledPositionOffset;
                }
                else
                {
                    // Nothing to hold it: it rides on the entity at the entity's own place.
                    t.SetParent(Entity.transform, false);
                    t.LocalPosition = Vector3.Zero;
                }
                var rotation = equip ? weaponEnabledStartingRotation : weaponDisabledStartingRotation;
                t.LocalRotation = MathX.Euler(rotation);
                if (equip ? weaponEnabledSetEulerRotation : weaponDisabledSetEulerRotation)
                    t.LocalEulerAngles = (t.Parent?.LocalEulerAngles ?? Vector3.Zero) + rotation;
                obj.SetActive(true);
                if (!equip && !showWeaponWhenDisabled) Qorix_Utilities.PoolObject(obj, 0f);
            }
        }
    }
}
