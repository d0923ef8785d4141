using System.Numerics;

namespace Dorsk.Engine.Tests.Physics;

/// <summary>Pairs of sleeping shapes rest aside, out of the per-step walk, and pick up exactly where they were.</summary>
public class SleepingContactTests : PhysicsTest
{
    public SleepingContactTests() => ContactLog.Clear();

    public static TheoryData<string, string[]> Wakes => new()
    {
        // Woken where it lies, it still touches the ground: no new start, stays again, no end.
        { "woken in place", ["crate:hit-stay:ground"] },
        // Lifted off, the pair ends once.
        { "lifted away", ["crate:part:ground"] },
        // Knocked by a fast ball, it starts touching the ball and leaves the ground.
        { "knocked", ["crate:hit:ball", "crate:part:ground"] },
    };

    [Theory]
    [MemberData(nameof(Wakes))]
    public void A_sleeping_pair_is_left_out_of_each_step_and_resumes_or_ends_when_its_body_wakes(string how, string[] expected)
    {
        Ground();
        var crate = Box("crate", new Vector3(0f, 0.5f, 0f), Vector3.One, body: true);
        var log = ContactLog.On(crate.Object);
        log.includeStays = true;
        Steps(200);
        var body = crate.AttachedBody!;
        Assert.True(body.IsSleeping);
        var world = PhysicsWorld.Current;
        Assert.Equal((0, 1), world.Contacts.PairCounts);
        ContactLog.Clear();
        Steps(5);
        Assert.Empty(ContactLog.J);

        switch (how)
        {
            case "woken in place": body.WakeUp(); break;
            case "lifted away": body.Position = new Vector3(0f, 6f, 0f); body.UseGravity = false; body.WakeUp(); break;
            case "knocked":
                var ball = Sphere("ball", new Vector3(-3f, 0.5f, 0f), 0.4f, body: true);
                ball.AttachedBody!.Velocity = new Vector3(12f, 0f, 0f);
                break;
        }
        for (int i = 0; i < 30 && !expected.All(ContactLog.J.Contains); i++) Steps(1);
        foreach (var e in expected) Assert.Contains(e, ContactLog.J);
        Assert.DoesNotContain("crate:hit:ground", ContactLog.J);
        if (how == "lifted away") Assert.Single(ContactLog.J, "crate:part:ground");
    }

    [Fact]
    public void A_shape_leaving_the_world_while_its_pair_sleeps_drops_the_pair_without_an_end()
    {
        Ground();
        var crate = Box("crate", new Vector3(0f, 0.5f, 0f), Vector3.One, body: true);
        ContactLog.On(crate.Object);
        Steps(200);
        Assert.Equal(1, PhysicsWorld.Current.Contacts.PairCounts.Sleeping);
        ContactLog.Clear();
        crate.Object.SetActive(false);
        Steps(1);
        Assert.Equal((0, 0), PhysicsWorld.Current.Contacts.PairCounts);
        crate.Object.SetActive(true);
        Steps(3);
        Assert.Equal(["crate:hit:ground"], ContactLog.J);
    }
}
