/*
 * Checks which hit reaction or death clip a fighter plays, and when it starts and ends. Reaction
 * adds candidates to the state manager, and Ground decides whether the fighter stands or is in the
 * air. A test then triggers a reaction directly, through a hit or through zero health. It must
 * advance frames before reading Playing, since the clip is started by routines and shown by the
 * runner.
 */
using System.Numerics;
using Dorsk.Combat.Tests.Controller;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity;

public class HitReactionTests : RunnerTest
{
    Qorix_StateManager State => FighterObject.Get<Qorix_StateManager>()!;

    /// <summary>
    /// The slab's top lies at height 0, right under the fighter. A test that leaves this call out
    /// has the fighter in the air, which changes the clips it may play.
    /// </summary>
    void Ground()
    {
        var slab = new SceneObject("Ground");
        slab.Transform.Position = new Vector3(0f, -0.5f, 0f);
        slab.Add<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
    }

    /// <summary>
    /// Clip names are built from the reaction's name, so "Stagger" yields "StaggerGround" and
    /// "StaggerAir", the texts compared with Playing. Without airX the air list stays empty and the
    /// reaction can't be chosen in the air.
    /// </summary>
    Qorix_StateManager.HitAnimation Reaction(string name, float groundX, float? airX = null)
    {
        var h = new Qorix_StateManager.HitAnimation { hitAnimationName = name, hitAnimationRunnerClipDuration = 0.4f };
        h.hitAnimationRunnerClips.Add(new Qorix_AnimationClipReference { AnimationClip = Constant(name + "Ground", groundX) });
        if (airX is { } x) h.hitAnimationAirRunnerClips.Add(new Qorix_AnimationClipReference { AnimationClip = Constant(name + "Air", x) });
        State.HitAnimations.Add(h);
        return h;
    }

    /// <summary>
    /// A missing clip reads as "nothing", which lets theory rows expect silence with an ordinary
    /// string.
    /// </summary>
    string Playing => Runner.animationClip?.Name ?? "nothing";

    /// <summary>
    /// Being in the air is enough by itself: the last row plays the air clip although it isn't
    /// preferred. On the ground the preference decides.
    /// </summary>
    [Theory]
    [InlineData(true, false, "StaggerGround")]
    [InlineData(true, true, "StaggerAir")]
    [InlineData(false, false, "StaggerAir")]
    public void A_random_reaction_plays_its_air_clip_in_the_air_or_when_air_is_preferred(bool grounded, bool preferAir, string clip)
    {
        if (grounded) Ground();
        Reaction("Stagger", 3f, 4f);

        State.ActivateHitAnimation(preferAir);
        Frames(1);

        Assert.Equal(clip, Playing);
    }

    [Fact]
    public void In_the_air_only_reactions_with_air_clips_are_candidates()
    {
        Reaction("Flinch", 3f);
        Reaction("Tumble", 5f, 6f);

        // The choice is random, so one pass could miss a wrongly admitted Flinch. Five passes make
        // that much less likely.
        for (int i = 0; i < 5; i++)
        {
            State.ActivateHitAnimation(false);
            Frames(1);
            Assert.Equal("TumbleAir", Playing);
        }
    }

    [Theory]
    [InlineData("Back", true, "BackGround")]
    [InlineData(" Back ", false, "BackGround")]
    [InlineData("Side", true, "FrontGround")]
    [InlineData("Side", false, "nothing")]
    public void A_named_reaction_plays_by_trimmed_name_or_falls_back_to_a_random_one(string name, bool fallback, string clip)
    {
        Ground();
        // The effect-only flag keeps Back out of the random choice but not out of reach by name.
        // An unknown "Side" can therefore only fall back to Front, which makes the expected clip
        // certain.
        Reaction("Back", 3f).hitAnimationActivateFromEffectOnly = true;
        Reaction("Front", 5f);

        State.ActivateHitAnimation(name, fallback, false);
        Frames(1);

        Assert.Equal(clip, Playing);
    }

    /// <summary>
    /// The rows show the precedence: a clip passed with the hit beats the named reaction, and an
    /// empty name leads to a random one. With the switch off even the passed clip is ignored.
    /// </summary>
    [Theory]
    [InlineData(true, "", false, "FrontGround")]
    [InlineData(true, "Back", false, "BackGround")]
    [InlineData(true, "Back", true, "Knockdown")]
    [InlineData(false, "Back", true, "nothing")]
    public void A_hit_plays_its_clip_else_the_named_reaction_else_a_random_one_after_a_moment(bool fromHits, string specific, bool withClip, string clip)
    {
        Ground();
        Reaction("Back", 3f).hitAnimationActivateFromEffectOnly = true;
        Reaction("Front", 5f);
        State.activateHitAnimationsFromAbilityHit = fromHits;
        var entity = EntityOf(FighterObject);

        entity.AddEffectsToEntity("Slam", new List<Effect>(), entity, Qorix_Ability.AbilityType.Melee, false, null, FighterObject, Vector3.Zero,
            ActivateAnimationFromHit: true, ActivateAnimationFromHitClip: withClip ? Constant("Knockdown", 9f) : null, SpecificAnimationToActivate: specific);
        // Nothing may play in the call itself, as the reaction starts a moment later. The two
        // frames that follow give it time to appear.
        Assert.Equal("nothing", Playing);
        Frames(2);

        Assert.Equal(clip, Playing);
    }

    [Fact]
    public void The_intake_takes_its_values_by_the_names_and_in_the_order_callers_write_them()
    {
        Ground();
        Reaction("Front", 5f);
        var entity = EntityOf(FighterObject);

        // The same values are passed once by position and once by name. Renaming a parameter stops
        // the second call from compiling, and reordering them breaks the first or changes its
        // meaning.
        Qorix_Utilities.StartOnHost(State.AddEffects("Slam", new List<Effect>(), entity, Qorix_Ability.AbilityType.Melee, false, null, FighterObject,
            Vector3.Zero, 0.5f, 0f, 0f, 0f, true, null, "", false, true, false, null));
        Qorix_Utilities.StartOnHost(State.AddEffects(AbilityName: "Slam", effects: new List<Effect>(), AfflictingOriginator: entity,
            AbilityType: Qorix_Ability.AbilityType.Melee, IsEffectLink: false, Projectile: null, ObjectHit: FighterObject, AbilityHitPoint: Vector3.Zero,
            ActivateAnimationFromHitDelay: 0.5f, PushAmount: 0f, LiftAmount: 0f, PushDelay: 0f, ActivateAnimationFromHit: true,
            ActivateAnimationFromHitClip: null, SpecificAnimationToActivate: "", OverrideWeaponBlocking: false, ReduceWeaponBlockDurability: true,
            OverrideWeaponParrying: false, Ability: null));
        // The delay is 0.5 seconds, which 20 frames must not reach and 50 must pass. The test thus
        // depends on a frame lasting between 0.01 and 0.025 seconds.
        Frames(20);
        Assert.Equal("nothing", Playing);
        Frames(30);

        Assert.Equal("FrontGround", Playing);
    }

    [Fact]
    public void Reactions_whose_windows_can_never_succeed_play_nothing_and_return()
    {
        Ground();
        // Two candidates are needed, because a single one plays without a roll. With both windows
        // at 101 to 200 no roll can succeed, and the choice has to give up instead of rolling on.
        foreach (var name in new[] { "One", "Two" })
        {
            var h = Reaction(name, 1f);
            h.hitAnimationProbabilityMinValue = 101f;
            h.hitAnimationProbabilityMaxValue = 200f;
        }

        State.ActivateHitAnimation(false);
        Frames(1);

        Assert.Equal("nothing", Playing);
    }

    [Fact]
    public void A_single_candidate_plays_without_a_roll_and_ends_after_its_duration()
    {
        Ground();
        var h = Reaction("Only", 3f);
        // A minimum of 101 would fail a roll, so the clip playing below shows that a sole
        // candidate skips it.
        h.hitAnimationProbabilityMinValue = 101f;

        State.ActivateHitAnimation(false);
        Frames(1);
        Assert.Equal("OnlyGround", Playing);

        // The reaction lasts 0.4 seconds, so a full second leaves ample time for it to end.
        Host.RunFor(0.5f + 0.5f);
        Assert.Equal("nothing", Playing);
    }

    [Fact]
    public void A_parameter_text_that_does_not_read_is_logged_and_the_rest_of_the_reaction_still_runs()
    {
        Ground();
        Machine.AddBool("Hurt");
        var h = Reaction("Stagger", 3f);
        h.hitAnimationAnimatorParameter = "Hurt";
        h.hitAnimationAnimatorParameterType = AnimatorParameterType.Bool;
        // This text is no boolean, so the value at the start is logged and skipped while the clip
        // still plays.
        h.hitAnimationAnimatorOnValue = "maybe";
        h.hitAnimationAnimatorOffValue = "False";
        h.hitAnimationAnimatorDuration = 0.4f;
        // Hurt starts out true so that the value written at the end is visible. From a false start
        // the last check would pass even if the off value were never applied.
        Animator.SetBool("Hurt", true);

        State.ActivateHitAnimation(false);
        Frames(1);
        Assert.Equal("StaggerGround", Playing);
        Host.RunFor(0.6f);

        Assert.Contains(Qorix_Utilities.BooleanParameterMessage, LogLines.Texts);
        Assert.False(Animator.GetBool("Hurt"));
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void Hit_reactions_from_effects_obey_their_switch()
    {
        Ground();
        Reaction("Stagger", 3f);
        State.activateHitAnimationsFromAbilityEffect = false;

        // Both ways in, the random and the named one, are governed by the same switch for effects,
        // which is separate from the one for hits.
        EntityOf(FighterObject).RandomHitAnimationEffect();
        EntityOf(FighterObject).HitAnimationEffect("Stagger");
        Frames(1);

        Assert.Equal("nothing", Playing);
    }

    [Fact]
    public void The_death_clip_plays_once_while_the_entity_lies_at_zero_health_and_its_parameter_is_set_and_reset()
    {
        Ground();
        Machine.AddFloat("Dead");
        var death = Constant("Death", 7f, length: 3f);
        State.zeroHealthAnimationRunnerClip.AnimationClip = death;
        // The clip's 3 seconds and the disable delay of 5 outlast the run, so the fighter is still
        // lying there with the clip showing at each check.
        State.zeroHealthAnimationRunnerClipDuration = 3f;
        State.zeroHealthAnimationAnimatorParameter = "Dead";
        State.zeroHealthAnimationAnimatorOnValue = "1";
        State.zeroHealthAnimationAnimatorOffValue = "0";
        State.zeroHealthAnimationAnimatorDuration = 1f;
        State.disableDelay = 5f;
        int deaths = 0;
        State.onPlayerDeath += () => deaths++;

        State.currentHealth = 0f;
        Frames(2);
        var graph = Runner.playableGraph;
        Assert.True(Runner.IsAnimationRunning(death));
        Assert.Equal(1f, Animator.GetFloat("Dead"));
        Frames(30);

        // Health stays at zero for these frames, and the unchanged graph shows that the clip
        // wasn't started again. The death count of 1 makes the same point for the event.
        Assert.Same(graph, Runner.playableGraph);
        Assert.Equal(7f, Shown, 4);
        // The parameter is held for 1 second from the death, then gets its off value of 0.
        Host.RunFor(1f);
        Assert.Equal(0f, Animator.GetFloat("Dead"));
        Assert.Equal(1, deaths);
    }
}
