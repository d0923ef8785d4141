/*
 * Checks the solver that bends a two-bone chain, such as an arm or leg, so that its end meets a
 * target. Each test builds a fresh chain, calls Solve with a target, a bend hint and a weight, and
 * reads the resulting world positions from the transforms, which Solve changes in place. With
 * bones of 1 and 0.8, the end can lie between 1 - 0.8 = 0.2 and 1 + 0.8 = 1.8 from the root, and
 * the cases are chosen around those two limits.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Animation;

public class TwoBoneSolverTests : EngineTest
{
    /// <summary>A chain hanging straight down from the origin: upper bone 1 long, lower bone 0.8 long.</summary>
    static (Transform Root, Transform Mid, Transform End) Chain()
    {
        var root = new SceneObject("Root");
        var mid = new SceneObject("Mid", root.Transform);
        mid.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        var end = new SceneObject("End", mid.Transform);
        end.Transform.LocalPosition = new Vector3(0f, -0.8f, 0f);
        return (root.Transform, mid.Transform, end.Transform);
    }

    /// <summary>
    /// The targets lie between about 0.54 and 1.73 from the root, inside the range of 0.2 to 1.8.
    /// For example, (1, -1, 0) is 1.41 away.
    /// </summary>
    [Theory]
    [InlineData(1f, -1f, 0f)]
    [InlineData(0.5f, -1.2f, 0.3f)]
    [InlineData(0f, -0.5f, 0.2f)]
    [InlineData(1.7f, 0.3f, 0f)]
    [InlineData(-0.3f, 1.2f, -0.9f)]
    public void A_target_within_reach_is_reached_and_the_bones_keep_their_lengths(float x, float y, float z)
    {
        var (root, mid, end) = Chain();
        var target = new Vector3(x, y, z);
        TwoBoneSolver.Solve(root, mid, end, target, Vector3.UnitZ, 1f);
        Assert.True(Vector3.Distance(end.Position, target) < 1e-3f, $"end {end.Position} misses {target}");
        Assert.Equal(1f, Vector3.Distance(root.Position, mid.Position), 4);
        Assert.Equal(0.8f, Vector3.Distance(mid.Position, end.Position), 4);
    }

    /// <summary>
    /// The third row lies exactly at full reach, 1.8. The others are 2.8 to 5 away.
    /// </summary>
    [Theory]
    [InlineData(0f, -5f, 0f)]
    [InlineData(3f, 3f, 0f)]
    [InlineData(0f, -1.8f, 0f)]
    [InlineData(-2f, 0f, 2f)]
    public void A_target_out_of_reach_stretches_the_chain_towards_it_without_passing_it(float x, float y, float z)
    {
        var (root, mid, end) = Chain();
        var target = new Vector3(x, y, z);
        TwoBoneSolver.Solve(root, mid, end, target, Vector3.UnitZ, 1f);
        var dir = Vector3.Normalize(target - root.Position);
        float reach = Vector3.Distance(root.Position, end.Position);
        // The solver may stop up to 0.1 % short of a straight chain, at 1.7982, but never beyond
        // 1.8, which would mean a stretched bone.
        Assert.InRange(reach, 1.8f * 0.999f, 1.8f);
        Assert.True(Vector3.Distance(end.Position, root.Position + dir * reach) < 1e-3f, $"end {end.Position} is off the line to {target}");
        Assert.True(Vector3.Dot(target - end.Position, dir) >= 0f, "the end passed the target");
    }

    [Fact]
    public void A_target_closer_than_the_bones_allow_folds_the_chain_as_far_as_it_goes()
    {
        var (root, mid, end) = Chain();
        // At 0.05 the target is nearer than the smallest possible distance of 0.2, so the end
        // stops at about 0.2.
        TwoBoneSolver.Solve(root, mid, end, new Vector3(0f, -0.05f, 0f), Vector3.UnitZ, 1f);
        Assert.InRange(Vector3.Distance(root.Position, end.Position), 0.2f, 0.21f);
    }

    [Fact]
    public void A_straight_chain_bends_towards_the_hint_and_a_bent_one_keeps_its_plane()
    {
        var (root, mid, end) = Chain();
        TwoBoneSolver.Solve(root, mid, end, new Vector3(0f, -1.2f, 0f), Vector3.UnitZ, 1f);
        // For a distance of 1.2 the middle joint lies 0.75 along the line and 0.66 to the side, so
        // 0.3 leaves a clear margin.
        Assert.True(mid.Position.Z > 0.3f, $"mid {mid.Position}");

        // This solve starts from the bent pose left by the first one. Its hint points the opposite
        // way, yet the existing bend decides the side.
        TwoBoneSolver.Solve(root, mid, end, new Vector3(0f, -1f, 0f), -Vector3.UnitZ, 1f);
        Assert.True(mid.Position.Z > 0.3f, $"mid {mid.Position} left its bend plane");
        Assert.True(Vector3.Distance(end.Position, new Vector3(0f, -1f, 0f)) < 1e-3f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_weight_moves_the_goal_from_the_animated_end_towards_the_target(float weight)
    {
        var (root, mid, end) = Chain();
        var start = end.Position;
        var target = new Vector3(1f, -1f, 0f);
        TwoBoneSolver.Solve(root, mid, end, target, Vector3.UnitZ, weight);
        // At weight 0.5 the goal is (0.5, -1.4, 0). At weight 0 it is the stretched start, where
        // 0.1 % short of full reach would be 0.0018, hence a tolerance wider than 0.001.
        Assert.True(Vector3.Distance(end.Position, Vector3.Lerp(start, target, weight)) < 2e-3f, $"end {end.Position} at weight {weight}");
    }
}
