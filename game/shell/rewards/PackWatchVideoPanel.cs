using Dorsk.Engine;

/// <summary>
/// A pack panel whose rewarded ad buys one pack: what the stamina and the health panels share. Each names its own
/// refill button, as the scenes wire it.
/// </summary>
public abstract class PackWatchVideoPanel : Behaviour
{
    public BoundEvent OnRewardEvents = new();
    /// <summary>Never raised; kept for the scene's wiring.</summary>
    public BoundEvent OnAddFailedEvents = new();
    public Button? watchvideobtn;
    public Button? closevideobtn;
    public Text? DescriptionRText;
    public string descriptText = "";

    PackAdReward? _reward;

    protected abstract PackKind Kind { get; }

    /// <summary>The level's refill button, hidden while the panel is open.</summary>
    protected abstract SceneObject? RefillButton { get; }

    PackAdReward Reward => _reward ??= new PackAdReward(this, Kind, OnRewardEvents.Invoke);

    protected override void OnEnabled() => Reward.Opened(RefillButton, DescriptionRText, descriptText, watchvideobtn, closevideobtn);

    public void ShowWatchvideo() => Reward.Request(OnSuccessfulShowReward).Show();

    public void OnSuccessfulShowReward() => Reward.Arrived();

    protected override void OnDisabled() => Reward.Closed(RefillButton);
}
