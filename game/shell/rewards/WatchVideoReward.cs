using Dorsk.Engine;

/// <summary>The stamina panel: a rewarded ad buys one stamina pack.</summary>
public sealed class WatchVideoReward : Behaviour
{
    public SceneObject? StaminaRefillButton;
    public BoundEvent OnRewardEvents = new();
    /// <summary>Never raised; kept for the scene's wiring.</summary>
    public BoundEvent OnAddFailedEvents = new();
    public Button? watchvideobtn;
    public Button? closevideobtn;
    public Text? DescriptionRText;
    public string descriptText = "";

    PackAdReward? _reward;

    PackAdReward Reward => _reward ??= new PackAdReward(this, PackKind.Stamina, OnRewardEvents.Invoke);

    protected override void OnEnabled() => Reward.Opened(StaminaRefillButton, DescriptionRText, descriptText, watchvideobtn, closevideobtn);

    public void ShowWatchvideo() => Reward.Request(OnSuccessfulShowReward).Show();

    public void OnSuccessfulShowReward() => Reward.Arrived();

    protected override void OnDisabled() => Reward.Closed(StaminaRefillButton);
}
