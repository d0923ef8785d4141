/*
 * Tests what the aiming crosshair does to the fighter's animation: the runner clip, the animator
 * parameter and the sight graphic start when the right mouse button is held and go back when it is
 * released or the controller is switched off. It also covers the states that hold the animations
 * back, a weapon's own aiming clip, passing the aim on to scroll and weapon graphics, and
 * allocation. Because the clips hold bones at constant offsets, Shown tells which clip is in
 * control: 3 for the aim, 0 for the resting state.
 */
using Dorsk.Engine;
using Dorsk.TestSupport;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller.Crosshair;

/// <summary>
/// The runner fighter with a controller that aims on the right mouse button: its aiming clip holds bone 0 at x = 3,
/// and its animator parameter "Aiming" goes to 1 while aiming and back to 0 after.
/// </summary>
public class CrosshairAnimationTests : RunnerTest
{
    readonly ScriptedInput _input;
    readonly Qorix_Controller _controller;
    /// <summary>
    /// Ten seconds is much longer than the holds whose progress is compared, so a drop in progress
    /// would mean a restart and not a loop.
    /// </summary>
    readonly AnimationClip _aim = Constant("Aim", 3f, length: 10f);

    public CrosshairAnimationTests()
    {
        _input = new ScriptedInput(Host.Runtime);
        Machine.AddFloat("Aiming");
        // The object stays inactive while the controller is added and configured, so the
        // controller starts up with the crosshair settings already in place when the object is
        // switched on again.
        FighterObject.SetActive(false);
        _controller = FighterObject.Add<Qorix_Controller>();
        _controller.crosshairEnabled = true;
        _controller.showCrossHairOnKey = true;
        _controller.useCrossHairOverrideAesthetics = true;
        _controller.crossHairOverrideParticle.GameObject = SceneObject.CreateTemplate("Sight");
        _controller.crossHairOverrideAnimationRunnerClip.AnimationClip = _aim;
        _controller.crossHairOverrideAnimatorParameter = "Aiming";
        _controller.crossHairOverrideAnimatorOnValue = "1";
        _controller.crossHairOverrideAnimatorOffValue = "0";
        FighterObject.SetActive(true);
        Frames(2);
    }

    void Hold() => _input.Press(KeyCode.Mouse1);

    void Release() => _input.Release(KeyCode.Mouse1);

    [Fact]
    public void Aiming_plays_its_clip_through_without_restarting_and_leaving_puts_everything_back()
    {
        // The reference is taken before aiming, so the same object is checked while the aim is
        // held and after it ends.
        var graphic = _controller.CrossHairOverrideGraphic!;
        Hold();
        Frames(30);
        Assert.True(Runner.IsAnimationRunning(_aim));
        Assert.Equal(3f, Shown, 3);
        Assert.Equal(1f, Animator.GetFloat("Aiming"));
        Assert.True(graphic.ActiveInHierarchy);
        float progress = Runner.GetCurrentAnimationProgress();
        Frames(30);
        // If the aim started its clip anew in each frame, progress would stay near the beginning
        // instead of growing over these 30 frames.
        Assert.True(Runner.GetCurrentAnimationProgress() > progress, "the held aim started its clip over");

        Release();
        // One second leaves time for the clip to blend out, so bone 0 is back at 0 and the runner
        // holds no clip.
        Frames(60);

        Assert.False(_controller.showCrossHairOverride);
        Assert.False(Runner.IsAnimationRunning(_aim));
        Assert.Null(Runner.animationClip);
        Assert.Equal(0f, Shown, 3);
        Assert.Equal(0f, Animator.GetFloat("Aiming"));
        Assert.False(graphic.ActiveInHierarchy);

        // A second hold shows that leaving the aim cleared enough state for it to start again.
        Hold();
        Frames(30);
        Assert.True(Runner.IsAnimationRunning(_aim));
        Assert.Equal(3f, Shown, 3);
    }

    [Fact]
    public void Switching_the_controller_off_while_aiming_ends_the_aim_as_a_release_does()
    {
        var graphic = _controller.CrossHairOverrideGraphic!;
        Hold();
        Frames(30);
        Assert.True(graphic.ActiveInHierarchy);

        // The button stays down throughout. Switching off must therefore end the aim without a
        // release, and switching on again picks it up from the button that is still held.
        _controller.Enabled = false;
        Frames(60);

        Assert.False(_controller.showCrossHairOverride);
        Assert.False(graphic.ActiveInHierarchy);
        Assert.Null(Runner.animationClip);
        Assert.Equal(0f, Animator.GetFloat("Aiming"));

        _controller.Enabled = true;
        Frames(30);
        Assert.True(Runner.IsAnimationRunning(_aim));
    }

    /// <summary>
    /// The last four rows bracket the wait after an activation: 0.5 s is too soon and 0.7 s is
    /// enough, an extra of -0.05 makes 0.5 s enough, and an extra of 0.3 makes 0.8 s too soon.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("hit", false)]
    [InlineData("switching weapons", false)]
    [InlineData("blocking", false)]
    [InlineData("parrying", false)]
    [InlineData("reloading", false)]
    [InlineData("activated 0.5 s ago", false)]
    [InlineData("activated 0.7 s ago", true)]
    [InlineData("activated 0.5 s ago with a negative extra", true)]
    [InlineData("activated 0.8 s ago with a positive extra", false)]
    public void Aiming_animations_wait_for_a_free_moment_while_the_texture_changes_regardless(string busy, bool animates)
    {
        var weapon = new Qorix_Controller.Weapon { weaponID = 3, weaponName = "Bow" };
        // The blocking, parrying and reloading flags sit on the weapon, so it has to be equipped
        // for them to count. It has no aiming of its own, so the controller's clip is still the
        // one expected.
        _controller.CurrentEquippedWeapon = weapon;
        float now = GameTime.Now;
        switch (busy)
        {
            case "hit": _controller.hitRestrictsAbilityActivation = true; break;
            case "switching weapons": _controller.weaponBeingToggled = true; break;
            case "blocking": weapon.isWeaponBlocking = true; break;
            case "parrying": weapon.isWeaponParrying = true; break;
            case "reloading": weapon.weaponIsReloading = true; break;
            case "activated 0.5 s ago": _controller.timeOfLastAbilityActivation = now - 0.5f; break;
            case "activated 0.7 s ago": _controller.timeOfLastAbilityActivation = now - 0.7f; break;
            case "activated 0.5 s ago with a negative extra":
                _controller.timeOfLastAbilityActivation = now - 0.5f;
                _controller.tempAbilityActivationIntervalAdjustment = -0.05f;
                break;
            case "activated 0.8 s ago with a positive extra":
                _controller.timeOfLastAbilityActivation = now - 0.8f;
                _controller.tempAbilityActivationIntervalAdjustment = 0.3f;
                break;
        }

        Hold();
        // Just one frame, because the time since the activation grows as frames pass and a longer
        // run would let the wait end.
        Frames(1);

        // The override is on in all rows; being busy holds back only the clip and the parameter.
        Assert.True(_controller.showCrossHairOverride);
        // Compares the runner's clip and not the bone, since one frame may be too short for the
        // blend to show.
        Assert.Equal(animates, ReferenceEquals(Runner.animationClip, _aim));
        Assert.Equal(animates ? 1f : 0f, Animator.GetFloat("Aiming"));
    }

    /// <summary>
    /// The weapon's clip plays only when the weapon has its own aiming and the controller prefers
    /// it; if either is missing, the controller's clip plays.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Weapon aim")]
    [InlineData(true, false, "Aim")]
    [InlineData(false, true, "Aim")]
    public void An_equipped_weapons_own_aiming_takes_over_when_it_has_one_and_is_preferred(bool weaponHasOwn, bool preferWeapon, string played)
    {
        var weaponAim = Constant("Weapon aim", 5f, length: 10f);
        var weapon = new Qorix_Controller.Weapon { weaponID = 3, weaponName = "Bow", useWeaponCrosshairOverrideAnimations = weaponHasOwn };
        weapon.weaponCrosshairOverrideAnimationRunnerClip.AnimationClip = weaponAim;
        _controller.CurrentEquippedWeapon = weapon;
        _controller.prioritiseCurrentWeaponCrosshairAnimation = preferWeapon;

        Hold();
        Frames(30);
        Assert.Equal(played, Runner.animationClip?.Name);
        // The weapon is given a clip but no animator parameter, so "Aiming" rises only when the
        // controller's own aim plays.
        Assert.Equal(played == "Aim" ? 1f : 0f, Animator.GetFloat("Aiming"));

        Release();
        Frames(60);
        Assert.Null(Runner.animationClip);
        Assert.Equal(0f, Shown, 3);
    }

    /// <summary>A second two-bone rig with its own animator and runner, for a scroll ability's or a weapon's graphic.</summary>
    SceneObject Rig(string name)
    {
        var obj = new SceneObject(name);
        // The constructor attaches the child to its parent, so the result can be dropped. The two
        // names must match the bones given to the skeleton below.
        _ = new SceneObject("Upper", obj.Transform);
        _ = new SceneObject("Lower", obj.Transform);
        var machine = new StateMachine(name + " body");
        machine.BaseLayer.AddState("Run", Constant(name + " rest", 0f));
        machine.AddFloat("Aiming");
        var animator = obj.Add<Animator>();
        animator.Skeleton = Skeleton.Generic(name + " bones", "Upper", "Lower");
        animator.Controller = machine;
        obj.Add<Qorix_AnimationsRunner>();
        return obj;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_aim_reaches_the_scroll_graphic_and_the_weapon_graphics_when_flagged(bool onScroll, bool onWeapon)
    {
        var staff = Rig("Staff");
        var bow = Rig("Bow");
        var scroll = new Qorix_Ability { abilityID = 9, name = "Ember", scrollAbility = true, abilityEnabled = true };
        // The rigs are put straight into the fields that hold the live graphics, here and in
        // weaponPool, so no equip routine has to create them first.
        scroll.scrollAbilityAesthetic = staff;
        _controller.CurrentScrollAbility = scroll;
        var weapon = new Qorix_Controller.Weapon { weaponID = 3, weaponName = "Bow" };
        weapon.weaponGraphics.Add(new Qorix_Controller.Weapon.WeaponObj { weaponPool = bow });
        _controller.CurrentEquippedWeapon = weapon;
        _controller.crossHairOverrideAnimationRunnerOnScrollGraphic = onScroll;
        _controller.crossHairOverrideAnimateOnScrollGraphic = onScroll;
        _controller.crossHairOverrideAnimationRunnerOnWeapon = onWeapon;
        _controller.crossHairOverrideAnimateOnWeapon = onWeapon;
        Frames(2);

        Hold();
        Frames(30);
        // The fighter's own body aims in all four rows; the flags only add the other rigs.
        Assert.True(Runner.IsAnimationRunning(_aim));
        // Each rig has its own runner and state machine, so one shared clip can play on the staff
        // and not on the bow, or the other way round.
        Assert.Equal(onScroll, staff.Get<Qorix_AnimationsRunner>()!.IsAnimationRunning(_aim));
        Assert.Equal(onScroll ? 1f : 0f, staff.Get<Animator>()!.GetFloat("Aiming"));
        Assert.Equal(onWeapon, bow.Get<Qorix_AnimationsRunner>()!.IsAnimationRunning(_aim));
        Assert.Equal(onWeapon ? 1f : 0f, bow.Get<Animator>()!.GetFloat("Aiming"));

        Release();
        Frames(60);
        // Checked in all rows: a flagged rig must let go of the clip, and an unflagged one must
        // not have picked it up.
        Assert.Null(staff.Get<Qorix_AnimationsRunner>()!.animationClip);
        Assert.Null(bow.Get<Qorix_AnimationsRunner>()!.animationClip);
        Assert.Equal(0f, staff.Get<Animator>()!.GetFloat("Aiming"));
        Assert.Equal(0f, bow.Get<Animator>()!.GetFloat("Aiming"));
    }

    [Fact]
    public void A_held_aim_drawn_every_frame_allocates_nothing()
    {
        // The two textures give the GUI pass something to draw, and their names tell which one was
        // drawn.
        _controller.crosshair.Texture = new Texture2D(8, 8, "Dot");
        _controller.crossHairOverride.Texture = new Texture2D(16, 16, "Ring");
        var gui = GuiPass.Of(Host.Runtime);
        Hold();
        // A second of aiming lets the blend and first-time work finish before the measurement.
        Frames(60);

        long allocated = Allocations.FewestBytes(() =>
        {
            for (int i = 0; i < 30; i++)
            {
                // The measured work is a whole frame: the game step, then the GUI pass that draws
                // the crosshair.
                Step(Frame);
                gui.Run();
            }
        });

        Assert.Equal(0, allocated);
        // The first draw command must carry the aiming texture and the clip must still run, so the
        // zero was measured while the aim was really being drawn.
        Assert.Equal("Ring", gui.Commands[0].Texture?.Name);
        Assert.True(Runner.IsAnimationRunning(_aim));
    }
}
