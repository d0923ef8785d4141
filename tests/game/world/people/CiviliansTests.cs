/*
 * Plays civilians in the real gameplay scene, with the tutorial skipped and level 3 started. A
 * test takes one civilian out of the crowd, puts it near the hero, and touches it with a tagged
 * block or with the walking hero. It then reads what the civilian has become from its flags, tag,
 * layer, components and animator. The last test leaves the crowd alone and watches it walk.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Kits;
using QorixToolkit;

namespace Dorsk.Game.Tests.People;

/// <summary>Civilians of the gameplay scene (small city): who turns into an enemy, who falls, and the crowd that walks.</summary>
public sealed class CiviliansTests : GameplaySceneTest
{
    NPCai Civilian(Vector3 at)
    {
        // The crowd filled up at the start: one is taken off the pavement (switched off away from the parking place, so
        // the spawner leaves it alone) and put here.
        var npc = World.FindAllLoaded<NPCai>().First();
        // Switched off before the move and on again after it, so that its components start afresh
        // at the new place and do not carry on from the old one.
        npc.Object.SetActive(false);
        npc.Transform.SetPositionAndRotation(at, Quaternion.Identity);
        npc.Object.SetActive(true);
        Host.Run(2);
        return npc;
    }

    /// <summary>A kinematic block of the tag pushed through where the civilian stands.</summary>
    void Bump(string tag, Vector3 at)
    {
        var o = new SceneObject("Bumper " + tag) { Tag = tag };
        // Starts 3 to the side; 40 steps of 0.15 make 6, so the block passes right through and
        // ends 3 beyond.
        o.Transform.Position = at + new Vector3(-3f, 1f, 0f);
        var body = o.Add<RigidBody>();
        body.IsKinematic = true;
        o.Add<BoxCollider>().Size = new Vector3(1f, 1.5f, 1f);
        for (int i = 0; i < 40; i++)
        {
            // Moved through the body and stepped each time, so that physics sees the block travel
            // and reports the contact. Setting the transform would only make it jump.
            body.MovePosition(o.Transform.Position + new Vector3(0.15f, 0f, 0f));
            Host.Step();
        }
    }

    /// <summary>
    /// The same tag can end differently: driving turns the Player contact from enemy to dead and
    /// the Police contact from nothing to dead, while TrafficCar changes nothing either way.
    /// </summary>
    public static TheoryData<string, string, bool, string> Contacts => new()
    {
        // what touches it, its tag, whether the hero drives a traffic car, what the civilian becomes
        { "the hero on foot", "Player", false, "enemy" },
        { "the hero's car", "Player", true, "dead" },
        { "a police car while the hero drives", "Police", true, "dead" },
        { "a police car while the hero walks", "Police", false, "civilian" },
        { "a traffic car", "TrafficCar", false, "civilian" },
        { "a traffic car while the hero drives", "TrafficCar", true, "civilian" },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void A_civilian_turns_on_the_hero_or_falls_by_what_touches_it(string what, string tag, bool driving, string becomes)
    {
        SkipTutorial();
        StartLevel(3);
        // 8 away in Z, while the block travels along X, so the hero himself stays out of its way.
        var at = HeroPosition + new Vector3(0f, 0f, 8f);
        var npc = Civilian(at);
        // Having a taken car in the hub is what counts as driving. It has to be set before the
        // contact, which is when the civilian decides.
        if (driving) Hub.UsedAICar = new SceneObject("Taken Car");
        Bump(tag, at);
        // Death is looked at first, so a civilian with both flags set would count as dead.
        string state = npc.IsDead ? "dead" : npc.IsEnemy ? "enemy" : "civilian";
        Assert.True(becomes == state, $"{what}: {state}; civilian at {npc.Transform.Position} active {npc.Object.ActiveInHierarchy}, meant {at}, layer {npc.Object.Layer}");
        var animator = npc.Get<Animator>()!;
        switch (becomes)
        {
            case "enemy":
                Assert.Equal("Enemy", npc.Object.Tag);
                Assert.Equal(npc.LayerEnemy, npc.Object.Layer);
                // Turning into an enemy switches on the fighting, hiding and navigation components
                // together; one left off would give an enemy that cannot act.
                Assert.True(npc.Get<Qorix_Controller>()!.Enabled && npc.Get<AutoHideInEnemy>()!.Enabled && npc.Get<NavAgent>()!.Enabled);
                Assert.Same(npc.enemyAnimator, animator.Controller);
                // Its target is the very object that touched it, not just any object with the
                // Player tag.
                Assert.Equal("Bumper " + tag, npc.Get<AutoHideInEnemy>()!.target!.Name);
                break;
            case "dead":
                Host.Run(3);
                Assert.Equal("Death", animator.CurrentState(0).Name);
                // The traffic component is still on just after the death and goes off about 3
                // seconds later, so the body stays for a while.
                Assert.True(npc._trafficAI!.Enabled);
                Host.RunFor(3.1f);
                Assert.False(npc._trafficAI!.Enabled);
                break;
            default:
                // Civilians carry the TrafficCar tag while they belong to the crowd, so this tag
                // means that nothing has changed.
                Assert.Equal("TrafficCar", npc.Object.Tag);
                Assert.False(npc.Get<Qorix_Controller>()!.Enabled);
                break;
        }
    }

    [Fact]
    public void Bumped_by_the_walking_hero_a_civilian_fights_then_goes_back_to_the_crowd_once_far_away()
    {
        SkipTutorial();
        StartLevel(3);
        var hero = Player.Transform;
        // 2.5 straight ahead, close enough for the hero to walk into it during the 60 frames of W.
        var npc = Civilian(HeroPosition + hero.Forward * 2.5f);
        Hold(KeyCode.W, 60);
        Assert.True(npc.IsEnemy, $"hero at {HeroPosition}, civilian at {npc.Transform.Position}");
        Assert.Same(Player, npc.Get<AutoHideInEnemy>()!.target);
        // The health bar sits on a child object, so looking for it on the civilian itself finds
        // nothing.
        Assert.True(npc.Get<HealthBarBilboard>() is null && npc.Object.GetInChildren<HealthBarBilboard>() is { } bar && bar.Object.ActiveSelf);
        // Far from the hero it switches itself off and waits, parked, for the spawner again: no civilian is lost.
        Hub.SetPos(Named("Start Point 0").Transform);
        // Cut down to 0.5 so that the hero's new place is sure to be too far away.
        npc.Get<AutoHideInEnemy>()!.MaxDisFromPlayer = 0.5f;
        Host.Run(3);
        Assert.False(npc.Object.ActiveSelf);
        Assert.True(TrafficSystem.IsParked(npc._trafficAI!));
        // The tag goes back to the crowd's own, so the civilian does not return to the street
        // still marked as an enemy.
        Assert.Equal("TrafficCar", npc.Object.Tag);
    }

    [Fact]
    public void A_civilian_hit_twice_runs_and_calms_down_ten_seconds_after_the_first_hit()
    {
        SkipTutorial();
        StartLevel(3);
        var walker = Civilian(HeroPosition + new Vector3(4f, 0f, 4f)).Get<PedestrianController>()!;
        walker.IAmHit();
        Host.RunFor(4f);
        // The second hit comes at 4 s. The civilian still runs at 9 s and is calm at 10.2 s; had
        // this hit started the ten seconds again, it would run until 14 s.
        walker.IAmHit();
        Assert.True(walker.isHit);
        Host.RunFor(5f);
        Assert.True(walker.isHit);
        Assert.Equal(PedestrianController.HitPace, walker.speed);
        Host.RunFor(1.2f);
        Assert.False(walker.isHit);
    }

    [Fact]
    public void The_crowd_walks_the_pavements_round_the_hero_as_figures_with_a_walk_cycle()
    {
        SkipTutorial();
        StartLevel(3);
        RunReal(6f);
        var walking = World.FindAll<NPCai>();
        Assert.True(walking.Count >= 20, $"{walking.Count} civilians about");
        foreach (var npc in walking)
        {
            // A civilian without a lane gives null here, which fails the comparison as well.
            Assert.Equal(LaneKind.Sidewalk, npc._trafficAI!.Lane?.Kind);
            Assert.NotNull(npc.Get<RigRenderer>());
        }
        var moving = walking.Where(n => n.Get<PedestrianController>()!.speed > 0.5f).ToList();
        Assert.True(moving.Count > walking.Count / 2);
        // Taken in the same order as the list of walkers, so that Zip below pairs each one with
        // its own earlier position.
        var before = moving.Select(n => n.Transform.Position).ToList();
        Host.Run(30);
        // More than half is enough, because some may have stopped in the meantime.
        Assert.True(moving.Zip(before).Count(p => Vector3.Distance(p.First.Transform.Position, p.Second) > 0.3f) > moving.Count / 2);
        Assert.Contains(moving, n => n.Get<Animator>()!.CurrentState(0).Name == "Move");
    }
}
