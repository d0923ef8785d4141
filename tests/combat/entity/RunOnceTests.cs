using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity;

public class RunOnceTests
{
    /// <summary>
    /// Threads released together all ask for a set-up that takes a while; each must find it finished when its call
    /// returns, and it must have run once.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    [InlineData(32)]
    public void Every_caller_returns_after_the_one_set_up_has_finished(int threads)
    {
        for (int round = 0; round < 5; round++)
        {
            int runs = 0, finished = 0, early = 0;
            var once = new RunOnce(() =>
            {
                Interlocked.Increment(ref runs);
                Thread.Sleep(20);
                Volatile.Write(ref finished, 1);
            });
            using var start = new Barrier(threads);
            var workers = Enumerable.Range(0, threads).Select(_ => new Thread(() =>
            {
                start.SignalAndWait();
                once.Ensure();
                if (Volatile.Read(ref finished) == 0) Interlocked.Increment(ref early);
            })).ToList();
            workers.ForEach(t => t.Start());
            workers.ForEach(t => t.Join());
            Assert.Equal(1, runs);
            Assert.Equal(0, early);
        }
    }
}
