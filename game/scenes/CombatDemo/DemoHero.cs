using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The player's hero: a blue fighter with the four abilities, the walking controller and a camera on it. It is
/// returned inactive: its widgets and icons are added first, so the controller's start-up binds them.
/// </summary>
internal static class DemoHero
{
    public const string Name = "Hero";
    public const string Tag = "Hero";
    public const float Health = 600f;

    public static (SceneObject obj, Qorix_Controller controller, Qorix_StateManager state) Build(SceneObject damageText)
    {
        var hero = DemoFighter.Build(Name, new Vector3(0f, 0f, -9f), 0f, new Color(0.16f, 0.38f, 0.9f), Health, damageText, Tag, DemoAbilities.Hero());
        var (obj, controller, _) = hero;
        obj.Get<Animator>()!.Controller = MovementScene.Locomotion();
        var walker = obj.Add<Qorix_MovementController>();
        walker.allowJumping = true;
        controller.manaRegenPerSecond = 6f;
        // A bright sash across the chest keeps the hero's facing readable from behind the camera.
        Primitives.Create(PrimitiveShape.Cube, obj.Transform, new Vector3(0f, 1.35f, 0.16f), new Vector3(0.5f, 0.12f, 0.08f),
            DemoArena.Glow(new Color(1f, 0.85f, 0.3f), "Hero sash"), "Sash");
        return hero;
    }

    /// <summary>The main camera, circling behind the hero.</summary>
    public static OrbitCamera Camera(Transform hero)
    {
        var camera = new SceneObject(Dorsk.Engine.Camera.MainCameraName);
        var cam = camera.Add<Camera>();
        cam.IsMain = true;
        cam.FieldOfView = 60f;
        var orbit = camera.Add<OrbitCamera>();
        orbit.target = hero;
        orbit.distance = 8f;
        orbit.height = 4.5f;
        camera.Transform.Position = hero.Position + new Vector3(0f, orbit.height, -orbit.distance);
        camera.Transform.LookAt(hero.Position + Vector3.UnitY * orbit.lookHeight);
        return orbit;
    }
}
