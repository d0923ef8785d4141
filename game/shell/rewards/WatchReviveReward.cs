using Dorsk.Engine;

/// <summary>The revive panel: a rewarded ad buys one health pack (an extra life).</summary>
public sealed class WatchReviveReward : Behaviour
{
    public BoundEvent OnRewardEvents = new();
    /// <summary>Never raised; kept for the scene's wiring.</summary>
    public BoundEvent OnAddFailedEvents = new();
    public Button? watchvideobtn;
    public Text? DescriptionRText;
    public string descriptText = "";
    /// <summary>Set per scene; the panel does not use it.</summary>
    public Button? ChangeButton;

    PackAdReward? _reward;

    PackAdReward Reward => _reward ??= new PackAdReward(this, PackKind.Health, OnRewardEvents.Invoke);

    protected override void OnEnabled() => Reward.Opened(null, DescriptionRText, descriptText, watchvideobtn, null);

    public void ShowWatchvideo() => Reward.Request(OnSuccessfulShowReward).Show();

    public void OnSuccessfulShowReward() => Reward.Arrived();

    protected override void OnDisabled() => Reward.Closed(null);
}
