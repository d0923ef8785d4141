using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// Conversions between world, viewport and screen points. Viewport points are fractions of the camera's own
/// rectangle, (0, 0) bottom-left to (1, 1) top-right. Screen points are pixels of the whole screen with (0, 0)
/// at the bottom-left and y growing upwards, as the game's data (crosshair positions, pointer rays) expects.
/// The z of a viewport or screen point is the distance in front of the camera along its forward axis.
/// </summary>
public sealed partial class Camera
{
    // Points closer to the camera plane than this are pushed out to it, so projections stay finite.
    const float MinDepth = 1e-6f;

    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    public Vector3 Forward => Transform.Forward;

    /// <summary>Left, bottom, width and height of the camera's rectangle in screen pixels.</summary>
    public (float X, float Y, float Width, float Height) PixelRect
    {
        get
        {
            var rt = Runtime.Current;
            float w = rt.ScreenWidth, h = rt.ScreenHeight;
            var v = _viewport;
            return (v.X * w, v.Y * h, v.Width * w, v.Height * h);
        }
    }

    public int PixelWidth => Math.Max(1, (int)MathF.Round(PixelRect.Width));

    public int PixelHeight => Math.Max(1, (int)MathF.Round(PixelRect.Height));

    /// <summary>The size the camera draws at; no resolution scaling, so the same as its pixel size.</summary>
    public int ScaledPixelWidth => PixelWidth;

    public int ScaledPixelHeight => PixelHeight;

    /// <summary>Width over height of the camera's rectangle.</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Width > 0f && r.Height > 0f ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>World to the camera's own frame: +X right, +Y up, +Z forward, world units.</summary>
    public Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));

    /// <summary>
    /// The camera's frame to clip space (row vectors): x and y within ±w on screen, depth from 0 at the near plane
    /// to w at the far one, w the distance in front.
    /// </summary>
    public Matrix4x4 Projection
    {
        get
        {
            float n = _nearClip, f = _farClip, a = Aspect;
            if (_orthographic)
            {
                float s = _orthographicSize;
                return new Matrix4x4(
                    1f / (s * a), 0f, 0f, 0f,
                    0f, 1f / s, 0f, 0f,
                    0f, 0f, 1f / (f - n), 0f,
                    0f, 0f, -n / (f - n), 1f);
            }
            float y = 1f / MathF.Tan(_fieldOfView * 0.5f * MathX.Deg2Rad);
            return new Matrix4x4(
                y / a, 0f, 0f, 0f,
                0f, y, 0f, 0f,
                0f, 0f, f / (f - n), 1f,
                0f, 0f, -n * f / (f - n), 0f);
        }
    }

    public Matrix4x4 WorldToClip => WorldToView * Projection;

    public Vector3 WorldToViewport(Vector3 world)
    {
        var v = Vector3.Transform(world - Position, Quaternion.Conjugate(Rotation));
        var (hx, hy) = HalfExtentsAt(v.Z);
        return new Vector3(0.5f + 0.5f * v.X / hx, 0.5f + 0.5f * v.Y / hy, v.Z);
    }

    public Vector3 WorldToScreen(Vector3 world) => ViewportToScreen(WorldToViewport(world));

    /// <summary>The world point at the viewport point's depth; a depth of 0 on a perspective camera is its position.</summary>
    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        float depth = viewport.Z;
        var (hx, hy) = _orthographic ? HalfExtentsAt(depth) : (HalfWidthPerDepth * depth, HalfHeightPerDepth * depth);
        var view = new Vector3((viewport.X * 2f - 1f) * hx, (viewport.Y * 2f - 1f) * hy, depth);
        return Position + Vector3.Transform(view, Rotation);
    }

    public Vector3 ScreenToWorld(Vector3 screen) => ViewportToWorld(ScreenToViewport(screen));

    public Vector3 ViewportToScreen(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    public Vector3 ScreenToViewport(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3(
            r.Width > 0f ? (screen.X - r.X) / r.Width : 0f,
            r.Height > 0f ? (screen.Y - r.Y) / r.Height : 0f,
            screen.Z);
    }

    /// <summary>The ray from the near plane through a viewport point (its z is ignored).</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        float x = viewport.X * 2f - 1f, y = viewport.Y * 2f - 1f;
        Vector3 origin, direction;
        if (_orthographic)
        {
            var (hx, hy) = HalfExtentsAt(0f);
            origin = new Vector3(x * hx, y * hy, _nearClip);
            direction = Vector3.UnitZ;
        }
        else
        {
            direction = new Vector3(x * HalfWidthPerDepth, y * HalfHeightPerDepth, 1f);
            origin = direction * _nearClip;
        }
        var q = Rotation;
        return new Ray(Position + Vector3.Transform(origin, q), Vector3.Transform(direction, q));
    }

    /// <summary>The ray from the near plane through a screen pixel (y from the bottom; z ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewport(screen));

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));

    float HalfHeightPerDepth => MathF.Tan(_fieldOfView * 0.5f * MathX.Deg2Rad);

    float HalfWidthPerDepth => HalfHeightPerDepth * Aspect;

    /// <summary>Half the width and height of the view at a depth; a depth too close to 0 keeps its sign at a tiny size.</summary>
    (float X, float Y) HalfExtentsAt(float depth)
    {
        if (_orthographic) return (_orthographicSize * Aspect, _orthographicSize);
        if (MathF.Abs(depth) < MinDepth) depth = depth < 0f ? -MinDepth : MinDepth;
        return (HalfWidthPerDepth * depth, HalfHeightPerDepth * depth);
    }
}
