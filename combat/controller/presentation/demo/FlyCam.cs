/*
 * Keeps heading and pitch as two running angles and rebuilds the local rotation from them every
 * frame, then moves along the axes that result. A rotation set from elsewhere is therefore
 * overwritten while this runs, and whoever hands the camera over must load both angles first, as
 * FlyCamSwitch does.
 */
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>A free-flying camera: the pointer turns it, the movement axes fly it, Space climbs and E sinks; Shift is fast, Control slow.</summary>
public sealed class FlyCam : Behaviour
{
    public const float PitchLimit = 90f;

    public float cameraSensitivity = 90f;
    public float climbSpeed = 4f;
    public float normalMoveSpeed = 10f;
    public float slowMoveFactor = 0.25f;
    public float fastMoveFactor = 3f;

    /// <summary>
    /// Heading in degrees, without a limit; rotationY is the pitch, with the opposite sign to the
    /// Euler X angle.
    /// </summary>
    [NonSerialized] public float rotationX;
    [NonSerialized] public float rotationY;

    protected override void OnStart()
    {
        Controls.CursorLock = CursorLock.Locked;
        Controls.CursorVisible = false;
    }

    protected override void OnUpdate()
    {
        float dt = GameTime.Delta;
        rotationX += Qorix_InputManager.GetXAxis("Mouse X") * cameraSensitivity * dt;
        rotationY += Qorix_InputManager.GetYAxis("Mouse Y") * cameraSensitivity * dt;
        rotationY = MathX.Clamp(rotationY, -PitchLimit, PitchLimit);
        var t = Transform;
        t.LocalRotation = MathX.AngleAxis(rotationX, Vector3.UnitY) * MathX.AngleAxis(rotationY, -Vector3.UnitX);

        float speed = normalMoveSpeed;
        // With both keys held Shift wins: 10 becomes 30 with Shift and 2.5 with Control alone.
        // Climbing and sinking keep climbSpeed either way.
        if (Qorix_InputManager.GetKey(KeyCode.LeftShift) || Qorix_InputManager.GetKey(KeyCode.RightShift)) speed *= fastMoveFactor;
        else if (Qorix_InputManager.GetKey(KeyCode.LeftControl) || Qorix_InputManager.GetKey(KeyCode.RightControl)) speed *= slowMoveFactor;
        t.Position += t.Forward * (speed * Qorix_InputManager.GetYAxis("Vertical") * dt);
        t.Position += t.Right * (speed * Qorix_InputManager.GetXAxis("Horizontal") * dt);
        if (Qorix_InputManager.GetKey(KeyCode.Space)) t.Position += t.Up * (climbSpeed * dt);
        if (Qorix_InputManager.GetKey(KeyCode.E)) t.Position -= t.Up * (climbSpeed * dt);
    }
}
