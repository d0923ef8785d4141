using System.Numerics;
using Dorsk.Engine;

/// <summary>
/// A turntable: dragging the first pointer sideways turns the object about the vertical axis by how far the pointer
/// moved; let go, it eases back to half a degree a frame and keeps turning the way it last went.
/// </summary>
public sealed class SpinLogic : Behaviour
{
    public const string PointerAxis = "Mouse X";
    public const float RestSpeed = 0.5f;

    public float f_lastX;
    public float f_difX = 0.5f;
    public float f_steps;
    public int i_direction = 1;

    protected override void OnUpdate()
    {
        if (Controls.TouchCount > 0 && Controls.GetTouch(0).Phase != TouchPhase.Ended)
        {
            float axis = Controls.Axis(PointerAxis);
            f_difX = MathF.Abs(f_lastX - axis);
            if (f_lastX < axis)
            {
                i_direction = -1;
                Turn(-f_difX);
            }
            else if (f_lastX > axis)
            {
                i_direction = 1;
                Turn(f_difX);
            }
            f_lastX = -axis;
            return;
        }
        if (f_difX > RestSpeed + 0.05f) f_difX -= 0.05f;
        else if (f_difX < RestSpeed) f_difX += 0.05f;
        Turn(f_difX * i_direction);
    }

    void Turn(float degrees) => Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * (MathF.PI / 180f)) * Transform.Rotation;
}
