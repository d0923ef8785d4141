/*
 * Holds the animation settings of the preparing, initiating, scroll equip, scroll unequip and
 * reload stages, and gathers one stage's into a single value. The start and end methods ask
 * StageOf for that value by state on each call, then treat the clip and the animator parameter
 * separately, so either may be left empty. The duration fields stay outside the gathered value;
 * the equip and unequip passes read the scroll ones directly to time their countdown.
 */
namespace QorixToolkit;

// What each stage plays: a clip through the clip runner and an animator parameter set on at the start and off at the
// end, on the entity, the scroll aesthetic and the equipped weapon as the stage's flags say.
public sealed partial class Qorix_Ability
{
    /// <summary>
    /// The reference exists from the start, but the clip inside it may be null; starting and ending
    /// the clip then both return early and only the animator parameter plays.
    /// </summary>
    public Qorix_AnimationClipReference preparingAnimationRunnerClip = new();
    public Qorix_AvatarMaskReference preparingAnimationRunnerMask = new();
    public float preparingAnimationRunnerClipSpeed = 1f;
    public float preparingAnimationRunnerClipDelay;
    public string preparingAnimatorParameter = "";
    /// <summary>
    /// Decides how the on and off texts are read. With Trigger the off text has no effect, because
    /// EndAnimation returns before setting it.
    /// </summary>
    public AnimatorParameterType preparingAnimatorParameterType = AnimatorParameterType.Float;
    public string preparingAnimatorOnValue = "";
    /// <summary>
    /// Applied only while the animator's object is active in the hierarchy; on a hidden one
    /// EndAnimation leaves the parameter as it is.
    /// </summary>
    public string preparingAnimatorOffValue = "";

    public Qorix_AvatarMaskReference initiatingAnimationRunnerMask = new();
    public float initiatingAnimationRunnerClipSpeed = 1f;
    public float initiatingAnimationRunnerClipDelay;
    public float initiatingAnimationRunnerClipDuration = 1f;
    public string initiatingAnimatorParameter = "";
    public AnimatorParameterType initiatingAnimatorParameterType = AnimatorParameterType.Float;
    public string initiatingAnimatorOnValue = "";
    public string initiatingAnimatorOffValue = "";
    public float initiatingAnimatorDuration = 0.5f;

    public Qorix_AnimationClipReference scrollAbilityAnimationRunnerClip = new();
    public Qorix_AvatarMaskReference scrollAbilityAnimationRunnerMask = new();
    public float scrollAbilityAnimationRunnerClipSpeed = 1f;
    /// <summary>
    /// Used in two places on equip: the runner gets it as the clip's start delay, and the equip
    /// pass adds it to the countdown, so the time spent waiting does not cut the clip short.
    /// </summary>
    public float scrollAbilityAnimationRunnerClipDelay;
    public float scrollAbilityAnimationRunnerClipDuration = 1f;
    public string scrollAbilityAnimatorParameter = "";
    public AnimatorParameterType scrollAbilityAnimatorParameterType = AnimatorParameterType.Float;
    public string scrollAbilityAnimatorOnValue = "";
    public string scrollAbilityAnimatorOffValue = "";
    /// <summary>
    /// The equip animation lasts as long as the longer of the clip and parameter times. With both
    /// set and the default 1 s and 3 s, the clip ends after the first one-second slice and the
    /// parameter after the third, when IK also returns.
    /// </summary>
    public float scrollAbilityAnimatorDuration = 3f;
    public bool scrollAbilityAnimationRunnerOnEntity = true;
    public bool scrollAbilityAnimationRunnerOnScrollGraphic;
    public bool scrollAbilityAnimationRunnerOnWeapon;
    /// <summary>
    /// Independent of the three runner flags above: these pick the animators that get the
    /// parameter, so the clip and the parameter can go to different targets.
    /// </summary>
    public bool scrollAbilityAnimateOnEntity = true;
    public bool scrollAbilityAnimateOnScrollGraphic;
    public bool scrollAbilityAnimateOnWeapon;

    public Qorix_AnimationClipReference scrollAbilityDeactivateAnimationRunnerClip = new();
    public Qorix_AvatarMaskReference scrollAbilityDeactivateAnimationRunnerMask = new();
    public float scrollAbilityDeactivateAnimationRunnerClipSpeed = 1f;
    public float scrollAbilityDeactivateAnimationRunnerClipDelay;
    public float scrollAbilityDeactivateAnimationRunnerClipDuration = 1f;
    public string scrollAbilityDeactivateAnimatorParameter = "";
    public AnimatorParameterType scrollAbilityDeactivateAnimatorParameterType = AnimatorParameterType.Float;
    public string scrollAbilityDeactivateAnimatorOnValue = "";
    public string scrollAbilityDeactivateAnimatorOffValue = "";
    /// <summary>
    /// When a parameter is set, the unequip pass waits this out before it returns the graphics
    /// still shown, so a longer value keeps them in view longer.
    /// </summary>
    public float scrollAbilityDeactivateAnimatorDuration = 3f;
    public bool scrollAbilityDeactivateAnimationRunnerOnEntity = true;
    public bool scrollAbilityDeactivateAnimationRunnerOnScrollGraphic;
    public bool scrollAbilityDeactivateAnimationRunnerOnWeapon;
    public bool scrollAbilityDeactivateAnimateOnEntity = true;
    public bool scrollAbilityDeactivateAnimateOnScrollGraphic;
    public bool scrollAbilityDeactivateAnimateOnWeapon;

    /// <summary>
    /// The reload settings also serve as the fallback of StageOf: a state without an arm of its own
    /// plays these.
    /// </summary>
    public Qorix_AnimationClipReference reloadAbilityAnimationRunnerClip = new();
    public Qorix_AvatarMaskReference reloadAbilityAnimationRunnerMask = new();
    public float reloadAbilityAnimationRunnerClipSpeed = 1f;
    public float reloadAbilityAnimationRunnerClipDelay;
    public string reloadAbilityAnimatorParameter = "";
    public AnimatorParameterType reloadAbilityAnimatorParameterType = AnimatorParameterType.Float;
    public string reloadAbilityAnimatorOnValue = "";
    public string reloadAbilityAnimatorOffValue = "";
    public bool reloadAbilityAnimationRunnerOnEntity = true;
    public bool reloadAbilityAnimationRunnerOnScrollGraphic;
    public bool reloadAbilityAnimationRunnerOnWeapon;
    public bool reloadAbilityAnimateOnEntity = true;
    public bool reloadAbilityAnimateOnScrollGraphic;
    /// <summary>
    /// A null list of weapon animators from the entity skips this target; otherwise each animator
    /// in the list gets the parameter.
    /// </summary>
    public bool reloadAbilityAnimateOnWeapon;

    /// <summary>One stage's animation settings read together.</summary>
    readonly record struct StageAnimation(
        Qorix_AnimationClipReference Clip, Qorix_AvatarMaskReference Mask, float Speed, float Delay,
        string Parameter, AnimatorParameterType Type, string On, string Off,
        bool RunnerOnEntity, bool RunnerOnScrollGraphic, bool RunnerOnWeapon,
        bool AnimateOnEntity, bool AnimateOnScrollGraphic, bool AnimateOnWeapon);

    /// <summary>
    /// Builds a new value from the fields at each call, so a flag changed between a start and its
    /// end makes the end act on the new targets, not on those that were started. Arguments are
    /// matched by position and neighbours share types (speed and delay, on and off, the six flags),
    /// so a swapped pair would still compile; keep each arm in the record's order.
    /// </summary>
    StageAnimation StageOf(AbilityAnimationState State) => State switch
    {
        AbilityAnimationState.Preparation => new(preparingAnimationRunnerClip, preparingAnimationRunnerMask, preparingAnimationRunnerClipSpeed,
            preparingAnimationRunnerClipDelay, preparingAnimatorParameter, preparingAnimatorParameterType, preparingAnimatorOnValue, preparingAnimatorOffValue,
            preparingAnimationRunnerOnEntity, preparingAnimationRunnerOnScrollGraphic, preparingAnimationRunnerOnWeapon,
            preparingAnimateOnEntity, preparingAnimateOnScrollGraphic, preparingAnimateOnWeapon),
        AbilityAnimationState.Initiate => new(initiatingAnimationRunnerClip, initiatingAnimationRunnerMask, initiatingAnimationRunnerClipSpeed,
            initiatingAnimationRunnerClipDelay, initiatingAnimatorParameter, initiatingAnimatorParameterType, initiatingAnimatorOnValue, initiatingAnimatorOffValue,
            initiatingAnimationRunnerOnEntity, initiatingAnimationRunnerOnScrollGraphic, initiatingAnimationRunnerOnWeapon,
            initiatingAnimateOnEntity, initiatingAnimateOnScrollGraphic, initiatingAnimateOnWeapon),
        AbilityAnimationState.ScrollActivate => new(scrollAbilityAnimationRunnerClip, scrollAbilityAnimationRunnerMask, scrollAbilityAnimationRunnerClipSpeed,
            scrollAbilityAnimationRunnerClipDelay, scrollAbilityAnimatorParameter, scrollAbilityAnimatorParameterType, scrollAbilityAnimatorOnValue, scrollAbilityAnimatorOffValue,
            scrollAbilityAnimationRunnerOnEntity, scrollAbilityAnimationRunnerOnScrollGraphic, scrollAbilityAnimationRunnerOnWeapon,
            scrollAbilityAnimateOnEntity, scrollAbilityAnimateOnScrollGraphic, scrollAbilityAnimateOnWeapon),
        AbilityAnimationState.ScrollDeactivate => new(scrollAbilityDeactivateAnimationRunnerClip, scrollAbilityDeactivateAnimationRunnerMask,
            scrollAbilityDeactivateAnimationRunnerClipSpeed, scrollAbilityDeactivateAnimationRunnerClipDelay, scrollAbilityDeactivateAnimatorParameter,
            scrollAbilityDeactivateAnimatorParameterType, scrollAbilityDeactivateAnimatorOnValue, scrollAbilityDeactivateAnimatorOffValue,
            scrollAbilityDeactivateAnimationRunnerOnEntity, scrollAbilityDeactivateAnimationRunnerOnScrollGraphic, scrollAbilityDeactivateAnimationRunnerOnWeapon,
            scrollAbilityDeactivateAnimateOnEntity, scrollAbilityDeactivateAnimateOnScrollGraphic, scrollAbilityDeactivateAnimateOnWeapon),
        _ => new(reloadAbilityAnimationRunnerClip, reloadAbilityAnimationRunnerMask, reloadAbilityAnimationRunnerClipSpeed,
            reloadAbilityAnimationRunnerClipDelay, reloadAbilityAnimatorParameter, reloadAbilityAnimatorParameterType, reloadAbilityAnimatorOnValue, reloadAbilityAnimatorOffValue,
            reloadAbilityAnimationRunnerOnEntity, reloadAbilityAnimationRunnerOnScrollGraphic, reloadAbilityAnimationRunnerOnWeapon,
            reloadAbilityAnimateOnEntity, reloadAbilityAnimateOnScrollGraphic, reloadAbilityAnimateOnWeapon),
    };
}
