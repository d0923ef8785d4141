/*
 * Checks that an ability's preparing and initiating stages move the caster after a delay, either
 * by a forward offset or towards a target up to a stop distance. Set writes the settings of one
 * stage and one kind of move, Begin starts that stage's coroutine, and the theory reads the hero's
 * Z before the delay ends and again after the move is over. BuildHero has to run before Set and
 * Begin, which use the Bolt and hero it prepares.
 */
using QorixToolkit;

namespace Dorsk.Combat.Tests.Abilities;

/// <summary>The preparing and initiating stages move their caster by the same steps, each from its own settings.</summary>
public class StageMovesTests : ActivationTest
{
    void Set(string stage, string move, float stopDistance = 2f)
    {
        // Anything other than "preparing" counts as initiating, and anything other than "offset"
        // as a target move, so a misspelt row would quietly test the wrong case.
        bool preparing = stage == "preparing";
        if (preparing)
        {
            Bolt.prepareTime = 1f;
            Bolt.usePreparingAesthetics = true;
        }
        else
        {
            Bolt.useInitiatingAesthetics = true;
            Bolt.abilityCurrentInitiationSpeedAdjustment = 100f;
        }
        if (move == "offset")
        {
            if (preparing)
            {
                Bolt.moveSelfWhenPreparing = true;
                (Bolt.moveSelfPreparingForwardOffset, Bolt.moveSelfPreparingDuration, Bolt.moveSelfPreparingDelay) = (3f, 0.5f, 0.3f);
            }
            else
            {
                Bolt.moveSelfWhenInitiating = true;
                (Bolt.moveSelfInitiatingForwardOffset, Bolt.moveSelfInitiatingDuration, Bolt.moveSelfInitiatingDelay) = (3f, 0.5f, 0.3f);
            }
            // An offset case leaves here so that the move to the target stays unset and cannot
            // affect the end position.
            return;
        }
        if (preparing)
        {
            Bolt.moveSelfToTargetWhenPreparing = true;
            (Bolt.moveSelfToTargetPreparingStopDistance, Bolt.moveSelfToTargetPreparingDuration, Bolt.moveSelfToTargetPreparingDelay) = (stopDistance, 0.5f, 0.3f);
        }
        else
        {
            Bolt.moveSelfToTargetWhenInitiating = true;
            (Bolt.moveSelfToTargetInitiatingStopDistance, Bolt.moveSelfToTargetInitiatingDuration, Bolt.moveSelfToTargetInitiatingDelay) = (stopDistance, 0.5f, 0.3f);
        }
    }

    /// <summary>
    /// The two stages have different entry coroutines; both are started on the host and advance as
    /// frames run.
    /// </summary>
    void Begin(string stage) => Qorix_Utilities.StartOnHost(stage == "preparing" ? Bolt.StartPreparing(HeroEntity) : Bolt.ActivateInitiatingAesthetics(HeroEntity));

    public static TheoryData<string, string, float, float> Moves => new()
    {
        // Stage, move, stop distance, where the hero ends along +Z (the target stands 5 ahead; an offset move stops
        // the mover's own stop distance short of its 3).
        { "preparing", "offset", 0f, 3f - Qorix_IEntityBase.MoverStopDistance },
        { "initiating", "offset", 0f, 3f - Qorix_IEntityBase.MoverStopDistance },
        { "preparing", "target", 2f, 3f },
        { "initiating", "target", 2f, 3f },
        { "preparing", "target", 5f, 0f },
        { "initiating", "target", 5f, 0f },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_stage_moves_its_caster_after_its_own_delay_by_its_own_offset_or_to_its_own_stop_distance(string stage, string move, float stopDistance, float endZ)
    {
        BuildHero();
        Set(stage, move, stopDistance);

        Begin(stage);
        // At 0.2 s the 0.3 s delay is still running, so the hero must not have moved. The second
        // run reaches 1.7 s, well after the move's nominal end at 0.3 + 0.5 = 0.8 s.
        RunSeconds(0.2f);
        Assert.Equal(0f, HeroObject.Transform.Position.Z, 2);
        RunSeconds(1.5f);

        // For a target 5 ahead, a stop distance of 2 ends at 5 - 2 = 3, while a stop distance of 5
        // is met from the start and leaves the hero at 0.
        Assert.Equal(endZ, HeroObject.Transform.Position.Z, 0.15f);
    }
}
