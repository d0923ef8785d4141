/*
 * Runs complete fights between two controllers, from the key press through flight or ray to the
 * lost health. Fighter builds each side with its own Fireball and Bolt, and the tests then select
 * targets and cast by key, by ActivateAbility or by calling the ray cast directly. Regeneration is
 * off and damage is fixed, so the expected health follows from counting hits.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Abilities;

/// <summary>
/// Two fighters 8 apart, facing each other and targeting each other, each with a fireball (a projectile that flies
/// to the target) and a bolt (a ray cast), both hurting. The keys are shared, so one press makes both cast.
/// </summary>
public class FightTests : CombatTest
{
    /// <summary>
    /// Neither fighter has an input of its own; both react to this one, which the constructor ties
    /// to the host's runtime.
    /// </summary>
    readonly ScriptedInput _input;

    public FightTests() => _input = new ScriptedInput(Host.Runtime);

    /// <summary>
    /// The effect adds its potency to the health, so the amount is negated: Damage(60f) takes 300
    /// down to 240.
    /// </summary>
    static Effect Damage(float amount) => new() { effectName = "AdjustHealth", potency = -amount, effectDuration = 0.1f, hitStopsMovement = false, addToEffectText = false, addToEffectLog = false, activateOn = ActivateOn.Entity };

    /// <summary>
    /// Creates a new ability and body template on each call, so the fighters share no cooldown,
    /// target or pool.
    /// </summary>
    static Qorix_Ability Fireball()
    {
        var body = SceneObject.CreateTemplate("Fireball body");
        var ability = new Qorix_Ability
        {
            abilityID = 1,
            name = "Fireball",
            key = KeyCode.Q,
            abilityType = Qorix_Ability.AbilityType.Projectile,
            travelType = TravelType.SelectedTarget,
            travelSpeed = 12f,
            duration = 3f,
            abilityRecast = 0.5f,
            startingPositionForwardOffset = 1f,
            activateAnimationFromHit = false,
        };
        ability.mainGraphic.GameObject = body;
        ability.effects.Add(Damage(60f));
        return ability;
    }

    static Qorix_Ability Bolt() => new()
    {
        abilityID = 2,
        name = "Bolt",
        key = KeyCode.E,
        abilityType = Qorix_Ability.AbilityType.RayCast,
        travelType = TravelType.SelectedTarget,
        affectLayer = LayerMask.All,
        abilityRecast = 0.5f,
        activateAnimationFromHit = false,
        effects = { Damage(40f) },
    };

    (SceneObject obj, Qorix_Controller controller, Qorix_StateManager state) Fighter(string name, float z, float yaw, float health)
    {
        var obj = new SceneObject(name);
        // Kept inactive until health, collider and abilities are in place, so the components start
        // with these values and not with their defaults.
        obj.SetActive(false);
        obj.Transform.Position = new Vector3(0f, 1f, z);
        obj.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(yaw, 0f, 0f);
        obj.Add<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
        var state = obj.Add<Qorix_StateManager>();
        state.maxHealth = health;
        state.healthQorix = health;
        state.healthRegenPerSecond = 0f;
        var controller = obj.Add<Qorix_Controller>();
        // Leaves the recast of 0.5 seconds as the limit on how often a fighter can cast.
        controller.abilityActivationInterval = 0f;
        controller.manaRegenPerSecond = 0f;
        controller.allowAbilitiesToRandomlySwapPositions = false;
        controller.Abilities.Add(Fireball());
        controller.Abilities.Add(Bolt());
        obj.SetActive(true);
        return (obj, controller, state);
    }

    void Press(KeyCode key)
    {
        _input.Press(key);
        Step();
        _input.Release(key);
        Step();
    }

    [Fact]
    public void Two_fighters_trade_fireballs_and_bolts_until_one_falls_once_and_every_fireball_ends_in_its_pool()
    {
        var (heroObj, hero, heroState) = Fighter("Hero", 0f, 0f, 400f);
        // Half a turn makes the orc look back along -Z at the hero. It has 300 health against 400
        // and both deal the same damage, so it has to fall first.
        var (orcObj, orc, orcState) = Fighter("Orc", 8f, MathF.PI, 300f);
        hero.targetObject = orcObj;
        orc.targetObject = heroObj;
        int heroDeaths = 0, orcDeaths = 0;
        heroState.onPlayerDeath += () => heroDeaths++;
        orcState.onPlayerDeath += () => orcDeaths++;

        // A fireball and a bolt together take 100, so six rounds of hits are enough for the orc;
        // the limit of 12 ends the loop if hits go missing. The 0.8 seconds per round outlast the
        // recast.
        for (int round = 0; round < 12 && orcState.currentHealth > 0f; round++)
        {
            Press(round % 2 == 0 ? KeyCode.Q : KeyCode.E);
            RunSeconds(0.8f);
        }
        // Longer than the 3 second life of a fireball, so those still in flight can return to
        // their pool, and a death reported twice would show up.
        RunSeconds(4f);

        Assert.True(orcState.currentHealth <= 0f, "orc at " + orcState.currentHealth);
        Assert.True(heroState.currentHealth > 0f, "hero at " + heroState.currentHealth);
        Assert.Equal((0, 1), (heroDeaths, orcDeaths));
        var fireballs = hero.FindAbility(1)!.abilityPool.Concat(orc.FindAbility(1)!.abilityPool).ToList();
        Assert.NotEmpty(fireballs);
        Assert.All(fireballs, f => Assert.True(!f.ActiveSelf && f.Transform.Parent == Qorix_Utilities.qorixPool.Transform, f.Name + " still out"));
    }

    [Fact]
    public void A_fireball_flies_to_its_target_and_hurts_it_once_per_hit()
    {
        var (heroObj, hero, _) = Fighter("Hero", 0f, 0f, 400f);
        var (orcObj, _, orcState) = Fighter("Orc", 8f, MathF.PI, 300f);
        hero.targetObject = orcObj;
        // The orc must not act; only the hero's single cast may change anything here.
        orcObj.Get<Qorix_Controller>()!.Enabled = false;
        hero.logDiagnosticToConsole = true;

        Assert.True(hero.ActivateAbility(hero.FindAbility(1)!, true, true, true, true));
        RunSeconds(2f);

        // 300 - 60 is exactly one hit. A ball that hurt its target on each frame of contact would
        // take more.
        Assert.Equal(240f, orcState.currentHealth);
        Assert.All(hero.FindAbility(1)!.abilityPool, f => Assert.False(f.ActiveSelf));
        Assert.Contains(LogLines.Texts, t => t == "Fireball Collided with: Orc");
        Assert.True(heroObj.ActiveSelf);
    }

    [Fact]
    public void A_bolt_reaches_the_first_entity_in_line_and_a_wall_blocks_it()
    {
        var (heroObj, hero, _) = Fighter("Hero", 0f, 0f, 400f);
        var (orcObj, _, orcState) = Fighter("Orc", 8f, MathF.PI, 300f);
        hero.targetObject = orcObj;
        var bolt = hero.FindAbility(2)!;
        // Set by hand because InitiateRayCast is called directly, without the activation that
        // would choose the target.
        bolt.target = orcObj;

        bolt.InitiateRayCast(EntityOf(heroObj));
        RunSeconds(0.3f);
        Assert.Equal(260f, orcState.currentHealth);

        // The wall stands halfway between the fighters and is wider and taller than both. If the
        // second bolt passed it, the orc would drop from 260 to 220.
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1f, 4f);
        wall.Add<BoxCollider>().Size = new Vector3(4f, 4f, 0.5f);
        Step();
        bolt.InitiateRayCast(EntityOf(heroObj));
        RunSeconds(0.3f);
        Assert.Equal(260f, orcState.currentHealth);
    }

    [Fact]
    public void A_bolt_hits_an_entity_with_several_colliders_once()
    {
        var (heroObj, hero, _) = Fighter("Hero", 0f, 0f, 400f);
        var (orcObj, _, orcState) = Fighter("Orc", 8f, MathF.PI, 300f);
        var shield = new SceneObject("Shield", orcObj.Transform);
        // The offset is local and the orc is turned around, so the shield sits at z = 7.2, between
        // the hero and the orc's own collider.
        shield.Transform.LocalPosition = new Vector3(0f, 0f, 0.8f);
        shield.Add<BoxCollider>().Size = new Vector3(1f, 1f, 0.2f);
        hero.targetObject = orcObj;
        var bolt = hero.FindAbility(2)!;
        // With single hit off and a radius of 0.5, the cast can meet both the shield and the body.
        // Both belong to one entity, so the damage of 40 must be applied once: 260, not 220.
        bolt.rayCastSingleHit = false;
        bolt.rayCastRadius = 0.5f;
        bolt.raycastHitAmount = 0;
        bolt.target = orcObj;
        Step();

        bolt.InitiateRayCast(EntityOf(heroObj));
        RunSeconds(0.3f);

        Assert.Equal(260f, orcState.currentHealth);
    }
}
