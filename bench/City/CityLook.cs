using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Bench.City;

/// <summary>The city as drawn: road tiles, buildings and props (on a layer culled at a distance), and a street-level camera.</summary>
internal static class CityLook
{
    public const int PropLayer = 9;
    public const float PropDistance = 80f;

    /// <summary>Builds the renderers of the city with <paramref name="props"/> props and answers them with the camera.</summary>
    public static (Camera Camera, List<MeshRenderer> Renderers) Build(int props)
    {
        var renderers = new List<MeshRenderer>();
        var blocks = CityScene.BlocksByDistance();
        var stone = new Material(Shader.Find(ShaderLibrary.Lit), "City stone") { Color = new Color(0.6f, 0.6f, 0.65f) };
        var asphalt = new Material(Shader.Find(ShaderLibrary.Lit), "City road") { Color = new Color(0.25f, 0.25f, 0.28f) };
        var paint = new Material(Shader.Find(ShaderLibrary.Lit), "City props") { Color = new Color(0.8f, 0.5f, 0.3f) };
        for (int b = 0; b < CityScene.BlockCount; b++)
        {
            var tile = Primitives.Create(PrimitiveShape.Plane, "Block", asphalt);
            tile.Transform.Position = CityScene.BlockCorner(b) + new Vector3(CityScene.Block / 2f, 0f, CityScene.Block / 2f);
            tile.Transform.LocalScale = new Vector3(CityScene.Pitch / 10f, 1f, CityScene.Pitch / 10f);
            renderers.Add(tile.Get<MeshRenderer>()!);
        }
        for (int i = 0; i < CityScene.BlockCount * CityScene.BuildingsPerBlock; i++)
        {
            var (at, size) = CityScene.Building(i);
            var o = Primitives.Create(PrimitiveShape.Cube, "Building", stone);
            o.Transform.Position = at;
            o.Transform.LocalScale = size;
            renderers.Add(o.Get<MeshRenderer>()!);
        }
        foreach (var at in PropsNearest(props, blocks))
        {
            var o = Primitives.Create(PrimitiveShape.Cube, "Prop", paint);
            o.Transform.Position = at;
            o.Transform.LocalScale = new Vector3(CityScene.PropSize);
            o.Layer = PropLayer;
            renderers.Add(o.Get<MeshRenderer>()!);
        }
        var cam = new SceneObject(Camera.MainCameraName).Add<Camera>();
        cam.IsMain = true;
        cam.FarClip = 400f;
        cam.SetLayerCullDistance(PropLayer, PropDistance);
        cam.Clear = CameraClear.SolidColor;
        cam.BackgroundColor = new Color(0.7f, 0.78f, 0.88f);
        Aim(cam, 0);
        new SceneObject("Sun").Add<Light>().Transform.Rotation = MathX.Euler(50f, -30f, 0f);
        return (cam, renderers);
    }

    /// <summary>
    /// The <paramref name="count"/> props nearest the camera: a smaller city is the same city cut down around the
    /// view, holding every prop the camera can reach, so both show the same.
    /// </summary>
    static IEnumerable<Vector3> PropsNearest(int count, int[] blocks)
    {
        var eye = Eye;
        var all = Enumerable.Range(0, CityScene.Props).Select(i => CityScene.Prop(i, blocks)).ToArray();
        Array.Sort(all, (a, b) => Vector3.DistanceSquared(a, eye).CompareTo(Vector3.DistanceSquared(b, eye)));
        return all.Take(count);
    }

    static Vector3 Eye => CityScene.BlockCorner(CityScene.BlocksByDistanceCached[0]) + new Vector3(-CityScene.Street / 2f, 6f, -CityScene.Street / 2f);

    /// <summary>The camera's pose at a frame: above a middle street corner, turning slowly, the same in every city.</summary>
    public static void Aim(Camera cam, int frame)
    {
        cam.Transform.Position = Eye;
        cam.Transform.Rotation = MathX.Euler(12f, frame * 0.75f, 0f);
    }
}
