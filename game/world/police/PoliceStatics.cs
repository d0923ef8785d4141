using Dorsk.Engine;

/// <summary>
/// The police's statics, kept per runtime so two runtimes (two tests) never share a wanted level or a hero's damage
/// notifier. A destroyed one reads as none.
/// </summary>
public sealed class PoliceStatics : IEngineModule
{
    Live<PoliceWantedLevelController> _wanted;
    Live<PlayerDamageNotifier> _damage;
    Live<PoliceSlowMotion> _slowMotion;

    PoliceStatics() { }

    public static PoliceStatics Current => Runtime.Current.GetOrAddModule(static _ => new PoliceStatics());

    internal PoliceWantedLevelController? Wanted { get => _wanted.Value; set => _wanted.Value = value; }

    internal PlayerDamageNotifier? Damage { get => _damage.Value; set => _damage.Value = value; }

    internal PoliceSlowMotion? SlowMotion { get => _slowMotion.Value; set => _slowMotion.Value = value; }
}
