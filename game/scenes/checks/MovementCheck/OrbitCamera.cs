using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// Circles a target at a fixed distance and height, turned by the mouse or the right stick, looking at the target's
/// upper body; the walker's movement follows whichever way it faces.
/// </summary>
public sealed class OrbitCamera : Behaviour
{
    public Transform? target;
    public float distance = 7f;
    public float height = 3f;
    public float lookHeight = 1.2f;
    public float yaw;
    /// <summary>Degrees per unit of the "Mouse X" axis (a tenth of a pixel).</summary>
    public float mouseDegrees = 2f;
    public float stickDegreesPerSecond = 150f;

    protected override void OnLateUpdate()
    {
        if (!target) return;
        yaw += Qorix_InputManager.GetXAxis("Mouse X") * mouseDegrees;
        yaw += Qorix_InputManager.GetXAxis("RightStickHorizontal") * stickDegreesPerSecond * GameTime.Delta;
        var back = Vector3.Transform(-Vector3.UnitZ, MathX.Euler(0f, yaw, 0f));
        Transform.Position = target!.Position + back * distance + Vector3.UnitY * height;
        Transform.LookAt(target.Position + Vector3.UnitY * lookHeight);
    }
}
