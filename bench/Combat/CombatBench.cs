using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Bench.Combat;

/// <summary>
/// N fighters (10, 50, 100) in a ring, each casting fireballs at the next one as fast as its cooldown allows. The
/// frame is timed with the combat components running, then with them switched off while the same bodies stay in the
/// physics world: the difference is the combat code's cost per frame, shown beside the engine's own share. Then
/// 100 AI fighters navigating, and navigating and casting by their rules (CombatBench.AI.cs).
/// </summary>
public sealed partial class CombatBench : IBenchmark
{
    const float Frame = 1f / 60f;

    public string Name => "combat";

    public void Run()
    {
        foreach (int n in new[] { 10, 50, 100 }) RunRing(n);
        RunAIField(100, rules: false);
        RunAIField(100, rules: true);
    }

    static void RunRing(int n)
    {
        using var host = new HeadlessHost();
        var fighters = new List<SceneObject>();
        float radius = MathF.Max(8f, n * 0.6f);
        for (int i = 0; i < n; i++) fighters.Add(Fighter(i, n, radius));
        for (int i = 0; i < n; i++) fighters[i].Get<Qorix_Controller>()!.targetObject = fighters[(i + 1) % n];
        var controllers = fighters.ConvertAll(f => f.Get<Qorix_Controller>()!);

        void FightFrame()
        {
            foreach (var c in controllers) c.TriggerAbility(1);
            host.Step(Frame);
        }

        for (int i = 0; i < 240; i++) FightFrame();
        double full = Measure.SecondsPerCall(FightFrame, 60, rounds: 7, warmupCalls: 60);
        double bytes = Measure.BytesPerCall(FightFrame, 120);
        int live = 0;
        foreach (var c in controllers) live += c.FindAbility(1)!.GetActiveCount(c.meEntity!);

        var combat = new List<Behaviour>();
        foreach (var f in fighters)
        {
            combat.AddRange(f.GetAllInChildren<Qorix_Controller>());
            combat.AddRange(f.GetAllInChildren<Qorix_StateManager>());
        }
        foreach (var c in controllers)
        {
            foreach (var obj in c.FindAbility(1)!.abilityPool)
            {
                combat.AddRange(obj.GetAllInChildren<Qorix_Projectile>(true));
                combat.AddRange(obj.GetAllInChildren<Qorix_ProjectileTravel>(true));
            }
        }
        foreach (var b in combat) b.Enabled = false;
        double engine = Measure.SecondsPerCall(() => host.Step(Frame), 60, rounds: 7, warmupCalls: 60);
        double cost = Math.Max(0.0, full - engine);
        Console.WriteLine($"{n} fighters, {live} fireballs live: frame {Measure.Micro(full)}, engine alone {Measure.Micro(engine)}, combat code {Measure.Micro(cost)} " +
                          $"({cost / engine:0.00}x the engine), {cost / n * 1e6:0.0} µs per fighter; allocated per frame {bytes:0} bytes");
    }

    static SceneObject Fighter(int i, int n, float radius)
    {
        float angle = MathF.Tau * i / n;
        var obj = new SceneObject("Fighter" + i);
        obj.SetActive(false);
        obj.Transform.Position = new Vector3(MathF.Cos(angle) * radius, 1f, MathF.Sin(angle) * radius);
        obj.Add<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
        var state = obj.Add<Qorix_StateManager>();
        state.maxHealth = state.healthQorix = 1e9f;
        var controller = obj.Add<Qorix_Controller>();
        controller.abilityActivationInterval = 0f;
        controller.allowAbilitiesToRandomlySwapPositions = false;
        var fireball = new Qorix_Ability
        {
            abilityID = 1,
            name = "Fireball",
            abilityType = Qorix_Ability.AbilityType.Projectile,
            travelType = TravelType.SelectedTarget,
            travelSpeed = 15f,
            duration = 4f,
            abilityRecast = 0.25f,
            startingPositionForwardOffset = 1f,
            activateAnimationFromHit = false,
            mainGraphic = { GameObject = SceneObject.CreateTemplate("Fireball body") },
        };
        fireball.effects.Add(new Effect { effectName = "AdjustHealth", potency = -1f, effectDuration = 0.1f, hitStopsMovement = false, addToEffectText = false, addToEffectLog = false });
        controller.Abilities.Add(fireball);
        obj.SetActive(true);
        return obj;
    }
}
