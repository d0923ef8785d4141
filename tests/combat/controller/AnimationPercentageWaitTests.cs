/*
 * Activates a bolt that holds its launch until an animation reaches a percentage, in three cases:
 * a runner clip that ends, a looping animator state and a mark of zero. Each test sets the mark on
 * the shared bolt before calling Activate, then counts frames. The launch is observed through the
 * mana it costs.
 */
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller;

/// <summary>The launch of an ability that waits for a point of its initiating animation never waits for ever.</summary>
public class AnimationPercentageWaitTests : RunnerTest
{
    readonly Qorix_Ability _bolt = new()
    {
        abilityID = 1,
        name = "Bolt",
        abilityType = Qorix_Ability.AbilityType.RayCast,
        intiatingProjectileDelayType = Qorix_Ability.AbilityInitiationDelayType.AtAnimationPercentage,
        manaCost = 10f,
    };

    public AnimationPercentageWaitTests()
    {
        var controller = FighterObject.Add<Qorix_Controller>();
        controller.Abilities.Add(_bolt);
        // The default regeneration of 3 per second would win back the 10 mana spent, and Launched
        // would turn false again.
        controller.manaRegenPerSecond = 0f;
        Step(Frame);
    }

    Qorix_Controller Controller => FighterObject.Get<Qorix_Controller>()!;

    bool Launched => Controller.currentMana < 500f;

    [Fact]
    public void A_runner_clip_that_ends_before_the_mark_lets_the_launch_follow()
    {
        var cast = Constant("Cast", 3f, length: 0.5f, looping: false);
        _bolt.initiatingAnimationRunnerClip.AnimationClip = cast;
        // A mark of 100 lies at the very end of a clip that stops after 0.5 s, so the wait also
        // has to finish when the clip is gone.
        _bolt.initiatingProjectileDelayAnimationPercentage = 100f;
        Runner.PlayAnimation(cast, 0f, 1f, 0.5f, null, true);
        Frames(2);

        Assert.True(_bolt.Activate(EntityOf(FighterObject), true, false, false, false));
        Frames(10);
        Assert.False(Launched);
        Frames(90);

        Assert.True(Launched);
    }

    [Fact]
    public void A_looping_state_that_wraps_before_the_mark_lets_the_launch_follow()
    {
        _bolt.initiatingProjectileDelayAnimationPercentage = 100f;

        Assert.True(_bolt.Activate(EntityOf(FighterObject), true, false, false, false));
        Frames(150);

        Assert.True(Launched);
    }

    [Fact]
    public void A_mark_already_passed_launches_at_once()
    {
        _bolt.initiatingProjectileDelayAnimationPercentage = 0f;

        Assert.True(_bolt.Activate(EntityOf(FighterObject), true, false, false, false));
        Frames(2);

        Assert.True(Launched);
    }
}
