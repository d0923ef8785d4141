/// <summary>
/// What a lifted enemy's death tells the wanted level: the kill notifier on the enemy (the police's
/// <c>MKillNotifier</c>) implements it, and the balloon and bubble deaths call it as the enemy is counted dead.
/// </summary>
public interface IAgentDeath
{
    void OnAgentDeath();
}
