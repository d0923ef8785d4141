/*
 * Checks the static PhysicsQuery calls against small scenes made with the Box and Sphere helpers.
 * No test here runs a step, so each one also depends on new colliders being visible to queries as
 * soon as they are added. Expected distances follow from half sizes: a unit box centred at z = 10
 * has its near face at 9.5. Settings that filter a query, such as layers, trigger handling and
 * maximum distance, are tested with shapes that would be hit without the filter.
 */
using Dorsk.TestSupport;
using System.Numerics;

namespace Dorsk.Engine.Tests.Physics;

public class QueryTests : PhysicsTest
{
    /// <summary>
    /// Along +X from the origin: a box at x=5 (layer 0), a trigger sphere at x=10 (layer 6), a box at x=15 on the
    /// ignore-rays layer and a box at x=20 (layer 7). The origin sits inside a box of its own.
    /// </summary>
    void BuildRow()
    {
        // The ray starts inside this box, and no expected list names it, so a hit on it fails
        // every case.
        Box("start", Vector3.Zero, Vector3.One);
        Box("a", new Vector3(5, 0, 0), Vector3.One);
        var t = Sphere("trigger", new Vector3(10, 0, 0), 0.5f, trigger: true);
        t.Object.Layer = 6;
        var hidden = Box("hidden", new Vector3(15, 0, 0), Vector3.One);
        hidden.Object.Layer = Layers.IgnoreRays;
        var far = Box("far", new Vector3(20, 0, 0), Vector3.One);
        far.Object.Layer = 7;
    }

    /// <summary>
    /// A null mask stands for the default mask. The Default trigger row expects the trigger, so it
    /// needs the global switch to be on. The limit of 18 falls between the near faces of "hidden"
    /// at 14.5 and "far" at 19.5.
    /// </summary>
    public static TheoryData<string, float, LayerMask?, TriggerHits, string[]> RayCases => new()
    {
        { "default mask skips ignore-rays, triggers by the global switch", float.PositiveInfinity, null, TriggerHits.Default, ["a", "trigger", "far"] },
        { "triggers left out", float.PositiveInfinity, null, TriggerHits.Ignore, ["a", "far"] },
        { "all layers", float.PositiveInfinity, LayerMask.All, TriggerHits.Include, ["a", "trigger", "hidden", "far"] },
        { "bounded before the far box", 18f, LayerMask.All, TriggerHits.Include, ["a", "trigger", "hidden"] },
        { "one layer only", float.PositiveInfinity, LayerMask.Only(7), TriggerHits.Include, ["far"] },
        { "empty mask", float.PositiveInfinity, LayerMask.None, TriggerHits.Include, [] },
    };

    [Theory]
    [MemberData(nameof(RayCases))]
    public void Ray_cast_all_returns_each_shape_once_nearest_first_and_never_the_one_it_starts_in(string why, float max, LayerMask? m, TriggerHits triggers, string[] expected)
    {
        BuildRow();
        var hits = PhysicsQuery.CastRayAll(new Ray(Vector3.Zero, Vector3.UnitX), max, m, triggers);
        // Comparing whole sequences checks order and count together, so a shape reported twice
        // fails as well.
        Assert.True(expected.SequenceEqual(hits.Select(h => h.Object.Name)), $"{why}: {string.Join(",", hits.Select(h => h.Object.Name))}");
        for (int i = 1; i < hits.Count; i++) Assert.True(hits[i - 1].Distance <= hits[i].Distance);

        // The single-hit form must agree with the head of the full list, and return false where
        // the list is empty.
        bool any = PhysicsQuery.CastRay(Vector3.Zero, Vector3.UnitX, out var nearest, max, m, triggers);
        Assert.Equal(expected.Length > 0, any);
        if (any) Assert.Equal(expected[0], nearest.Object.Name);
    }

    [Fact]
    public void Hits_report_point_normal_distance_and_both_objects()
    {
        var body = new SceneObject("body");
        body.Transform.Position = new Vector3(0, 0, 10);
        body.Add<RigidBody>().IsKinematic = true;
        // The child has a collider but no body of its own, so it belongs to the parent's body.
        // That makes the hit object and the body object differ.
        var child = new SceneObject("child", body.Transform);
        child.Add<BoxCollider>().Size = new Vector3(2, 2, 2);

        Assert.True(PhysicsQuery.CastRay(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        // The cube is 2 deep and centred at z = 10, so its near face is at 9 and its normal points
        // back along the ray.
        Assert.Equal(9f, hit.Distance, 3);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 9), hit.Point) < 1e-3f);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.Normal) < 1e-3f);
        Assert.Equal("child", hit.Object.Name);
        Assert.Equal("body", hit.BodyObject.Name);
        Assert.Same(child.Transform, hit.Transform);
    }

    [Fact]
    public void The_global_switch_decides_whether_default_queries_see_triggers()
    {
        Sphere("zone", new Vector3(0, 0, 5), 1f, trigger: true);
        Assert.True(PhysicsQuery.CastRay(Vector3.Zero, Vector3.UnitZ, out _));
        PhysicsSettings.QueriesHitTriggers = false;
        Assert.False(PhysicsQuery.CastRay(Vector3.Zero, Vector3.UnitZ, out _));
        // The probe lies wholly inside the zone, so an empty result can only come from the trigger
        // filter.
        Assert.Empty(PhysicsQuery.ShapesInSphere(new Vector3(0, 0, 5), 0.5f));
        // An explicit Include wins over the switch, which is still off.
        Assert.True(PhysicsQuery.CastRay(Vector3.Zero, Vector3.UnitZ, out _, triggers: TriggerHits.Include));
    }

    [Fact]
    public void Sphere_casts_hit_what_a_ray_misses_and_report_overlap_at_start_as_distance_zero()
    {
        // The wall covers x from 0.3 to 1.3, so a ray along x = 0 passes 0.3 beside it, while a
        // sphere of radius 0.5 touches it.
        Box("wall", new Vector3(0.8f, 0, 10), Vector3.One);
        Box("around", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        Assert.False(PhysicsQuery.CastRay(new Vector3(0, 0, 1), Vector3.UnitZ, out _));

        Assert.True(PhysicsQuery.CastSphere(new Vector3(0, 0, 2), 0.5f, Vector3.UnitZ, out var hit));
        Assert.Equal("wall", hit.Object.Name);
        // The sphere's edge meets the wall's edge at x = 0.3: 0.4 before the face.
        Assert.InRange(hit.Distance, 7.08f, 7.12f);
        // The sphere's centre stops at z = 9.5 - 0.4 = 9.1, having travelled 7.1 from z = 2. The
        // normal runs from the edge to that centre: (-0.3, 0, -0.4) / 0.5 = (-0.6, 0, -0.8).
        Assert.True(hit.Normal.Z < -0.7f && hit.Normal.X < 0f);

        var all = PhysicsQuery.CastSphereAll(new Ray(Vector3.Zero, Vector3.UnitZ), 0.5f, 600f);
        Assert.Equal(["around", "wall"], all.Select(h => h.Object.Name));
        Assert.Equal(0f, all[0].Distance);
        Assert.Equal(Vector3.Zero, all[0].Point);
    }

    [Fact]
    public void A_box_cast_turned_edge_on_fits_through_a_gap_it_cannot_pass_flat()
    {
        // The two blocks leave a gap from x = -0.5 to 0.5, with their near faces at z = 4.5.
        Box("left", new Vector3(-1.5f, 0, 5), new Vector3(2, 2, 1));
        Box("right", new Vector3(1.5f, 0, 5), new Vector3(2, 2, 1));
        // Box casts take half extents, unlike BoxCollider.Size. Flat, the box is 2 wide and its
        // front stops after 4.5 - 0.2 = 4.3; turned 90 degrees about Z it is 0.4 wide and passes.
        var half = new Vector3(1, 0.2f, 0.2f);
        Assert.True(PhysicsQuery.CastBox(Vector3.Zero, half, Quaternion.Identity, Vector3.UnitZ, out var hit, 10f));
        Assert.InRange(hit.Distance, 4.2f, 4.4f);
        Assert.False(PhysicsQuery.CastBox(Vector3.Zero, half, MathX.Euler(0, 0, 90), Vector3.UnitZ, out _, 10f));
    }

    [Fact]
    public void Line_cast_stops_at_its_end()
    {
        Box("wall", new Vector3(0, 0, 10), Vector3.One);
        Assert.False(PhysicsQuery.CastLine(Vector3.Zero, new Vector3(0, 0, 9)));
        Assert.True(PhysicsQuery.CastLine(Vector3.Zero, new Vector3(0, 0, 11), out var hit));
        Assert.Equal("wall", hit.Object.Name);
    }

    [Fact]
    public void Overlap_tests_find_touched_shapes_once_each_by_mask()
    {
        // Both this box and the sphere begin 0.7 from the origin, so a probe of radius 1 touches
        // them and one of radius 0.5 touches neither.
        Box("near", new Vector3(1.2f, 0, 0), Vector3.One);
        var other = Sphere("other layer", new Vector3(-1.2f, 0, 0), 0.5f);
        other.Object.Layer = 9;
        Box("far", new Vector3(5, 0, 0), Vector3.One);

        // Names are sorted first, so the test does not depend on the order of overlap results.
        Assert.Equal(["near", "other layer"], PhysicsQuery.ShapesInSphere(Vector3.Zero, 1f).Select(s => s.Object.Name).Order());
        Assert.Equal(["near"], PhysicsQuery.ShapesInSphere(Vector3.Zero, 1f, LayerMask.AllBut(9)).Select(s => s.Object.Name));
        Assert.True(PhysicsQuery.AnyInSphere(Vector3.Zero, 1f));
        Assert.False(PhysicsQuery.AnyInSphere(Vector3.Zero, 0.5f));

        var buffer = new PhysicsShape[4];
        Assert.Equal(1, PhysicsQuery.ShapesInBox(new Vector3(5, 0, 0), new Vector3(0.1f), buffer));
        Assert.Equal("far", buffer[0].Object.Name);
        // Unturned, the probe reaches only x = 4.2, short of the box at 4.5. Turned 90 degrees
        // about Y, its long half extent of 1.5 lies along X and reaches 5.5.
        Assert.Empty(PhysicsQuery.ShapesInBox(new Vector3(4, 0, 0), new Vector3(0.2f, 0.2f, 1.5f)));
        var turned = PhysicsQuery.ShapesInBox(new Vector3(4, 0, 0), new Vector3(0.2f, 0.2f, 1.5f), MathX.Euler(0, 90, 0));
        Assert.Equal("far", Assert.Single(turned).Object.Name);
    }

    [Fact]
    public void Closest_point_lies_on_the_surface_or_is_the_point_itself_inside()
    {
        var box = Box("box", Vector3.Zero, new Vector3(2, 2, 2));
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), PhysicsQuery.ClosestPoint(box, new Vector3(5, 0, 0))) < 1e-3f);
        Assert.Equal(new Vector3(0.2f, 0.1f, 0), PhysicsQuery.ClosestPoint(box, new Vector3(0.2f, 0.1f, 0)));
    }

    [Fact]
    public void Bad_casts_are_logged_once_and_hit_nothing()
    {
        // This box lies straight ahead of the origin, so a cast from there that was not rejected
        // would hit it.
        Box("box", new Vector3(0, 0, 5), Vector3.One);
        Assert.False(PhysicsQuery.CastRay(new Vector3(float.NaN, 0, 0), Vector3.UnitZ, out _));
        Assert.False(PhysicsQuery.CastRay(new Vector3(float.NaN, 0, 0), Vector3.UnitZ, out _));
        Assert.False(PhysicsQuery.CastRay(Vector3.Zero, Vector3.Zero, out _));
        Assert.Empty(PhysicsQuery.CastSphereAll(new Ray(Vector3.Zero, Vector3.UnitZ), -1f));
        // Four bad calls give two warnings in total, because repeats are not logged again.
        Assert.Equal(2, LogLines.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void Buffer_forms_allocate_nothing()
    {
        Ground();
        // Ten boxes lie along the ray but the buffers hold eight, so the 50 unit sphere cast also
        // covers a full buffer.
        for (int i = 0; i < 10; i++) Box("b" + i, new Vector3(i * 2, 0.5f, 0), Vector3.One);
        var hits = new RayHit[8];
        var shapes = new PhysicsShape[8];
        var ray = new Ray(new Vector3(-5, 0.5f, 0), Vector3.UnitX);
        void Run()
        {
            PhysicsQuery.CastRay(ray, out _);
            PhysicsQuery.CastRayAll(ray, hits);
            PhysicsQuery.CastSphereAll(ray, 0.3f, hits, 50f);
            PhysicsQuery.CastSphere(ray, 0.3f, out _);
            PhysicsQuery.ShapesInSphere(new Vector3(4, 0.5f, 0), 3f, shapes);
            PhysicsQuery.ShapesInBox(new Vector3(4, 0.5f, 0), new Vector3(3), shapes);
        }
        // A first run outside the measurement keeps one-time costs, such as JIT compilation, out
        // of the count.
        Run();
        Assert.Equal(0, Allocations.FewestBytes(() =>
        {
            for (int i = 0; i < 10; i++) Run();
        }));
    }
}
