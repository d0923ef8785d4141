using System.Numerics;

namespace Dorsk.Engine.Tests.Effects;

public class TrailRendererTests : EngineTest
{
    TrailRenderer NewTrail(float time = 1f)
    {
        var t = new SceneObject("blade").Add<TrailRenderer>();
        t.Time = time;
        t.MinVertexDistance = 0.5f;
        return t;
    }

    /// <summary>Moves the object one unit along x per quarter-second frame.</summary>
    void Swing(TrailRenderer t, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            t.Transform.Position += Vector3.UnitX;
            Step(0.25f);
        }
    }

    [Fact]
    public void Points_leave_from_the_tail_once_older_than_the_trail_time()
    {
        var t = NewTrail(time: 1f);
        Swing(t, 8);
        // One point per frame, and a point lives one second: the four newest and the one made exactly a second ago.
        Assert.Equal(5, t.PointCount);
        Assert.Equal(new Vector3(4, 0, 0), t.Points[0].Position);
        Assert.Equal(new Vector3(8, 0, 0), t.Points[^1].Position);
        Assert.Equal(1f, t.AgeOf(0), 4);
        Assert.Equal(0f, t.AgeOf(4), 4);
        Step(0.25f);
        Step(0.25f);
        // Standing still: the newest point keeps following the object and stays young; the others age out.
        Assert.Equal(3, t.PointCount);
        Step(1f / 3f);
        Step(1f / 3f);
        Assert.Equal(1, t.PointCount);
    }

    [Fact]
    public void Small_moves_drag_the_newest_point_instead_of_adding_points()
    {
        var t = NewTrail();
        Step(0.1f);
        t.Transform.Position = new Vector3(0.2f, 0, 0);
        Step(0.1f);
        t.Transform.Position = new Vector3(0.4f, 0, 0);
        Step(0.1f);
        Assert.Equal(2, t.PointCount);
        Assert.Equal(new Vector3(0.4f, 0, 0), t.Points[1].Position);
        t.Transform.Position = new Vector3(0.6f, 0, 0);
        Step(0.1f);
        Assert.Equal(3, t.PointCount);
    }

    [Theory]
    [InlineData("not emitting", 0)]
    [InlineData("time zero", 0)]
    [InlineData("cleared", 1)]
    [InlineData("paused time", 6)] // nothing ages, but the move still leaves a point
    public void Emitting_off_time_zero_clearing_and_paused_time(string what, int expectedPoints)
    {
        var t = NewTrail();
        Swing(t, 5);
        switch (what)
        {
            case "not emitting": t.Emitting = false; break;
            case "time zero": t.Time = 0f; break;
            case "cleared": t.Clear(); break;
            default: GameTime.Scale = 0f; break;
        }
        Swing(t, 1);
        Host.RunFor(3f, 0.25f);
        Assert.Equal(expectedPoints, t.PointCount);
    }

    [Fact]
    public void Width_follows_the_curve_along_the_trail_and_colour_fades_to_the_end_colour()
    {
        var t = NewTrail();
        t.WidthCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        t.WidthMultiplier = 0.5f;
        Assert.Equal(0.25f, t.WidthAt(0.5f), 5);
        Assert.Equal(0.5f, t.ColorAt(0.5f).A, 5);
    }
}
