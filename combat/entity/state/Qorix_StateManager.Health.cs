using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_StateManager
{
    public float maxHealth = 500f;
    public float healthQorix = 500f;
    public QorixIntegrationType healthIntergrationType = QorixIntegrationType.Qorix;
    public string akHealthID = "health";
    public float healthRegenPerSecond;
    public bool fullHealthOnEnable = true;

    /// <summary>The maximum health, from the source the integration type names. Writing does not clamp.</summary>
    public float currentMaxHealth
    {
        get => healthIntergrationType switch
        {
            QorixIntegrationType.ActorKit => meEntity.GetAKMaxAttributeValue(akHealthID),
            QorixIntegrationType.OutsideAI => meEntity.GetOutsideAIMaxHealth(),
            QorixIntegrationType.ActorKit2 => meEntity.GetAK2MaxAttributeValue(akHealthID),
            _ => maxHealth,
        };
        set
        {
            if (WriteKitHealth(value)) return;
            if (healthIntergrationType == QorixIntegrationType.OutsideAI) meEntity.SetOutsideMaxHealth(MathX.TruncateToInt(value));
            else maxHealth = value;
        }
    }

    /// <summary>The current health, from the source the integration type names. Writing does not clamp; regeneration does, once a second.</summary>
    public float currentHealth
    {
        get => healthIntergrationType switch
        {
            QorixIntegrationType.ActorKit => meEntity.GetAKStatValue(akHealthID, AKStatType.Attribute),
            QorixIntegrationType.OutsideAI => meEntity.GetOutsideAICurrentHealth(),
            QorixIntegrationType.ActorKit2 => meEntity.GetAK2StatValue(akHealthID, AKStatType.Attribute),
            _ => healthQorix,
        };
        set
        {
            if (WriteKitHealth(value)) return;
            if (healthIntergrationType == QorixIntegrationType.OutsideAI) meEntity.SetOutsideAICurrentHealth(MathX.TruncateToInt(value));
            else healthQorix = value;
        }
    }

    /// <summary>Both kits keep maximum and current health in the one attribute value; true when a kit took the write.</summary>
    bool WriteKitHealth(float value)
    {
        switch (healthIntergrationType)
        {
            case QorixIntegrationType.ActorKit:
                meEntity.SetAKStatValue(akHealthID, value, AKStatType.Attribute);
                return true;
            case QorixIntegrationType.ActorKit2:
                meEntity.SetAK2StatValue(akHealthID, value, AKStatType.Attribute);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The game's direct hit: lowers health by <paramref name="i"/> (no mitigation, no clamp), may play a hit
    /// reaction, then, outside the tutorial, raises <see cref="onTakeDamage"/> and <see cref="OnTakeDamageUEvents"/>.
    /// </summary>
    public void TakeDamge(int i)
    {
        currentHealth -= i;
        if (activateHitAnimationsFromAbilityEffect) ActivateHitAnimation(false);
        if (Qorix_GameShell.IsTutorialRunning) return;
        Raise(onTakeDamage, static h => h(), nameof(onTakeDamage));
        OnTakeDamageUEvents.Invoke();
    }

    /// <summary>Adds to health; a loss flashes the health-reduction image. Raises no notification.</summary>
    public void AdjustHealth(float Amount)
    {
        currentHealth += Amount;
        if (Amount < 0f) ShowHealthReductionImage(false);
    }

    public void AdjustMaxHealth(float Amount, bool RestoreFullHealth)
    {
        currentMaxHealth += Amount;
        if (RestoreFullHealth) currentHealth = currentMaxHealth;
    }

    public void RestoreHealth() => currentHealth = currentMaxHealth;

    /// <summary>Adds to the regeneration; a sum of 0 or less becomes 0.</summary>
    public void AdjustHealthRegen(float Amount)
    {
        float sum = healthRegenPerSecond + Amount;
        healthRegenPerSecond = sum > 0f ? sum : 0f;
    }

    /// <summary>Called by name once a second: regenerates a living entity below its maximum, then clamps to [0, max].</summary>
    public void RegenHealth()
    {
        float max = currentMaxHealth;
        if (max > 0f)
        {
            float health = currentHealth;
            if (!entityZeroHealthReached && health != 0f && healthRegenPerSecond > 0f && health < max)
                currentHealth = health + healthRegenPerSecond;
            if (currentHealth > max) currentHealth = max;
            if (!(currentHealth < 0f)) return;
        }
        currentHealth = 0f;
    }

    /// <summary>Every frame: the widgets, then zero health (started anew each frame at 0 or less) or the return from it.</summary>
    void HealthManager()
    {
        UpdateHealthGUI();
        if (!(currentHealth > 0f))
        {
            // Once the pass has run it ends in its first step every frame: it is run in place, with no routine to make.
            if (entityZeroHealthReached) ZeroHealthRepeated();
            else StartRoutine(ZeroHealthManager());
            return;
        }
        if (!entityZeroHealthReached) return;
        meEntity.ToggleAbilityActivation(true);
        ignoreAbilityCollision = false;
        entityZeroHealthReached = false;
    }
}
