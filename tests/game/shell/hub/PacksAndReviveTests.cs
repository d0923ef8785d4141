/*
 * Plays out the hero's death, the health and stamina packs, their reward offers and the revive on
 * a started level. Tests that depend on a pack count write it to GameSettings before StartLevel,
 * then drive the hub by method or button and compare its state with the stored count. Host.Run and
 * Host.Step advance frames, while RunReal lets real seconds pass, which matters wherever
 * GameTime.Scale is 0. The constructor skips the tutorial, so the tests begin in ordinary play.
 */
using Dorsk.Engine;
using Dorsk.Game.Shell;
using QorixToolkit;

namespace Dorsk.Game.Tests.Shell;

public class PacksAndReviveTests : GameplaySceneTest
{
    public PacksAndReviveTests() => SkipTutorial();

    /// <summary>Kills the hero and lets its health watch report it.</summary>
    void KillHero()
    {
        HeroState.TakeDamge(10_000);
        // The report comes from a watch that runs with the frames, so the hit needs this step
        // before the hub can know of it.
        Host.Step();
    }

    [Fact]
    public void A_kill_of_the_hero_reaches_the_death_report_which_keeps_health_and_tag_and_logs_once()
    {
        var hub = StartLevel(3);
        // 77 is a marker: the hub must end at 0 or below, which shows that the report overwrote
        // its copy of the health.
        hub.playerHealth = 77f;
        KillHero();
        // Five more frames give a repeated report the time to appear in the log count below.
        Host.Run(5);
        Assert.True(hub.playerHealth <= 0f);
        Assert.Equal("Player", hub.LastDeathReportTag);
        // The hero is taken off at the first report, so the watch reports it once.
        Assert.Equal(1, LogLines("------i am here"));
    }

    [Fact]
    public void A_health_pack_refills_a_dead_hero_through_the_screen_button()
    {
        GameSettings.HealthCount.Write(2);
        var hub = StartLevel(3);
        // The pack button alone: the watch would spend an extra life on its own first.
        Player.Get<HealthSystemManager>()!.Enabled = false;
        HeroState.currentHealth = 0f;
        // With the watch disabled nothing reports the zero health, so the test hands the report to
        // the hub itself.
        hub.CheckPlayerHealth("Player", HeroState);
        Host.Step();
        Assert.Equal(0f, hub.playerHealth);
        Press("Health Pack Button");
        Assert.Equal(200f, HeroState.currentHealth);
        Assert.Equal(1, hub.HealthCount);
        Assert.Equal("1", hub.HealthCounter!.Content);
        Assert.Equal(1, GameSettings.HealthCount.Read());
        Assert.False(hub.HealthRewardedPanel!.ActiveSelf);
    }

    /// <summary>
    /// A pack is spent only at reported health 0, but the offer depends on the count left
    /// afterwards. With 0 health and 1 pack, the pack is used, the count falls to 0 and the offer
    /// opens as well; with 30 health and no pack it opens too.
    /// </summary>
    [Theory]
    [InlineData(50f, 2, 2, false)]
    [InlineData(0f, 2, 1, false)]
    [InlineData(0f, 1, 0, true)]
    [InlineData(0f, 0, 0, true)]
    [InlineData(30f, 0, 0, true)]
    public void A_health_pack_is_spent_only_on_a_dead_hero_and_the_offer_shows_while_none_is_left(float reported, int held, int left, bool offer)
    {
        GameSettings.HealthCount.Write(held);
        var hub = StartLevel(2);
        float before = HeroState.currentHealth;
        // Only the hub's reported health changes here. The hero's own health keeps its starting
        // value, so a spent pack shows as exactly 200 more.
        hub.playerHealth = reported;
        hub.HealthRewardOpen();
        Assert.Equal(left, hub.HealthCount);
        Assert.Equal(left, GameSettings.HealthCount.Read());
        Assert.Equal(before + (held != left ? 200f : 0f), HeroState.currentHealth);
        Assert.Equal(offer, hub.HealthRewardedPanel!.ActiveSelf);
        Assert.Equal(offer ? 0f : 1f, Audio.ListenerVolume);
    }

    /// <summary>
    /// Stamina needs no empty hero. Holding 1, the stamina goes from 20 to 120, the count reaches 0
    /// and the offer opens; holding 0, both stay as they are and the count does not go negative.
    /// </summary>
    [Theory]
    [InlineData(3, 2, false)]
    [InlineData(1, 0, true)]
    [InlineData(0, 0, true)]
    public void A_stamina_pack_gives_stamina_and_the_offer_shows_while_none_is_left(int held, int left, bool offer)
    {
        GameSettings.StaminaCount.Write(held);
        var hub = StartLevel(2);
        HeroCharacter.currentStamina = 20f;
        hub.StaminaRewardOpen();
        Assert.Equal(left, GameSettings.StaminaCount.Read());
        Assert.Equal(held > 0 ? 120f : 20f, HeroCharacter.currentStamina);
        Assert.Equal(offer, hub.StaminaRewardedPanel!.ActiveSelf);
        // Closing runs in every row, including the one where the offer never opened, and must
        // leave the panel hidden and the sound on.
        hub.StaminaRewardClose();
        Assert.False(hub.StaminaRewardedPanel.ActiveSelf);
        Assert.Equal(1f, Audio.ListenerVolume);
    }

    [Fact]
    public void A_stamina_reward_gives_stamina_at_once_and_the_panels_close_two_real_seconds_after_their_ads()
    {
        var hub = StartLevel(2);
        hub.StaminaRewardOpen();
        hub.HealthRewardOpen();
        // Stopped game time shows that the closing delay counts real seconds.
        GameTime.Scale = 0f;
        HeroCharacter.currentStamina = 10f;
        // One ad succeeds and the other fails. The success pays at once, 10 + 100 = 110, and both
        // panels then close after the same delay.
        hub.RewardStaminaAdSuccess();
        hub.RewardHealthAdFailed();
        Assert.Equal(110f, HeroCharacter.currentStamina);
        // 1.8 seconds fall just short of the two-second delay, and 0.3 more pass it.
        RunReal(1.8f);
        Assert.True(hub.StaminaRewardedPanel!.ActiveSelf && hub.HealthRewardedPanel!.ActiveSelf);
        RunReal(0.3f);
        Assert.False(hub.StaminaRewardedPanel.ActiveSelf || hub.HealthRewardedPanel.ActiveSelf);
        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void The_revive_asks_for_the_rewarded_ad_and_brings_the_hero_back_after_one_and_a_half_real_seconds()
    {
        var ads = UseAdvertising();
        var hub = StartLevel(3);
        KillHero();
        // What the death screen does: the hero, the buttons and time stop, the death panel shows.
        hub.hideButtons();
        Player.SetActive(false);
        GameTime.Scale = 0f;
        hub.playerDeathPanel!.SetActive(true);
        Press("Revive Button");
        Assert.Equal([AdPlacements.Rewarded], ads.Rewarded);
        // 1.3 and then 1.6 seconds bracket the delay of one and a half.
        RunReal(1.3f);
        Assert.False(Player.ActiveSelf);
        RunReal(0.3f);
        Assert.True(Player.ActiveSelf);
        Assert.False(hub.playerDeathPanel.ActiveSelf);
        Assert.Equal(1f, GameTime.Scale);
        Assert.True(Player.Get<Qorix_Controller>()!.Enabled);
        // The revive refills to the hero's current maximum, not by the fixed 200 of a pack.
        Assert.Equal(HeroState.currentMaxHealth, HeroState.currentHealth);
        Assert.All(hub.gpButtons, b => Assert.True(b!.ActiveSelf));
        Assert.Equal(1, Host.Capture.Count("Player Revived"));
    }
}
