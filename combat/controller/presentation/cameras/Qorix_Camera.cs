using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// The camera under the combat rig: keeps its distance along the direction it was placed in, takes the scroll wheel
/// to change that distance and pulls in when something stands between the rig and the camera.
/// </summary>
public sealed class Qorix_Camera : Behaviour
{
    /// <summary>A blocked camera stops at this fraction of the distance to what blocks it.</summary>
    public const float BlockedDistanceFactor = 0.57f;

    /// <summary>Objects of the package's own making carry this in their names and never block the view.</summary>
    public const string PackageMarker = "Qorix*_";

    const int MaxHits = 16;

    public float desiredDistance = 5f;
    public float minCameraDistance = 3f;
    public float maxCameraDistance = 6f;
    public float smooth = 5f;
    public List<string> IgnoreCollisionTags = new();
    public Vector3 cameraDirection;
    public float currentDistance = 2.9f;

    readonly RayHit[] _hits = new RayHit[MaxHits];

    protected override void OnCreate()
    {
        var local = Transform.LocalPosition;
        cameraDirection = local.Length() > 1e-5f ? Vector3.Normalize(local) : Vector3.Zero;
        currentDistance = desiredDistance;
    }

    protected override void OnUpdate()
    {
        DesiredDistanceHandler();
        SetCurrentDistance();
        MoveCamera();
    }

    /// <summary>One scroll notch moves the asked distance by one, within the limits.</summary>
    public void DesiredDistanceHandler()
    {
        float wheel = Qorix_InputManager.GetYAxis("Mouse ScrollWheel");
        if (wheel > 0f) desiredDistance -= 1f;
        else if (wheel < 0f) desiredDistance += 1f;
        desiredDistance = MathX.Clamp(desiredDistance, minCameraDistance, maxCameraDistance);
    }

    /// <summary>The distance in use: in front of the first thing that blocks the line from the rig, else the asked one.</summary>
    public void SetCurrentDistance()
    {
        var parent = Transform.Parent;
        var from = parent is null ? Vector3.Zero : parent.Position;
        var local = cameraDirection * desiredDistance;
        var wanted = parent is null ? local : parent.TransformPoint(local);
        currentDistance = BlockingDistance(from, wanted, out float hit)
            ? hit * BlockedDistanceFactor
            : MathX.Clamp(desiredDistance, minCameraDistance, maxCameraDistance);
    }

    bool BlockingDistance(Vector3 from, Vector3 to, out float distance)
    {
        distance = 0f;
        var d = to - from;
        float length = d.Length();
        if (!(length > 0f)) return false;
        int n = PhysicsQuery.CastRayAll(new Ray(from, d / length), _hits, length);
        for (int i = 0; i < n; i++)
        {
            var obj = _hits[i].Object;
            if (IsIgnored(obj)) continue;
            distance = _hits[i].Distance;
            return true;
        }
        return false;
    }

    bool IsIgnored(SceneObject obj)
    {
        if (obj.Name.Contains(PackageMarker, StringComparison.Ordinal)) return true;
        if (obj.Transform.Root.Object.Name.Contains(PackageMarker, StringComparison.Ordinal)) return true;
        for (int i = 0; i < IgnoreCollisionTags.Count; i++)
        {
            if (string.Equals(IgnoreCollisionTags[i], obj.Tag, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    public void MoveCamera()
    {
        float t = MathX.Clamp01(GameTime.Delta * smooth);
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, cameraDirection * currentDistance, t);
    }
}
