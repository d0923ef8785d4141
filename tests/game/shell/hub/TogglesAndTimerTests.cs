/*
 * Covers the hub's sound, day mode and ads switches, the interval that leads to the ad dialog, and
 * the traffic spawner that follows the hero. Switches are checked on the hub, in the store and in
 * what the player sees or hears. Timer tests write adTime, zeroTime, tTime or Lsee directly to set
 * up a chosen moment of the interval. Ad panels are replaced by bare hidden scene objects after
 * StartLevel, so only the hub can make them active.
 */
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Kits;

namespace Dorsk.Game.Tests.Shell;

public class TogglesAndTimerTests : GameplaySceneTest
{
    public TogglesAndTimerTests() => SkipTutorial();

    [Fact]
    public void The_sound_button_flips_sound_stores_it_and_shows_it()
    {
        var hub = StartLevel(2);
        hub.pauseGameplay();
        Press("Sound Button");
        Assert.False(hub.soundState);
        Assert.Same(hub.soundOff, hub.soundButton!.Sprite);
        Assert.Equal(0, Store.GetInt("Sounds"));
        Assert.Equal(0f, Audio.ListenerVolume);
        // The pause alone would also silence the game, so only after resuming does a volume of 0
        // show that the sound setting is respected.
        hub.resumeGameplay();
        Assert.Equal(0f, Audio.ListenerVolume);
        hub.SoundToggle();
        Assert.Equal((true, 1, 1f), (hub.soundState, Store.GetInt("Sounds"), Audio.ListenerVolume));
        Assert.Same(hub.soundOn, hub.soundButton.Sprite);
    }

    [Fact]
    public void Night_arrives_a_tenth_of_a_real_second_after_the_switch_with_its_sky_light_textures_and_glow()
    {
        var hub = StartLevel(2);
        RunReal(0.2f);
        // With game time stopped, the delay can only pass in real time.
        GameTime.Scale = 0f;
        hub.DayModeToggle();
        Assert.Equal(1, Store.GetInt("isEntireDayMode"));
        Assert.Same(hub.dayModeOff, hub.dayModeButton!.Sprite);
        // The button and the stored value change at once, but the sky is still the day's until the
        // delay is over.
        Assert.Same(hub.daySkybox, RenderWorld.Current.Atmosphere.Sky);
        RunReal(0.12f);
        Assert.Same(hub.nightSkybox, RenderWorld.Current.Atmosphere.Sky);
        Assert.False(hub.DirectionalLight!.ActiveSelf);
        // The fence takes its detail texture under another property name than the sand and grass,
        // and is also checked for the keyword that goes with it.
        Assert.True(hub.concretefence!.IsKeywordEnabled("_DetailAlbedoMap"));
        Assert.Same(hub.baseNightText, hub.concretefence.GetTexture("_DetailAlbedoMap"));
        Assert.Same(hub.baseNightText, hub.desertsand!.GetTexture("_Detail"));
        Assert.Same(hub.baseNightText, hub.grass!.GetTexture("_Detail"));
        Assert.True(hub.mainTexture!.IsKeywordEnabled("_EMISSION") && hub.props!.IsKeywordEnabled("_EMISSION"));
        Assert.NotEqual(Color.Black, hub.mainTexture.EmissionColor);

        hub.DayModeToggle();
        RunReal(0.12f);
        Assert.Equal(0, Store.GetInt("isEntireDayMode"));
        Assert.Same(hub.daySkybox, RenderWorld.Current.Atmosphere.Sky);
        Assert.True(hub.DirectionalLight.ActiveSelf);
        Assert.Same(hub.baseDayText, hub.grass.GetTexture("_Detail"));
        // Day has to undo both halves of the glow, the keyword and the colour.
        Assert.False(hub.mainTexture.IsKeywordEnabled("_EMISSION") || hub.props.IsKeywordEnabled("_EMISSION"));
        Assert.Equal(Color.Black, hub.props.EmissionColor);
    }

    [Theory]
    [InlineData(true, true, 1, true)]
    [InlineData(false, false, 0, false)]
    public void The_ads_switch_stores_its_state_and_switched_on_may_offer_the_bonus_panel(bool wasOff, bool on, int stored, bool panel)
    {
        UseAdvertising();
        var hub = StartLevel(2);
        hub.AdsPanel = new SceneObject("Bonus Ads Panel");
        hub.AdsPanel.SetActive(false);
        hub.AdsState = !wasOff;
        // 8 seconds lie past the five that the bonus panel needs, so here only the switch's
        // direction decides whether it shows.
        hub.Lsee = 8f;
        hub.AdsToggle();
        Assert.Equal(on, hub.AdsState);
        // The ads switch is stored under the key AppReview, 1 for on and 0 for off.
        Assert.Equal(stored, Store.GetInt("AppReview"));
        Assert.Equal(panel, hub.AdsPanel.ActiveSelf);
    }

    /// <summary>
    /// The first row meets every condition and each other row breaks just one: time played,
    /// connection or controller.
    /// </summary>
    [Theory]
    [InlineData(true, true, 8f, true)]
    [InlineData(true, true, 4f, false)]
    [InlineData(true, false, 8f, false)]
    [InlineData(false, true, 8f, false)]
    public void Pausing_offers_the_bonus_ad_panel_only_with_a_controller_online_after_five_seconds(bool controller, bool online, float played, bool shown)
    {
        if (controller) UseAdvertising();
        else WithoutPersistentServices();
        Online = online;
        var hub = StartLevel(2);
        hub.AdsPanel = new SceneObject("Bonus Ads Panel");
        hub.AdsPanel.SetActive(false);
        // No frame may run between this line and the pause, because the hub sets Lsee to tTime as
        // it runs.
        hub.Lsee = played;
        hub.pauseGameplay();
        Assert.Equal(shown, hub.AdsPanel.ActiveSelf);
    }

    /// <summary>
    /// With 10 left, 20 of 30 seconds have passed; that is under 15, so zeroTime becomes now and
    /// tTime 15. With exactly 15 left nothing changes, so the limit itself does not restart the
    /// interval.
    /// </summary>
    [Theory]
    [InlineData(20f, false)]
    [InlineData(10f, true)]
    [InlineData(15f, false)]
    public void Resuming_restarts_the_interval_only_when_fewer_than_15_seconds_are_left(float left, bool restarts)
    {
        UseAdvertising().IsRewardResetTime = true;
        var hub = StartLevel(2);
        // Moves the clock on first, so that a start up to 20 seconds back still lies after the
        // beginning of the run.
        Host.RunFor(40f, 0.5f);
        hub.adTime = 30f;
        float now = GameTime.Now;
        hub.zeroTime = now - (30f - left);
        hub.tTime = 30f - left;
        hub.pauseGameplay();
        hub.resumeGameplay();
        Assert.Equal(left, hub.AdCheckTime, 3);
        Assert.Equal(restarts ? now : now - (30f - left), hub.zeroTime, 3);
        Assert.Equal(restarts ? 15f : 30f - left, hub.tTime, 3);
    }

    [Fact]
    public void Without_the_reset_switch_a_resume_leaves_the_interval_alone()
    {
        UseAdvertising();
        var hub = StartLevel(2);
        // A restart would write the current time, which is not -25, so any change would show.
        hub.zeroTime = -25f;
        hub.resumeGameplay();
        Assert.Equal(-25f, hub.zeroTime);
    }

    [Theory]
    [InlineData(false, false, false, true, true)]
    [InlineData(true, false, false, true, false)]
    [InlineData(false, true, false, true, false)]
    [InlineData(false, false, true, true, false)]
    [InlineData(false, false, false, false, false)]
    public void The_countdown_dialog_comes_once_the_interval_has_run_out_in_free_play(bool paused, bool bonusPanel, bool tutorial, bool online, bool shown)
    {
        // Undoes the constructor's skip, and has to do so before the level starts.
        if (tutorial) GameSettings.IsTutorial.Write(0);
        Online = online;
        var hub = StartLevel(2);
        hub.adDialog = new SceneObject("Ad Dialog");
        hub.adDialog.SetActive(false);
        hub.adTime = 5f;
        hub.zeroTime = GameTime.Now;
        // Sets the flag alone, without the panel, sound and ad checks that pauseGameplay brings.
        hub.isPause = paused;
        Shell.IsMiniGameAd = bonusPanel;
        // 4 seconds stay under the interval of 5, and 1.5 more pass it.
        Host.RunFor(4f, 0.1f);
        Assert.False(hub.adDialog.ActiveSelf);
        Host.RunFor(1.5f, 0.1f);
        Assert.Equal(shown, hub.adDialog.ActiveSelf);
        // Pause, bonus panel and tutorial hold the clock itself. Being offline does not: the time
        // runs past 5 and only the dialog stays away.
        Assert.Equal(!paused && !bonusPanel && !tutorial, hub.tTime > 5f);
        Assert.Equal(hub.tTime, hub.Lsee);
    }

    [Fact]
    public void Tester_restarts_the_interval()
    {
        var hub = StartLevel(2);
        Host.RunFor(3f, 0.5f);
        hub.tester();
        // Exact equality works because no frame runs between the restart and this check.
        Assert.Equal(GameTime.Now, hub.zeroTime);
    }

    [Fact]
    public void The_traffic_spawner_follows_the_hero_across_the_ground_at_its_own_height()
    {
        var hub = StartLevel(2);
        var spawner = new SceneObject("Traffic Spawner").Add<TrafficSpawner>();
        spawner.Transform.Position = new System.Numerics.Vector3(500f, 3f, -500f);
        hub.itsTrafficSpawner = spawner;
        // A single frame has to be enough: the spawner jumps to the hero's X and Z at once and
        // keeps its height of 3.
        Host.Step();
        Assert.Equal(new System.Numerics.Vector3(HeroPosition.X, 3f, HeroPosition.Z), spawner.Transform.Position);
    }
}
