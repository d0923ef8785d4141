/*
 * Tests the objects a weapon shows: its graphic in the hand or sheathed, and the pooled effects
 * for blocking and parrying, along with the animator parameter that follows a block. Blade
 * describes a graphic and HeroWithHand builds a character with a tagged hand to hold it. The
 * weapon makes its pooled objects from templates while the hero is set up, so graphics are
 * assigned before that, and tests then look at the pooled copies and not the templates.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;
using static QorixToolkit.Qorix_Controller;
using W = QorixToolkit.Qorix_Controller.Weapon;

namespace Dorsk.Combat.Tests.Controller.Weapons;

public class WeaponGraphicTests : WeaponTest
{
    /// <summary>
    /// While equipped the graphic hangs on the RightHand tag, and while unequipped on the character
    /// itself, each with its own offset. The setup runs last and can change any of this.
    /// </summary>
    static W.WeaponObj Blade(Action<W.WeaponObj>? setup = null)
    {
        var graphic = new W.WeaponObj
        {
            weaponObjEnabledPositionType = W.WeaponPositionType.OnSelfTag,
            weaponEnabledPositionOnTag = "RightHand",
            weaponEnabledPositionOffset = new Vector3(0f, 0.1f, 0f),
            weaponObjDisabledPositionType = W.WeaponPositionType.Self,
            weaponDisabledPositionOffset = new Vector3(0f, 0f, -0.3f),
        };
        graphic.weaponObjMainGraphic.GameObject = SceneObject.CreateTemplate("Blade");
        setup?.Invoke(graphic);
        return graphic;
    }

    SceneObject HeroWithHand(params Weapon[] weapons)
    {
        var obj = new SceneObject("Hero");
        // Kept inactive while it is put together, so that the components start with the hand and
        // the weapons already in place.
        obj.SetActive(false);
        var hand = new SceneObject("Hand", obj.Transform) { Tag = "RightHand" };
        hand.Transform.LocalPosition = new Vector3(0.5f, 1f, 0f);
        obj.Add<Qorix_StateManager>();
        var c = obj.Add<Qorix_Controller>();
        c.Weapons.AddRange(weapons);
        obj.SetActive(true);
        // Equipping pauses ability activation, and with it blocks and parries, for a second.
        RunSeconds(1.1f);
        return obj;
    }

    [Fact]
    public void An_equipped_graphic_sits_in_the_tagged_hand_with_its_offset()
    {
        var graphic = Blade();
        HeroWithHand(Weapon(1, "Sword", w => w.weaponGraphics.Add(graphic)));
        Step();

        var blade = graphic.GetWeaponPoolObject()!;
        Assert.True(blade.ActiveInHierarchy);
        Assert.Equal("Hand", blade.Transform.Parent!.Object.Name);
        // The hand at (0.5, 1, 0) plus the offset of 0.1 upwards, with the hero at the origin.
        Assert.Equal(new Vector3(0.5f, 1.1f, 0f), blade.Transform.Position);
    }

    /// <summary>
    /// Switching to the club unequips the sword. Its blade is then hidden, or, when shown while
    /// sheathed, sits at the disabled offset of 0.3 behind the hero.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void An_unequipped_graphic_is_parked_unless_shown_while_sheathed(bool shownSheathed, bool visible)
    {
        var graphic = Blade(g => g.showWeaponWhenDisabled = shownSheathed);
        var obj = HeroWithHand(Weapon(1, "Sword", w => w.weaponGraphics.Add(graphic)), Weapon(2, "Club"));

        Start(ControllerOf(obj).EquipWeapon("Club", true));
        Run(2);

        var blade = graphic.GetWeaponPoolObject()!;
        Assert.Equal(visible, blade.ActiveInHierarchy);
        if (visible) Assert.Equal(new Vector3(0f, 0f, -0.3f), blade.Transform.Position);
    }

    [Fact]
    public void A_fourth_simultaneous_block_effect_makes_one_more_pooled_object()
    {
        var weapon = Weapon(1, "Shield", w => { w.enableWeaponBlock = true; w.useWeaponBlockAesthetics = true; w.weaponBlockEffectDuration = 5f; });
        weapon.weaponBlockEffectGraphic.GameObject = SceneObject.CreateTemplate("Spark");
        var hero = EntityOf(HeroWithHand(weapon));
        // The pool starts with three objects. The effect lasts 5 seconds, so all three are still
        // in use when the fourth is asked for and the pool has to grow to 4.
        Assert.Equal(3, weapon.weaponBlockEffectPool.Count);

        for (int i = 0; i < 4; i++) Start(weapon.ActivateGraphic(hero, W.WeaponGraphicType.WeaponBlockEffect));
        Step();

        Assert.Equal(4, weapon.weaponBlockEffectPool.Count);
        Assert.All(weapon.weaponBlockEffectPool, o => Assert.True(o.ActiveInHierarchy));
    }

    [Fact]
    public void An_effect_placed_on_the_entity_takes_its_axes_for_the_offsets()
    {
        var weapon = Weapon(1, "Shield", w =>
        {
            w.enableWeaponParry = true;
            w.useWeaponParryAesthetics = true;
            w.weaponParryEffectPositionOffset = new Vector3(0f, 1f, 0f);
            w.weaponParryEffectPositionForwardOffset = 2f;
            w.weaponParryEffectPositionRightOffset = 1f;
        });
        weapon.weaponParryEffectGraphic.GameObject = SceneObject.CreateTemplate("Flash");
        var obj = HeroWithHand(weapon);
        // Turned by 90 degrees, the hero's forward is +X and its right is -Z. The offsets of 2
        // forward, 1 right and 1 up therefore give (2, 1, -1).
        obj.Transform.Rotation = MathX.Euler(0f, 90f, 0f);

        Start(weapon.ActivateGraphic(EntityOf(obj), W.WeaponGraphicType.WeaponParryEffect));
        Step();

        var flash = weapon.weaponParryEffectPool.Single(o => o.ActiveInHierarchy);
        // Compared with a small tolerance, because the rotation leaves rounding errors in the
        // floats.
        Assert.True(Vector3.Distance(new Vector3(2f, 1f, -1f), flash.Transform.Position) < 1e-4f, flash.Transform.Position.ToString());
        Assert.Null(flash.Transform.Parent);
    }

    /// <summary>
    /// The text yes is not a boolean, so the parameter stays off during the block and a message is
    /// logged. True and False are read and nothing is reported.
    /// </summary>
    [Theory]
    [InlineData("yes", "False", false, false, true)]
    [InlineData("True", "False", true, false, false)]
    public void The_block_parameter_goes_on_with_the_block_and_off_with_its_release(string on, string off, bool whileBlocking, bool afterwards, bool reported)
    {
        var machine = new StateMachine("Body");
        machine.AddBool("Blocking");
        var obj = HeroWithHand(Weapon(1, "Shield", w =>
        {
            w.enableWeaponBlock = true;
            w.useWeaponBlockAesthetics = true;
            w.weaponBlockAnimatorParameter = "Blocking";
            w.weaponBlockAnimatorParameterType = AnimatorParameterType.Bool;
            w.weaponBlockAnimatorOnValue = on;
            w.weaponBlockAnimatorOffValue = off;
        }));
        var animator = obj.Add<Animator>();
        animator.Controller = machine;
        // The animator and its state machine come after the hero's first setup, so the entity must
        // be set up again to drive them.
        EntityOf(obj).ReSetupEntity();

        ControllerOf(obj).StartWeaponBlocking();
        Step();
        Assert.Equal(whileBlocking, animator.GetBool("Blocking"));
        ControllerOf(obj).StopWeaponBlocking();
        Step();

        Assert.Equal(afterwards, animator.GetBool("Blocking"));
        Assert.Equal(reported, LogLines.Texts.Any(l => l.Contains(Qorix_Utilities.BooleanParameterMessage, StringComparison.Ordinal)));
    }
}
