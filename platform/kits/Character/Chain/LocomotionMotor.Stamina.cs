using Dorsk.Engine;

namespace Dorsk.Kits;

public partial class LocomotionMotor
{
    /// <summary>
    /// Spends stamina: an accumulative amount is per second (times this frame's time), otherwise it goes at once.
    /// Stamina never drops below 0; running out stops a sprint.
    /// </summary>
    public virtual void ReduceStamina(float amount, bool accumulative)
    {
        if (!float.IsFinite(amount)) return;
        currentStamina -= accumulative ? amount * GameTime.Delta : amount;
        if (currentStamina <= 0f)
        {
            currentStamina = 0f;
            isSprinting = false;
        }
    }

    /// <summary>Adds to the stamina (a negative value takes away), within 0 and the maximum.</summary>
    public void ChangeStamina(float value)
    {
        if (!float.IsFinite(value)) return;
        currentStamina = MathX.Clamp(currentStamina + value, 0f, maxStamina);
    }

    /// <summary>Sets a new stamina maximum; a stamina above it comes down to it.</summary>
    public void ChangeMaxStamina(float value)
    {
        if (!float.IsFinite(value) || value < 0f) return;
        maxStamina = value;
        if (currentStamina > maxStamina) currentStamina = maxStamina;
    }

    /// <summary>Regains stamina over time once the recovery delay has run out.</summary>
    protected void StaminaRecovery(float dt)
    {
        if (currentStaminaRecoveryDelay > 0f)
        {
            currentStaminaRecoveryDelay = MathF.Max(0f, currentStaminaRecoveryDelay - dt);
            return;
        }
        if (currentStamina < maxStamina) currentStamina = MathF.Min(maxStamina, currentStamina + staminaRecovery * dt);
    }

    /// <summary>Spends stamina at once and holds recovery back for the usual delay.</summary>
    protected void SpendStamina(float amount)
    {
        ReduceStamina(amount, false);
        currentStaminaRecoveryDelay = MathF.Max(currentStaminaRecoveryDelay, staminaRecoveryDelay);
    }
}
