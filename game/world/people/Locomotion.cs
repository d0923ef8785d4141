using Dorsk.Engine;

/// <summary>Drives a walker's animator: its pace ("Speed": 0 stands, 1.5 walks, 5 runs) and its turn ("Direction", degrees).</summary>
public sealed class Locomotion
{
    public static readonly int SpeedId = Animator.IdOf("Speed");
    public static readonly int DirectionId = Animator.IdOf("Direction");

    readonly Animator _animator;

    public Locomotion(Animator animator) => _animator = animator;

    /// <summary>Pace and turn for this frame, eased so a change of pace blends the gait.</summary>
    public void Do(float speed, float direction)
    {
        if (!_animator.HasParameter(SpeedId)) return;
        _animator.SetFloat(SpeedId, speed, 0.15f, GameTime.Delta);
        if (_animator.HasParameter(DirectionId)) _animator.SetFloat(DirectionId, direction, 0.2f, GameTime.Delta);
    }
}
