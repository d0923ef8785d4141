using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// A scene that shows what the service stand-ins and the small kits draw: a walking figure on a small square
/// with the navigation markers (one target in view, one behind), the mini-map with a map pointer, a stand-in
/// banner and a rewarded stand-in ad that pays on a later frame. M opens the large map, R reloads the scene
/// behind the loading screen. "ServicesLoading" opens the showcase through the loading screen.
/// </summary>
public static class ServicesShowcase
{
    public static void Build()
    {
        var world = RenderWorld.Current;
        world.Atmosphere.AmbientColor = new Color(0.4f, 0.42f, 0.5f);
        var sun = new SceneObject("Sun").Add<Light>();
        sun.Kind = LightKind.Directional;
        sun.Intensity = 1.05f;
        sun.Transform.Rotation = MathX.Euler(50f, -30f, 0f);

        var ground = Primitives.Create(PrimitiveShape.Plane, "Ground", Lit(new Color(0.33f, 0.45f, 0.34f)));
        ground.Transform.LocalScale = new Vector3(10f, 1f, 10f);
        for (int i = 0; i < 12; i++)
        {
            float angle = i * MathF.Tau / 12f;
            var block = Primitives.Create(PrimitiveShape.Cube, $"Block {i}", Lit(Palette(i)));
            float height = 2f + i % 4 * 1.5f;
            block.Transform.Position = new Vector3(MathF.Cos(angle) * 22f, height * 0.5f, MathF.Sin(angle) * 22f);
            block.Transform.LocalScale = new Vector3(4f, height, 4f);
        }

        var hero = Primitives.Create(PrimitiveShape.Capsule, "Player", Lit(new Color(0.92f, 0.92f, 0.96f)));
        hero.Transform.Position = new Vector3(0f, 1f, -6f);
        hero.Add<ShowcaseWalker>();
        hero.Add<NavigationPlayerController>();

        var cameraObject = new SceneObject(Camera.MainCameraName);
        var camera = cameraObject.Add<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 60f;
        cameraObject.Add<NavigationPlayerCamera>();
        cameraObject.Add<ShowcaseFollowCamera>().target = hero.Transform;

        // One target ahead and a little left, one far behind: an arrow over the first, an edge arrow for the second.
        Target("Shop", new Vector3(-6f, 1f, 10f), new Color(1f, 0.8f, 0.2f), Glow(new Color(1f, 0.75f, 0.2f)));
        Target("Garage", new Vector3(12f, 1f, -30f), new Color(0.4f, 0.9f, 1f), Glow(new Color(0.3f, 0.8f, 1f)));

        var markers = new SceneObject("Navigation Marker System").Add<NavigationMarkerSystem>();
        markers.PlayerCamera = camera;
        markers.PlayerTransform = hero.Transform;
        markers.Activate();

        var pointer = Primitives.Create(PrimitiveShape.Cylinder, "Mission Pointer", Glow(new Color(1f, 0.3f, 0.3f)));
        pointer.Transform.Position = new Vector3(14f, 0.5f, 12f);
        pointer.Transform.LocalScale = new Vector3(1.5f, 0.5f, 1.5f);
        pointer.Add<MapPointer>();

        var map = new SceneObject("MiniMap").Add<MiniMap>();
        map.target = hero.Transform;

        new SceneObject("Showcase Script").Add<ShowcaseScript>().map = map;
    }

    static void Target(string name, Vector3 at, Color color, Material material)
    {
        var obj = Primitives.Create(PrimitiveShape.Sphere, name, material);
        obj.Transform.Position = at;
        obj.Transform.LocalScale = new Vector3(1.6f);
        var target = obj.Add<NavigationTarget>();
        target.color = color;
    }

    static Color Palette(int i) => (i % 4) switch
    {
        0 => new Color(0.85f, 0.32f, 0.25f),
        1 => new Color(0.95f, 0.75f, 0.2f),
        2 => new Color(0.3f, 0.55f, 0.9f),
        _ => new Color(0.75f, 0.75f, 0.78f),
    };

    static Material Lit(Color c) => GameMaterials.Lit(c, "Showcase lit");

    static Material Glow(Color c) => GameMaterials.Glow(c, "Showcase glow");
}
