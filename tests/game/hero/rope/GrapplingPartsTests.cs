/*
 * Covers what surrounds the grappling rope and hook: the derived variants, the rope pick-up and
 * the count panel. The variants must be found by the character through their base types and behave
 * as the base does. The pick-up remembers the rope of the hero who entered its trigger and needs
 * it before it can give anything. The panel is tested alone, without a hero.
 */
using System.Numerics;
using com.tarvel.games;
using Dorsk.Engine;

namespace Dorsk.Game.Tests.Heroes;

public class GrapplingPartsTests : RopeTest
{
    /// <summary>
    /// Each row pairs a rope with the hook of the same variant, as both are swapped together.
    /// </summary>
    public static TheoryData<Type, Type> Variants => new()
    {
        { typeof(rxGrapplingRopeBasic), typeof(rxGrapplingHookBasic) },
        { typeof(rxGrapplingRopeMelee), typeof(rxGrapplingHookMelee) },
        { typeof(rxGrapplingRopeShooter), typeof(rxGrapplingHookShooter) },
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void Every_variant_is_found_by_the_character_and_pulls_the_same_way(Type ropeKind, Type hookKind)
    {
        RopeHero(o =>
        {
            var built = o.Get<rxGrapplingRope>()!;
            // The line is kept before the old rope is destroyed, because the new rope component
            // needs it handed over.
            var line = built.springRope;
            // The plain parts have to go: they match the same base type, and the character could
            // find them in place of the variant.
            EngineObject.Destroy(built);
            EngineObject.Destroy(o.Get<rxGrapplingHook>()!);
            // The type is known only at run time, so an instance is made by reflection and passed
            // in through the factory.
            var rope = (rxGrapplingRope)o.Add(() => (Component)Activator.CreateInstance(ropeKind)!);
            rope.springRope = line;
            o.Add(() => (Component)Activator.CreateInstance(hookKind)!);
        });
        Wall(10f);
        // IsType wants the exact class, so a plain base part left on the hero would fail here.
        Assert.IsType(ropeKind, C.dorskGrapplingRope);
        Assert.IsType(hookKind, C.dorskGrapplingHook);
        Assert.True(C.IsGrapplingRopeAvailable);
        var rope = C.dorskGrapplingRope!;
        // NaN marks a pull that has not finished; the wait below ends once a real position has
        // been stored.
        float finishedZ = float.NaN;
        rope.OnFinishAction.AddListener(() => finishedZ = C.Transform.Position.Z);
        Tap(KeyCode.T);
        Assert.True(Until(() => float.IsFinite(finishedZ), 4f));
        // The wall is at 10 m, so the pull must end at most 0.35 m short of it, and not beyond it
        // apart from rounding.
        Assert.InRange(finishedZ, 9.65f, 10.01f);
    }

    [Fact]
    public void The_variants_derive_in_order_and_add_nothing()
    {
        Assert.Equal(typeof(rxGrapplingRope), typeof(rxGrapplingRopeBasic).BaseType);
        Assert.Equal(typeof(rxGrapplingRopeBasic), typeof(rxGrapplingRopeMelee).BaseType);
        Assert.Equal(typeof(rxGrapplingRopeMelee), typeof(rxGrapplingRopeShooter).BaseType);
        Assert.Equal(typeof(rxGrapplingHook), typeof(rxGrapplingHookBasic).BaseType);
        Assert.Equal(typeof(rxGrapplingHookBasic), typeof(rxGrapplingHookMelee).BaseType);
        Assert.Equal(typeof(rxGrapplingHookMelee), typeof(rxGrapplingHookShooter).BaseType);
        // Looks only at public instance members declared on the class itself and lets constructors
        // pass, as each class has one. A member added to a listed variant fails the test.
        foreach (var t in new[] { typeof(rxGrapplingRopeShooter), typeof(rxGrapplingHookShooter), typeof(rxGrapplingRopeMelee), typeof(rxGrapplingHookMelee) })
            Assert.DoesNotContain(t.GetMembers(System.Reflection.BindingFlags.DeclaredOnly | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance),
                m => m is not System.Reflection.ConstructorInfo);
    }

    [Fact]
    public void A_pick_up_collected_before_any_player_entered_does_nothing_and_after_one_did_it_counts_within_the_maximum()
    {
        RopeHero();
        var rope = Body.Rope;
        rope.useUnlimitedRope = false;
        rope.ropeAmount = 8;
        var pick = new SceneObject("Rope Pick-up");
        pick.Transform.Position = new Vector3(0f, 1f, 3f);
        var trigger = pick.Add<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.8f;
        var collectable = pick.Add<rxGrapplingRopeCollectable>();
        collectable.amount = 3;
        int collected = 0, full = 0;
        collectable.onCollected.AddListener(() => collected++);
        collectable.onReachedMaxAmount.AddListener(() => full++);
        // Nobody has entered the trigger yet, so there is no rope to fill and neither event may be
        // raised.
        collectable.CollectGrapplingRope();
        Assert.Equal((8, 0, 0), (rope.ropeAmount, collected, full));

        // Puts the hero inside the trigger; the frames that follow let the entry be noticed and
        // the rope remembered.
        C.Transform.Position = new Vector3(0f, 0f, 3f);
        Frames(3);
        Assert.Same(rope, collectable.Keeper);
        collectable.CollectGrapplingRope();
        // 8 + 3 would be 11, over the maximum, so the pick-up is refused whole and not filled up
        // in part. With an amount of 2 it fits exactly at 10.
        Assert.Equal((8, 0, 1), (rope.ropeAmount, collected, full));
        collectable.amount = 2;
        collectable.CollectGrapplingRope();
        // One frame passes before the pick-up is checked to be gone.
        Frames(1);
        Assert.Equal((10, 1, 1), (rope.ropeAmount, collected, full));
        Assert.False(EngineObject.Exists(pick));
    }

    [Fact]
    public void The_count_panel_shows_current_over_max_and_switches_its_background_only_on_a_change()
    {
        var canvas = new SceneObject("Canvas");
        var background = new SceneObject("Background", canvas.Transform);
        var text = background.Add<Text>();
        background.SetActive(false);
        var ui = canvas.Add<rxGrapplingHookUI>();
        // Without a background assigned the panel reports itself as not shown and does not throw.
        Assert.False(ui.IsShown);
        ui.background = background;
        ui.amountText = text;
        ui.UpdateAmount(4, 10);
        Assert.Equal("4/10", text.Content);
        ui.SetActive(true);
        Assert.True(background.ActiveSelf);
        // Switched off behind the panel's back: a repeated SetActive(true) is no change for the
        // panel, so it must leave the background alone.
        background.SetActive(false);
        ui.SetActive(true);
        Assert.False(background.ActiveSelf);
    }
}
