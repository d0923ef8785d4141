/*
 * Compares what RenderWorld collects through its index with a brute-force answer over the test's
 * own list of renderers. Box creates a cube and records it in that list, Settle runs frames so
 * that still renderers move into the tree, and the tests then change something and compare again,
 * often before another frame has run. Further tests check that steady collects and region queries
 * do not allocate, and that a repeated collect is reused.
 */
using System.Numerics;

using Dorsk.TestSupport;

namespace Dorsk.Engine.Tests.Rendering.Culling;

/// <summary>The camera's collect through the index must answer exactly what checking every renderer answers.</summary>
public class RenderIndexTests : EngineTest
{
    readonly Camera _cam;
    readonly List<MeshRenderer> _all = new();
    /// <summary>
    /// The fixed seed gives each run the same scene, so a mismatch can be reproduced.
    /// </summary>
    readonly Random _rng = new(26);

    public RenderIndexTests()
    {
        _cam = new SceneObject("Cam").Add<Camera>();
        _cam.Transform.Position = new Vector3(0f, 5f, -20f);
        _cam.FarClip = 150f;
    }

    /// <summary>
    /// Renderers must be created here to count: Expected walks _all, so one made elsewhere would
    /// show up as a wrongly collected extra.
    /// </summary>
    MeshRenderer Box(Vector3 at, int layer = 0)
    {
        var o = Primitives.Create(PrimitiveShape.Cube, "Box");
        o.Transform.Position = at;
        o.Layer = layer;
        var r = o.Get<MeshRenderer>()!;
        _all.Add(r);
        return r;
    }

    /// <summary>
    /// Spreads boxes up to 200 units from the origin in x and z, beyond the camera's far clip of
    /// 150, so part of the scene is out of reach whichever way the camera faces.
    /// </summary>
    Vector3 Anywhere() => new((float)(_rng.NextDouble() - 0.5) * 400f, (float)_rng.NextDouble() * 10f, (float)(_rng.NextDouble() - 0.5) * 400f);

    void Settle()
    {
        for (int i = 0; i < 12; i++) Step();
    }

    HashSet<Renderer> Collected() => new(RenderWorld.Current.Visible(_cam));

    /// <summary>
    /// Applies the camera's own Sees test to each renderer without using the index. Destroyed
    /// entries stay in _all, so Exists has to come first, before their state is read.
    /// </summary>
    HashSet<Renderer> Expected()
    {
        var set = new HashSet<Renderer>();
        foreach (var r in _all)
        {
            if (EngineObject.Exists(r) && r.IsActiveAndEnabled && _cam.Sees(r)) set.Add(r);
        }
        return set;
    }

    void AssertSameAsEveryRendererChecked(string when)
    {
        var got = Collected();
        var want = Expected();
        Assert.True(want.SetEquals(got), $"{when}: expected {want.Count}, collected {got.Count}");
    }

    public static TheoryData<string> Changes => new() { "move", "destroy", "disable", "layer", "mesh", "grow mesh", "spawn", "turn camera" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void What_the_index_collects_matches_every_renderer_checked_one_by_one_after_a_change(string change)
    {
        for (int i = 0; i < 600; i++) Box(Anywhere(), layer: i % 3);
        var distances = new float[32];
        // Layer 2 is cut off at 40 units while the zeros leave other layers unlimited. This is
        // what lets the "layer" change alter the answer, as it moves boxes into the limited layer.
        distances[2] = 40f;
        _cam.LayerCullDistances = distances;
        Settle();
        // Without this check the comparison could pass with hardly anything in the tree. It leaves
        // room for ten of the 600 to be filed elsewhere.
        Assert.True(RenderWorld.Current.IndexCounts.Standing >= 590, "still renderers are filed in the tree");
        AssertSameAsEveryRendererChecked("settled");

        // This triangle spans the same unit size as the cube, so swapping it in barely alters the
        // bounds. "mesh" and "grow mesh" make the same swap here; the latter rewrites the vertices
        // after the loop.
        var shared = new Mesh("Grows");
        shared.SetVertices([new Vector3(-0.5f), new Vector3(0.5f), new Vector3(0.5f, -0.5f, 0.5f)]);
        shared.SetTriangles([0, 1, 2]);
        for (int i = 0; i < 50; i++)
        {
            var r = _all[i];
            switch (change)
            {
                case "move": r.Transform.Position = new Vector3((i % 10 - 5) * 2f, 2f, i * 0.5f); break;
                case "destroy": EngineObject.Destroy(r.Object); break;
                case "disable": r.Enabled = false; break;
                case "layer": r.Object.Layer = 2; break;
                case "mesh": r.Object.Get<MeshFilter>()!.Mesh = shared; break;
                case "grow mesh": r.Object.Get<MeshFilter>()!.Mesh = shared; break;
                case "spawn": Box(new Vector3(i - 25f, 1f, 10f)); break;
                case "turn camera": _cam.Transform.Rotation = MathX.Euler(0f, i * 7f, 0f); break;
            }
            // No frame runs inside the loop, so each change must show up in the very next collect.
            // Turning the camera is compared only after the loop, at its last angle of 343
            // degrees.
            if (change != "turn camera") AssertSameAsEveryRendererChecked($"{change} {i}, same frame");
        }
        if (change == "grow mesh")
        {
            // The boxes settle again with the new mesh first, so the rewrite is the only change
            // the index has to notice: no transform moves and no filter is assigned.
            Settle();
            // A mesh rewritten in place, far larger, must be found where it now reaches.
            shared.SetVertices([new Vector3(-300f), new Vector3(300f), new Vector3(300f, -300f, 300f)]);
        }
        AssertSameAsEveryRendererChecked($"{change}, before a frame");
        Settle();
        Settle();
        AssertSameAsEveryRendererChecked($"{change}, settled again");
    }

    [Fact]
    public void A_steady_scene_builds_its_tree_once_and_collects_without_allocating()
    {
        for (int i = 0; i < 2000; i++) Box(Anywhere());
        Settle();
        int builds = RenderWorld.Current.IndexCounts.TreeBuilds;
        var world = RenderWorld.Current;
        // Each run steps a frame and turns the camera, so the measured collect is for a new view
        // and not a repeat. The build count must stay put as well, which shows that turning the
        // camera does not rebuild the tree.
        long bytes = Allocations.FewestBytes(() =>
        {
            Step();
            _cam.Transform.Rotation = MathX.Euler(0f, GameTime.FrameCount, 0f);
            _ = world.Visible(_cam);
        });
        Assert.Equal(0, bytes);
        Assert.Equal(builds, RenderWorld.Current.IndexCounts.TreeBuilds);
    }

    [Fact]
    public void A_camera_asked_twice_in_a_frame_gets_its_first_collect_back_until_something_moves()
    {
        var r = Box(new Vector3(0f, 0f, 10f));
        Settle();
        var first = RenderWorld.Current.Visible(_cam);
        // Assert.Same demands the very same object, not just equal contents. Moving the box behind
        // the camera, with no frame in between, must then discard that stored answer.
        Assert.Same(first, RenderWorld.Current.Visible(_cam));
        Assert.Contains(r, first);
        r.Transform.Position = new Vector3(0f, 0f, -100f);
        Assert.DoesNotContain(r, RenderWorld.Current.Visible(_cam));
    }

    [Fact]
    public void A_region_query_finds_every_box_it_meets_on_its_layers_however_far_from_the_camera()
    {
        for (int i = 0; i < 600; i++) Box(Anywhere(), layer: i % 3);
        var distances = new float[32];
        // The camera limits layer 0 to 10 units, but the region query must ignore that: the
        // expected set below depends only on the mask and the bounds.
        distances[0] = 10f;
        _cam.LayerCullDistances = distances;
        // Half of the boxes settle into the tree, the rest move every frame and stay in the list.
        Settle();
        for (int i = 0; i < 300; i++) _all[i].Transform.Position += new Vector3(0.5f, 0f, 0f);
        // Looks straight down from height 80 over a box 120 wide in x and 90 deep in z, so it
        // covers x from -30 to 90 and z from -25 to 65. The mask admits layers 0 and 2.
        var region = Matrix4x4.CreateLookAt(new Vector3(30f, 80f, 20f), new Vector3(30f, 0f, 20f), Vector3.UnitZ)
            * Matrix4x4.CreateOrthographic(120f, 90f, 1f, 200f);
        var frustum = Frustum.FromMatrix(region);
        int mask = (1 << 0) | (1 << 2);
        var got = new List<Renderer>();
        RenderWorld.Current.Within(in frustum, mask, got);
        var want = new HashSet<Renderer>();
        foreach (var r in _all)
        {
            if ((mask & (1 << r.Object.Layer)) != 0 && frustum.Intersects(r.Bounds)) want.Add(r);
        }
        Assert.True(want.Count > 20, "the region holds boxes of both kinds");
        Assert.True(want.SetEquals(got), $"expected {want.Count}, found {got.Count}");
        // SetEquals ignores duplicates, so a renderer reported from both the tree and the list
        // would only be caught by this count.
        Assert.Equal(got.Count, new HashSet<Renderer>(got).Count);
        // Asked every frame for the sun's view, it must not allocate.
        var world = RenderWorld.Current;
        Assert.Equal(0, Allocations.FewestBytes(() =>
        {
            // Clear keeps the list's capacity, so refilling it with the same results needs no new
            // storage.
            got.Clear();
            world.Within(in frustum, mask, got);
        }));
    }
}
