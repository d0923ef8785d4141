/*
 * Runs the AchievementManager against real stored settings in a temporary folder. Run opens a
 * runtime on that folder, so disposing one host and calling Run again stands for a restart of the
 * game. Two tests carry a payout and partial progress across such a restart; the third feeds
 * mutated state texts to fresh managers inside a single runtime.
 */
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Shell.Achievements;

/// <summary>Achievements kept in a data folder: across a restart of the game, and against damaged stored values.</summary>
public sealed class AchievementStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the Guid gives each one a folder
    /// that starts empty.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "dorsk-achievements-" + Guid.NewGuid().ToString("N"));

    public AchievementStoreTests() => Directory.CreateDirectory(_folder);

    HeadlessHost Run() => new(new RuntimeOptions { DataFolder = _folder, LogToStandardError = false });

    [Fact]
    public void An_achievement_reported_to_its_target_pays_2500_once_across_a_restart()
    {
        int index;
        using (var first = Run())
        {
            var manager = AchievementRig.EnsureRunning();
            // The index is reused after the restart, which relies on the achievement list having
            // the same order in both runs.
            index = manager.FindAchievementIndex(AchievementKeys.ArenaMission);
            for (int i = 0; i < 5; i++) manager.AddAchievementProgress(AchievementKeys.ArenaMission, 1f);
            Assert.True(manager.States[index].Achieved);
            Assert.Equal(2500, GameSettings.Coins.Read());
            first.Run(3);
        }
        using (var second = Run())
        {
            var manager = AchievementRig.EnsureRunning();
            Assert.True(manager.States[index].Achieved);
            // Progress is reported once on the finished achievement and once more after a reset;
            // the coins must stay at 2500 both times.
            manager.AddAchievementProgress(AchievementKeys.ArenaMission, 5f);
            manager.ResetAchievementState();
            manager.AddAchievementProgress(AchievementKeys.ArenaMission, 5f);
            Assert.Equal(2500, GameSettings.Coins.Read());
            second.Run(3);
        }
    }

    [Fact]
    public void Progress_below_the_goal_survives_a_restart()
    {
        using (var first = Run())
        {
            AchievementRig.EnsureRunning().AddAchievementProgress(AchievementKeys.Policeman, 7f);
            first.Run(2);
        }
        using var second = Run();
        var manager = AchievementRig.EnsureRunning();
        var state = manager.States[manager.FindAchievementIndex(AchievementKeys.Policeman)];
        Assert.Equal((7f, 1, false), (state.Progress, state.LastProgressUpdate, state.Achieved));
    }

    [Fact]
    public void Damaged_stored_states_load_as_no_progress_and_leave_the_others_and_the_store_alone()
    {
        // The fixed seed makes the 300 mutations the same in each run, so a failure can be
        // repeated.
        var mutator = new JsonMutator(seed: 1931);
        var good = AchievementRules.Write(new AchievementState(3f, false) { LastProgressUpdate = 1 });
        using var host = Run();
        for (int round = 0; round < 300; round++)
        {
            var damaged = mutator.Mutate(good);
            GameSettings.AchievementState[0].Write(damaged);
            GameSettings.AchievementState[1].Write(good);
            var manager = new SceneObject("Probe").Add<AchievementManager>();
            manager.AchievementList = AchievementCatalogue.Create();
            manager.LoadAchievementState();
            Assert.Equal(manager.AchievementList.Count, manager.States.Count);
            // A mutation can leave valid text holding another number, so slot 0 is only required
            // to be finite, not 0.
            Assert.True(float.IsFinite(manager.States[0].Progress));
            Assert.Equal(3f, manager.States[1].Progress);
            // Loading must not write a repaired state over the damaged text.
            Assert.Equal(damaged, GameSettings.AchievementState[0].Read());
            EngineObject.Destroy(manager.Object);
        }
        Assert.Empty(host.Capture.Errors);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A log file still closing; the system clears temporary folders.
        }
    }
}
