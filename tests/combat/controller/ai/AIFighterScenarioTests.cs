/*
 * Plays one long fight in which every stage starts from the state the last one left, so the order
 * of the asserts is part of the test. The walker wanders, sees the player, chases, holds its
 * distance, circles, changes its distance and backs off, while its three rules cast, block and
 * change weapons. RunUntil gives each stage a time limit, and a failure message names the stage
 * that did not come.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;
using Dorsk.Combat.Tests.Controller.Navigation;
using Rule = QorixToolkit.Qorix_Controller.AIRule;

namespace Dorsk.Combat.Tests.Controller.AI;

/// <summary>One AI fighter from first sight to fighting: the whole loop of navigation and casting rules together.</summary>
public class AIFighterScenarioTests : NavArenaTest
{
    /// <summary>
    /// The id goes into both the ability and the weapon field, so one helper serves either kind of
    /// rule; the blocking rule leaves it at -1. The cooldown of 1 to 2 s makes a rule pause after
    /// it acts, which gives the others a turn.
    /// </summary>
    static Rule Every(Rule.AIAction action, int id = -1) => new()
    {
        selectedAIAction = action,
        AIAbilityID = id,
        AIWeaponID = id,
        AIEnableRuleCooldown = true,
        AIRuleCooldownMinValue = 1f,
        AIRuleCooldownMaxValue = 2f,
        AIBlockDurationMin = 0.5f,
        AIBlockDurationMax = 1f,
    };

    [Fact]
    public void An_ai_wanders_until_it_sees_the_player_then_chases_keeps_its_distance_circles_backs_off_casts_blocks_and_switches_weapons()
    {
        // A fixed seed makes the random choices in the fight repeatable.
        Dice.Reseed(20);
        // The player starts 38 units from the walker, so that it wanders before it finds a
        // destination.
        PlayerObject.Transform.Position = new Vector3(0f, 0f, -38f);
        PlayerObject.Get<Qorix_StateManager>()!.QorixTag.Add("Player");
        // Bolt's range of 20 covers the 15 units at which the player is first shown. Its
        // activation event has to be on, because casts are counted through onAbilityActivation.
        var bolt = new Qorix_Ability
        {
            abilityID = 3,
            name = "Bolt",
            abilityType = Qorix_Ability.AbilityType.RayCast,
            travelType = TravelType.SelectedTarget,
            useRange = true,
            selectedTargetRangeLessThan = 20f,
            abilityActivationRaiseEvent = true,
        };
        int casts = 0;
        var walker = Walker(Vector3.Zero, c =>
        {
            c.enableAI = true;
            c.enableDiagnosticLogging = true;
            c.allowAbilitiesToRandomlySwapPositions = false;
            c.wanderTillDestinationSet = true;
            c.wanderInterval = 1f;
            c.wanderAreaRange = 6f;
            c.lineOfSightRequired = true;
            c.enableRotationBehaviour = true;
            c.rotationInterval = 1f;
            c.rotationMinDuration = 1f;
            c.rotationMaxDuration = 2f;
            c.enableDistanceBehaviour = true;
            c.distanceChangeInterval = 1f;
            c.moveBackSpeed = 3f;
            c.enableWeaponBlock = true;
            c.minimumAICheckIntermission = 0.3f;
            c.maximumAICheckIntermission = 0.5f;
            c.Abilities.Add(bolt);
            c.AIRules.Add(Every(Rule.AIAction.ActivateAbility, 3));
            c.AIRules.Add(Every(Rule.AIAction.ActivateBlocking));
            c.AIRules.Add(Every(Rule.AIAction.EquipWeapon, 2));
            // Sword comes first and is the weapon in hand after the first step. Axe has the id
            // that the equip rule asks for, so holding it later shows that the rule acted.
            c.Weapons.Add(new Qorix_Controller.Weapon { weaponID = 1, weaponName = "Sword", enableDuration = 0.1f, disableDuration = 0.1f });
            c.Weapons.Add(new Qorix_Controller.Weapon { weaponID = 2, weaponName = "Axe", enableDuration = 0.1f, disableDuration = 0.1f });
            c.onAbilityActivation += (_, _) => casts++;
        });

        Step();
        Assert.Equal("Sword", walker.CurrentEquippedWeapon?.weaponName);
        // A block lasts only 0.5 to 1 s and may come and go while the test waits for something
        // else, so a behaviour notes it frame by frame from here on.
        var blockWatch = new SceneObject("Block watch").Add<FlagWatch>();
        blockWatch.flag = () => walker.autoWeaponBlock;

        Assert.True(RunUntil(() => walker.navAIWanderSet, 5f), "never wandered");
        Assert.False(walker.navAIDestinationSet);

        var self = walker.Transform;
        // The player steps into view in front of the wandering fighter, wherever it turns.
        Assert.True(RunUntil(() =>
        {
            // The condition itself moves the player, and stops once the player has become the
            // destination, so that the chase is measured against a target that stands still.
            if (!walker.navAIDestinationSet) PlayerObject.Transform.Position = self.Position + self.Forward * 15f;
            return walker.navAIDestinationSet;
        }, 3f), "never saw the player in front");
        Assert.False(walker.navAIWanderSet);
        float seen = Distance(walker);
        Assert.True(RunUntil(() => Distance(walker) < seen - 1f, 3f), "never chased");
        Assert.True(RunUntil(() => walker.AINavigationWithinStoppingDistance(), 10f), "never reached its distance");
        Assert.InRange(Distance(walker), walker.minimumStopDistance - 1.5f, walker.maximumStopDistance + 0.6f);

        // The rotation and distance intervals are 1 s, so a limit of 30 s leaves room for many
        // attempts.
        Assert.True(RunUntil(() => walker.navAIRotateAroundDestination && walker.navAIRotateAroundDirection > 0, 30f), "never circled");
        Assert.True(RunUntil(() => walker.navAIChangeDestinationMovingAway || walker.navAIChangeDestinationMovingTowards, 30f), "never changed its distance");

        // Puts the player 1.5 units in front of the walker and leaves it there, so any growth in
        // distance is the walker's own movement.
        PlayerObject.Transform.Position = walker.Transform.Position + walker.Transform.Forward * 1.5f;
        float close = Distance(walker);
        Assert.True(RunUntil(() => Distance(walker) > close + 1f && walker.navAIChangeDestinationMovingAway, 30f), "never backed off");

        // Casts and blocks are remembered, so either may have happened in an earlier stage, but
        // Axe must be in hand at the moment of the check.
        Assert.True(RunUntil(() => casts > 0 && blockWatch.seen && walker.CurrentEquippedWeapon?.weaponName == "Axe", 30f),
            $"the rules never all had their turn: {casts} casts, blocked {blockWatch.seen}, holding {walker.CurrentEquippedWeapon?.weaponName}");
        Assert.Same(PlayerObject, walker.GetCurrentTarget());
        // This check relies on enableDiagnosticLogging being set in the walker's setup.
        Assert.DoesNotContain(walker.diagnosticLog, l => l.Contains("autoCast failed", StringComparison.Ordinal));
        Assert.Empty(LogLines.Errors);
    }
}

/// <summary>Notes whether a flag was ever up in a frame.</summary>
public sealed class FlagWatch : Behaviour
{
    public Func<bool>? flag;
    public bool seen;

    /// <summary>
    /// Once true, seen stays true; a missing flag counts as false.
    /// </summary>
    protected override void OnUpdate() => seen |= flag?.Invoke() ?? false;
}
