/*
 * Fills the level mode's stored settings with seeded junk, opens the grid and then the level, and
 * plays it to a win through whatever tasks it has. Each seed is a theory case of its own, so a
 * failing mixture can be repeated exactly. Coins are compared as long values, which makes a sum
 * that wrapped round to a negative number visible.
 */
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Tests.Shell.LevelMode;

/// <summary>Whatever the store holds under the level mode's keys, its grid and its level open sane and a win pays sanely.</summary>
public sealed class LevelModeStoreFuzzTests : LevelModeTest
{
    static readonly string[] s_keys =
    [
        GameSettings.SelectedLevel.Key, GameSettings.TotalLevelsUnlocked.Key, GameSettings.CurrentSelectedPlayer.Key,
        GameSettings.TotalCoinsEarned.Key, GameSettings.FirstTimeComing.Key, GameSettings.ComingFromGP.Key,
    ];

    /// <summary>
    /// int.MaxValue - 30 leaves room for 30 more coins, less than the first level's reward of 60,
    /// so that payment has to stop at the maximum.
    /// </summary>
    static readonly int[] s_ints = [int.MinValue, -7, -1, 0, 1, 2, 3, 4, 99, int.MaxValue - 30, int.MaxValue];

    void Scramble(int seed)
    {
        var random = new Random(seed);
        var store = Host.Runtime.Store;
        foreach (var key in s_keys)
        {
            // One draw in four leaves the key unset, two store an integer from the list or the
            // whole range, and the last stores text where a number is expected.
            switch (random.Next(4))
            {
                case 0: break;
                case 1: store.SetInt(key, s_ints[random.Next(s_ints.Length)]); break;
                case 2: store.SetInt(key, random.Next(int.MinValue, int.MaxValue)); break;
                default: store.SetString(key, random.Next(2) == 0 ? "{" : "NaN"); break;
            }
        }
    }

    public static TheoryData<int> Rounds()
    {
        var rounds = new TheoryData<int>();
        for (int seed = 3800; seed < 3812; seed++) rounds.Add(seed);
        return rounds;
    }

    [Theory]
    [MemberData(nameof(Rounds))]
    public void The_grid_and_the_level_open_and_a_win_pays_without_wrapping_round(int seed)
    {
        Scramble(seed);
        Open(SceneNames.LevelModeSelection);
        Step();
        var grid = World.FindFirst<LevelSelection>()!;
        Assert.Equal(LevelModeLevels.All.Length, grid.Levels.Length);

        Open(SceneNames.LevelModeGameplay);
        ToTheObjective();
        Assert.InRange(Gsh.selectedLevel, 0, LevelModeLevels.All.Length - 1);
        Assert.Single(Gsh.Levels, l => l.ActiveSelf);
        Assert.Single(Gsh.Players, p => p.ActiveSelf);
        // Read only now, because opening the grid can itself pay in the first visit's coins, which
        // are no part of the win.
        long before = GameSettings.TotalCoinsEarned.Read();
        TakeObjective();
        while (Tasks.Current is { } task && !Shown(Gsh.completeScreen))
        {
            // A task with a goal is finished by getting there, and a task without one is taken for
            // a fight.
            if (task.Tasks!.GetInChildren<LevelGoal>() is not null) ReachGoal();
            else DownTheFoes();
            // Either the play buttons return for the next task or the level is won. The flag may
            // come before the complete screen, which the wait after the loop covers.
            RunUntil(() => Shown(Gsh.gpButtons[0]) || Gsh.levelCompleteTest, 4f);
            if (Gsh.levelCompleteTest) break;
        }
        RunUntil(() => Shown(Gsh.completeScreen), 4f);
        long after = GameSettings.TotalCoinsEarned.Read();
        Assert.Equal(Math.Min(int.MaxValue, before + LevelModeLevels.All[Gsh.selectedLevel].Reward), after);
        Assert.DoesNotContain(LogLines.Texts, t => t.Contains("Exception", StringComparison.Ordinal));
        Assert.Empty(LogLines.Errors);
    }
}
