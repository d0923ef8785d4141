using Dorsk.Engine;

/// <summary>The stamina panel: a rewarded ad buys one stamina pack.</summary>
public sealed class WatchVideoReward : PackWatchVideoPanel
{
    public SceneObject? StaminaRefillButton;

    protected override PackKind Kind => PackKind.Stamina;
    protected override SceneObject? RefillButton => StaminaRefillButton;
}
