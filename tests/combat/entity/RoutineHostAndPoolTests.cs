/*
 * Checks the object that runs the package's routines and the pool root on which it normally sits.
 * Reading mbSurrogate or qorixPool creates what is missing, so a test that wants a prepared root
 * must set it up before the first read. The remaining tests follow routines across a scene load
 * and objects on their way into the pool.
 */
using System.Collections;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity;

public class RoutineHostAndPoolTests : CombatTest
{
    [Fact]
    public void Without_a_host_the_persistent_pool_root_is_made_and_carries_it()
    {
        var host = Qorix_Utilities.mbSurrogate;

        Assert.NotNull(host);
        Assert.Equal(Qorix_Utilities.PoolRootName, host!.Object.Name);
        Assert.Same(Qorix_Utilities.qorixPool, host.Object);
        Assert.Equal(1, LogLines.Count("A pool of ability objects (Qorix*_Pool) has been created automatically"));
        // A second read must give the same host, or routines would be spread over several objects.
        Assert.Same(host, Qorix_Utilities.mbSurrogate);
    }

    [Fact]
    public void A_switched_off_pool_root_gets_a_host_of_its_own_that_runs_routines()
    {
        var root = Qorix_Utilities.qorixPool;
        // An inactive object can't run routines, so the host has to live on another object that
        // stays active.
        root.SetActive(false);
        int ticks = 0;
        IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        var routine = Qorix_Utilities.StartOnHost(Count());
        Run(2);

        Assert.NotNull(routine);
        // The routine ticks once when it starts and once for each of the two steps, which makes 3.
        Assert.Equal(3, ticks);
        var host = Qorix_Utilities.mbSurrogate!;
        Assert.Equal(Qorix_Utilities.RoutineHostName, host.Object.Name);
        Assert.True(host.Object.ActiveInHierarchy);
        Assert.Same(host, Qorix_Utilities.mbSurrogate);
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void Routines_on_the_host_keep_running_across_a_scene_load()
    {
        int ticks = 0;
        IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        Qorix_Utilities.StartOnHost(Count());
        Host.Runtime.Scenes.Register("Next", _ => { });
        Host.Runtime.Scenes.Load("Next");
        Run(3);

        // One tick at the start and three steps make 4, so the load neither stopped the routine
        // nor started it over.
        Assert.Equal(4, ticks);
        Assert.NotNull(World.FindObject(Qorix_Utilities.PoolRootName));
    }

    [Fact]
    public void An_existing_pool_root_in_the_scene_is_used_instead_of_a_new_one()
    {
        // The root must exist before qorixPool is first read. It is then found by its name and
        // given the host component, and no creation is logged.
        var existing = new SceneObject(Qorix_Utilities.PoolRootName);

        Assert.Same(existing, Qorix_Utilities.qorixPool);
        Assert.NotNull(existing.Get<Qorix_MbSurrogate>());
        Assert.Equal(0, LogLines.Count("A pool of ability objects (Qorix*_Pool) has been created automatically"));
    }

    [Fact]
    public void Pooling_at_once_parks_any_object_and_a_delayed_pool_leaves_an_inactive_one_in_place()
    {
        var owner = new SceneObject("Owner");
        var spent = new SceneObject("Spent", owner.Transform);
        var idle = new SceneObject("Idle", owner.Transform);
        idle.SetActive(false);

        // With a delay, an object that is already inactive is left under its owner. Without one it
        // is parked regardless, as the second call shows.
        Qorix_Utilities.PoolObject(idle, 0.5f);
        RunSeconds(0.6f);
        Assert.Same(owner.Transform, idle.Transform.Parent);

        Qorix_Utilities.PoolObject(idle, 0f);
        Assert.Same(Qorix_Utilities.qorixPool.Transform, idle.Transform.Parent);

        Qorix_Utilities.PoolObject(spent, 0.5f);
        // After 0.4 of the 0.5 seconds the object is still in use, and at 0.6 it is inactive and
        // under the pool root.
        RunSeconds(0.4f);
        Assert.True(spent.ActiveSelf);
        RunSeconds(0.2f);
        Assert.False(spent.ActiveSelf);
        Assert.Same(Qorix_Utilities.qorixPool.Transform, spent.Transform.Parent);
        // A null object has to be accepted quietly: the test fails if this call throws.
        Qorix_Utilities.PoolObject(null, 0f);
    }
}
