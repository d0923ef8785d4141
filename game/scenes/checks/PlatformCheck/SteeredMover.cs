using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>Moves its object over the ground plane by a steering input (x right, y forward) and turns it to face the way it goes.</summary>
public sealed class SteeredMover : Behaviour
{
    public float speed = 5f;
    public float turnDegreesPerSecond = 540f;

    /// <summary>Where the steering comes from; without one, the named axes "Horizontal" and "Vertical".</summary>
    public Func<Vector2>? steer;

    protected override void OnUpdate()
    {
        var input = steer?.Invoke() ?? new Vector2(Controls.Axis("Horizontal"), Controls.Axis("Vertical"));
        if (!float.IsFinite(input.X) || !float.IsFinite(input.Y)) return;
        if (input.LengthSquared() > 1f) input = Vector2.Normalize(input);
        var move = new Vector3(input.X, 0f, input.Y);
        if (MathX.IsZero(move)) return;
        Transform.Position += move * speed * GameTime.Delta;
        var facing = MathX.LookRotation(move);
        Transform.Rotation = MathX.RotateTowards(Transform.Rotation, facing, turnDegreesPerSecond * GameTime.Delta);
    }
}
