using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Heroes;

/// <summary>
/// The rules of the selection screen, on the store: which heroes are unlocked, what a purchase takes and leaves, what a
/// try for an ad stores, and where the chosen hero plays (heroes 2 and 3 belong to the toilet mode, where they are
/// 0 and 1 again).
/// </summary>
public static class CharacterShop
{
    /// <summary>A hero is unlocked when it is free or its flag was stored.</summary>
    public static bool IsUnlocked(Characters c) => c.price <= 0 || GameSettings.HeroUnlocked(c.id).Read() != 0;

    public static bool CanAfford(Characters c) => GameSettings.Coins.Read() >= c.price;

    /// <summary>Pays the price and stores the unlock flag and the choice; false (and nothing changed) with too few coins.</summary>
    public static bool Buy(Characters c, int index)
    {
        if (!CanAfford(c)) return false;
        GameSettings.HeroUnlocked(c.id).Write(1);
        GameSettings.SelectedPlayerChar.Write(index);
        ShellCoins.Add(-c.price);
        c.isUnlocked = true;
        return true;
    }

    /// <summary>A hero lent for one game: chosen, but its unlock flag is not stored.</summary>
    public static void Lend(int index) => GameSettings.SelectedPlayerChar.Write(index);

    /// <summary>
    /// The scene the stored choice plays in: heroes 0 and 1 the open world, every other the toilet mode (whose heroes
    /// are stored as 0 and 1 there).
    /// </summary>
    public static string SceneFor(int stored) => stored is 0 or 1 ? SceneNames.DemoPlayable : SceneNames.ToiletMode;

    /// <summary>The choice as the scene of <see cref="SceneFor"/> reads it.</summary>
    public static int StoredFor(int stored) => stored switch
    {
        2 => 0,
        3 => 1,
        _ => stored,
    };
}
