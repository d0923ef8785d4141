namespace Dorsk.Engine;

/// <summary>What a bound call passes to its operation.</summary>
public enum BoundArgument
{
    None,
    Int,
    Float,
    Text,
    Bool,
    Object,
    /// <summary>The value the event is raised with (typed events only).</summary>
    Dynamic,
}

/// <summary>One wired call: an operation of a target object or component by name, with an optional fixed argument.</summary>
public sealed class BoundCall
{
    public EngineObject? target;
    public string method = "";
    public BoundArgument argument;
    public int intArgument;
    public float floatArgument;
    public string textArgument = "";
    public bool boolArgument;
    public EngineObject? objectArgument;

    public BoundCall() { }

    public BoundCall(EngineObject target, string method, BoundArgument argument = BoundArgument.None)
    {
        this.target = target;
        this.method = method;
        this.argument = argument;
    }

    internal void Invoke(object? dynamicValue)
    {
        if (!EngineObject.Exists(target) || string.IsNullOrEmpty(method)) return;
        object? arg = argument switch
        {
            BoundArgument.Int => intArgument,
            BoundArgument.Float => floatArgument,
            BoundArgument.Text => textArgument,
            BoundArgument.Bool => boolArgument,
            BoundArgument.Object => objectArgument,
            BoundArgument.Dynamic => dynamicValue,
            _ => null,
        };
        var type = target.GetType();
        if (argument == BoundArgument.None)
        {
            var call = MethodTable.FindCallable(type, method);
            if (call is null) Missing();
            else call(target);
            return;
        }
        var argType = arg?.GetType();
        var withArg = MethodTable.FindWithArgument(type, method, argType);
        if (withArg is null) Missing();
        else withArg(target, arg);
    }

    void Missing() => Log.Error($"Bound call: {target!.GetType().Name} '{target.Name}' has no public operation {method} of its own to call; refused");
}

/// <summary>
/// An event wired by the scene builder: a list of bound calls run in order, plus listeners added by code.
/// An empty event does nothing. Raising works over a snapshot, so a listener may remove itself.
/// </summary>
public class BoundEvent
{
    public List<BoundCall> calls = new();

    [NonSerialized] Action? _listeners;

    public void AddListener(Action listener) => _listeners += listener;

    public void RemoveListener(Action listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    /// <summary>Wires an operation by name on a target.</summary>
    public BoundCall Bind(EngineObject target, string method)
    {
        var c = new BoundCall(target, method);
        calls.Add(c);
        return c;
    }

    public int CallCount => calls.Count;

    public void Invoke()
    {
        foreach (var c in calls.ToArray()) SafeInvoke(c, null);
        var l = _listeners;
        if (l is not null) SafeRun(l);
    }

    internal static void SafeInvoke(BoundCall c, object? arg)
    {
        try
        {
            c.Invoke(arg);
        }
        catch (Exception e)
        {
            Log.Error($"Bound call {c.method} failed: {e.GetType().Name}: {e.Message}");
        }
    }

    static void SafeRun(Action listeners)
    {
        foreach (var d in listeners.GetInvocationList())
        {
            try
            {
                ((Action)d)();
            }
            catch (Exception e)
            {
                Log.Error($"Event listener failed: {e.GetType().Name}: {e.Message}");
            }
        }
    }
}

/// <summary>A bound event raised with a value; calls marked <see cref="BoundArgument.Dynamic"/> receive it.</summary>
public class BoundEvent<T>
{
    public List<BoundCall> calls = new();

    [NonSerialized] Action<T>? _listeners;

    public void AddListener(Action<T> listener) => _listeners += listener;

    public void RemoveListener(Action<T> listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    public BoundCall Bind(EngineObject target, string method, BoundArgument argument = BoundArgument.Dynamic)
    {
        var c = new BoundCall(target, method, argument);
        calls.Add(c);
        return c;
    }

    public void Invoke(T value)
    {
        foreach (var c in calls.ToArray()) BoundEvent.SafeInvoke(c, value);
        var l = _listeners;
        if (l is null) return;
        foreach (var d in l.GetInvocationList())
        {
            try
            {
                ((Action<T>)d)(value);
            }
            catch (Exception e)
            {
                Log.Error($"Event listener failed: {e.GetType().Name}: {e.Message}");
            }
        }
    }
}
