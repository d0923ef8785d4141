/*
 * Tests how a line keeps its points, turns down bad input, and works out world positions, widths,
 * colours and bounds. Each test adds a LineRenderer to a new scene object and reads the result
 * back through its properties. Warnings are read from LogLines, and the Version number tells
 * whether a call changed the line.
 */
using Dorsk.TestSupport;
using System.Numerics;

namespace Dorsk.Engine.Tests.Effects;

public class LineRendererTests : EngineTest
{
    static LineRenderer NewLine(string name = "rope") => new SceneObject(name).Add<LineRenderer>();

    [Fact]
    public void Points_are_set_by_index_grow_with_origins_and_a_count_of_zero_clears_them()
    {
        var line = NewLine();
        line.PositionCount = 2;
        line.SetPosition(0, new Vector3(1, 2, 3));
        line.SetPosition(1, new Vector3(4, 5, 6));
        line.PositionCount = 3;
        Assert.Equal([new Vector3(1, 2, 3), new Vector3(4, 5, 6), Vector3.Zero], line.Positions.ToArray());
        line.PositionCount = 0;
        Assert.Equal(0, line.Positions.Length);
        // Growing again after a clear must give the origin, not the old first point (1, 2, 3).
        line.PositionCount = 1;
        Assert.Equal(Vector3.Zero, line.GetPosition(0));
    }

    [Fact]
    public void Many_points_rewritten_every_frame_allocate_nothing_once_the_line_has_grown()
    {
        var line = NewLine();
        // The line grows to full size before measuring starts, so only the rewriting is counted.
        line.PositionCount = 501;
        var points = new Vector3[501];
        Assert.Equal(0, Allocations.FewestBytes(() =>
        {
            for (int frame = 0; frame < 10; frame++)
            {
                line.PositionCount = 501;
                for (int i = 0; i < 501; i++) line.SetPosition(i, new Vector3(i, frame, 0));
                line.SetPositions(points);
            }
        }));
    }

    [Fact]
    public void Bad_indices_counts_and_points_are_ignored_with_one_warning_each()
    {
        var line = NewLine();
        line.PositionCount = 2;
        int version = line.Version;
        // With two points the valid indices are 0 and 1, so this tries the first one past the end.
        line.SetPosition(2, Vector3.One);
        line.SetPosition(-1, Vector3.One);
        line.SetPosition(0, new Vector3(float.NaN, 0, 0));
        line.StartWidth = -1f;
        // Four refused calls must leave Version alone, so nothing that watches it would take the
        // line for changed.
        Assert.Equal(version, line.Version);
        Assert.Equal(Vector3.Zero, line.GetPosition(0));
        Assert.Equal(0.1f, line.StartWidth);
        line.PositionCount = -4;
        Assert.Equal(0, line.PositionCount);
        Assert.Equal(1, LogLines.Count("Line 'rope' has 2 points; point 2 was not set"));
        Assert.Equal(1, LogLines.Count("Line 'rope' ignored a non-finite point"));
        Assert.Equal(1, LogLines.Count("Line 'rope' ignored width -1"));
        // Six bad inputs give three lines: index -1 adds none after index 2, and the count of -4
        // becomes 0 without a warning.
        Assert.Equal(3, LogLines.Lines.Count);
    }

    [Fact]
    public void Local_points_follow_the_object_and_width_and_colour_run_from_start_to_end()
    {
        var line = NewLine();
        line.Transform.Position = new Vector3(10, 0, 0);
        line.SetPositions([new Vector3(0, 1, 0), new Vector3(0, 2, 0)]);
        // World space is the default, so the object's position of 10 on x is not added until the
        // switch below.
        Assert.Equal(new Vector3(0, 1, 0), line.WorldPosition(0));
        line.UseWorldSpace = false;
        Assert.Equal(new Vector3(10, 1, 0), line.WorldPosition(0));
        line.StartWidth = 0.2f;
        line.EndWidth = 0.4f;
        line.EndColor = Color.Black;
        Assert.Equal(0.3f, line.WidthAt(0.5f), 5);
        // The box holds both points in the world, widened by half the widest width.
        Assert.True(MathX.ApproximatelyEqual(new Vector3(9.8f, 0.8f, -0.2f), line.Bounds.Min));
        // The widest width is 0.4, so the box grows by 0.2 on each side: x runs from 9.8 to 10.2,
        // and y from 1 - 0.2 to 2 + 0.2.
        Assert.True(MathX.ApproximatelyEqual(new Vector3(10.2f, 2.2f, 0.2f), line.Bounds.Max));
        line.Transform.Position = new Vector3(20, 0, 0);
        // Only the object has moved since the last read, so the bounds must follow the transform
        // without any point being set again.
        Assert.True(MathX.ApproximatelyEqual(new Vector3(20, 1.5f, 0), line.Bounds.Center));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), line.ColorAt(0.5f));
    }

    [Fact]
    public void A_copied_line_has_its_own_points()
    {
        var template = SceneObject.CreateTemplate("path");
        var line = template.Add<LineRenderer>();
        line.SetPositions([Vector3.One, Vector3.UnitX]);
        var copy = SceneObject.Instantiate(template).Get<LineRenderer>()!;
        // If the copy shared its points with the template, this write would also change the
        // template's first point.
        copy.SetPosition(0, Vector3.Zero);
        Assert.Equal(Vector3.One, line.GetPosition(0));
        Assert.Equal(2, copy.PositionCount);
        Assert.Equal(Vector3.UnitX, copy.GetPosition(1));
    }
}
