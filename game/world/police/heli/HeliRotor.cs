using System.Numerics;
using Dorsk.Engine;

/// <summary>Spins a rotor about its own axis, at a rate that slows with the game's time.</summary>
public sealed class HeliRotor : Behaviour
{
    /// <summary>Degrees a second.</summary>
    public float rate = 1100f;
    public Vector3 axis = Vector3.UnitY;

    protected override void OnUpdate() =>
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * MathX.AngleAxis(rate * GameTime.Delta, axis));
}
