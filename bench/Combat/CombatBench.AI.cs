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
    /// pass. Two copies of the field run in runtimes of their own: one with its combat components running, the other
    /// ran them for the same warm-up and then had them switched off while the same agents keep walking to the player.
    /// Their frames are timed in alternating rounds on thread time: the difference is the AI's cost per frame beside the
    /// engine's share. Each destination refresh asks the engine for a new path, which counts as the AI's cost here.
    /// </summary>
    static void RunAIField(int n, bool rules)
    {
        using var thinking = new AIField(n, rules);
        using var walking = new AIField(n, rules);
        walking.SwitchAIOff();
        var timed = Alternation.OnThreadTime(thinking.Frame, walking.Frame, 60, 9);
        double cost = Math.Max(0.0, timed.Ours - timed.Other);
        Console.WriteLine($"{n} AI fighters, {(rules ? "navigating and casting" : "navigating only")} ({thinking.Chasing} chasing, {thinking.Acted} have acted): frame {Measure.Micro(timed.Ours)}, " +
                          $"engine alone {Measure.Micro(timed.Other)}, AI code {Measure.Micro(cost)} ({timed.Ratio - 1:0.00}x the engine, rounds {timed.Lowest - 1:0.00}x to {timed.Highest - 1:0.00}x), " +
                          $"{cost / n * 1e6:0.0} µs per fighter; allocated per frame {thinking.Bytes():0} bytes");
    }

    /// <summary>A field of AI fighters around a player, in a runtime of its own, warmed up by 600 frames.</summary>
    sealed class AIField : IDisposable
    {
        readonly HeadlessHost _host = new();
        readonly List<Qorix_Controller> _fighters = new();
        readonly SceneObject _player;

        public AIField(int n, bool rules)
        {
            Dice.Reseed(7);
            var floor = new SceneObject("Floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.Add<BoxCollider>().Size = new Vector3(120f, 1f, 120f);
            _player = new SceneObject("Player") { Tag = "Player" };
            _player.Add<Qorix_StateManager>().healthQorix = 1e9f;
            Qorix_Utilities.GetStaticQorixEntity(_player);
            for (int i = 0; i < n; i++) _fighters.Add(AIFighter(i, rules));
            for (int i = 0; i < 600; i++) _host.Step(CombatBench.Frame);
        }

        public int Chasing => _fighters.FindAll(static f => f.navAIDestinationSet).Count;

        public int Acted => _fighters.FindAll(static f => f.timeOfLastAIAction > 0f).Count;

        public void Frame()
        {
            _host.Runtime.MakeCurrent();
            _host.Step(CombatBench.Frame);
        }

        /// <summary>Switches the controllers and state managers off; their agents go on walking to the player.</summary>
        public void SwitchAIOff()
        {
            _host.Runtime.MakeCurrent();
            foreach (var f in _fighters)
            {
                f.Enabled = false;
                f.Object.Get<Qorix_StateManager>()!.Enabled = false;
                var agent = f.Object.Get<NavAgent>()!;
                agent.IsStopped = false;
                agent.SetDestination(_player.Transform.Position);
            }
        }

        public double Bytes() => Measure.BytesPerCall(Frame, 120);

        public void Dispose() => _host.Dispose();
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
