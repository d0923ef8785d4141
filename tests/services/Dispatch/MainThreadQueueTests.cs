/*
 * Checks the queue that carries callbacks to the main thread, and the tasks whose continuations go
 * through it. Callbacks are posted with a delay and a name, then frames are stepped by hand, so
 * the frame on which each one runs can be compared exactly. The second class posts from worker
 * threads and drains the queue from the test's own thread, which acts as the main one.
 */
namespace Dorsk.Services.Tests.Dispatch;

public class MainThreadQueueTests : ServiceTest
{
    MainThreadQueue Queue => MainThreadQueue.Of(Host.Runtime);

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Even_without_a_delay_a_callback_waits_for_the_next_frame(float delay)
    {
        // No real frame has the number -1, so it marks a callback that has not run.
        int ranOnFrame = -1;
        Step();
        Queue.Post(() => ranOnFrame = FrameCount, delay, "probe");
        Assert.Equal(-1, ranOnFrame);
        int posted = FrameCount;

        Step();

        Assert.Equal(posted + 1, ranOnFrame);
    }

    [Fact]
    public void A_callback_waits_its_delay_in_real_time_even_while_the_game_is_paused()
    {
        // With a time scale of zero game time stands still, so only a delay measured in real time
        // can run out.
        Host.Clock.TimeScale = 0f;
        bool ran = false;
        Queue.Post(() => ran = true, 0.5f, "probe");

        // Stops one frame short of the delay; the single step after it must reach 0.5 seconds and
        // run the callback.
        Run(0.5f - Frame);
        Assert.False(ran);
        Step();
        Assert.True(ran);
    }

    [Fact]
    public void A_callback_posted_by_a_callback_runs_on_a_later_frame_and_order_is_kept()
    {
        var order = new List<string>();
        // On frame 1 "first" runs and posts "inner", then "second" runs. "inner" waits for frame 2
        // although its delay is zero, so a callback that posts itself again can't hold up a frame.
        Queue.Post(() =>
        {
            order.Add($"first {FrameCount}");
            Queue.Post(() => order.Add($"inner {FrameCount}"), 0f, "inner");
        }, 0f, "first");
        Queue.Post(() => order.Add($"second {FrameCount}"), 0f, "second");

        Step();
        Step();

        Assert.Equal(["first 1", "second 1", "inner 2"], order);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_still_run()
    {
        bool ran = false;
        // The failing callback is posted first, so the good one runs only if the exception is
        // caught for each callback.
        Queue.Post(() => throw new InvalidOperationException("boom"), 0f, "bad one");
        Queue.Post(() => ran = true, 0f, "good one");

        Step();

        Assert.True(ran);
        Assert.Contains("Service callback 'bad one' failed: InvalidOperationException: boom", LogLines.Errors);
    }

    [Fact]
    public void A_task_continuation_runs_on_a_frame_after_the_end_whether_added_before_or_after_it()
    {
        // The task is given the queue so that ending it posts the continuations instead of running
        // them inside Complete; seen is therefore still empty before the step.
        var task = new ServiceTask<int>(Queue);
        var seen = new List<string>();
        task.ContinueOnMainThread(t => seen.Add($"before {t.State} {FrameCount}"));
        task.Complete(7);
        task.ContinueOnMainThread(t => seen.Add($"after {t.State} {FrameCount}"));
        // Complete came first, so the state, the result 7 and the null error must survive this
        // call.
        task.End(ServiceTaskState.Faulted, "ignored: a task ends once");
        Assert.Empty(seen);

        Step();

        Assert.Equal(["before Completed 1", "after Completed 1"], seen);
        Assert.Equal(7, task.Result);
        Assert.Null(task.Error);
    }
}

public class MainThreadQueueThreadTests : ServiceTest
{
    [Fact]
    public void Callbacks_posted_from_other_threads_all_run_on_the_main_thread()
    {
        var queue = MainThreadQueue.Of(Host.Runtime);
        int mainThread = Environment.CurrentManagedThreadId;
        var ranOn = new System.Collections.Concurrent.ConcurrentBag<int>();

        // Parallel.For returns only when its 200 posts are done, so the one step below finds them
        // all in the queue.
        Parallel.For(0, 200, _ => queue.Post(() => ranOn.Add(Environment.CurrentManagedThreadId), 0f, "from a worker"));
        Step();

        Assert.Equal(200, ranOn.Count);
        Assert.All(ranOn, id => Assert.Equal(mainThread, id));
        Assert.Equal(0, queue.PendingCount);
    }
}
