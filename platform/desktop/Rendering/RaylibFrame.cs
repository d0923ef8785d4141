using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Desktop;

/// <summary>
/// The one place where our left-handed world (+Z forward) meets the graphics library's right-handed frame:
/// the Z axis is mirrored, the camera with it, so the picture on screen is the same. Our front faces are
/// clockwise on screen and the library's are counter-clockwise, so triangles are handed over with two corners
/// swapped. Every point, direction, matrix and triangle handed to drawing goes through here.
/// </summary>
public static class RaylibFrame
{
    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    public static Vector3 Direction(Vector3 d) => new(d.X, d.Y, -d.Z);

    /// <summary>Which of our triangle's corners goes to each of the library's three places: 0, 2, 1.</summary>
    public static int Corner(int place) => place == 0 ? 0 : 3 - place;

    /// <summary>A matrix of our frame (row vectors) as the same mapping between mirrored frames: S·M·S.</summary>
    public static Matrix4x4 Matrix(in Matrix4x4 m) => new(
        m.M11, m.M12, -m.M13, m.M14,
        m.M21, m.M22, -m.M23, m.M24,
        -m.M31, -m.M32, m.M33, -m.M34,
        m.M41, m.M42, -m.M43, m.M44);

    /// <summary>World to the camera's right-handed view (it looks down −Z).</summary>
    public static Matrix4x4 View(Camera camera) => Matrix(camera.WorldToView);

    /// <summary>The camera's right-handed view to clip space with depth from −w to w, as the library expects.</summary>
    public static Matrix4x4 Projection(Camera camera)
    {
        float n = camera.NearClip, f = camera.FarClip, a = camera.Aspect;
        if (camera.Orthographic)
        {
            float s = camera.OrthographicSize;
            return new Matrix4x4(
                1f / (s * a), 0f, 0f, 0f,
                0f, 1f / s, 0f, 0f,
                0f, 0f, -2f / (f - n), 0f,
                0f, 0f, -(f + n) / (f - n), 1f);
        }
        float y = 1f / MathF.Tan(camera.FieldOfView * 0.5f * MathX.Deg2Rad);
        return new Matrix4x4(
            y / a, 0f, 0f, 0f,
            0f, y, 0f, 0f,
            0f, 0f, -(f + n) / (f - n), -1f,
            0f, 0f, -2f * f * n / (f - n), 0f);
    }

    /// <summary>
    /// A row-vector matrix as the library's own matrix type expects it (column vectors, same memory type):
    /// its transpose.
    /// </summary>
    public static Matrix4x4 ForLibrary(in Matrix4x4 m) => Matrix4x4.Transpose(m);
}
