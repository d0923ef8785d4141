using Dorsk.Engine;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Tests.Shell.Missions;

/// <summary>An arena mission played in the gameplay scene from its marker to its payout, headless.</summary>
public class ArenaMissionTests : GameplaySceneTest
{
    MissionSelected Mission => MissionManager.instance!.mission_selected[GameSettings.SelectedLevel.Read()]!;

    /// <summary>Walks the hero into the selected mission's marker and accepts; the fight starts 2 s later.</summary>
    void AcceptAtMarker()
    {
        var marker = Mission.MapPointer!;
        Player.Transform.Position = marker.Transform.Position + new System.Numerics.Vector3(0f, 0.2f, 0f);
        Host.Run(10);
        Assert.True(Hub.ObjectivePanel!.ActiveSelf);
        Assert.Same(Mission, Hub.currentMission);
        Press("Accept Mission Button");
        Host.RunFor(2.2f);
    }

    List<EnemyDeath> Fighting() => World.FindAll<EnemyDeath>().Where(e => e.Object.ActiveInHierarchy && e.Transform.Parent is null && !e.Died).ToList();

    /// <summary>Picks the first crate of the crate panel, waits for it to open and claims it; answers the coins it paid.</summary>
    int ClaimCrate()
    {
        Assert.True(Hub.CrateOpenPanel!.ActiveSelf);
        Press("Crate 1");
        RunReal(3.6f);
        var opener = Hub.CrateOpenPanel.Get<CrateOpenerManager>()!;
        Press("Claim Button");
        Host.RunFor(0.5f);
        return LevelPayout.Crate(opener.wonItem);
    }

    void KillWave()
    {
        var wave = Fighting();
        Assert.NotEmpty(wave);
        foreach (var enemy in wave) enemy.CurrentHealth!.currentHealth = 0f;
        Host.Run(2);
    }

    [Fact]
    public void A_mission_accepted_at_its_marker_is_won_and_pays_out_and_unlocks_the_next_level()
    {
        SkipTutorial();
        GameSettings.Coins.Write(10);
        StartLevel(3);
        var mission = Mission;
        AcceptAtMarker();
        Assert.True(mission.hasMissionStarted);
        Assert.Equal(3, Fighting().Count);
        KillWave();
        Host.RunFor(ArenaLevels.NextWaveDelay + 0.2f);
        Assert.Equal(3, Fighting().Count);
        KillWave();
        Assert.Equal(0, mission.enemyCounter);
        Host.RunFor(2.5f);
        Assert.True(Hub.cutsceneObjects!.ActiveSelf);
        Host.RunFor(12f);
        int crate = ClaimCrate();
        Assert.True(Hub.CompletePanel!.ActiveSelf);
        int payout = mission.ScoreGiven * mission.NoOfKills;
        Assert.Equal(10 + payout + crate, GameSettings.Coins.Read());
        Assert.Equal(1, GameSettings.TotalLevelsUnlocked.Read());
        Assert.Equal(1, GameSettings.SelectedLevel.Read());
        Assert.Empty(Host.Capture.Errors);
    }

    [Fact]
    public void The_same_mission_played_twice_with_pooled_enemies_is_won_both_times()
    {
        // A stand-in controller: no real interstitial is left on screen when the second run starts.
        UseAdvertising();
        SkipTutorial();
        for (int run = 0; run < 2; run++)
        {
            GameSettings.SelectedLevel.Write(0);
            GameSettings.TotalLevelsUnlocked.Write(0);
            int coins = GameSettings.Coins.Read();
            StartLevel(3);
            var mission = Mission;
            AcceptAtMarker();
            var first = Fighting();
            KillWave();
            Host.RunFor(ArenaLevels.NextWaveDelay + 0.2f);
            var second = Fighting();
            // The pool holds two brawlers: the third brawler of the mission is one of the first wave, whole again.
            var reused = second.Single(e => first.Contains(e));
            Assert.Equal(reused.CurrentHealth!.currentMaxHealth, reused.CurrentHealth.currentHealth);
            Assert.Equal(0f, reused.current);
            KillWave();
            Host.RunFor(16f);
            int crate = ClaimCrate();
            Assert.True(Hub.CompletePanel!.ActiveSelf, $"run {run}");
            Assert.Equal(coins + mission.ScoreGiven * mission.NoOfKills + crate, GameSettings.Coins.Read());
            // On its turn the character offer stands in for the complete card; turning it down brings the card back.
            if (World.FindObject("Try Character Panel") is not null) Press("Try Character Skip");
            Press("Continue Button");
            Host.Run(3);
        }
        Assert.Empty(Host.Capture.Errors);
    }

    [Fact]
    public void A_timed_mission_fails_when_its_clock_reaches_00_00()
    {
        // No ad breaks hold the clock in this run.
        WithoutPersistentServices();
        SkipTutorial();
        GameSettings.SelectedLevel.Write(2);
        StartLevel(3);
        var mission = Mission;
        AcceptAtMarker();
        var clock = Hub.TimerCounterBar!.Transform.GetChild(0).Object.Get<Text>()!;
        Assert.True(Hub.TimerCounterBar.ActiveSelf);
        Assert.Equal("02:30", clock.Content);
        // The hero stands the enemies' blows for the whole countdown.
        HeroState.maxHealth = HeroState.currentHealth = 1e6f;
        Host.RunFor(60f * 2.5f + 1f);
        Assert.True(Hub.isFail);
        Host.RunFor(7f);
        Assert.True(Hub.FailedPanel!.ActiveSelf);
        Assert.Equal(0f, GameTime.Scale);
        Assert.False(mission.enemyCounter == 0);
    }

    [Fact]
    public void Declining_the_offer_brings_the_marker_back_and_leaves_no_mission()
    {
        SkipTutorial();
        StartLevel(3);
        var mission = Mission;
        Player.Transform.Position = mission.MapPointer!.Transform.Position;
        Host.Run(10);
        Press("Decline Mission Button");
        Assert.Null(Hub.currentMission);
        Assert.False(Hub.ObjectivePanel!.ActiveSelf);
        Assert.True(mission.MapPointer.ActiveSelf);
        Host.RunFor(3f);
        Assert.False(mission.hasMissionStarted);
    }
}
