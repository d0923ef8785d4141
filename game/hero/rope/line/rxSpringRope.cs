using System.Numerics;

namespace com.tarvel.games;

/// <summary>The aimed rope's line: thrown to a world point.</summary>
public class rxSpringRope : SpringRopeLine
{
    public Vector3 targetPosition;

    public rxSpringRope() : base(new rxSpring()) { }

    protected override string LogTag => "[Dorsk-GrapplingRope]";

    protected override bool TryTarget(out Vector3 target)
    {
        target = targetPosition;
        return true;
    }

    /// <summary>
    /// Flies to <paramref name="target"/>. A real target makes the next release immediate unless said otherwise; a
    /// throw to the zero vector leaves the release as it was.
    /// </summary>
    public void Throw(Vector3 target)
    {
        if (!CanThrow()) return;
        targetPosition = target;
        isOnAction = true;
        if (target.LengthSquared() >= 1e-10f) releaseImmediately = true;
    }

    public override void Release(bool immediate)
    {
        isOnAction = false;
        releaseImmediately = immediate;
        targetPosition = Vector3.Zero;
    }
}
