using System.Collections;
using System.Globalization;
using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>
/// The bonus-coins panel: it stops the game, pays 20 to 49 coins at once and offers four times as much for a
/// rewarded ad (the rest is paid at once, whatever the ad does). The level's interstitial timers stand still while
/// it is open; its continue button closes it and starts the interval again.
/// </summary>
public sealed class MAdDisplay2 : Behaviour
{
    public const int MinBonus = 20;
    public const int MaxBonus = 49;
    public const int Multiplier = 4;
    public const float ShowContinueAfterSeconds = 2f;

    /// <summary>Not set by anything; kept for the panels that look for it.</summary>
    public static MAdDisplay2? instance;

    /// <summary>True while the panel is open: the level's interstitial timers stand still.</summary>
    public static bool isMiniGameAd
    {
        get => ShellState.Current.IsMiniGameAd;
        set => ShellState.Current.IsMiniGameAd = value;
    }

    /// <summary>Keeps the game stopped while the panel waits for its continue button.</summary>
    public bool mybool;
    public SceneObject? BonusPanel;
    public SceneObject? continueButton;
    public SceneObject? FourXRewardButton;
    public Text? BonusRewardText;
    public float IncrementSpeed = 1f;
    public int StartingNumber;
    public int CurrentNumber;
    /// <summary>The bonus as first shown, and as shown before the 4× button.</summary>
    public string temp = "";
    public string temp2 = "";

    protected override void OnEnabled()
    {
        GameTime.Scale = 0f;
        FourXRewardButton?.SetActive(true);
        int bonus = Dice.RangeInclusive(MinBonus, MaxBonus);
        temp = bonus.ToString(CultureInfo.InvariantCulture);
        if (BonusRewardText != null) BonusRewardText.Content = temp;
        Log.Info("MAdDisplay2 - tempcoins === " + temp);
        int coins = ShellCoins.Add(bonus);
        Log.Info("MAdDisplay2 - totalcoins === " + coins.ToString(CultureInfo.InvariantCulture));
        Audio.ListenerVolume = 0f;
        isMiniGameAd = true;
        StartRoutine(Display(ShowContinueAfterSeconds));
    }

    IEnumerator Display(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        GameTime.Scale = 0f;
        continueButton?.SetActive(true);
        yield return Wait.RealSeconds(seconds);
        if (GameLoader.instance is { } level && level.AdsDecisionPanel)
        {
            level.AdsPanel?.SetActive(true);
            mybool = true;
        }
        yield return Wait.Seconds(1f);
    }

    protected override void OnUpdate()
    {
        if (mybool && !LevelAdBreak.IsPaused) GameTime.Scale = 0f;
    }

    /// <summary>The 4× button: asks for a rewarded ad and pays the rest of four times the bonus at once.</summary>
    public void AdRewardedCashFourTimes()
    {
        AdMediationController.Instance?.ShowRewardedAd(AdMediationController.RewardedPlacement);
        int first = int.TryParse(temp, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown) ? shown : 0;
        temp2 = temp;
        int total = first * Multiplier;
        if (BonusRewardText != null) BonusRewardText.Content = total.ToString(CultureInfo.InvariantCulture);
        int coins = ShellCoins.Add(total - first);
        Log.Info("MAdDisplay2 - 4x coins === " + total.ToString(CultureInfo.InvariantCulture) + ", totalcoins === " + coins.ToString(CultureInfo.InvariantCulture));
        FourXRewardButton?.SetActive(false);
    }

    public void ShowContinue()
    {
        GameLoader.instance?.AdsDecisionPanel?.SetActive(false);
        GameLoader.instance?.tester();
        mybool = false;
        GameTime.Scale = 1f;
    }

    protected override void OnDisabled()
    {
        isMiniGameAd = false;
        HubAudio.RestoreIfSoundOn();
        GameTime.Scale = 1f;
    }
}
