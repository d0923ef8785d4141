using Dorsk.Engine;

/// <summary>The health panel: a rewarded ad buys one health pack.</summary>
public sealed class WatchVideoRewardHealth : Behaviour
{
    public SceneObject? HealthRefillButton;
    public BoundEvent OnRewardEvents = new();
    /// <summary>Never raised; kept for the scene's wiring.</summary>
    public BoundEvent OnAddFailedEvents = new();
    public Button? watchvideobtn;
    public Button? closevideobtn;
    public Text? DescriptionRText;
    public string descriptText = "";

    PackAdReward? _reward;

    PackAdReward Reward => _reward ??= new PackAdReward(this, PackKind.Health, OnRewardEvents.Invoke);

    protected override void OnEnabled() => Reward.Opened(HealthRefillButton, DescriptionRText, descriptText, watchvideobtn, closevideobtn);

    public void ShowWatchvideo() => Reward.Request(OnSuccessfulShowReward).Show();

    public void OnSuccessfulShowReward() => Reward.Arrived();

    protected override void OnDisabled() => Reward.Closed(HealthRefillButton);
}
