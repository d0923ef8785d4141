using Dorsk.Engine;
using QorixToolkit;

/// <summary>
/// Watches the combat health of its object every frame and reports a death to the level hub. Until extra lives
/// and the dissolve of dead objects are built, it reports only: a dead object (health at or below 0) is reported
/// with its tag in every frame it stays dead, as the hub's lose path expects.
/// </summary>
public sealed class HealthSystemManager : Behaviour
{
    /// <summary>The combat state of this object.</summary>
    public Qorix_StateManager? state;

    protected override void OnCreate()
    {
        if (!state) state = Object.Get<Qorix_StateManager>();
    }

    protected override void OnUpdate()
    {
        if (!state || GameLoader.instance is not { } level) return;
        if (state!.currentHealth <= 0f) level.CheckPlayerHealth(Object.Tag, state);
    }
}
