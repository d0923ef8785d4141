using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>The parts of a character built by <see cref="CharacterSetup"/>.</summary>
public sealed class CharacterParts<TController> where TController : LocomotionController
{
    public required SceneObject Object { get; init; }
    public required TController Controller { get; init; }
    public required LocomotionInput Input { get; init; }
    public required CharacterCapsule Capsule { get; init; }
    public required Animator Animator { get; init; }
    public required HumanoidRig Rig { get; init; }
    public required HeadTrack HeadTrack { get; init; }
    public required SwimAction Swimming { get; init; }
    public required FreeClimbAction FreeClimb { get; init; }
    public required GenericActionHandler Actions { get; init; }
}

/// <summary>
/// Puts a character together: a 1.8 m capsule on the player layer, a humanoid rig animated by the locomotion's
/// state machine, the chain's top component (any class derived from <see cref="LocomotionController"/>), the
/// input, head tracking and the swim, climb and trigger actions. The camera is built on its own.
/// </summary>
public static class CharacterSetup
{
    public const float Height = HumanoidRig.StandardHeight;
    public const float Radius = 0.3f;

    public static CharacterParts<TController> Build<TController>(string name, Vector3 position, Quaternion? rotation = null,
        StateMachine? animations = null)
        where TController : LocomotionController, new()
        => Build<TController, LocomotionInput>(name, position, rotation, animations);

    public static CharacterParts<TController> Build<TController, TInput>(string name, Vector3 position, Quaternion? rotation = null,
        StateMachine? animations = null)
        where TController : LocomotionController, new()
        where TInput : LocomotionInput, new()
        => Build<TController, TInput, SwimAction, FreeClimbAction, GenericActionHandler>(name, position, rotation, animations);

    /// <summary>A character whose input and actions are a game's own classes derived from the kit's.</summary>
    public static CharacterParts<TController> Build<TController, TInput, TSwim, TClimb, TActions>(string name, Vector3 position,
        Quaternion? rotation = null, StateMachine? animations = null)
        where TController : LocomotionController, new()
        where TInput : LocomotionInput, new()
        where TSwim : SwimAction, new()
        where TClimb : FreeClimbAction, new()
        where TActions : GenericActionHandler, new()
    {
        var o = new SceneObject(name) { Tag = "Player", Layer = Layers.Player };
        o.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        var capsule = o.Add<CharacterCapsule>();
        capsule.Radius = Radius;
        capsule.Height = Height;
        capsule.Center = new Vector3(0f, Height * 0.5f, 0f);
        var rig = HumanoidRig.Build(o);
        var animator = o.Add<Animator>();
        animator.Skeleton = rig.Skeleton;
        animator.Controller = animations ?? LocomotionAnimations.Build();
        var controller = o.Add<TController>();
        var input = o.Add<TInput>();
        var head = o.Add<HeadTrack>();
        var swim = o.Add<TSwim>();
        var climb = o.Add<TClimb>();
        var actions = o.Add<TActions>();
        return new CharacterParts<TController>
        {
            Object = o, Controller = controller, Input = input, Capsule = capsule, Animator = animator, Rig = rig,
            HeadTrack = head, Swimming = swim, FreeClimb = climb, Actions = actions,
        };
    }

    /// <summary>The main camera with a character camera framing the target, in the named states the game hands it (the kit's own when none).</summary>
    public static CharacterCamera BuildCamera(Transform target, CameraStateList? states = null) => BuildCamera<CharacterCamera>(target, states);

    /// <summary>As <see cref="BuildCamera(Transform, CameraStateList?)"/>, with a game's own camera class derived from the kit's.</summary>
    public static TCamera BuildCamera<TCamera>(Transform target, CameraStateList? states = null) where TCamera : CharacterCamera, new()
    {
        var o = new SceneObject(Camera.MainCameraName);
        var camera = o.Add<Camera>();
        camera.IsMain = true;
        camera.NearClip = 0.1f;
        var follow = o.Add<TCamera>();
        follow.CameraStateList = states ?? CameraStateList.CreateDefault();
        follow.ChangeState("Default", false);
        follow.SetMainTarget(target);
        return follow;
    }
}
