using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>Walks its object slowly round a circle, facing the way it goes, so the markers and the map move.</summary>
public sealed class ShowcaseWalker : Behaviour
{
    public float radius = 6f;
    public float degreesPerSecond = 12f;
    float _angle = -90f;

    protected override void OnUpdate()
    {
        _angle += degreesPerSecond * GameTime.Delta;
        float r = _angle * (MathF.PI / 180f);
        var y = Transform.Position.Y;
        Transform.Position = new Vector3(MathF.Cos(r) * radius, y, MathF.Sin(r) * radius);
        // Counter-clockwise round the circle: the way ahead is the tangent.
        Transform.Rotation = MathX.LookRotation(new Vector3(-MathF.Sin(r), 0f, MathF.Cos(r)), Vector3.UnitY);
    }
}

/// <summary>Keeps the camera behind and above its target, looking slightly down at it.</summary>
public sealed class ShowcaseFollowCamera : Behaviour
{
    public Transform? target;
    public Vector3 offset = new(0f, 5f, -11f);

    protected override void OnLateUpdate()
    {
        if (target == null) return;
        Transform.Position = target.Position + offset;
        Transform.LookAt(target.Position + new Vector3(0f, 1.5f, 4f));
    }
}
