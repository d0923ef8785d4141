/*
 * Follows scene objects that an ability takes along with its projectile, and projectiles sent
 * ahead to wait at a start position. Hero() supplies a caster and a projectile ability that picks
 * up things tagged "Rock", and Thing() makes candidates with a collider, a body and a tag. The
 * tests go from selection, through launch, to the point where objects are handed back or parked.
 * The shared state is on the ability itself: surroundingObjects, preActivatedProjectiles and the
 * interrupted flag.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Abilities;

public class SurroundingObjectTests : CombatTest
{
    /// <summary>
    /// Collider and body are needed because carrying changes both, and the tag sits on the state
    /// manager, where the ability's tag selection looks for it.
    /// </summary>
    SceneObject Thing(string name, Vector3 at, string tag = "Rock")
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        obj.Add<BoxCollider>();
        obj.Add<RigidBody>();
        obj.Add<Qorix_StateManager>().QorixTag.Add(tag);
        return obj;
    }

    (SceneObject hero, Qorix_Ability ability) Hero()
    {
        var hero = new SceneObject("Hero");
        hero.SetActive(false);
        hero.Add<Qorix_StateManager>();
        hero.Add<Qorix_Controller>().allowAbilitiesToRandomlySwapPositions = false;
        hero.SetActive(true);
        // A travel speed of 0 keeps the projectile from flying off, so a carried object can be
        // examined beside the hero.
        var ability = new Qorix_Ability
        {
            abilityID = 1,
            name = "Quake",
            abilityType = Qorix_Ability.AbilityType.Projectile,
            travelSpeed = 0f,
            includeSurroundingObject = true,
            surroundingObjectTags = true,
            mainGraphic = { GameObject = SceneObject.CreateTemplate("Quake body") },
        };
        ability.surroundingObjectTagAffectTag.Add("Rock");
        return (hero, ability);
    }

    /// <summary>
    /// Only A and B are expected, in that order, with the limit left at the record's default. C has
    /// the right tag but comes third, Far stands 40 units away, and Tree is close but tagged
    /// "Wood".
    /// </summary>
    [Fact]
    public void At_most_the_limit_of_tagged_entities_in_range_are_picked_up()
    {
        var (hero, ability) = Hero();
        Thing("A", new Vector3(1f, 0f, 0f));
        Thing("B", new Vector3(2f, 0f, 0f));
        Thing("C", new Vector3(3f, 0f, 0f));
        Thing("Far", new Vector3(40f, 0f, 0f));
        Thing("Tree", new Vector3(1f, 0f, 1f), "Wood");

        var picked = ability.GetSurroundingTags(EntityOf(hero));

        Assert.Equal(new[] { "A", "B" }, picked.Select(p => p.Name));
    }

    [Fact]
    public void A_required_surrounding_target_that_is_missing_interrupts_the_activation()
    {
        var (hero, ability) = Hero();
        // Tag selection is turned off so that the target is the only source left. The hero has no
        // target, which makes the required one missing.
        ability.surroundingObjectTags = false;
        ability.surroundingObjectTarget = ability.surroundingObjectTargetRequired = true;
        // The message checked below goes to the diagnostic log, so logging is switched on before
        // the call.
        hero.Get<Qorix_Controller>()!.logDiagnosticToConsole = true;

        Assert.Empty(ability.GetSurroundingObjects(EntityOf(hero)));

        // The empty list alone would not tell the caller to stop; the call also raises this flag
        // on the ability as a side effect.
        Assert.True(ability.abilityActivationInterrupted);
        Assert.Contains("Target Surrounding Object required for activating Quake and none are avaliable", LogLines.Texts);
    }

    [Fact]
    public void A_carried_entity_rides_along_marked_and_locked_and_is_restored_when_the_object_ends()
    {
        var (hero, ability) = Hero();
        var rock = Thing("Rock", new Vector3(1f, 0f, 0f));
        var body = rock.Get<RigidBody>()!;
        var controller = hero.Get<Qorix_Controller>()!;
        // The rock is reachable as the hero's target and by its tag; the target is set before the
        // selection is made.
        controller.targetObject = rock;
        var entity = EntityOf(hero);
        // The selection has to be stored on the ability before the launch, since CreateProjectile
        // is not passed the list.
        ability.surroundingObjects = ability.GetSurroundingObjects(entity);

        var obj = ability.CreateProjectile(entity, hero.Transform.Position + Vector3.UnitZ, Vector3.Zero, 0f, 0f, hero, Vector3.Zero, false, 0)!;
        Run(3);

        // While carried, the rock is recognisable by a name suffix, is parented to the projectile,
        // and has its physics switched to kinematic and trigger.
        Assert.Equal("Rock*_QorixSurroundingObject", rock.Name);
        Assert.Same(obj.Transform, rock.Transform.Parent);
        Assert.True(body.IsKinematic && rock.Get<BoxCollider>()!.IsTrigger);
        Assert.True(EntityOf(rock).blockSurroundingObjectStatus);
        // The block status keeps an object that is already carried from being selected a second
        // time, although its tag and distance still fit.
        Assert.Empty(ability.GetSurroundingTags(entity));

        // No frame is run after this call, so name, parent, physics flags and block status must be
        // restored before SoftDestroy returns.
        obj.Get<Qorix_Projectile>()!.SoftDestroy();

        Assert.Equal("Rock", rock.Name);
        Assert.Null(rock.Transform.Parent);
        Assert.False(body.IsKinematic || rock.Get<BoxCollider>()!.IsTrigger);
        Assert.False(EntityOf(rock).blockSurroundingObjectStatus);
    }

    [Fact]
    public void Waiting_objects_are_taken_over_by_the_launch_or_returned_when_the_activation_is_interrupted()
    {
        var (hero, ability) = Hero();
        // Carrying is turned off, so the only objects involved are the ability's own projectiles
        // sent ahead to wait.
        ability.includeSurroundingObject = false;
        ability.useProjectileToStartPosition = ability.useOriginalProjectilePTS = true;
        var entity = EntityOf(hero);

        Qorix_Utilities.StartOnHost(ability.SendProjectileToStartPosition(entity, hero, Vector3.Zero, 0f, 0f, 0f));
        // No frame has run since the coroutine was started, so the waiting projectile must be
        // created and listed in its first stretch, before any wait.
        var waiting = ability.preActivatedProjectiles.Single();
        Assert.True(waiting.ActiveSelf);
        var launched = ability.CreateProjectile(entity, Vector3.Zero, Vector3.Zero, 0f, 0f, hero, Vector3.Zero, false, 0);
        // The launch has to reuse the waiting instance and take it off the list. Otherwise one
        // projectile would fly while another stayed behind.
        Assert.Same(waiting, launched);
        Assert.Empty(ability.preActivatedProjectiles);

        Qorix_Utilities.StartOnHost(ability.SendProjectileToStartPosition(entity, hero, Vector3.Zero, 0f, 0f, 0f));
        var second = ability.preActivatedProjectiles.Single();
        // The flag is raised first, so the removal acts on an interrupted activation and parks the
        // object that no launch took over.
        ability.abilityActivationInterrupted = true;
        ability.RemovePreActivatedProjectile(true, null);
        Assert.False(second.ActiveSelf);
        Assert.Empty(ability.preActivatedProjectiles);
    }

    /// <summary>
    /// A ray cast has no projectile body of its own to send, so the coroutine must log the reason
    /// and leave the waiting list empty.
    /// </summary>
    [Fact]
    public void A_ray_cast_never_sends_its_original_projectile_ahead()
    {
        var (hero, ability) = Hero();
        ability.abilityType = Qorix_Ability.AbilityType.RayCast;
        ability.useOriginalProjectilePTS = true;
        hero.Get<Qorix_Controller>()!.logDiagnosticToConsole = true;

        Qorix_Utilities.StartOnHost(ability.SendProjectileToStartPosition(EntityOf(hero), hero, Vector3.Zero, 0f, 0f, 0f));

        Assert.Contains("Quake is of type Raycast so original Projectile does not exist, Sending Projectile To Start Position has been cancelled.", LogLines.Texts);
        Assert.Empty(ability.preActivatedProjectiles);
    }
}
