using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>
/// The level mode's coin bank, mirrored in "TotalCoinsEarned". One bank lives for the whole session: the first one
/// created survives scene loads, and a later one removes its own object.
/// </summary>
public sealed class StoreScriptHandler : Behaviour
{
    public static StoreScriptHandler? storeScript
    {
        get => ShellState.CurrentOrNull?.Bank is { } bank && EngineObject.Exists(bank) ? bank : null;
        private set
        {
            if (ShellState.CurrentOrNull is { } shell) shell.Bank = value;
        }
    }

    public int totalEarnedCoins;
    /// <summary>Coins paid for each level.</summary>
    public List<int> rewardPerLevels = new();
    /// <summary>The price of each hero of the level mode.</summary>
    public List<int> costOfProduct = new();

    protected override void OnCreate()
    {
        if (storeScript is null)
        {
            storeScript = this;
            Object.KeepAcrossLoads();
            return;
        }
        EngineObject.Destroy(Object);
    }

    protected override void OnDestroyed()
    {
        if (ShellState.CurrentOrNull is { } shell && ReferenceEquals(shell.Bank, this)) shell.Bank = null;
    }

    public int getTotalEarnedCoins()
    {
        totalEarnedCoins = GameSettings.TotalCoinsEarned.Read();
        return totalEarnedCoins;
    }

    public void setTotalEarnedCoins(int value)
    {
        totalEarnedCoins = value;
        GameSettings.TotalCoinsEarned.Write(value);
    }

    /// <summary>The coins level <paramref name="index"/> pays; 0, with a log line, for a level without a reward.</summary>
    public int getRewardOfLevel(int index)
    {
        if (index >= 0 && index < rewardPerLevels.Count) return rewardPerLevels[index];
        Log.Warning($"StoreScriptHandler: no reward for level {index}; it pays nothing");
        return 0;
    }

    /// <summary>On the first visit ever ("FirstTimeComing_1" is 0) the bank starts at <paramref name="amount"/>; the visit is stored.</summary>
    public void firstTimeComing(int amount)
    {
        if (GameSettings.FirstTimeComing.Read() != 0) return;
        setTotalEarnedCoins(amount);
        GameSettings.FirstTimeComing.Write(1);
    }

    /// <summary>The price of the hero at <paramref name="index"/>; -1 (no such hero) for an index without a price.</summary>
    public int returnCostOfProduct(int index)
    {
        if (index >= 0 && index < costOfProduct.Count) return costOfProduct[index];
        Log.Warning($"StoreScriptHandler: no price for hero {index}; it cannot be bought");
        return -1;
    }

    /// <summary>Pays the hero's price from the bank when the bank holds at least that much; false otherwise.</summary>
    public bool buyCurrentProduct(int index)
    {
        int cost = returnCostOfProduct(index);
        if (cost < 0) return false;
        int bank = getTotalEarnedCoins();
        if (bank < cost) return false;
        setTotalEarnedCoins(bank - cost);
        return true;
    }
}
