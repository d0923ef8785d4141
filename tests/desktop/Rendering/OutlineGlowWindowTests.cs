/*
 * Draws two outlined objects in one window shot and samples single pixels of the picture. The
 * first callback builds the scene, with a cube given the glow component directly and a sphere
 * given it through the utility call; the second receives the finished picture and the log. Sample
 * points follow from the objects' projected sizes, so moving the camera or an object means working
 * them out again.
 */
using System.Numerics;
using Dorsk.Desktop.Tests.Hosting;
using Dorsk.Engine;
using QorixToolkit;
using Raylib = Raylib_cs.Raylib;

namespace Dorsk.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public class OutlineGlowWindowTests
{
    [WindowFact]
    public void The_glow_rings_the_object_in_its_colour_and_leaves_the_object_and_the_background_alone() => WindowShot.Take(320, 200, _ =>
    {
        var camera = new SceneObject(Camera.MainCameraName).Add<Camera>();
        camera.IsMain = true;
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = new Color(0.05f, 0.05f, 0.2f);
        var box = Primitives.Create(PrimitiveShape.Cube, "Target", new Material(Shader.Find(ShaderLibrary.Unlit)) { Color = new Color(0.9f, 0.1f, 0.1f) });
        box.Transform.Position = new Vector3(0f, 0f, 5f);
        var glow = box.Add<Qorix_OutlineGlowRenderer>();
        glow.outlineColor = new Color(0.1f, 1f, 0.1f);
        glow.outlinePixelWidth = 6f;
        // A second outlined object in the same frame reuses the off-screen targets of the first.
        var side = Primitives.Create(PrimitiveShape.Sphere, "Side", new Material(Shader.Find(ShaderLibrary.Unlit)) { Color = new Color(0.9f, 0.1f, 0.1f) });
        side.Transform.Position = new Vector3(2.5f, 0f, 5f);
        Qorix_Utilities.ToggleOutlineGlow(side, true, new Color(1f, 1f, 0.1f));
    }, (picture, log) =>
    {
        Assert.Empty(log.Errors);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Warning);
        // The cube's front face spans about 19 pixels either side of the centre (160, 100).
        var inside = Raylib.GetImageColor(picture, 160, 100);
        // The unlit red is about 230 with green near 26, so a glow painted over the cube would
        // fail both limits.
        Assert.True(inside.R > 180 && inside.G < 80, $"the object shows {inside}");
        // With the edge near 19 and a ring 6 wide, the ring covers offsets of roughly 19 to 25; 22
        // lies in its middle.
        foreach (var (x, y) in new[] { (160 + 22, 100), (160 - 22, 100), (160, 100 - 22) })
        {
            var ring = Raylib.GetImageColor(picture, x, y);
            Assert.True(ring.G > 180 && ring.R < 120, $"at ({x}, {y}) the picture shows {ring}, not the outline");
        }
        // The sphere sits about 87 pixels right of the centre with a radius near 18; its ring is one pixel wide.
        bool ringed = false;
        // Scans columns 217 to 236 around the sphere's left edge near 229, since a ring one pixel
        // wide is too thin for a fixed sample point.
        for (int x = 160 + 87 - 30; x < 160 + 87 - 10; x++)
        {
            var c = Raylib.GetImageColor(picture, x, 100);
            ringed |= c.R > 150 && c.G > 150 && c.B < 100;
        }
        Assert.True(ringed, "the second object has no outline on its left");
        // Column 200 lies beyond the cube's ring, which ends near 185, and short of the sphere, so
        // only the dark blue background may show.
        var far = Raylib.GetImageColor(picture, 160 + 40, 100);
        Assert.True(far.B > 30 && far.G < 60 && far.R < 60, $"away from the object the picture shows {far}");
    });
}
