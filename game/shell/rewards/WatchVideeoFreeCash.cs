using Dorsk.Engine;

/// <summary>The free-cash button: a rewarded ad pays 1000 coins.</summary>
public sealed class WatchVideeoFreeCash : Behaviour
{
    public const int Cash = 1000;

    /// <summary>Raised after the coins were paid.</summary>
    public BoundEvent Rewarded = new();
    /// <summary>The coin total after the last reward.</summary>
    public int count;

    RewardedAdRequest? _request;

    RewardedAdRequest Request => _request ??= new RewardedAdRequest(this, AfterWatchVideo);

    public void WatchVideo_Function() => Request.Show();

    public void AfterWatchVideo()
    {
        Request.Granted();
        count = ShellCoins.Add(Cash);
        Rewarded.Invoke();
    }
}
