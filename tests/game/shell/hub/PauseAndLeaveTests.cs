/*
 * Checks pausing, the day-night panel, restarting and going home, through the hub and real scene
 * loads. Pausing works through isPause and the listener volume and leaves GameTime.Scale alone,
 * whereas the day-night panel sets the scale to 0, so its delay is measured with RunReal. Restart
 * and Home replace the scene, which makes a hub fetched earlier stale; GameLoader.instance has to
 * be read again afterwards.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;
using Dorsk.Kits;
using Dorsk.Services;

namespace Dorsk.Game.Tests.Shell;

public class PauseAndLeaveTests : GameplaySceneTest
{
    public PauseAndLeaveTests() => SkipTutorial();

    /// <summary>
    /// Measures the straight line between the positions before and after holding W, so the result
    /// is displacement and not the length of the path.
    /// </summary>
    float Walk(int frames)
    {
        var from = HeroPosition;
        Hold(KeyCode.W, frames);
        return Vector3.Distance(from, HeroPosition);
    }

    [Fact]
    public void Pause_stops_play_without_touching_the_time_scale_and_resume_continues()
    {
        var hub = StartLevel(5);
        Press("Pause Button");
        Assert.True(hub.isPause);
        Assert.True(hub.PausePanel!.ActiveSelf);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(0f, Audio.ListenerVolume);
        // The small allowance keeps a tiny shift of position from failing the test, while the same
        // 40 frames of real walking must cover more than 1.
        Assert.True(Walk(40) < 0.05f, "the hero walked under the pause panel");

        Press("Resume Button");
        Assert.False(hub.isPause);
        Assert.False(hub.PausePanel.ActiveSelf);
        Assert.Equal(1f, Audio.ListenerVolume);
        Assert.True(Walk(40) > 1f, "the hero did not walk after resuming");
    }

    [Fact]
    public void The_pause_key_opens_and_closes_the_pause_panel()
    {
        var hub = StartLevel(3);
        // A tap is handled in the next frame, so each one needs its own step; two taps before one
        // step would not test opening and closing separately.
        Input.Tap(KeyCode.P);
        Host.Step();
        Assert.True(hub.PausePanel!.ActiveSelf);
        Input.Tap(KeyCode.P);
        Host.Step();
        Assert.False(hub.PausePanel.ActiveSelf);
        Assert.False(hub.isPause);
    }

    [Fact]
    public void Pausing_leaves_whatever_time_scale_runs_while_the_day_night_panel_stops_time()
    {
        var hub = StartLevel(2);
        // 0.5 is neither stopped nor normal speed, so a pause that stopped or reset the scale
        // would show.
        GameTime.Scale = 0.5f;
        hub.pauseGameplay();
        Assert.Equal(0.5f, GameTime.Scale);
        hub.OpenDayNightPanel();
        Assert.Equal(0f, GameTime.Scale);
        Assert.True(hub.DayNightPanel!.ActiveSelf);
        Assert.True(hub.isPause);
        // Closing the panel sets the scale to 1; it does not bring back the 0.5 that ran before
        // the panel opened.
        hub.CloseDayNightPanel();
        Assert.Equal(1f, GameTime.Scale);
        Assert.False(hub.isPause);
        Assert.False(hub.DayNightPanel.ActiveSelf);
    }

    [Fact]
    public void Picking_a_light_mode_switches_it_and_closes_the_panel_two_real_seconds_later()
    {
        var hub = StartLevel(2);
        Press("Day Night Button");
        Assert.Equal(0f, GameTime.Scale);
        Press("Light Mode Button");
        Assert.False(hub.dayModeState);
        // The stored value runs opposite to what its key suggests: 1 goes with dayModeState false
        // and the night sky.
        Assert.Equal(1, Store.GetInt("isEntireDayMode"));
        // At 1.5 seconds the sky has already changed but the panel is still open; 0.6 more, 2.1 in
        // all, pass the two-second delay.
        RunReal(1.5f);
        Assert.True(hub.DayNightPanel!.ActiveSelf);
        Assert.Same(hub.nightSkybox, RenderWorld.Current.Atmosphere.Sky);
        RunReal(0.6f);
        Assert.False(hub.DayNightPanel.ActiveSelf);
        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void Restart_reloads_the_level_behind_the_loading_screen_and_hands_over_to_its_new_hub()
    {
        var ads = UseAdvertising();
        var old = StartLevel(3);
        // The pause and the odd time scale give the restart something to clear: the scale must be
        // 1 at once, and the new hub must not start paused.
        old.pauseGameplay();
        GameTime.Scale = 0.3f;
        Press("Restart Button");
        Assert.Equal(1f, GameTime.Scale);
        Assert.True(SceneLoader.Of(Host.Runtime).LoadingScreenShown);
        Assert.Equal([AdPlacements.Interstitial], ads.Interstitials);
        Assert.Contains(Analytics.Of(Host.Runtime).Recent, e => e.Name == "Restarted_Game");
        RunReal(1.2f);
        Assert.False(SceneLoader.Of(Host.Runtime).LoadingScreenShown);
        var fresh = GameLoader.instance;
        Assert.NotNull(fresh);
        Assert.NotSame(old, fresh);
        // The variable still holds the object, so this relies on the type's own == treating a
        // destroyed object as null. A plain reference check would not show that it is gone.
        Assert.True(old == null, "the old hub is gone");
        Assert.False(fresh!.isPause);
        Assert.Equal(SceneNames.DemoPlayable, Host.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Home_loads_the_main_menu_from_which_play_leads_back_into_the_city()
    {
        var ads = UseAdvertising();
        // With this switch set, the way home must request no interstitial, as the empty list below
        // confirms.
        ads.IsHomeRestart = true;
        var hub = StartLevel(2);
        hub.pauseGameplay();
        Press("Home Button");
        Host.Step();
        Assert.Equal(SceneNames.MainMenu, Host.Runtime.Scenes.ActiveScene.Name);
        Assert.NotNull(MainMenu_Manager.mmsh);
        Assert.Null(GameLoader.instance);
        Assert.Empty(ads.Interstitials);
        // The loading screen lifts before the menu takes clicks.
        RunReal(1f);
        Press("Play Button");
        // Each press needs the screen opened by the one before it, so the order of the cards
        // cannot change.
        Press("Open World Card");
        Press("Downtown Card");
        Press("Start Button");
        RunReal(1.2f);
        Assert.Equal(SceneNames.CharacterSelection, Host.Runtime.Scenes.ActiveScene.Name);
        Press("Play Button");
        Press("Easy Card");
        Press("Start Button");
        RunReal(1.2f);
        Assert.Equal(SceneNames.DemoPlayable, Host.Runtime.Scenes.ActiveScene.Name);
        Assert.NotNull(GameLoader.instance);
        // The choices made on the way, Open World, Downtown and Easy, read back as 0 each.
        Assert.Equal((0, 0, 0), (GameSettings.ModeSelect.Read(), GameSettings.WorldSelect.Read(), GameSettings.DifficultySelect.Read()));
        Assert.Empty(Host.Capture.Errors);
    }

    [Fact]
    public void The_result_screens_continue_goes_home_and_ends_the_first_play_after_the_tutorial()
    {
        var hub = StartLevel(2);
        // Written after the level has started, so the 1 read below can only come from leaving it.
        // Despite its name, restartGame loads the main menu.
        GameSettings.FirstTimeAfterTutorial.Write(0);
        hub.restartGame();
        Host.Step();
        Assert.Equal(1, Store.GetInt("FirstTimeAfterTutorial"));
        Assert.Equal(SceneNames.MainMenu, Host.Runtime.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Pause_and_resume_are_reported_only_while_online(bool online, int events)
    {
        // Set before the level starts, so the whole run sees one connection state; online, each
        // action must be logged exactly once.
        Online = online;
        var hub = StartLevel(2);
        hub.pauseGameplay();
        hub.resumeGameplay();
        var recent = Analytics.Of(Host.Runtime).Recent;
        Assert.Equal(events, recent.Count(e => e.Name == "Pause_Game"));
        Assert.Equal(events, recent.Count(e => e.Name == "Resume_Game"));
    }
}
