using System.Globalization;
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Kits;

/// <summary>
/// The level mode's hero store: the shown hero offers its select button when it is unlocked ("UnlockedPlayer" and
/// its index holds 1), otherwise its buy button with the price from the coin bank. The first hero is always unlocked.
/// </summary>
public sealed class SelectionStoreHandler : Behaviour
{
    /// <summary>The hero shown now.</summary>
    public int currentIndex;
    public SceneObject? selectButton;
    public SceneObject? buyButton;
    public Text? costText;
    /// <summary>Shown when the bank cannot pay the shown hero.</summary>
    public SceneObject? notEnoughObject;
    /// <summary>The scene selecting a hero goes on to.</summary>
    public string nextScene = "";

    protected override void OnStart()
    {
        var first = GameSettings.UnlockedPlayer[0];
        if (first.Read() == 0) first.Write(1);
        checkUnlockedState();
    }

    /// <summary>Shows the select or the buy button of the shown hero.</summary>
    public void checkUnlockedState()
    {
        bool unlocked = GameSettings.UnlockedPlayer[currentIndex].Read() == 1;
        selectButton?.SetActive(unlocked);
        buyButton?.SetActive(!unlocked);
        if (unlocked || !costText) return;
        int cost = StoreScriptHandler.storeScript is { } bank ? bank.returnCostOfProduct(currentIndex) : -1;
        costText!.Content = cost >= 0 ? cost.ToString(CultureInfo.InvariantCulture) : "";
    }

    /// <summary>Buys the shown hero from the bank, or shows that the bank cannot pay.</summary>
    public void buyProduct()
    {
        var bank = StoreScriptHandler.storeScript;
        if (bank is null) Log.Warning("SelectionStoreHandler: no coin bank in this session; the hero cannot be bought");
        if (bank is not null && bank.buyCurrentProduct(currentIndex))
        {
            GameSettings.UnlockedPlayer[currentIndex].Write(1);
            checkUnlockedState();
            return;
        }
        notEnoughObject?.SetActive(true);
    }

    /// <summary>Keeps the shown hero for the level mode and goes on to the next scene.</summary>
    public void selectedPlayer()
    {
        GameSettings.CurrentSelectedPlayer.Write(currentIndex);
        if (nextScene.Length > 0) SceneLoader.Current.LoadScenePlain(nextScene);
    }
}
