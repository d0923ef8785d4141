using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// Holds its entity where it stood when enabled; with <see cref="slowReset"/>, records the position only after 3
/// seconds and puts it back at most every 15 seconds. Removes itself when disabled (unless told not to).
/// </summary>
public sealed class Qorix_FreezePosition : Behaviour
{
    public const string RecordCall = nameof(RecordFreezePosition);
    const float SlowRecordDelay = 3f;
    const float SlowResetInterval = 15f;

    public bool removeComponentOnDisable = true;
    public bool enableFreezePosition = true;
    public bool slowReset;
    [NonSerialized] public Transform? meTransform;
    [NonSerialized] public Vector3 freezePosition;
    [NonSerialized] public float timeOfLastPositionReset;

    protected override void OnEnabled()
    {
        meTransform = Transform;
        freezePosition = meTransform.Position;
        if (!slowReset) return;
        enableFreezePosition = false;
        CallLater(RecordCall, SlowRecordDelay);
    }

    public void RecordFreezePosition()
    {
        freezePosition = (meTransform ??= Transform).Position;
        enableFreezePosition = true;
    }

    protected override void OnUpdate()
    {
        if (!enableFreezePosition) return;
        if (slowReset && !(GameTime.Now - timeOfLastPositionReset > SlowResetInterval)) return;
        (meTransform ??= Transform).Position = freezePosition;
        timeOfLastPositionReset = GameTime.Now;
    }

    protected override void OnDisabled()
    {
        if (removeComponentOnDisable) EngineObject.Destroy(this);
    }
}
