using System.Globalization;
using Dorsk.Engine;

public sealed partial class GameLoader
{
    /// <summary>Pays a claimed crate: "crate1" 100, "crate2" 200, "crate3" 300 coins; any other name pays nothing.</summary>
    public void AddRewardCrates(string crateName)
    {
        Log.Info("---Item Won:" + crateName);
        if (!CrateTuning.Default.Coins.TryGetValue(crateName ?? "", out int coins)) return;
        int total = ShellCoins.Add(coins);
        if (totalCashComplete) totalCashComplete!.Content = total.ToString(CultureInfo.InvariantCulture);
    }
}
