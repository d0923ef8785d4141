/*
 * Pins down the helpers for mapping ranges, screen bounds, squared distance and line of sight, and
 * the two ways to start a cross-fade. The first three are tables of plain calls that need no
 * frame. The sight and fade tests build objects and step the host between a change and its check,
 * as the ray needs colliders in place and a fade moves only with time.
 */
using System.Numerics;
using com.tarvel.games;
using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Heroes;

public class AddOnFunctionTests : HeadlessTest
{
    /// <summary>
    /// The value's share of the first range is applied to the second, which may run downwards: 2
    /// lies halfway from 1 to 3, and halfway from 20 to 10 is 15.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 0f, 1f, 0.5f)]
    [InlineData(15f, 0f, 10f, 0f, 1f, 1.5f)]      // beyond the range: not clamped
    [InlineData(-5f, 0f, 10f, 0f, 1f, -0.5f)]
    [InlineData(2f, 1f, 3f, 10f, 20f, 15f)]
    [InlineData(2f, 1f, 3f, 20f, 10f, 15f)]
    [InlineData(0f, 0f, 4f, 1f, -1f, 1f)]
    public void Remap_maps_a_range_onto_another_without_clamping(float value, float from1, float to1, float from2, float to2, float expected) =>
        Assert.Equal(expected, DorskMath.Remap(value, from1, to1, from2, to2), 5);

    [Theory]
    [InlineData(640f, 360f, 5f, true)]
    [InlineData(640f, 360f, -5f, false)]    // behind the camera, though x and y fall inside
    [InlineData(640f, 360f, 0f, false)]
    [InlineData(0f, 360f, 5f, false)]
    [InlineData(1280f, 360f, 5f, false)]
    [InlineData(1279f, 719f, 5f, true)]
    [InlineData(640f, 720f, 5f, false)]
    [InlineData(640f, -1f, 5f, false)]
    public void A_point_is_on_screen_in_front_of_the_camera_and_strictly_inside_the_screen(float x, float y, float z, bool on)
    {
        // The rows' edges belong to this size: x must lie between 0 and 1280 and y between 0 and
        // 720, with the edges themselves outside, and z must be above 0.
        Screen.SetSize(1280, 720);
        Assert.Equal(on, DorskScreen.IsOnScreen(new Vector3(x, y, z)));
    }

    /// <summary>
    /// The limit is given already squared: offsets of 3 and 4 make 9 + 16 = 25, which passes at 25
    /// and fails at 24.9.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 25f, true)]
    [InlineData(3f, 4f, 24.9f, false)]
    [InlineData(0f, 0f, 0f, true)]
    public void Squared_distance_tests_include_the_limit(float dx, float dy, float sqr, bool within) =>
        Assert.Equal(within, DorskVector.IsInSqrtDistance(new Vector3(1f, 1f, 1f), new Vector3(1f + dx, 1f + dy, 1f), sqr));

    [Fact]
    public void A_target_is_in_sight_when_the_first_thing_the_ray_meets_is_it_or_a_part_of_it()
    {
        var eye = new SceneObject("Eye");
        // The eye faces along x while the target lies along z, so sight here does not depend on
        // where the eye looks.
        eye.Transform.SetPositionAndRotation(new Vector3(0f, 0f, 0f), MathX.Euler(0f, 90f, 0f));
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(0f, 1f, 10f);
        var part = new SceneObject("Part", target.Transform);
        part.Transform.LocalPosition = new Vector3(0f, 0f, -0.5f);
        // The only collider sits on the child, so the ray can find the target just through its
        // part. Its near face is at z = 10 − 0.5 − 0.5 = 9, well behind the wall added later at 5.
        part.Add<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
        Host.Step();
        // The offset is in the eye's frame: one metre up, whatever way the eye faces.
        Assert.True(DorskVector.IsInSight(eye.Transform, new Vector3(0f, 1f, 0f), target.Transform, LayerMask.DefaultCast));
        var wall = new SceneObject("Wall") { Layer = 9 };
        wall.Transform.Position = new Vector3(0f, 1f, 5f);
        wall.Add<BoxCollider>().Size = new Vector3(4f, 4f, 0.2f);
        Host.Step();
        Assert.False(DorskVector.IsInSight(eye.Transform, new Vector3(0f, 1f, 0f), target.Transform, LayerMask.DefaultCast));
        // A wall on a layer the mask leaves out hides nothing.
        Assert.True(DorskVector.IsInSight(eye.Transform, new Vector3(0f, 1f, 0f), target.Transform, LayerMask.DefaultCast.Without(9)));
        // A null target counts as out of sight and does not throw.
        Assert.False(DorskVector.IsInSight(eye.Transform, Vector3.Zero, null, LayerMask.DefaultCast));
    }

    [Fact]
    public void Cross_fades_take_their_duration_as_a_fraction_of_the_state_or_in_seconds()
    {
        var m = new StateMachine("Fades");
        m.BaseLayer.AddState("A", new AnimationClip("A", 2f, true, null));
        m.BaseLayer.AddState("B", new AnimationClip("B", 2f, true, null));
        var o = new SceneObject("Actor");
        var animator = o.Add<Animator>();
        animator.Controller = m;
        // Enters A, the first state added, before the fade is asked for, so there is a state to
        // fade from.
        Host.Step(0.1f);
        // Both numbers are fractions here: the fade lasts 0.5 of A's two seconds, and B starts at
        // 0.25 of its length. One frame adds 0.1 / 2 = 0.05 to that.
        animator.CrossFade(new rxCrossFadeData { stateName = "B", transitionDuration = 0.5f, timeOffset = 0.25f });
        Host.Step(0.1f);
        Assert.True(animator.IsFading(0));
        Assert.Equal(0.25f + 0.05f, animator.NextState(0).NormalizedTime, 3);
        // Half of A's two seconds: still fading after 0.9 s, done after 1.1 s.
        for (int i = 0; i < 8; i++) Host.Step(0.1f);
        Assert.True(animator.IsFading(0));
        Host.Step(0.1f);
        Host.Step(0.1f);
        Assert.False(animator.IsFading(0));
        // Both numbers are seconds here: an offset of 1 s into a clip of two seconds is 0.5 of it,
        // and the fade is over after three frames of 0.1 s.
        animator.CrossFadeInFixedTime(new rxCrossFadeData { stateName = "A", transitionDuration = 0.3f, timeOffset = 1f });
        Host.Step(0.1f);
        Assert.Equal(0.5f + 0.05f, animator.NextState(0).NormalizedTime, 3);
        Host.Step(0.1f);
        Host.Step(0.1f);
        Assert.False(animator.IsFading(0));
        Assert.Equal("A", animator.CurrentState(0).Name);
    }
}
