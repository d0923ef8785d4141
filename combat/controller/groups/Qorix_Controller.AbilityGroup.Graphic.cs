/*
 * Shows the graphic that accompanies the enabling of an ability group, using a pool of copies
 * instead of a new object each time. CreateObjectPools fills the pool, and ActivateGraphic takes
 * an inactive copy, waits out the delay, places it at the anchor found by AnchorOf and shows it.
 * EnableAllAbilitiesAndWeapons starts that routine. A graphic with a duration is parked again by a
 * timed PoolObject call, while one with duration 0 stays until DisableAllAbilitiesAndWeapons parks
 * it through activeEnableAbilitiesGraphic.
 */
using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public sealed partial class AbilityGroup
    {
        /// <summary>What the group's input, graphic and animation switches are named after.</summary>
        public enum AbilityGroupButtonPressState
        {
            AbilityGroupEnable = 0,
        }

        /// <summary>
        /// Chooses nothing about the graphic itself; AnchorOf uses it to name the graphic in its
        /// diagnostic message.
        /// </summary>
        public enum AbilityGroupGraphicType
        {
            AbilityGroupEnable = 0,
        }

        public enum AbilityGroupAnimationState
        {
            AbilityGroupEnable = 0,
        }

        /// <summary>
        /// Added along the world axes, unlike the forward and right offsets, which follow the
        /// anchor's facing.
        /// </summary>
        public Vector3 abilityGroupEnableAestheticsPositionOffset;
        public float abilityGroupEnableAestheticsPositionForwardOffset;
        public float abilityGroupEnableAestheticsPositionRightOffset;
        public Qorix_GameObjectReference abilityGroupEnableGraphic = new();
        public Qorix_GameObjectReference abilityGroupEnableSubGraphic = new();
        /// <summary>
        /// Seconds the graphic stays visible, and also the basis for the pool's size; 0 keeps it
        /// until the group is disabled.
        /// </summary>
        public float abilityGroupEnableAestheticDuration;
        public float abilityGroupEnableAestheticDelay;
        public StartingPosition abilityGroupEnableStartPosition;
        /// <summary>
        /// Applies to the Target starting position, and there just when the entity has no target.
        /// </summary>
        public bool abilityGroupEnablePositionAuxiliarySoftTarget;
        public Qorix_GameObjectReference abilityGroupEnablePositionOnObject = new();
        /// <summary>
        /// Serves two starting positions: OnTag looks for it in the whole world, OnSelfTag on the
        /// originator.
        /// </summary>
        public string abilityGroupEnablePositionOnTag = "";
        /// <summary>
        /// Copies stay listed while they are shown; ActiveSelf tells a free copy from a used one.
        /// </summary>
        [NonSerialized] public List<SceneObject> abilityGroupEnablePool = new();
        [NonSerialized] public SceneObject? activeEnableAbilitiesGraphic;

        /// <summary>
        /// Adds copies to those already pooled; ClearObjectPools is what empties the list.
        /// </summary>
        public void CreateObjectPools() => CreateAbilityGroupEnableObjects(false);

        /// <summary>Destroys the pooled enable graphics.</summary>
        public void ClearObjectPools()
        {
            foreach (var obj in abilityGroupEnablePool)
            {
                if (obj) EngineObject.Destroy(obj);
            }
            abilityGroupEnablePool.Clear();
            activeEnableAbilitiesGraphic = null;
        }

        /// <summary>
        /// With aesthetics and a graphic: one copy when asked for one, else enough for the aesthetic's duration plus
        /// three, each parked in the pool. Answers the last copy made.
        /// </summary>
        public SceneObject? CreateAbilityGroupEnableObjects(bool CreateOne)
        {
            if (!useAbilityGroupEnableAesthetics || abilityGroupEnableGraphic.GameObject is not { } graphic) return null;
            // The spare three keep the pool from being empty for short effects: a duration of 2.5
            // gives 6 copies, and a duration of 0 gives 3.
            int count = CreateOne ? 1 : (int)MathF.Ceiling(abilityGroupEnableAestheticDuration + 3f);
            SceneObject? last = null;
            for (int i = 0; i < count; i++)
            {
                var copy = SceneObject.Instantiate(graphic);
                copy.Name = graphic.Name;
                if (abilityGroupEnableSubGraphic.GameObject is { } sub)
                {
                    // As a child of the copy, the sub graphic is moved, shown and parked along
                    // with it.
                    var child = SceneObject.Instantiate(sub, copy.Transform.Position, copy.Transform.Rotation, copy.Transform);
                    child.Name = sub.Name;
                }
                Qorix_Utilities.PoolObject(copy, 0f);
                abilityGroupEnablePool.Add(copy);
                last = copy;
            }
            return last;
        }

        /// <summary>Shows a pooled enable graphic at its anchor, after its delay, and parks it again after its duration.</summary>
        public IEnumerator ActivateGraphic(Qorix_IEntity Originator, AbilityGroupGraphicType GraphicType)
        {
            SceneObject? graphic = null;
            foreach (var obj in abilityGroupEnablePool)
            {
                // The first test passes over entries whose object no longer exists.
                if (obj && !obj.ActiveSelf)
                {
                    graphic = obj;
                    break;
                }
            }
            // When no copy is free the pool grows by one, and that copy stays in it for later use.
            // Null comes back when aesthetics are off or no graphic is set, and then nothing is
            // shown.
            graphic ??= CreateAbilityGroupEnableObjects(true);
            if (graphic is null) yield break;
            activeEnableAbilitiesGraphic = graphic;
            if (abilityGroupEnableAestheticDelay > 0f) yield return Wait.Seconds(abilityGroupEnableAestheticDelay);
            // The copy may have been destroyed during the delay, for instance by ClearObjectPools.
            if (!graphic) yield break;
            // Looked up after the delay, so the graphic goes to the target held at that moment,
            // not the one held when the group was enabled.
            var anchor = AnchorOf(Originator, GraphicType);
            if (anchor is not null && anchor)
            {
                // With an anchor at (10, 0, 5), Forward (0, 0, 1), Right (1, 0, 0), a position
                // offset of (0, 1, 0), forward 2 and right 0.5, the graphic lands at (10.5, 1, 7).
                graphic.Transform.Position = anchor.Position + abilityGroupEnableAestheticsPositionOffset
                    + anchor.Forward * abilityGroupEnableAestheticsPositionForwardOffset + anchor.Right * abilityGroupEnableAestheticsPositionRightOffset;
                graphic.Transform.Rotation = anchor.Rotation;
                // Parenting makes the graphic follow the anchor while it is visible.
                graphic.Transform.SetParent(anchor);
            }
            else
            {
                // Without an anchor the graphic still plays, at the originator; the offsets are
                // not applied and the copy keeps the rotation it had.
                graphic.Transform.Position = Originator.transform.Position;
                graphic.Transform.SetParent(Originator.transform);
            }
            // Shown only once it is placed, so it does not appear at its former position first.
            graphic.SetActive(true);
            if (abilityGroupEnableAestheticDuration != 0f) Qorix_Utilities.PoolObject(graphic, abilityGroupEnableAestheticDuration);
        }

        /// <summary>
        /// Null is a normal answer, given when the chosen target, object, camera or tag is missing,
        /// and it leads ActivateGraphic to its fallback on the originator.
        /// </summary>
        Transform? AnchorOf(Qorix_IEntity originator, AbilityGroupGraphicType graphicType)
        {
            switch (abilityGroupEnableStartPosition)
            {
                case StartingPosition.Self: return originator.transform;
                case StartingPosition.Target:
                    var target = originator.target;
                    if (!target && abilityGroupEnablePositionAuxiliarySoftTarget) target = originator.softTarget;
                    return target ? target!.Transform : null;
                case StartingPosition.OnObject: return abilityGroupEnablePositionOnObject.GameObject?.Transform;
                case StartingPosition.OnWorld:
                    return originator.worldTargetObj is { } world && world ? world.Transform : null;
                case StartingPosition.CameraCenter: return originator.Camera?.Transform;
                case StartingPosition.OnTag: return World.FindWithTag(abilityGroupEnablePositionOnTag)?.Transform;
                case StartingPosition.OnSelfTag: return Qorix_Utilities.TraverseObjectForTag(originator, abilityGroupEnablePositionOnTag, false, false)?.Transform;
                default:
                    // An unhandled starting position is logged, and the null that follows still
                    // lets the graphic play at the originator.
                    originator.AddToDiagnosticLog("Error: starting position for " + graphicType + "  graphic was not correctly determined.");
                    return null;
            }
        }
    }
}
