/*
 * Runs the presentation components together and requires that, once warmed up, their frames
 * allocate no managed memory. The scene has a followed hero, a camera rig with a wall behind the
 * hero, a shake, and ten glowing enemies with billboards. The local function Frames advances
 * input, movement, the game step and the camera hooks, first for the warm-up and then under
 * measurement.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.TestSupport;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller.Presentation;

public class PresentationSteadyStateTests : CombatTest
{
    [Fact]
    public void A_followed_rig_its_camera_a_shake_billboards_and_glows_allocate_nothing_frame_after_frame()
    {
        var input = new ScriptedInput(Host.Runtime);
        // Stands between the hero at the origin and the camera's place five units behind, so the
        // view towards the hero is blocked.
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1f, -3f);
        wall.Add<BoxCollider>().Size = new Vector3(4f, 4f, 0.5f);
        var hero = Primitives.Create(PrimitiveShape.Capsule, "Hero");
        hero.Add<Qorix_StateManager>();
        var rig = new SceneObject("Rig").Add<Qorix_CameraBase>();
        rig.followTarget = hero;
        rig.followTargetOffset = new Vector3(0.5f, 1.5f, 0f);
        var camObject = new SceneObject("MainCamera", rig.Transform);
        camObject.Transform.LocalPosition = new Vector3(0f, 0f, -5f);
        var camera = camObject.Add<Camera>();
        camera.IsMain = true;
        camObject.Add<Qorix_Camera>();
        var shake = camObject.Add<Qorix_CameraShake>();
        for (int i = 0; i < 10; i++)
        {
            var enemy = Primitives.Create(PrimitiveShape.Capsule, "Enemy" + i);
            enemy.Transform.Position = new Vector3(i - 5f, 0f, 6f);
            new SceneObject("Label", enemy.Transform).Add<Qorix_TurnToCamera>();
            Qorix_Utilities.ToggleOutlineGlow(enemy, true, Color.Red);
        }
        var world = RenderWorld.Current;
        void Frames(int count)
        {
            for (int frame = 0; frame < count; frame++)
            {
                // Pointer and hero move each frame, so the components cannot pass by idling. This
                // code is measured too and must not allocate itself.
                input.MoveMouse(new Vector2(640f + frame % 7, 360f + frame % 5));
                // Frame numbers restart at 0 in each call, so the measured 40 frames contain one
                // shake activation.
                if (frame % 40 == 0) shake.ActivateCameraShake(0.5f, 0.3f, 4f);
                hero.Transform.Position = new Vector3(MathF.Sin(frame * 0.05f), 0f, 0f);
                Step();
                world.RunBeforeRender(camera);
                world.RunAfterRender(camera);
            }
        }
        // Lets first-use costs, such as compiling methods and growing buffers, fall outside the
        // measurement.
        Frames(150);

        long allocated = Allocations.FewestBytes(() => Frames(40));

        Assert.Equal(0, allocated);
        // Without this check a component that failed and stopped working could still reach zero
        // bytes.
        Assert.Empty(LogLines.Errors);
    }
}
