using System.Collections;
using System.Globalization;
using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>The pack a panel's rewarded ad adds one of.</summary>
public enum PackKind
{
    Health,
    Stamina,
}

/// <summary>
/// What the health, stamina and revive panels share: the panel stops the game while it is open, its watch button
/// asks for a rewarded ad, and the reward adds one pack (stored, shown in the level's counter) and raises the
/// panel's reward events half a real second later. A reward always pays: it leaves the notification when it
/// arrives, and a panel closed during the half second pays at once as it closes.
/// </summary>
internal sealed class PackAdReward(Behaviour panel, PackKind kind, Action raiseRewardEvents)
{
    public const float RewardDelaySeconds = 0.5f;

    RewardedAdRequest? _request;
    bool _pending;

    public RewardedAdRequest Request(Action onReward) => _request ??= new RewardedAdRequest(panel, onReward);

    public void Opened(SceneObject? refillButton, Text? description, string descriptText, Button? watch, Button? close)
    {
        GameTime.Scale = 0f;
        refillButton?.SetActive(false);
        if (description != null)
        {
            description.Content = "";
            description.Content = descriptText;
        }
        Log.Info(descriptText);
        watch?.Object.SetActive(true);
        close?.Object.SetActive(true);
    }

    /// <summary>The reward arrived: it no longer waits, and pays after the half second.</summary>
    public void Arrived()
    {
        _request?.Granted();
        _pending = true;
        panel.StartRoutine(PaySoon());
    }

    IEnumerator PaySoon()
    {
        yield return Wait.RealSeconds(RewardDelaySeconds);
        Pay();
    }

    public void Closed(SceneObject? refillButton)
    {
        if (_pending) Pay();
        Log.Info("DisabledCalled");
        refillButton?.SetActive(true);
        GameTime.Scale = 1f;
    }

    void Pay()
    {
        if (!_pending) return;
        _pending = false;
        raiseRewardEvents();
        var setting = kind == PackKind.Health ? GameSettings.HealthCount : GameSettings.StaminaCount;
        var level = GameLoader.instance;
        int count = 1 + (level is null ? setting.Read() : kind == PackKind.Health ? level.HealthCount : level.StaminaCount);
        if (level is not null)
        {
            if (kind == PackKind.Health) level.HealthCount = count;
            else level.StaminaCount = count;
            var counter = kind == PackKind.Health ? level.HealthCounter : level.StaminaCounter;
            if (counter != null) counter.Content = count.ToString(CultureInfo.InvariantCulture);
        }
        setting.Write(count);
        Log.Info($"{kind} packs: {count.ToString(CultureInfo.InvariantCulture)}");
    }
}
