using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;
using Rule = QorixToolkit.Qorix_Controller.AIRule;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// The enemies, on the package's own AI: they find the hero by its tag, walk the arena's grid round the pillars and
/// crates, and swing or throw by their rules. Red grunts close in with claws and dissolve when they fall, a green
/// spitter keeps its distance, and a heavy brute breaks into a grey stump when it dies.
/// </summary>
internal static class DemoEnemies
{
    public const string Tag = FightSides.Enemy;

    record Kind(string Name, Vector3 Position, Color Suit, float Health, bool Spitter, bool Brute, float WakeAfter);

    static readonly Kind[] Roster =
    [
        new("Grunt A", new Vector3(-4f, 0f, 3f), new Color(0.85f, 0.2f, 0.16f), 110f, false, false, 0.5f),
        new("Grunt B", new Vector3(4f, 0f, 2f), new Color(0.85f, 0.2f, 0.16f), 110f, false, false, 1.5f),
        new("Spitter", new Vector3(0f, 0f, 9f), new Color(0.3f, 0.65f, 0.2f), 90f, true, false, 0.2f),
        new("Brute", new Vector3(-9f, 0f, 10f), new Color(0.55f, 0.22f, 0.5f), 240f, false, true, 4f),
    ];

    public static List<Qorix_StateManager> Build(SceneObject damageText)
    {
        var built = new List<Qorix_StateManager>();
        foreach (var kind in Roster)
        {
            var ability = kind.Spitter ? DemoAbilities.Spit() : DemoAbilities.Claw();
            var (obj, controller, state) = DemoFighter.Build(kind.Name, kind.Position, 180f, kind.Suit, kind.Health, damageText, Tag, ability);
            controller.manaRegenPerSecond = 0f;
            Brain(obj, controller, ability, kind.Spitter ? 9f : kind.Brute ? 2.2f : 1.8f, kind.Spitter ? 5f : 1.2f, kind.Brute ? 1.8f : 2.6f, kind.WakeAfter);
            obj.Get<Animator>()!.Controller = SceneDressing.Idling(kind.Name);
            if (kind.Brute)
            {
                obj.Transform.LocalScale = new Vector3(1.3f);
                Stump(obj, state);
            }
            else
            {
                obj.Add<DeathDissolve>();
            }
            var glow = obj.Add<Qorix_OutlineGlowRenderer>();
            glow.outlineColor = new Color(1f, 0.85f, 0.25f);
            glow.outlinePixelWidth = 3f;
            glow.Enabled = false;
            obj.SetActive(true);
            built.Add(state);
        }
        return built;
    }

    /// <summary>
    /// Walks to the hero and stops between <paramref name="near"/> and <paramref name="reach"/> from it, then uses
    /// its ability whenever the hero is within reach; <paramref name="wakeAfter"/> staggers their first look round.
    /// </summary>
    static void Brain(SceneObject obj, Qorix_Controller c, Qorix_Ability ability, float reach, float near, float speed, float wakeAfter)
    {
        obj.Add<NavAgent>();
        c.enableAI = true;
        c.navAIEnabled = true;
        c.destinationTags.Add(DemoMods.PlayerTag);
        c.destinationSearchRadius = 40f;
        c.speed = speed;
        c.minimumStopDistance = near;
        c.maximumStopDistance = MathF.Max(near, reach - 0.4f);
        c.minimumAICheckIntermission = 0.3f + wakeAfter * 0.1f;
        c.maximumAICheckIntermission = 0.6f + wakeAfter * 0.1f;
        c.AIRules.Add(new Rule { RuleName = ability.name + " the hero", selectedAIAction = Rule.AIAction.ActivateAbility, AIAbilityID = ability.abilityID, AIRangeMax = reach + 0.5f });
    }

    /// <summary>The brute's model swaps for a cracked grey stump at its death.</summary>
    static void Stump(SceneObject brute, Qorix_StateManager state)
    {
        var stump = new SceneObject("Fallen Brute", brute.Transform);
        var grey = DemoArena.Lit(new Color(0.4f, 0.4f, 0.42f));
        Primitives.Create(PrimitiveShape.Cylinder, stump.Transform, new Vector3(0f, 0.3f, 0f), new Vector3(0.9f, 0.3f, 0.9f), grey, "Stump");
        Primitives.Create(PrimitiveShape.Sphere, stump.Transform, new Vector3(0.3f, 0.75f, 0.1f), new Vector3(0.45f), grey, "Stump Head");
        stump.SetActive(false);
        state.swapModelOnZeroHealth = true;
        state.swapModelToEnable.GameObject = stump;
        state.swapModelToDisable.GameObject = brute.Transform.FindChild(nameof(HumanBone.Hips))?.Object;
        state.disableDelay = 6f;
    }
}
