using System.Numerics;
using Dorsk.Desktop.Tests.Hosting;
using Dorsk.Engine;
using QorixToolkit;
using Raylib = Raylib_cs.Raylib;

namespace Dorsk.Desktop.Tests.Rendering;

/// <summary>A figure drawn whole by a rig renderer, one arm raised, glowing: the ring must follow the figure as it is posed now.</summary>
[Collection(WindowCollection.Name)]
public class FigureGlowWindowTests
{
    const int Width = 320, Height = 240, Ring = 4;

    static bool IsFigure(Raylib_cs.Color c) => c.R > 180 && c.G < 80;

    static bool IsGlow(Raylib_cs.Color c) => c.G > 180 && c.R < 120;

    [WindowFact]
    public void The_glow_rings_a_figure_drawn_as_one_in_its_current_pose() => WindowShot.Take(Width, Height, _ =>
    {
        var camera = new SceneObject(Camera.MainCameraName).Add<Camera>();
        camera.IsMain = true;
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = new Color(0.05f, 0.05f, 0.2f);
        var hero = new SceneObject("Hero");
        hero.Transform.Position = new Vector3(0f, -0.9f, 4f);
        var rig = HumanoidRig.Build(hero);
        var suit = new Material(Shader.Find(ShaderLibrary.Unlit), "Suit") { Color = new Color(0.9f, 0.1f, 0.1f) };
        var skin = new Material(Shader.Find(ShaderLibrary.Unlit), "Skin") { Color = new Color(0.95f, 0.15f, 0.1f) };
        RigDressing.DressAsOne(rig, suit, b => b == HumanBone.Head ? skin : null);
        // Away from the pose the mesh was built in, so a mask drawn from anything but the parts as they stand now misses.
        rig.Bone(HumanBone.RightUpperArm)!.LocalRotation = MathX.Euler(0f, 0f, 75f);
        var glow = hero.Add<Qorix_OutlineGlowRenderer>();
        glow.outlineColor = new Color(0.1f, 1f, 0.1f);
        glow.outlinePixelWidth = Ring;
    }, (picture, log) =>
    {
        Assert.Empty(log.Errors);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Warning);
        var figure = new bool[Width, Height];
        var glow = new List<(int X, int Y)>();
        int rows = 0;
        for (int y = 0; y < Height; y++)
        {
            int left = -1, right = -1;
            for (int x = 0; x < Width; x++)
            {
                var c = Raylib.GetImageColor(picture, x, y);
                if (IsGlow(c)) glow.Add((x, y));
                if (!IsFigure(c)) continue;
                figure[x, y] = true;
                if (left < 0) left = x;
                right = x;
            }
            if (left < 0) continue;
            rows++;
            // Just outside the figure on either side of every row it covers lies the ring.
            if (left >= 2) Assert.True(IsGlow(Raylib.GetImageColor(picture, left - 2, y)), $"no ring left of the figure in row {y}");
            if (right < Width - 2) Assert.True(IsGlow(Raylib.GetImageColor(picture, right + 2, y)), $"no ring right of the figure in row {y}");
        }
        Assert.True(rows > 60, $"the figure covers only {rows} rows");
        Assert.True(glow.Count > 200, $"only {glow.Count} pixels glow");
        // Nothing glows away from the figure as drawn.
        foreach (var (x, y) in glow)
        {
            bool near = false;
            for (int dy = -Ring - 2; dy <= Ring + 2 && !near; dy++)
            {
                for (int dx = -Ring - 2; dx <= Ring + 2 && !near; dx++)
                {
                    int px = x + dx, py = y + dy;
                    near = px >= 0 && py >= 0 && px < Width && py < Height && figure[px, py];
                }
            }
            Assert.True(near, $"({x}, {y}) glows far from the figure");
        }
    });
}
