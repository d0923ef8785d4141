/*
 * Keeps the mana and block durability of a controller, each as a current value, a maximum and a
 * rate of regeneration. Reads and writes go through properties that pick the store by integration
 * type: the controller's own fields, or a stat on meEntity found by its ID. The Adjust and Restore
 * methods change values through those properties, and the two Regen ticks pull the current value
 * back into its range. Writes to mana also refresh the mana interface; block durability has no
 * such step.
 */
namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public float maxMana = 500f;
    public float manaQorix = 500f;
    /// <summary>
    /// Selects where mana lives. With either ActorKit type the stat named by akManaID is read and
    /// maxMana and manaQorix are ignored; any other type uses those two fields.
    /// </summary>
    public QorixIntegrationType manaIntergrationType = QorixIntegrationType.Qorix;
    public string akManaID = "mana";
    /// <summary>
    /// Added whole on each RegenMana call, so it is a rate per second only while that method runs
    /// once a second.
    /// </summary>
    public float manaRegenPerSecond = 3f;
    public bool fullManaOnEnable = true;
    public float maxBlockDurability = 500f;
    public float blockDurabilityQorix = 500f;
    public QorixIntegrationType blockDurabilityIntergrationType = QorixIntegrationType.Qorix;
    public string akBlockDurabilityID = "blockdurability";
    public float blockDurabilityRegenPerSecond = 10f;
    /// <summary>
    /// When true, regeneration pauses during a weapon block; when false, it runs whether blocking
    /// or not.
    /// </summary>
    public bool blockDurabilityRegenWhenNotBlocking = true;
    public bool fullBlockDurabilityOnEnable = true;

    /// <summary>The stored value 2 of the outside stat kinds: the attribute, not the stat.</summary>
    const AKStatType Attribute = AKStatType.Attribute;

    public float currentMaxMana
    {
        get => ReadMax(manaIntergrationType, akManaID, maxMana);
        set
        {
            Write(manaIntergrationType, akManaID, value, ref maxMana);
            UpdateManaGUI();
        }
    }

    public float currentMana
    {
        get => ReadCurrent(manaIntergrationType, akManaID, manaQorix);
        set
        {
            Write(manaIntergrationType, akManaID, value, ref manaQorix);
            UpdateManaGUI();
        }
    }

    /// <summary>Every mana entry shows the value written, so spending and regeneration show as they happen.</summary>
    void UpdateManaGUI()
    {
        if (ManaGUIList.Count == 0) return;
        // Read back through the properties after the write, so the entries show what the chosen
        // store now holds.
        float mana = currentMana, max = currentMaxMana;
        foreach (var entry in ManaGUIList) entry?.UpdateGUI(mana, max);
    }

    public float currentMaxBlockDurability
    {
        get => ReadMax(blockDurabilityIntergrationType, akBlockDurabilityID, maxBlockDurability);
        set => Write(blockDurabilityIntergrationType, akBlockDurabilityID, value, ref maxBlockDurability);
    }

    public float currentBlockDurability
    {
        get => ReadCurrent(blockDurabilityIntergrationType, akBlockDurabilityID, blockDurabilityQorix);
        set => Write(blockDurabilityIntergrationType, akBlockDurabilityID, value, ref blockDurabilityQorix);
    }

    /// <summary>
    /// Without an entity an ActorKit type yields 0, not the own field, and Regenerate then treats
    /// the pool as empty.
    /// </summary>
    float ReadMax(QorixIntegrationType type, string id, float own) => type switch
    {
        QorixIntegrationType.ActorKit => meEntity?.GetAKMaxAttributeValue(id) ?? 0f,
        QorixIntegrationType.ActorKit2 => meEntity?.GetAK2MaxAttributeValue(id) ?? 0f,
        _ => own,
    };

    float ReadCurrent(QorixIntegrationType type, string id, float own) => type switch
    {
        QorixIntegrationType.ActorKit => meEntity?.GetAKStatValue(id, Attribute) ?? 0f,
        QorixIntegrationType.ActorKit2 => meEntity?.GetAK2StatValue(id, Attribute) ?? 0f,
        _ => own,
    };

    /// <summary>
    /// The own field comes in by reference so that one method serves all four setters; the ActorKit
    /// types leave it untouched, and without an entity they write nothing. No range is enforced
    /// here.
    /// </summary>
    void Write(QorixIntegrationType type, string id, float value, ref float own)
    {
        switch (type)
        {
            case QorixIntegrationType.ActorKit:
                meEntity?.SetAKStatValue(id, value, Attribute);
                break;
            case QorixIntegrationType.ActorKit2:
                meEntity?.SetAK2StatValue(id, value, Attribute);
                break;
            default:
                own = value;
                break;
        }
    }

    public void RestoreMana() => currentMana = currentMaxMana;

    public void AdjustMaxMana(float Amount, bool RestoreFullMana)
    {
        currentMaxMana += Amount;
        // Must follow the change of maximum, because RestoreMana reads it. Without the restore,
        // own mana of 500 under a maximum cut to 400 stays at 500 until the next RegenMana.
        if (RestoreFullMana) RestoreMana();
    }

    /// <summary>Adds to mana, never below 0; the regeneration tick clamps anything above the maximum.</summary>
    public void AdjustMana(float Amount) => currentMana = MathF.Max(0f, currentMana + Amount);

    /// <summary>
    /// Stops at 0, so 3 adjusted by -5 gives 0: regeneration ends, but the tick still clamps.
    /// </summary>
    public void AdjustManaRegen(float Amount) => manaRegenPerSecond = MathF.Max(0f, manaRegenPerSecond + Amount);

    public void RestoreBlockDurability() => currentBlockDurability = currentMaxBlockDurability;

    public void AdjustMaxBlockDurability(float Amount, bool RestoreFullBlockDurability)
    {
        currentMaxBlockDurability += Amount;
        if (RestoreFullBlockDurability) RestoreBlockDurability();
    }

    /// <summary>
    /// Has a floor of 0 but no ceiling: 490 plus 30 of 500 stands at 520 until a
    /// RegenBlockDurability call that is not skipped for blocking.
    /// </summary>
    public void AdjustBlockDurability(float Amount) => currentBlockDurability = MathF.Max(0f, currentBlockDurability + Amount);

    public void AdjustBlockDurabilityRegen(float Amount) => blockDurabilityRegenPerSecond = MathF.Max(0f, blockDurabilityRegenPerSecond + Amount);

    /// <summary>Called by name once a second: adds the regeneration up to the maximum and keeps the value within 0 and the maximum.</summary>
    public void RegenMana()
    {
        float regenerated = Regenerate(currentMana, currentMaxMana, manaRegenPerSecond);
        // Skips the write when nothing changed, so a full pool causes no stat write or interface
        // refresh.
        if (regenerated != currentMana) currentMana = regenerated;
    }

    /// <summary>As <see cref="RegenMana"/> for block durability; nothing while the equipped weapon blocks, when so set.</summary>
    public void RegenBlockDurability()
    {
        if (blockDurabilityRegenWhenNotBlocking && isCurrentlyWeaponBlocking) return;
        float regenerated = Regenerate(currentBlockDurability, currentMaxBlockDurability, blockDurabilityRegenPerSecond);
        if (regenerated != currentBlockDurability) currentBlockDurability = regenerated;
    }

    static float Regenerate(float current, float max, float perSecond)
    {
        // A maximum of 0 or less empties the pool, which also keeps a negative maximum from
        // becoming the result.
        if (max <= 0f) return 0f;
        if (perSecond > 0f && current < max) current += perSecond;
        // Runs after the addition to cut any overshoot: 498 plus 3 under a maximum of 500 gives
        // 501, then 500.
        if (current > max) current = max;
        if (current < 0f) current = 0f;
        return current;
    }

    /// <summary>Shows or hides each mana entry's slider and text; an entry not limited to selection always shows.</summary>
    public void ShowManaGUI(bool Enabled)
    {
        // Changes visibility only; UpdateManaGUI keeps writing values to hidden entries, so they
        // are current when shown again.
        foreach (var entry in ManaGUIList)
        {
            if (entry is null) continue;
            entry.ToggleSliderGUI(Enabled);
            entry.ToggleTextGUI(Enabled);
        }
    }
}
