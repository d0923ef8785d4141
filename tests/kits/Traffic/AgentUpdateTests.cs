/*
 * Checks what a traffic agent tells the body it drives: one update per frame, full brake without a
 * lane, what happens on disabling, and turn signals around a junction. A counting body records the
 * calls, and MakeAgent attaches it to a car or a pedestrian before the first step. The signal test
 * instead takes a car from CarOn and subscribes the body to its turn events.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests.Traffic;

public class AgentUpdateTests : TrafficTest
{
    /// <summary>A body that counts the agent's calls.</summary>
    sealed class CountingBody : ITrafficVehicle
    {
        public int Updates, LeftOn, RightOn, Speeds;
        public float LastBrake, LastThrottle;

        public void OnAIUpdate(float steering, float brake, float throttle, bool upsideDown)
        {
            Updates++;
            LastBrake = brake;
            LastThrottle = throttle;
        }

        public Vector3 UpdateCarSpeed()
        {
            Speeds++;
            return Vector3.Zero;
        }

        /// <summary>
        /// Counts switching on and ignores switching off, so a signal that goes on once and off
        /// again reads 1.
        /// </summary>
        public void OnTurnLeft(bool isTurning) => LeftOn += isTurning ? 1 : 0;

        public void OnTurnRight(bool isTurning) => RightOn += isTurning ? 1 : 0;
    }

    static TrafficAgent MakeAgent(bool pedestrian, CountingBody body, Vector3 position)
    {
        var o = new SceneObject(pedestrian ? "Walker" : "Driver");
        o.Transform.Position = position;
        if (pedestrian)
        {
            var p = o.Add<PedestrianAgent>();
            p.Attach(body);
            return p;
        }
        var c = o.Add<TrafficCarAI>();
        c.Attach(body);
        return c;
    }

    /// <summary>
    /// Frames from 0.005 to 0.05 hold different numbers of fixed steps, yet 40 frames must give 40
    /// calls of each kind.
    /// </summary>
    [Theory]
    [InlineData(false, 0.02f)]
    [InlineData(false, 0.05f)]
    [InlineData(false, 0.005f)]
    [InlineData(true, 0.05f)]
    public void The_body_is_called_once_per_update_whatever_the_number_of_fixed_steps(bool pedestrian, float frame)
    {
        var body = new CountingBody();
        var agent = MakeAgent(pedestrian, body, pedestrian ? Network.LanesOf(LaneKind.Sidewalk)[0].PointAt(3f) : NorthboundLane().PointAt(5f));
        for (int i = 0; i < 40; i++) Step(frame);
        Assert.Equal(40, body.Updates);
        Assert.Equal(40, body.Speeds);

        agent.Enabled = false;
        for (int i = 0; i < 10; i++) Step(frame);
        Assert.Equal(40, body.Updates);
    }

    [Fact]
    public void An_agent_far_from_any_lane_holds_its_body_still()
    {
        var body = new CountingBody();
        var agent = MakeAgent(false, body, new Vector3(-500f, 0f, -500f));
        Steps(5);
        Assert.Null(agent.Lane);
        // The agent keeps calling its body even without a lane, with full brake and no throttle,
        // so no earlier command stays in force.
        Assert.Equal(5, body.Updates);
        Assert.Equal(1f, body.LastBrake);
        Assert.Equal(0f, body.LastThrottle);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Disabling_through_the_package_stops_the_body_at_once_or_parks_the_agent(bool stopAtOnce, bool park)
    {
        var body = new CountingBody();
        var start = Network.LanesOf(LaneKind.Sidewalk)[0].PointAt(3f);
        var agent = MakeAgent(true, body, start);
        Steps(3);
        // Cleared so that a 1 read later can only come from the stopping call and not from earlier
        // driving.
        body.LastBrake = 0f;
        TrafficSystem.DisableAgent(agent, stopAtOnce, park);
        Steps(3);
        Assert.False(agent.Enabled);
        // Three steps give three updates. Stopping at once adds a fourth with full brake, and the
        // three steps after the disabling add none.
        Assert.Equal(stopAtOnce ? 4 : 3, body.Updates);
        Assert.Equal(stopAtOnce ? 1f : 0f, body.LastBrake);
        Assert.Equal(park, TrafficSystem.IsParked(agent));
        if (!park) Assert.Equal(start, agent.Transform.Position);
        Assert.Null(agent.Lane);
    }

    [Fact]
    public void Disabling_a_missing_agent_is_logged_and_changes_nothing()
    {
        TrafficSystem.DisableAgent(null, true, false);
        Assert.Contains(LogLines.Lines, l => l.Text.Contains("missing traffic agent"));
    }

    [Fact]
    public void A_car_signals_its_turn_before_the_junction_and_stops_signalling_once_through()
    {
        var start = NorthboundLane(1, 0);
        var ai = CarOn(start, 4f);
        var body = new CountingBody();
        ai.TurnLeft += body.OnTurnLeft;
        ai.TurnRight += body.OnTurnRight;
        var seen = new List<(bool Left, bool Right)>();
        TrafficLane? firstPlan = null;
        // Runs until the car is on a different road lane, for at most 600 steps. A lane of another
        // kind does not end the loop.
        for (int i = 0; i < 600 && !(ai.Lane is { Kind: LaneKind.Road } l && !ReferenceEquals(l, start)); i++)
        {
            Steps(1);
            // Keeps the first turn planned, since the car may plan another later on.
            firstPlan ??= ai.PlannedTurn;
            seen.Add((ai.SignalsLeft, ai.SignalsRight));
        }
        // Gives the signal time to go out before the last check.
        Steps(50);
        Assert.NotNull(firstPlan);
        float turn = firstPlan!.TurnAngle;
        // The test does not choose the turn, so the expected signals come from the planned angle.
        // At -90 the left signal is seen and switched on once and the right one never; from -30 to
        // 30 neither comes on.
        Assert.Equal(turn < -30f, seen.Any(s => s.Left));
        Assert.Equal(turn > 30f, seen.Any(s => s.Right));
        Assert.Equal(turn < -30f ? 1 : 0, body.LeftOn);
        Assert.Equal(turn > 30f ? 1 : 0, body.RightOn);
        Assert.False(ai.SignalsLeft || ai.SignalsRight);
    }
}
