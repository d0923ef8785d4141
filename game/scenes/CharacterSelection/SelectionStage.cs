using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes;

/// <summary>The selection's stage as built: each hero's figure and backdrop, and the sparkles of a purchase.</summary>
public sealed record SelectionSet(SceneObject[] Figures, SceneObject[] Backdrops, SceneObject Sparkles);

/// <summary>
/// The selection's stage: a dark studio with a round lit pedestal that turns slowly, the shown hero on it under three
/// spotlights, and behind it a tall glowing backdrop in that hero's colour. The camera looks at it from the front,
/// the hero standing right of the middle so the screen's cards have the left.
/// </summary>
public static class SelectionStage
{
    public static readonly Vector3 Centre = new(1.45f, 0f, 0f);

    static readonly Color Floor = new(0.08f, 0.09f, 0.12f);
    static readonly Color Wall = new(0.05f, 0.06f, 0.09f);
    static readonly Color Stand = new(0.2f, 0.22f, 0.28f);
    static readonly Color Rim = new(1f, 0.82f, 0.4f);

    public static SelectionSet Build(IReadOnlyList<HeroLook> looks)
    {
        var world = RenderWorld.Current.Atmosphere;
        world.AmbientColor = new Color(0.2f, 0.22f, 0.28f);
        world.FogEnabled = false;
        Camera();
        var studio = new SceneObject("Studio");
        SceneDressing.Block("Studio Floor", new Vector3(0f, -0.5f, 4f), new Vector3(30f, 1f, 24f), GameMaterials.Lit(Floor, "Studio")).Transform.SetParent(studio.Transform, true);
        SceneDressing.Block("Studio Wall", new Vector3(0f, 6f, 7f), new Vector3(30f, 12f, 0.5f), GameMaterials.Lit(Wall, "Studio")).Transform.SetParent(studio.Transform, true);
        var turn = Pedestal(studio.Transform);
        var figures = new SceneObject[looks.Count];
        var backdrops = new SceneObject[looks.Count];
        for (int i = 0; i < looks.Count; i++)
        {
            var (figure, _) = HeroFigure.Build(looks[i], looks[i].Name, turn, HumanoidClips.Idle());
            figure.Transform.LocalPosition = new Vector3(0f, 0.32f, 0f);
            figure.SetActive(false);
            figures[i] = figure;
            backdrops[i] = Backdrop(studio.Transform, looks[i]);
        }
        Spot(new Vector3(Centre.X - 2.5f, 4.5f, -2.5f), new Color(1f, 0.95f, 0.85f), 1.6f);
        Spot(new Vector3(Centre.X + 2.6f, 3.8f, -1.5f), new Color(0.7f, 0.8f, 1f), 1.1f);
        Spot(new Vector3(Centre.X, 3.2f, 2.6f), new Color(1f, 0.9f, 0.7f), 1.2f);
        return new SelectionSet(figures, backdrops, Sparkles());
    }

    static void Camera()
    {
        var view = new SceneObject(Dorsk.Engine.Camera.MainCameraName).Add<Dorsk.Engine.Camera>();
        view.IsMain = true;
        view.FieldOfView = 42f;
        view.Clear = CameraClear.SolidColor;
        view.BackgroundColor = new Color(0.03f, 0.035f, 0.05f);
        var eye = new Vector3(0f, 1.55f, -5.6f);
        view.Transform.SetPositionAndRotation(eye, MathX.LookRotation(new Vector3(0f, 1.15f, 0f) - eye, Vector3.UnitY));
    }

    /// <summary>The pedestal with its gold rim; the returned turntable carries the figures.</summary>
    static Transform Pedestal(Transform studio)
    {
        Primitives.Create(PrimitiveShape.Cylinder, studio, Centre + new Vector3(0f, 0.15f, 0f), new Vector3(2.2f, 0.15f, 2.2f), GameMaterials.Lit(Stand, "Pedestal"), "Pedestal");
        Primitives.Create(PrimitiveShape.Cylinder, studio, Centre + new Vector3(0f, 0.22f, 0f), new Vector3(2.26f, 0.025f, 2.26f), GameMaterials.Glow(Rim, "Pedestal Rim", 1f), "Pedestal Rim");
        Primitives.Create(PrimitiveShape.Cylinder, studio, Centre + new Vector3(0f, 0.31f, 0f), new Vector3(2.18f, 0.012f, 2.18f), GameMaterials.Lit(Stand * 1.3f, "Pedestal Top"), "Pedestal Top");
        var turntable = new SceneObject("Turntable", studio);
        turntable.Transform.Position = Centre;
        turntable.Add<StageTurn>();
        turntable.Transform.Rotation = MathX.Euler(0f, 180f, 0f);
        return turntable.Transform;
    }

    /// <summary>A tall panel glowing in the hero's colour behind the pedestal, with a ring of its accent; shown with that hero.</summary>
    static SceneObject Backdrop(Transform studio, HeroLook look)
    {
        var backdrop = new SceneObject(look.Name + " Backdrop", studio);
        var deep = (look.Suit * 0.3f).WithAlpha(1f);
        for (int i = 0; i < 3; i++)
        {
            var panel = Primitives.Create(PrimitiveShape.Cube, backdrop.Transform, Centre + new Vector3((i - 1) * 2.3f, 2.8f - MathF.Abs(i - 1) * 0.5f, 4.6f), new Vector3(2f, 5.4f - MathF.Abs(i - 1), 0.1f),
                GameMaterials.Emissive(deep, (look.Suit * 0.35f).WithAlpha(1f), look.Name + " Backdrop"), "Backdrop Panel");
            panel.Transform.LocalRotation = MathX.Euler(0f, (i - 1) * -14f, 0f);
        }
        var ring = Primitives.Create(PrimitiveShape.Quad, backdrop.Transform, Centre + new Vector3(0f, 1.7f, 4.4f), new Vector3(3.6f, 3.6f, 1f),
            HaloMaterial(look), "Backdrop Halo");
        ring.Transform.LocalRotation = MathX.Euler(0f, 180f, 0f);
        var glow = backdrop.Add<Light>();
        glow.Kind = LightKind.Point;
        glow.Color = look.Suit;
        glow.Intensity = 1.6f;
        glow.Range = 9f;
        backdrop.Transform.Position = Vector3.Zero;
        backdrop.SetActive(false);
        return backdrop;
    }

    /// <summary>A thin ring of light in the hero's flame colour.</summary>
    static Material HaloMaterial(HeroLook look) =>
        new(Shader.Find(ShaderLibrary.Additive), look.Name + " Halo") { Color = look.Flame, MainTexture = TouchArt.Disc(256, 0.05f, look.Name + " Halo").Texture };

    static void Spot(Vector3 at, Color colour, float intensity)
    {
        var light = new SceneObject("Stage Light").Add<Light>();
        light.Kind = LightKind.Point;
        light.Color = colour;
        light.Intensity = intensity;
        light.Range = 9f;
        light.Transform.Position = at;
    }

    /// <summary>Gold sparkles bursting up round the pedestal when a hero is bought; switched off.</summary>
    static SceneObject Sparkles()
    {
        var sparkles = SceneObject.Instantiate(PowerVisuals.Aura("Purchase Sparkles", Rim));
        sparkles.Transform.Position = Centre + new Vector3(0f, 0.4f, 0f);
        sparkles.SetActive(false);
        return sparkles;
    }
}
