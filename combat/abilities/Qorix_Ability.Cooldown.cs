using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    /// <summary>
    /// Seconds (or percent of the cooldown) still to run; 0 when not cooling down. A cooldown of no length reads 0
    /// percent rather than a division by zero.
    /// </summary>
    public float GetRemainingCooldown(Qorix_IEntity? Originator, bool ReturnPercentage)
    {
        if (!abilityOnCooldown) return 0f;
        float seconds = GetAbilityRecast(Originator);
        float remaining = seconds - (GameTime.Now - abilityCooldownStartTime);
        if (!ReturnPercentage) return remaining;
        return seconds <= 0f ? 0f : remaining / seconds * 100f;
    }
}
