using Dorsk.Engine;

namespace Dorsk.Game.Heroes;

/// <summary>
/// The statics of the hero's components, kept per runtime so two runtimes (two tests on two threads) never share a
/// power handler, a lock-on or a selection screen.
/// </summary>
public sealed class HeroStatics : IEngineModule
{
    HeroStatics() { }

    public static HeroStatics Current => Runtime.Current.GetOrAddModule(static _ => new HeroStatics());

    public PowersHandler? Powers;

    public PlayerPowerUps? PowerUps;

    public SuperPowerInventory? Inventory;

    public CharacterSelectorScript? Selector;

    /// <summary>The selection screen's browse counter; reset each time the screen opens.</summary>
    public int PlayerCount;

    /// <summary>How often the end-of-level character offer has been shown in this run.</summary>
    public int CharacterOfferShown;

    public void Shutdown(Runtime rt)
    {
        Powers = null;
        PowerUps = null;
        Inventory = null;
        Selector = null;
        PlayerCount = 0;
        CharacterOfferShown = 0;
    }
}
