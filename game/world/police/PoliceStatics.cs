using Dorsk.Engine;

/// <summary>
/// The police's statics, kept per runtime so two runtimes (two tests) never share a wanted level or a hero's damage
/// notifier. A destroyed one reads as none.
/// </summary>
public sealed class PoliceStatics : IEngineModule
{
    PoliceWantedLevelController? _wanted;
    PlayerDamageNotifier? _damage;
    PoliceSlowMotion? _slowMotion;

    PoliceStatics() { }

    public static PoliceStatics Current => Runtime.Current.GetOrAddModule(static _ => new PoliceStatics());

    internal PoliceWantedLevelController? Wanted
    {
        get => EngineObject.Exists(_wanted) ? _wanted : null;
        set => _wanted = value;
    }

    internal PlayerDamageNotifier? Damage
    {
        get => EngineObject.Exists(_damage) ? _damage : null;
        set => _damage = value;
    }

    internal PoliceSlowMotion? SlowMotion
    {
        get => EngineObject.Exists(_slowMotion) ? _slowMotion : null;
        set => _slowMotion = value;
    }
}
