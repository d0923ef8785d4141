using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using QorixToolkit;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// The player's hero: a blue fighter with the four abilities, the walking controller and a camera on it. It is
/// returned inactive: its widgets and icons are added first, so the controller's start-up binds them.
/// </summary>
internal static class DemoHero
{
    public const string Name = "Hero";
    public const string Tag = FightSides.Hero;
    public const float Health = 600f;

    public static (SceneObject obj, Qorix_Controller controller, Qorix_StateManager state) Build(SceneObject damageText)
    {
        var hero = DemoFighter.Build(Name, new Vector3(0f, 0f, -9f), 0f, new Color(0.16f, 0.38f, 0.9f), Health, damageText, Tag, DemoAbilities.Hero());
        var (obj, controller, _) = hero;
        obj.Get<Animator>()!.Controller = MovementCheck.Locomotion();
        var walker = obj.Add<Qorix_MovementController>();
        walker.allowJumping = true;
        controller.manaRegenPerSecond = 12f;
        obj.Tag = DemoMods.PlayerTag;
        DemoWeapons.Arm(controller, obj);
        Targeting(controller);
        return hero;
    }

    /// <summary>
    /// The package's targeting picks the nearest enemy and keeps it until it falls; the next-target button moves the
    /// target on at once. A yellow ring on the ground marks it.
    /// </summary>
    static void Targeting(Qorix_Controller c)
    {
        c.autoTargetSelect = true;
        c.autoTargetSoftTarget = false;
        c.autoTargetInCamera = false;
        c.autoTargetSwapClosest = false;
        c.tabSoftTarget = false;
        c.tabTargetNextInputType = InputType.Button;
        c.tabTargetNextButton = DemoButtons.NextTarget;
        c.targetIndicatorScaleSize = false;
        c.targetIndicatorOffset = new Vector3(0f, 0.03f, 0f);
        var ring = Primitives.Create(PrimitiveShape.Cylinder, "Target ring",
            GameMaterials.Transparent(new Color(1f, 0.85f, 0.2f, 0.45f), "Target ring"));
        ring.Transform.LocalScale = new Vector3(1.4f, 0.01f, 1.4f);
        ring.SetActive(false);
        c.selectedTargetIndicator.GameObject = ring;
    }

    /// <summary>
    /// The combat camera rig over the hero, with a shake for heavy impacts and a fly camera on V to look about the
    /// arena freely.
    /// </summary>
    public static (Qorix_CameraBase rig, FlyCamSwitch fly) Camera(SceneObject hero)
    {
        var (rig, distance, camera) = CombatCameraRig.Build(hero, new Vector3(0.4f, 1.7f, 0f), new Vector3(0f, 1.3f, -6.5f));
        camera.FieldOfView = 58f;
        // The right mouse button blocks, so the over-the-shoulder zoom moves to Z.
        rig.zoomKey = KeyCode.Z;
        // Locked on, the rig looks level at the target's shoulders: at its feet, a close enemy would tip the view into the sand.
        rig.lockOnTargetOffset = new Vector3(0f, 1.6f, 0f);
        // Tilted down a little under the rig, so the hero stands in the lower third with the arena ahead.
        camera.Transform.LocalRotation = MathX.Euler(9f, 0f, 0f);
        rig.hideLockMouse = false;
        camera.Object.Add<Qorix_CameraShake>();
        var fly = camera.Object.Add<FlyCam>();
        var flySwitch = rig.Object.Add<FlyCamSwitch>();
        flySwitch.switchKey = FlyKey;
        flySwitch.flyCam = fly;
        flySwitch.cameraRig = rig;
        flySwitch.rigCamera = distance;
        return (rig, flySwitch);
    }

    public const KeyCode FlyKey = KeyCode.V;
}
