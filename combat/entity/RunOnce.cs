namespace QorixToolkit;

/// <summary>
/// Runs a set-up once per process, however many threads ask at the same time: every caller returns only after it
/// has finished, so none can use what it sets up before it exists. A set-up that throws is tried again by the next caller.
/// </summary>
internal sealed class RunOnce(Action setUp)
{
    readonly object _lock = new();
    volatile bool _done;

    public void Ensure()
    {
        if (_done) return;
        lock (_lock)
        {
            if (_done) return;
            // Marked done only once it has run: a caller that finds the mark may use what it made.
            setUp();
            _done = true;
        }
    }
}
