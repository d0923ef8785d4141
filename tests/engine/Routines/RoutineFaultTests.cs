/*
 * Stresses the timing side of routines and named calls by stepping the engine with chosen frame
 * lengths. One group starts and stops routines on 1000-second waits and watches the shared
 * WaitingCount, or object lifetime, for leftovers. Another counts Ticker and Stopper ticks to
 * check how repeating calls catch up within a frame, are capped and are cancelled. The last test
 * finds the exact frame in which a wait ends.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Dorsk.Engine.Tests.Routines;

/// <summary>Timed routines that were stopped, fast repeating calls and waits that end on a frame's edge.</summary>
public class RoutineFaultTests : EngineTest
{
    sealed class Ticker : Behaviour
    {
        public int ticks;
        public void Tick() => ticks++;
        public void Stop() => CancelCall(nameof(Tick));
    }

    /// <summary>
    /// Long enough that no test here reaches the end of the first wait; routines on it leave the
    /// queue only by being stopped.
    /// </summary>
    static IEnumerator Wait1000()
    {
        yield return Wait.Seconds(1000f);
        yield return Wait.RealSeconds(1000f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stopped_timed_routines_leave_the_queues(bool realTime)
    {
        var host = new SceneObject("host").Add<Ticker>();
        var routines = new List<Routine>();
        for (int i = 0; i < 10_000; i++) routines.Add(host.StartRoutine(realTime ? RealWait() : Wait1000())!);
        Step();
        Assert.Equal(10_000, Host.Runtime.Routines.WaitingCount);
        foreach (var r in routines) host.StopRoutine(r);
        // The count is read after a step, so stopped entries may stay queued until then.
        Step();
        Assert.Equal(0, Host.Runtime.Routines.WaitingCount);
        // A stopped routine must let go of its host, or a kept handle would keep the host
        // reachable.
        Assert.All(routines, r => Assert.Null(r.Host));
    }

    [Fact]
    public void Waits_started_and_stopped_every_frame_beside_many_long_ones_never_pile_up_in_the_queues()
    {
        var host = new SceneObject("host").Add<Ticker>();
        for (int i = 0; i < 1000; i++) host.StartRoutine(Wait1000());
        var churn = new List<Routine>();
        int highest = 0;
        for (int frame = 0; frame < 300; frame++)
        {
            churn.Clear();
            for (int i = 0; i < 20; i++) churn.Add(host.StartRoutine(Wait1000())!);
            // Over 300 frames 6000 routines are stopped here; if their entries stayed until the
            // timers ran out, the count would climb towards 7000.
            foreach (var r in churn) host.StopRoutine(r);
            Step();
            highest = Math.Max(highest, Host.Runtime.Routines.WaitingCount);
        }
        // Stopped ones still queued make up at most a quarter of the queue, a third of the live ones, and a frame's churn.
        Assert.InRange(highest, 1000, 1000 + 1000 / 3 + 20);
    }

    static IEnumerator RealWait()
    {
        yield return Wait.RealSeconds(1000f);
    }

    [Fact]
    public void A_destroyed_object_waiting_on_a_long_timer_is_not_kept_alive()
    {
        var weak = StartAndDestroy();
        Step();
        Step();
        // The second collection picks up objects that were held through the first one only by a
        // pending finalizer.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(weak.IsAlive, "the destroyed object is still reachable through its stopped routine");
    }

    /// <summary>
    /// Inlining would put the local obj into the caller's frame, where it could stay a root and
    /// keep the object alive during the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference StartAndDestroy()
    {
        var obj = new SceneObject("doomed");
        new SceneObject("child").Transform.SetParent(obj.Transform);
        var host = obj.Add<Ticker>();
        host.StartRoutine(Wait1000());
        Step();
        EngineObject.Destroy(obj);
        return new WeakReference(obj);
    }

    [Theory]
    [InlineData(0.01f, 0.1f, 10, 100)]
    [InlineData(0.05f, 1f / 30f, 30, 20)]
    [InlineData(0.25f, 0.1f, 20, 8)]
    public void A_repeating_call_faster_than_the_frame_fires_as_often_as_its_period_fits(float period, float frame, int frames, int expected)
    {
        var t = new SceneObject("t").Add<Ticker>();
        t.CallRepeating(nameof(Ticker.Tick), period, period);
        for (int i = 0; i < frames; i++) Step(frame);
        // One call fewer is accepted because rounding can push the last due time just past the
        // final frame.
        Assert.InRange(t.ticks, expected - 1, expected);
    }

    [Fact]
    public void A_very_fast_repeating_call_is_capped_per_frame_and_does_not_lag_after()
    {
        var t = new SceneObject("t").Add<Ticker>();
        // A 0.1 s frame would fit about 10,000 of these periods, far more than one call per frame,
        // so the cap decides how many fire.
        t.CallRepeating(nameof(Ticker.Tick), 0f, 1e-5f);
        for (int i = 0; i < 10; i++) Step(0.1f);
        int capped = t.ticks;
        Assert.InRange(capped, 10, 10 * CallScheduler.MaxFiresPerFrame);
        // Counts afresh: one second at 0.05 s gives 20 calls, and any backlog from the capped call
        // would show as extra ticks.
        t.ticks = 0;
        t.CancelCall(nameof(Ticker.Tick));
        t.CallRepeating(nameof(Ticker.Tick), 0.05f, 0.05f);
        for (int i = 0; i < 10; i++) Step(0.1f);
        Assert.InRange(t.ticks, 19, 20);
    }

    [Fact]
    public void A_repeating_call_cancelled_from_inside_stops_catching_up()
    {
        var t = new SceneObject("t").Add<Stopper>();
        t.CallRepeating(nameof(Stopper.Tick), 0f, 0.01f);
        // About ten periods fit in this one frame, so a catch-up loop that ignored the cancel
        // would go well past three.
        Step(0.1f);
        Assert.Equal(3, t.ticks);
    }

    sealed class Stopper : Behaviour
    {
        public int ticks;
        public void Tick()
        {
            if (++ticks == 3) CancelCall(nameof(Tick));
        }
    }

    [Theory]
    [InlineData(0.3f, 0.1f, 3)]
    [InlineData(0.7f, 0.1f, 7)]
    [InlineData(1f, 0.2f, 5)]
    [InlineData(0.5f, 1f / 60f, 30)]
    public void A_wait_ends_in_the_frame_that_reaches_it_despite_float_frames(float seconds, float frame, int frames)
    {
        var log = new List<int>();
        var t = new SceneObject("t").Add<Ticker>();
        t.StartRoutine(After(seconds, log));
        // Runs one frame past the expected one, so a wait that ends late is reported with its
        // frame number.
        for (int i = 1; i <= frames + 1; i++)
        {
            Step(frame);
            if (log.Count == 0) continue;
            Assert.Equal(frames, i);
            return;
        }
        Assert.Fail("the wait never ended");

        IEnumerator After(float s, List<int> l)
        {
            yield return Wait.Seconds(s);
            l.Add(1);
        }
    }
}
