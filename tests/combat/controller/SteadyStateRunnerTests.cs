/*
 * Checks that a fighter with a playing clip, a lasting effect and visible health and stat widgets
 * allocates nothing per frame once it has settled, with and without a mask on the clip. After the
 * measurement it confirms that the clip and the effect are still live, so a zero cannot come from
 * a fighter that had gone idle.
 */
using Dorsk.Engine;
using Dorsk.TestSupport;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller;

public class SteadyStateRunnerTests : RunnerTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_running_clip_active_effects_and_shown_widgets_allocate_nothing_frame_after_frame(bool masked)
    {
        var state = FighterObject.Get<Qorix_StateManager>()!;
        var gui = new Qorix_StateManager.HealthGUI();
        gui.healthSlider.Slider = new SceneObject("Health bar").Add<Slider>();
        gui.healthOverTimeSlider.Slider = new SceneObject("Health trail").Add<Slider>();
        state.HealthGUIList.Add(gui);
        var stat = new Qorix_StateManager.EntityStat { statName = "Power", statValue = 3f };
        stat.textStatName.Text = new SceneObject("Stat name").Add<Text>();
        stat.textStatValue.Text = new SceneObject("Stat value").Add<Text>();
        state.EntityStatList.Add(stat);
        state.ShowHealthGUI(true);
        state.ShowStatsGUI(true);
        // With a duration of -1 the effect outlasts the run, as the final count of active effects
        // checks.
        var lasting = new Effect { effectName = "AdjustMitigateMeleeDamage", effectDuration = -1f, hitStopsMovement = false, addToEffectLog = false, addToEffectText = false };
        EntityOf(FighterObject).AddEffectsToEntity("Aura", new List<Effect> { lasting }, EntityOf(FighterObject), Qorix_Ability.AbilityType.Melee, false, null, FighterObject, default);
        // The clip lasts 100 s, far beyond the 2 s warm-up. The masked case limits it to bone 0.
        Runner.StartAnimation(Constant("Guard", 1f, length: 100f), 0f, 1f, masked ? new AvatarMask("UpperOnly").Include(0) : null, true);
        Frames(120);

        long allocated = Allocations.FewestBytes(() => Frames(60));

        Assert.Equal(0, allocated);
        Assert.True(Runner.IsAnimationRunning(Runner.animationClip));
        Assert.Single(state.ActiveEffects);
    }
}
