/*
 * Checks a collider that holds several boxes on one object: rays must meet the right box, bodies
 * must rest on it, and unusable boxes must be dropped. Block supplies the same three buildings to
 * both tests. Box positions are local, so world results carry the object's offset of (100, 0, 50).
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Physics;

public class BoxSetColliderTests : PhysicsTest
{
    /// <summary>Three buildings of a block in one collider on an object moved to (100, 0, 50).</summary>
    static BoxSetCollider Block()
    {
        var o = new SceneObject("Block");
        o.Transform.Position = new Vector3(100f, 0f, 50f);
        var set = o.Add<BoxSetCollider>();
        // Centres first, then sizes. Roofs lie at centre plus half the height: 20, 60 and 10.
        set.SetBoxes([new(0f, 10f, 0f), new(20f, 30f, 0f), new(0f, 5f, 20f)], [new(10f, 20f, 10f), new(10f, 60f, 10f), new(8f, 10f, 8f)]);
        return set;
    }

    /// <summary>
    /// The fourth ray falls through the gap between x = 105 and 115. The last flies at y = 25, over
    /// box 0 with its roof at 20, and meets box 1 at x = 115, 45 from its start.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, int> Rays => new()
    {
        // from, direction, distance to the hit (−1 for none), box hit
        { new(100f, 40f, 50f), -Vector3.UnitY, 20f, 0 },
        { new(120f, 100f, 50f), -Vector3.UnitY, 40f, 1 },
        { new(100f, 40f, 70f), -Vector3.UnitY, 30f, 2 },
        { new(110f, 40f, 50f), -Vector3.UnitY, -1f, -1 },
        { new(70f, 25f, 50f), Vector3.UnitX, 45f, 1 },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void Rays_hit_the_box_they_meet_and_pass_between_boxes(Vector3 from, Vector3 direction, float distance, int box)
    {
        var set = Block();
        bool hit = PhysicsQuery.CastRay(from, direction, out var h);
        Assert.Equal(distance >= 0f, hit);
        if (!hit) return;
        Assert.Equal(distance, h.Distance, 2);
        Assert.Same(set, h.Collider);
        Assert.Equal(box, set.BoxAt(h.Point));
    }

    [Fact]
    public void A_crate_lands_on_a_roof_and_bad_boxes_are_left_out()
    {
        var set = Block();
        var crate = Box("Crate", new Vector3(120f, 64f, 50f), Vector3.One, body: true);
        Steps(120);
        // A unit crate on the roof at 60 has its centre at 60.5.
        Assert.InRange(crate.Transform.Position.Y, 60.4f, 60.6f);
        // Replaces the three buildings. The second box has no width and the third a NaN centre, so
        // one remains, and the two rejects share a single log line.
        set.SetBoxes([Vector3.Zero, new(5f, 0f, 0f), new(float.NaN, 0f, 0f)], [Vector3.One, new(0f, 1f, 1f), Vector3.One]);
        Assert.Equal(1, set.Count);
        Assert.Single(LogLines.Lines, l => l.Text.Contains("BoxSetCollider on 'Block'", StringComparison.Ordinal));
        Assert.Equal(new Bounds(new Vector3(100f, 0f, 50f), Vector3.One), set.Bounds);
    }
}
