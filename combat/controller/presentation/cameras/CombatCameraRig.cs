using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>Builds the combat camera the way a scene wants it: a rig following an entity, the main camera behind it.</summary>
public static class CombatCameraRig
{
    public const string RigName = "Qorix Camera Rig";

    /// <summary>Over the shoulder, a little above the head of a body two units tall.</summary>
    public static readonly Vector3 DefaultFollowOffset = new(0.6f, 1.6f, 0f);

    /// <summary>Behind the rig and slightly above it, five units away.</summary>
    public static readonly Vector3 DefaultCameraPlace = new(0f, 0.6f, -5f);

    /// <summary>
    /// A rig following <paramref name="followTarget"/> (listening to its controller when it has one), with the main
    /// camera under it at <paramref name="cameraPlace"/>, or at <see cref="DefaultCameraPlace"/>.
    /// </summary>
    public static (Qorix_CameraBase Rig, Qorix_Camera Distance, Camera Camera) Build(SceneObject followTarget, Vector3? followOffset = null, Vector3? cameraPlace = null)
    {
        var rigObject = new SceneObject(RigName);
        rigObject.SetActive(false);
        var rig = rigObject.Add<Qorix_CameraBase>();
        rig.followTarget = followTarget;
        rig.followTargetOffset = followOffset ?? DefaultFollowOffset;
        rig.zoomKey = KeyCode.Mouse1;
        rig.zoomTargetOffset = rig.followTargetOffset + new Vector3(0.4f, 0f, 3f);
        rig.enableQorixIntegration = true;
        rig.Transform.Position = followTarget.Transform.Position + rig.followTargetOffset;

        var cameraObject = new SceneObject(Camera.MainCameraName, rigObject.Transform);
        cameraObject.Transform.LocalPosition = cameraPlace ?? DefaultCameraPlace;
        var camera = cameraObject.Add<Camera>();
        camera.IsMain = true;
        var distance = cameraObject.Add<Qorix_Camera>();
        rig.Cam = camera;
        rigObject.SetActive(true);
        return (rig, distance, camera);
    }
}
