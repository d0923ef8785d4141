using E = EnemyDeath.EnemyType;

/// <summary>One arena level: its objective, analytics mode, coins per kill, cage or dome, countdown and waves of enemy kinds.</summary>
public sealed record ArenaLevel(string Headline, string ModeName, int ScoreGiven, bool Cage, int TimerMinutes, int TimerSeconds, E[][] Waves)
{
    public bool Timed => TimerMinutes > 0 || TimerSeconds > 0;

    public int EnemyTotal => Waves.Sum(w => w.Length);
}

/// <summary>The arena levels in play order, and how many enemies of each kind the scene's pool holds.</summary>
public static class ArenaLevels
{
    public static readonly ArenaLevel[] All =
    [
        new("Street brawlers have taken over the park. Knock out all of them!", "ParkBrawl", 50, false, 0, 0,
            [[E.Mob_H2H_Enemy, E.Mob_H2H_Enemy, E.Jester_Enemy], [E.Mob_H2H_Enemy, E.Mafia_Base_Enemy, E.Mafia_Gun_Enemy]]),
        new("The cage match: survive the glider, the illusionist and their boss!", "CageMatch", 80, true, 3, 0,
            [[E.Glider_Enemy, E.Illusionist_Enemy, E.Jester_Enemy], [E.Boss_Enemy]]),
        new("The mafia holds the crossing. Clear it before the time runs out!", "MafiaCrossing", 70, false, 2, 30,
            [[E.Mafia_Base_Enemy, E.Mafia_Base_Enemy, E.Mafia_Gun_Enemy], [E.Mafia_Gun_Enemy, E.Illusionist_Enemy, E.Boss_Enemy]]),
    ];

    /// <summary>Enemies of each kind made in advance: enough for the largest wave, so later waves also reuse the fallen.</summary>
    public const int PoolPerKind = 2;

    /// <summary>Seconds between a wave's clearing and the next wave's arrival.</summary>
    public const float NextWaveDelay = 2.5f;
}
