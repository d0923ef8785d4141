using Dorsk.Engine;

/// <summary>Turns its object about the vertical as a finger drags across the screen (a model shown on a menu).</summary>
public sealed class RotateObject00 : Behaviour
{
    /// <summary>Degrees per pixel of drag.</summary>
    public float speed = 0.4f;

    protected override void OnUpdate()
    {
        if (Controls.TouchCount < 1) return;
        var touch = Controls.GetTouch(0);
        if (touch.Phase != TouchPhase.Moved) return;
        Transform.Rotation = MathX.AngleAxis(-touch.Delta.X * speed, System.Numerics.Vector3.UnitY) * Transform.Rotation;
    }
}
