/*
 * Holds the open world's phone quests as fixed data, each entry pairing the text a caller shows
 * with the coins it pays and the arena level fought for it.
 */
using E = EnemyDeath.EnemyType;

/// <summary>One phone quest: the caller's text and the street fight it leads to.</summary>
public sealed record PhoneQuestInfo(string Text, float RewardCoins, ArenaLevel Fight);

/// <summary>The phone quests of the open world.</summary>
public static class PhoneQuestCatalogue
{
    /// <summary>
    /// The last argument groups the enemies: the second quest has two groups of two, the others one
    /// group of three. The first text promises three thugs, so change it together with its list.
    /// </summary>
    public static readonly PhoneQuestInfo[] All =
    [
        new("Robbery at the corner store! Three thugs are emptying the till. Get there fast.", 1500f,
            new("Stop the robbers before they get away!", "PhoneRobbery", 60, false, 0, 0, [[E.Mob_H2H_Enemy, E.Mob_H2H_Enemy, E.Mafia_Base_Enemy]])),
        new("A gang is shaking down the crossing. The shopkeepers need you now.", 1500f,
            new("Break up the gang at the crossing!", "PhoneGang", 60, false, 0, 0, [[E.Mafia_Base_Enemy, E.Mafia_Gun_Enemy], [E.Jester_Enemy, E.Mob_H2H_Enemy]])),
        new("Someone in a jester's mask is terrorising the street. Bring him down.", 1500f,
            new("Defeat the masked troublemakers!", "PhoneJester", 70, false, 0, 0, [[E.Jester_Enemy, E.Illusionist_Enemy, E.Mob_H2H_Enemy]])),
    ];
}
