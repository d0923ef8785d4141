/*
 * Starts the full gameplay scene with chosen stored settings and checks what the hub has set up:
 * tutorial or free play, sound, light, hero, ad interval, banner and packs. The hub reads its
 * settings while it starts, so each test writes them, and installs any sound or advertising
 * services, before calling StartLevel. Many rows use missing or out-of-range values, because the
 * stored settings must not be able to break the start.
 */
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Kits;
using QorixToolkit;

namespace Dorsk.Game.Tests.Shell;

public class LevelStartupTests : GameplaySceneTest
{
    /// <summary>Stored flags (missing when null) against how the level starts.</summary>
    public static TheoryData<int?, int?, int?, bool> Flags => new()
    {
        // isTutorial, Sounds, isEntireDayMode → tutorial
        { null, null, null, true },
        { 0, 1, 0, true },
        { 1, 1, 0, false },
        { 1, 0, 1, false },
        { 7, null, 1, false },
        { -1, 0, null, false },
    };

    [Theory]
    [MemberData(nameof(Flags))]
    public void Stored_flags_choose_tutorial_or_free_play_sound_and_light(int? tutorialDone, int? sounds, int? night, bool tutorial)
    {
        // A null row skips the write, so the setting is missing and the hub's own default is
        // tested.
        if (tutorialDone is { } t) GameSettings.IsTutorial.Write(t);
        if (sounds is { } s) GameSettings.Sounds.Write(s);
        if (night is { } n) GameSettings.IsEntireDayMode.Write(n);
        var sound = UseSounds();
        var hub = StartLevel(2);
        SkipArrival();

        // A missing or 0 flag runs the tutorial; other values, even 7 and -1, count as done.
        Assert.Equal(tutorial, hub.isTutorial);
        Assert.Equal(tutorial, hub.tut_New!.Enabled);
        Assert.Equal(tutorial, hub._cutSceneManager!.ActiveSelf);
        // The police display and the achievement button belong to free play and are hidden during
        // the tutorial.
        Assert.Equal(!tutorial, hub.PoliceSystemCanvas!.ActiveSelf);
        Assert.Equal(!tutorial, hub.AchievementButton!.ActiveSelf);
        Assert.Equal(tutorial ? 0.5f : 0f, HeroState.healthRegenPerSecond);
        // Exactly one of the two sound calls is made: the tutorial stops the sound and free play
        // starts it.
        Assert.Equal(tutorial ? 1 : 0, sound.Stopped);
        Assert.Equal(tutorial ? 0 : 1, sound.Played);
        Assert.Equal(tutorial, Qorix_GameShell.IsTutorialRunning);
        Assert.True(Player.ActiveInHierarchy, "the hero is shown in both roads");
        Assert.All(hub.gpButtons, b => Assert.True(b!.ActiveSelf));

        // Sound is on unless 0 is stored, so a missing setting counts as on.
        bool soundOn = (sounds ?? 1) != 0;
        Assert.Equal(soundOn, hub.soundState);
        Assert.Same(soundOn ? hub.soundOn : hub.soundOff, hub.soundButton!.Sprite);
        Assert.Equal(soundOn ? 1f : 0f, Audio.ListenerVolume);

        // Despite the setting's name, a stored 1 selects night; 0 or a missing value gives day.
        bool day = (night ?? 0) != 1;
        Assert.Equal(day, hub.dayModeState);
        Assert.Same(day ? hub.dayModeOn : hub.dayModeOff, hub.dayModeButton!.Sprite);
        // The sky and light are checked after a short stretch of real time, since they need not be
        // in place on the first frame.
        RunReal(0.15f);
        Assert.Same(day ? hub.daySkybox : hub.nightSkybox, RenderWorld.Current.Atmosphere.Sky);
        Assert.Equal(day, hub.DirectionalLight!.ActiveSelf);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(Screen.NeverSleep, Screen.SleepTimeout);
    }

    [Fact]
    public void Free_play_starts_the_hero_on_a_start_point_followed_by_the_camera_with_the_markers_on()
    {
        SkipTutorial();
        var hub = StartLevel(2);
        Assert.Contains(hub.playerStartSpawnPos, p => p!.Transform == hub.SpawnPoint);
        // The hero may settle a little after being placed, so a distance below 0.3 counts as
        // standing on the point.
        Assert.True((HeroPosition - hub.SpawnPoint!.Position).Length() < 0.3f, $"the hero stands at {HeroPosition}");
        Assert.Same(Player.Transform, hub.ThirdPersonCam!.Get<CharacterCamera>()!.mainTarget);
        Assert.Same(hub.ThirdPersonCam, hub.PlayerCamera);
        Assert.True(hub.NavigationMarkerObject!.IsActivated);
        Assert.True(hub.PlayerAbilitiesUI!.ActiveSelf);
    }

    /// <summary>
    /// The four characters share two model slots: 0 and 2 wear slot 0, 1 and 3 wear slot 1. Values
    /// outside 0 to 3 fall back to character 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 0, 2)]
    [InlineData(3, 1, 3)]
    [InlineData(4, 0, 0)]
    [InlineData(-3, 0, 0)]
    [InlineData(int.MaxValue, 0, 0)]
    public void The_selected_hero_wears_its_model_slot_with_its_own_suit_portrait_and_name(int? stored, int slot, int character)
    {
        SkipTutorial();
        if (stored is { } s) GameSettings.SelectedPlayerChar.Write(s);
        var hub = StartLevel(2);
        Assert.Equal(character, hub.selectedCharacter);
        Assert.Same(hub.gp_characters[character], hub.PlayerObject);
        // The suit is indexed by character but worn by the slot's mesh, so mixing up the two
        // indexes would dress characters 2 and 3 wrongly.
        Assert.Same(hub.gp_characters_material[character], hub.gp_characters_smr[slot]!.SharedMaterial);
        Assert.Same(hub.gp_characters_sprite[character], hub.gp_characters_img[slot]!.Sprite);
        Assert.Equal(hub.gp_characters_Names[character], hub.gp_characters_txt[slot]!.Content);
        Assert.True(hub.gp_characters_img[slot]!.Object.ActiveInHierarchy);
        // There are two slots, so 1 - slot is the other one, and its portrait must be hidden.
        Assert.False(hub.gp_characters_img[1 - slot]!.Object.ActiveInHierarchy);
        var wanted = hub.PoliceSystemCanvas!.Get<PoliceWantedLevelController>()!;
        Assert.Same(slot == 0 ? hub.FillImageMale : hub.FillImageFemale, wanted.progressBarFill);
        // The fallback affects this start only: a stored 4 plays as character 0 but is still 4 in
        // the settings.
        Assert.Equal(stored ?? 0, GameSettings.SelectedPlayerChar.Read());
        Assert.Empty(Host.Capture.Errors);
    }

    /// <summary>
    /// Only a positive, finite number with a decimal point is accepted. "12,5" must give 30 and not
    /// 125, so the parser may not treat the comma as a thousands separator. Offline, even a valid
    /// remote value is ignored.
    /// </summary>
    [Theory]
    [InlineData(true, "45", 45f)]
    [InlineData(true, "12.5", 12.5f)]
    [InlineData(true, "12,5", 30f)]
    [InlineData(true, "0", 30f)]
    [InlineData(true, "-4", 30f)]
    [InlineData(true, "NaN", 30f)]
    [InlineData(true, "Infinity", 30f)]
    [InlineData(true, "", 30f)]
    [InlineData(false, "45", 30f)]
    [InlineData(false, "12.5", 30f)]
    public void The_interstitial_interval_comes_from_the_controller_online_and_is_30_seconds_offline(bool online, string remote, float interval)
    {
        Online = online;
        UseAdvertising(remote);
        var hub = StartLevel(1);
        Assert.Equal(interval, hub.adTime);
        // The log line marks the offline branch, which tells it apart from an online value that
        // was rejected and also ended at 30.
        Assert.Equal(online ? 0 : 1, Host.Capture.Count("&&&&&&&&&& AdTime 30"));
    }

    [Fact]
    public void Online_without_an_advertising_controller_the_interval_keeps_its_default()
    {
        // Removing the services has to come before the level, which looks for the controller as it
        // starts.
        WithoutPersistentServices();
        Host.Run(30);
        var hub = StartLevel(1);
        Assert.Equal(30f, hub.adTime);
        Assert.Equal(0f, hub.zeroTime);
        // The absent controller is logged once, though the level may need it in several places.
        Assert.Equal(1, LogLines("No advertising controller in this session"));
    }

    /// <summary>
    /// Direct gameplay stores 1. Otherwise a stored 1 is kept and anything else, such as 5 or a
    /// missing value, becomes 0.
    /// </summary>
    [Theory]
    [InlineData(null, false, 0)]
    [InlineData(null, true, 1)]
    [InlineData(0, true, 1)]
    [InlineData(1, false, 1)]
    [InlineData(5, false, 0)]
    public void The_first_frame_shows_the_banner_and_seeds_the_first_play_after_the_tutorial(int? stored, bool direct, int expected)
    {
        if (stored is { } s) GameSettings.FirstTimeAfterTutorial.Write(s);
        var ads = UseAdvertising();
        ads.IsDirectGameplay = direct;
        StartLevel(2);
        Assert.Equal(expected, GameSettings.FirstTimeAfterTutorial.Read());
        // The banner is requested once in each row, whatever the flag says.
        Assert.Equal(1, ads.Banners);
    }

    [Fact]
    public void Packs_are_loaded_and_shown_when_the_hub_is_enabled()
    {
        GameSettings.HealthCount.Write(3);
        GameSettings.StaminaCount.Write(2);
        var hub = StartLevel(1);
        // The counts and their labels are checked separately, because a loaded count that is not
        // written to its label would leave the player with a wrong number.
        Assert.Equal((3, 2), (hub.HealthCount, hub.StaminaCount));
        Assert.Equal(("3", "2"), (hub.HealthCounter!.Content, hub.StaminaCounter!.Content));
    }

    [Fact]
    public void The_master_volume_is_applied_last_but_never_turns_switched_off_sound_back_on()
    {
        GameSettings.Vol.Write(0.4f);
        StartLevel(1);
        // The level start also sets the listener to 1 when sound is on, so 0.4 survives only if
        // the master volume is applied after that.
        Assert.Equal(0.4f, Audio.ListenerVolume, 4);
    }

    [Fact]
    public void With_sound_off_the_master_volume_leaves_the_level_silent()
    {
        GameSettings.Vol.Write(0.4f);
        GameSettings.Sounds.Write(0);
        StartLevel(1);
        // The stored 0.4 must lose against the sound switch, even though the volume is applied
        // later.
        Assert.Equal(0f, Audio.ListenerVolume);
    }
}
