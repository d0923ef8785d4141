/*
 * Fills the action table with the entries for health, mana, block durability, stats, damage
 * mitigation and status effects. Running values such as health and mana are changed once and stay
 * changed, while maximums, regeneration and most stat changes are undone by repeating the
 * operation with the negated total. WithFlag and NamedNumeric build the entries that need a switch
 * or a stat name besides the potency.
 */
namespace QorixToolkit;

internal static partial class EffectActions
{
    static void AddHealthAndStats(Dictionary<string, Entry> t)
    {
        // Not undone: health given or taken stays so when the effect is reversed, unlike the
        // maximum and the regeneration below.
        t["AdjustHealth"] = Once(static (e, p) => e.AdjustHealth(p));
        t["AdjustMaxHealth"] = WithFlag(static (e, p, restore) => e.AdjustMaxHealth(p, restore));
        t["AdjustHealthRegen"] = Numeric(static (e, p) => e.AdjustHealthRegen(p));
        // The potency is ignored and the image is switched on; no reverse step switches it off.
        t["DisplayHealthReductionImage"] = Once(static (e, _) => e.ShowHealthReductionImage(true));
        t["AdjustMana"] = Once(static (e, p) => e.AdjustMana(p));
        t["AdjustMaxMana"] = WithFlag(static (e, p, restore) => e.AdjustMaxMana(p, restore));
        t["AdjustManaRegen"] = Numeric(static (e, p) => e.AdjustManaRegen(p));
        t["AdjustBlockDurability"] = Numeric(static (e, p) => e.AdjustBlockDurability(p));
        t["AdjustMaxBlockDurability"] = WithFlag(static (e, p, restore) => e.AdjustMaxBlockDurability(p, restore));
        t["AdjustBlockDurabilityRegen"] = Numeric(static (e, p) => e.AdjustBlockDurabilityRegen(p));
        t["AdjustStatValue"] = NamedNumeric(static (e, name, p) => e.AdjustStatValue(name, p, QorixIntegrationType.Qorix, AKStatType.Stat), true);
        // Not reversible, because the reversal carries a negated total: after setting a stat to 50
        // it would set it to -50 rather than bring back the earlier value.
        t["SetStatValue"] = NamedNumeric(static (e, name, p) => e.SetStatValue(name, p, QorixIntegrationType.Qorix, AKStatType.Stat), false);
        t["AdjustMitigateMeleeDamage"] = Numeric(static (e, p) => e.AdjustMeleeDamageMitigationPercentage(p));
        t["AdjustMitigateProjectileDamage"] = Numeric(static (e, p) => e.AdjustProjectileMitigationPercentage(p));
        t["AdjustAKStatValue"] = NamedNumeric(static (e, name, p) => e.AdjustAKStatValue(name, p, AKStatType.Stat), true);
        t["AdjustAKAttributeValue"] = NamedNumeric(static (e, name, p) => e.AdjustAKStatValue(name, p, AKStatType.Attribute), true);
        t["AdjustAK2StatValue"] = new Entry(
            static (in EffectActionCall c) =>
            {
                // An unreadable modifier switch stops the application here, while the reversal
                // below does not parse it and so cannot be refused.
                if (!c.Bool(c.A, out bool modifier)) return false;
                c.Affected.AdjustAK2StatValue(c.M, c.P, AKStatType.Stat, modifier);
                return true;
            },
            // The reversal always passes the modifier switch on, whatever the application read.
            static (in EffectActionCall c) =>
            {
                c.Affected.AdjustAK2StatValue(c.M, c.P, AKStatType.Stat, true);
                return true;
            });
        // The modifier switch is fixed to true in both directions, so the second text property is
        // not read.
        t["AdjustAK2AttributeValue"] = NamedNumeric(static (e, name, p) => e.AdjustAK2StatValue(name, p, AKStatType.Attribute, true), true);
        t["AddAKStatusEffect"] = NamePair(static (e, id) => e.AddAKStatusEffect(id), static (e, id) => e.RemoveAKStatusEffect(id));
        t["RemoveAKStatusEffect"] = NamePair(static (e, id) => e.RemoveAKStatusEffect(id), static (e, id) => e.AddAKStatusEffect(id));
        t["OutsideAIDamage"] = Act(static (in EffectActionCall c) =>
        {
            // Empty text would be refused as a switch, so it defaults to "True". The default is
            // written to the effect object itself, so it persists after this call, and M on the
            // next line already sees it.
            if (string.IsNullOrEmpty(c.Effect.miscellaneousProperty)) c.Effect.miscellaneousProperty = "True";
            if (!c.Bool(c.M, out bool player)) return false;
            c.Affected.ActivateOutsideAIDamage(c.WholeP, c.Origin, player);
            return true;
        });
    }

    /// <summary>An operation of the potency and a switch in the first text property; undone with the negated total and the same switch.</summary>
    static Entry WithFlag(Action<Qorix_IEntity, float, bool> op)
    {
        // One step serves both directions since the sign of the potency alone tells them apart.
        // The switch is parsed anew on reversal, so changing the text in between changes how the
        // undo runs.
        Step step = (in EffectActionCall c) =>
        {
            if (!c.Bool(c.M, out bool flag)) return false;
            op(c.Affected, c.P, flag);
            return true;
        };
        return new Entry(step, step);
    }

    /// <summary>An operation of the stat named by the first text property and the potency, optionally undone with the negated total.</summary>
    static Entry NamedNumeric(Action<Qorix_IEntity, string, float> op, bool reversible)
    {
        // The stat name is not checked here; a null property reaches the operation as an empty
        // string.
        Step step = (in EffectActionCall c) =>
        {
            op(c.Affected, c.M, c.P);
            return true;
        };
        return new Entry(step, reversible ? step : null);
    }
}
