namespace QorixToolkit;

/// <summary>
/// The vocabulary of effect actions: each trimmed, case-sensitive name maps to the entity operation it calls and,
/// for the reversible ones, the operation that undoes it. Names not in the table do nothing. Built once; a lookup
/// allocates nothing. Split into files by the kind of operation.
/// </summary>
internal static partial class EffectActions
{
    internal delegate bool Step(in EffectActionCall call);

    internal readonly record struct Entry(Step Apply, Step? Reverse);

    static readonly Dictionary<string, Entry> s_table = Build();

    static Dictionary<string, Entry> Build()
    {
        var table = new Dictionary<string, Entry>(StringComparer.Ordinal);
        AddHealthAndStats(table);
        AddAbilities(table);
        AddWeapons(table);
        AddMovement(table);
        AddStateAndPresentation(table);
        return table;
    }

    /// <summary>Every name the table knows, for tests and tools.</summary>
    public static IReadOnlyCollection<string> Names => s_table.Keys;

    public static bool IsReversible(string name) => s_table.TryGetValue(name, out var e) && e.Reverse is not null;

    /// <summary>Performs the named action; false when an argument did not read (the caller ends the application).</summary>
    public static bool Apply(string name, in EffectActionCall call) => !s_table.TryGetValue(name, out var e) || e.Apply(call);

    /// <summary>Undoes the named action where it is reversible; false when an argument did not read.</summary>
    public static bool Reverse(string name, in EffectActionCall call) =>
        !s_table.TryGetValue(name, out var e) || e.Reverse is null || e.Reverse(call);

    // ---- entry shapes ----

    static bool Nothing(in EffectActionCall _) => true;

    /// <summary>An operation of the potency, undone by the same operation of the negated total.</summary>
    static Entry Numeric(Action<Qorix_IEntity, float> op)
    {
        Step step = (in EffectActionCall c) =>
        {
            op(c.Affected, c.P);
            return true;
        };
        return new Entry(step, step);
    }

    /// <summary>An operation of the potency that is not undone.</summary>
    static Entry Once(Action<Qorix_IEntity, float> op) => new((in EffectActionCall c) =>
    {
        op(c.Affected, c.P);
        return true;
    }, null);

    /// <summary>A switch read from the first text property, undone by the opposite switch.</summary>
    static Entry Toggle(Action<Qorix_IEntity, bool> op) => new(
        (in EffectActionCall c) =>
        {
            if (!c.Bool(c.M, out bool on)) return false;
            op(c.Affected, on);
            return true;
        },
        (in EffectActionCall c) =>
        {
            if (!c.Bool(c.M, out bool on)) return false;
            op(c.Affected, !on);
            return true;
        });

    /// <summary>Two argument-free operations that undo each other.</summary>
    static Entry Pair(Action<Qorix_IEntity> apply, Action<Qorix_IEntity> reverse) => new(
        (in EffectActionCall c) =>
        {
            apply(c.Affected);
            return true;
        },
        (in EffectActionCall c) =>
        {
            reverse(c.Affected);
            return true;
        });

    /// <summary>Two operations of an ability or weapon ID read from the first text property, undoing each other.</summary>
    static Entry IdPair(Action<Qorix_IEntity, int> apply, Action<Qorix_IEntity, int> reverse) => new(
        (in EffectActionCall c) =>
        {
            if (!c.Int(c.M, out int id)) return false;
            apply(c.Affected, id);
            return true;
        },
        (in EffectActionCall c) =>
        {
            if (!c.Int(c.M, out int id)) return false;
            reverse(c.Affected, id);
            return true;
        });

    /// <summary>Two operations of a name held in the first text property, undoing each other.</summary>
    static Entry NamePair(Action<Qorix_IEntity, string> apply, Action<Qorix_IEntity, string>? reverse) => new(
        (in EffectActionCall c) =>
        {
            apply(c.Affected, c.M);
            return true;
        },
        reverse is null ? null : (in EffectActionCall c) =>
        {
            reverse(c.Affected, c.M);
            return true;
        });

    /// <summary>An action that is not undone.</summary>
    static Entry Act(Step apply) => new(apply, null);

    // ---- argument readers: each reads the text properties an action takes, and refuses the step when one does not read ----

    internal delegate void BoolOp(in EffectActionCall call, bool value);

    internal delegate void IntOp(in EffectActionCall call, int value);

    internal delegate void FloatsOp(in EffectActionCall call, float m, float a);

    internal delegate void IntBoolOp(in EffectActionCall call, int m, bool a);

    internal delegate void BoolIntOp(in EffectActionCall call, bool m, int a);

    /// <summary>Not undone: true/false in the first text property.</summary>
    static Entry OnBool(BoolOp op) => Act((in EffectActionCall c) =>
    {
        if (!c.Bool(c.M, out bool v)) return false;
        op(c, v);
        return true;
    });

    /// <summary>Not undone: true/false in the second text property.</summary>
    static Entry OnAltBool(BoolOp op) => Act((in EffectActionCall c) =>
    {
        if (!c.Bool(c.A, out bool v)) return false;
        op(c, v);
        return true;
    });

    /// <summary>Not undone: a whole number in the first text property.</summary>
    static Entry OnInt(IntOp op) => Act((in EffectActionCall c) =>
    {
        if (!c.Int(c.M, out int v)) return false;
        op(c, v);
        return true;
    });

    /// <summary>Not undone: a number in each text property.</summary>
    static Entry OnFloats(FloatsOp op) => Act((in EffectActionCall c) =>
    {
        if (!c.Float(c.M, out float m) || !c.Float(c.A, out float a)) return false;
        op(c, m, a);
        return true;
    });

    /// <summary>Not undone: a number in the first text property (the second is not read).</summary>
    static Entry OnFloat(FloatsOp op) => Act((in EffectActionCall c) =>
    {
        if (!c.Float(c.M, out float m)) return false;
        op(c, m, 0f);
        return true;
    });

    /// <summary>A whole number in the first text property and true/false in the second.</summary>
    static Step IntBool(IntBoolOp op) => (in EffectActionCall c) =>
    {
        if (!c.Int(c.M, out int m) || !c.Bool(c.A, out bool a)) return false;
        op(c, m, a);
        return true;
    };

    /// <summary>Not undone: true/false in the first text property and a whole number in the second.</summary>
    static Entry OnBoolInt(BoolIntOp op) => Act((in EffectActionCall c) =>
    {
        if (!c.Bool(c.M, out bool m) || !c.Int(c.A, out int a)) return false;
        op(c, m, a);
        return true;
    });
}
