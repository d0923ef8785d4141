using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// The crosshair and its override: while the show-crosshair input is held the override texture replaces the normal
/// one, an aiming graphic is placed in the world and the aiming animations run on the entity, its scroll-ability
/// graphic and its weapon (or the weapon's own).
/// </summary>
public sealed partial class Qorix_Controller : IGuiDrawer
{
    public const string CrossHairStartPositionError = "Error: starting position for CrossHairOverride  graphic was not correctly determined.";

    /// <summary>The kinds of graphic the controller places itself.</summary>
    public enum ControllerGraphicType { CrossHairOverride = 0 }

    /// <summary>Seconds added to the activation interval before aiming animations may start after an activation.</summary>
    const float AimAfterActivationMargin = 0.2f;

    public Qorix_TextureReference crosshair = new();
    public Qorix_TextureReference crossHairOverride = new();
    public Vector3 crossHairOverrideAestheticsPositionOffset;
    public float crossHairOverrideAestheticsPositionForwardOffset;
    public float crossHairOverrideAestheticsPositionRightOffset;
    public StartingPosition crossHairOverrideStartPosition = StartingPosition.Self;
    public bool crossHairOverridePositionAuxiliarySoftTarget;
    public Qorix_GameObjectReference crossHairOverridePositionOnObject = new();
    public string crossHairOverridePositionOnTag = "";
    public bool crossHairOverrideAnimationRunnerOnScrollGraphic;
    public bool crossHairOverrideAnimationRunnerOnWeapon;
    public bool crossHairOverrideAnimateOnScrollGraphic;
    public bool crossHairOverrideAnimateOnWeapon;

    void CrossHairOverrideKeyCheck() => CheckCrossHairOverrideKeyPress();

    /// <summary>Shows the override while the input is held (or always in persistent mode) and hides it on release.</summary>
    public void CheckCrossHairOverrideKeyPress()
    {
        bool persistent = persistentCrosshairAestheticMode;
        if (!persistent && (!CanActivateAbilitiesFromTriggers() || !crosshairEnabled)) return;
        bool held = ButtonPressed(ControllerButtonPressState.ShowCrossHair, ControllerButtonPressType.Hold);
        if (held) showCrossHairOverride = true;
        if (held || persistent)
        {
            if (!useCrossHairOverrideAesthetics) return;
            if (CrossHairOverrideGraphic is { } graphic && graphic && !graphic.ActiveSelf) ActivateGraphic(ControllerGraphicType.CrossHairOverride);
            if (AimingAnimationsAllowed()) ToggleAimingAnimations(true);
            return;
        }
        if (!showCrossHairOverride) return;
        showCrossHairOverride = false;
        if (!useCrossHairOverrideAesthetics) return;
        if (CrossHairOverrideGraphic is { } shown && shown && shown.ActiveSelf) Qorix_Utilities.PoolObject(shown, 0f);
        ToggleAimingAnimations(false);
    }

    /// <summary>
    /// Aiming animations wait while the entity reloads, blocks, parries, is hit-restricted, activates or switches,
    /// and for the activation interval (plus its positive temporary part and a margin) after the last activation.
    /// </summary>
    bool AimingAnimationsAllowed()
    {
        if (IsReloading() || isCurrentlyWeaponBlocking || isCurrentlyWeaponParrying || hitRestrictsAbilityActivation || IsActivatingAbility() || weaponBeingToggled)
            return false;
        float wait = abilityActivationInterval + MathF.Max(0f, tempAbilityActivationIntervalAdjustment)
            + (tempAbilityActivationIntervalAdjustment < 0f ? 0f : AimAfterActivationMargin);
        return GameTime.Now - timeOfLastAbilityActivation > wait;
    }

    void ToggleAimingAnimations(bool on)
    {
        var entity = meEntity;
        var weapon = CurrentEquippedWeapon;
        if (prioritiseCurrentWeaponCrosshairAnimation && weapon is { useWeaponCrosshairOverrideAnimations: true })
        {
            if (entity is not null) weapon.ToggleCrosshairOverrideAnimation(entity, on);
            return;
        }
        var scroll = CurrentScrollAbility;
        if (crossHairOverrideAnimationRunnerClip.AnimationClip is not null)
        {
            if (crossHairOverrideAnimationRunnerOnEntity) Runner(on, entity?.animationRunner);
            if (crossHairOverrideAnimationRunnerOnScrollGraphic && scroll is not null) Runner(on, scroll.GetCurrentScrollAbilityAnimationRunner(entity));
            if (crossHairOverrideAnimationRunnerOnWeapon && GetCurrentEquippedWeaponAnimationRunners() is { } runners)
                foreach (var runner in runners) Runner(on, runner);
        }
        if (string.IsNullOrEmpty(crossHairOverrideAnimatorParameter)) return;
        if (crossHairOverrideAnimateOnEntity) Animate(on, entity?.animator);
        if (crossHairOverrideAnimateOnScrollGraphic && scroll is not null) Animate(on, scroll.GetCurrentScrollAbilityAnimator(entity));
        if (crossHairOverrideAnimateOnWeapon && weapon is not null && GetCurrentEquippedWeaponAnimators() is { } animators)
            foreach (var animator in animators) Animate(on, animator);
    }

    void Runner(bool on, Qorix_AnimationsRunner? runner)
    {
        if (on) StartAnimationRunner(ControllerAnimationState.CrossHairOverride, runner);
        else EndAnimationRunner(ControllerAnimationState.CrossHairOverride, runner, 0f);
    }

    void Animate(bool on, Animator? animator)
    {
        if (on) StartAnimation(ControllerAnimationState.CrossHairOverride, animator);
        else EndAnimation(ControllerAnimationState.CrossHairOverride, animator);
    }

    /// <summary>Places the pooled aiming graphic by its start position, under its parent, and shows it; none without a graphic.</summary>
    public SceneObject? ActivateGraphic(ControllerGraphicType GraphicType)
    {
        var own = Transform;
        Vector3 position;
        Transform parent;
        if (PlaceOf(crossHairOverrideStartPosition) is { } place)
        {
            parent = place;
            position = (crossHairOverrideStartPosition == StartingPosition.OnWorld ? worldTargetPosition : place.Position)
                + crossHairOverrideAestheticsPositionOffset
                + place.Forward * crossHairOverrideAestheticsPositionForwardOffset
                + place.Right * crossHairOverrideAestheticsPositionRightOffset;
        }
        else
        {
            if (!Enum.IsDefined(crossHairOverrideStartPosition)) AddToDiagnosticLog(CrossHairStartPositionError);
            parent = own;
            position = own.Position;
        }
        var graphic = CrossHairOverrideGraphic;
        if (graphic is null || !graphic) return null;
        graphic.Transform.Position = position;
        graphic.Transform.Rotation = parent.Rotation;
        graphic.Transform.SetParent(parent, true);
        graphic.SetActive(true);
        return graphic;
    }

    /// <summary>The object the graphic goes to, or none when that object is missing (or the value is unknown).</summary>
    Transform? PlaceOf(StartingPosition start)
    {
        SceneObject? found = start switch
        {
            StartingPosition.Self => Object,
            StartingPosition.Target => GetCurrentTarget() ?? (crossHairOverridePositionAuxiliarySoftTarget ? GetCurrentSoftTarget() : null),
            StartingPosition.OnObject => crossHairOverridePositionOnObject.GameObject,
            StartingPosition.OnWorld => worldTargetObject,
            StartingPosition.CameraCenter => meEntity?.Camera is { } camera && camera ? camera.Object : null,
            StartingPosition.OnTag => string.IsNullOrEmpty(crossHairOverridePositionOnTag) ? null : World.FindWithTag(crossHairOverridePositionOnTag),
            StartingPosition.OnSelfTag => Qorix_Utilities.TraverseObjectForTag(meEntity, crossHairOverridePositionOnTag, true, true),
            _ => null,
        };
        return found is not null && found ? found.Transform : null;
    }

    /// <summary>The texture drawn now: the override while it shows (when set up for one), else the normal crosshair, else none.</summary>
    public Texture? CurrentCrossHairTexture()
    {
        if (showCrossHairOnKey && showCrossHairOverride && crossHairOverride.Texture is { } aiming) return aiming;
        return !showCrossHairOverride ? crosshair.Texture : null;
    }

    /// <summary>
    /// The rectangle the crosshair is drawn in, centred on its point (y from the bottom of the screen); it is as wide
    /// as the texture is tall and as tall as it is wide, and the halves taken off for centring are whole pixels.
    /// </summary>
    public RectF CrossHairRect(Texture texture, int screenWidth, int screenHeight)
    {
        float x = crosshairPositionX * screenWidth, y = screenHeight - crosshairPositionY * screenHeight;
        int w = texture.Height, h = texture.Width;
        return new RectF(x - w / 2, y - h / 2, w, h);
    }

    public void DrawGui(GuiPass gui)
    {
        if (GameTime.Scale == 0f || !crosshairEnabled || !IsActiveAndEnabled) return;
        if (CurrentCrossHairTexture() is not { } texture || !EngineObject.Exists(texture)) return;
        gui.DrawTexture(CrossHairRect(texture, gui.Width, gui.Height), texture);
    }
}
