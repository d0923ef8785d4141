/*
 * Guards the frame loop against memory allocation while eleven armed entities watch their weapons
 * and one of them swings a blade with a trail. The scene is built and run for 240 frames first,
 * and only then are 30 further frames measured, so one-time growth of buffers does not count. Any
 * allocation on a frame path used here makes the test fail.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.TestSupport;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller.Weapons;

public class WeaponSteadyStateTests : WeaponTest
{
    [Fact]
    public void Armed_entities_watching_their_weapons_and_a_swinging_trail_allocate_nothing_frame_after_frame()
    {
        var blade = new Qorix_Controller.Weapon.WeaponObj { useWeaponTrail = true, weaponObjEnabledPositionType = Qorix_Controller.Weapon.WeaponPositionType.Self, weaponEnabledPositionOffset = new Vector3(0.6f, 0f, 0f) };
        var template = SceneObject.CreateTemplate("Blade");
        new SceneObject("Base", template.Transform) { Tag = Qorix_WeaponTrail.DefaultBaseTag };
        var tip = new SceneObject("Tip", template.Transform) { Tag = Qorix_WeaponTrail.DefaultTipTag };
        // The tip is moved one unit away from the base; if both lay in one place the trail would
        // have no width.
        tip.Transform.LocalPosition = Vector3.UnitY;
        blade.weaponObjMainGraphic.GameObject = template;
        var swordsman = ControllerOf(Arm("Swordsman", c => { c.enableWeaponBlock = true; c.enableWeaponParry = true; c.nextWeapon = true; },
            Weapon(1, "Sword", w => w.weaponGraphics.Add(blade)), Weapon(2, "Bow")));
        for (int i = 0; i < 10; i++) Arm("Archer" + i, c => c.enableWeaponBlock = true, Weapon(1, "Bow"), Weapon(2, "Knife"));
        swordsman.ActivateWeaponTrailOnCurrentEquippedWeapon(1000f, 0f, 0, null);
        void Swing(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // Turning a little each frame keeps the blade moving, so the trail has new
                // geometry to build in every measured frame.
                swordsman.Transform.Rotation = MathX.Euler(0f, GameTime.FrameCount * 7f, 0f);
                Step();
            }
        }
        Swing(240);

        long allocated = Allocations.FewestBytes(() => Swing(30));

        Assert.Equal(0, allocated);
        // Without a visible trail the zero above would prove little, so the mesh must hold
        // vertices.
        Assert.True(blade.GetWeaponTrail()!.weaponTrailMesh!.VertexCount > 0);
    }
}
