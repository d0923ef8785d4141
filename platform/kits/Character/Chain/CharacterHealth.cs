using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// The bottom of the character chain: health with a maximum, recovery after a delay, damage and death. Every
/// layer above derives from it; the members a layer above may change are virtual.
/// </summary>
public class CharacterHealth : Behaviour
{
    public float maxHealth = 100f;
    public float currentHealth = -1f;
    /// <summary>Health regained per second once <see cref="healthRecoveryDelay"/> has passed since the last damage.</summary>
    public float healthRecovery;
    public float healthRecoveryDelay = 2f;
    public bool isDead;

    /// <summary>Seconds left before health recovers again.</summary>
    public float currentHealthRecoveryDelay;

    public BoundEvent<Damage> onReceiveDamage = new();
    public BoundEvent<SceneObject> onDead = new();

    public event Action<Damage>? ReceivedDamage;
    public event Action? Died;

    protected override void OnStart()
    {
        if (currentHealth < 0f) currentHealth = maxHealth;
    }

    /// <summary>Sets a new maximum; a health above it comes down to it.</summary>
    public virtual void ChangeMaxHealth(float value)
    {
        if (!float.IsFinite(value) || value < 0f)
        {
            Log.Warning($"{Object.Name}: a maximum health of {value} was ignored");
            return;
        }
        maxHealth = value;
        if (currentHealth > maxHealth) currentHealth = maxHealth;
    }

    /// <summary>Adds to the health (a negative value takes away), within 0 and the maximum.</summary>
    public virtual void ChangeHealth(float value)
    {
        if (!float.IsFinite(value) || isDead) return;
        currentHealth = MathX.Clamp(currentHealth + value, 0f, maxHealth);
        if (currentHealth <= 0f) Die();
    }

    /// <summary>Takes the damage off the health, holds recovery back and dies at 0.</summary>
    public virtual void TakeDamage(Damage damage)
    {
        if (damage is null || isDead) return;
        currentHealth = MathX.Clamp(currentHealth - damage.value, 0f, maxHealth);
        currentHealthRecoveryDelay = healthRecoveryDelay;
        onReceiveDamage.Invoke(damage);
        ReceivedDamage?.Invoke(damage);
        if (currentHealth <= 0f) Die();
    }

    protected virtual void Die()
    {
        if (isDead) return;
        isDead = true;
        currentHealth = 0f;
        onDead.Invoke(Object);
        Died?.Invoke();
    }

    /// <summary>Regains health over time once the delay after the last damage has run out.</summary>
    protected void HealthRecovery(float dt)
    {
        if (isDead || healthRecovery <= 0f || currentHealth >= maxHealth) return;
        if (currentHealthRecoveryDelay > 0f)
        {
            currentHealthRecoveryDelay -= dt;
            return;
        }
        currentHealth = MathF.Min(maxHealth, currentHealth + healthRecovery * dt);
    }
}
