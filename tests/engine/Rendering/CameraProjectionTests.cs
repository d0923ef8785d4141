/*
 * Checks that the camera's conversions between world, viewport and screen space agree with each
 * other and with its rays and frustum. Make sizes the screen to 1280 by 720 and builds a camera
 * for a named setup; InFrontOf then places a point in that camera's local space, so one set of
 * points serves different poses. The round-trip tests compare one conversion with another, while
 * the edge and rectangle tests compare against numbers worked out by hand.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Rendering;

public class CameraProjectionTests : EngineTest
{
    /// <summary>
    /// These names must match the cases in Make, and SetupsAndPoints repeats them. A name without a
    /// case raises no error: it falls through the switch and tests the plain camera again.
    /// </summary>
    public static TheoryData<string> Setups => new() { "plain", "turned", "wide-ortho", "split-right", "tilted-narrow" };

    public static TheoryData<string, float, float, float> SetupsAndPoints()
    {
        var data = new TheoryData<string, float, float, float>();
        foreach (var setup in new[] { "plain", "turned", "wide-ortho", "split-right", "tilted-narrow" })
        {
            data.Add(setup, 0f, 0f, 10f);
            data.Add(setup, 3f, -2f, 25f);
            data.Add(setup, -40f, 15f, 300f);
            data.Add(setup, 1f, 1f, 0.7f);
        }
        return data;
    }

    /// <summary>
    /// The screen size is set before the camera exists, because the expected pixel values assume
    /// 1280 by 720. "plain" has no case and keeps the defaults, among them the 60 degree field of
    /// view that later tests count on.
    /// </summary>
    Camera Make(string setup)
    {
        Screen.SetSize(1280, 720);
        var cam = new SceneObject("Cam").Add<Camera>();
        switch (setup)
        {
            case "turned":
                cam.Transform.Position = new Vector3(5f, 2f, -3f);
                cam.Transform.Rotation = MathX.Euler(10f, 35f, 0f);
                break;
            case "wide-ortho":
                cam.Orthographic = true;
                cam.OrthographicSize = 20f;
                cam.Transform.Position = new Vector3(0f, 0f, -50f);
                break;
            case "split-right":
                cam.Viewport = new ViewportRect(0.5f, 0.25f, 0.5f, 0.75f);
                cam.FieldOfView = 80f;
                break;
            case "tilted-narrow":
                cam.FieldOfView = 20f;
                cam.Transform.Position = new Vector3(-4f, 30f, -20f);
                cam.Transform.Rotation = MathX.Euler(40f, -20f, 15f);
                break;
        }
        return cam;
    }

    /// <summary>
    /// Only x and y shrink to a tenth, which keeps the points near the view axis even in the 20
    /// degree setup: (-40, 15, 300) becomes 4 left, 1.5 up and 300 ahead.
    /// </summary>
    Vector3 InFrontOf(Camera cam, float x, float y, float z) => cam.Transform.TransformPoint(new Vector3(x * 0.1f, y * 0.1f, z));

    [Theory]
    [MemberData(nameof(SetupsAndPoints))]
    public void A_ray_through_a_points_screen_position_passes_through_the_point(string setup, float x, float y, float z)
    {
        var cam = Make(setup);
        var p = InFrontOf(cam, x, y, z);
        var screen = cam.WorldToScreen(p);

        var ray = cam.ScreenPointToRay(screen);
        // Projecting the point onto the ray gives the distance at which the ray comes closest to
        // it, so the next distance is the true miss. This relies on the direction having unit
        // length.
        float along = Vector3.Dot(p - ray.Origin, ray.Direction);
        Assert.True(along > 0f, "the point lies ahead of the ray's origin");
        // The tolerance grows with depth, since float error does too: 0.001 up to depth 1, but 0.3
        // at depth 300.
        Assert.True(Vector3.Distance(ray.GetPoint(along), p) < 1e-3f * MathF.Max(1f, z), $"ray misses {p} by {Vector3.Distance(ray.GetPoint(along), p)}");

        var back = cam.ScreenToWorld(screen);
        Assert.True(Vector3.Distance(back, p) < 1e-3f * MathF.Max(1f, z), $"{back} != {p}");
        Assert.Equal(z, cam.WorldToViewport(p).Z, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.5f)]
    [InlineData(0f, 1f, 0.5f, 1f)]
    [InlineData(0f, -1f, 0.5f, 0f)]
    [InlineData(1f, 0f, 1f, 0.5f)]
    public void The_view_edges_map_to_the_viewport_edges_with_y_up(float sx, float sy, float vx, float vy)
    {
        var cam = Make("plain");
        // Half the view's height at depth 10 is 10 * tan(30°), about 5.77, and the aspect ratio
        // widens that to about 10.26 sideways. A point at sy = 1 must therefore land on viewport y
        // 1 and screen y 720, which makes y grow upwards.
        float half = 10f * MathF.Tan(30f * MathX.Deg2Rad);
        var p = new Vector3(sx * half * 1280f / 720f, sy * half, 10f);

        var v = cam.WorldToViewport(p);
        Assert.Equal(vx, v.X, 4);
        Assert.Equal(vy, v.Y, 4);
        var s = cam.WorldToScreen(p);
        Assert.Equal(vx * 1280f, s.X, 1);
        Assert.Equal(vy * 720f, s.Y, 1);
    }

    [Fact]
    public void Conversions_follow_the_cameras_rectangle_on_the_screen()
    {
        var cam = Make("split-right");
        var centre = cam.WorldToScreen(new Vector3(0f, 0f, 10f));
        // The rectangle starts at 0.5 and is 0.5 wide, so its centre is at 0.75 * 1280 = 960.
        // Vertically it is 0.25 + 0.375 = 0.625 of 720, or 450.
        Assert.Equal(0.75f * 1280f, centre.X, 1);
        Assert.Equal((0.25f + 0.375f) * 720f, centre.Y, 1);
        Assert.Equal(640, cam.PixelWidth);
        Assert.Equal(540, cam.PixelHeight);
    }

    [Fact]
    public void The_viewport_centre_at_depth_zero_is_the_camera_and_points_behind_have_negative_depth()
    {
        var cam = Make("turned");
        Assert.True(Vector3.Distance(cam.ViewportToWorld(new Vector3(0.5f, 0.5f, 0f)), cam.Transform.Position) < 1e-5f);
        var behind = cam.Transform.Position - cam.Transform.Forward * 5f;
        Assert.Equal(-5f, cam.WorldToScreen(behind).Z, 4);
        // One unit to the right of the camera the depth is zero, where a plain perspective divide
        // would give infinity or NaN.
        var onPlane = cam.WorldToScreen(cam.Transform.Position + cam.Transform.Right);
        Assert.True(float.IsFinite(onPlane.X) && float.IsFinite(onPlane.Y), "a point beside the camera still projects to finite numbers");
    }

    [Theory]
    [MemberData(nameof(Setups))]
    public void Rays_start_on_the_near_plane_and_the_frustum_agrees_with_the_projection(string setup)
    {
        var cam = Make(setup);
        var frustum = cam.Frustum;
        var ray = cam.ViewportPointToRay(new Vector3(0.2f, 0.9f, 0f));
        // The start is measured along the forward axis, not as a distance from the camera, because
        // a ray near the view's corner begins further away than NearClip.
        Assert.Equal(cam.NearClip, Vector3.Dot(ray.Origin - cam.Transform.Position, cam.Transform.Forward), 3);

        // The fixed seed repeats the same 400 points on each run, spread up to 100 units from the
        // camera along each axis, so they fall both inside and outside the view.
        var rng = new Random(7);
        for (int i = 0; i < 400; i++)
        {
            var p = cam.Transform.Position + new Vector3(rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f) * 200f;
            var v = cam.WorldToViewport(p);
            bool inView = v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f && v.Z >= cam.NearClip && v.Z <= cam.FarClip;
            // Points within 0.001 of a side edge are skipped, as rounding may put them on
            // different sides in the two calculations. The near and far planes get no such margin.
            bool nearEdge = MathF.Min(MathF.Min(MathF.Abs(v.X), MathF.Abs(v.X - 1f)), MathF.Min(MathF.Abs(v.Y), MathF.Abs(v.Y - 1f))) < 1e-3f;
            if (!nearEdge) Assert.True(inView == frustum.Contains(p), $"{setup}: {p} viewport {v} in view {inView}");
        }
    }

    [Fact]
    public void Bad_settings_are_refused_or_clamped_with_one_warning()
    {
        var cam = Make("plain");
        cam.FieldOfView = float.NaN;
        // NaN is refused and leaves 60 in place, while 500 is clamped to 179 and -1 to 0.0001.
        // Only one line at warning level may come out of the three assignments.
        cam.FieldOfView = 500f;
        cam.NearClip = -1f;

        Assert.Equal(179f, cam.FieldOfView);
        Assert.Equal(1e-4f, cam.NearClip);
        Assert.Single(LogLines.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains(LogLines.Texts, t => t == "Camera 'Cam' ignored a field of view of NaN; it stays 60");
    }
}
