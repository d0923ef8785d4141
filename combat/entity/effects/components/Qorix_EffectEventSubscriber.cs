using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// Turns the effect events of a state manager (its own, or the one on this object) into editor-bound events: each
/// entry whose effect name equals the effect's name exactly is raised, in list order, on activation or on removal.
/// </summary>
public sealed class Qorix_EffectEventSubscriber : Behaviour
{
    /// <summary>One editor-bound event raised for effects of one name.</summary>
    [Serializable]
    public sealed class CustomEffectEvent
    {
        public string effectName = "";
        public BoundEvent boundEvent = new();
    }

    public List<CustomEffectEvent> customEffectEvents = new();
    public List<CustomEffectEvent> customEffectRemovalEvents = new();
    public Qorix_StateManager? playerStateManager;
    [NonSerialized] public Transform? meTransform;
    [NonSerialized] Qorix_StateManager? _subscribed;

    protected override void OnEnabled()
    {
        meTransform = Transform;
        if (playerStateManager is null || !playerStateManager) playerStateManager = Object.Get<Qorix_StateManager>();
        if (playerStateManager is null)
        {
            Log.Warning($"Effect event subscriber on '{Name}' has no state manager to listen to; it raises nothing");
            return;
        }
        _subscribed = playerStateManager;
        _subscribed.onEffectActivation += EffectListener;
        _subscribed.onEffectDeActivation += EffectRemovalListener;
    }

    protected override void OnDisabled()
    {
        if (_subscribed is null) return;
        _subscribed.onEffectActivation -= EffectListener;
        _subscribed.onEffectDeActivation -= EffectRemovalListener;
        _subscribed = null;
    }

    public void EffectListener(Effect effect, Qorix_IEntity Target, Qorix_IEntity? Originator) => RaiseMatching(customEffectEvents, effect);

    public void EffectRemovalListener(Effect effect, Qorix_IEntity Target, Qorix_IEntity? Originator) => RaiseMatching(customEffectRemovalEvents, effect);

    static void RaiseMatching(List<CustomEffectEvent> events, Effect effect)
    {
        if (effect is null) return;
        for (int i = 0; i < events.Count; i++)
        {
            if (events[i] is { } e && string.Equals(e.effectName, effect.effectName, StringComparison.Ordinal)) e.boundEvent.Invoke();
        }
    }
}
