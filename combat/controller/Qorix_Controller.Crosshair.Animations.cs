using Dorsk.Engine;

namespace QorixToolkit;

// The aiming animations: the equipped weapon's own when it has them and they take priority, otherwise the
// controller's crosshair-override state on the entity, the scroll ability's graphic and the weapon's graphics.
public sealed partial class Qorix_Controller
{
    /// <summary>The extra wait after an activation before the aiming pose may come back.</summary>
    public const float AimAfterActivationLeeway = 0.2f;

    /// <summary>
    /// Not while the entity reloads, blocks, parries, walks under the navigation AI, is held by a hit, activates an
    /// ability or switches weapons, nor within the activation interval (plus its positive extra and a short
    /// leeway, the leeway dropped while the extra is negative) after the last activation.
    /// </summary>
    bool AimingAnimationsMayStart()
    {
        if (IsReloading() || isCurrentlyWeaponBlocking || isCurrentlyWeaponParrying || AINavigationInProgress() || hitRestrictsAbilityActivation
            || IsActivatingAbility() || weaponBeingToggled)
            return false;
        if (timeOfLastAbilityActivation == 0f) return true;
        float extra = tempAbilityActivationIntervalAdjustment;
        float wait = abilityActivationInterval + MathF.Max(0f, extra) + (extra < 0f ? 0f : AimAfterActivationLeeway);
        return GameTime.Now - timeOfLastAbilityActivation > wait;
    }

    /// <summary>The equipped weapon, when its own aiming animations take the place of the controller's.</summary>
    Weapon? WeaponAimingInstead() =>
        prioritiseCurrentWeaponCrosshairAnimation && CurrentEquippedWeapon is { useWeaponCrosshairOverrideAnimations: true } weapon ? weapon : null;

    void StartAimingAnimations()
    {
        if (WeaponAimingInstead() is { } weapon)
        {
            if (meEntity is { } entity) weapon.ToggleCrosshairOverrideAnimation(entity, true);
            return;
        }
        AnimateAiming(starting: true);
    }

    void EndAimingAnimations()
    {
        if (WeaponAimingInstead() is { } weapon)
        {
            if (meEntity is { } entity) weapon.ToggleCrosshairOverrideAnimation(entity, false);
            return;
        }
        AnimateAiming(starting: false);
    }

    /// <summary>Starts or ends the crosshair-override state on every flagged runner and animator.</summary>
    void AnimateAiming(bool starting)
    {
        var entity = meEntity;
        var scroll = CurrentScrollAbility;
        var weapon = CurrentEquippedWeapon;
        if (crossHairOverrideAnimationRunnerClip.AnimationClip is { } clip)
        {
            if (crossHairOverrideAnimationRunnerOnEntity) AimOnRunner(entity?.animationRunner, clip, starting);
            if (crossHairOverrideAnimationRunnerOnScrollGraphic) AimOnRunner(scroll?.GetCurrentScrollAbilityAnimationRunner(entity), clip, starting);
            if (crossHairOverrideAnimationRunnerOnWeapon && weapon is not null)
            {
                var graphics = weapon.weaponGraphics;
                for (int i = 0; i < graphics.Count; i++) AimOnRunner(graphics[i]?.GetAnimationRunner(), clip, starting);
            }
        }
        if (string.IsNullOrEmpty(crossHairOverrideAnimatorParameter)) return;
        if (crossHairOverrideAnimateOnEntity) AimOnAnimator(entity?.animator, starting);
        if (crossHairOverrideAnimateOnScrollGraphic && scroll is not null) AimOnAnimator(scroll.GetCurrentScrollAbilityAnimator(entity), starting);
        if (crossHairOverrideAnimateOnWeapon && weapon is not null)
        {
            var graphics = weapon.weaponGraphics;
            for (int i = 0; i < graphics.Count; i++) AimOnAnimator(graphics[i]?.GetAnimator(), starting);
        }
    }

    // The check runs every frame while the input is held: a runner already on the aiming clip keeps playing it
    // instead of starting it over from its first frame.
    void AimOnRunner(Qorix_AnimationsRunner? runner, AnimationClip clip, bool starting)
    {
        if (runner is null || !runner) return;
        if (!starting)
        {
            EndAnimationRunner(ControllerAnimationState.CrossHairOverride, runner, 0f);
            return;
        }
        if (ReferenceEquals(runner.animationClip, clip) && ReferenceEquals(runner.avatarMask, crossHairOverrideAnimationRunnerMask.AvatarMask)) return;
        StartAnimationRunner(ControllerAnimationState.CrossHairOverride, runner);
    }

    void AimOnAnimator(Animator? animator, bool starting)
    {
        if (starting) StartAnimation(ControllerAnimationState.CrossHairOverride, animator);
        else EndAnimation(ControllerAnimationState.CrossHairOverride, animator);
    }
}
