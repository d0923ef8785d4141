using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using QorixToolkit;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// A yard to walk a combat entity about with its movement controller: a floor, stairs up to a high terrace to fall
/// from, a sparring figure to lock on to, and a camera that the mouse or the right stick turns. Keys: WASD or the
/// left stick to walk, Shift to sprint, Space to jump, G (pad Y) to lock on and off, Alt or the right mouse button to
/// let go of the lock for a moment.
/// </summary>
public static class MovementCheck
{
    public const string WalkerName = "Walker";
    public const string FigureName = "Sparring figure";
    public const float TerraceHeight = 3f;
    const int Steps = 12;

    public static void Build()
    {
        SceneDressing.Daylight(new Color(0.4f, 0.42f, 0.5f), 40f, 180f, new Color(1f, 0.96f, 0.88f), new Vector3(55f, -35f, 0f));

        Block("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f), new Color(0.42f, 0.46f, 0.4f));
        BuildStairsAndTerrace();

        var walker = Walker();
        var figure = Figure(FigureName, new Vector3(5f, 0f, 9f), 210f, new Color(0.7f, 0.25f, 0.2f));
        var lockOn = new SceneObject("Lock-on switch").Add<LockOnSwitch>();
        lockOn.walker = walker.Get<Qorix_MovementController>();
        lockOn.figure = figure;

        var camera = new SceneObject(Camera.MainCameraName);
        var cam = camera.Add<Camera>();
        cam.IsMain = true;
        cam.FieldOfView = 55f;
        var orbit = camera.Add<OrbitCamera>();
        orbit.target = walker.Transform;
        camera.Transform.Position = walker.Transform.Position + new Vector3(0f, orbit.height, -orbit.distance);
        camera.Transform.LookAt(walker.Transform.Position + Vector3.UnitY * orbit.lookHeight);
    }

    // Steps low enough for the capsule to climb, to a terrace high enough that stepping off it is a fall.
    static void BuildStairsAndTerrace()
    {
        var stone = new Color(0.7f, 0.68f, 0.62f);
        float rise = TerraceHeight / Steps;
        for (int i = 0; i < Steps; i++)
        {
            float top = rise * (i + 1);
            Block($"Step {i}", new Vector3(-8f, top * 0.5f, 4f + i * 0.5f), new Vector3(3f, top, 0.5f), stone);
        }
        Block("Terrace", new Vector3(-8f, TerraceHeight * 0.5f, 4f + Steps * 0.5f + 2.5f), new Vector3(6f, TerraceHeight, 5f), new Color(0.62f, 0.58f, 0.5f));
    }

    static SceneObject Walker()
    {
        var walker = Figure(WalkerName, Vector3.Zero, 0f, new Color(0.2f, 0.38f, 0.75f));
        walker.Add<CharacterCapsule>();
        walker.Add<Qorix_StateManager>();
        var animator = walker.Get<Animator>()!;
        animator.Controller = Locomotion();
        var mover = walker.Add<Qorix_MovementController>();
        mover.allowJumping = true;
        return walker;
    }

    /// <summary>Idle, walk and run blended by the squared stick value, a strafe while locked on, and the jump and fall.</summary>
    internal static StateMachine Locomotion()
    {
        var machine = new StateMachine("Walker locomotion");
        machine.AddFloat("Move");
        machine.AddFloat("SideStep");
        machine.AddFloat("ForwardStep");
        machine.AddBool("Jump");
        machine.AddBool("Fall");
        machine.AddTrigger("Jump" + Qorix_MovementController.TriggerSuffix);
        machine.AddTrigger("Fall" + Qorix_MovementController.TriggerSuffix);
        var layer = machine.BaseLayer;
        var ground = layer.AddState("Locomotion", new BlendByParameter("Move", (0f, HumanoidClips.Idle()), (25f, HumanoidClips.Walk()), (49f, HumanoidClips.Run())));
        var strafe = layer.AddState("Strafe", HumanoidClips.Walk());
        var jump = layer.AddState("Jump", HumanoidClips.Jump());
        var fall = layer.AddState("Fall", HumanoidClips.Fall());
        layer.EntryState = ground;
        foreach (var (parameter, mode) in new[] { ("SideStep", ConditionMode.Greater), ("SideStep", ConditionMode.Less), ("ForwardStep", ConditionMode.Greater), ("ForwardStep", ConditionMode.Less) })
            ground.AddTransition(strafe).When(parameter, mode, mode == ConditionMode.Greater ? 1f : -1f).Over(0.15f);
        strafe.AddTransition(ground).When("SideStep", ConditionMode.Less, 1f).When("SideStep", ConditionMode.Greater, -1f)
            .When("ForwardStep", ConditionMode.Less, 1f).When("ForwardStep", ConditionMode.Greater, -1f).Over(0.15f);
        layer.AddTransitionFromAnyState(jump).WhenTrue("Jump" + Qorix_MovementController.TriggerSuffix).Over(0.1f);
        layer.AddTransitionFromAnyState(fall).WhenTrue("Fall" + Qorix_MovementController.TriggerSuffix).Over(0.2f);
        jump.AddTransition(fall).LeavingAt(1f).Over(0.2f);
        jump.AddTransition(ground).WhenFalse("Jump").Over(0.15f);
        fall.AddTransition(ground).WhenFalse("Jump").Over(0.15f);
        return machine;
    }

    static SceneObject Figure(string name, Vector3 position, float yaw, Color suit)
    {
        var animator = SceneDressing.Figure(name, position, yaw, suit, YardLit);
        animator.Controller = SceneDressing.Idling(name);
        return animator.Object;
    }

    static SceneObject Block(string name, Vector3 centre, Vector3 size, Color colour) => SceneDressing.Block(name, centre, size, Lit(colour));

    const string YardLit = "Yard lit";

    static Material Lit(Color c) => GameMaterials.Lit(c, YardLit);
}
