using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>Holds its object at the rotation it had at start, putting it back every physics step. Placed in the editor.</summary>
public sealed class Qorix_FreezeRotation : Behaviour
{
    [NonSerialized] public Transform? meTransform;
    [NonSerialized] public Quaternion startRotation = Quaternion.Identity;

    protected override void OnStart()
    {
        meTransform = Transform;
        startRotation = meTransform.Rotation;
    }

    protected override void OnFixedStep()
    {
        if (meTransform is not null) meTransform.Rotation = startRotation;
    }
}
