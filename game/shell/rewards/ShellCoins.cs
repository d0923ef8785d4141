using Dorsk.Game.Shell;

/// <summary>Payments into the player's coin balance ("coins").</summary>
public static class ShellCoins
{
    public static int Read() => GameSettings.Coins.Read();

    /// <summary>Adds <paramref name="amount"/> (never past the largest balance) and answers the new balance.</summary>
    public static int Add(int amount)
    {
        long total = (long)Read() + amount;
        int balance = (int)Math.Clamp(total, int.MinValue, int.MaxValue);
        GameSettings.Coins.Write(balance);
        return balance;
    }
}
