using System.Collections;
using Dorsk.Engine;
using Dorsk.Game.Shell;

public sealed partial class GameLoader
{
    /// <summary>
    /// The stamina pack button: spends a pack for 100 stamina; with none left, the rewarded offer opens (and the level
    /// goes quiet while it is open).
    /// </summary>
    public void StaminaRewardOpen()
    {
        if (StaminaCount > 0)
        {
            StaminaCount--;
            PackCounters.StoreStamina(this);
            HubHero.Of(this).RaiseStamina(HubTuning.Default.StaminaPackAmount);
        }
        ShowOffer(StaminaRewardedPanel, StaminaCount == 0);
    }

    /// <summary>The health pack button: only a dead hero (last reported health exactly 0) spends a pack, for 200 health.</summary>
    public void HealthRewardOpen()
    {
        if (playerHealth == 0f && HealthCount > 0)
        {
            HealthCount--;
            PackCounters.StoreHealth(this);
            HubHero.Of(this).RaiseHealth(HubTuning.Default.HealthPackAmount);
        }
        ShowOffer(HealthRewardedPanel, HealthCount == 0);
    }

    public void StaminaRewardClose() => ClosePackPanel(StaminaRewardedPanel);

    public void HealthRewardClose() => ClosePackPanel(HealthRewardedPanel);

    public void RewardStaminaAdSuccess()
    {
        HubHero.Of(this).RaiseStamina(HubTuning.Default.StaminaPackAmount);
        StartRoutine(ClosePackPanelSoon(StaminaRewardedPanel));
    }

    public void RewardStaminaAdFailed() => StartRoutine(ClosePackPanelSoon(StaminaRewardedPanel));

    public void RewardHealthAdSuccess() => StartRoutine(ClosePackPanelSoon(HealthRewardedPanel));

    public void RewardHealthAdFailed() => StartRoutine(ClosePackPanelSoon(HealthRewardedPanel));

    /// <summary>
    /// The death panel's revive: asks for the rewarded ad and, without waiting for its reward, brings the hero back
    /// 1.5 real seconds later. Activating the hero again refills its combat state.
    /// </summary>
    public void PlayerReviveObject()
    {
        if (Ads is { } ads) ads.ShowRewarded(AdPlacements.Rewarded);
        else NoteNoAds();
        StartRoutine(ReviveSoon());
    }

    IEnumerator ReviveSoon()
    {
        yield return Wait.RealSeconds(HubTuning.Default.ReviveDelay);
        GameTime.Scale = 1f;
        HubAudio.RestoreIfSoundOn();
        playerDeathPanel?.SetActive(false);
        var hero = HubHero.Of(this);
        hero.Body?.SetActive(true);
        trafficCarsContainer?.SetActive(true);
        hero.EnableCombatController();
        showButtons();
        HeroRevived();
        Log.Info("Player Revived");
    }

    /// <summary>The offer panel shows exactly while no pack is left, and the level is quiet while it shows.</summary>
    static void ShowOffer(SceneObject? panel, bool noneLeft)
    {
        panel?.SetActive(noneLeft);
        if (noneLeft) Audio.ListenerVolume = 0f;
    }

    static void ClosePackPanel(SceneObject? panel)
    {
        GameTime.Scale = 1f;
        HubAudio.RestoreIfSoundOn();
        panel?.SetActive(false);
    }

    IEnumerator ClosePackPanelSoon(SceneObject? panel)
    {
        yield return Wait.RealSeconds(HubTuning.Default.RewardPanelCloseDelay);
        ClosePackPanel(panel);
    }
}
