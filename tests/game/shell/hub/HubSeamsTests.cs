/*
 * Runs the hub with almost nothing around it to check that it registers itself, picks the right
 * tutorial flag and survives absent managers, cars and hero bodies. Most tests build it through
 * BareHub and then read its fields, the static GameLoader.instance or the captured log. The log
 * matters as much as the state here, since an absent part should be reported a limited number of
 * times and otherwise ignored.
 */
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.TestSupport;
using QorixToolkit;

namespace Dorsk.Game.Tests.Shell;

/// <summary>The hub on its own: its registration, the toilet-mode flag, the car buttons and the seams answering their defaults.</summary>
public class HubSeamsTests : HeadlessTest
{
    /// <summary>A hub with one plain hero body and nothing else, switched on.</summary>
    GameLoader BareHub(bool toilet = false, string name = "Hub")
    {
        var body = new SceneObject(name + " Hero");
        body.Add<Qorix_StateManager>();
        body.SetActive(false);
        var o = new SceneObject(name);
        // The hub stays inactive until its fields are set, because switching it on is what makes
        // it read them.
        o.SetActive(false);
        var hub = o.Add<GameLoader>();
        hub.IsToiletMode = toilet;
        // The same body fills all four slots, so whichever character is selected finds one.
        hub.gp_characters = [body, body, body, body];
        o.SetActive(true);
        return hub;
    }

    /// <summary>
    /// A missing or 0 flag means the tutorial runs. Rows that give the two flags opposite values
    /// show which one was read: with toilet mode on, an open-world 1 and a missing toilet flag
    /// still start the tutorial.
    /// </summary>
    [Theory]
    [InlineData(false, null, null, true)]
    [InlineData(false, 1, 0, false)]
    [InlineData(false, 0, 1, true)]
    [InlineData(true, 1, null, true)]
    [InlineData(true, 0, 1, false)]
    [InlineData(true, null, 1, false)]
    public void The_toilet_mode_scene_reads_its_own_tutorial_flag(bool toilet, int? openWorld, int? toiletMode, bool tutorial)
    {
        // A null leaves the setting unwritten, which tests the default and not a stored 0.
        if (openWorld is { } a) GameSettings.IsTutorial.Write(a);
        if (toiletMode is { } b) GameSettings.IsTutorialToilet.Write(b);
        Assert.Equal(tutorial, BareHub(toilet).isTutorial);
    }

    [Fact]
    public void The_first_live_hub_stays_registered_and_a_destroyed_one_hands_over()
    {
        var first = BareHub(name: "First");
        var second = BareHub(name: "Second");
        Assert.Same(first, GameLoader.instance);
        Assert.NotSame(second, GameLoader.instance);
        EngineObject.Destroy(first.Object);
        // The second hub is still alive but is not promoted. The registration stays empty until
        // another hub is switched on, as the third one is below.
        Assert.Null(GameLoader.instance);
        Assert.False(Qorix_GameShell.IsTutorialRunning);
        var third = BareHub(name: "Third");
        Assert.Same(third, GameLoader.instance);
        // No flag was stored, so the newly registered hub is in its tutorial; with no hub
        // registered the same property was false.
        Assert.True(Qorix_GameShell.IsTutorialRunning);
    }

    [Fact]
    public void A_hub_without_hero_bodies_reports_it_and_starts_anyway()
    {
        var o = new SceneObject("Empty Hub");
        o.SetActive(false);
        var hub = o.Add<GameLoader>();
        o.SetActive(true);
        Host.Run(3);
        // The absent bodies are reported once, by the field's name, so whoever sets up the scene
        // can find the cause.
        Assert.Single(Host.Capture.Errors, e => e.Contains("gp_characters", StringComparison.Ordinal));
        Assert.Null(hub.PlayerObject);
        hub.pauseGameplay();
        hub.resumeGameplay();
        hub.HealthRewardOpen();
        hub.StaminaRewardOpen();
        // Still a single error: the pause, health and stamina calls must cope without a hero and
        // add no report of their own.
        Assert.Single(Host.Capture.Errors);
        Assert.DoesNotContain(Host.Capture.Texts, t => t.Contains("Exception", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("traffic", "Traffic Car")]
    [InlineData("police", "Police Car")]
    [InlineData("none", null)]
    public void The_car_buttons_reach_the_car_beside_the_hero_traffic_car_first(string kind, string? logged)
    {
        var hub = BareHub();
        var car = new SceneObject("Car");
        // This car has both components, so it shows that the traffic one is tried first and that
        // the police one is then left alone.
        if (kind == "traffic") { car.Add<CarEnterExit>(); car.Add<PoliceCarEnterExit>(); }
        if (kind == "police") car.Add<PoliceCarEnterExit>();
        hub.UsedAICar = car;
        hub.CarEnteringFunction();
        // The flag follows the button even when the car has neither component, as in the "none"
        // row.
        Assert.True(hub.IsCarActived);
        Assert.Equal(logged is null ? 0 : 1, logged is null ? 0 : Host.Capture.Count(logged));
        Assert.Equal(0, Host.Capture.Count(kind == "traffic" ? "Police Car" : "Traffic Car"));
        hub.CarExitingFunction();
        Assert.False(hub.IsCarActived);
        Assert.Empty(Host.Capture.Errors);
    }

    [Fact]
    public void Rope_moves_are_kept_and_logged()
    {
        var hub = BareHub();
        hub.IsMovingOnRope();
        Assert.True(hub.onRopeMoving);
        hub.IsNotMovingOnRope();
        Assert.False(hub.onRopeMoving);
        // One line for each direction, so both calls must log.
        Assert.Equal(2, Host.Capture.Texts.Count(t => t.StartsWith("onRopeMoving", StringComparison.Ordinal)));
    }

    [Fact]
    public void Managers_that_are_not_there_are_named_once_and_their_entries_do_nothing()
    {
        var hub = BareHub();
        Host.Step();
        // Three rounds separate "reported once" from "reported on each call": repeated button
        // presses must not flood the log.
        for (int i = 0; i < 3; i++)
        {
            hub.AdCallFunction();
            hub.PlayerReviveObject();
            hub.OpenAchievment();
            hub.PlayButtonClickSound();
            hub.levelFail_CompleteStatusEvent(true);
            hub.LoadMission();
            hub.SetTime(1, 30);
            hub.OpenPanelAfterUnBoxing();
        }
        // The level result is still recorded although no manager is there to react to it.
        Assert.True(hub.FailCompleteCheck);
        Assert.Equal(1, Host.Capture.Texts.Count(t => t.StartsWith("No advertising controller", StringComparison.Ordinal)));
        Assert.Equal(1, Host.Capture.Texts.Count(t => t.StartsWith("No achievement list", StringComparison.Ordinal)));
        Assert.Equal(1, Host.Capture.Texts.Count(t => t.StartsWith("No sound manager", StringComparison.Ordinal)));
        Assert.Equal(1, Host.Capture.Texts.Count(t => t.StartsWith("GameLoader.LoadMission", StringComparison.Ordinal)));
        // None of the calls may pay coins.
        Assert.Equal(0, GameSettings.Coins.Read());
    }

    [Fact]
    public void Registered_managers_count_as_gone_once_destroyed()
    {
        var shell = ShellState.Of(Host.Runtime);
        var list = new SceneObject("Achievements").Add<AchievementListStandIn>();
        shell.Achievements = list;
        BareHub().OpenAchievment();
        Assert.Equal(1, list.Opened);
        // Nothing unregisters the list here. The shell has to notice by itself that the object is
        // destroyed and answer null, so that callers don't use a dead manager.
        EngineObject.Destroy(list.Object);
        Assert.Null(shell.Achievements);
    }

    /// <summary>
    /// It is a Behaviour so that it lives on a scene object and can be destroyed with it, which a
    /// plain class could not show.
    /// </summary>
    sealed class AchievementListStandIn : Behaviour, IAchievementList
    {
        public int Opened;

        public void OpenAchievementList() => Opened++;
    }
}
