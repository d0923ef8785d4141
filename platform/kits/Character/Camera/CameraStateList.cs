using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>The named camera states a character camera can take, looked up by exact name.</summary>
public sealed class CameraStateList : Asset
{
    public List<CameraState> tpCameraStates = new();

    public CameraStateList(string name = "Camera States") : base(name) { }

    /// <summary>The state of that name, or null.</summary>
    public CameraState? Find(string? stateName)
    {
        if (string.IsNullOrEmpty(stateName)) return null;
        foreach (var s in tpCameraStates)
        {
            if (s is not null && string.Equals(s.name, stateName, StringComparison.Ordinal)) return s;
        }
        return null;
    }

    /// <summary>The state of that name in a list, or a fresh "Default" state when there is no list.</summary>
    public static CameraState FindOrDefault(CameraStateList? list, string? stateName) =>
        list is null ? new CameraState("Default") : list.Find(stateName) ?? new CameraState("Default");

    public CameraState Add(string stateName, float fieldOfView, float distance, Vector3 offset, float smooth = 4f)
    {
        var s = new CameraState(stateName) { fieldOfView = fieldOfView, distance = distance, offset = offset, smooth = smooth };
        tpCameraStates.Add(s);
        return s;
    }

    /// <summary>
    /// The kit's own states: "Default", "Strafing" and "Crouch", which the locomotion picks, and "Aiming" and
    /// "AimingStart" for aiming. A game's other states (its rope, its places) are the game's: it adds them to this
    /// list or hands a list of its own to the camera.
    /// </summary>
    public static CameraStateList CreateDefault()
    {
        var list = new CameraStateList();
        list.Add("Default", 60f, 3.4f, new Vector3(0.4f, 1.55f, 0f));
        list.Add("Strafing", 55f, 2.6f, new Vector3(0.6f, 1.6f, 0f), 6f);
        list.Add("Crouch", 60f, 2.8f, new Vector3(0.4f, 1.05f, 0f), 5f);
        list.Add("Aiming", 45f, 1.9f, new Vector3(0.7f, 1.65f, 0f), 8f);
        list.Add("AimingStart", 50f, 2.2f, new Vector3(0.6f, 1.6f, 0f), 6f);
        return list;
    }
}
