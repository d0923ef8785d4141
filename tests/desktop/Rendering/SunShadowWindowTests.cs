using System.Numerics;
using Dorsk.Desktop.Tests.Hosting;
using Dorsk.Engine;
using Raylib = Raylib_cs.Raylib;

namespace Dorsk.Desktop.Tests.Rendering;

/// <summary>
/// Under a sun from straight above, the floor beneath a lit box (by the shadow map) or at a figure's feet (by the map
/// or a blob) must be darker than the open floor, and even with shadows off.
/// </summary>
[Collection(WindowCollection.Name)]
public class SunShadowWindowTests
{
    const int Width = 320, Height = 240;

    public static TheoryData<ShadowQuality, bool> Qualities => new()
    {
        { ShadowQuality.High, true },
        { ShadowQuality.Low, true },
        { ShadowQuality.Off, false },
    };

    [WindowTheory]
    [MemberData(nameof(Qualities))]
    public void The_sun_darkens_the_floor_under_a_box_when_shadows_are_on(ShadowQuality quality, bool shaded)
    {
        var toClip = Matrix4x4.Identity;
        WindowShot.Take(Width, Height, _ =>
    {
        var world = RenderWorld.Current;
        world.Shadows = quality;
        world.Atmosphere.FogEnabled = false;
        world.Atmosphere.AmbientColor = new Color(0.25f, 0.25f, 0.25f);
        var camera = new SceneObject(Camera.MainCameraName).Add<Camera>();
        camera.IsMain = true;
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = Color.Black;
        // Looking down at the floor from the side, so the box does not hide what lies under it.
        camera.Transform.Position = new Vector3(0f, 9f, -9f);
        camera.Transform.Rotation = MathX.Euler(45f, 0f, 0f);
        var sun = new SceneObject("Sun").Add<Light>();
        sun.Kind = LightKind.Directional;
        sun.Color = Color.White;
        sun.Intensity = 0.8f;
        sun.Transform.Rotation = MathX.Euler(90f, 0f, 0f);
        var lit = new Material(Shader.Find(ShaderLibrary.Lit), "Floor") { Color = Color.White };
        var floor = Primitives.Create(PrimitiveShape.Cube, "Floor", lit);
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Transform.LocalScale = new Vector3(30f, 1f, 30f);
        var box = Primitives.Create(PrimitiveShape.Cube, "Box", new Material(Shader.Find(ShaderLibrary.Lit), "Box") { Color = new Color(0.2f, 0.4f, 1f) });
        box.Transform.Position = new Vector3(0f, 3f, 0f);
        box.Transform.LocalScale = new Vector3(2f, 0.5f, 2f);
        toClip = camera.WorldToClip;
    }, (picture, log) =>
    {
        Assert.Empty(log.Errors);
        // The floor straight under the box, and open floor to one side, found through the camera's own projection.
        var under = Pixel(picture, toClip, new Vector3(0f, 0f, -0.6f));
        var open = Pixel(picture, toClip, new Vector3(-5f, 0f, -0.6f));
        Assert.True(open.R > 150, $"the open floor is lit (red {open.R})");
        if (shaded) Assert.True(under.R < open.R * 0.7f, $"under the box {under.R}, open floor {open.R}");
        else Assert.True(Math.Abs(under.R - open.R) < 12, $"without shadows the floor is even: {under.R} and {open.R}");
    });
    }

    static Raylib_cs.Color Pixel(Raylib_cs.Image picture, in Matrix4x4 toClip, Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), toClip);
        float x = (clip.X / clip.W * 0.5f + 0.5f) * Width, y = (0.5f - clip.Y / clip.W * 0.5f) * Height;
        return Raylib.GetImageColor(picture, (int)x, (int)y);
    }

    // The sun leans towards +x: the map's shadow falls a metre off to that side, the blob lies round the feet.
    public static TheoryData<ShadowQuality, float, bool> FigureQualities => new()
    {
        { ShadowQuality.Blobs, 0.32f, true },
        { ShadowQuality.Low, 1f, true },
        { ShadowQuality.Off, 1f, false },
        { ShadowQuality.Off, 0.32f, false },
    };

    [WindowTheory]
    [MemberData(nameof(FigureQualities))]
    public void A_figure_shades_the_floor_at_its_feet_by_map_or_blob(ShadowQuality quality, float aside, bool shaded)
    {
        var toClip = Matrix4x4.Identity;
        WindowShot.Take(Width, Height, _ =>
        {
            toClip = Floor(quality, MathX.Euler(45f, 90f, 0f));
            var hero = new SceneObject("Hero");
            var rig = HumanoidRig.Build(hero);
            var suit = new Material(Shader.Find(ShaderLibrary.Lit), "Suit") { Color = new Color(0.2f, 0.8f, 0.2f) };
            RigDressing.DressAsOne(rig, suit, _ => null);
        }, (picture, log) =>
        {
            Assert.Empty(log.Errors);
            // Beside the feet, clear of the legs as the camera sees them from the front and above.
            var feet = Pixel(picture, toClip, new Vector3(aside, 0f, -0.05f));
            var open = Pixel(picture, toClip, new Vector3(-4f, 0f, -0.05f));
            Assert.True(open.R > 150, $"the open floor is lit (red {open.R})");
            if (shaded) Assert.True(feet.R < open.R * 0.85f, $"at the feet {feet.R}, open floor {open.R}");
            else Assert.True(Math.Abs(feet.R - open.R) < 12, $"without shadows the floor is even: {feet.R} and {open.R}");
        });
    }

    /// <summary>A white lit floor at height 0 under the sun, seen from the front and above; answers the camera's world-to-clip.</summary>
    static Matrix4x4 Floor(ShadowQuality quality, Quaternion sunTurn)
    {
        var world = RenderWorld.Current;
        world.Shadows = quality;
        world.Atmosphere.FogEnabled = false;
        world.Atmosphere.AmbientColor = new Color(0.25f, 0.25f, 0.25f);
        var camera = new SceneObject(Camera.MainCameraName).Add<Camera>();
        camera.IsMain = true;
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = Color.Black;
        camera.Transform.Position = new Vector3(0f, 4f, -4f);
        camera.Transform.Rotation = MathX.Euler(45f, 0f, 0f);
        var sun = new SceneObject("Sun").Add<Light>();
        sun.Kind = LightKind.Directional;
        sun.Color = Color.White;
        sun.Intensity = 0.8f;
        sun.Transform.Rotation = sunTurn;
        var floor = Primitives.Create(PrimitiveShape.Cube, "Floor", new Material(Shader.Find(ShaderLibrary.Lit), "Floor") { Color = Color.White });
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Transform.LocalScale = new Vector3(30f, 1f, 30f);
        return camera.WorldToClip;
    }
}
