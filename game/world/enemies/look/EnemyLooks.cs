using Dorsk.Engine;

/// <summary>What an enemy fights with: close in with a swing, or keep away and shoot.</summary>
public enum EnemyAttack
{
    Fists,
    Claws,
    Bat,
    Hammer,
    Pistol,
    Bombs,
    Orbs,
}

/// <summary>How one kind of enemy looks and fights: its clothes, its build, its weapon, its health, its reach and pace.</summary>
public sealed record EnemyLook(
    EnemyDeath.EnemyType Kind, string Name, Color Suit, Color Trim, float Height, float Build, EnemyAttack Attack,
    float Health, float Damage, float Recast, float Speed, float Reach, float KeepAway);

/// <summary>
/// The seven kinds at a glance: a jester in purple and gold with claws, a towering boss in red armour with a hammer, a
/// grey street brawler with bare fists, mafia men in black (one with a bat, one with a pistol), a glider in green with
/// wings who throws bombs from afar, and an illusionist in a blue robe casting orbs.
/// </summary>
public static class EnemyLooks
{
    public static readonly EnemyLook[] All =
    [
        new(EnemyDeath.EnemyType.Jester_Enemy, "Jester", new Color(0.5f, 0.18f, 0.62f), new Color(0.98f, 0.8f, 0.18f), 1.7f, 0.85f, EnemyAttack.Claws, 90f, 9f, 1.1f, 3.1f, 1.6f, 1.1f),
        new(EnemyDeath.EnemyType.Boss_Enemy, "Boss", new Color(0.62f, 0.1f, 0.1f), new Color(0.2f, 0.2f, 0.22f), 2.3f, 1.35f, EnemyAttack.Hammer, 420f, 22f, 2.2f, 2f, 2.2f, 1.4f),
        new(EnemyDeath.EnemyType.Mob_H2H_Enemy, "Brawler", new Color(0.42f, 0.44f, 0.48f), new Color(0.85f, 0.35f, 0.12f), 1.8f, 1.05f, EnemyAttack.Fists, 110f, 10f, 1.3f, 2.8f, 1.5f, 1.1f),
        new(EnemyDeath.EnemyType.Mafia_Base_Enemy, "Mafia Enforcer", new Color(0.1f, 0.1f, 0.12f), new Color(0.8f, 0.8f, 0.78f), 1.85f, 1.1f, EnemyAttack.Bat, 130f, 13f, 1.5f, 2.6f, 1.9f, 1.3f),
        new(EnemyDeath.EnemyType.Mafia_Gun_Enemy, "Mafia Gunman", new Color(0.14f, 0.12f, 0.1f), new Color(0.7f, 0.1f, 0.12f), 1.82f, 1f, EnemyAttack.Pistol, 100f, 8f, 1.8f, 2.4f, 11f, 6f),
        new(EnemyDeath.EnemyType.Glider_Enemy, "Glider", new Color(0.2f, 0.55f, 0.25f), new Color(0.85f, 0.9f, 0.3f), 1.75f, 0.9f, EnemyAttack.Bombs, 95f, 12f, 2.4f, 3.2f, 12f, 7f),
        new(EnemyDeath.EnemyType.Illusionist_Enemy, "Illusionist", new Color(0.16f, 0.3f, 0.72f), new Color(0.55f, 0.9f, 1f), 1.78f, 0.9f, EnemyAttack.Orbs, 105f, 11f, 2f, 2.5f, 10f, 5.5f),
    ];

    public static EnemyLook Of(EnemyDeath.EnemyType kind) => All[Math.Clamp((int)kind, 0, All.Length - 1)];

    /// <summary>Whether the kind shoots from afar rather than closing in.</summary>
    public static bool Shoots(EnemyAttack attack) => attack is EnemyAttack.Pistol or EnemyAttack.Bombs or EnemyAttack.Orbs;
}
