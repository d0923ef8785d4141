using System.Collections;
using System.Numerics;
using Dorsk.Engine;

/// <summary>Each time it is switched on, puts its object back at <see cref="playerPosition"/> (local) a fifth of a second later.</summary>
public sealed class ResetPosition : Behaviour
{
    public Vector3 playerPosition;

    protected override void OnEnabled() => StartRoutine(Reset());

    IEnumerator Reset()
    {
        yield return Wait.Seconds(0.2f);
        Transform.LocalPosition = playerPosition;
    }
}
