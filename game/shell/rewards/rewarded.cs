#pragma warning disable CS8981 // the game's own lower-case name, kept letter for letter
using System.Collections;
using System.Globalization;
using Dorsk.Engine;

/// <summary>
/// The coin rewards of the result screens and menus, one for the whole run (a second copy removes itself). Each
/// offer pays through a rewarded ad; <see cref="ShowRewardLevel"/> also pays its amount at once. The handlers run
/// after the level that asked may have been unloaded, so they touch its objects only while they still exist.
/// </summary>
public sealed class rewarded : Behaviour
{
    public const int HundredReward = 500;
    public const float HundredDelaySeconds = 1.5f;
    public const int CashReward = 100;
    public const float LevelTimeScale = 0.00001f;

    public static rewarded? Instance
    {
        get
        {
            var r = AdStatics.Current.Rewarded;
            return EngineObject.Exists(r) ? r : null;
        }
    }

    public int rewardToGive;
    /// <summary>The offer the pending reward hides, and the one it shows next.</summary>
    public SceneObject? myObject;
    public SceneObject? myObject1;

    RewardedAdRequest? _level;
    RewardedAdRequest? _double;
    RewardedAdRequest? _hundred;

    RewardedAdRequest Level => _level ??= new RewardedAdRequest(this, LevelReward, ForgetAmount);
    RewardedAdRequest Double => _double ??= new RewardedAdRequest(this, DoubleReward);
    RewardedAdRequest Hundred => _hundred ??= new RewardedAdRequest(this, HundredReward500);

    protected override void OnStart()
    {
        var statics = AdStatics.Current;
        if (EngineObject.Exists(statics.Rewarded) && statics.Rewarded != this)
        {
            EngineObject.Destroy(Object);
            return;
        }
        statics.Rewarded = this;
        Object.KeepAcrossLoads();
    }

    /// <summary>Pays <paramref name="amount"/> now and once more when the rewarded ad pays.</summary>
    public void ShowRewardLevel(SceneObject? offer, int amount)
    {
        rewardToGive = amount;
        ShellCoins.Add(amount);
        myObject = offer;
        Level.Show();
        Audio.ListenerVolume = 1f;
    }

    /// <summary>Pays <paramref name="amount"/> when the rewarded ad pays.</summary>
    public void ShowRewardTimesFour(SceneObject? offer, int amount)
    {
        rewardToGive = amount;
        myObject = offer;
        Level.Show();
        Audio.ListenerVolume = 1f;
    }

    /// <summary>Pays the amount set before (<see cref="rewardToGive"/>) when the rewarded ad pays.</summary>
    public void ShowRewardDouble(SceneObject? offer)
    {
        myObject = offer;
        Double.Show();
        Audio.ListenerVolume = 1f;
    }

    /// <summary>Pays 500 coins 1.5 s after the rewarded ad pays, then swaps the offer for the next one.</summary>
    public void ShowRewardHundard(SceneObject? offer, SceneObject? next)
    {
        myObject = offer;
        myObject1 = next;
        Hundred.Show();
        Audio.ListenerVolume = 1f;
        Log.Info("rewarded - volume === " + Audio.ListenerVolume.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>100 coins, no ad.</summary>
    public void RewardedAdCash() => ShellCoins.Add(CashReward);

    void ForgetAmount() => rewardToGive = 0;

    public void LevelReward()
    {
        GameTime.Scale = LevelTimeScale;
        int coins = ShellCoins.Add(rewardToGive);
        if (GameLoader.instance is { totalCashComplete: { } total } && total) total.Content = coins.ToString(CultureInfo.InvariantCulture);
        Level.Granted();
        Log.Info("Rewarded level Give " + rewardToGive.ToString(CultureInfo.InvariantCulture));
        myObject?.SetActive(false);
        rewardToGive = 0;
        GameTime.Scale = 0f;
    }

    public void DoubleReward()
    {
        Double.Granted();
        ShellCoins.Add(rewardToGive);
        Log.Info("Rewarded Give " + rewardToGive.ToString(CultureInfo.InvariantCulture));
        MainMenu_Manager.mmsh?.updateCoins();
        rewardToGive = 0;
        myObject?.SetActive(false);
    }

    public void HundredReward500()
    {
        Hundred.Granted();
        StartRoutine(PayHundredSoon());
    }

    IEnumerator PayHundredSoon()
    {
        yield return Wait.Seconds(HundredDelaySeconds);
        ShellCoins.Add(HundredReward);
        myObject?.SetActive(false);
        myObject1?.SetActive(true);
    }
}
