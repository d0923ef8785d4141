using Dorsk.Engine;

/// <summary>The player's coin balance in the store.</summary>
public static class ShellCoins
{
    const string Key = "coins";

    public static int Read() => Store.GetInt(Key, 0);

    /// <summary>Adds <paramref name="amount"/> (never past the largest balance) and answers the new balance.</summary>
    public static int Add(int amount)
    {
        long total = (long)Read() + amount;
        int balance = (int)Math.Clamp(total, int.MinValue, int.MaxValue);
        Store.SetInt(Key, balance);
        return balance;
    }
}
