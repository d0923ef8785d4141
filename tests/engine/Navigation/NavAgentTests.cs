/*
 * Agents walk the ground, wall and roofed block that NavTest sets up, and are checked on movement,
 * path state, warnings and allocations. NewAgent places one, SetDestination asks for a path that a
 * later frame works out, and Step, Host.Run or RunUntilArrived advance the frames. A path is
 * therefore pending until at least one frame has run.
 */
using Dorsk.TestSupport;
using System.Numerics;

namespace Dorsk.Engine.Tests.Navigation;

public class NavAgentTests : NavTest
{
    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    [InlineData(6f)]
    public void An_agent_walks_round_the_wall_and_stops_within_its_stopping_distance(float stopping)
    {
        var agent = NewAgent(WestOfWall);
        agent.StoppingDistance = stopping;
        Assert.True(agent.SetDestination(EastOfWall));
        Assert.True(agent.PathPending);
        // The distance is infinite while the path is pending, so a caller that compares it with a
        // stopping distance can't take the agent for arrived too early.
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
        float fastest = 0f;
        bool touched = false;
        int frames = RunUntilArrived(agent, eachFrame: a =>
        {
            fastest = MathF.Max(fastest, a.Velocity.Length());
            // The flag is sticky: a single frame too near the wall fails the test, even if the
            // agent ends up clear of it.
            touched |= TouchesWall(a.Transform.Position);
        });
        // RunUntilArrived gives up after 30 s at 60 frames a second and then answers 1800, so a
        // smaller count means the agent arrived.
        Assert.True(frames < 30 * 60, "never arrived");
        Assert.False(touched);
        Assert.InRange(fastest, agent.Speed - 0.01f, agent.Speed + 0.001f);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        // A stopping distance of 2 allows 1.5 to 2.01 m left to go. For 0 the lower bound is held
        // at 0, which leaves 0 to 0.01.
        Assert.InRange(agent.RemainingDistance, Math.Max(0f, stopping - 0.5f), stopping + 0.01f);
        Assert.Equal(0f, agent.Transform.Position.Y, 3);
    }

    [Fact]
    public void The_agent_faces_where_it_walks()
    {
        // The route is a straight line along positive z, well away from the wall, so after two
        // seconds the forward axis should match it.
        var agent = NewAgent(new Vector3(-10, 0, -15));
        agent.SetDestination(new Vector3(-10, 0, 15));
        Host.Run(120);
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitZ) > 0.99f);
    }

    [Fact]
    public void Agents_move_in_scaled_time()
    {
        var agent = NewAgent(new Vector3(-10, 0, -15));
        agent.SetDestination(new Vector3(-10, 0, 15));
        // One frame at normal speed comes before time is frozen, so the standstill is measured on
        // an agent that already had a frame to get its path.
        Step();
        GameTime.Scale = 0f;
        var before = agent.Transform.Position;
        Host.Run(60);
        Assert.Equal(before, agent.Transform.Position);
        GameTime.Scale = 2f;
        Host.Run(60);
        // Sixty frames at scale 2 are two scaled seconds, so the distance can't exceed twice the
        // speed. The lower bound of 80% leaves room for getting up to speed.
        Assert.InRange(agent.Transform.Position.Z - before.Z, 2f * agent.Speed * 0.8f, 2f * agent.Speed);
    }

    [Fact]
    public void Disabling_drops_the_destination_and_stopping_keeps_the_path()
    {
        var agent = NewAgent(WestOfWall);
        agent.SetDestination(EastOfWall);
        Host.Run(30);
        // Stopping brakes the agent but keeps its path, so clearing the flag sets it walking again
        // without a new SetDestination.
        agent.IsStopped = true;
        Host.Run(60);
        Assert.True(agent.HasPath);
        Assert.True(agent.Velocity.Length() < 0.01f);
        agent.IsStopped = false;
        Host.Run(10);
        Assert.True(agent.Velocity.Length() > 0.5f);
        agent.Enabled = false;
        Assert.False(agent.HasPath);
        Assert.False(agent.IsOnMesh);
        Assert.Equal(0f, agent.RemainingDistance);
        // Enabling puts the agent back on the mesh but doesn't restore its old destination; the
        // caller has to set one again.
        agent.Enabled = true;
        Assert.True(agent.IsOnMesh);
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void An_agent_off_the_mesh_refuses_destinations_once_with_a_warning_until_warped_on()
    {
        // At 12 m up the agent finds no ground to stand on. Both requests are refused, but only
        // one warning is logged.
        var agent = NewAgent(new Vector3(-10, 12, 0), "flyer");
        Assert.False(agent.IsOnMesh);
        Assert.False(agent.SetDestination(EastOfWall));
        Assert.False(agent.SetDestination(EastOfWall));
        Assert.Equal(1, LogLines.Lines.Count(l => l.Text.StartsWith("Agent 'flyer' is not on the navigation mesh", StringComparison.Ordinal)));
        Assert.False(agent.Warp(new Vector3(-10, 30, 0)));
        // From 1 m up the ground is near enough, and the warp sets the agent down on it at height
        // 0.
        Assert.True(agent.Warp(new Vector3(-10, 1, 0)));
        Assert.Equal(WestOfWall, agent.Transform.Position);
        Assert.True(agent.SetDestination(EastOfWall));
    }

    [Fact]
    public void A_destination_in_the_air_is_walked_to_below_and_logged_once_per_agent()
    {
        var agent = NewAgent(new Vector3(-10, 0, -15));
        for (int i = 0; i < 3; i++)
        {
            agent.SetDestination(new Vector3(-10, 6, 5));
            Step();
        }
        // The last corner is the ground straight below the point asked for. Asking three times
        // still logs one line.
        Assert.Equal(new Vector3(-10, 0, 5), agent.Path.Corners[^1]);
        Assert.Equal(1, LogLines.Lines.Count(l => l.Text.StartsWith("Agent 'walker': destination (-10, 6, 5) is off the navigation mesh", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_roof_out_of_reach_is_approached_as_near_as_the_ground_allows()
    {
        var agent = NewAgent(EastOfWall);
        agent.SetDestination(RoofTop);
        RunUntilArrived(agent);
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        var p = agent.Transform.Position;
        // The block reaches 3 m from its centre at (15, 15) to each side. The larger of the x and
        // z offsets tells how far out the agent stands: the agent radius beyond the side, plus at
        // most one cell.
        Assert.InRange(MathF.Max(MathF.Abs(p.X - 15f), MathF.Abs(p.Z - 15f)), 3f + Radius - 0.01f, 3f + Radius + System.Grid.CellSize);
    }

    [Fact]
    public void Moving_the_object_by_hand_is_taken_over_and_warping_drops_the_path()
    {
        var agent = NewAgent(new Vector3(-10, 0, -15));
        agent.SetDestination(new Vector3(-10, 0, 15));
        Host.Run(10);
        agent.Transform.Position = new Vector3(-15, 0, 0);
        Step();
        // One frame of walking covers less than 0.2 m, so the agent must have gone on from its new
        // place and not sprung back to the old one.
        Assert.InRange(Vector3.Distance(agent.Transform.Position, new Vector3(-15, 0, 0)), 0f, 0.2f);
        RunUntilArrived(agent);
        Assert.InRange(Vector3.Distance(agent.Transform.Position, new Vector3(-10, 0, 15)), 0f, 0.05f);
        Assert.True(agent.Warp(new Vector3(5, 0, 5)));
        Assert.False(agent.HasPath);
        // After a warp the destination is the agent's own position, so nothing pulls it back to
        // the earlier goal.
        Assert.Equal(new Vector3(5, 0, 5), agent.Destination);
    }

    [Fact]
    public void Steady_walking_allocates_nothing()
    {
        var agents = new List<NavAgent>();
        for (int i = 0; i < 8; i++)
        {
            var a = NewAgent(new Vector3(-15 + i, 0, -15));
            a.SetDestination(new Vector3(10, 0, 15 - i));
            agents.Add(a);
        }
        // These frames let the first paths be found before measuring begins.
        Host.Run(5);
        int round = 0;
        Assert.Equal(0, Allocations.FewestBytes(() =>
        {
            Host.Run(30);
            // The goal alternates between z = -10 and z = 10 from call to call, so each repeat
            // makes the agents search for new paths and not just follow old ones.
            float z = ++round % 2 == 0 ? 10 : -10;
            foreach (var a in agents) a.SetDestination(new Vector3(12, 0, z));
            Host.Run(30);
        }));
    }

    [Fact]
    public void Paths_asked_for_in_one_frame_beyond_its_share_stay_pending_until_a_later_frame()
    {
        // Six requests more than one frame may serve, so at least six must still be pending after
        // the first Step. The upper bound of many - 1 demands that at least one was served, and
        // the second Step has to clear the rest.
        int many = NavigationSystem.PathsPerFrame + 6;
        var agents = new List<NavAgent>();
        for (int i = 0; i < many; i++)
        {
            var a = NewAgent(new Vector3(-15f + i * 0.2f, 0, -15));
            a.SetDestination(EastOfWall);
            agents.Add(a);
        }
        Step();
        // At most a frame's share of paths (fewer when their searches spend the frame's budget first).
        Assert.InRange(agents.Count(a => a.PathPending), 6, many - 1);
        Assert.All(agents.Where(a => !a.PathPending), a => Assert.Equal(NavPathStatus.Complete, a.PathStatus));
        Step();
        Assert.DoesNotContain(agents, a => a.PathPending);
    }
}
