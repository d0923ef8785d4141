namespace Dorsk.Game.Scenes;

/// <summary>What a task of a level asks: to get somewhere (on foot, into the car, at the wheel) or to win a fight.</summary>
public enum LevelTaskKind
{
    /// <summary>On foot to a beacon.</summary>
    Reach,
    /// <summary>On foot to the level's car, which the hero then drives.</summary>
    TakeCar,
    /// <summary>At the wheel to a beacon.</summary>
    Drive,
    /// <summary>Down every enemy of the group.</summary>
    Fight,
}

/// <summary>Where in the small city a task takes place: the square, a crossing, a far crossing, the car park, the waterfront.</summary>
public enum LevelSpot { Square, Crossing, FarCrossing, CarBay, Harbour }

public sealed record LevelTaskPlan(LevelTaskKind Kind, string Description, LevelSpot Spot, EnemyDeath.EnemyType[]? Foes = null);

/// <summary>One level of the level mode: its name on the grid, its objective, its opening, its countdown, its pay and its tasks.</summary>
public sealed record LevelPlan(string Title, string Objective, int Reward, float CutSceneSeconds, int CountdownSeconds, LevelTaskPlan[] Tasks)
{
    public bool HasCutScene => CutSceneSeconds > 0f;

    public bool HasCountdown => CountdownSeconds > 0;
}

/// <summary>The level mode's levels, in the grid's order, and the bank's pay per level.</summary>
public static class LevelModeLevels
{
    static readonly EnemyDeath.EnemyType[] Thugs = [EnemyDeath.EnemyType.Mob_H2H_Enemy, EnemyDeath.EnemyType.Jester_Enemy];
    static readonly EnemyDeath.EnemyType[] Gang = [EnemyDeath.EnemyType.Mafia_Base_Enemy, EnemyDeath.EnemyType.Mob_H2H_Enemy, EnemyDeath.EnemyType.Jester_Enemy];

    public static readonly LevelPlan[] All =
    [
        new("FIRST PATROL", "Get to know the block: run to the beacon on the square.", 60, 0f, 0,
        [
            new(LevelTaskKind.Reach, "Run to the beacon on the square", LevelSpot.Square),
        ]),
        new("STREET BRAWL", "Thugs are roughing up the neighbourhood. Find them and take them down.", 100, 6f, 0,
        [
            new(LevelTaskKind.Reach, "Head to the crossing", LevelSpot.Crossing),
            new(LevelTaskKind.Fight, "Defeat the thugs", LevelSpot.Crossing, Thugs),
        ]),
        new("GETAWAY DRIVE", "A witness needs a ride. Take the car and drive to the waterfront before time runs out.", 150, 6f, 150,
        [
            new(LevelTaskKind.TakeCar, "Get to the car", LevelSpot.CarBay),
            new(LevelTaskKind.Drive, "Drive to the waterfront", LevelSpot.Harbour),
        ]),
        new("LAST STAND", "The gang has taken the square. Clear it before the clock runs out.", 200, 6f, 180,
        [
            new(LevelTaskKind.Reach, "Get to the square", LevelSpot.Square),
            new(LevelTaskKind.Fight, "Defeat the gang", LevelSpot.Square, Gang),
        ]),
    ];

    public static List<int> Rewards => All.Select(l => l.Reward).ToList();

    /// <summary>The level mode's heroes by the hero store's index: characters of the roster.</summary>
    public static readonly int[] Heroes = [0, 1];

    /// <summary>The hero store's price of each hero.</summary>
    public static readonly int[] HeroPrices = [0, 400];
}
