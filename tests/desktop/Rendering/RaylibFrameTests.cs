/*
 * Compares the matrices and points RaylibFrame hands to the graphics library with the engine's own
 * camera and transform maths, using numbers alone. Make supplies a camera with fixed clip planes
 * for the projection tests, and the last test checks the matrix conversion by itself. World points
 * go through RaylibFrame.Point before they meet a converted matrix, because the library's frame is
 * mirrored.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Desktop.Tests.Rendering;

public class RaylibFrameTests : HeadlessTest
{
    static Camera Make(bool ortho, float yaw, float pitch, ViewportRect rect)
    {
        // Sets the shared screen size, so the camera's aspect does not depend on what was there
        // before.
        Screen.SetSize(1280, 720);
        var cam = new SceneObject("Cam").Add<Camera>();
        cam.Transform.Position = new Vector3(2f, 5f, -7f);
        cam.Transform.Rotation = MathX.Euler(pitch, yaw, 0f);
        cam.Orthographic = ortho;
        cam.OrthographicSize = 12f;
        cam.Viewport = rect;
        cam.NearClip = 0.5f;
        cam.FarClip = 400f;
        return cam;
    }

    public static TheoryData<bool, float, float> Cameras => new()
    {
        { false, 0f, 0f },
        { false, 130f, 25f },
        { true, -40f, 60f },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void The_librarys_matrices_put_every_point_where_the_engine_projects_it(bool ortho, float yaw, float pitch)
    {
        var cam = Make(ortho, yaw, pitch, new ViewportRect(0.1f, 0.2f, 0.6f, 0.7f));
        // System.Numerics multiplies row vectors from the left, so the view comes first.
        var viewProjection = RaylibFrame.View(cam) * RaylibFrame.Projection(cam);
        // The fixed seed repeats the same 50 points on each run.
        var rng = new Random(3);
        for (int i = 0; i < 50; i++)
        {
            // Depth runs from 1 to 201, inside the clip planes at 0.5 and 400. Sideways points may
            // leave the view, so only depth is checked for range.
            var local = new Vector3(rng.NextSingle() * 2f - 1f, rng.NextSingle() * 2f - 1f, 1f) * new Vector3(4f, 4f, 1f + rng.NextSingle() * 200f);
            var world = cam.Transform.TransformPoint(local);
            var clip = Vector4.Transform(new Vector4(RaylibFrame.Point(world), 1f), viewProjection);
            var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
            var expected = cam.WorldToViewport(world);

            // Maps -1..1 to the viewport's 0..1, so 0 becomes 0.5.
            Assert.Equal(expected.X, ndc.X * 0.5f + 0.5f, 3);
            Assert.Equal(expected.Y, ndc.Y * 0.5f + 0.5f, 3);
            Assert.InRange(ndc.Z, -1f, 1f);
        }
    }

    /// <summary>
    /// The distances repeat the near and far planes set in Make and must change with them.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -1f)]
    [InlineData(400f, 1f)]
    public void Depth_runs_from_minus_one_at_the_near_plane_to_one_at_the_far_plane(float distance, float depth)
    {
        var cam = Make(false, 0f, 0f, ViewportRect.Full);
        var world = cam.Transform.Position + cam.Transform.Forward * distance;
        var clip = Vector4.Transform(new Vector4(RaylibFrame.Point(world), 1f), RaylibFrame.View(cam) * RaylibFrame.Projection(cam));
        Assert.Equal(depth, clip.Z / clip.W, 3);
    }

    [Fact]
    public void A_converted_matrix_maps_mirrored_points_as_the_original_maps_ours()
    {
        // Uneven scale, a turn about three axes and a shift, so an error in any part shows.
        var m = Matrix4x4.CreateScale(1f, 2f, 3f) * Matrix4x4.CreateFromQuaternion(MathX.Euler(20f, 70f, -10f)) * Matrix4x4.CreateTranslation(4f, -1f, 9f);
        var p = new Vector3(0.3f, -2f, 5f);
        var ours = RaylibFrame.Point(Vector3.Transform(p, m));
        // Mirroring after the transform must equal mirroring first and then applying the converted
        // matrix.
        var theirs = Vector3.Transform(RaylibFrame.Point(p), RaylibFrame.Matrix(m));
        Assert.True(Vector3.Distance(ours, theirs) < 1e-4f, $"{ours} != {theirs}");
    }
}
