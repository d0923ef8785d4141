using System.Numerics;
using Dorsk.Engine;

namespace com.tarvel.games;

/// <summary>The hook's line: thrown to a transform it follows.</summary>
public class rxHookSpringRope : SpringRopeLine
{
    public Transform? targetTransform;

    public rxHookSpringRope() : base(new rxHookSpring()) { }

    protected override string LogTag => "[Dorsk-GrapplingHook]";

    protected override bool TryTarget(out Vector3 target)
    {
        bool has = targetTransform is not null && EngineObject.Exists(targetTransform);
        target = has ? targetTransform!.Position : Vector3.Zero;
        return has;
    }

    /// <summary>Flies to <paramref name="target"/>; without one it stays on action and draws nothing.</summary>
    public void Throw(Transform? target)
    {
        if (!CanThrow()) return;
        targetTransform = target;
        isOnAction = true;
        if (target is not null) releaseImmediately = true;
    }

    public override void Release(bool immediate)
    {
        targetTransform = null;
        isOnAction = false;
        releaseImmediately = immediate;
    }
}
