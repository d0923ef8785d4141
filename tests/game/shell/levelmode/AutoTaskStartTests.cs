/*
 * Puts a mission trigger into the running gameplay scene and watches what the hub offers when
 * something enters it. The first test moves the player into the box and lets the frames run, while
 * later entries call Entered directly with a chosen visitor. Results are read from the objective
 * panel, the current mission and the number of matching log lines. The level has to be started
 * before Mission is read, because the lookup goes through the stored selected level.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Tests.Shell.LevelMode;

/// <summary>An arena mission offered by walking into an automatic trigger in the gameplay scene.</summary>
public sealed class AutoTaskStartTests : GameplaySceneTest
{
    MissionSelected Mission => MissionManager.instance!.mission_selected[GameSettings.SelectedLevel.Read()]!;

    AutoTaskStart Trigger(Vector3 at, MissionSelected? mission)
    {
        var o = new SceneObject("Auto Task Start");
        o.Transform.Position = at;
        var box = o.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(3f, 4f, 3f);
        // Raised by half the box's height of 4, so the trigger reaches from its own position up to
        // 4 above it instead of sinking halfway below.
        box.Center = new Vector3(0f, 2f, 0f);
        var start = o.Add<AutoTaskStart>();
        start._mission = mission;
        return start;
    }

    [Fact]
    public void Walking_in_offers_its_mission_once_and_only_while_the_mission_has_not_started()
    {
        SkipTutorial();
        StartLevel(3);
        var mission = Mission;
        mission.MapPointer!.SetActive(false);
        // Twelve units is far beyond the box's half width of 1.5, so the panel must still be
        // closed after the first frames.
        var at = HeroPosition + new Vector3(12f, 0f, 0f);
        var start = Trigger(at, mission);
        Host.Run(2);
        Assert.False(Hub.ObjectivePanel!.ActiveSelf);

        Player.Transform.Position = at + new Vector3(0f, 0.2f, 0f);
        Host.Run(6);
        Assert.True(Hub.ObjectivePanel.ActiveSelf);
        Assert.Same(mission, Hub.currentMission);
        Assert.True(start.isMissionSelected);
        Assert.Equal(mission.missionHeadline, Hub.ObjectiveText!.Content);
        Assert.Equal(1, LogLines("is Triggers"));

        Press("Decline Mission Button");
        // With the mission marked as started, a second entry must end before its log line, which
        // is why the count below stays at 1.
        mission.hasMissionStarted = true;
        start.Entered(Player);
        Assert.False(Hub.ObjectivePanel.ActiveSelf);
        Assert.Null(Hub.currentMission);
        Assert.Equal(1, LogLines("is Triggers"));
    }

    [Fact]
    public void Anything_but_the_player_and_a_trigger_without_a_mission_offer_nothing()
    {
        SkipTutorial();
        StartLevel(3);
        var start = Trigger(HeroPosition + new Vector3(40f, 0f, 0f), Mission);
        start.Entered(new SceneObject("Passer-by") { Tag = "Enemy" });
        start.Entered(null);
        Assert.Null(Hub.currentMission);

        var empty = Trigger(HeroPosition + new Vector3(-40f, 0f, 0f), null);
        empty.Entered(Player);
        Assert.Null(Hub.currentMission);
        Assert.Equal(1, LogLines("no mission to start"));
        Assert.Equal(0, LogLines("is Triggers"));
    }
}
