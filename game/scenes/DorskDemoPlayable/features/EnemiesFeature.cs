/*
 * Stocks a level for fighting by filling an inactive pool with enemies of each kind, then adding
 * its manager and switching it on. Two hidden souls go to the hub, and each hero gets a strike and
 * joins the hero side. The strike listens to the button named by AttackButton, and the same name
 * finds the on-screen button, which must already be on the level's canvas when Build runs.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using QorixToolkit;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The level's fighting: the pool of enemies of every kind made in advance, the souls the balloon and bubble deaths
/// show, and the heroes on the hero side with their strike on the attack button (shown on screen).
/// </summary>
public sealed class EnemiesFeature : IPlayableFeature
{
    public const string PoolName = "Enemy Pool";
    public const string AttackButton = "Attack";
    public const int StrikeId = 30;

    public void Build(PlayableContext context)
    {
        Qorix_Ability.RegisterDefaultBodies();
        var pool = new SceneObject(PoolName);
        pool.SetActive(false);
        // The number is cast straight to EnemyType, so the enum's values must run from 0 to
        // KindCount - 1 without gaps.
        for (int kind = 0; kind < EnemyDeath.KindCount; kind++)
        {
            var type = (EnemyDeath.EnemyType)kind;
            for (int n = 0; n < ArenaLevels.PoolPerKind; n++)
                EnemyBuilder.Build(type, EnemyLooks.Of(type).Name + " " + (n + 1), pool.Transform);
        }
        pool.Add<EnemyPoolManager>();
        pool.SetActive(true);
        context.Hub.soulPrefab = Souls();
        foreach (var hero in context.Heroes)
        {
            // Strike is called once per hero, so heroes share neither the ability object nor its
            // swing template.
            hero.Combat.Abilities.Add(Strike());
            FightSides.Join(hero.Object, FightSides.Hero);
        }
        // Looks for "Attack Button"; if the canvas has none, the heroes keep their strike but no
        // button is shown.
        if (context.Hud.Transform.FindDescendant(AttackButton + " Button") is { } button) button.Object.SetActive(true);
    }

    /// <summary>The hero's strike: a quick swing of both fists in front of it.</summary>
    public static Qorix_Ability Strike()
    {
        var glow = new Color(1f, 0.9f, 0.55f);
        var strike = new Qorix_Ability
        {
            abilityID = StrikeId,
            name = "Strike",
            abilityType = Qorix_Ability.AbilityType.Melee,
            abilityRecast = 0.45f,
            travelType = TravelType.NoTravel,
            startingPositionOffset = new Vector3(0f, 1.1f, 0f),
            startingPositionForwardOffset = 0.9f,
            duration = 0.25f,
            impactDestroy = ImpactDestroy.DontDestroy,
            keyInputType = InputType.Button,
            keyButton = AttackButton,
        };
        var swing = SceneObject.CreateTemplate("Strike swing");
        Primitives.Dress(swing, PrimitiveShape.Sphere, GameMaterials.Transparent(glow.WithAlpha(0.35f), "Strike glow"));
        // Flattens the sphere into a disc-like sweep, 1.9 across but only 0.3 high.
        swing.Transform.LocalScale = new Vector3(1.9f, 0.3f, 1f);
        strike.mainGraphic.GameObject = swing;
        // The potency is signed: -35 takes health away, so on its own it brings 100 down to 65,
        // then 30.
        strike.effects.Add(new Effect
        {
            effectName = "AdjustHealth",
            potency = -35f,
            effectDuration = 0.1f,
            hitStopsMovement = true,
            addToEffectLog = false,
            activateOn = ActivateOn.Entity,
        });
        return strike;
    }

    /// <summary>Two pale glowing souls, hidden until a lifted enemy gives one up.</summary>
    static SceneObject?[] Souls()
    {
        // Each soul takes the tint at its own index, so a larger array needs as many more tints or
        // the loop runs out of range.
        var souls = new SceneObject?[2];
        Color[] tints = [new(0.7f, 0.95f, 1f), new(0.85f, 0.75f, 1f)];
        for (int i = 0; i < souls.Length; i++)
        {
            var soul = new SceneObject("Soul " + (i + 1));
            var glow = GameMaterials.Glow(tints[i], "Soul " + (i + 1));
            Primitives.Create(PrimitiveShape.Sphere, soul.Transform, new Vector3(0f, 0.5f, 0f), new Vector3(0.45f), glow, "Soul Head");
            Primitives.Create(PrimitiveShape.Capsule, soul.Transform, new Vector3(0f, 0f, 0f), new Vector3(0.4f, 0.45f, 0.3f), glow, "Soul Body");
            var light = soul.Add<Light>();
            light.Kind = LightKind.Point;
            light.Color = tints[i];
            light.Range = 5f;
            soul.SetActive(false);
            souls[i] = soul;
        }
        return souls;
    }
}
