using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The ad test scene: the advertising controller with every ad type and the remote configuration, over a plaza at
/// dusk that a camera circles. The screen holds the test buttons (interstitial, rewarded, banner, the mediation
/// debugger), the read-out of what is ready, and rewarded buttons that pay coins.
/// </summary>
public static class AdsTesting
{
    /// <summary>Every type the controller can prepare; the rectangle has no unit in this build, so it makes nothing.</summary>
    public const TypeAdsMax AllTypes = TypeAdsMax.Inter | TypeAdsMax.Banner | TypeAdsMax.Reward | TypeAdsMax.Inter_Reward | TypeAdsMax.MRec | TypeAdsMax.AppOpen;

    public static void Build()
    {
        Backdrop();
        // The countdown here ends in the interstitial itself, so the whole break can be watched.
        AdMediationStart.EnsureRunning(AllTypes, static c => c._isdirect_adshow = true);
        AdsTestingScreen.Build();
    }

    static void Backdrop()
    {
        SceneDressing.Daylight(new Color(0.46f, 0.42f, 0.54f), 40f, 140f, new Color(1f, 0.72f, 0.5f), new Vector3(18f, -50f, 0f));
        RenderWorld.Current.Atmosphere.FogColor = new Color(0.42f, 0.36f, 0.5f);
        SceneDressing.Block("Plaza", new Vector3(0f, -0.25f, 0f), new Vector3(60f, 0.5f, 60f), GameMaterials.Lit(new Color(0.42f, 0.4f, 0.44f), "Plaza stone"));
        SceneDressing.Block("Fountain", new Vector3(0f, 0.4f, 0f), new Vector3(5f, 0.8f, 5f), GameMaterials.Lit(new Color(0.7f, 0.68f, 0.62f), "Fountain stone"));
        SceneDressing.Block("Water", new Vector3(0f, 0.82f, 0f), new Vector3(4.2f, 0.05f, 4.2f), GameMaterials.Glow(new Color(0.25f, 0.55f, 0.85f), "Fountain water"));
        Color[] walls = [new(0.78f, 0.46f, 0.36f), new(0.86f, 0.78f, 0.6f), new(0.45f, 0.52f, 0.66f), new(0.62f, 0.66f, 0.58f)];
        for (int i = 0; i < 14; i++)
        {
            float a = i * MathF.Tau / 14f;
            float height = 6f + (i * 7 % 5) * 3f;
            var at = new Vector3(MathF.Cos(a) * 26f, height * 0.5f, MathF.Sin(a) * 26f);
            var block = SceneDressing.Block($"Building {i}", at, new Vector3(7f, height, 7f), GameMaterials.Lit(walls[i % walls.Length], "Building wall"));
            // Each building turns a face to the plaza, with a lit shop sign over its door.
            var inward = -Vector3.Normalize(at with { Y = 0f });
            block.Transform.Rotation = MathX.LookRotation(inward);
            var sign = Primitives.Create(PrimitiveShape.Cube, $"Sign {i}",
                GameMaterials.Glow(i % 2 == 0 ? new Color(1f, 0.55f, 0.25f) : new Color(0.35f, 0.8f, 1f), "Shop sign"));
            sign.Transform.Position = new Vector3(at.X, 3.2f, at.Z) + inward * 3.6f;
            sign.Transform.Rotation = block.Transform.Rotation;
            sign.Transform.LocalScale = new Vector3(3.4f, 0.9f, 0.2f);
        }
        SceneDressing.Figure("Passer-by", new Vector3(4f, 0f, 3f), 210f, new Color(0.25f, 0.35f, 0.7f), "Passer-by").Controller = SceneDressing.Idling("Passer-by");

        var cameraObject = new SceneObject(Camera.MainCameraName);
        var camera = cameraObject.Add<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 55f;
        var turntable = cameraObject.Add<TurntableCamera>();
        turntable.radius = 15f;
        turntable.height = 6f;
    }
}
