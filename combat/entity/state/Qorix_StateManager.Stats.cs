/*
 * Keeps the entity's named stats and routes each read or write to this list or, through meEntity,
 * to one of two ActorKit integrations. An own stat is a base plus a run-time part, and writes
 * through these methods change only the run-time part, so the base stays available to return to.
 * Names are resolved by FindStat; an unknown one reads 0 and swallows writes without an error.
 * ShowStatsGUI and UpdateEntityStatsGUI display the same list.
 */
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_StateManager
{
    /// <summary>One named stat: a base value set in the editor plus a run-time part.</summary>
    [Serializable]
    public sealed class EntityStat
    {
        public bool foldOut;
        public string statName = "";
        public float statValue;
        public float statIncreaseValue;
        public Qorix_TextReference textStatName = new();
        public Qorix_TextReference textStatValue = new();
        /// <summary>
        /// Written by ShowStatsGUI; while false, UpdateEntityStatsGUI skips this stat, so its texts
        /// keep their old content.
        /// </summary>
        public bool textShowing;
        public bool onlyShowTextWhenSelected;

        public float GetValue() => statValue + statIncreaseValue;

        /// <summary>Sets the run-time part, so the stat then reads base plus <paramref name="Value"/>.</summary>
        public float SetValue(float Value)
        {
            statIncreaseValue = Value;
            return Value;
        }

        /// <summary>
        /// Adds to the run-time part without clamping: with base 10, SetValue(5) reads 15,
        /// AdjustValue(-3) then reads 12, and ResetValue returns it to 10.
        /// </summary>
        public void AdjustValue(float Amount) => statIncreaseValue += Amount;

        public void ResetValue() => statIncreaseValue = 0f;
    }

    public List<EntityStat> EntityStatList = new();

    /// <summary>The first stat with exactly this name, or none.</summary>
    EntityStat? FindStat(string? name)
    {
        if (name is null) return null;
        var list = EntityStatList;
        for (int i = 0; i < list.Count; i++)
        {
            // Null entries are passed over, case matters, and of two stats sharing a name only the
            // earlier is ever reached.
            if (list[i] is { } s && string.Equals(s.statName, name, StringComparison.Ordinal)) return s;
        }
        return null;
    }

    /// <summary>A stat's value from the source the caller names; a missing own stat reads 0.</summary>
    public float GetStatValue(string StatName, QorixIntegrationType IntegrationType = QorixIntegrationType.Qorix, AKStatType AKStatType = AKStatType.Stat) =>
        IntegrationType switch
        {
            QorixIntegrationType.ActorKit => meEntity.GetAKStatValue(StatName, AKStatType),
            QorixIntegrationType.ActorKit2 => meEntity.GetAK2StatValue(StatName, AKStatType),
            _ => FindStat(StatName)?.GetValue() ?? 0f,
        };

    public void SetStatValue(string StatName, float Value, QorixIntegrationType IntegrationType = QorixIntegrationType.Qorix, AKStatType AKStatType = AKStatType.Stat)
    {
        switch (IntegrationType)
        {
            case QorixIntegrationType.ActorKit: meEntity.SetAKStatValue(StatName, Value, AKStatType); break;
            // A write for OutsideAI is dropped and must not fall into the default branch, which
            // would change the own stat.
            case QorixIntegrationType.OutsideAI: break;
            case QorixIntegrationType.ActorKit2: meEntity.SetAK2StatValue(StatName, Value, AKStatType); break;
            default: FindStat(StatName)?.SetValue(Value); break;
        }
    }

    public void AdjustStatValue(string StatName, float Amount, QorixIntegrationType IntegrationType = QorixIntegrationType.Qorix, AKStatType AKStatType = AKStatType.Stat)
    {
        switch (IntegrationType)
        {
            case QorixIntegrationType.ActorKit: meEntity.AdjustAKStatValue(StatName, Amount, AKStatType); break;
            case QorixIntegrationType.OutsideAI: break;
            case QorixIntegrationType.ActorKit2: meEntity.AdjustAK2StatValue(StatName, Amount, AKStatType, true); break;
            default: FindStat(StatName)?.AdjustValue(Amount); break;
        }
    }
}
