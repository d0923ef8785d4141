/*
 * Turns the animator parameter names into integer ids when the class is initialised, so that code
 * using them passes an id and no name has to be looked up again.
 */
using Dorsk.Engine;

namespace com.tarvel.games;

/// <summary>The add-on's animator parameters, by id computed once from their names.</summary>
public static class rxAnimatorParameters
{
    public const string AnimationSpeedName = "AnimationSpeed";
    public const string HorizontalInputName = "HorizontalInput";
    public const string VerticalInputName = "VerticalInput";
    public const string MoveSetIdName = "MoveSet_ID";
    public const string HorizontalVelocityName = "HorizontalVelocity";
    public const string IgnoreFallingName = "IgnoreFalling";

    /// <summary>
    /// Each id comes from its name constant, so a renamed parameter needs only its string changed;
    /// IdOf runs at run time, which rules out const here.
    /// </summary>
    public static readonly int AnimationSpeed = Animator.IdOf(AnimationSpeedName);
    public static readonly int HorizontalInput = Animator.IdOf(HorizontalInputName);
    public static readonly int VerticalInput = Animator.IdOf(VerticalInputName);
    public static readonly int MoveSet_ID = Animator.IdOf(MoveSetIdName);
    public static readonly int HorizontalVelocity = Animator.IdOf(HorizontalVelocityName);
    public static readonly int IgnoreFalling = Animator.IdOf(IgnoreFallingName);
}
