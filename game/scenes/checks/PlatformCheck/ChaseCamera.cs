using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>Keeps its object at an offset behind and above a target, easing after it, looking at the target's upper body.</summary>
public sealed class ChaseCamera : Behaviour
{
    public Transform? target;
    public Vector3 offset = new(0f, 4f, -8f);
    public float lookHeight = 1f;
    public float smoothTime = 0.15f;

    Vector3 _velocity;

    protected override void OnStart()
    {
        if (target) Transform.Position = target!.Position + offset;
        Aim();
    }

    protected override void OnLateUpdate()
    {
        if (!target) return;
        Transform.Position = MathX.SmoothDamp(Transform.Position, target!.Position + offset, ref _velocity, smoothTime, GameTime.Delta);
        Aim();
    }

    void Aim()
    {
        if (target) Transform.LookAt(target!.Position + Vector3.UnitY * lookHeight);
    }
}
