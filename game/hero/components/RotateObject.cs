using Dorsk.Engine;

/// <summary>Spins its object in every physics step, degrees per second about each axis, once <see cref="Delay"/> seconds have passed.</summary>
public sealed class RotateObject : Behaviour
{
    public float xRotationSpeed;
    public float yRotationSpeed;
    public float zRotationSpeed = 100f;
    public float Delay;

    bool _rotating;

    public bool IsRotating => _rotating;

    protected override void OnStart() => CallLater(nameof(EnableRotation), Delay);

    public void EnableRotation() => _rotating = true;

    protected override void OnFixedStep()
    {
        if (!_rotating) return;
        float dt = GameTime.FixedDelta;
        Transform.Rotation *= MathX.Euler(xRotationSpeed * dt, yRotationSpeed * dt, zRotationSpeed * dt);
    }
}
