/*
 * Lets the controller act on its own by turning the list of AI rules into abilities, enabled
 * groups, blocks or weapon changes. AutoCastHandler is the entry: it checks the wait and the
 * controller's state, copies the active rules, refreshes potentialTargets and hands the rules one
 * by one to TryRule. TryRule tests cooldown and target through AIRule and passes on to the Rule
 * method for the action. The true or false that comes back decides whether the pass ends and a new
 * wait is drawn.
 */
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    /// <summary>The extra random wait before the potential targets are searched again.</summary>
    public const float PotentialTargetRetrievalJitter = 0.8f;

    /// <summary>The cooldown of blocking after an AI block ends.</summary>
    public const float AIBlockCooldown = 5f;

    /// <summary>
    /// Seconds that must pass after timeOfLastAIAction; 0 means that no wait has been drawn yet.
    /// </summary>
    [NonSerialized] public float AICheckIntermission;
    [NonSerialized] public float timeOfLastAIAction;
    /// <summary>
    /// Kept between passes, and its order matters: TryRule tests from the front, and FinaliseTarget
    /// takes the first match in it.
    /// </summary>
    [NonSerialized] public List<Qorix_IEntity> potentialTargets = new();
    [NonSerialized] public float timeOfLastAIPotentialTargetRetrieval;
    [NonSerialized] float _retrievalJitter;
    [NonSerialized] readonly List<AIRule> _activeRules = new();

    /// <summary>
    /// The AI's casting pass: once the wait since the last action is over, walks the active rules (shuffled when
    /// asked) and carries out the first one that fires on the first potential target meeting its conditions. A pass
    /// in which no rule acts leaves the wait as it is, so the next pass tries again.
    /// </summary>
    public void AutoCastHandler()
    {
        if (AICheckIntermission == 0f) AICheckIntermission = Dice.Range(minimumAICheckIntermission, maximumAICheckIntermission);
        // The wait is tested against the last pass that acted, so after a fruitless pass this line
        // lets the next one straight through.
        if (GameTime.Now - timeOfLastAIAction < AICheckIntermission || !enableAI || IsActivatingAbility() || !canActivateAbilities) return;
        if (meEntity is not { } entity) return;
        _activeRules.Clear();
        foreach (var rule in AIRules)
        {
            if (rule is not null && rule.AIActive) _activeRules.Add(rule);
        }
        // The shuffle works on the copy, so AIRules keeps its order; unshuffled, that order is the
        // priority, as the loop below stops at the first rule that acts.
        if (randomizeAIRules && _activeRules.Count >= 2) Shuffle(_activeRules);
        RefreshPotentialTargets();
        bool acted = false;
        for (int i = 0; i < _activeRules.Count && !acted; i++) acted = TryRule(_activeRules[i], entity);
        _activeRules.Clear();
        if (!acted) return;
        timeOfLastAIAction = GameTime.Now;
        AICheckIntermission = Dice.Range(minimumAICheckIntermission, maximumAICheckIntermission);
    }

    void RefreshPotentialTargets()
    {
        float now = GameTime.Now;
        // The last search is reused until its age reaches the intermission plus jitter: with 2 and
        // 0.5, a list found at 10 serves until 12.5. An empty list is searched again on every
        // pass.
        if (potentialTargets.Count > 0 && now - timeOfLastAIPotentialTargetRetrieval < aiPotentialTargetRetrievalIntermission + _retrievalJitter) return;
        Qorix_Utilities.GatherQorixEntitiesInRange((meTransform ?? Transform).Position, maxAIRange, false, potentialTargets);
        timeOfLastAIPotentialTargetRetrieval = now;
        _retrievalJitter = Dice.Range(0f, PotentialTargetRetrievalJitter);
        if (aiRandomizePotentialTargets) Shuffle(potentialTargets);
        // This follows the shuffle on purpose, since a shuffle afterwards would move the
        // navigation destination away from the front, where rules test it first.
        if (!navAIEnabled || !HasDestination) return;
        for (int i = 0; i < potentialTargets.Count; i++)
        {
            if (potentialTargets[i].transform != currentNavAIDestination) continue;
            var destination = potentialTargets[i];
            potentialTargets.RemoveAt(i);
            potentialTargets.Insert(0, destination);
            // Stops here because the list has just been changed and the destination is in place.
            return;
        }
    }

    /// <summary>One rule: its cooldown, its target, then its action. True when it acted.</summary>
    bool TryRule(AIRule rule, Qorix_IEntity entity)
    {
        if (rule.AIEnableRuleCooldown)
        {
            // A last activation time of 0 marks a rule that has not started a cooldown. Its first
            // try only starts one, drawn from 0 up to the maximum, so rules do not all fire at
            // once.
            if (rule.AIRuleLastActivationTime == 0f)
            {
                rule.ActivateRuleCoolDown();
                return false;
            }
            // With a cooldown of 40 started at 12, the rule stays shut up to and including 52.
            if (rule.AIRuleCurrentCooldown >= GameTime.Now - rule.AIRuleLastActivationTime) return false;
        }
        SceneObject? target = null;
        // A failed roll here does not end the rule; it falls back to the target search, where
        // CorrectTargetConditions rolls again for each candidate that is in range. With a window
        // of 0 to 25 and three such candidates, at least one passes the dice in about 58% of
        // searches.
        if (!rule.CanActivateWithoutTarget())
        {
            for (int i = 0; i < potentialTargets.Count && target is null; i++)
            {
                var obj = potentialTargets[i].gameObject;
                if (obj && !rule.CorrectTargetConditions(obj, entity)) continue;
                // FinaliseTarget may swap the tested object for the caster or another entity's
                // target; a missing result sends the search on to the next candidate.
                if (rule.FinaliseTarget(obj, entity, potentialTargets) is { } chosen && chosen) target = chosen;
            }
            if (target is null) return false;
        }
        return rule.selectedAIAction switch
        {
            AIRule.AIAction.ActivateAbilityGroup => RuleEnablesGroups(rule),
            AIRule.AIAction.ActivateBlocking => RuleBlocks(rule),
            AIRule.AIAction.EquipWeapon => RuleEquipsWeapon(rule),
            AIRule.AIAction.ActivateAbility => RuleActivatesAbility(rule, target),
            _ => true,
        };
    }

    bool RuleEnablesGroups(AIRule rule)
    {
        bool anyDisabled = false;
        foreach (var group in AbilityGroups)
        {
            if (group is not null && !group.groupEnabled && rule.AIActivateAbilityGroupIDs.Contains(group.groupID)) anyDisabled = true;
        }
        // With each listed group already on, the rule reports no action, which leaves the pass to
        // the rules after it.
        if (!anyDisabled) return false;
        foreach (int id in rule.AIActivateAbilityGroupIDs) EnableAbilityGroup(id);
        rule.ActivateRuleCoolDown();
        return true;
    }

    bool RuleBlocks(AIRule rule)
    {
        if (!enableWeaponBlock || weaponBlockingDisabled || isCurrentlyWeaponBlocking || autoWeaponBlock) return false;
        // The routine runs on by itself, so the rule counts as acted when the block starts, not
        // when it ends.
        StartRoutine(ActivateAutoWeaponBlock(Dice.Range(rule.AIBlockDurationMin, rule.AIBlockDurationMax), AIBlockCooldown));
        rule.ActivateRuleCoolDown();
        return true;
    }

    bool RuleEquipsWeapon(AIRule rule)
    {
        StartRoutine(EquipWeapon(rule.AIWeaponID, false));
        rule.ActivateRuleCoolDown();
        return true;
    }

    bool RuleActivatesAbility(AIRule rule, SceneObject? target)
    {
        // No target means the rule may act without one, and the current target is then left alone.
        // A refused target fails the rule before any ability is tried.
        if (target is not null && !SetTarget(target, false, true, rule.bypassTargetLimitations)) return false;
        if (FindAbility(rule.AIAbilityID) is not { } ability || meEntity is not { } entity) return false;
        // A combo-blocked ability is replaced by the next one in its chain; without a next one the
        // rule fails.
        if (ability.IsComboBlocked(entity, false, true))
        {
            if (FindAbility(GetAbilityNextAvaliableComboID(ability.abilityID, true)) is not { } next) return false;
            ability = next;
        }
        if (ActivateAbility(ability, true, false, true, true))
        {
            // Earlier steps of a combo leave the cooldown unstarted, so that later passes can fire
            // the same rule again and carry the chain on.
            if (IsAbilityLastInComboChain(ability.abilityID)) rule.ActivateRuleCoolDown();
            return true;
        }
        AddToDiagnosticLog("autoCast failed for " + EntityObject.Name + " AbilityID: " + ability.name + "  could not activate");
        return false;
    }
}
