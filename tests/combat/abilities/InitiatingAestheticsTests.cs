/*
 * Covers the animation and graphic that accompany the initiating stage of an ability.
 * BuildAnimatedHero gives the hero an animator with one parameter of each type and keeps it in a
 * shared field; Parameter then writes the on and off values to Bolt as text. Most tests start the
 * stage as a coroutine and read the animator at chosen times, while the last two call the start
 * and end methods directly. The hero must be built first, since reading the animator and starting
 * the stage both depend on it.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Abilities;

public class InitiatingAestheticsTests : ActivationTest
{
    /// <summary>
    /// Filled by the callback in BuildAnimatedHero and null until then, so Read fails if it is
    /// called earlier.
    /// </summary>
    Animator _animator = null!;

    void BuildAnimatedHero(Action<Qorix_Controller>? setup = null)
    {
        // The three parameters match the names and types that the tests pass to Parameter. The
        // extra setup runs last and so can rely on the animator being there.
        BuildHero(c =>
        {
            var machine = new StateMachine("Casting");
            machine.BaseLayer.AddState("Idle");
            machine.AddFloat("Power");
            machine.AddInt("Combo");
            machine.AddBool("Casting");
            _animator = c.Object.Add<Animator>();
            _animator.Controller = machine;
            setup?.Invoke(c);
        });
        Bolt.useInitiatingAesthetics = true;
        // Speed adjustments are percentages: 100 leaves the speed as it is, and 50 halves it.
        Bolt.abilityCurrentInitiationSpeedAdjustment = 100f;
    }

    void StartAesthetics() => Qorix_Utilities.StartOnHost(Bolt.ActivateInitiatingAesthetics(HeroEntity));

    void Parameter(string name, AnimatorParameterType type, string on, string off, float duration = 0.5f)
    {
        Bolt.initiatingAnimatorParameter = name;
        Bolt.initiatingAnimatorParameterType = type;
        Bolt.initiatingAnimatorOnValue = on;
        Bolt.initiatingAnimatorOffValue = off;
        Bolt.initiatingAnimatorDuration = duration;
    }

    /// <summary>
    /// Values of each type become a float, so one theory can compare them all. A Bool reads as 1 or
    /// 0, and any type without its own case is read as a float.
    /// </summary>
    float Read(string name, AnimatorParameterType type) => type switch
    {
        AnimatorParameterType.integer => _animator.GetInt(name),
        AnimatorParameterType.Bool => _animator.GetBool(name) ? 1f : 0f,
        _ => _animator.GetFloat(name),
    };

    /// <summary>
    /// The on and off texts are handled separately. In the first row "lots" is skipped and Power
    /// stays 0, yet "0.25" is still set at the end; in the second, 2 is set and stays because "a
    /// quarter" cannot replace it. The last row has readable booleans and still expects the boolean
    /// message in the log.
    /// </summary>
    [Theory]
    [InlineData("Power", AnimatorParameterType.Float, "lots", "0.25", 0f, 0.25f, "does not read as a number")]
    [InlineData("Power", AnimatorParameterType.Float, "2", "a quarter", 2f, 2f, "does not read as a number")]
    [InlineData("Combo", AnimatorParameterType.integer, "x1", "3", 0f, 3f, "does not read as a whole number")]
    [InlineData("Casting", AnimatorParameterType.Bool, "yes", "False", 0f, 0f, Qorix_Utilities.BooleanParameterMessage)]
    [InlineData("Casting", AnimatorParameterType.Bool, "true", "false", 1f, 0f, Qorix_Utilities.BooleanParameterMessage)]
    public void A_value_that_does_not_read_is_logged_and_skipped_while_the_rest_runs(string name, AnimatorParameterType type, string on, string off,
        float during, float after, string logged)
    {
        BuildAnimatedHero();
        Parameter(name, type, on, off);

        StartAesthetics();
        Step();
        Assert.Equal(during, Read(name, type));
        RunSeconds(1f);

        Assert.Equal(after, Read(name, type));
        Assert.Contains(LogLines.Texts, t => t.Contains(logged, StringComparison.Ordinal));
        Assert.Equal(1f, _animator.Speed);
    }

    /// <summary>
    /// At 50 percent speed the times double. The parameter's 0.25 becomes 0.5 seconds, which falls
    /// between the checks at 0.4 and 0.6, and the clip's 1.2 becomes 2.4 seconds, which falls
    /// between 0.6 and 2.8.
    /// </summary>
    [Fact]
    public void The_parameter_goes_off_when_its_own_time_is_up_and_the_speed_comes_back_after_the_longer_one()
    {
        BuildAnimatedHero();
        Parameter("Power", AnimatorParameterType.Float, "1", "0", 0.5f);
        Bolt.abilityInitiatingBaseSpeedAdjustment = 50f;
        // Replaces the 0.5 passed to Parameter just above; the expected times follow from 0.25.
        Bolt.initiatingAnimatorDuration = 0.25f;
        Bolt.initiatingAnimationRunnerClip.AnimationClip = new AnimationClip("Cast", 1.2f, false, null);
        Bolt.initiatingAnimationRunnerClipDuration = 1.2f;

        StartAesthetics();
        Step();
        Assert.Equal(0.5f, _animator.Speed, 3);
        RunSeconds(0.4f);
        Assert.Equal(1f, _animator.GetFloat("Power"));
        RunSeconds(0.2f);
        Assert.Equal(0f, _animator.GetFloat("Power"));
        Assert.Equal(0.5f, _animator.Speed, 3);
        RunSeconds(2.2f);

        Assert.Equal(1f, _animator.Speed, 3);
    }

    [Fact]
    public void An_interruption_ends_the_animations_returns_the_graphics_and_says_so()
    {
        var log = new SceneObject("Ability log").Add<Text>();
        BuildAnimatedHero(c =>
        {
            c.logAbilityInterruption = true;
            c.abilityLogGUIText.Text = log;
        });
        // Three seconds is longer than the whole test, so the parameter can go off in time only
        // through the interruption.
        Parameter("Power", AnimatorParameterType.Float, "1", "0", 3f);
        Bolt.initiatingGraphic.GameObject = SceneObject.CreateTemplate("Flare");
        Bolt.CreateObjectPools();

        StartAesthetics();
        RunSeconds(0.5f);
        Assert.Single(Bolt.initiatingPool, g => g.ActiveSelf);
        // Setting the flag is enough: the running coroutine has to notice it, end the animation
        // and return the graphic to its pool.
        Bolt.abilityActivationInterrupted = true;
        RunSeconds(0.5f);

        Assert.Equal(0f, _animator.GetFloat("Power"));
        Assert.All(Bolt.initiatingPool, g => Assert.False(g.ActiveSelf));
        // The whole text is compared, so the message must match to the letter, including its
        // spelling and the line break.
        Assert.Equal("initiating interupted Bolt will not fire\n", log.Content);
    }

    [Fact]
    public void A_newer_activation_takes_over_the_older_countdown()
    {
        BuildAnimatedHero();
        Parameter("Power", AnimatorParameterType.Float, "1", "0", 1f);

        StartAesthetics();
        RunSeconds(0.3f);
        // A changed activation time marks the running countdown as outdated. It must then stop
        // without writing the off value, so Power is still 1 at 1.8 seconds although its duration
        // was 1.
        Bolt.abilityActivationTime = GameTime.Now;
        RunSeconds(1.5f);

        Assert.Equal(1f, _animator.GetFloat("Power"));
    }

    /// <summary>
    /// The duration of 0.2 seconds passes long before the check, but for a toggle that cannot cast
    /// while toggled the off value must not be written.
    /// </summary>
    [Fact]
    public void A_toggle_that_repeats_its_animation_starts_it_and_leaves_it_playing()
    {
        BuildAnimatedHero();
        Parameter("Power", AnimatorParameterType.Float, "1", "0", 0.2f);
        Bolt.abilityToggle = Qorix_Ability.AbilityToggle.OnOff;
        Bolt.canCastWhenToggled = false;

        StartAesthetics();
        RunSeconds(1f);

        Assert.Equal(1f, _animator.GetFloat("Power"));
    }

    [Fact]
    public void Ending_a_stage_parameter_on_an_inactive_animator_changes_nothing()
    {
        BuildAnimatedHero();
        Parameter("Power", AnimatorParameterType.Float, "1", "0");
        Bolt.StartAnimation(Qorix_Ability.AbilityAnimationState.Initiate, _animator);
        // The value is set while the hero is active; ending the stage after deactivation must
        // leave the 1 in place and not throw.
        HeroObject.SetActive(false);

        Bolt.EndAnimation(Qorix_Ability.AbilityAnimationState.Initiate, _animator);

        Assert.Equal(1f, _animator.GetFloat("Power"));
    }

    [Fact]
    public void Stage_values_of_any_text_never_break_the_stage_and_only_readable_ones_are_set()
    {
        BuildAnimatedHero();
        // The fixed seed replays the same 600 rounds, so a failure can be repeated.
        var random = new Random(1812);
        // These characters can form signs, exponents, padded numbers, True, False and NaN, as well
        // as much that does not parse.
        const string alphabet = "0123456789.-+eE,xTrueFalsNan \t";
        var types = new[] { AnimatorParameterType.Float, AnimatorParameterType.integer, AnimatorParameterType.Bool };
        var names = new[] { "Power", "Combo", "Casting" };
        for (int round = 0; round < 600; round++)
        {
            int kind = random.Next(types.Length);
            // Lengths run from 0 to 7, so empty text is tried too.
            var chars = new char[random.Next(0, 8)];
            for (int c = 0; c < chars.Length; c++) chars[c] = alphabet[random.Next(alphabet.Length)];
            string value = new(chars);
            float before = Read(names[kind], types[kind]);
            // On and off get the same text, so the result does not depend on which of the two was
            // written last.
            Parameter(names[kind], types[kind], value, value);

            Bolt.StartAnimation(Qorix_Ability.AbilityAnimationState.Initiate, _animator);
            Bolt.EndAnimation(Qorix_Ability.AbilityAnimationState.Initiate, _animator);

            float after = Read(names[kind], types[kind]);
            // The expected answer comes from the standard parsers with invariant culture, so the
            // machine's regional settings do not affect it.
            bool readable = types[kind] switch
            {
                AnimatorParameterType.Float => float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out _),
                AnimatorParameterType.integer => int.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out _),
                _ => bool.TryParse(value, out _),
            };
            // The check works one way: unreadable text must leave the value alone, while readable
            // text may or may not change it. Equals is used because NaN equals itself there but
            // not with ==.
            Assert.True(readable || after.Equals(before), $"\"{value}\" changed {names[kind]} from {before} to {after}");
        }
    }
}
