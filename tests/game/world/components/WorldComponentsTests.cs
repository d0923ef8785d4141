/*
 * Runs small scene components on hand-made objects in a headless host: the health bar, a handful
 * of turning, relaying and switching parts, and the path line. The tests set the public fields,
 * advance time with Step or RunFor, and then read the result back from the components, the
 * transforms or the captured log. Where a component reacts to being switched on, its object is
 * kept inactive until its fields are filled.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.WorldParts;

public sealed class WorldComponentsTests : HeadlessTest
{
    /// <summary>
    /// An unhurt bar loses 1 of alpha a second: half is left after 0.5 s, and at 1.2 s it has
    /// stopped at 0. A hurt bar is still full at 1.5 s and at half by 2.5 s, so at the same rate
    /// its fade starts about 2 s after the hit.
    /// </summary>
    public static TheoryData<bool, bool, float, float> Fades => new()
    {
        // always shown, hurt at the start, seconds, alpha then
        { false, false, 0.5f, 0.5f },
        { false, false, 1.2f, 0f },
        { true, false, 3f, 1f },
        { false, true, 1.5f, 1f },
        { false, true, 2.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Fades))]
    public void The_health_bar_fades_out_without_hurt_shows_while_hurt_and_follows_the_health(bool always, bool hurt, float seconds, float alpha)
    {
        var enemy = new SceneObject("Enemy");
        var bar = HealthBarBilboard.Build(enemy.Transform, 2f);
        bar.alwaysShow = always;
        bar.currentHealth = 80f;
        // The bar takes a step at 80 before the health drops to 20. The fill checked below is 20 /
        // 80 = 0.25.
        Host.Step();
        if (hurt)
        {
            // Hidden first, so that a visible bar afterwards can only come from the hurt call.
            bar.currentAlpha = 0f;
            bar.OnDamagRecieve();
        }
        bar.currentHealth = 20f;
        Host.RunFor(seconds);
        Assert.Equal(alpha, bar.currentAlpha, 1);
        Assert.Equal(alpha, bar.fillAmountSprite!.Color.A, 1);
        Assert.Equal(0.25f, bar.fillBarRoot!.LocalScale.X, 3);
        // The follower eases down after the fill at its speed (2 a second): about e^(-2t) of the gap is left.
        Assert.InRange(bar.fillBarFollow!.LocalScale.X, 0.25f + 0.75f * MathF.Exp(-2.2f * seconds), 0.25f + 0.75f * MathF.Exp(-1.8f * seconds));
        Assert.Equal(CanvasMode.World, bar.Get<Canvas>()!.Mode);
    }

    [Fact]
    public void Small_parts_turn_spin_relay_pulse_and_switch_canvases()
    {
        var looker = new SceneObject("Looker").Add<LookAtSmoth>();
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(10f, 0f, 0f);
        Host.Step();
        looker.lookTarget = target.Transform;
        var spinner = new SceneObject("Spinner").Add<moveObstacle>();
        spinner.speed = 90f;
        int enabled = 0, disabled = 0;
        var relay = new SceneObject("Relay");
        // Inactive while the component and its listeners are added, so the first switching on
        // already finds the events in place. One switch on and one off then give a count of 1
        // each.
        relay.SetActive(false);
        var events = relay.Add<EnableAndDisable>();
        events.OnEnableEvent = new BoundEvent();
        events.OnEnableEvent.AddListener(() => enabled++);
        events.OnDisableEvent = new BoundEvent();
        events.OnDisableEvent.AddListener(() => disabled++);
        relay.SetActive(true);
        relay.SetActive(false);
        var blurImage = new SceneObject("Blur").Add<Image>();
        blurImage.Material = new Material(Shader.Find(ShaderLibrary.Unlit), "Blur");
        blurImage.Object.Add<MyDissolveBlur>();
        var guns = new SceneObject("Guns");
        var selection = new SceneObject("Selection Camera").Add<Camera>();
        var panel = new SceneObject("Panel");
        // Inactive until the guns, canvas and camera are set, because the switcher uses them as
        // soon as the panel comes on.
        panel.SetActive(false);
        var switcher = panel.Add<OnEnableDisable>();
        switcher.Guns = guns;
        switcher.canvas = new SceneObject("Canvas").Add<Canvas>();
        switcher.SelectionCamera = selection;
        panel.SetActive(true);
        // Checked without a step in between: the switch happens during SetActive itself.
        Assert.Equal((CanvasMode.ScreenCamera, true), (switcher.canvas.Mode, guns.ActiveSelf));
        Assert.Same(selection, switcher.canvas.Camera);
        Host.RunFor(1f);
        // A dot product of 0.95 is an angle of about 18 degrees, so the smooth turn needs to be
        // nearly done, not finished.
        Assert.True(Vector3.Dot(looker.Transform.Forward, Vector3.UnitX) > 0.95f);
        // One second at 90 degrees a second turns +Z onto +X, where the dot product is 1. Scaled
        // by 90 and rounded to a whole number, this allows an error of about 6 degrees.
        Assert.Equal(90f, Vector3.Dot(Vector3.Transform(Vector3.UnitZ, spinner.Transform.Rotation), Vector3.UnitX) * 90f, 0);
        Assert.Equal((1, 1), (enabled, disabled));
        Assert.Equal(1, Host.Capture.Count("GameObject Enabled"));
        Assert.Equal(1, Host.Capture.Count("Game Object Disabled"));
        // The blur size is a sine of the game time moved into the range 0 to 1, so it is compared
        // with the clock as it stands now.
        Assert.Equal(0.5f * MathF.Sin(GameTime.Now) + 0.5f, blurImage.Material.GetFloat("Size"), 2);
        panel.SetActive(false);
        Assert.Equal((CanvasMode.ScreenOverlay, false), (switcher.canvas.Mode, guns.ActiveSelf));
    }

    [Fact]
    public void The_path_line_leads_to_the_map_pointer_a_second_after_it_comes_on()
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1f, 5f);
        // The wall is 20 wide and stands between the walker and the pointer at Z = 12. The
        // straight way is blocked, so the path needs at least one corner between its two ends,
        // hence three points or more.
        wall.Add<BoxCollider>().Size = new Vector3(20f, 2f, 1f);
        var pathMaterial = new Material(Shader.Find(ShaderLibrary.Unlit), "Path");
        // Registered before the walker exists, so that the component can find its material by
        // path.
        Assets.Register(NavmeshPathDraw.MaterialPath, pathMaterial);
        var pointer = new SceneObject("Pointer").Add<Dorsk.Kits.MapPointer>();
        pointer.Transform.Position = new Vector3(0f, 0f, 12f);
        var draw = new SceneObject("Walker").Add<NavmeshPathDraw>();
        // Stops just short of the one-second delay; the next 0.2 s carries it over.
        Host.RunFor(0.9f);
        Assert.Null(draw.lr);
        Host.RunFor(0.2f);
        Assert.Same(pointer.Transform, draw.destination);
        Assert.Same(pathMaterial, draw.lr!.SharedMaterial);
        Assert.True(draw.lr.PositionCount >= 3, $"{draw.lr.PositionCount} corners round the wall");
        Assert.Equal(12f, draw.lr.GetPosition(draw.lr.PositionCount - 1).Z, 0);
        Assert.True(Host.Capture.Contains("Nav Ai Map Point >>>>>>>>>>>>>>>>>>>>>>>>>>>"));
        Host.RunFor(0.35f);
        // Two or more of these messages show that the path is worked out repeatedly and not just
        // once.
        Assert.True(Host.Capture.Count("Nav Ai Map Point ****************************") >= 2);
        draw.Stop();
        // Stopping empties the line but keeps its renderer, which can still be read.
        Assert.Equal(0, draw.lr.PositionCount);
    }
}
