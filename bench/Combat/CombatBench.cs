using System.Numerics;
using Dorsk.Engine;
using Dorsk.Kits;
using QorixToolkit;

namespace Dorsk.Bench.Combat;

/// <summary>
/// N fighters (10, 100, 300) in a ring, each casting fireballs at the next one as fast as its cooldown allows. Each
/// fighter has what a fighter of the game has from the engine: a character capsule, a humanoid rig and an animator.
/// Two copies of the ring run in their own runtimes: one fights, the other fought for the same warm-up and then had
/// its combat components switched off, so its bodies, live fireballs and rigs stay in the physics and animation.
/// Their frames are timed in alternating rounds by thread time; the difference is the combat code's cost per frame,
/// shown beside the engine's own share, and per fighter, which stays flat as the ring grows when nothing in the combat
/// code grows with the square of the fighters. Then 100 AI fighters navigating, and navigating and casting by their
/// rules (CombatBench.AI.cs).
/// </summary>
public sealed partial class CombatBench : IBenchmark
{
    const float Frame = 1f / 60f;
    const int WarmFrames = 240;
    const int WarmMilliseconds = 3000;

    public string Name => "combat";

    public void Run()
    {
        int[] sizes = [10, 100, 300];
        var perFighter = new double[sizes.Length];
        for (int i = 0; i < sizes.Length; i++) perFighter[i] = RunRing(sizes[i]);
        Console.WriteLine($"combat code per fighter against the ring of {sizes[0]}: {sizes[1]} fighters {perFighter[1] / perFighter[0]:0.00}x, {sizes[2]} fighters {perFighter[2] / perFighter[0]:0.00}x");
        RunAIField(100, rules: false);
        RunAIField(100, rules: true);
    }

    /// <summary>Times a ring of <paramref name="n"/> fighters and answers the combat code's seconds per fighter and frame.</summary>
    static double RunRing(int n)
    {
        using var fighting = new Ring(n);
        using var still = new Ring(n);
        fighting.Fight(WarmFrames);
        still.Fight(WarmFrames);
        still.SwitchCombatOff();
        int hitsBefore = fighting.Hits;
        int framesBefore = fighting.Frames;
        // Long enough for tiered compilation to reach optimised code in both rings before anything is timed: the
        // launch and hit paths run only a few dozen times a second in a small ring, and each tier wants its calls.
        var timed = Alternation.OnThreadTime(fighting.FightFrame, still.Frame, 60, 9, WarmMilliseconds);
        double full = timed.Ours, engine = timed.Other;
        double hitsPerSecond = (fighting.Hits - hitsBefore) / ((fighting.Frames - framesBefore) * (double)Frame);
        double bytes = Measure.BytesPerCall(fighting.FightFrame, 120);
        double cost = Math.Max(0.0, full - engine);
        // The share is the median of the rounds' own ratios, steadier on a busy machine than a ratio of medians.
        Console.WriteLine($"{n} fighters, {fighting.LiveProjectiles} fireballs live, {hitsPerSecond:0} hits per second: frame {Measure.Micro(full)}, " +
                          $"engine alone {Measure.Micro(engine)}, combat code {Measure.Micro(cost)} ({timed.Ratio - 1:0.00}x the engine, rounds " +
                          $"{timed.Lowest - 1:0.00}x to {timed.Highest - 1:0.00}x), {cost / n * 1e6:0.0} µs per fighter; allocated per frame {bytes:0} bytes ({bytes / n:0} a fighter)");
        return cost / n;
    }

    /// <summary>One ring of fighters in a runtime of its own.</summary>
    sealed class Ring : IDisposable
    {
        const float Health = 1e6f;

        readonly HeadlessHost _host = new();
        readonly List<SceneObject> _fighters = new();
        readonly List<Qorix_Controller> _controllers = new();

        public Ring(int n)
        {
            float radius = MathF.Max(8f, n * 0.6f);
            var animations = LocomotionAnimations.Build();
            for (int i = 0; i < n; i++) _fighters.Add(Fighter(i, n, radius, animations));
            for (int i = 0; i < n; i++)
            {
                var controller = _fighters[i].Get<Qorix_Controller>()!;
                controller.targetObject = _fighters[(i + 1) % n];
                _controllers.Add(controller);
            }
        }

        public int Frames { get; private set; }

        /// <summary>Hits taken so far by all fighters (each fireball does 1 damage).</summary>
        public int Hits
        {
            get
            {
                double lost = 0;
                foreach (var f in _fighters) lost += Health - f.Get<Qorix_StateManager>()!.currentHealth;
                return (int)Math.Round(lost);
            }
        }

        public int LiveProjectiles
        {
            get
            {
                int live = 0;
                foreach (var c in _controllers) live += c.FindAbility(1)!.GetActiveCount(c.meEntity!);
                return live;
            }
        }

        public void FightFrame()
        {
            _host.Runtime.MakeCurrent();
            foreach (var c in _controllers) c.TriggerAbility(1);
            Frame();
        }

        public void Frame()
        {
            _host.Step(CombatBench.Frame);
            Frames++;
        }

        public void Fight(int frames)
        {
            for (int i = 0; i < frames; i++) FightFrame();
        }

        /// <summary>Switches off every combat component; the bodies, fireballs and rigs stay where they are.</summary>
        public void SwitchCombatOff()
        {
            _host.Runtime.MakeCurrent();
            var combat = new List<Behaviour>();
            foreach (var f in _fighters)
            {
                combat.AddRange(f.GetAllInChildren<Qorix_Controller>());
                combat.AddRange(f.GetAllInChildren<Qorix_StateManager>());
            }
            foreach (var c in _controllers)
            {
                foreach (var obj in c.FindAbility(1)!.abilityPool)
                {
                    combat.AddRange(obj.GetAllInChildren<Qorix_Projectile>(true));
                    combat.AddRange(obj.GetAllInChildren<Qorix_ProjectileTravel>(true));
                }
            }
            foreach (var b in combat) b.Enabled = false;
        }

        public void Dispose() => _host.Dispose();

        static SceneObject Fighter(int i, int n, float radius, StateMachine animations)
        {
            float angle = MathF.Tau * i / n;
            var obj = new SceneObject("Fighter" + i);
            obj.SetActive(false);
            obj.Transform.Position = new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
            var capsule = obj.Add<CharacterCapsule>();
            capsule.Radius = CharacterSetup.Radius;
            capsule.Height = CharacterSetup.Height;
            capsule.Center = new Vector3(0f, CharacterSetup.Height * 0.5f, 0f);
            var rig = HumanoidRig.Build(obj);
            var animator = obj.Add<Animator>();
            animator.Skeleton = rig.Skeleton;
            animator.Controller = animations;
            var state = obj.Add<Qorix_StateManager>();
            state.maxHealth = state.healthQorix = Health;
            state.healthRegenPerSecond = 0f;
            var controller = obj.Add<Qorix_Controller>();
            controller.abilityActivationInterval = 0f;
            controller.allowAbilitiesToRandomlySwapPositions = false;
            controller.Abilities.Add(Fireball());
            obj.SetActive(true);
            return obj;
        }

        static Qorix_Ability Fireball()
        {
            var fireball = new Qorix_Ability
            {
                abilityID = 1,
                name = "Fireball",
                abilityType = Qorix_Ability.AbilityType.Projectile,
                travelType = TravelType.SelectedTarget,
                travelSpeed = 15f,
                duration = 4f,
                abilityRecast = 0.25f,
                startingPositionOffset = new Vector3(0f, 1f, 0f),
                startingPositionForwardOffset = 1f,
                selectedTargetOffset = new Vector3(0f, 1f, 0f),
                activateAnimationFromHit = false,
                mainGraphic = { GameObject = SceneObject.CreateTemplate("Fireball body") },
            };
            fireball.effects.Add(new Effect { effectName = "AdjustHealth", potency = -1f, effectDuration = 0.1f, hitStopsMovement = false, addToEffectText = false, addToEffectLog = false });
            return fireball;
        }
    }
}
