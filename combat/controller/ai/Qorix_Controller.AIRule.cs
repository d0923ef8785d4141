using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    /// <summary>
    /// The record of one AI rule: what a computer-controlled entity does (an ability, ability groups, a block, a
    /// weapon) when a target meets the rule's conditions.
    /// </summary>
    [Serializable]
    public sealed class AIRule
    {
        /// <summary>What an AI rule does when it fires.</summary>
        public enum AIAction
        {
            ActivateAbility = 0,
            ActivateAbilityGroup = 1,
            ActivateBlocking = 2,
            EquipWeapon = 3,
        }

        /// <summary>Whom the rule finally acts on.</summary>
        public enum AIRuleTarget
        {
            Original = 0,
            Self = 1,
            Nearest = 2,
            TargetOfNearest = 3,
        }

        public string RuleName = "";
        public float AIRuleLastActivationTime;
        public AIAction selectedAIAction;
        public int AIAbilityID = -1;
        public int AIAbilityListChoice;
        public List<int> AIActivateAbilityGroupIDs = new();
        public int AIActivateGroupListChoice;
        public int AIWeaponID = -1;
        public int AIWeaponListChoice;
        public float AIBlockDurationMin = 10f;
        public float AIBlockDurationMax = 20f;
        public bool AIEnableRuleCooldown;
        public float AIRuleCooldownMinValue = 30f;
        public float AIRuleCooldownMaxValue = 90f;
        public float AIRuleCurrentCooldown;
        public float probabilityMinValue;
        public float probabilityMaxValue = 100f;
        public List<SceneObject> AITargets = new();
        public List<string> AITags = new();
        public AIRuleTarget AIAbilityTarget;
        public List<SceneObject> AINearestTargets = new();
        public List<string> AINearestTags = new();
        public bool castWithoutConditions;
        public bool activateWithoutTarget;
        public bool bypassTargetLimitations;
        public float AIRangeMin;
        public float AIRangeMax = 30f;
        public bool updateTarget;
        public bool ignoreCaster = true;
        public List<string> stateEffectConditions = new();
        public List<string> stateEffectAbsentConditions = new();
        public bool AIHP;
        public float AIHealthGreaterThan;
        public float AIHealthLessThan = 100f;
        public bool AIMP;
        public float AIManaGreaterThan;
        public float AIManaLessThan = 100f;
        public bool AIAreaActivationLimit;
        public float AIAreaActivationLimitRange = 20f;
        public int AIAreaActivationLimitMax = 2;
        public List<string> AIAreaActivationLimitTags = new();
        public bool AIFacingTarget;
        public bool AIActive = true;

        /// <summary>
        /// Whether the target meets the rule for the acting entity: alive and active, not the caster (when ignored),
        /// within range, the dice; then (unless cast without conditions) a state manager, tags, listed targets, facing,
        /// health and mana percentages, effects present and absent, and the area limit.
        /// </summary>
        public bool CorrectTargetConditions(SceneObject? Target, Qorix_IEntity Originator)
        {
            if (!Target || !Target!.ActiveInHierarchy) return false;
            var self = Originator.gameObject;
            if (ignoreCaster && Target == self) return false;
            var target = Qorix_Utilities.GetStaticQorixEntity(Target)!;
            float distance = Vector3.Distance(target.transform.Position, Originator.transform.Position);
            if (distance < AIRangeMin || distance > AIRangeMax) return false;
            if (!DiceRollValid()) return false;
            if (castWithoutConditions) return true;
            if (!target.HasQorixStateManager()) return false;
            if (AITags.Count > 0 && !HasAnyTag(Target, AITags, Originator)) return false;
            if (AITargets.Count > 0 && !AITargets.Contains(Target)) return false;
            if (AIFacingTarget && !FacingTargetCheck(Target, Originator)) return false;
            if (AIHP && !InWindow(Percentage(target.healthValue, target.maxHealthValue), AIHealthGreaterThan, AIHealthLessThan)) return false;
            if (AIMP && !ManaConditionHolds(target, Target, Originator)) return false;
            if (stateEffectConditions.Count > 0 && !target.IsEffectActive(stateEffectConditions)) return false;
            if (stateEffectAbsentConditions.Count > 0 && target.IsEffectActive(stateEffectAbsentConditions)) return false;
            if (AIAreaActivationLimit && NumberOfSurroundingTagsActivating(target.transform.Position, AIAreaActivationLimitRange, Originator) > AIAreaActivationLimitMax) return false;
            return true;
        }

        /// <summary>
        /// A share of a maximum in percent; a maximum of 0 or less (an entity without that pool) gives 0, so the
        /// condition is decided by its window rather than failing on a division by nothing.
        /// </summary>
        public static float Percentage(float value, float maximum) => maximum > 0f ? value / maximum * 100f : 0f;

        static bool InWindow(float value, float min, float max) => value >= min && value <= max;

        bool ManaConditionHolds(Qorix_IEntity target, SceneObject targetObject, Qorix_IEntity originator)
        {
            if (!target.HasQorixController())
            {
                originator.AddToDiagnosticLog("Could not test condition for AIRule: " + RuleName + " from " + originator.gameObject.Name + " Due to "
                    + targetObject.Name + "not having mana setup correctly. Rule condition failed.");
                return false;
            }
            return InWindow(Percentage(target.manaValue, target.maxManaValue), AIManaGreaterThan, AIManaLessThan);
        }

        /// <summary>Acting without a target needs both switches and a fresh roll of the dice.</summary>
        public bool CanActivateWithoutTarget() => castWithoutConditions && activateWithoutTarget && DiceRollValid();

        /// <summary>One uniform roll in [0, 100] lands in the rule's probability window.</summary>
        public bool DiceRollValid()
        {
            float roll = Dice.Range(0f, 100f);
            return roll >= probabilityMinValue && roll <= probabilityMaxValue;
        }

        public bool FacingTargetCheck(SceneObject? Target, Qorix_IEntity Originator) =>
            Target && Faces(Originator.transform, Target!.Transform.Position);

        /// <summary>How many active entities with the limit's tags near the point are activating an ability now.</summary>
        public int NumberOfSurroundingTagsActivating(Vector3 SurroundingPosition, float Range, Qorix_IEntity Originator)
        {
            var near = Scratch;
            Qorix_Utilities.GatherQorixEntitiesInRange(SurroundingPosition, Range, false, near);
            int count = 0;
            for (int i = 0; i < near.Count; i++)
            {
                var entity = near[i];
                if (!entity.gameObject.ActiveInHierarchy || !HasAnyTag(entity.gameObject, AIAreaActivationLimitTags, Originator)) continue;
                if (entity.HasQorixController() && entity.activatingAbility) count++;
            }
            near.Clear();
            return count;
        }

        [ThreadStatic] static List<Qorix_IEntity>? t_scratch;

        static List<Qorix_IEntity> Scratch => t_scratch ??= new List<Qorix_IEntity>();

        /// <summary>The object carries one of the tags after the entity's conversions (no list is built).</summary>
        internal static bool HasAnyTag(SceneObject obj, List<string> tags, Qorix_IEntity? originator)
        {
            for (int i = 0; i < tags.Count; i++)
            {
                if (Qorix_Utilities.ObjectHasTag(obj, Qorix_Utilities.ConvertTag(originator, tags[i]))) return true;
            }
            return false;
        }

        /// <summary>The object the rule acts on: the tested target, the caster, the first matching potential target, or that one's own target.</summary>
        public SceneObject? FinaliseTarget(SceneObject? CurrentTarget, Qorix_IEntity Originator, List<Qorix_IEntity> PotentialTargets)
        {
            if (!updateTarget || AIAbilityTarget == AIRuleTarget.Original) return CurrentTarget;
            if (AIAbilityTarget == AIRuleTarget.Self) return Originator.gameObject;
            for (int i = 0; i < PotentialTargets.Count; i++)
            {
                var entity = PotentialTargets[i];
                if (!NearestMatch(entity, Originator)) continue;
                if (AIAbilityTarget == AIRuleTarget.Nearest) return entity.gameObject;
                if (AIAbilityTarget == AIRuleTarget.TargetOfNearest && entity.target is { } theirs && theirs) return theirs;
            }
            return null;
        }

        bool NearestMatch(Qorix_IEntity entity, Qorix_IEntity originator)
        {
            if (!entity.gameObject) return false;
            if (AINearestTags.Count > 0 && entity.HasQorixStateManager() && HasAnyTag(entity.gameObject, AINearestTags, originator)) return true;
            return AINearestTargets.Count > 0 && AINearestTargets.Contains(entity.gameObject);
        }

        /// <summary>With a cooldown: draws the next one (from 0 the first time) and notes the firing time.</summary>
        public void ActivateRuleCoolDown()
        {
            if (!AIEnableRuleCooldown) return;
            AIRuleCurrentCooldown = Dice.Range(AIRuleLastActivationTime == 0f ? 0f : AIRuleCooldownMinValue, AIRuleCooldownMaxValue);
            AIRuleLastActivationTime = GameTime.Now;
        }
    }
}
