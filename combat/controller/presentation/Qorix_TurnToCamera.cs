using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>Keeps a label or health bar showing its face to the main camera, rolling with it.</summary>
public sealed class Qorix_TurnToCamera : Behaviour
{
    [NonSerialized] public Transform? meTransform;

    protected override void OnCreate() => meTransform = Transform;

    protected override void OnLateUpdate()
    {
        var main = Camera.Main;
        if (main is null || !main.IsActiveAndEnabled) return;
        var rotation = main.Transform.Rotation;
        var t = Transform;
        t.LookAt(t.Position + Vector3.Transform(-Vector3.UnitZ, rotation), Vector3.Transform(Vector3.UnitY, rotation));
    }
}
