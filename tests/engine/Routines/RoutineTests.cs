/*
 * Pins down how a Behaviour runs routines and calls to its methods by name, driving the engine
 * frame by frame through Step and Host.Run. Hosting is the behaviour under test; Seq, Frames and
 * local iterators are the routines it runs, and they write to logs whose order shows which step
 * ran when. The first part covers starting, nesting, waiting, stopping and failing, and the part
 * after the divider covers delayed and repeating calls. Tests of exact timing use ExactFrame and
 * compare frame counts or game times without a tolerance.
 */
using System.Collections;

namespace Dorsk.Engine.Tests.Routines;

public class RoutineTests : EngineTest
{
    sealed class Hosting : Behaviour
    {
        public readonly List<string> log = new();
        public int ticks;
        /// <summary>
        /// Kept in double and read from the precise clock so that tests can compare due times for
        /// equality.
        /// </summary>
        public readonly List<double> tickTimes = new();

        public IEnumerator Named()
        {
            log.Add("named");
            yield return null;
            log.Add("named-after");
        }

        // Found by its name, as delayed calls find their methods.
#pragma warning disable IDE0051
        void Tick()
        {
            ticks++;
            tickTimes.Add(GameTime.NowPrecise);
        }
#pragma warning restore IDE0051
    }

    static Hosting NewHost() => new SceneObject("host").Add<Hosting>();

    /// <summary>
    /// Yields each given wait in turn. Calling it with no waits passes an empty array, so it never
    /// yields and ends inside the start call.
    /// </summary>
    static IEnumerator Seq(List<string> log, params object?[]? waits)
    {
        log.Add("begin");
        // A lone null argument binds to the array itself, not to an element. It is turned into one
        // null entry here, so that Seq(log, null) waits one frame just as Seq(log, (object?)null)
        // does.
        waits ??= [null];
        for (int i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            log.Add("after" + i);
        }
        log.Add("end");
    }

    [Fact]
    public void First_step_runs_inside_the_start_call_and_a_routine_without_waits_finishes_there()
    {
        var h = NewHost();
        var r = h.StartRoutine(Seq(h.log));
        Assert.Equal(["begin", "end"], h.log);
        Assert.True(r!.IsDone);
    }

    [Fact]
    public void Nested_routine_runs_at_once_and_the_parent_continues_in_the_same_step_when_it_ends_without_waiting()
    {
        var h = NewHost();
        IEnumerator Parent()
        {
            h.log.Add("p0");
            // Has no waits, so the parent goes on to p1 without giving up the frame.
            yield return Seq(h.log);
            h.log.Add("p1");
            yield return Seq(h.log, (object?)null);
            h.log.Add("p2");
        }
        h.StartRoutine(Parent());
        Assert.Equal(["p0", "begin", "end", "p1", "begin"], h.log);
        // One step finishes the child and carries the parent on to p2; a parent resumed a frame
        // later would leave p2 out of the log.
        Step();
        Assert.Equal(["p0", "begin", "end", "p1", "begin", "after0", "end", "p2"], h.log);
    }

    // Frames of 1/64 s keep every sum exact, so a wait that ends a frame late shows.
    const float ExactFrame = 1f / 64f;

    [Theory]
    [InlineData(1f, 0.5f, 32)]     // half a second of scaled time
    [InlineData(0.5f, 0.5f, 64)]   // half speed doubles the frames
    [InlineData(2f, 0.5f, 16)]
    [InlineData(1f, 0.01f, 1)]     // shorter than a frame: the next frame
    public void Scaled_seconds_follow_the_time_scale(float scale, float seconds, int expectedFrames)
    {
        var h = NewHost();
        GameTime.Scale = scale;
        int startFrame = GameTime.FrameCount;
        // Stays at -1 if the wait never ends, which makes the difference below negative and fails
        // the test.
        int endFrame = -1;
        IEnumerator Waiting()
        {
            yield return Wait.Seconds(seconds);
            endFrame = GameTime.FrameCount;
        }
        h.StartRoutine(Waiting());
        // The ten extra frames let a late wait finish too, so that the failure shows how late it
        // was.
        Host.Run(expectedFrames + 10, ExactFrame);
        Assert.Equal(expectedFrames, endFrame - startFrame);
    }

    [Fact]
    public void At_time_scale_zero_scaled_waits_stall_but_real_waits_and_end_of_frame_go_on()
    {
        var h = NewHost();
        GameTime.Scale = 0f;
        var scaled = h.StartRoutine(Seq(new List<string>(), Wait.Seconds(0.1f)))!;
        var real = h.StartRoutine(Seq(new List<string>(), Wait.RealSeconds(0.1f)))!;
        var eof = h.StartRoutine(Seq(new List<string>(), Wait.EndOfFrame))!;
        var fixedWait = h.StartRoutine(Seq(new List<string>(), Wait.FixedStep))!;
        // Twelve frames of 1/60 s are 0.2 s of real time, twice what the real wait needs, while
        // scaled time stands still.
        Host.Run(12, 1f / 60f);
        Assert.False(scaled.IsDone);
        Assert.True(real.IsDone);
        Assert.True(eof.IsDone);
        // Fixed steps are driven by scaled time, so none comes while the scale is zero.
        Assert.False(fixedWait.IsDone);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(0.005f)]
    public void Waits_of_zero_or_shorter_than_a_frame_resume_at_the_next_frame(float seconds)
    {
        var h = NewHost();
        var r = h.StartRoutine(Seq(h.log, Wait.Seconds(seconds)))!;
        // Even a zero or negative wait gives up the frame; resuming inside the start call would
        // make the routine done here.
        Assert.False(r.IsDone);
        Step();
        Assert.True(r.IsDone);
    }

    [Fact]
    public void Slices_of_a_long_wait_do_not_drift()
    {
        // Ten slices of 0.375 s and a last one of 0.25 s end after exactly 4 s of game time, not a frame later.
        var h = NewHost();
        double ended = -1;
        int endFrame = -1;
        IEnumerator Slices()
        {
            float remaining = 4f;
            // One wait object serves every slice, so its duration has to be set before each yield.
            // All values are multiples of 1/8 and subtract without rounding.
            var slice = Wait.Seconds(0.375f);
            while (remaining > 0f)
            {
                slice.Duration = MathF.Min(remaining, 0.375f);
                yield return slice;
                remaining -= slice.Duration;
            }
            ended = GameTime.NowPrecise;
            endFrame = GameTime.FrameCount;
        }
        int startFrame = GameTime.FrameCount;
        var r = h.StartRoutine(Slices())!;
        Host.Run(300, ExactFrame);
        Assert.True(r.IsDone);
        Assert.Equal(4.0, ended);
        // A slice of 0.375 s takes 24 frames and the last one of 0.25 s takes 16, so 10 times 24
        // plus 16 gives 256. Rounding each slice up by a frame would add to this.
        Assert.Equal(256, endFrame - startFrame);
    }

    [Fact]
    public void Until_and_while_conditions_are_checked_each_frame()
    {
        var h = NewHost();
        bool open = false;
        // The two predicates are opposites, so both routines must end in the same step once open
        // turns true.
        var until = h.StartRoutine(Seq(new List<string>(), Wait.Until(() => open)))!;
        var whileClosed = h.StartRoutine(Seq(new List<string>(), Wait.While(() => !open)))!;
        Host.Run(3);
        Assert.False(until.IsDone);
        open = true;
        Step();
        Assert.True(until.IsDone);
        Assert.True(whileClosed.IsDone);
    }

    [Fact]
    public void Stop_by_handle_by_name_and_all()
    {
        var h = NewHost();
        // Two nulls are two array entries and thus two one-frame waits, which keeps these routines
        // running until they are stopped.
        var a = h.StartRoutine(Seq(new List<string>(), null, null), "A")!;
        var b = h.StartRoutine(Seq(new List<string>(), null, null), "B")!;
        var b2 = h.StartRoutine(Seq(new List<string>(), null, null), "B")!;
        var c = h.StartRoutine(Seq(new List<string>(), null, null))!;
        h.StopRoutine(a);
        h.StopRoutine(a); // harmless twice
        // Names need not be unique: this stops both b and b2 and leaves the unnamed c alone.
        h.StopRoutine("B");
        Assert.True(a.WasStopped && b.WasStopped && b2.WasStopped);
        Assert.False(c.IsDone);
        h.StopAllRoutines();
        Assert.True(c.WasStopped);
        Step();
        Assert.Equal(0, h.RunningRoutineCount);
    }

    /// <summary>
    /// Ends in the step numbered count after its start, so Frames(2) is done after two steps.
    /// </summary>
    static IEnumerator Frames(int count)
    {
        for (int i = 0; i < count; i++) yield return null;
    }

    static IEnumerator Outer(List<string> log)
    {
        log.Add("outer");
        yield return Frames(2);
        log.Add("outer-after-nested");
    }

    [Theory]
    [InlineData(3)]
    [InlineData(40)]
    [InlineData(300)]
    public void A_host_with_many_routines_ending_out_of_order_counts_and_stops_the_right_ones(int count)
    {
        var h = NewHost();
        var routines = new List<Routine>();
        // Every third routine runs long; the rest end after one to three frames, out of start order.
        for (int i = 0; i < count; i++) routines.Add(h.StartRoutine(Frames(i % 3 == 0 ? 1000 : 1 + (i * 7) % 3), i % 2 == 0 ? "even" : "odd")!);
        var nestedLog = new List<string>();
        var nested = h.StartRoutine(Outer(nestedLog))!;
        // Four steps outlast the short routines and the nested one, leaving just the long ones.
        for (int i = 0; i < 4; i++) Step();

        // Rounds count / 3 up, because index 0 is a long one: 40 routines give 14.
        int longOnes = (count + 2) / 3;
        Assert.Equal(longOnes, h.RunningRoutineCount);
        Assert.Equal(["outer", "outer-after-nested"], nestedLog);
        Assert.True(nested.IsDone && !nested.WasStopped);

        h.StopRoutine("even");
        // Even-named routines that had already ended must not be marked as stopped, so just the
        // multiples of 6 are.
        for (int i = 0; i < count; i++) Assert.Equal(i % 3 == 0 && i % 2 == 0, routines[i].WasStopped);
        // The subtracted term is the number of multiples of 6 below count, rounded up: for 40 it
        // is 7, so 14 - 7 = 7 long ones remain.
        Assert.Equal(longOnes - (count + 5) / 6, h.RunningRoutineCount);

        // Started after others have left, so the stop that follows must also reach a routine added
        // to a thinned-out set.
        var late = h.StartRoutine(Frames(1000))!;
        h.StopAllRoutines();
        Assert.All(routines, r => Assert.True(r.IsDone));
        Assert.True(late.WasStopped);
        Assert.Equal(0, h.RunningRoutineCount);
    }

    /// <summary>
    /// Calls back into its host while StartRoutine is still running the first step, before the
    /// caller has a handle. Any value of how without a case, such as "nothing", stops nothing and
    /// serves as the control.
    /// </summary>
    static IEnumerator StopsInFirstStep(Hosting h, string how, List<string> log)
    {
        log.Add("first");
        switch (how)
        {
            case "all": h.StopAllRoutines(); break;
            case "own name": h.StopRoutine("self"); break;
            case "other name": h.StopRoutine("other"); break;
            case "deactivate": h.Object.SetActive(false); break;
        }
        yield return null;
        log.Add("second");
    }

    [Theory]
    [InlineData("all", true)]
    [InlineData("own name", true)]
    [InlineData("deactivate", true)]
    [InlineData("other name", false)]
    [InlineData("nothing", false)]
    public void A_routine_stopped_inside_its_first_step_does_not_go_on(string how, bool stopped)
    {
        var h = NewHost();
        var log = new List<string>();
        var r = h.StartRoutine(StopsInFirstStep(h, how, log), "self")!;
        Step();
        Step();

        Assert.Equal(stopped, r.WasStopped);
        // The stop does not cut the running step short: code up to the next yield still runs, and
        // what follows it does not.
        Assert.Equal(stopped ? ["first"] : ["first", "second"], log);
        Assert.True(r.IsDone);
        Assert.Equal(0, h.RunningRoutineCount);
    }

    [Fact]
    public void A_routine_that_ends_in_its_first_step_is_done_at_once_and_keeps_its_name()
    {
        var h = NewHost();
        var log = new List<string>();
        // An empty collection gives Seq no waits, so it ends before StartRoutine returns, yet the
        // handle must still be usable.
        var unnamed = h.StartRoutine(Seq(log, []))!;
        var named = h.StartRoutine(Seq(log, []), "quick")!;

        Assert.True(unnamed.IsDone && named.IsDone && !named.WasStopped);
        Assert.Equal("quick", named.Name);
        Assert.Null(named.Host);
        Assert.Equal(0, h.RunningRoutineCount);
        // Stopping a finished routine changes nothing; WasStopped has to keep telling a natural
        // end from a stop.
        h.StopRoutine(named);
        Assert.False(named.WasStopped);
    }

    [Fact]
    public void Routine_started_by_method_name_carries_that_name()
    {
        var h = NewHost();
        // The method is looked up by its name and its iterator started, and that same name then
        // works for StopRoutine.
        var r = h.StartRoutine("Named")!;
        Assert.Equal("Named", r.Name);
        h.StopRoutine("Named");
        Step();
        Assert.Equal(["named"], h.log);
    }

    [Fact]
    public void Deactivating_the_host_stops_its_routines_but_disabling_it_does_not()
    {
        var h = NewHost();
        // Two waits, so the single step taken while disabled cannot finish it, and not being done
        // proves nothing by itself; the stop on deactivation is the sharper check.
        var r1 = h.StartRoutine(Seq(new List<string>(), null, null))!;
        h.Enabled = false;
        Step();
        Assert.False(r1.IsDone);
        h.Object.SetActive(false);
        Assert.True(r1.WasStopped);
        // An inactive object starts nothing and hands back null, so callers need to check the
        // result.
        Assert.Null(h.StartRoutine(Seq(new List<string>())));
        h.Object.SetActive(true);
        Step();
        // Reactivating the object does not revive routines that were stopped when it was
        // deactivated.
        Assert.True(r1.WasStopped);
    }

    [Fact]
    public void Destroying_the_host_stops_its_routines()
    {
        var h = NewHost();
        var r = h.StartRoutine(Seq(new List<string>(), null))!;
        EngineObject.Destroy(h.Object);
        // Checked without a step in between: the stop happens during the Destroy call, not at the
        // end of the frame.
        Assert.True(r.WasStopped);
    }

    [Fact]
    public void A_routine_can_wait_for_one_running_on_another_host()
    {
        var h1 = NewHost();
        var h2 = NewHost();
        var inner = h2.StartRoutine(Seq(new List<string>(), Wait.Seconds(0.1f)))!;
        IEnumerator Outer()
        {
            h1.log.Add("waiting");
            // Yielding a handle waits for a routine that is already running on h2 instead of
            // starting a second run of it.
            yield return inner;
            h1.log.Add("resumed");
        }
        h1.StartRoutine(Outer());
        Host.Run(3);
        Assert.Equal(["waiting"], h1.log);
        Host.Run(5);
        Assert.Equal(["waiting", "resumed"], h1.log);
    }

    [Fact]
    public void An_exception_ends_only_that_routine()
    {
        var h = NewHost();
        IEnumerator Bad()
        {
            yield return null;
            // Thrown after a yield, so it surfaces while the engine steps the routines and not in
            // the StartRoutine call.
            throw new InvalidOperationException("bad step");
        }
        var bad = h.StartRoutine(Bad())!;
        var good = h.StartRoutine(Seq(new List<string>(), null, null))!;
        Host.Run(3);
        Assert.True(bad.IsDone);
        // Started after the failing one and due in the same frames, so it shows that the rest of
        // the routines are still stepped.
        Assert.True(good.IsDone && !good.WasStopped);
        Assert.Contains(LogLines.Errors, e => e.Contains("bad step"));
    }

    /// <summary>
    /// Routines that nest, or wait on another routine, keep their stacks and waiter lists to themselves even as
    /// ended routines hand theirs on: one stopped halfway, one that ends, and new ones started after them all finish
    /// their own steps in their own order.
    /// </summary>
    [Fact]
    public void Nesting_and_waiting_routines_started_after_others_ended_or_were_stopped_each_keep_their_own_steps()
    {
        var h = NewHost();
        var logs = new Dictionary<string, List<string>>();
        // Goes down to depth 0 within the start call, then each level waits one frame on its way
        // out. A routine of depth d therefore needs d + 1 steps: depth 1 logs out0 in the first
        // step and out1 in the second.
        IEnumerator Deep(string name, int depth)
        {
            logs[name].Add("in" + depth);
            if (depth > 0) yield return Deep(name, depth - 1);
            yield return null;
            logs[name].Add("out" + depth);
        }
        Routine Start(string name, int depth)
        {
            // Must come before StartRoutine, because Deep writes to this log inside the start
            // call.
            logs[name] = new List<string>();
            return h.StartRoutine(Deep(name, depth))!;
        }
        var stopped = Start("stopped", 3);
        var ended = Start("ended", 1);
        var waiting = h.StartRoutine(Waiter())!;
        IEnumerator Waiter()
        {
            yield return ended;
            logs["ended"].Add("waited");
        }
        Step();
        // One step has run, so only out0 is logged and three levels are still open when the stop
        // comes.
        h.StopRoutine(stopped);
        Step();
        Step();
        Assert.True(ended.IsDone && waiting.IsDone && stopped.WasStopped);
        // Started once the earlier routines are over, so that they can take up whatever storage
        // those handed back; a leftover frame or waiter would disturb their logs.
        var later = new[] { Start("a", 2), Start("b", 4) };
        var waitingAgain = h.StartRoutine(WaiterOf(later[0]))!;
        IEnumerator WaiterOf(Routine r)
        {
            yield return r;
            logs["a"].Add("waited");
        }
        // The deepest routine needs five steps, so eight leave room for the waiter as well.
        for (int i = 0; i < 8; i++) Step();
        Assert.Equal(["in3", "in2", "in1", "in0", "out0"], logs["stopped"]);
        Assert.Equal(["in1", "in0", "out0", "out1", "waited"], logs["ended"]);
        Assert.Equal(["in2", "in1", "in0", "out0", "out1", "out2", "waited"], logs["a"]);
        Assert.Equal(["in4", "in3", "in2", "in1", "in0", "out0", "out1", "out2", "out3", "out4"], logs["b"]);
        Assert.True(waitingAgain.IsDone && later.All(static r => r.IsDone && !r.WasStopped));
    }

    [Fact]
    public void A_reused_wait_object_starts_afresh_each_yield()
    {
        var h = NewHost();
        // Eight exact frames. The same object is yielded twice, so time left over from the first
        // wait would end the second too early.
        var w = Wait.Seconds(0.125f);
        var r = h.StartRoutine(Seq(h.log, w, w))!;
        Host.Run(7, ExactFrame);
        Assert.Equal(["begin"], h.log);
        Host.Run(1, ExactFrame);
        Assert.Equal(["begin", "after0"], h.log);
        Host.Run(7, ExactFrame);
        Assert.False(r.IsDone);
        Host.Run(1, ExactFrame);
        Assert.True(r.IsDone);
    }

    // ---- calls by name ----

    [Fact]
    public void Delayed_and_repeating_calls_by_name_and_cancel()
    {
        var h = NewHost();
        // Due after eight exact frames, so seven must not fire it and the eighth must.
        h.CallLater("Tick", 0.125f);
        Host.Run(7, ExactFrame);
        Assert.Equal(0, h.ticks);
        Host.Run(1, ExactFrame);
        Assert.Equal([0.125], h.tickTimes);
        h.CallRepeating("Tick", 0f, 0.125f);
        Assert.True(h.IsCallPending("Tick"));
        // Half a second: the first call at the next frame, then on the beat of the start, not of that frame.
        Host.Run(33, ExactFrame);
        Assert.Equal([0.125, 0.140625, 0.25, 0.375, 0.5, 0.625], h.tickTimes);
        h.CancelCall("Tick");
        Assert.False(h.IsCallPending("Tick"));
        int before = h.ticks;
        Host.Run(20);
        Assert.Equal(before, h.ticks);
    }

    [Fact]
    public void Calls_scheduled_and_cancelled_over_and_over_keep_firing_right_and_allocate_nothing_once_warm()
    {
        var a = NewHost();
        var b = NewHost();
        void Cycle()
        {
            // A pooled object's pattern: schedule when launched, cancel when parked; the other host's call fires.
            a.CallRepeating("Tick", 1f, 1f);
            b.CallLater("Tick", 0f);
            Step();
            a.CancelAllCalls();
            Step();
        }
        // Warm-up: pools and lists reach their working size before anything is measured.
        for (int i = 0; i < 20; i++) Cycle();

        // Hosting's list of tick times also grows at times. Starting from 20 ticks, the second run
        // of 50 goes from 70 to 120 and fits in a capacity of 128, so at least one run is free of
        // that growth.
        long allocated = Dorsk.TestSupport.Allocations.FewestBytes(() =>
        {
            for (int i = 0; i < 50; i++) Cycle();
        });

        Assert.Equal(0, allocated);
        // Each of a's calls is due after a second but cancelled after one step, so none may fire.
        Assert.Equal(0, a.ticks);
        // One tick per cycle: 20 from the warm-up and 50 from each of four runs of the measured
        // action.
        Assert.Equal(20 + 4 * 50, b.ticks);
        Assert.False(a.IsCallPending("Tick") || b.IsCallPending("Tick"));
    }

    [Fact]
    public void A_behaviour_cancels_and_asks_about_its_own_calls_only_even_in_a_record_another_one_used_before()
    {
        var hosts = new List<Hosting>();
        for (int i = 0; i < 5; i++) hosts.Add(NewHost());
        var first = hosts[0];
        // Its one-off call fires and its record goes back to be reused by the next call scheduled anywhere.
        first.CallLater("Tick", 0f);
        Step();
        Assert.Equal(1, first.ticks);
        foreach (var h in hosts.Skip(1)) h.CallRepeating("Tick", 0f, ExactFrame);
        // Nothing of its own is pending any more. A cancel that went by a remembered record
        // without checking its owner would remove another host's call.
        first.CancelAllCalls();
        first.CancelCall("Tick");
        Assert.False(first.IsAnyCallPending());
        Assert.All(hosts.Skip(1), h => Assert.True(h.IsCallPending("Tick")));

        // Cancelled before any step, so this host must end with no ticks while the others keep
        // firing.
        hosts[1].CancelAllCalls();
        Host.Run(10, ExactFrame);
        Assert.Equal(1, first.ticks);
        Assert.Equal(0, hosts[1].ticks);
        // The period equals the frame, so ten frames hold ten beats, and the first call with its
        // zero delay can add one.
        Assert.All(hosts.Skip(2), h => Assert.InRange(h.ticks, 10, 11));
        Assert.False(hosts[1].IsCallPending("Tick"));
    }

    [Fact]
    public void Calls_fire_while_disabled_and_deactivated_stall_at_time_scale_zero_and_die_with_the_host()
    {
        var h = NewHost();
        h.Enabled = false;
        h.Object.SetActive(false);
        // Accepted on a disabled and inactive host, unlike a routine, which would not start here.
        h.CallLater("Tick", 0.05f);
        GameTime.Scale = 0f;
        // The delay counts scaled time, so these ten frames bring it no closer to firing.
        Host.Run(10);
        Assert.Equal(0, h.ticks);
        GameTime.Scale = 1f;
        Host.Run(5);
        Assert.Equal(1, h.ticks);
        h.CallLater("Tick", 0.05f);
        EngineObject.Destroy(h.Object);
        Host.Run(5);
        Assert.Equal(1, h.ticks);
    }

    [Fact]
    public void Unknown_names_and_periods_of_zero_are_logged_and_refused()
    {
        var h = NewHost();
        h.CallLater("NoSuchThing", 0f);
        h.CallRepeating("Tick", 0f, 0f);
        Host.Run(3);
        Assert.Equal(0, h.ticks);
        // One error for the unknown name and one for the zero period; both calls are refused when
        // made, and the frames above show that neither fires later.
        Assert.Equal(2, LogLines.Errors.Count());
    }
}
