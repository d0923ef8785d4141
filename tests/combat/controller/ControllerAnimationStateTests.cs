/*
 * Checks how the controller turns an animation state, such as wandering or falling, into a change
 * on the Animator or a clip on the runner. For the Animator, each state has a parameter name, a
 * type, and on and off values held as text, which StartAnimation and EndAnimation convert and
 * write. For the runner, StartAnimationRunner and EndAnimationRunner play and end the state's
 * clip. The fixture adds a controller to the fighter that RunnerTest provides, and tests of
 * parameters first install a state machine that declares them.
 */
using Dorsk.Engine;
using QorixToolkit;
using State = QorixToolkit.Qorix_Controller.ControllerAnimationState;

namespace Dorsk.Combat.Tests.Controller;

public class ControllerAnimationStateTests : RunnerTest
{
    readonly Qorix_Controller _controller;

    public ControllerAnimationStateTests()
    {
        _controller = FighterObject.Add<Qorix_Controller>();
        // The boolean test looks for its message in the diagnostic log, so logging has to be on.
        _controller.enableDiagnosticLogging = true;
        Step(Frame);
    }

    /// <summary>
    /// The texts are parsed to suit the parameter's type. One that is no number, like "fast",
    /// leaves the parameter at 0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData(AnimatorParameterType.Float, "Speed", "2.5", "0", 2.5f, 0f)]
    [InlineData(AnimatorParameterType.integer, "Gait", "3", "1", 3f, 1f)]
    [InlineData(AnimatorParameterType.Float, "Speed", "fast", "0", 0f, 0f)]
    public void A_states_parameter_takes_its_on_and_off_values_as_numbers(AnimatorParameterType type, string parameter, string on, string off, float started, float ended)
    {
        Animator.Controller = WithParameters();
        _controller.wanderAnimatorParameter = parameter;
        _controller.wanderAnimatorParameterType = type;
        _controller.wanderAnimatorOnValue = on;
        _controller.wanderAnimatorOffValue = off;

        _controller.StartAnimation(State.AINavWander, Animator);
        Assert.Equal(started, Read(type, parameter));
        _controller.EndAnimation(State.AINavWander, Animator);
        Assert.Equal(ended, Read(type, parameter));
    }

    /// <summary>
    /// Integers are widened to float so that both types can share the expected columns. Any other
    /// type is read as a float, so this does not serve a Bool parameter.
    /// </summary>
    float Read(AnimatorParameterType type, string parameter) => type == AnimatorParameterType.integer ? Animator.GetInt(parameter) : Animator.GetFloat(parameter);

    /// <summary>
    /// Only the exact spelling "True" sets the parameter. Both "true" and "yes" leave it false and
    /// log a message, so a wrongly typed setting is reported rather than silently ignored.
    /// </summary>
    [Theory]
    [InlineData("True", true, false)]
    [InlineData("true", false, true)]
    [InlineData("yes", false, true)]
    public void A_boolean_parameter_takes_only_exact_true_and_false_texts(string on, bool set, bool message)
    {
        Animator.Controller = WithParameters();
        _controller.moveBackAnimatorParameter = "Backing";
        _controller.moveBackAnimatorParameterType = AnimatorParameterType.Bool;
        _controller.moveBackAnimatorOnValue = on;

        _controller.StartAnimation(State.AINavMoveBack, Animator);

        Assert.Equal(set, Animator.GetBool("Backing"));
        Assert.Equal(message, _controller.diagnosticLog.Any(l => l.EndsWith(Qorix_Controller.BooleanAnimationMessage, StringComparison.Ordinal)));
    }

    [Fact]
    public void Falling_starts_only_in_the_air_and_an_inactive_animator_is_left_alone()
    {
        Animator.Controller = WithParameters();
        _controller.aiFallAnimatorParameter = "Speed";
        _controller.aiFallAnimatorOnValue = "4";
        var ground = new SceneObject("Ground");
        // The box is 1 high and centred at -0.5, which puts its top face at y = 0, under the
        // fighter.
        ground.Transform.Position = new System.Numerics.Vector3(0f, -0.5f, 0f);
        ground.Add<BoxCollider>().Size = new System.Numerics.Vector3(50f, 1f, 50f);
        Step(Frame);
        _controller.StartAnimation(State.AINavFalling, Animator);
        Assert.Equal(0f, Animator.GetFloat("Speed"));
        // The same call is made twice and only the height differs: on the ground Speed stays 0,
        // and 20 units up it takes the value 4.
        FighterObject.Transform.Position = new System.Numerics.Vector3(0f, 20f, 0f);
        _controller.StartAnimation(State.AINavFalling, Animator);
        Assert.Equal(4f, Animator.GetFloat("Speed"));

        // This state writes to the same parameter, so a write to the inactive fighter's animator
        // would show as 9 instead of the 4 left by the fall.
        _controller.crossHairOverrideAnimatorParameter = "Speed";
        _controller.crossHairOverrideAnimatorOnValue = "9";
        FighterObject.SetActive(false);
        _controller.StartAnimation(State.CrossHairOverride, Animator);
        Assert.Equal(4f, Animator.GetFloat("Speed"));
    }

    [Fact]
    public void A_states_clip_plays_on_the_runner_and_ends_after_its_delay_and_without_a_runner_plays_nowhere()
    {
        var wander = Constant("Wander", 5f);
        _controller.wanderAnimationRunnerClip.AnimationClip = wander;

        _controller.StartAnimationRunner(State.AINavWander, Runner);
        Frames(30);
        Assert.True(Runner.IsAnimationRunning(wander));
        _controller.EndAnimationRunner(State.AINavWander, Runner, 0f);
        Frames(60);

        Assert.False(Runner.IsAnimationRunning(wander));
        // A missing runner is accepted: nothing plays, and no error is logged. The clip has
        // already ended above, so finding it running again could only come from this call.
        _controller.StartAnimationRunner(State.AINavWander, null);
        Frames(30);
        Assert.False(Runner.IsAnimationRunning(wander));
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void Ending_the_crosshair_clip_interrupts_the_runner_outside_a_reload()
    {
        var aim = Constant("Aim", 5f);
        _controller.crossHairOverrideAnimationRunnerClip.AnimationClip = aim;
        _controller.StartAnimationRunner(State.CrossHairOverride, Runner);
        Frames(30);
        Assert.True(Runner.IsAnimationRunning(aim));

        // The delay of 5 s is not waited for: ending the crosshair state interrupts the runner,
        // and the clip is gone within 40 frames. The wander state above ends through its delay
        // instead.
        _controller.EndAnimationRunner(State.CrossHairOverride, Runner, 5f);
        Frames(40);

        Assert.False(Runner.IsAnimationRunning(aim));
    }

    /// <summary>
    /// Each call returns a new machine with one parameter of each type at its initial 0 or false,
    /// so a changed value must come from the controller.
    /// </summary>
    StateMachine WithParameters()
    {
        var machine = new StateMachine("Body with parameters");
        machine.BaseLayer.AddState("Run", Constant("RunLoop", 0f));
        machine.AddFloat("Speed");
        machine.AddInt("Gait");
        machine.AddBool("Backing");
        return machine;
    }
}
