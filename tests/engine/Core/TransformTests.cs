/*
 * Checks rotation conventions, the link between local and world poses, the rules of parenting and
 * the order of children. Each test builds a few bare objects, writes through their Transform and
 * reads the result back, with Near allowing for rounding in vectors. Writes that must be refused
 * are checked twice: the old value still stands, and the log holds one line. The last test runs
 * random operations against a plain list.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Core;

public class TransformTests : EngineTest
{
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]    // yaw turns forward to the right
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]   // positive pitch looks down
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void Euler_angles_follow_the_world_convention(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = new SceneObject("a").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        // An unrotated transform looks along +Z, so a yaw of 90 degrees gives (1, 0, 0).
        Near(new Vector3(fx, fy, fz), t.Forward);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-10f, 350f, 0f)]
    [InlineData(45f, 135f, 270f)]
    public void Euler_angles_read_back_in_zero_to_360(float x, float y, float z)
    {
        var t = new SceneObject("a").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        var e = t.EulerAngles;
        foreach (var c in new[] { e.X, e.Y, e.Z }) Assert.InRange(c, 0f, 359.9999f);
        // Compares the rotations, not the numbers, since different angles can describe the same
        // turn: -10 has to read back as 350.
        Assert.True(MathX.Angle(MathX.Euler(x, y, z), MathX.Euler(e)) < 0.01f);
    }

    [Fact]
    public void Child_world_pose_follows_the_parent_and_reparenting_keeps_world_or_local_pose()
    {
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        // Scale, then rotation, then position: (0, 0, 1) doubles to (0, 0, 2), the yaw of 90 turns
        // it to (2, 0, 0), and the parent's place makes it (12, 0, 0).
        Near(new Vector3(12, 0, 0), child.Position);
        Near(new Vector3(1, 0, 0), child.Forward);

        child.SetParent(null, keepWorldPose: true);
        Near(new Vector3(12, 0, 0), child.Position);
        // The parent's scale of 2 has to move into the child's own, or it would shrink when
        // detached.
        Near(new Vector3(2, 2, 2), child.LocalScale);

        // Now the local numbers stay and the world pose moves: (12, 0, 0) is doubled, turned to
        // (0, 0, -24) and lands at (10, 0, -24).
        child.SetParent(parent, keepWorldPose: false);
        Near(new Vector3(12, 0, 0), child.LocalPosition);
        Near(parent.TransformPoint(new Vector3(12, 0, 0)), child.Position);
    }

    [Fact]
    public void Points_and_directions_convert_both_ways()
    {
        var t = new SceneObject("a").Transform;
        t.Position = new Vector3(1, 2, 3);
        t.EulerAngles = new Vector3(0, 45, 0);
        var p = new Vector3(4, 5, 6);
        Near(p, t.InverseTransformPoint(t.TransformPoint(p)));
        Near(p, t.InverseTransformDirection(t.TransformDirection(p)));
    }

    [Fact]
    public void Look_at_a_point_on_itself_and_non_finite_writes_change_nothing()
    {
        var t = new SceneObject("a").Transform;
        t.EulerAngles = new Vector3(0, 30, 0);
        var before = t.Rotation;
        // The direction to its own position has no length and so gives no heading, and the old
        // rotation stays.
        t.LookAt(t.Position);
        t.Position = new Vector3(float.NaN, 0, 0);
        t.Rotation = new Quaternion(float.NaN, 0, 0, 1);
        Assert.Equal(before, t.Rotation);
        Assert.Equal(Vector3.Zero, t.Position);
        Assert.Single(LogLines.Lines); // the non-finite warning is logged once
    }

    [Fact]
    public void Raw_rotation_components_are_normalised()
    {
        var t = new SceneObject("a").Transform;
        // The length here is the square root of 8, about 2.83. Scaled to 1 it is a yaw of 90
        // degrees, with both parts at about 0.707.
        t.Rotation = new Quaternion(0, 2, 0, 2);
        Assert.Equal(1f, t.Rotation.Length(), 4);
    }

    [Fact]
    public void Is_child_of_holds_for_itself_and_every_descendant()
    {
        var root = new SceneObject("root").Transform;
        var mid = new SceneObject("mid", root).Transform;
        var leaf = new SceneObject("leaf", mid).Transform;
        Assert.True(leaf.IsChildOf(root));
        Assert.True(root.IsChildOf(root));
        Assert.False(root.IsChildOf(leaf));
        Assert.Same(root, leaf.Root);
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        var root = new SceneObject("root").Transform;
        var child = new SceneObject("child", root).Transform;
        // Accepting this would close a loop of parents, and a walk up to the root would not end.
        root.SetParent(child);
        Assert.Null(root.Parent);
        Assert.Single(LogLines.Errors);
    }

    /// <summary>
    /// A pool's root: children parked at its end and taken out of its middle, raised, lowered, copied under it and
    /// destroyed, in a fixed random order. Its child list and every child's sibling index follow a plain model.
    /// </summary>
    [Fact]
    public void Children_taken_from_anywhere_and_reordered_keep_their_order_and_sibling_indices()
    {
        var pool = new SceneObject("pool").Transform;
        var outside = new List<Transform>();
        var model = new List<Transform>();
        var template = SceneObject.CreateTemplate("template");
        template.CreateChild("part");
        for (int i = 0; i < 40; i++) outside.Add(new SceneObject("o" + i).Transform);
        // A fixed seed gives the same steps in each run, so a failure can be repeated.
        var random = new Random(44);
        for (int step = 0; step < 2000; step++)
        {
            // Of ten values, 0 to 3 park a child, 4 to 6 take one out, 7 and 8 move one, and 9
            // destroys or copies. When the list a case needs is empty, the choice falls through to
            // a later case, and copying needs neither list.
            int what = random.Next(10);
            if (what < 4 && outside.Count > 0)
            {
                var t = outside[random.Next(outside.Count)];
                outside.Remove(t);
                t.SetParent(pool);
                model.Add(t);
            }
            else if (what < 7 && model.Count > 0)
            {
                var t = model[random.Next(model.Count)];
                model.Remove(t);
                t.SetParent(null);
                outside.Add(t);
            }
            else if (what < 9 && model.Count > 0)
            {
                var t = model[random.Next(model.Count)];
                // Runs from -1 to the child count, one too far at either end. With 3 children it
                // lies in -1 to 3, while after the removal only 0 to 2 are valid places.
                int to = random.Next(model.Count + 2) - 1;
                model.Remove(t);
                model.Insert(Math.Clamp(to, 0, model.Count), t);
                // Given unclamped on purpose: the setter must limit it just as the model does
                // above.
                t.SiblingIndex = to;
            }
            else if (model.Count > 0 && random.Next(2) == 0)
            {
                var t = model[random.Next(model.Count)];
                model.Remove(t);
                EngineObject.Destroy(t.Object);
                // A destroyed child still counts until the frame ends, so without this step the
                // pool would be one ahead of the model.
                Step();
                // Replaces the destroyed object, so the supply of objects to park does not run
                // dry.
                outside.Add(new SceneObject("fresh").Transform);
            }
            else model.Add(SceneObject.Instantiate(template, pool).Transform);
            Assert.Equal(model.Count, pool.ChildCount);
            for (int i = 0; i < model.Count; i++) Assert.Same(model[i], pool.GetChild(i));
            // One random child is probed per step, while the loop above compares the whole order.
            // An empty model is skipped.
            int probe = model.Count == 0 ? -1 : random.Next(model.Count);
            if (probe >= 0) Assert.Equal(probe, model[probe].SiblingIndex);
        }
    }
}
