using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;
using Rule = QorixToolkit.Qorix_Controller.AIRule;

namespace Dorsk.Bench.Combat;

public sealed partial class CombatBench
{
    /// <summary>
    /// N AI fighters on navigation agents around a player: they wander, take the player as destination, keep their
    /// distance, circle and back off, and walk their casting rules (a ray-cast ability, a block, an equip) every
    /// pass. The frame is timed with the combat components running, then with them switched off while the same
    /// agents keep walking to the player: the difference is the AI's cost per frame beside the engine's share. Each
    /// destination refresh asks the engine for a new path, which counts as the AI's cost here.
    /// </summary>
    static void RunAIField(int n, bool rules)
    {
        using var host = new HeadlessHost();
        Dice.Reseed(7);
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add<BoxCollider>().Size = new Vector3(120f, 1f, 120f);
        var player = new SceneObject("Player") { Tag = "Player" };
        player.Add<Qorix_StateManager>().healthQorix = 1e9f;
        Qorix_Utilities.GetStaticQorixEntity(player);
        var fighters = new List<Qorix_Controller>();
        for (int i = 0; i < n; i++) fighters.Add(AIFighter(i, rules));
        for (int i = 0; i < 600; i++) host.Step(Frame);
        int chasing = fighters.FindAll(static f => f.navAIDestinationSet).Count;
        double full = Measure.SecondsPerCall(() => host.Step(Frame), 60, rounds: 7, warmupCalls: 60);
        double bytes = Measure.BytesPerCall(() => host.Step(Frame), 120);
        int acted = fighters.FindAll(static f => f.timeOfLastAIAction > 0f).Count;

        foreach (var f in fighters)
        {
            f.Enabled = false;
            f.Object.Get<Qorix_StateManager>()!.Enabled = false;
            var agent = f.Object.Get<NavAgent>()!;
            agent.IsStopped = false;
            agent.SetDestination(player.Transform.Position);
        }
        double engine = Measure.SecondsPerCall(() => host.Step(Frame), 60, rounds: 7, warmupCalls: 60);
        double cost = Math.Max(0.0, full - engine);
        Console.WriteLine($"{n} AI fighters, {(rules ? "navigating and casting" : "navigating only")} ({chasing} chasing, {acted} have acted): frame {Measure.Micro(full)}, engine alone {Measure.Micro(engine)}, " +
                          $"AI code {Measure.Micro(cost)} ({cost / engine:0.00}x the engine), {cost / n * 1e6:0.0} µs per fighter; allocated per frame {bytes:0} bytes");
    }

    static Qorix_Controller AIFighter(int i, bool rules)
    {
        float angle = MathF.Tau * i / 100f;
        float radius = 8f + (i % 5) * 4f;
        var obj = new SceneObject("AI" + i);
        obj.SetActive(false);
        obj.Transform.Position = new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
        obj.Transform.Rotation = MathX.LookRotation(-obj.Transform.Position);
        obj.Add<NavAgent>();
        obj.Add<Qorix_StateManager>().healthQorix = 1e9f;
        var c = obj.Add<Qorix_Controller>();
        c.allowAbilitiesToRandomlySwapPositions = false;
        c.enableAI = rules;
        c.navAIEnabled = true;
        c.destinationTags.Add("Player");
        c.wanderTillDestinationSet = true;
        c.wanderInterval = 2f;
        c.lineOfSightRequired = i % 2 == 0;
        c.enableRotationBehaviour = true;
        c.rotationInterval = 2f;
        c.enableDistanceBehaviour = true;
        c.distanceChangeInterval = 3f;
        c.enableWeaponBlock = true;
        c.minimumAICheckIntermission = 0.5f;
        c.maximumAICheckIntermission = 1f;
        c.Abilities.Add(new Qorix_Ability
        {
            abilityID = 1,
            name = "Bolt",
            abilityType = Qorix_Ability.AbilityType.RayCast,
            travelType = TravelType.SelectedTarget,
            abilityRecast = 1f,
        });
        c.AIRules.Add(new Rule { selectedAIAction = Rule.AIAction.ActivateAbility, AIAbilityID = 1, AIRangeMax = 40f });
        c.AIRules.Add(new Rule { selectedAIAction = Rule.AIAction.ActivateBlocking, AIEnableRuleCooldown = true, AIRuleCooldownMinValue = 2f, AIRuleCooldownMaxValue = 4f, AIBlockDurationMin = 1f, AIBlockDurationMax = 2f });
        c.AIRules.Add(new Rule { selectedAIAction = Rule.AIAction.EquipWeapon, AIWeaponID = 1, AIEnableRuleCooldown = true, AIRuleCooldownMinValue = 3f, AIRuleCooldownMaxValue = 5f });
        obj.SetActive(true);
        Qorix_Utilities.GetStaticQorixEntity(obj);
        return c;
    }
}
