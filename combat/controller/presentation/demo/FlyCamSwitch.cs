using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// Hands the camera over to a <see cref="FlyCam"/> on a key and back to the combat rig on the next press, leaving
/// the camera where the rig keeps it.
/// </summary>
public sealed class FlyCamSwitch : Behaviour
{
    public KeyCode switchKey = KeyCode.F;
    public FlyCam? flyCam;
    public Qorix_CameraBase? cameraRig;
    public Qorix_Camera? rigCamera;

    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;

    public bool Flying => flyCam && flyCam!.Enabled;

    protected override void OnStart()
    {
        if (flyCam) flyCam!.Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (Qorix_InputManager.GetKeyDown(switchKey)) Switch();
    }

    public void Switch()
    {
        if (!flyCam)
        {
            Log.Warning($"The fly camera switch on '{Name}' has no fly camera");
            return;
        }
        bool fly = !Flying;
        var t = flyCam!.Transform;
        if (fly)
        {
            _localPosition = t.LocalPosition;
            _localRotation = t.LocalRotation;
            var euler = t.EulerAngles;
            flyCam.rotationX = MathX.SignedAngle(euler.Y);
            flyCam.rotationY = -MathX.SignedAngle(euler.X);
        }
        else t.SetLocalPositionAndRotation(_localPosition, _localRotation);
        if (cameraRig) cameraRig!.Enabled = !fly;
        if (rigCamera) rigCamera!.Enabled = !fly;
        flyCam.Enabled = fly;
    }
}
