using Dorsk.Engine;

/// <summary>
/// On a group of animator states: when the layer comes into the group, the integer parameter
/// <see cref="animationTransitionName"/> takes a random value from <see cref="minRange"/> to <see cref="maxRange"/>
/// (both included), so the group's transitions pick one of its variants; when the layer leaves the group, 0.
/// </summary>
public sealed class AnimatorRandomState : StateBehaviour
{
    public string animationTransitionName = "";
    public int minRange;
    public int maxRange;

    public AnimatorRandomState() { }

    public AnimatorRandomState(string parameter, int min, int max)
    {
        animationTransitionName = parameter;
        minRange = min;
        maxRange = max;
    }

    public override void OnGroupEnter(Animator animator, int groupId) => animator.SetInt(animationTransitionName, Dice.RangeInclusive(minRange, maxRange));

    public override void OnGroupExit(Animator animator, int groupId) => animator.SetInt(animationTransitionName, 0);
}
