using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The hero camera's extras: the "Mansion" state's view narrowing while the camera is far from the hero, culling
/// distances per layer, and the speed lines (hidden until something fast, the rope's pull, shows them).
/// </summary>
public sealed class HeroCameraFeature : IPlayableFeature
{
    public const string SpeedLinesName = "Speed Lines";

    /// <summary>Layers drawn only near the camera, by name, with their distances.</summary>
    static readonly (string Layer, float Distance)[] s_cullDistances = [("Effects", 90f)];

    public void Build(PlayableContext context)
    {
        var cameraObject = context.Camera.Object;
        var hero = context.HeroFor(GameSettings.SelectedPlayerChar.ReadIndex(HeroSlots.CharacterCount));
        var fov = cameraObject.Add<FovCount>();
        fov.CameraStateList = context.Camera.CameraStateList;
        fov.stateName = HeroCameraStates.Mansion;
        fov.camTrans = cameraObject.Transform;
        fov.playTrans = hero.Object.Transform;

        var cull = cameraObject.Add<CameraDistanceSystem>();
        foreach (var (layer, distance) in s_cullDistances)
        {
            int index = Layers.IndexOf(layer);
            if (index >= 0) cull.distances[index] = distance;
        }
        cull.mainCamera = cameraObject.Get<Camera>();

        SpeedLines(cameraObject.Transform);
    }

    /// <summary>Thin pale streaks round the edge of the view, ahead of the camera.</summary>
    static void SpeedLines(Transform camera)
    {
        var root = new SceneObject(SpeedLinesName, camera);
        var material = GameMaterials.Transparent(new Color(1f, 1f, 1f, 0.35f), "Speed Line");
        var lines = new Transform[12];
        for (int i = 0; i < lines.Length; i++)
        {
            float angle = i * MathF.PI * 2f / lines.Length + 0.2f;
            var at = new Vector3(MathF.Cos(angle) * 3.2f, MathF.Sin(angle) * 1.9f, 10f);
            var line = Primitives.Create(PrimitiveShape.Cube, root.Transform, at, new Vector3(0.02f, 0.02f, 2.4f), material, "Speed Line " + i);
            line.Layer = Layers.IgnoreRays;
            lines[i] = line.Transform;
        }
        root.Add<SpeedEffect>().lines = lines;
        root.SetActive(false);
    }
}
