/*
 * Checks when the outline glow component hands its command list to a camera and what it records
 * there. The constructor puts a capsule with a child sphere ten units in front of a main camera at
 * the origin; Glow then adds the component and sets colour and width. The tests drive
 * RenderWorld's before-render hook, read the list through Attached or glow.cb, and call the
 * after-render hook only where detaching matters, since that hook takes the list off the camera
 * again. Recorded commands are compared as data, so no picture is examined.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller.Presentation;

/// <summary>An enemy of two meshes in front of a camera; the tests run the camera hooks as the desktop does around each camera's drawing.</summary>
public class OutlineGlowTests : CombatTest
{
    readonly Camera _camera;
    readonly SceneObject _enemy;

    public OutlineGlowTests()
    {
        var camObject = new SceneObject(Camera.MainCameraName);
        _camera = camObject.Add<Camera>();
        _camera.IsMain = true;
        _enemy = Primitives.Create(PrimitiveShape.Capsule, "Enemy");
        _enemy.Transform.Position = new Vector3(0f, 0f, 10f);
        var head = Primitives.Create(PrimitiveShape.Sphere, "Head");
        head.Transform.SetParent(_enemy.Transform, false);
        head.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
    }

    static void Draw(Camera camera)
    {
        var world = RenderWorld.Current;
        world.RunBeforeRender(camera);
        world.RunAfterRender(camera);
    }

    /// <summary>
    /// Reads the lists at the stage the component itself names, so a list attached at another stage
    /// would count as absent here.
    /// </summary>
    static IReadOnlyList<RenderCommandList> Attached(Camera camera) => camera.CommandsAt(Qorix_OutlineGlowRenderer.BufferStage);

    /// <summary>
    /// Colour and width are set after Add, so they take effect only in a list recorded later; call
    /// this before running the camera hook. The renderers, in contrast, are already gathered when
    /// Add returns.
    /// </summary>
    Qorix_OutlineGlowRenderer Glow(Color color, float width)
    {
        var glow = _enemy.Add<Qorix_OutlineGlowRenderer>();
        glow.outlineColor = color;
        glow.outlinePixelWidth = width;
        return glow;
    }

    /// <summary>
    /// Each step sets the axis vector twice, once per axis, and only the horizontal one has a
    /// positive X. Keeping those gives one entry per step, in recorded order, so a list with four
    /// axis vectors yields two values.
    /// </summary>
    static List<float> FloodSteps(RenderCommandList list)
    {
        var steps = new List<float>();
        var axis = ShaderProperty.Id("_AxisWidth");
        foreach (var c in list.Commands)
        {
            if (c.Kind == RenderCommandKind.SetGlobalVector && c.Property == axis && c.Value.X > 0f) steps.Add(c.Value.X);
        }
        return steps;
    }

    /// <summary>
    /// Single makes this a check as well as a lookup: it throws when the property is set twice or
    /// not at all. The kind filter leaves out vector commands.
    /// </summary>
    static RenderCommand Global(RenderCommandList list, string name) =>
        list.Commands.Single(c => c.Property == ShaderProperty.Id(name) && c.Kind is RenderCommandKind.SetGlobalColor or RenderCommandKind.SetGlobalFloat);

    /// <summary>
    /// Steps are falling powers of two plus a half: width 10 gives 8, 4, 2, 1 and so 8.5, 4.5, 2.5,
    /// 1.5, while width 3 starts at 2. Below one pixel the reach stays at 1 and the alpha shrinks
    /// instead: width 0.5 turns alpha 0.8 into 0.4.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, new[] { 1.5f })]
    [InlineData(0.5f, 0.5f, new[] { 1.5f })]
    [InlineData(3f, 1f, new[] { 2.5f, 1.5f })]
    [InlineData(10f, 1f, new[] { 8.5f, 4.5f, 2.5f, 1.5f })]
    public void The_flood_halves_its_steps_along_each_axis_and_the_width_sets_colour_and_reach(float width, float alphaFactor, float[] steps)
    {
        var glow = Glow(new Color(0.5f, 1f, 0.2f, 0.8f), width);
        // Only the first half of the camera's drawing runs, because the after-render hook would
        // detach the list before it could be read.
        RenderWorld.Current.RunBeforeRender(_camera);
        var list = Assert.Single(Attached(_camera));
        Assert.Same(glow.cb, list);
        Assert.Equal("Qorix_OutlineGlowRenderer: Enemy", list.Name);

        Assert.Equal(steps, FloodSteps(list));
        var color = Global(list, "_OutlineColor").Value;
        // Colour channels are converted to linear before upload, whereas alpha is only scaled, as
        // the next check shows.
        Assert.Equal(new Color(0.5f, 1f, 0.2f).ToLinear().R, color.X, 5);
        Assert.Equal(0.8f * alphaFactor, color.W, 5);
        Assert.Equal(MathF.Max(1f, width), Global(list, "_OutlineWidth").Value.X);
        int floodBlits = list.Commands.Count(c => c.Kind == RenderCommandKind.Blit && c.Pass == Qorix_OutlineGlowRenderer.SHADER_PASS_JFA_FLOOD_SINGLE_AXIS);
        // One blit per axis and step: the four steps of width 10 make eight blits.
        Assert.Equal(2 * steps.Length, floodBlits);
    }

    /// <summary>
    /// Fixes the exact order of the recording. The interior is marked on target -1 before the mask
    /// is filled, and the outline blit returns to -1 at the end. Width 2 gives two steps of two
    /// blits each; every step goes from the near buffer to ping and back, so the result ends in the
    /// near buffer, which the outline blit reads. The three temporaries are released only after
    /// that.
    /// </summary>
    [Fact]
    public void The_list_marks_the_interior_fills_the_mask_seeds_floods_and_lays_the_outline_over_the_camera_image()
    {
        var glow = Glow(Color.Red, 2f);
        RenderWorld.Current.RunBeforeRender(_camera);
        var c = glow.cb!.Commands;
        // Turns each command into a short text, so that a mismatch shows which step differs. Kinds
        // without a case of their own are compared by name only; their values are checked in other
        // tests.
        string Shape(RenderCommand x) => x.Kind switch
        {
            RenderCommandKind.DrawRenderer => $"draw {x.Renderer!.Name} {x.SubMesh} pass {x.Pass}",
            RenderCommandKind.Blit => $"blit {x.Source.Id}>{x.Target.Id} pass {x.Pass}",
            RenderCommandKind.SetTarget => $"target {x.Target.Id}",
            RenderCommandKind.GetTemporary => $"get {x.Target.Id} {x.Texture.Format}",
            RenderCommandKind.ReleaseTemporary => $"release {x.Target.Id}",
            RenderCommandKind.ClearTarget => $"clear {x.ClearColor} {x.ClearDepth}",
            _ => x.Kind.ToString(),
        };
        int mask = ShaderProperty.Id("_SilhouetteBuffer"), near = ShaderProperty.Id("_NearestPoint"), ping = ShaderProperty.Id("_NearestPointPingPong");
        var expected = new[]
        {
            "target -1", "draw Enemy 0 pass 0", "draw Head 0 pass 0",
            $"get {mask} R8Unorm", $"target {mask}", "clear True False", "draw Enemy 0 pass 1", "draw Head 0 pass 1",
            "SetGlobalColor", "SetGlobalFloat", $"get {near} Rg16Snorm", $"get {ping} Rg16Snorm",
            $"blit {mask}>{near} pass 2",
            "SetGlobalVector", $"blit {near}>{ping} pass 4", "SetGlobalVector", $"blit {ping}>{near} pass 4",
            "SetGlobalVector", $"blit {near}>{ping} pass 4", "SetGlobalVector", $"blit {ping}>{near} pass 4",
            $"blit {near}>-1 pass 5", $"release {mask}", $"release {near}", $"release {ping}",
        };
        Assert.Equal(expected, c.Select(Shape));
        var maskTexture = c.First(x => x.Kind == RenderCommandKind.GetTemporary).Texture;
        // The mask matches the camera's scaled pixel size, with a single sample and no depth bits,
        // which agrees with a clear that touches colour but not depth.
        Assert.Equal((_camera.ScaledPixelWidth, _camera.ScaledPixelHeight, 1, 0, TargetFilter.Point), (maskTexture.Width, maskTexture.Height, maskTexture.Samples, maskTexture.DepthBits, maskTexture.Filter));
        Assert.Same(Shader.Find(Qorix_OutlineGlowRenderer.ShaderName), glow.outlineMat!.Shader);
    }

    /// <summary>The package registers its own program: every recorded step names a pass of it that does what the step needs.</summary>
    [Fact]
    public void Each_step_plays_a_pass_of_the_packages_own_program_made_for_that_step()
    {
        var glow = Glow(Color.Red, 3f);
        RenderWorld.Current.RunBeforeRender(_camera);
        var program = glow.outlineMat!.Shader.Program;
        Assert.NotNull(program);
        Assert.Equal(Qorix_OutlineGlowRenderer.ShaderName, program!.Name);
        Assert.Equal(ShaderProperty.Id("_OutlineWidth"), program.ReachProperty);
        // Distinct folds the repeated draws and flood blits into one entry each, in order of first
        // appearance. A pass number the program lacks becomes -1, which equals none of the
        // expected kinds, so it fails the comparison rather than throwing.
        var kinds = glow.cb!.Commands.Where(c => c.Material is not null).Select(c => (c.Kind, c.Pass, Does: program.PassAt(c.Pass)?.Kind ?? (PassKind)(-1))).Distinct().ToList();
        Assert.Equal(
        [
            (RenderCommandKind.DrawRenderer, Qorix_OutlineGlowRenderer.SHADER_PASS_INTERIOR_STENCIL, PassKind.Nothing),
            (RenderCommandKind.DrawRenderer, Qorix_OutlineGlowRenderer.SHADER_PASS_SILHOUETTE_BUFFER_FILL, PassKind.Silhouette),
            (RenderCommandKind.Blit, Qorix_OutlineGlowRenderer.SHADER_PASS_JFA_INIT, PassKind.Screen),
            (RenderCommandKind.Blit, Qorix_OutlineGlowRenderer.SHADER_PASS_JFA_FLOOD_SINGLE_AXIS, PassKind.Screen),
            (RenderCommandKind.Blit, Qorix_OutlineGlowRenderer.SHADER_PASS_JFA_OUTLINE, PassKind.Screen),
        ], kinds);
        // The two-axis flood pass keeps its number in the program but does nothing, and no
        // recorded step uses it.
        Assert.Equal(PassKind.Nothing, program.PassAt(Qorix_OutlineGlowRenderer.SHADER_PASS_JFA_FLOOD)!.Kind);
    }

    /// <summary>
    /// Alpha need not be exactly zero to count as invisible: 0.003 already empties the list. Each
    /// row spoils only one of the two values, so either is enough by itself.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(0.003f, 2f)]
    [InlineData(1f, 0f)]
    [InlineData(1f, -1f)]
    public void An_invisible_colour_or_no_width_leaves_the_list_empty_but_still_attached(float alpha, float width)
    {
        var glow = Glow(new Color(1f, 1f, 1f, alpha), width);
        RenderWorld.Current.RunBeforeRender(_camera);
        Assert.Same(glow.cb, Assert.Single(Attached(_camera)));
        Assert.Equal(0, glow.cb!.Count);
    }

    /// <summary>
    /// The list sits on at most one camera at a time. Running the hook twice for the same camera
    /// must not attach it twice, and a second camera takes it over even when the first never
    /// reached its after-render hook.
    /// </summary>
    [Fact]
    public void The_list_moves_from_camera_to_camera_and_leaves_each_after_it_drew()
    {
        var glow = Glow(Color.Red, 1f);
        var second = new SceneObject("Second").Add<Camera>();
        var world = RenderWorld.Current;

        world.RunBeforeRender(_camera);
        Assert.Same(_camera, glow.bufferCam);
        world.RunBeforeRender(_camera);
        Assert.Single(Attached(_camera));
        world.RunBeforeRender(second);
        Assert.Empty(Attached(_camera));
        Assert.Single(Attached(second));
        world.RunAfterRender(second);
        Assert.Empty(Attached(second));
        Assert.Null(glow.bufferCam);

        Draw(_camera);
        Draw(second);
        Assert.Empty(Attached(_camera));
        Assert.Empty(Attached(second));
    }

    /// <summary>
    /// The list is created only once a camera sees the object, so cb is still null after the camera
    /// has looked the other way. Disabling detaches at once, without waiting for a hook.
    /// </summary>
    [Fact]
    public void A_camera_that_does_not_see_the_object_gets_nothing_and_a_disabled_glow_stays_off_every_camera()
    {
        var glow = Glow(Color.Red, 1f);
        _camera.Transform.Rotation = MathX.Euler(0f, 180f, 0f);
        RenderWorld.Current.RunBeforeRender(_camera);
        Assert.Empty(Attached(_camera));
        Assert.Null(glow.cb);

        _camera.Transform.Rotation = Quaternion.Identity;
        RenderWorld.Current.RunBeforeRender(_camera);
        Assert.Single(Attached(_camera));
        glow.Enabled = false;
        Assert.Empty(Attached(_camera));
        RenderWorld.Current.RunBeforeRender(_camera);
        Assert.Empty(Attached(_camera));

        // The helper switches the existing component back on instead of leaving it disabled: the
        // new blue is read from the same glow's list.
        Qorix_Utilities.ToggleOutlineGlow(_enemy, true, Color.Blue);
        RenderWorld.Current.RunBeforeRender(_camera);
        Assert.Single(Attached(_camera));
        Assert.Equal(Color.Blue.ToLinear().B, Global(glow.cb!, "_OutlineColor").Value.Z, 5);
    }

    [Fact]
    public void Meshes_switched_off_at_creation_are_left_out_and_an_object_without_meshes_says_so()
    {
        // Must come before Glow, because the renderers are collected when the component is added.
        _enemy.Transform.GetChild(0).Object.SetActive(false);
        var glow = Glow(Color.Red, 1f);
        Assert.Equal(new[] { "Enemy" }, glow.renderers.Select(r => r.Name));

        _enemy.Get<MeshRenderer>()!.Object.SetActive(true);
        var bare = new SceneObject("Bare");
        // In view of the camera, so the missing list is due to the lack of meshes and not to
        // visibility.
        bare.Transform.Position = new Vector3(0f, 0f, 5f);
        var none = bare.Add<Qorix_OutlineGlowRenderer>();
        Assert.Empty(none.renderers);
        Assert.Contains(Qorix_OutlineGlowRenderer.NoMeshesMessage, LogLines.Errors);
        RenderWorld.Current.RunBeforeRender(_camera);
        Assert.Null(none.cb);
        Assert.Single(Attached(_camera));
    }
    /// <summary>
    /// A single renderer with two materials, one for the head and one for the remaining bones, has
    /// two sub-meshes. Both must be drawn into the mask, or the outline would run round only a part
    /// of the figure.
    /// </summary>
    [Fact]
    public void A_figure_drawn_as_one_is_found_and_its_every_sub_mesh_goes_into_the_mask()
    {
        var hero = new SceneObject("Hero");
        hero.Transform.Position = new Vector3(0f, 0f, 6f);
        var figure = RigDressing.DressAsOne(HumanoidRig.Build(hero), new Material { Name = "Suit" }, b => b == HumanBone.Head ? new Material { Name = "Skin" } : null);
        var glow = hero.Add<Qorix_OutlineGlowRenderer>();
        glow.outlineColor = Color.Green;
        glow.outlinePixelWidth = 3f;

        Assert.Empty(LogLines.Errors);
        Assert.Same(figure, Assert.Single(glow.renderers));
        RenderWorld.Current.RunBeforeRender(_camera);
        var list = Assert.Single(Attached(_camera));
        var masked = list.Commands.Where(c => c.Kind == RenderCommandKind.DrawRenderer && c.Pass == Qorix_OutlineGlowRenderer.SHADER_PASS_SILHOUETTE_BUFFER_FILL).ToList();
        Assert.Equal(new[] { 0, 1 }, masked.Select(c => c.SubMesh));
        Assert.All(masked, c => Assert.Same(figure, c.Renderer));
    }
}
