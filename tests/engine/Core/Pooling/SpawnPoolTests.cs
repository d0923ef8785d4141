/*
 * Checks a pool that copies a template, switches copies on when taken and off when returned, and
 * uses them again. Most tests build a pool from Template and then take, return or destroy copies,
 * with Step letting updates run and destruction finish. Refusals are read from the result of
 * Return together with the log, and the last test measures allocations over whole rounds.
 */
using System.Numerics;
using Dorsk.TestSupport;

namespace Dorsk.Engine.Tests.Core.Pooling;

public class SpawnPoolTests : EngineTest
{
    /// <summary>
    /// Counts handler calls on one copy, which tells a copy used again (created once, enabled
    /// again) from a new one.
    /// </summary>
    sealed class Life : Behaviour
    {
        public int enabled, disabled, created, updates;
        protected override void OnCreate() => created++;
        protected override void OnEnabled() => enabled++;
        protected override void OnDisabled() => disabled++;
        protected override void OnUpdate() => updates++;
    }

    static SceneObject Template()
    {
        var t = SceneObject.CreateTemplate("Crate");
        t.Add<MeshFilter>().Mesh = RenderWorld.Current.Primitive(PrimitiveShape.Cube);
        t.Add<MeshRenderer>();
        t.Add<Life>();
        // The collider sits on a child, so the tests also show that switching a copy reaches below
        // its root.
        t.CreateChild("Lid").Add<BoxCollider>();
        return t;
    }

    [Fact]
    public void A_taken_copy_is_switched_on_where_asked_and_a_returned_one_off_then_handed_out_again()
    {
        var pool = new SpawnPool(Template(), warm: 2);
        Assert.Equal(2, pool.IdleCount);
        var a = pool.Take(new Vector3(1f, 2f, 3f), Quaternion.Identity)!;
        Assert.True(a.ActiveInHierarchy);
        Assert.Equal(new Vector3(1f, 2f, 3f), a.Transform.Position);
        var life = a.Get<Life>()!;
        Step();
        Assert.Equal(1, life.updates);
        Assert.True(pool.Return(a));
        Assert.False(a.ActiveInHierarchy);
        // A collider that is out of the world reports default bounds.
        Assert.Equal(default, a.Transform.GetChild(0).Object.Get<BoxCollider>()!.Bounds);
        Step();
        Assert.Equal(1, life.updates);
        var again = pool.Take(Vector3.Zero, Quaternion.Identity);
        // The other warm copy is idle too, yet the one returned last is handed out first.
        Assert.Same(a, again);
        // Created once, enabled by both takes and disabled by the single return.
        Assert.Equal((1, 2, 1), (life.created, life.enabled, life.disabled));
        // The child's collider left the world with its object and is back in it at the new place.
        var lid = a.Transform.GetChild(0).Object.Get<BoxCollider>()!;
        Assert.Equal(Vector3.Zero, lid.Bounds.Center);
        // Cast straight down from 5 m above the new place, it finds the lid only if the collider
        // is back in the physics world.
        Assert.True(PhysicsQuery.CastRay(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(lid, hit.Collider);
    }

    [Theory]
    [InlineData("twice")]
    [InlineData("foreign")]
    [InlineData("null")]
    public void Returning_what_the_pool_did_not_hand_out_is_refused_with_a_warning(string what)
    {
        var pool = new SpawnPool(Template(), warm: 1);
        var taken = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        SceneObject? back = what switch
        {
            "twice" => taken,
            "foreign" => new SceneObject("Stranger"),
            _ => null,
        };
        // This first return is valid, which makes the one below the second. The idle count then
        // stays at 1, so the same copy cannot be handed out to two takers.
        if (what == "twice") pool.Return(taken);
        Assert.False(pool.Return(back));
        Assert.Contains(LogLines.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("was not taken from the pool of 'Crate'"));
        Assert.Equal(what == "twice" ? 1 : 0, pool.IdleCount);
    }

    [Fact]
    public void A_copy_destroyed_while_out_or_idle_is_forgotten_and_a_new_one_made_in_its_place()
    {
        var pool = new SpawnPool(Template(), warm: 2);
        var a = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        // Destroyed while out. Return must refuse it, and it must not stay counted as out.
        EngineObject.Destroy(a);
        Step();
        Assert.False(pool.Return(a));
        Assert.Equal(0, pool.OutCount);
        var b = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        pool.Return(b);
        // Destroyed while idle. Both warm copies are now gone, so the next Take has to make a new
        // one.
        EngineObject.Destroy(b);
        Step();
        var c = pool.Take(Vector3.Zero, Quaternion.Identity);
        // The conversion to bool asks whether the object is alive, which a plain null check on the
        // reference would not show.
        Assert.True(c);
        Assert.NotSame(b, c);
    }

    [Fact]
    public void A_gone_template_makes_nothing_and_says_so()
    {
        var template = Template();
        // Nothing is warmed, so Take has no idle copy to give and must turn to the destroyed
        // template.
        var pool = new SpawnPool(template);
        EngineObject.Destroy(template);
        Step();
        Assert.Null(pool.Take(Vector3.Zero, Quaternion.Identity));
        Assert.Contains(LogLines.Lines, l => l.Text.Contains("template is gone"));
    }

    [Fact]
    public void Taking_and_returning_from_a_warm_pool_allocates_nothing()
    {
        var template = SceneObject.CreateTemplate("Spark");
        template.Add<MeshFilter>().Mesh = RenderWorld.Current.Primitive(PrimitiveShape.Sphere);
        template.Add<MeshRenderer>();
        template.Add<Life>();
        // As many copies as one round takes, so no Take has to make one while measuring.
        var pool = new SpawnPool(template, warm: 100);
        var taken = new SceneObject[100];
        long bytes = Allocations.FewestBytes(() =>
        {
            for (int i = 0; i < taken.Length; i++) taken[i] = pool.Take(new Vector3(i, 0f, 0f), Quaternion.Identity)!;
            // The frames are measured as well, so handlers, updates and the bookkeeping after each
            // switch must not allocate either.
            Step();
            for (int i = 0; i < taken.Length; i++) pool.Return(taken[i]);
            Step();
        });
        Assert.Equal(0, bytes);
    }
}
