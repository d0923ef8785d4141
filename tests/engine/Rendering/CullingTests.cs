/*
 * Checks when a camera sees a renderer or particle system, taking into account the frustum, layer
 * distances, the culling mask and enabled flags. Each test starts with one camera left at its
 * default pose, looking along +Z from the origin, and places its objects relative to that. Sees
 * asks one camera, whereas IsVisible holds if any enabled camera sees the renderer.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Rendering;

public class CullingTests : EngineTest
{
    readonly Camera _cam;

    public CullingTests()
    {
        _cam = new SceneObject("Cam").Add<Camera>();
    }

    static MeshRenderer Box(Vector3 at, int layer = 0, float size = 1f)
    {
        var o = Primitives.Create(PrimitiveShape.Cube, "Box");
        o.Transform.Position = at;
        o.Transform.LocalScale = new Vector3(size);
        o.Layer = layer;
        return o.Get<MeshRenderer>()!;
    }

    /// <summary>
    /// The size matters as much as the position. The straddling box spans x from -9.5 to -5.5 and
    /// counts as seen though part of it is outside, and the box of size 3 at the origin encloses
    /// the camera itself.
    /// </summary>
    public static TheoryData<string, float, float, float, float, bool> Boxes => new()
    {
        { "ahead", 0f, 0f, 10f, 1f, true },
        { "behind", 0f, 0f, -10f, 1f, false },
        { "far left", -100f, 0f, 10f, 1f, false },
        { "straddling the left edge", -7.5f, 0f, 10f, 4f, true },
        { "past the far plane", 0f, 0f, 1200f, 1f, false },
        { "around the camera", 0f, 0f, 0f, 3f, true },
        { "above the view", 0f, 40f, 20f, 2f, false },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void The_frustum_keeps_boxes_that_reach_into_the_view(string what, float x, float y, float z, float size, bool seen)
    {
        var r = Box(new Vector3(x, y, z), size: size);
        Assert.True(_cam.Sees(r) == seen, what);
        Assert.Equal(seen, _cam.Frustum.Intersects(r.Bounds));
    }

    /// <summary>
    /// The unit box at 50 has its nearest face at 49.5, so a limit of 49.6 still shows it and 49.4
    /// hides it, though both are short of its centre. Zero means no limit.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(60f, true)]
    [InlineData(49.6f, true)]
    [InlineData(49.4f, false)]
    [InlineData(40f, false)]
    public void A_layer_distance_hides_renderers_beyond_it_measured_to_the_nearest_part_of_the_box(float limit, bool seen)
    {
        var r = Box(new Vector3(0f, 0f, 50f), layer: 8, size: 1f);
        var distances = new float[32];
        distances[8] = limit;
        _cam.LayerCullDistances = distances;

        Assert.Equal(seen, _cam.Sees(r));
        Assert.Equal(seen, r.IsVisible);
        Assert.True(Box(new Vector3(0f, 0f, 50f), layer: 3).IsVisible, "other layers are not affected");
    }

    /// <summary>
    /// Here the distance runs to the emitter's position at 30, not to any bounds: a limit of
    /// exactly 30 still shows it and 29 does not. On layer 3 the limit set for layer 8 has no
    /// effect.
    /// </summary>
    [Theory]
    [InlineData(0f, 8, true)]
    [InlineData(30f, 8, true)]
    [InlineData(29f, 8, false)]
    [InlineData(29f, 3, true)]
    public void A_layer_distance_hides_particle_systems_whose_emitter_is_beyond_it(float limit, int layer, bool seen)
    {
        var smoke = new SceneObject("Smoke") { Layer = layer }.Add<ParticleSystem>();
        smoke.Transform.Position = new Vector3(0f, 0f, 30f);
        var distances = new float[32];
        distances[8] = limit;
        _cam.LayerCullDistances = distances;
        Assert.Equal(seen, _cam.Sees(smoke));
        _cam.CullingMask = ~(1 << layer);
        Assert.False(_cam.Sees(smoke));
    }

    [Fact]
    public void The_culling_mask_and_enabled_flags_decide_visibility_for_any_camera()
    {
        var r = Box(new Vector3(0f, 0f, 10f), layer: 5);
        _cam.CullingMask = ~(1 << 5);
        Assert.False(r.IsVisible);

        var second = new SceneObject("Second").Add<Camera>();
        // The first camera still masks out layer 5, so only the second can make the box visible,
        // and disabling that camera hides it again.
        Assert.True(r.IsVisible);
        second.Enabled = false;
        Assert.False(r.IsVisible);

        // A mask of -1 has each bit set, so the renderer's own flag is now the only thing left to
        // hide it.
        _cam.CullingMask = -1;
        r.Enabled = false;
        Assert.False(r.IsVisible);
        Assert.DoesNotContain(r, RenderWorld.Current.Renderers);
    }

    [Fact]
    public void Culling_distances_of_the_wrong_length_fill_the_rest_with_zero_and_warn()
    {
        _cam.LayerCullDistances = [5f, float.NaN, -3f];
        var read = _cam.LayerCullDistances;

        Assert.Equal(32, read.Length);
        Assert.Equal(5f, read[0]);
        // NaN and -3 are stored as 0, just like the 29 missing entries, so bad distances mean no
        // limit.
        Assert.All(read.Skip(1), d => Assert.Equal(0f, d));
        Assert.Contains("Camera 'Cam' was given 3 culling distances for 32 layers; the rest are 0", LogLines.Texts);
        // The getter hands out a copy, so writing into it must not change the camera.
        read[0] = 99f;
        Assert.Equal(5f, _cam.GetLayerCullDistance(0));
    }

    [Fact]
    public void World_bounds_follow_the_transform_rotation_and_scale()
    {
        var r = Box(new Vector3(3f, 0f, 0f));
        r.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        r.Transform.Rotation = MathX.Euler(0f, 90f, 0f);

        var b = r.Bounds;
        Assert.Equal(3f, b.Center.X, 4);
        // A quarter turn about Y swings the doubled x side onto z: the half sizes become 0.5 in x
        // and 1 in z, while the centre stays at 3.
        Assert.Equal(0.5f, b.Extents.X, 4);
        Assert.Equal(1f, b.Extents.Z, 4);
    }
}
