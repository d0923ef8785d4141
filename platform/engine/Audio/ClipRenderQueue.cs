namespace Dorsk.Engine;

/// <summary>Samples made on a worker, already repaired: <see cref="Repaired"/> of them were not finite and are now silence.</summary>
internal readonly record struct MadeClip(ClipSamples Samples, int Repaired);

/// <summary>
/// Makes clips on a few worker threads, so rendering never holds up a frame and never takes every core. Clips
/// someone waits for go first, on up to all the workers; warm-ups fill the idle time on one worker only, so they
/// never crowd the game. A job runs once, however often it is asked for.
/// </summary>
internal sealed class ClipRenderQueue
{
    internal sealed class Job(string name, Func<ClipSamples> make)
    {
        public readonly string Name = name;
        public readonly Func<ClipSamples> Make = make;
        public readonly TaskCompletionSource<MadeClip> Done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public bool Started;
        public bool Urgent;
    }

    readonly object _gate = new();
    readonly Queue<Job> _urgent = new();
    readonly Queue<Job> _idle = new();
    readonly int _workers;
    int _running;
    int _warming;

    public ClipRenderQueue(int workers) => _workers = Math.Max(1, workers);

    /// <summary>Workers for a machine: a third of its cores, one to three.</summary>
    public static int WorkersFor(int cores) => Math.Clamp(cores / 3, 1, 3);

    public Job Add(string name, Func<ClipSamples> make, bool urgent)
    {
        var job = new Job(name, make) { Urgent = urgent };
        lock (_gate)
        {
            (urgent ? _urgent : _idle).Enqueue(job);
            StartWorkerIfIdle();
        }
        return job;
    }

    /// <summary>Moves a waiting warm-up ahead of the others: someone needs it now.</summary>
    public void Hurry(Job job)
    {
        lock (_gate)
        {
            if (job.Started || job.Urgent) return;
            job.Urgent = true;
            _urgent.Enqueue(job);
            StartWorkerIfIdle();
        }
    }

    void StartWorkerIfIdle()
    {
        if (_running >= _workers) return;
        _running++;
        // Threads of their own: a busy thread pool must not hold back a clip someone waits to hear.
        Task.Factory.StartNew(Drain, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    void Drain()
    {
        while (true)
        {
            Job? job = null;
            bool warming = false;
            lock (_gate)
            {
                while (job is null && (_urgent.Count > 0 || (_idle.Count > 0 && _warming == 0)))
                {
                    var next = _urgent.Count > 0 ? _urgent.Dequeue() : _idle.Dequeue();
                    // A hurried job sits in both queues; whichever turn comes first runs it.
                    if (next.Started) continue;
                    next.Started = true;
                    warming = !next.Urgent;
                    if (warming) _warming++;
                    job = next;
                }
                if (job is null)
                {
                    _running--;
                    return;
                }
            }
            Run(job);
            if (warming)
            {
                lock (_gate) _warming--;
            }
        }
    }

    static void Run(Job job)
    {
        try
        {
            // Checked here, on the worker: a long clip's samples are not walked again on the main thread.
            var made = job.Make();
            job.Done.SetResult(new MadeClip(made, AudioClip.Repair(made.Samples)));
        }
        catch (Exception e)
        {
            job.Done.SetException(e);
        }
    }
}
