/*
 * Checks which trigger events shapes raise, in what order and to whom. Most tests place a still
 * shape near the origin, bring in a kinematic trigger sphere from x = -3 and compare the entries
 * that ContactLog components wrote to one shared list. An entry reads listener, event, other
 * shape. Events are delivered during a step, so a move or a toggle shows in the list after the
 * next Steps call. Later tests change the world from inside a handler, throw from one, or filter
 * the pair out.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Physics;

public class TriggerTests : PhysicsTest
{
    /// <summary>
    /// The list is shared between tests, and xUnit creates a new instance for each test case, so
    /// this empties it before each one.
    /// </summary>
    public TriggerTests() => ContactLog.Clear();

    /// <summary>A kinematic trigger sphere that the test moves by its transform along +X.</summary>
    SphereCollider Mover(string name = "mover", float radius = 0.5f, bool trigger = true)
    {
        // At x = -3 the sphere is clear of the shapes around the origin, so its first contact
        // comes from a move the test makes.
        var s = Sphere(name, new Vector3(-3, 0, 0), radius, body: true, kinematic: true, trigger: trigger);
        ContactLog.On(s.Object);
        return s;
    }

    /// <summary>
    /// Places the sphere and runs one step, so whatever lies between the old and new position is
    /// skipped and one round of events follows.
    /// </summary>
    void MoveTo(SphereCollider s, float x)
    {
        s.Transform.Position = new Vector3(x, 0, 0);
        Steps(1);
    }

    [Fact]
    public void A_kinematic_trigger_passing_two_boxes_leaves_the_first_before_entering_the_second_and_both_sides_hear_it()
    {
        var a = Box("a", Vector3.Zero, Vector3.One);
        var b = Box("b", new Vector3(1.5f, 0, 0), Vector3.One);
        ContactLog.On(a.Object);
        ContactLog.On(b.Object);
        // The boxes span -0.5 to 0.5 and 1 to 2. A radius of 0.2 fits inside either and cannot
        // bridge the gap, so the jump from 0.1 to 1.5 leaves one and enters the other in a single
        // step.
        var m = Mover(radius: 0.2f);
        Steps(1);
        MoveTo(m, 0f);
        // Still inside the first box, so no second enter may appear.
        MoveTo(m, 0.1f);
        MoveTo(m, 1.5f);
        MoveTo(m, 4f);
        Assert.Equal(
        [
            "a:enter:mover", "mover:enter:a",
            "a:exit:mover", "mover:exit:a", "b:enter:mover", "mover:enter:b",
            "b:exit:mover", "mover:exit:b",
        ], ContactLog.J);
    }

    public static TheoryData<string, bool, bool, bool> PairCases => new()
    {
        // other shape: has a body, is kinematic, is a trigger
        { "static trigger without a body", false, false, true },
        { "kinematic trigger", true, true, true },
        { "kinematic solid", true, true, false },
        { "static solid", false, false, false },
    };

    [Theory]
    [MemberData(nameof(PairCases))]
    public void A_kinematic_trigger_meets_any_shape(string why, bool body, bool kinematic, bool trigger)
    {
        // The other shape carries no log, so just the mover's side is recorded. The mover is
        // itself a trigger, which is why even a static solid is expected to raise events.
        var other = Sphere("other", Vector3.Zero, 0.5f, body, kinematic, trigger);
        var m = Mover();
        Steps(1);
        MoveTo(m, 0f);
        MoveTo(m, 3f);
        Assert.True(ContactLog.J.SequenceEqual(["mover:enter:other", "mover:exit:other"]), why);
    }

    [Fact]
    public void The_character_capsule_walking_through_a_static_trigger_enters_and_leaves_it()
    {
        var zone = Box("zone", new Vector3(2, 1, 0), new Vector3(1, 2, 4));
        zone.IsTrigger = true;
        ContactLog.On(zone.Object);
        var hero = new SceneObject("hero").Add<CharacterCapsule>();
        // Sixty moves of 0.1 cover 6 units, enough to pass right through the zone, which spans x =
        // 1.5 to 2.5.
        for (int i = 0; i < 60; i++)
        {
            hero.Move(new Vector3(0.1f, 0, 0));
            Steps(1);
        }
        Assert.Equal(["zone:enter:hero", "zone:exit:hero"], ContactLog.J);
    }

    [Fact]
    public void Two_shapes_without_bodies_never_meet()
    {
        var zone = Sphere("zone", Vector3.Zero, 1f, trigger: true);
        ContactLog.On(zone.Object);
        var wall = Box("wall", new Vector3(5, 0, 0), Vector3.One);
        Steps(1);
        // The wall now lies fully inside the trigger, yet a pair needs a body on at least one
        // side.
        wall.Transform.Position = Vector3.Zero;
        Steps(3);
        Assert.Empty(ContactLog.J);
    }

    [Fact]
    public void Stays_arrive_every_step_of_the_overlap()
    {
        Sphere("zone", Vector3.Zero, 1f, trigger: true);
        var m = Mover();
        m.Get<ContactLog>()!.includeStays = true;
        // The step that starts the overlap gives an enter and no stay, so the three steps after it
        // give exactly three stays.
        MoveTo(m, 0f);
        Steps(3);
        Assert.Equal(["mover:enter:zone", "mover:stay:zone", "mover:stay:zone", "mover:stay:zone"], ContactLog.J);
    }

    [Fact]
    public void A_disabled_behaviour_still_hears_triggers()
    {
        Sphere("zone", Vector3.Zero, 1f, trigger: true);
        var m = Mover();
        m.Get<ContactLog>()!.Enabled = false;
        MoveTo(m, 0f);
        Assert.Equal(["mover:enter:zone"], ContactLog.J);
    }

    [Theory]
    [InlineData("collider disabled")]
    [InlineData("object deactivated")]
    public void Switching_off_raises_no_exit_and_switching_back_on_while_overlapping_enters_again(string how)
    {
        Sphere("zone", Vector3.Zero, 1f, trigger: true);
        var m = Mover();
        MoveTo(m, 0f);
        // Both ways take the collider out of the world: one through the component, the other
        // through its whole object.
        Action<bool> toggle = how == "collider disabled" ? on => m.Enabled = on : on => m.Object.SetActive(on);
        toggle(false);
        Steps(2);
        // Switching off ends the overlap silently. The pair is forgotten too, which is why
        // switching back on gives a fresh enter and not a stay.
        Assert.Equal(["mover:enter:zone"], ContactLog.J);
        toggle(true);
        Steps(1);
        Assert.Equal(["mover:enter:zone", "mover:enter:zone"], ContactLog.J);
    }

    [Fact]
    public void A_collider_on_a_child_reaches_its_own_object_and_the_body_object_once_each()
    {
        Sphere("zone", Vector3.Zero, 1f, trigger: true);
        var body = new SceneObject("car");
        body.Transform.Position = new Vector3(-3, 0, 0);
        body.Add<RigidBody>().IsKinematic = true;
        ContactLog.On(body);
        var child = new SceneObject("bumper", body.Transform);
        child.Add<BoxCollider>();
        ContactLog.On(child);
        // A collider on the body's own object reaches that object once.
        body.Add<SphereCollider>().Radius = 0.2f;
        Steps(1);
        body.Transform.Position = Vector3.Zero;
        Steps(1);
        // The child's box reports to the bumper and to the car that owns the body; the car's own
        // sphere reports to the car once. That makes one bumper entry and two for the car.
        Assert.Equal(["bumper:enter:zone", "car:enter:zone", "car:enter:zone"], ContactLog.J);
    }

    [Fact]
    public void Handlers_may_switch_shapes_off_and_destroy_objects_while_the_step_delivers()
    {
        // The offsets of 0.3 keep all three boxes overlapping the mover at the origin, so three
        // pairs begin in the same step and calls are still waiting when the handler acts.
        var boxes = new[] { Box("b1", Vector3.Zero, Vector3.One), Box("b2", new Vector3(0, 0, 0.3f), Vector3.One), Box("b3", new Vector3(0, 0, -0.3f), Vector3.One) };
        foreach (var b in boxes) ContactLog.On(b.Object);
        var m = Mover();
        string? heard = null, destroyed = null;
        // The test does not assume which box is delivered first, so the handler notes the names as
        // it goes. It acts on the first call and returns at once on later ones.
        m.Get<ContactLog>()!.onCall = (log, kind, other) =>
        {
            if (heard is not null) return;
            heard = other.Object.Name;
            // Switch off the very shape being delivered to, and destroy a box whose call may not have come yet.
            m.Enabled = false;
            var victim = boxes.First(b => b.Object.Name != heard);
            destroyed = victim.Object.Name;
            EngineObject.Destroy(victim.Object);
        };
        MoveTo(m, 0f);
        Steps(2);
        string survivor = boxes.Select(b => b.Object.Name).Single(n => n != heard && n != destroyed);
        // The survivor's pair is delivered on both sides although the mover was switched off
        // midway. The destroyed box must not appear at all, and no exits may follow.
        Assert.Contains($"mover:enter:{survivor}", ContactLog.J);
        Assert.Contains($"{survivor}:enter:mover", ContactLog.J);
        Assert.DoesNotContain(ContactLog.J, e => e.Contains(destroyed!) || e.Contains("exit"));
        Assert.DoesNotContain(LogLines.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_other_side_still_hears()
    {
        var zone = Sphere("zone", Vector3.Zero, 1f, trigger: true);
        ContactLog.On(zone.Object).onCall = (_, _, _) => throw new InvalidOperationException("boom");
        var m = Mover();
        MoveTo(m, 0f);
        Assert.Contains("mover:enter:zone", ContactLog.J);
        // The log names the callback that threw, and the mover's own entry shows that the
        // exception stopped neither the step nor the other listener.
        Assert.Contains(LogLines.Errors, e => e.Contains("boom") && e.Contains("OnTriggerEntered"));
    }

    [Theory]
    [InlineData("ignored pair")]
    [InlineData("layers apart")]
    public void Ignored_pairs_and_the_layer_matrix_silence_triggers(string how)
    {
        var zone = Sphere("zone", Vector3.Zero, 1f, trigger: true);
        var m = Mover();
        // The two filters work at different levels: one silences this pair of shapes, the other
        // everything between layer 10 and the default layer.
        if (how == "ignored pair") PhysicsSettings.IgnoreCollision(zone, m);
        else
        {
            zone.Object.Layer = 10;
            PhysicsSettings.SetLayersCollide(10, Layers.Default, false);
        }
        MoveTo(m, 0f);
        Assert.Empty(ContactLog.J);
        if (how == "ignored pair") PhysicsSettings.IgnoreCollision(zone, m, false);
        else PhysicsSettings.SetLayersCollide(10, Layers.Default, true);
        // Nothing has moved since the filter was lifted, so the enter must come from the overlap
        // that was there all along.
        Steps(1);
        Assert.Equal(["mover:enter:zone"], ContactLog.J);
    }
}
