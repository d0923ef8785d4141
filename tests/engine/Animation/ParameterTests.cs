/*
 * Checks how an animator stores, finds, damps and guards the parameters declared on its state
 * machine. Parameters declares one of each kind, and the Actor helper wraps that machine in an
 * animator on an object named 'Actor', the name the expected warnings contain. Tests then set
 * values by name or by id and read them back straight away, without stepping a frame. Refused
 * calls must leave the value as it was and log a single warning.
 */
namespace Dorsk.Engine.Tests.Animation;

public class ParameterTests : AnimationTest
{
    /// <summary>
    /// Declaration order matters, because tests compare the whole list and expect Move first. The
    /// defaults differ from zero and false, so a value that was never initialised would show.
    /// </summary>
    static StateMachine Parameters()
    {
        var m = new StateMachine("Params");
        m.AddFloat("Move", 0.5f);
        m.AddInt("ActionState", 3);
        m.AddBool("IsGrounded", true);
        m.AddTrigger("JumpTrigger");
        m.BaseLayer.AddState("Idle");
        return m;
    }

    [Fact]
    public void Ids_are_stable_distinct_and_reach_the_same_parameter_as_names()
    {
        string[] names = ["AnimationSpeed", "HorizontalInput", "VerticalInput", "MoveSet_ID", "HorizontalVelocity", "IgnoreFalling",
            "Move", "Jump", "Fall", "SideStep", "ForwardStep", "JumpTrigger", "FallTrigger", "GrapplingRopeState", "GrapplingHookState"];
        var ids = names.Select(Animator.IdOf).ToList();
        Assert.Equal(names.Length, ids.Distinct().Count());
        // Zero is the id of the empty name, so no real name may produce it.
        Assert.DoesNotContain(0, ids);
        Assert.Equal(0, Animator.IdOf(""));
        // The second string is a separate instance with the same characters, so the id must come
        // from the text and not from the reference.
        Assert.Equal(Animator.IdOf("Move"), Animator.IdOf(new string("Move".ToCharArray())));

        var (a, _, _) = Actor(Parameters());
        int move = Animator.IdOf("Move");
        a.SetFloat(move, 2.5f);
        Assert.Equal(2.5f, a.GetFloat("Move"));
        Assert.True(a.HasParameter(move));
        Assert.Equal(move, a.Parameters[0].Id);
    }

    [Theory]
    [InlineData("Move", true)]
    [InlineData("JumpTrigger", true)]
    [InlineData("move", false)]
    [InlineData("Move ", false)]
    [InlineData("", false)]
    [InlineData("Speed", false)]
    public void Has_parameter_matches_exact_names_only(string name, bool expected)
    {
        var (a, _, _) = Actor(Parameters());
        // Case and trailing spaces count: "move" and "Move " are not "Move".
        Assert.Equal(expected, a.HasParameter(name));
    }

    [Fact]
    public void Parameters_start_at_their_defaults_and_are_listed_in_declared_order()
    {
        var (a, _, _) = Actor(Parameters());
        Assert.Equal(["Move", "ActionState", "IsGrounded", "JumpTrigger"], a.Parameters.Select(p => p.Name));
        Assert.Equal([ParameterKind.Float, ParameterKind.Int, ParameterKind.Bool, ParameterKind.Trigger], a.Parameters.Select(p => p.Kind));
        Assert.Equal(0.5f, a.GetFloat("Move"));
        Assert.Equal(3, a.GetInt("ActionState"));
        Assert.True(a.GetBool("IsGrounded"));
        // A trigger is read through GetBool, which answers true from SetTrigger until the trigger
        // is reset.
        Assert.False(a.GetBool("JumpTrigger"));

        a.SetInt("ActionState", 7);
        a.SetBool("IsGrounded", false);
        a.SetTrigger("JumpTrigger");
        Assert.Equal(7, a.GetInt(Animator.IdOf("ActionState")));
        Assert.False(a.GetBool("IsGrounded"));
        Assert.True(a.GetBool("JumpTrigger"));
        a.ResetTrigger("JumpTrigger");
        Assert.False(a.GetBool("JumpTrigger"));
    }

    [Fact]
    public void Wrong_kinds_missing_names_and_non_finite_values_are_refused_with_one_warning_each()
    {
        var (a, _, _) = Actor(Parameters());
        // Each bad call is made three times, so a count of one below proves that repeats are
        // silenced.
        for (int i = 0; i < 3; i++)
        {
            a.SetFloat("ActionState", 9f);
            a.SetInt("Missing", 1);
            a.SetFloat("Move", float.NaN);
            a.SetTrigger("IsGrounded");
        }
        // The refused calls left the declared defaults in place, so the 9 and the NaN were never
        // stored.
        Assert.Equal(3, a.GetInt("ActionState"));
        Assert.Equal(0.5f, a.GetFloat("Move"));
        Assert.True(a.GetBool("IsGrounded"));
        Assert.Equal(1, LogLines.Count("Animator on 'Actor': parameter 'ActionState' is Int, not Float; the call was ignored"));
        Assert.Equal(1, LogLines.Count("Animator on 'Actor' has no parameter 'Missing'"));
        Assert.Equal(1, LogLines.Count("Animator on 'Actor': NaN is not a usable value for 'Move'; it stays 0.5"));
        Assert.Equal(1, LogLines.Count("Animator on 'Actor': parameter 'IsGrounded' is Bool, not Trigger; the call was ignored"));
    }

    [Fact]
    public void Damped_setter_eases_towards_the_target_without_passing_it_and_zero_damping_sets_at_once()
    {
        var (a, _, _) = Actor(Parameters());
        // Zero damping moves the value from its default 0.5 straight to 0, the starting point the
        // loop assumes.
        a.SetFloat("Move", 0f, 0f, 0.1f);
        float previous = 0f;
        for (int i = 0; i < 40; i++)
        {
            // Forty steps of 1/30 second make about 1.33 seconds, over four times the 0.3 damping
            // time, so the value should end within 0.5 of the target. Each step must rise and none
            // may pass 10.
            a.SetFloat("Move", 10f, 0.3f, 1f / 30f);
            float now = a.GetFloat("Move");
            Assert.True(now > previous && now <= 10f, $"step {i}: {previous} -> {now}");
            previous = now;
        }
        Assert.InRange(previous, 9.5f, 10f);

        // The same call with zero damping jumps from nearly 10 down to -4, whatever the time step.
        a.SetFloat("Move", -4f, 0f, 2f / 60f);
        Assert.Equal(-4f, a.GetFloat("Move"));
    }

    [Fact]
    public void An_animator_without_a_state_machine_answers_defaults_and_warns_once()
    {
        var (a, _, _) = Actor(null);
        a.SetFloat("Move", 1f);
        a.SetBool("Jump", true);
        Assert.Equal(0f, a.GetFloat("Move"));
        Assert.False(a.HasParameter("Move"));
        Assert.Empty(a.Parameters);
        // Several calls above touch parameters, yet the warning appears once for the animator.
        Assert.Equal(1, LogLines.Count("Animator on 'Actor' has no state machine; its parameters are ignored"));
    }
}
