using System.Numerics;
using Dorsk.Engine;

namespace com.tarvel.games;

/// <summary>The rope add-on's screen tests.</summary>
public static class DorskScreen
{
    /// <summary>Whether a screen point (pixels, with depth in z) lies in front of the camera and inside the screen.</summary>
    public static bool IsOnScreen(Vector3 screenPoint) =>
        screenPoint.Z > 0f && screenPoint.X > 0f && screenPoint.Y > 0f && screenPoint.X < Screen.Width && screenPoint.Y < Screen.Height;
}
