/*
 * Checks how a junction hands out places on its connectors, using the middle crossing of the grid
 * and picking connectors by their headings in and out. Conflict tells which pairs exclude each
 * other; TryReserve is then tested against places already held and against the room in the exit
 * lane, and Release against a place asked for again. The last test lets a driving car take a place
 * by itself and switches its driver off.
 */
using System.Numerics;

namespace Dorsk.Kits.Tests.Traffic;

public class JunctionTests : TrafficTest
{
    /// <summary>The middle crossing of the grid, whose four roads all have traffic both ways.</summary>
    TrafficJunction Middle => Network.Junctions.First(j => Vector3.Distance(j.Centre, Grid.Node(1, 1)) < 0.1f);

    /// <summary>The connector entering heading <paramref name="from"/> and leaving heading <paramref name="to"/>.</summary>
    TrafficLane Connector(Vector3 from, Vector3 to) =>
        Middle.Connectors.First(c => Vector3.Dot(c.DirectionAt(0f), from) > 0.9f && Vector3.Dot(c.Next[0].DirectionAt(0f), to) > 0.9f);

    static readonly Vector3 N = Vector3.UnitZ, S = -Vector3.UnitZ, E = Vector3.UnitX, W = -Vector3.UnitX;

    /// <summary>
    /// A row holds the headings in and out of one connector, the same for another, and whether the
    /// two conflict. The letters are directions of travel, not sides of the crossing: "N", "E"
    /// comes in northwards and leaves eastwards, a right turn.
    /// </summary>
    public static TheoryData<string, string, string, string, bool> Pairs => new()
    {
        { "N", "N", "S", "S", false },   // opposite straights pass side by side
        { "N", "N", "E", "E", true },    // crossing straights
        { "N", "E", "S", "W", false },   // opposite right turns
        { "N", "W", "S", "S", true },    // a left turn across oncoming traffic
        { "N", "E", "W", "N", false },   // right turns in neighbouring corners
        { "N", "E", "S", "E", true },    // two ways into one lane
    };

    static Vector3 Dir(string d) => d switch { "N" => N, "S" => S, "E" => E, _ => W };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Connectors_that_cross_or_merge_conflict_and_side_by_side_ones_do_not(string in1, string out1, string in2, string out2, bool conflict)
    {
        var a = Connector(Dir(in1), Dir(out1));
        var b = Connector(Dir(in2), Dir(out2));
        Assert.Equal(conflict, Middle.Conflict(a, b));
        // Asked both ways round, because the answer must not depend on which car comes first.
        Assert.Equal(conflict, Middle.Conflict(b, a));
    }

    [Fact]
    public void Every_crossing_has_its_turns_and_no_u_turns()
    {
        // Four ways in with three ways out each make 12. A U-turn would give a dot product near -1
        // and a right-angled turn one near 0, so -0.5 tells them apart.
        Assert.Equal(12, Middle.Connectors.Count);
        Assert.All(Middle.Connectors, c => Assert.True(Vector3.Dot(c.DirectionAt(0f), c.Next[0].DirectionAt(0f)) > -0.5f));
        var corner = Network.Junctions.First(j => Vector3.Distance(j.Centre, Grid.Node(0, 0)) < 0.1f);
        // Two roads meet at the corner and each leads only into the other, hence 2.
        Assert.Equal(2, corner.Connectors.Count);
    }

    [Fact]
    public void A_place_is_refused_while_a_crossing_one_is_held_and_given_once_it_is_released()
    {
        var first = CarOn(NorthboundLane(1, 0), 10f, "First");
        var second = CarOn(NorthboundLane(0, 0), 10f, "Second");
        var northStraight = Connector(N, N);
        var eastStraight = Connector(E, E);
        Assert.True(Middle.TryReserve(first, northStraight, 7f));
        Assert.False(Middle.TryReserve(second, eastStraight, 7f));
        // The second car may hold the southward straight at the same time, since it passes beside
        // the first car's northward one.
        Assert.True(Middle.TryReserve(second, Connector(S, S), 7f));
        Middle.Release(first);
        // Both places have to be given back, because the northward and the southward straight each
        // cross the eastward one.
        Middle.Release(second);
        Assert.True(Middle.TryReserve(second, eastStraight, 7f));
        Assert.Equal(1, Middle.HoldersOf(eastStraight));
    }

    [Fact]
    public void A_place_is_refused_while_the_exit_lane_has_no_room()
    {
        var straight = Connector(N, N);
        var exit = straight.Next[0];
        var blocker = CarOn(exit, 4f, "Blocker");
        blocker.maxSpeed = 0f;
        var asking = CarOn(NorthboundLane(1, 0), 10f, "Asking");
        Steps(2);
        // The blocker's centre stands 4 along the exit lane, so there is no room for 7 but there
        // is for 1.
        Assert.False(Middle.TryReserve(asking, straight, 7f));
        Assert.True(Middle.TryReserve(asking, straight, 1f));
    }

    [Fact]
    public void A_car_gives_its_junction_place_back_when_its_driver_is_switched_off()
    {
        var car = CarOn(NorthboundLane(1, 0), 8f);
        for (int i = 0; i < 600 && !car.HoldsReservation; i++) Steps(1);
        Assert.True(car.HoldsReservation);
        // Kept before the driver is switched off, so the check does not depend on the car still
        // having a plan.
        var held = car.PlannedTurn!;
        Assert.Equal(1, held.Junction!.HoldersOf(held));

        car.Enabled = false;
        // No step runs in between, so switching off has to give back the place and leave the lane
        // by itself.
        Assert.False(car.HoldsReservation);
        Assert.Equal(0, held.Junction.HoldersOf(held));
        Assert.Null(car.Lane);
        Assert.DoesNotContain(car, NorthboundLane(1, 0).Occupants);
    }
}
