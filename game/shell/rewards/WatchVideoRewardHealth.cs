using Dorsk.Engine;

/// <summary>The health panel: a rewarded ad buys one health pack.</summary>
public sealed class WatchVideoRewardHealth : PackWatchVideoPanel
{
    public SceneObject? HealthRefillButton;

    protected override PackKind Kind => PackKind.Health;
    protected override SceneObject? RefillButton => HealthRefillButton;
}
