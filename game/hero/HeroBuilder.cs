using System.Numerics;
using com.tarvel.games;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;
using QorixToolkit;

namespace Dorsk.Game.Heroes;

/// <summary>A hero body as built: the character chain, its input, its rig's renderer, and its combat entity.</summary>
public sealed class HeroBody
{
    public required SceneObject Object { get; init; }
    /// <summary>The hero's character component (the top of the character chain).</summary>
    public required rxThirdPersonController Character { get; init; }
    public required rxThirdPersonInput Input { get; init; }
    public required rxLandingRoll LandingRoll { get; init; }
    public required rxMultiJump MultiJump { get; init; }
    public required HumanoidRig Rig { get; init; }
    /// <summary>The model's renderer; its first material is the suit the hub swaps per hero.</summary>
    public required RigRenderer Renderer { get; init; }
    public required Qorix_StateManager State { get; init; }
    public required Qorix_Controller Combat { get; init; }
    public required int Model { get; init; }
}

/// <summary>
/// Builds the hero: the character kit's chain with the rope add-on's layers, its input, swimming, climbing and trigger
/// actions, the landing roll and the multi-jump, dressed as one of the two models, carrying a combat entity (state
/// manager with health, combat controller), the link that makes the kit's health follow the combat health, and the
/// health watch that reports its death to the level. The hero's character component is chosen here only, in
/// <see cref="BuildCharacter"/>. Bodies come back inactive: the level shows the selected one.
/// </summary>
public static class HeroBuilder
{
    public const string Tag = "Player";
    public const float Health = 200f;

    public static HeroBody Build(string name, int model, Vector3 position, Quaternion rotation, Material suit)
    {
        var parts = BuildCharacter(name, position, rotation);
        var o = parts.Object;
        o.SetActive(false);
        var roll = o.Add<rxLandingRoll>();
        var jumps = o.Add<rxMultiJump>();
        // The jump button of every device (Space, the pad's south button, the on-screen JUMP) is the named "Jump".
        jumps.jumpInput = new InputButton("Space", "", "Jump");
        var animator = parts.Animator;
        jumps.OnMultiJump.AddListener(before => HeroAnimations.PlayMultiJump(animator, before));
        var renderer = Dress(parts.Rig, model, suit);
        var state = o.Add<Qorix_StateManager>();
        state.maxHealth = Health;
        state.healthQorix = Health;
        state.healthRegenPerSecond = 0f;
        state.QorixTag.Add(Tag);
        var combat = o.Add<Qorix_Controller>();
        combat.allowAbilitiesToRandomlySwapPositions = false;
        var link = o.Add<HeroHealthLink>();
        link.state = state;
        link.character = parts.Controller;
        o.Add<HealthSystemManager>().state = state;
        return new HeroBody
        {
            Object = o, Character = parts.Controller, Input = (rxThirdPersonInput)parts.Input, LandingRoll = roll, MultiJump = jumps,
            Rig = parts.Rig, Renderer = renderer, State = state, Combat = combat, Model = model,
        };
    }

    /// <summary>The main camera, framing the hero with the game's camera states.</summary>
    public static CharacterCamera BuildCamera(HeroBody hero)
    {
        var camera = CharacterSetup.BuildCamera<rxThirdPersonCamera>(hero.Object.Transform, HeroCameraStates.Create());
        var view = camera.Object.Get<Camera>()!;
        view.FarClip = 700f;
        view.FieldOfView = 60f;
        hero.Input.tpCamera = camera;
        return camera;
    }

    /// <summary>Binds a body to the camera the level uses (each body turns its head and reads its look input from it).</summary>
    public static void UseCamera(HeroBody hero, CharacterCamera camera)
    {
        hero.Input.tpCamera = camera;
        if (hero.Object.Get<HeadTrack>() is { } head) head.lookReference = camera.Transform;
    }

    /// <summary>The one place the hero's character component is chosen: the rope add-on's, with its input, camera and actions.</summary>
    static CharacterParts<rxThirdPersonController> BuildCharacter(string name, Vector3 position, Quaternion rotation) =>
        CharacterSetup.Build<rxThirdPersonController, rxThirdPersonInput, rxSwimming, rxFreeClimb, rxGenericAction>(name, position, rotation,
            HeroAnimations.Build());

    /// <summary>The suit, skin at the head and hands, dark boots and gloves' cuffs; model 1 wears long hair.</summary>
    public static RigRenderer Dress(HumanoidRig rig, int model, Material suit)
    {
        var skin = GameMaterials.Lit(HeroRoster.Skin, "Hero Skin");
        var boots = GameMaterials.Lit(HeroRoster.Boots, "Hero Boots");
        var renderer = RigDressing.DressAsOne(rig, suit, bone => bone switch
        {
            HumanBone.Head or HumanBone.LeftHand or HumanBone.RightHand => skin,
            HumanBone.LeftFoot or HumanBone.RightFoot or HumanBone.LeftToes or HumanBone.RightToes => boots,
            _ => null,
        });
        if (rig.Bone(HumanBone.Head) is { } head) Hair(head, model);
        return renderer;
    }

    static void Hair(Transform head, int model)
    {
        var hair = GameMaterials.Lit(HeroRoster.Hair, "Hero Hair");
        var cap = Primitives.Create(PrimitiveShape.Sphere, "Hair", hair, head);
        cap.Layer = Layers.Player;
        cap.Transform.LocalPosition = new Vector3(0f, 0.16f, -0.03f);
        cap.Transform.LocalScale = new Vector3(0.22f, 0.24f, 0.23f);
        if (model != 1) return;
        var tail = Primitives.Create(PrimitiveShape.Capsule, "Ponytail", hair, head);
        tail.Layer = Layers.Player;
        tail.Transform.LocalPosition = new Vector3(0f, 0.06f, -0.12f);
        tail.Transform.LocalRotation = MathX.Euler(-20f, 0f, 0f);
        tail.Transform.LocalScale = new Vector3(0.07f, 0.13f, 0.07f);
    }
}
