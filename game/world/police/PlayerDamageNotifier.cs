using Dorsk.Engine;
using QorixToolkit;

/// <summary>
/// On the hero: every direct hit its combat state reports (the helicopter's gun) is passed on to
/// <see cref="OnPlayerDamage"/>, which the wanted level listens to so that a hero under fire cannot shake the police off.
/// </summary>
public sealed class PlayerDamageNotifier : Behaviour
{
    public const string PlayerTag = "Player";

    public delegate void mEvent();

    public event mEvent? OnPlayerDamage;

    Qorix_StateManager? _state;

    /// <summary>The hero's notifier, set as it is created.</summary>
    public static PlayerDamageNotifier? instance => PoliceStatics.Current.Damage;

    protected override void OnCreate() => PoliceStatics.Current.Damage = this;

    protected override void OnStart()
    {
        if (!Object.CompareTag(PlayerTag)) return;
        _state = Get<Qorix_StateManager>();
        if (_state is not null) _state.onTakeDamage += DamageRecieved;
    }

    protected override void OnDestroyed()
    {
        if (_state is not null) _state.onTakeDamage -= DamageRecieved;
        if (PoliceStatics.Current.Damage == this) PoliceStatics.Current.Damage = null;
    }

    public void DamageRecieved() => OnPlayerDamage?.Invoke();
}
