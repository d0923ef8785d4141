using Dorsk.Engine;

namespace Dorsk.Game.Shell.Sound;

/// <summary>
/// The static instances of the sound managers, kept per runtime so two runtimes (two tests on two threads) never
/// share one. A destroyed manager reads as none.
/// </summary>
internal sealed class SoundInstances : IEngineModule
{
    SoundInstances() { }

    public static SoundInstances Current => Runtime.Current.GetOrAddModule(static _ => new SoundInstances());

    public SoundManager? Music;
    public MAudioManager? World;
    public global::Game.GlobalComponent.RadioManager? Radio;
}
