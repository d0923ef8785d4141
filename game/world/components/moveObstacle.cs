using Dorsk.Engine;

/// <summary>Spins its object about its own up axis at <see cref="speed"/> degrees a second.</summary>
public sealed class moveObstacle : Behaviour
{
    public float speed = 5f;

    protected override void OnUpdate() => Transform.Rotate(System.Numerics.Vector3.UnitY, speed * GameTime.Delta, Space.Self);
}
