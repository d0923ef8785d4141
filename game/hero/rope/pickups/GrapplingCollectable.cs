using Dorsk.Engine;

namespace com.tarvel.games;

/// <summary>
/// A pick-up of ropes or hooks: a trigger that keeps the action of the last "Player" object that entered it, and a
/// collect operation (bound to whatever collects it) that adds <see cref="amount"/> while the count stays within its
/// maximum and then removes the pick-up. Collected before any player entered, it does nothing.
/// </summary>
public abstract class GrapplingCollectable<TAction> : Behaviour, ITriggerReceiver where TAction : class
{
    public int amount = 1;
    public BoundEvent onCollected = new();
    public BoundEvent onReachedMaxAmount = new();

    protected TAction? action;

    /// <summary>The action kept from the last player that entered, or none.</summary>
    public TAction? Keeper => action is EngineObject o && !EngineObject.Exists(o) ? null : action;

    void ITriggerReceiver.OnTriggerEntered(PhysicsShape other)
    {
        var o = other.AttachedBody?.Object ?? other.Object;
        if (!o.CompareTag("Player") && !other.Object.CompareTag("Player")) return;
        var found = Find(o) ?? Find(other.Object);
        if (found is not null) action = found;
    }

    /// <summary>The action on the object that entered.</summary>
    protected abstract TAction? Find(SceneObject entered);

    protected abstract int Count(TAction action);

    protected abstract int Max(TAction action);

    protected abstract void Add(TAction action, int value);

    /// <summary>Adds the pick-up's amount when it fits under the maximum (and goes), or tells that the count is full.</summary>
    protected void Collect()
    {
        if (Keeper is not { } a) return;
        if (Count(a) + amount <= Max(a))
        {
            Add(a, amount);
            onCollected.Invoke();
            EngineObject.Destroy(Object);
        }
        else onReachedMaxAmount.Invoke();
    }
}

/// <summary>Ropes to pick up.</summary>
public class rxGrapplingRopeCollectable : GrapplingCollectable<rxGrapplingRope>
{
    protected override rxGrapplingRope? Find(SceneObject entered) => entered.GetInChildren<rxGrapplingRope>();

    protected override int Count(rxGrapplingRope rope) => rope.ropeAmount;

    protected override int Max(rxGrapplingRope rope) => rope.ropeMaxAmount;

    protected override void Add(rxGrapplingRope rope, int value) => rope.SetAmount(value);

    public void CollectGrapplingRope() => Collect();
}

/// <summary>Hooks to pick up.</summary>
public class rxGrapplingHookCollectable : GrapplingCollectable<rxGrapplingHook>
{
    protected override rxGrapplingHook? Find(SceneObject entered) => entered.Get<rxGrapplingHook>();

    protected override int Count(rxGrapplingHook hook) => hook.hookAmount;

    protected override int Max(rxGrapplingHook hook) => hook.hookMaxAmount;

    protected override void Add(rxGrapplingHook hook, int value) => hook.SetAmount(value);

    public void CollectGrapplingHook() => Collect();
}
