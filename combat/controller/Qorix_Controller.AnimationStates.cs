/*
 * Plays and ends the controller's crosshair and AI movement animations through two independent
 * outputs: clips on an animations runner, and parameters on an animator. Both outputs turn a state
 * into one bundle of settings with AnimationOf, which reads that state's group of fields on each
 * call. Starting first passes StateCanStart, while ending has no such gate, so a state can be
 * ended after its start condition has lapsed. On the runner path the equipped weapon may replace
 * the clip of a movement or falling state. No record of the active state is kept here, so the
 * caller must end the same state it started.
 */
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    /// <summary>The controller's own animated states: the crosshair override and the AI navigation states.</summary>
    public enum ControllerAnimationState
    {
        /// <summary>
        /// Stays outside the navigation range, so a stopped agent does not hold it back, and it
        /// never takes a weapon override.
        /// </summary>
        CrossHairOverride = 0,
        /// <summary>
        /// Lower bound of the range tested by IsNavigationState; the walking states must stay
        /// contiguous from here to AINavMoveForward.
        /// </summary>
        AINavWander = 1,
        AINavMoveToDestination = 2,
        AINavRotateAroundLeft = 3,
        AINavRotateAroundRight = 4,
        AINavMoveBack = 5,
        /// <summary>
        /// Upper bound of the navigation range; a new walking state numbered above it would skip
        /// the stopped-agent check.
        /// </summary>
        AINavMoveForward = 6,
        /// <summary>
        /// Kept out of the navigation range because it depends on the entity being in the air, not
        /// on the agent moving. AnimationOf serves it from its default arm.
        /// </summary>
        AINavFalling = 7,
    }

    /// <summary>
    /// Written to the diagnostic log by SetStateParameter when a Bool parameter's value is neither
    /// True nor False; the parameter is then left unset.
    /// </summary>
    public const string BooleanAnimationMessage = "Animation unable to start for Boolean type - Make sure on and off are True/False values";

    /// <summary>
    /// Crosshair group. It has no weapon override flag, unlike the groups below, and AnimationOf
    /// passes false in that place.
    /// </summary>
    public Qorix_AnimationClipReference crossHairOverrideAnimationRunnerClip = new();
    public Qorix_AvatarMaskReference crossHairOverrideAnimationRunnerMask = new();
    public float crossHairOverrideAnimationRunnerClipSpeed = 1f;
    public float crossHairOverrideAnimationRunnerClipDelay;
    /// <summary>
    /// A null or empty name switches off the animator output for this state only; the runner clip
    /// still plays.
    /// </summary>
    public string? crossHairOverrideAnimatorParameter;
    public AnimatorParameterType crossHairOverrideAnimatorParameterType = AnimatorParameterType.Float;
    /// <summary>
    /// On and off values are held as text whatever the parameter type, and are handed on together
    /// with that type when the parameter is set.
    /// </summary>
    public string crossHairOverrideAnimatorOnValue = "";
    public string crossHairOverrideAnimatorOffValue = "";

    /// <summary>
    /// Wander group. The AI groups that follow have the same nine settings, so a setting added to
    /// one needs adding to each, to StateAnimation and to AnimationOf.
    /// </summary>
    public Qorix_AnimationClipReference wanderAnimationRunnerClip = new();
    public Qorix_AvatarMaskReference wanderAnimationRunnerMask = new();
    /// <summary>
    /// Speed and delay apply only to the state's own clip; a weapon override brings its own values
    /// for both.
    /// </summary>
    public float wanderAnimationRunnerClipSpeed = 1f;
    public float wanderAnimationRunnerClipDelay;
    /// <summary>
    /// Lets the equipped weapon replace this clip, but only outside idle mode. It affects the
    /// runner output and not the animator parameter.
    /// </summary>
    public bool wanderAnimationRunnerEnableWeaponAnimationOverrides;
    public string wanderAnimatorParameter = "";
    public AnimatorParameterType wanderAnimatorParameterType = AnimatorParameterType.Float;
    public string wanderAnimatorOnValue = "";
    public string wanderAnimatorOffValue = "";

    public Qorix_AnimationClipReference toDestinationAnimationRunnerClip = new();
    public Qorix_AvatarMaskReference toDestinationAnimationRunnerMask = new();
    public float toDestinationAnimationRunnerClipSpeed = 1f;
    public float toDestinationAnimationRunnerClipDelay;
    public bool toDestinationAnimationRunnerEnableWeaponAnimationOverrides;
    public string toDestinationAnimatorParameter = "";
    public AnimatorParameterType toDestinationAnimatorParameterType = AnimatorParameterType.Float;
    public string toDestinationAnimatorOnValue = "";
    public string toDestinationAnimatorOffValue = "";

    /// <summary>
    /// Left and right circling have separate settings; neither is mirrored from or falls back to
    /// the other.
    /// </summary>
    public Qorix_AnimationClipReference rotateAroundLeftAnimationRunnerClip = new();
    public Qorix_AvatarMaskReference rotateAroundLeftAnimationRunnerMask = new();
    public float rotateAroundLeftAnimationRunnerClipSpeed = 1f;
    public float rotateAroundLeftAnimationRunnerClipDelay;
    public bool rotateAroundLeftAnimationRunnerEnableWeaponAnimationOverrides;
    public string rotateAroundLeftAnimatorParameter = "";
    public AnimatorParameterType rotateAroundLeftAnimatorParameterType = AnimatorParameterType.Float;
    public string rotateAroundLeftAnimatorOnValue = "";
    public string rotateAroundLeftAnimatorOffValue = "";

    public Qorix_AnimationClipReference rotateAroundRightAnimationRunnerClip = new();
    public Qorix_AvatarMaskReference rotateAroundRightAnimationRunnerMask = new();
    public float rotateAroundRightAnimationRunnerClipSpeed = 1f;
    public float rotateAroundRightAnimationRunnerClipDelay;
    public bool rotateAroundRightAnimationRunnerEnableWeaponAnimationOverrides;
    public string rotateAroundRightAnimatorParameter = "";
    public AnimatorParameterType rotateAroundRightAnimatorParameterType = AnimatorParameterType.Float;
    public string rotateAroundRightAnimatorOnValue = "";
    public string rotateAroundRightAnimatorOffValue = "";

    public Qorix_AnimationClipReference moveBackAnimationRunnerClip = new();
    public Qorix_AvatarMaskReference moveBackAnimationRunnerMask = new();
    public float moveBackAnimationRunnerClipSpeed = 1f;
    public float moveBackAnimationRunnerClipDelay;
    public bool moveBackAnimationRunnerEnableWeaponAnimationOverrides;
    public string moveBackAnimatorParameter = "";
    public AnimatorParameterType moveBackAnimatorParameterType = AnimatorParameterType.Float;
    public string moveBackAnimatorOnValue = "";
    public string moveBackAnimatorOffValue = "";

    public Qorix_AnimationClipReference moveForwardAnimationRunnerClip = new();
    public Qorix_AvatarMaskReference moveForwardAnimationRunnerMask = new();
    public float moveForwardAnimationRunnerClipSpeed = 1f;
    public float moveForwardAnimationRunnerClipDelay;
    public bool moveForwardAnimationRunnerEnableWeaponAnimationOverrides;
    public string moveForwardAnimatorParameter = "";
    public AnimatorParameterType moveForwardAnimatorParameterType = AnimatorParameterType.Float;
    public string moveForwardAnimatorOnValue = "";
    public string moveForwardAnimatorOffValue = "";

    /// <summary>
    /// Falling group, which AnimationOf also returns for any state value without an arm of its own.
    /// </summary>
    public Qorix_AnimationClipReference aiFallAnimationRunnerClip = new();
    public Qorix_AvatarMaskReference aiFallAnimationRunnerMask = new();
    public float aiFallAnimationRunnerClipSpeed = 1f;
    public float aiFallAnimationRunnerClipDelay;
    public bool aiFallAnimationRunnerEnableWeaponAnimationOverrides;
    public string aiFallAnimatorParameter = "";
    public AnimatorParameterType aiFallAnimatorParameterType = AnimatorParameterType.Float;
    public string aiFallAnimatorOnValue = "";
    public string aiFallAnimatorOffValue = "";

    /// <summary>The settings of one state, read from its group of fields.</summary>
    readonly record struct StateAnimation(Qorix_AnimationClipReference Clip, Qorix_AvatarMaskReference Mask, float Speed, float Delay, bool WeaponOverrides,
        string? Parameter, AnimatorParameterType Type, string OnValue, string OffValue);

    /// <summary>
    /// Builds the bundle afresh from the fields, so a setting changed at run time takes effect on
    /// the next call. The arguments are positional and several neighbours share a type (speed and
    /// delay, on and off value), so a swapped pair would still compile. A new state needs its own
    /// arm, or it silently gets the falling settings.
    /// </summary>
    StateAnimation AnimationOf(ControllerAnimationState State) => State switch
    {
        ControllerAnimationState.CrossHairOverride => new(crossHairOverrideAnimationRunnerClip, crossHairOverrideAnimationRunnerMask, crossHairOverrideAnimationRunnerClipSpeed, crossHairOverrideAnimationRunnerClipDelay, false,
            crossHairOverrideAnimatorParameter, crossHairOverrideAnimatorParameterType, crossHairOverrideAnimatorOnValue, crossHairOverrideAnimatorOffValue),
        ControllerAnimationState.AINavWander => new(wanderAnimationRunnerClip, wanderAnimationRunnerMask, wanderAnimationRunnerClipSpeed, wanderAnimationRunnerClipDelay, wanderAnimationRunnerEnableWeaponAnimationOverrides,
            wanderAnimatorParameter, wanderAnimatorParameterType, wanderAnimatorOnValue, wanderAnimatorOffValue),
        ControllerAnimationState.AINavMoveToDestination => new(toDestinationAnimationRunnerClip, toDestinationAnimationRunnerMask, toDestinationAnimationRunnerClipSpeed, toDestinationAnimationRunnerClipDelay, toDestinationAnimationRunnerEnableWeaponAnimationOverrides,
            toDestinationAnimatorParameter, toDestinationAnimatorParameterType, toDestinationAnimatorOnValue, toDestinationAnimatorOffValue),
        ControllerAnimationState.AINavRotateAroundLeft => new(rotateAroundLeftAnimationRunnerClip, rotateAroundLeftAnimationRunnerMask, rotateAroundLeftAnimationRunnerClipSpeed, rotateAroundLeftAnimationRunnerClipDelay, rotateAroundLeftAnimationRunnerEnableWeaponAnimationOverrides,
            rotateAroundLeftAnimatorParameter, rotateAroundLeftAnimatorParameterType, rotateAroundLeftAnimatorOnValue, rotateAroundLeftAnimatorOffValue),
        ControllerAnimationState.AINavRotateAroundRight => new(rotateAroundRightAnimationRunnerClip, rotateAroundRightAnimationRunnerMask, rotateAroundRightAnimationRunnerClipSpeed, rotateAroundRightAnimationRunnerClipDelay, rotateAroundRightAnimationRunnerEnableWeaponAnimationOverrides,
            rotateAroundRightAnimatorParameter, rotateAroundRightAnimatorParameterType, rotateAroundRightAnimatorOnValue, rotateAroundRightAnimatorOffValue),
        ControllerAnimationState.AINavMoveBack => new(moveBackAnimationRunnerClip, moveBackAnimationRunnerMask, moveBackAnimationRunnerClipSpeed, moveBackAnimationRunnerClipDelay, moveBackAnimationRunnerEnableWeaponAnimationOverrides,
            moveBackAnimatorParameter, moveBackAnimatorParameterType, moveBackAnimatorOnValue, moveBackAnimatorOffValue),
        ControllerAnimationState.AINavMoveForward => new(moveForwardAnimationRunnerClip, moveForwardAnimationRunnerMask, moveForwardAnimationRunnerClipSpeed, moveForwardAnimationRunnerClipDelay, moveForwardAnimationRunnerEnableWeaponAnimationOverrides,
            moveForwardAnimatorParameter, moveForwardAnimatorParameterType, moveForwardAnimatorOnValue, moveForwardAnimatorOffValue),
        _ => new(aiFallAnimationRunnerClip, aiFallAnimationRunnerMask, aiFallAnimationRunnerClipSpeed, aiFallAnimationRunnerClipDelay, aiFallAnimationRunnerEnableWeaponAnimationOverrides,
            aiFallAnimatorParameter, aiFallAnimatorParameterType, aiFallAnimatorOnValue, aiFallAnimatorOffValue),
    };

    /// <summary>
    /// Compares by number: values 1 to 6 pass, while 0 (crosshair) and 7 (falling) do not.
    /// </summary>
    static bool IsNavigationState(ControllerAnimationState s) => s is >= ControllerAnimationState.AINavWander and <= ControllerAnimationState.AINavMoveForward;

    /// <summary>Whether a state may start now: the walking states not while the agent is stopped, falling only in the air.</summary>
    bool StateCanStart(ControllerAnimationState State)
    {
        // Without a live agent there is nothing to be stopped, so the state may start.
        if (IsNavigationState(State)) return !(meNavAgent && meNavAgent!.IsStopped);
        // With no entity the answer is false, so falling cannot start.
        if (State == ControllerAnimationState.AINavFalling) return meEntity?.isInTheAir ?? false;
        return true;
    }

    /// <summary>The equipped weapon's override of a navigation state's clip, when the state lets weapons override it.</summary>
    AnimatorClipRunnerOverride? WeaponOverrideOf(ControllerAnimationState State, in StateAnimation animation)
    {
        // Idle mode suppresses the override, so the state's own clip is used then even when its
        // flag is set. Falling is not excluded here and may be overridden like the walking states.
        if (State == ControllerAnimationState.CrossHairOverride || !animation.WeaponOverrides || inIdleMode) return null;
        // Null when no weapon is equipped, which callers treat as no override.
        return CurrentEquippedWeapon?.ConvertClipIntoOverrideClip(animation.Clip.AnimationClip);
    }

    /// <summary>Plays a state's clip on a runner, or the equipped weapon's override of it.</summary>
    public void StartAnimationRunner(ControllerAnimationState State, Qorix_AnimationsRunner? AnimationRunner)
    {
        // A refused start only returns; a clip already running on the runner is not ended by it.
        if (!StateCanStart(State)) return;
        var animation = AnimationOf(State);
        var clip = animation.Clip.AnimationClip;
        var mask = animation.Mask.AvatarMask;
        float speed = animation.Speed;
        float delay = animation.Delay;
        // Stays null unless a masked weapon override takes over below.
        AnimationClip? currentOverride = null;
        var weaponOverride = WeaponOverrideOf(State, animation);
        if (weaponOverride is not null)
        {
            // Must run before clip is reassigned, since it keeps the state's own clip. An override
            // with a mask passes that clip along as well; one without a mask passes null.
            currentOverride = weaponOverride.animationRunnerMask.AvatarMask is not null ? clip : null;
            clip = weaponOverride.animationRunnerClip.AnimationClip;
            mask = weaponOverride.animationRunnerMask.AvatarMask;
            speed = weaponOverride.animationRunnerClipSpeed;
            delay = weaponOverride.animationRunnerClipDelay;
        }
        // True for every state but falling. Falling interrupts only when it has no weapon override
        // and the runner is playing an override clip: falling with a weapon override gives false,
        // wandering gives true. The runner is tested here because the general null check comes
        // later.
        bool interrupt = State != ControllerAnimationState.AINavFalling
            || (weaponOverride is null && AnimationRunner is not null && AnimationRunner && AnimationRunner.IsAnimationClipOverrideRunning());
        // Set for the crosshair clip and for a weapon's replacement clip, not for a state's own
        // movement clip.
        bool blockOverrides = State == ControllerAnimationState.CrossHairOverride || weaponOverride is not null;
        // Checked after the override is applied, because the weapon's clip may be the missing one;
        // there is no fallback to the state's own clip.
        if (clip is null || AnimationRunner is null || !AnimationRunner) return;
        // Lets callers repeat the request without restarting a movement clip: the same clip under
        // the same mask is left running, while a changed mask starts it again. The crosshair clip
        // is started on every call.
        if (State == ControllerAnimationState.CrossHairOverride || !AnimationRunner.IsAnimationRunning(clip) || !ReferenceEquals(AnimationRunner.avatarMask, mask))
            AnimationRunner.StartAnimation(clip, delay, speed, mask, interrupt, blockOverrides, false, currentOverride);
    }

    /// <summary>
    /// Ends a state's clip on a runner after a delay. The crosshair override interrupts the runner at once unless a
    /// reload runs, which only ends that clip.
    /// </summary>
    public void EndAnimationRunner(ControllerAnimationState State, Qorix_AnimationsRunner? AnimationRunner, float Delay)
    {
        if (AnimationRunner is null || !AnimationRunner) return;
        var animation = AnimationOf(State);
        var clip = animation.Clip.AnimationClip;
        if (State == ControllerAnimationState.CrossHairOverride)
        {
            // Without a crosshair clip the runner is left alone, so whatever else it plays is not
            // interrupted.
            if (clip is null) return;
            // The interruption ignores Delay; only the branch taken during a reload uses it, so
            // that the reload's animation is not cut off.
            if (!IsReloading()) AnimationRunner.InterruptCurrentAnimation(true);
            else AnimationRunner.EndAnimation(clip, Delay);
            // Keeps the crosshair state away from the weapon lookup and the ordinary ending below.
            return;
        }
        // The override is looked up again at this moment, so the clip ended follows the weapon and
        // idle mode as they are now, not as they were at the start.
        if (WeaponOverrideOf(State, animation) is { } weaponOverride) clip = weaponOverride.animationRunnerClip.AnimationClip;
        if (clip is not null) AnimationRunner.EndAnimation(clip, Delay);
    }

    /// <summary>Sets a state's animator parameter to its on value (a trigger fires).</summary>
    public void StartAnimation(ControllerAnimationState State, Animator? Animator)
    {
        // Only starting is gated. EndAnimation skips the check, so a walking parameter can still
        // be switched off once the agent has stopped.
        if (StateCanStart(State)) SetStateParameter(State, Animator, starting: true);
    }

    /// <summary>Sets a state's animator parameter to its off value (a trigger is left alone).</summary>
    public void EndAnimation(ControllerAnimationState State, Animator? Animator) => SetStateParameter(State, Animator, starting: false);

    /// <summary>
    /// Shared by StartAnimation and EndAnimation; the starting flag picks the on or off value and
    /// decides whether a trigger is touched.
    /// </summary>
    void SetStateParameter(ControllerAnimationState State, Animator? Animator, bool starting)
    {
        var animation = AnimationOf(State);
        // An unnamed parameter means the state does not use the animator. An animator that is gone
        // or whose object is inactive is skipped without a log entry.
        if (string.IsNullOrEmpty(animation.Parameter) || Animator is null || !Animator || !Animator.Object.ActiveInHierarchy) return;
        string value = starting ? animation.OnValue : animation.OffValue;
        switch (animation.Type)
        {
            // The comparison is case-sensitive: "True" passes, but "true" is logged and refused.
            case AnimatorParameterType.Bool when value != "True" && value != "False":
                AddToDiagnosticLog(BooleanAnimationMessage);
                return;
            // A trigger has no off state to set, so ending does nothing; when starting, it falls
            // through to the call below.
            case AnimatorParameterType.Trigger when !starting:
                return;
        }
        // Reached by valid Bool values, starting triggers and the remaining types, whose text is
        // not checked here.
        Qorix_Utilities.SetAnimatorParameter(Animator, animation.Parameter, animation.Type, value);
    }
}
