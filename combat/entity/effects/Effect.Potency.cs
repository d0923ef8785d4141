/*
 * Turns an effect's base potency into the number that one application uses. ApplyOnce calls
 * CalculatePotencyValue for each affected entity on each repeat, so stats and mitigation are read
 * again every time. The result is added to that entity's total, which Deactivate negates to
 * reverse the action, so repeats may differ and still be undone.
 */
namespace QorixToolkit;

public sealed partial class Effect
{
    public const string AdjustHealthName = "AdjustHealth";
    const string AdjustMarker = "Adjust";

    /// <summary>
    /// The potency of one application on <paramref name="Target"/>: the base potency, changed by the stat
    /// modifications in order, mitigated when it is damage, and for "Adjust" actions kept on the base potency's side
    /// of zero and cut to a whole number toward zero. Without an originator its stats read 0.
    /// </summary>
    public float CalculatePotencyValue(Qorix_IEntity? Target, Qorix_IEntity? Originator)
    {
        float value = potency;
        if (modifyPotencyUsingStats && potencyStatModifications is { } mods)
        {
            // List order matters: from 10, adding 5 and then multiplying by 2 gives 30, the other
            // way round 25.
            for (int i = 0; i < mods.Count; i++)
            {
                if (mods[i] is not { } mod) continue;
                float amount = StatAmount(mod, Target, Originator);
                // A zero amount is skipped whatever the operator, which keeps Divide from dividing
                // by zero and means multiplying by 0 leaves the value unchanged.
                if (amount == 0f) continue;
                value = mod.arithmeticOperator switch
                {
                    ArithmeticOperators.Add => value + amount,
                    ArithmeticOperators.Minus => value - amount,
                    ArithmeticOperators.Divide => value / amount,
                    _ => value * amount,
                };
            }
        }
        string name = TrimmedName;
        if (potency < 0f && name == AdjustHealthName && Target is not null) value *= MitigationFactor(Target);
        if (name.Contains(AdjustMarker, StringComparison.Ordinal))
        {
            // With potency -10, an added 15 would give 5 and turn damage into healing; it becomes
            // 0 instead.
            if ((value > 0f && potency < 0f) || (value < 0f && potency > 0f)) value = 0f;
            value = MathF.Truncate(value);
        }
        return value;
    }

    static float StatAmount(PotencyStatModifications mod, Qorix_IEntity? target, Qorix_IEntity? originator)
    {
        float share = mod.percentageValue / 100f;
        string stat = mod.statName ?? "";
        switch (mod.statSource)
        {
            case ActivateOn.Entity:
                return share * ReadStat(target, stat, mod.statIntegrationType);
            case ActivateOn.Originator:
                return share * ReadStat(originator, stat, mod.statIntegrationType);
            default:
                float amount = share * ReadStat(originator, stat, mod.statIntegrationType);
                // When both sides are the same object its stat counts once, not twice.
                if (target is not null && (originator is null || target.gameObject != originator.gameObject))
                    amount += share * ReadStat(target, stat, mod.statIntegrationType);
                return amount;
        }
    }

    static float ReadStat(Qorix_IEntity? entity, string stat, QorixIntegrationType type) =>
        entity is null ? 0f : entity.GetStatValue(stat, type, AKStatType.Stat);

    /// <summary>
    /// 25 percent gives 0.75, so -10 becomes -7.5 and is then truncated to -7. Above 100 the factor
    /// is negative, and the caller's sign check makes the result 0.
    /// </summary>
    float MitigationFactor(Qorix_IEntity target)
    {
        float percentage = effectAbilityType == Qorix_Ability.AbilityType.Melee
            ? target.meleeDamageMitigationPercentage
            : target.projectileDamageMitigationPercentage;
        return percentage > 0f ? 1f - percentage / 100f : 1f;
    }
}
