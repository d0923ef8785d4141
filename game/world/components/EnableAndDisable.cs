using Dorsk.Engine;

/// <summary>Relays its object being switched on and off to bound events, saying so in the log.</summary>
public sealed class EnableAndDisable : Behaviour
{
    public BoundEvent? OnEnableEvent;
    public BoundEvent? OnDisableEvent;

    protected override void OnEnabled()
    {
        if (OnEnableEvent is null) return;
        OnEnableEvent.Invoke();
        Log.Info("GameObject Enabled");
    }

    protected override void OnDisabled()
    {
        if (OnDisableEvent is null) return;
        OnDisableEvent.Invoke();
        Log.Info("Game Object Disabled");
    }
}
