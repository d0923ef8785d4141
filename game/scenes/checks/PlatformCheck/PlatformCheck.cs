/*
 * Builds a whole test scene from primitives in one call to Build and keeps no state of its own.
 * Once it returns, the behaviours it attached carry the scene: SteeredMover moves the capsule in
 * the update step, and ChaseCamera follows in the late update, so it reads the position already
 * moved that frame. ClickCounter works apart from them, driven by its button's click event.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// A small scene that shows the platform works: a ground, lit blocks, a capsule steered by the keys, an animated
/// figure, a camera that follows the capsule and a button that counts its clicks. The screenshot check and the
/// desktop tests use it.
/// </summary>
public static class PlatformCheck
{
    public const string PlayerName = "Player";
    public const string FigureName = "Figure";

    /// <summary>Builds the scene; <paramref name="steer"/> drives the capsule in tests (none: the named movement axes).</summary>
    public static void Build(Func<Vector2>? steer = null)
    {
        SceneDressing.Daylight(new Color(0.38f, 0.41f, 0.48f), 30f, 160f, new Color(1f, 0.95f, 0.86f), new Vector3(50f, -30f, 0f));

        var ground = Primitives.Create(PrimitiveShape.Plane, "Ground", Lit(new Color(0.35f, 0.48f, 0.32f)));
        ground.Transform.LocalScale = new Vector3(6f, 1f, 6f);

        // Four colours against three heights: the pairing would first repeat at block 12, so the
        // eight blocks all differ.
        var blockColors = new[] { new Color(0.85f, 0.32f, 0.25f), new Color(0.95f, 0.75f, 0.2f), new Color(0.3f, 0.55f, 0.9f), new Color(0.75f, 0.75f, 0.78f) };
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.Tau / 8f;
            float height = 1f + (i % 3);
            var block = Primitives.Create(PrimitiveShape.Cube, $"Block {i}", Lit(blockColors[i % blockColors.Length]));
            // The ring has radius 9 and is centred on z = 4. Half the height as y rests the base
            // on the ground: block 4 has height 1 + 4 % 3 = 2, so its centre is at y = 1.
            block.Transform.Position = new Vector3(MathF.Cos(angle) * 9f, height * 0.5f, MathF.Sin(angle) * 9f + 4f);
            block.Transform.LocalScale = new Vector3(2f, height, 2f);
            block.Transform.Rotation = MathX.Euler(0f, i * 20f, 0f);
        }

        var lamp = Primitives.Create(PrimitiveShape.Sphere, "Lamp", Glow(new Color(1f, 0.6f, 0.2f)));
        lamp.Transform.Position = new Vector3(0f, 0.75f, 8f);
        var bulb = lamp.Add<Light>();
        bulb.Kind = LightKind.Point;
        bulb.Color = new Color(1f, 0.6f, 0.25f);
        bulb.Intensity = 1.5f;
        bulb.Range = 7f;

        var sparks = lamp.Add<ParticleSystem>();
        sparks.EmissionRate = 30f;
        sparks.StartLifetime = new ValueRange(0.6f, 1.2f);
        sparks.StartSpeed = new ValueRange(1.5f, 3f);
        sparks.StartSize = new ValueRange(0.05f, 0.12f);
        sparks.StartColor = new Color(1f, 0.8f, 0.3f);
        sparks.EndColor = new Color(1f, 0.3f, 0.1f, 0f);
        sparks.GravityScale = 0.6f;
        sparks.Material = new Material(Shader.Find(ShaderLibrary.Additive), "Sparks");
        // The particle system sits on the lamp object, so this turns the lamp too, which does not
        // show on a sphere.
        sparks.Transform.LocalRotation = MathX.Euler(-90f, 0f, 0f);

        var player = Primitives.Create(PrimitiveShape.Capsule, PlayerName, Lit(new Color(0.9f, 0.9f, 0.95f)));
        var trail = new SceneObject("Player trail", player.Transform).Add<TrailRenderer>();
        // Relative to the capsule, whose centre is put at y = 1 below, so the trail runs at 1 -
        // 0.8 = 0.2 above the ground.
        trail.Transform.LocalPosition = new Vector3(0f, -0.8f, 0f);
        trail.Time = 0.6f;
        trail.WidthMultiplier = 0.35f;
        trail.StartColor = new Color(0.5f, 0.8f, 1f, 0.7f);
        player.Transform.Position = new Vector3(0f, 1f, 0f);
        var outline = new Material(Shader.Find(ShaderLibrary.Outline), "Player outline");
        outline.SetColor(ShaderProperty.OutlineColor, new Color(0.1f, 0.1f, 0.15f));
        outline.SetFloat(ShaderProperty.OutlineWidth, 2f);
        var renderer = player.Get<MeshRenderer>()!;
        // Assigning replaces the whole list, so the capsule's own lit material has to be put back
        // in, ahead of the outline.
        renderer.SharedMaterials = [renderer.SharedMaterial, outline];
        var nose = Primitives.Create(PrimitiveShape.Cube, player.Transform, new Vector3(0f, 0.5f, 0.45f), new Vector3(0.3f, 0.2f, 0.3f), Lit(new Color(0.2f, 0.2f, 0.25f)), "Visor");
        nose.Layer = player.Layer;
        // A null delegate is fine here: SteeredMover then reads the named axes. A delegate that is
        // given replaces the keys entirely.
        player.Add<SteeredMover>().steer = steer;

        // A figure idling beside the path: a rig dressed in capsules, animated by the animator.
        SceneDressing.Figure(FigureName, new Vector3(-2.5f, 0f, 3f), 200f, new Color(0.2f, 0.35f, 0.7f), "Check lit").Controller = SceneDressing.Idling("Figure");

        var camera = new SceneObject(Camera.MainCameraName);
        var cam = camera.Add<Camera>();
        cam.IsMain = true;
        cam.FieldOfView = 55f;
        var chase = camera.Add<ChaseCamera>();
        chase.target = player.Transform;
        // Starts the camera at (0, 1, 0) + (0, 4, -8) = (0, 5, -8), the place ChaseCamera eases
        // towards, so there is no opening swoop. ChaseCamera aims again in OnStart, at lookHeight
        // above the capsule's centre.
        camera.Transform.Position = player.Transform.Position + chase.offset;
        camera.Transform.LookAt(player.Transform.Position);

        ClickCounter.Create();
    }

    static Material Lit(Color c) => GameMaterials.Lit(c, "Check lit");

    static Material Glow(Color c) => GameMaterials.Glow(c, "Check glow");
}
