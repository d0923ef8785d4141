/*
 * Checks how a weapon starts and stops its animations, through runner clips and through animator
 * parameters. Each test builds a bare Weapon without a controller, gives it a clip or parameter
 * and calls it directly with a weapon state. Frames then advances the Runner and Animator supplied
 * by the base class, and the result is read from the runner or from the log.
 */
using QorixToolkit;
using static QorixToolkit.Qorix_Controller;

namespace Dorsk.Combat.Tests.Controller.Weapons;

public class WeaponRunnerClipTests : RunnerTest
{
    [Theory]
    [InlineData(WeaponState.CrossHairOverride, false)]
    [InlineData(WeaponState.Block, true)]
    public void Starting_a_running_clip_again_restarts_it_except_the_crosshair_clip(WeaponState state, bool restarted)
    {
        // Both states use the same clip, so only the state can explain a different result. Its
        // length of 10 keeps the drop in progress from being mistaken for the clip ending.
        var clip = Constant("Guard", 1f, length: 10f);
        var weapon = new Weapon();
        weapon.weaponCrosshairOverrideAnimationRunnerClip.AnimationClip = clip;
        weapon.weaponBlockAnimationRunnerClip.AnimationClip = clip;
        weapon.StartAndStopAnimationRunner(state, Runner, Weapon.WeaponAnimationType.Start);
        Frames(60);
        float progress = Runner.GetCurrentAnimationProgress();
        Assert.True(progress > 0f);

        weapon.StartAndStopAnimationRunner(state, Runner, Weapon.WeaponAnimationType.Start);
        Frames(1);

        // A restart shows as progress lower than before; without one, the extra frame can only
        // have moved it on.
        Assert.Equal(restarted, Runner.GetCurrentAnimationProgress() < progress);
        Assert.True(Runner.IsAnimationRunning(clip));
    }

    [Fact]
    public void An_equip_parameter_the_animator_lacks_is_skipped_without_a_message()
    {
        var weapon = new Weapon { weaponEnableAnimatorParameter = "Drawn", weaponEnableAnimatorParameterType = AnimatorParameterType.Bool, weaponEnableAnimatorOnValue = "yes" };
        // The host is touched before the lines are counted, so whatever its first use may log is
        // left out of the comparison.
        _ = Qorix_Utilities.mbSurrogate;
        int before = LogLines.Lines.Count;

        Qorix_Utilities.StartOnHost(weapon.StartAndStopAnimation(WeaponState.Equip, Animator, Weapon.WeaponAnimationType.StartAndStop));
        Frames(3);

        Assert.Equal(before, LogLines.Lines.Count);
    }

    [Fact]
    public void Stopping_the_crosshair_clip_outside_a_reload_hands_over_to_the_next_override()
    {
        var clip = Constant("Aim", 1f, length: 10f);
        var weapon = new Weapon();
        weapon.weaponCrosshairOverrideAnimationRunnerClip.AnimationClip = clip;
        // This override gives the runner something to go on to when the crosshair clip ends.
        Runner.AddAnimatorClipOverrides([Override(Constant("Sway", 2f), "Run")]);
        weapon.StartAndStopAnimationRunner(WeaponState.CrossHairOverride, Runner, Weapon.WeaponAnimationType.Start);
        Frames(5);

        weapon.StartAndStopAnimationRunner(WeaponState.CrossHairOverride, Runner, Weapon.WeaponAnimationType.Stop);

        Assert.True(Runner.quickStartNextClipOverride);
    }
}
