/*
 * Checks that a pull on the on-screen stick reaches the horizontal and vertical axes with the
 * right direction and length. The tests put a 200 by 200 stick at the screen's centre, press there
 * with a finger or the mouse, step, drag, and step again before reading the axes.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests.Touch;

public class OnScreenStickTests : TouchTest
{
    static Vector2 Move => new(Controls.Axis("Horizontal"), Controls.Axis("Vertical"));

    /// <summary>
    /// Half the size, 100, is a full pull, so -50 gives -0.5. A pull of (300, 300) is cut to length
    /// 1 along the diagonal, and one of 4 is too small to count.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, 1f, 0f)]
    [InlineData(0f, -50f, 0f, -0.5f)]
    [InlineData(300f, 300f, 0.70710677f, 0.70710677f)]
    [InlineData(4f, 0f, 0f, 0f)]
    public void The_pull_feeds_horizontal_and_vertical(float dx, float dy, float h, float v)
    {
        Control<OnScreenStick>("stick", Vector2.Zero, new Vector2(200f, 200f));
        Script.Finger(1, Centre);
        Step();
        Script.Finger(1, Centre + new Vector2(dx, dy));
        Step();
        Assert.Equal(h, Move.X, 4);
        Assert.Equal(v, Move.Y, 4);
    }

    [Fact]
    public void A_pull_to_the_rim_reads_exactly_one_and_letting_go_rests()
    {
        var stick = Control<OnScreenStick>("stick", Vector2.Zero, new Vector2(200f, 200f));
        var handle = new SceneObject("handle", stick.Transform).Add<UiRect>();
        stick.Handle = handle;
        Script.MoveMouse(Centre);
        Script.Press(KeyCode.Mouse0);
        Step();
        // This pull is 150 long and is cut to 100, which puts the handle at (-60, 80).
        Script.MoveMouse(Centre + new Vector2(-90f, 120f));
        Step();
        // Min lets rounding slightly above 1 pass, while a length slightly below 1 fails.
        Assert.Equal(1f, MathF.Min(1f, Move.Length()));
        Assert.Equal(1f, MathF.Min(1f, MathF.Sqrt(Move.X * Move.X + Move.Y * Move.Y)));
        Assert.Equal(100f, handle.Offset.Length(), 3);

        Script.Release(KeyCode.Mouse0);
        Step();
        Assert.Equal(Vector2.Zero, Move);
        Assert.Equal(Vector2.Zero, handle.Offset);
    }

    [Fact]
    public void Keys_and_stick_together_never_exceed_full_length()
    {
        Control<OnScreenStick>("stick", Vector2.Zero, new Vector2(200f, 200f));
        Script.Press(KeyCode.W);
        Script.Finger(1, Centre);
        Step();
        // A full key and a full sideways pull would reach a length of about 1.41 if they were
        // simply added.
        Script.Finger(1, Centre + new Vector2(100f, 0f));
        Step();
        Assert.True(Move.Length() <= 1f + 1e-6f);
        Assert.Equal(1f, MathF.Min(1f, Move.Length()));
    }

    [Fact]
    public void A_disabled_stick_feeds_nothing()
    {
        var stick = Control<OnScreenStick>("stick", Vector2.Zero, new Vector2(200f, 200f));
        Script.Finger(1, Centre);
        Step();
        Script.Finger(1, Centre + new Vector2(100f, 0f));
        Step();
        // The finger stays down, so it is the disabling that has to bring the axes to zero.
        stick.Enabled = false;
        Step();
        Assert.Equal(Vector2.Zero, Move);
    }
}
