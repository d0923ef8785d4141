/*
 * Runs the grid, the pools and the stash together, to see objects appear and vanish as the camera
 * changes sectors. The constructor sets up the camera in sector 0 and then the three managers;
 * each test places objects with At, hands them over through ObjectsToManage and gives the stash
 * 1.2 s to take them in. FlyTo then carries the camera off, which hides the objects left behind
 * and makes respawners return their pooled copies. Failures in one object's start-up or in a pool
 * must not stop the others from showing.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Sectors;

public sealed class StashAndRespawnerTests : HeadlessTest
{
    /// <summary>
    /// Records how often the object is told that it is shown or hidden, and can be made to fail on
    /// showing.
    /// </summary>
    sealed class Counted : Behaviour, IInitable
    {
        public int Inits, DeInits;
        public bool Fails;

        public void Init()
        {
            // Counted before the throw, so a failing call is still recorded.
            Inits++;
            if (Fails) throw new InvalidOperationException("broken on purpose");
        }

        public void DeInit() => DeInits++;
    }

    readonly SceneObject _camera;
    readonly EnvironmentStashManager _stash;

    public StashAndRespawnerTests()
    {
        _camera = new SceneObject(GridAreaManager.CameraName);
        _camera.Transform.Position = new Vector3(-450f, 0f, -450f);
        new SceneObject("Grid").Add<GridAreaManager>();
        new SceneObject("Pools").Add<PoolManager>();
        _stash = new SceneObject("Stash").Add<EnvironmentStashManager>();
    }

    /// <summary>Moves the camera in steps a sector update can follow.</summary>
    void FlyTo(Vector3 target)
    {
        var from = _camera.Transform.Position;
        // Forty steps of 0.1 s split a flight of 700 m per axis into 17.5 m each, well under a 100
        // m sector. The closing 2.5 s outlasts the grid's 2 s update interval at rest, so the last
        // position is taken up too.
        for (int i = 1; i <= 40; i++)
        {
            _camera.Transform.Position = Vector3.Lerp(from, target, i / 40f);
            Host.RunFor(0.1f);
        }
        Host.RunFor(2.5f);
    }

    static SceneObject At(string name, Vector3 p)
    {
        var o = new SceneObject(name);
        o.Transform.Position = p;
        return o;
    }

    [Fact]
    public void Objects_show_in_active_sectors_and_hide_elsewhere_with_or_without_a_listener()
    {
        var near = At("Near", new(-420f, 0f, -420f)).Add<Counted>();
        // Has no IInitable component and lies in sector 1, a neighbour of the camera's sector, so
        // it must show as well.
        var plain = At("Plain", new(-350f, 0f, -450f));
        var far = At("Far", new(250f, 0f, 250f)).Add<Counted>();
        var broken = At("Broken", new(250f, 0f, 260f)).Add<Counted>();
        broken.Fails = true;
        _stash.ObjectsToManage = [near.Object, plain, far.Object, broken.Object];
        Host.RunFor(1.2f);
        Assert.True(near.Object.ActiveSelf && plain.ActiveSelf);
        Assert.False(far.Object.ActiveSelf || broken.Object.ActiveSelf);
        // The stash clears the field once it has taken the objects over.
        Assert.Null(_stash.ObjectsToManage);
        FlyTo(new Vector3(250f, 0f, 250f));
        Assert.False(near.Object.ActiveSelf || plain.ActiveSelf);
        Assert.Equal((1, 1), (near.DeInits, far.Inits));
        // The broken object throws from Init but still ends up shown, and the failure is logged
        // under its name.
        Assert.True(far.Object.ActiveSelf && broken.Object.ActiveSelf);
        Assert.Contains(Host.Capture.Errors, e => e.Contains("showing 'Broken' failed", StringComparison.Ordinal));
    }

    [Fact]
    public void Respawners_hold_pooled_copies_while_shown_and_give_them_back_made_still_when_hidden()
    {
        var pole = SceneObject.CreateTemplate("Pole");
        pole.Add<BoxCollider>();
        pole.Add<RigidBody>().IsKinematic = true;
        var points = new List<ObjectRespawner>();
        for (int i = 0; i < 4; i++)
        {
            var o = At("Pole Point " + i, new(-440f + i * 10f, 0f, -440f));
            // Off before the respawner is added, so the prefab is set by the time the point is
            // first shown.
            o.SetActive(false);
            var r = o.Add<ObjectRespawner>();
            r.ObjectPrefab = pole;
            r.ObjectType = ObjectRespawner.RespawnedObjectType.LightPole;
            points.Add(r);
        }
        _stash.ObjectsToManage = [.. points.Select(p => p.Object)];
        Host.RunFor(1.2f);
        var pools = PoolManager.Instance;
        Assert.Equal(4, pools.ItemInUseCount);
        foreach (var p in points)
        {
            Assert.Same(p.Transform, p.controlledObject!.Transform.Parent);
            Assert.Equal(p.Transform.Position, p.controlledObject.Transform.Position);
        }
        // A car knocked one over: it comes back still.
        points[0].controlledObject!.Get<RigidBody>()!.IsKinematic = false;
        FlyTo(new Vector3(250f, 0f, 250f));
        Assert.Equal(0, pools.ItemInUseCount);
        // The point still refers to the copy it gave back, which lets the test see that the return
        // made the body kinematic again.
        Assert.True(points[0].controlledObject!.Get<RigidBody>()!.IsKinematic);
        FlyTo(new Vector3(-450f, 0f, -450f));
        Assert.Equal(4, pools.ItemInUseCount);
        // Exactly one child each: a second showing must not leave an earlier copy beside the new
        // one.
        Assert.All(points, p => Assert.Equal(1, p.Transform.ChildCount));
        // What came back went out again: only the queued one-a-second refills were made on top of the first four.
        Assert.Equal(pools.TotalItemsCount, pools.ItemInUseCount + pools.FreeCount("Pole"));
    }

    [Fact]
    public void An_exhausted_pool_costs_one_point_its_copy_and_the_rest_of_the_sector_still_shows()
    {
        var bench = SceneObject.CreateTemplate("Bench");
        // Set up before any point asks, so the limit of two is in force when three points want a
        // bench.
        PoolManager.Instance.InitCustomConfig(new PoolConfig { Prefab = bench, InitialCount = 2, MaximumCount = 2 });
        var shown = new List<SceneObject>();
        for (int i = 0; i < 3; i++)
        {
            var o = At("Bench Point " + i, new(-440f + i * 10f, 0f, -430f));
            o.SetActive(false);
            o.Add<ObjectRespawner>().ObjectPrefab = bench;
            shown.Add(o);
        }
        var lamp = At("Lamp", new(-400f + 5f, 0f, -430f));
        _stash.ObjectsToManage = [.. shown, lamp];
        Host.RunFor(1.2f);
        Assert.All(shown, o => Assert.True(o.ActiveSelf));
        // Which point goes without is left open; only the number of copies handed out counts.
        Assert.Equal(2, shown.Count(o => o.Get<ObjectRespawner>()!.controlledObject is not null));
        Assert.Contains(Host.Capture.Texts, t => t.Contains("Pool named Bench is exhausted", StringComparison.Ordinal));
        Assert.True(lamp.ActiveSelf);
    }
}
