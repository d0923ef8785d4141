using Dorsk.Engine;

/// <summary>A second rewarded button that only says in the log that it was paid.</summary>
public sealed class RewardSecEvent : Behaviour
{
    RewardedAdRequest? _request;

    RewardedAdRequest Request => _request ??= new RewardedAdRequest(this, OnRewardDone);

    public void ShowSecondReward() => Request.Show();

    public void OnRewardDone()
    {
        Request.Granted();
        Log.Info("Rewarded Done ha bhai");
    }
}
