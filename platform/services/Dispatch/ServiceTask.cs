namespace Dorsk.Services;

public enum ServiceTaskState
{
    Running,
    Completed,
    Canceled,
    Faulted,
}

/// <summary>
/// The outcome of a service request that ends later: completed, cancelled or faulted. Continuations run on
/// the main thread on a frame after the task ended, also when they are added after it ended.
/// </summary>
public class ServiceTask
{
    readonly MainThreadQueue _queue;
    readonly List<Action<ServiceTask>> _continuations = new();

    internal ServiceTask(MainThreadQueue queue) => _queue = queue;

    public ServiceTaskState State { get; private set; }

    /// <summary>Ended in any way, as a finished task reads.</summary>
    public bool IsCompleted => State != ServiceTaskState.Running;

    public bool IsCompletedSuccessfully => State == ServiceTaskState.Completed;

    public bool IsCanceled => State == ServiceTaskState.Canceled;

    public bool IsFaulted => State == ServiceTaskState.Faulted;

    /// <summary>Why a faulted task failed.</summary>
    public string? Error { get; private set; }

    public void ContinueOnMainThread(Action<ServiceTask> continuation)
    {
        if (IsCompleted) _queue.Post(() => continuation(this), 0f, "task continuation");
        else _continuations.Add(continuation);
    }

    internal void End(ServiceTaskState state, string? error = null)
    {
        if (IsCompleted || state == ServiceTaskState.Running) return;
        State = state;
        Error = error;
        foreach (var c in _continuations) _queue.Post(() => c(this), 0f, "task continuation");
        _continuations.Clear();
    }
}

/// <summary>A service task with a result, read once it completed.</summary>
public sealed class ServiceTask<T> : ServiceTask
{
    internal ServiceTask(MainThreadQueue queue) : base(queue) { }

    public T? Result { get; private set; }

    internal void Complete(T result)
    {
        Result = result;
        End(ServiceTaskState.Completed);
    }
}
