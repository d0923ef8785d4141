/*
 * Drops a box on the ground and reads what both objects were told from the shared ContactLog.
 * DropBox puts a log on each side, the tests step the simulation, and the journal and contact list
 * then give the order and details of the calls. The last theory forbids the pair after the box has
 * come to rest and expects it to fall through.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Physics;

public class CollisionTests : PhysicsTest
{
    /// <summary>
    /// The journal is static and would otherwise carry entries over from an earlier test on the
    /// same thread.
    /// </summary>
    public CollisionTests() => ContactLog.Clear();

    BoxCollider DropBox(out BoxCollider ground)
    {
        ground = Ground();
        ContactLog.On(ground.Object);
        var box = Box("box", new Vector3(0, 1.5f, 0), Vector3.One, body: true);
        ContactLog.On(box.Object);
        return box;
    }

    [Fact]
    public void A_landing_box_starts_a_collision_on_both_sides_with_point_normal_and_impact_velocity()
    {
        var box = DropBox(out var ground);
        Steps(60);
        // The order matters below: the ground's contact is at index 0 and the box's at 1.
        Assert.Equal(["ground:hit:box", "box:hit:ground"], ContactLog.J);
        var onGround = ContactLog.Contacts[0];
        var onBox = ContactLog.Contacts[1];
        Assert.Same(ground, onGround.Self);
        Assert.Same(box, onBox.Self);
        Assert.Same(box.Object, onGround.OtherObject);
        Assert.InRange(onBox.Point.Y, -0.05f, 0.05f);
        Assert.InRange(MathF.Abs(onBox.Point.X), 0f, 0.55f);
        Assert.True(onBox.PointCount > 0);
        // Each side gets a normal pointing towards itself: up for the box, down for the ground.
        Assert.True(onBox.Normal.Y > 0.99f, $"{onBox.Normal}");
        Assert.True(onGround.Normal.Y < -0.99f);
        Assert.True(onBox.RelativeVelocity.Y < -3f, $"{onBox.RelativeVelocity}");
        Assert.Equal(-onBox.RelativeVelocity, onGround.RelativeVelocity);
    }

    [Fact]
    public void Contacts_stay_while_awake_go_quiet_asleep_and_end_when_the_shapes_part()
    {
        var box = DropBox(out _);
        box.Get<ContactLog>()!.includeStays = true;
        Steps(40);
        int stays = ContactLog.J.Count(e => e == "box:hit-stay:ground");
        Assert.True(stays > 5);
        Steps(200);
        // Sleep must be reached first, or the unchanged count of stays below would prove nothing.
        Assert.True(box.AttachedBody!.IsSleeping);
        int asleep = ContactLog.J.Count(e => e == "box:hit-stay:ground");
        Steps(20);
        Assert.Equal(asleep, ContactLog.J.Count(e => e == "box:hit-stay:ground"));
        // Lifts the sleeping box clear of the ground, so a single step must report the end.
        box.AttachedBody.Position = new Vector3(0, 5, 0);
        Steps(1);
        Assert.Equal("box:part:ground", ContactLog.J[^1]);
        var end = ContactLog.Contacts[^1];
        // An ending contact has no touching points left, so its point is zero and its count 0.
        Assert.Equal(Vector3.Zero, end.Point);
        Assert.Equal(0, end.PointCount);
    }

    [Theory]
    [InlineData("ignored pair")]
    [InlineData("layers apart")]
    [InlineData("ground made a trigger")]
    public void A_pair_that_may_not_touch_passes_through_even_after_it_came_to_rest(string how)
    {
        var box = DropBox(out var ground);
        Steps(40);
        Assert.InRange(box.Transform.Position.Y, 0.4f, 0.6f);
        switch (how)
        {
            case "ignored pair": PhysicsSettings.IgnoreCollision(box, ground); break;
            case "layers apart":
                box.Object.Layer = 12;
                PhysicsSettings.SetLayersCollide(12, Layers.Default, false);
                break;
            default: ground.IsTrigger = true; break;
        }
        // Woken explicitly, because a sleeping box would hang where it is whatever the new rule
        // says.
        box.AttachedBody!.WakeUp();
        Steps(30);
        Assert.True(box.Transform.Position.Y < -1f, $"{how}: {box.Transform.Position}");
    }
}
