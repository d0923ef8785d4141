/*
 * Checks the level mode's small calculations and lookups without playing a level: the coin count's
 * steps, scene names by build index, the opening camera's path and the split of a level's time.
 * The tables concentrate on the edges, where a total is exactly a step, a share lies past the end
 * or a time is negative.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Shell.LevelMode;

public sealed class LevelModeRulesTests : HeadlessTest
{
    /// <summary>
    /// A step is shown when it is strictly below the total: 50 ends at 25, while 51 still admits
    /// 50. Zero and negative totals give a single 0, so the count is never empty.
    /// </summary>
    [Theory]
    [InlineData(60, new[] { 0, 25, 50 })]
    [InlineData(50, new[] { 0, 25 })]
    [InlineData(51, new[] { 0, 25, 50 })]
    [InlineData(25, new[] { 0 })]
    [InlineData(0, new[] { 0 })]
    [InlineData(-10, new[] { 0 })]
    public void The_coin_count_steps_by_25_and_shows_the_last_step_below_the_total(int total, int[] shown) =>
        Assert.Equal(shown, CoinCount.Steps(total));

    [Fact]
    public void The_level_mode_addresses_home_and_its_level_scene_by_build_index()
    {
        GameScenes.Register(Host.Runtime.Scenes, new GameSceneOptions());
        Assert.Equal(SceneNames.MainMenu, LevelModeScenes.NameOf(LevelModeScenes.Home));
        Assert.Equal(SceneNames.LevelModeGameplay, LevelModeScenes.NameOf(LevelModeScenes.Gameplay));
        // An unknown index yields null and an error line naming it, not an exception.
        Assert.Null(LevelModeScenes.NameOf(999));
        Assert.Contains(Host.Capture.Errors, e => e.Contains("build index 999", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0f, 0f, 60f, 0f)]
    [InlineData(0.25f, 30f, 30f, 0f)]
    [InlineData(1f, 0f, 0f, 90f)]
    [InlineData(2f, 0f, 0f, 90f)]
    public void The_opening_camera_moves_along_its_points_in_even_shares(float t, float x, float y, float z)
    {
        Vector3[] path = [new(0f, 60f, 0f), new(60f, 0f, 0f), new(0f, 0f, 90f)];
        // Three points make two legs with half the time each, whatever their lengths. At 0.25 the
        // camera is halfway along the first leg, at (30, 30, 0); a share of 2 is held at the last
        // point.
        var at = LevelFlyover.Along(path, t);
        Assert.Equal(new Vector3(x, y, z), at);
    }

    /// <summary>
    /// The time becomes whole seconds before it is split, so 59.6 gives 1:00 and not 0:60. A
    /// negative time counts as zero.
    /// </summary>
    [Theory]
    [InlineData(150f, 2, 30)]
    [InlineData(59.6f, 1, 0)]
    [InlineData(0f, 0, 0)]
    [InlineData(-5f, 0, 0)]
    public void A_levels_allotted_time_splits_into_minutes_and_seconds(float seconds, int minutes, int rest)
    {
        var model = new SceneObject("Model").Add<LevelModel_Handler>();
        model.timeAloted = seconds;
        Assert.Equal((minutes, rest), model.Allotted());
    }
}
