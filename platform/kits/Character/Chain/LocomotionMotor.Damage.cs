namespace Dorsk.Kits;

public partial class LocomotionMotor
{
    /// <summary>Rolling with <see cref="noDamageWhileRolling"/> on lets damage pass.</summary>
    public bool RollingIgnoresDamage => isRolling && noDamageWhileRolling;

    /// <summary>Rolling with <see cref="noActiveRagdollWhileRolling"/> on keeps the character off the ragdoll.</summary>
    public bool RollingIgnoresRagdoll => isRolling && noActiveRagdollWhileRolling;

    /// <summary>A rolling character is spared as its settings say; the rest is the character's damage handling.</summary>
    public override void TakeDamage(Damage damage)
    {
        if (damage is null) return;
        if (currentHealth > 0f && RollingIgnoresDamage)
        {
            if (damage.activeRagdoll && !RollingIgnoresRagdoll) RequestRagdoll(damage);
            return;
        }
        if (damage.activeRagdoll && RollingIgnoresRagdoll) damage = new Damage(damage) { activeRagdoll = false };
        base.TakeDamage(damage);
    }
}
