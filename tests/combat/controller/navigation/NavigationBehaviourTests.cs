/*
 * Runs an AI walker over flat ground and checks how it wanders, chases, circles and backs off from
 * the player. Each test places the player, builds the walker and then lets RunUntil step frames
 * until a condition holds; the assertion around it fails when the time runs out. Distances are
 * measured after such a wait, because the agent needs many frames to get into place. Two tests
 * force the random source, so the behaviour chosen is the same on every run.
 */
using System.Numerics;

namespace Dorsk.Combat.Tests.Controller.Navigation;

public class NavigationBehaviourTests : NavArenaTest
{
    [Fact]
    public void Without_anyone_in_range_it_wanders_to_points_on_the_mesh()
    {
        // About 49.5 units from the walker, far enough that it finds no destination and wanders
        // instead.
        PlayerObject.Transform.Position = new Vector3(35f, 0f, 35f);
        var walker = Walker(Vector3.Zero, c =>
        {
            c.wanderTillDestinationSet = true;
            c.wanderInterval = 1f;
            c.wanderAreaRange = 8f;
        });
        Assert.True(RunUntil(() => walker.navAIWanderSet, 5f), "never wandered");
        // Wandering has its own stopping distance of 2 and uses wanderSpeed in place of speed.
        Assert.Equal(2f, walker.meNavAgent!.StoppingDistance);
        Assert.Equal(walker.wanderSpeed, walker.meNavAgent.Speed);
        Assert.True(RunUntil(() => walker.Transform.Position.Length() > 1f, 5f), "never moved");
        Assert.False(walker.navAIDestinationSet);
    }

    [Fact]
    public void It_chases_the_player_and_keeps_a_distance_within_its_stopping_range()
    {
        PlayerObject.Transform.Position = new Vector3(0f, 0f, 20f);
        var walker = Walker(Vector3.Zero);
        Assert.True(RunUntil(() => walker.navAIDestinationSet, 4f), "never took the player as destination");
        Assert.Same(PlayerObject.Transform, walker.currentNavAIDestination);
        Assert.Equal(walker.speed, walker.meNavAgent!.Speed);
        Assert.InRange(walker.meNavAgent.StoppingDistance, walker.minimumStopDistance, walker.maximumStopDistance);
        // Being within the stopping distance is not enough: the walker may still be moving, so the
        // test waits for a standstill before it measures.
        Assert.True(RunUntil(() => walker.AINavigationWithinStoppingDistance() && walker.meNavAgent.Velocity.Length() < 0.01f, 10f), "never arrived");
        Assert.InRange(Distance(walker), walker.minimumStopDistance - 0.6f, walker.maximumStopDistance + 0.6f);
        Assert.InRange(Distance(walker), walker.meNavAgent.StoppingDistance - 0.6f, walker.meNavAgent.StoppingDistance + 0.6f);
    }

    [Fact]
    public void A_destination_beyond_the_search_radius_is_lost_at_the_next_tick()
    {
        PlayerObject.Transform.Position = new Vector3(0f, 0f, 20f);
        var walker = Walker(Vector3.Zero);
        Assert.True(RunUntil(() => walker.navAIDestinationSet, 4f));
        // 20 units was near enough for the player to be taken as destination; 26 is beyond the
        // radius, and the loss must show within 30 frames.
        PlayerObject.Transform.Position = walker.Transform.Position + new Vector3(0f, 0f, 26f);
        Assert.True(RunUntil(() => !walker.navAIDestinationSet, 0.5f), "kept a destination out of the radius");
        Assert.Null(walker.currentNavAIDestination);
    }

    [Fact]
    public void At_the_destination_it_circles_about_it()
    {
        PlayerObject.Transform.Position = new Vector3(0f, 0f, 8f);
        var walker = Walker(Vector3.Zero, c =>
        {
            c.enableRotationBehaviour = true;
            c.rotationInterval = 0f;
            // Equal limits fix the circling at 3 seconds, longer than the one second measured
            // below.
            c.rotationMinDuration = 3f;
            c.rotationMaxDuration = 3f;
            c.rotationSpeed = 30f;
            c.minimumStopDistance = 6f;
            c.maximumStopDistance = 7f;
        });
        Host.Runtime.Random.Force(() => 0.1f);
        Assert.True(RunUntil(() => walker.navAIRotateAroundDestination && walker.navAIRotateAroundDirection > 0, 20f), "never circled");
        var before = walker.Transform.Position - PlayerObject.Transform.Position;
        // 60 frames make a second, so 30 degrees per second should turn the walker by about 30
        // degrees, the middle of the accepted 15 to 45.
        Run(60);
        var after = walker.Transform.Position - PlayerObject.Transform.Position;
        // Rounding can push the dot product just past 1, where Acos gives NaN, hence the clamp.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(before), Vector3.Normalize(after)), -1f, 1f)) * 180f / MathF.PI;
        Assert.InRange(turned, 15f, 45f);
        // The agent's grid path runs a little longer than the straight line, so it may settle up to a unit nearer.
        Assert.InRange(after.Length(), before.Length() - 1.5f, before.Length() + 0.6f);
    }

    [Fact]
    public void Too_close_to_the_destination_it_backs_off_until_the_stopping_distance_less_two_and_a_half()
    {
        PlayerObject.Transform.Position = new Vector3(0f, 0f, 12f);
        var walker = Walker(Vector3.Zero, c =>
        {
            c.enableDistanceBehaviour = true;
            c.distanceChangeInterval = 0f;
            c.moveBackSpeed = 3f;
        });
        // Every roll lands at 75: no circling, and the distance change backs off.
        Host.Runtime.Random.Force(() => 0.75f);
        Assert.True(RunUntil(() => walker.navAIDestinationSet && walker.AINavigationWithinStoppingDistance(), 10f), "never arrived");
        // Two units ahead is well inside the stopping distance, which gives the walker cause to
        // back away.
        PlayerObject.Transform.Position = walker.Transform.Position + walker.Transform.Forward * 2f;
        Assert.True(RunUntil(() => walker.navAIChangeDestinationMovingAway, 3f), "never backed off");
        Assert.True(RunUntil(() => !walker.navAIChangeDestinationMovingAway, 10f), "never stopped backing off");
        // With a stopping distance of 7, for example, this accepts 4.3 to 7: backing off ends near
        // 4.5, and 0.2 is tolerance.
        Assert.InRange(Distance(walker), walker.meNavAgent!.StoppingDistance - 2.5f - 0.2f, walker.meNavAgent.StoppingDistance);
    }

    /// <summary>
    /// The rows add the adjustment to a speed of 5: 5 + 3 = 8, 5 - 2 = 3, and 5 - 9 = -4, which is
    /// held at 0.
    /// </summary>
    [Theory]
    [InlineData(3f, 8f)]
    [InlineData(-2f, 3f)]
    [InlineData(-9f, 0f)]
    public void Speed_adjustments_change_the_agents_speed_which_never_goes_below_zero(float adjustment, float expected)
    {
        PlayerObject.Transform.Position = new Vector3(0f, 0f, 20f);
        var walker = Walker(Vector3.Zero);
        Assert.True(RunUntil(() => walker.navAIDestinationSet, 4f));
        EntityOf(walker.Object).AdjustMovementSpeed(adjustment);
        Run(20);
        Assert.Equal(expected, walker.meNavAgent!.Speed);
        // The adjustment is kept as given, -9 in the last row, although the speed stops at 0.
        Assert.Equal(adjustment, walker.navSpeedAdjustment);
    }
}
