namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public float manaRegenPerSecond = 3f;
    public float maxBlockDurability = 500f;

    public float currentMaxMana { get => 0f; set { } }

    public float currentMana { get => 0f; set { } }

    public float currentBlockDurability { get => 0f; set { } }

    public void AdjustMana(float Amount) { }

    public void AdjustMaxMana(float Amount, bool RestoreFullMana) { }

    public void AdjustManaRegen(float Amount) { }

    public void AdjustBlockDurability(float Amount) { }

    public void AdjustMaxBlockDurability(float Amount, bool RestoreFullBlockDurability) { }

    public void AdjustBlockDurabilityRegen(float Amount) { }

    public void ShowManaGUI(bool Enabled) { }
}
