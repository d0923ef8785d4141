namespace Dorsk.Engine;

internal interface IPhaseCall
{
    static abstract string Name { get; }
    static abstract void Call(Behaviour b);
}

internal struct UpdateCall : IPhaseCall
{
    public static string Name => "OnUpdate";
    public static void Call(Behaviour b) => b.InvokeUpdate();
}

internal struct FixedStepCall : IPhaseCall
{
    public static string Name => "OnFixedStep";
    public static void Call(Behaviour b) => b.InvokeFixedStep();
}

internal struct LateUpdateCall : IPhaseCall
{
    public static string Name => "OnLateUpdate";
    public static void Call(Behaviour b) => b.InvokeLateUpdate();
}

/// <summary>Behaviours of one phase in creation order. Destroyed entries are compacted away at the end of a frame.</summary>
internal sealed class BehaviourList
{
    Behaviour[] _items = new Behaviour[64];
    int _count;

    public int Count => _count;

    public void Add(Behaviour b)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        _items[_count++] = b;
    }

    /// <summary>Calls the phase on every ticking behaviour present when the run began. One failing handler is logged and the rest still run.</summary>
    public void Run<TCall>(Runtime rt) where TCall : struct, IPhaseCall
    {
        var items = _items;
        int count = _count;
        int next = 0;
        while (next < count)
        {
            try
            {
                RunFrom<TCall>(items, count, ref next);
            }
            catch (Exception e)
            {
                rt.ReportException(items[next], TCall.Name, e);
                next++;
            }
        }
    }

    // Kept free of exception handling so the hot loop compiles tight; the caller resumes after a failure.
    static void RunFrom<TCall>(Behaviour[] items, int count, ref int next) where TCall : struct, IPhaseCall
    {
        int i = next;
        for (; i < count; i++)
        {
            var b = items[i];
            if (!b._ticks) continue;
            next = i;
            TCall.Call(b);
        }
        next = i;
    }

    public void Compact()
    {
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var b = _items[r];
            if (!b._destroyed) _items[w++] = b;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
    }
}
