/*
 * Exercises the visual stages of an ability record: the initiating graphic, the scroll graphic,
 * the prepare-time bar and the range circle. A test builds a hero with Hero(), configures a
 * Qorix_Ability, calls the ability method directly and then advances simulated time with Step or
 * RunSeconds before looking at the scene objects. Because the checks are placed just before and
 * just after an expected moment, changing a delay or duration in the set-up means changing the run
 * times too.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Abilities;

public class StageGraphicTests : CombatTest
{
    (SceneObject hero, Qorix_IEntity entity) Hero()
    {
        // The object stays inactive while its components are added, so the position-swap setting
        // is already off when the controller first becomes active.
        var hero = new SceneObject("Hero");
        hero.SetActive(false);
        hero.Add<Qorix_StateManager>();
        hero.Add<Qorix_Controller>().allowAbilitiesToRandomlySwapPositions = false;
        hero.SetActive(true);
        return (hero, EntityOf(hero));
    }

    /// <summary>
    /// The timings are chosen not to overlap: shown at 0.5 s, detached 0.1 s after that, parked
    /// about 2 s after showing. The upward offset of 2 lets a test tell an offset placement from a
    /// plain one.
    /// </summary>
    static Qorix_Ability Flashy() => new()
    {
        name = "Flash",
        abilityType = Qorix_Ability.AbilityType.RayCast,
        useInitiatingAesthetics = true,
        initiatingGraphic = { GameObject = SceneObject.CreateTemplate("Flash graphic") },
        initiatingAestheticDelay = 0.5f,
        initiatingAestheticDuration = 2f,
        initiatingAestheticDetachFromParentAfterDelay = true,
        initiatingAestheticDetachDelay = 0.1f,
        initiatingAestheticsPositionOffset = new Vector3(0f, 2f, 0f),
    };

    [Fact]
    public void An_initiating_graphic_shows_after_its_delay_on_its_reference_detaches_and_is_parked_after_its_duration()
    {
        var (hero, entity) = Hero();
        var ability = Flashy();

        var graphic = ability.ActivateGraphic(entity, Qorix_Ability.AbilityGraphicType.Initiating, false, 0)!;
        // The clock stands at 0.45 s, still short of the 0.5 s delay. ActivateGraphic has already
        // returned the object, but it must not be visible yet.
        RunSeconds(0.45f);
        Assert.False(graphic.ActiveSelf);
        RunSeconds(0.1f);
        Assert.True(graphic.ActiveSelf);
        // At 0.55 s the graphic is out but the detach, due at about 0.6 s, has not happened, so it
        // still hangs on the hero.
        Assert.Same(hero.Transform, graphic.Transform.Parent);
        Assert.Equal(new Vector3(0f, 2f, 0f), graphic.Transform.Position);
        // This brings the clock to 0.95 s, past the detach but well before the end of the
        // duration.
        RunSeconds(0.4f);
        Assert.Null(graphic.Transform.Parent);
        // The total is now 2.6 s, beyond the 0.5 s delay plus the 2 s duration. The graphic has to
        // be inactive and also gone from activeGraphics.
        RunSeconds(1.65f);
        Assert.False(graphic.ActiveSelf);
        Assert.Empty(ability.activeGraphics);
    }

    [Fact]
    public void A_target_start_without_a_target_shows_at_the_entity_without_offsets()
    {
        // Flashy() still carries its offset of 2 upwards and no target is given to the hero. The
        // expected point (3, 0, 0) is the hero's own position, which shows that this fallback
        // leaves the offset out; with it, Y would be 2.
        var (hero, entity) = Hero();
        hero.Transform.Position = new Vector3(3f, 0f, 0f);
        var ability = Flashy();
        ability.initiatingAestheticDelay = 0f;
        ability.initiatingStartPosition = StartingPosition.Target;

        var graphic = ability.ActivateGraphic(entity, Qorix_Ability.AbilityGraphicType.Initiating, false, 0)!;
        Step();

        Assert.Same(hero.Transform, graphic.Transform.Parent);
        Assert.Equal(new Vector3(3f, 0f, 0f), graphic.Transform.Position);
    }

    [Fact]
    public void Only_a_persistent_scroll_aesthetic_has_an_unequip_graphic_and_a_timeless_one_stays()
    {
        var (_, entity) = Hero();
        var scroll = new Qorix_Ability { name = "Ice", scrollAbility = true, useScrollAbilityAesthetics = true, scrollAbilityGraphic = { GameObject = SceneObject.CreateTemplate("Orb") } };

        // The duration type is still the record's default here, so asking for the unequip graphic
        // gives null even though a scroll graphic is configured.
        Assert.Null(scroll.ActivateGraphic(entity, Qorix_Ability.AbilityGraphicType.ScrollAbilityDeactivation, false, 0));
        var shown = scroll.ActivateGraphic(entity, Qorix_Ability.AbilityGraphicType.ScrollAbilityActivation, false, 0)!;
        RunSeconds(5f);
        Assert.True(shown.ActiveSelf);

        // The duration type is switched and the shown object stored by hand. The deactivation call
        // then has to return that same instance, not a second one from the template.
        scroll.scrollAbilityAestheticDurationType = Qorix_Ability.DurationType.Persistant;
        scroll.scrollAbilityAesthetic = shown;
        Assert.Same(shown, scroll.ActivateGraphic(entity, Qorix_Ability.AbilityGraphicType.ScrollAbilityDeactivation, false, 0));
    }

    [Fact]
    public void The_preparing_bar_fills_over_the_prepare_time_and_hides_half_a_second_later()
    {
        var (hero, entity) = Hero();
        var canvas = new SceneObject("Canvas");
        var bar = new SceneObject("Bar", canvas.Transform).Add<Slider>();
        var text = new SceneObject("Label", canvas.Transform).Add<Text>();
        var controller = hero.Get<Qorix_Controller>()!;
        controller.preparingAbilityGUIBar.Slider = bar;
        controller.preparingAbilityGUIText.Text = text;
        var ability = new Qorix_Ability { name = "Charge", prepareTime = 1f, showPrepareTimeOnGUI = true, abilityCurrentPrepareTimeAdjustment = 100f };

        // ActivatePreparingGUI is a coroutine and only progresses once it is started on the host
        // and frames are run.
        Qorix_Utilities.StartOnHost(ability.ActivatePreparingGUI(entity));
        RunSeconds(0.5f);
        Assert.InRange(bar.Value, 40f, 60f);
        Assert.Equal("Charge", text.Content);
        // At 1.2 s the 1 s prepare time is over, so the bar is full, yet it stays visible until
        // about 1.5 s. The next run reaches 1.7 s, when both bar and label must be hidden.
        RunSeconds(0.7f);
        Assert.True(bar.Object.ActiveSelf);
        Assert.Equal(100f, bar.Value);
        RunSeconds(0.5f);

        Assert.False(bar.Object.ActiveSelf || text.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void The_range_circle_shows_around_the_entity_only_for_a_band_starting_at_it(float from, bool shown)
    {
        var (hero, entity) = Hero();
        var circle = new SceneObject("Range circle");
        new SceneObject("Picture", circle.Transform).Add<Image>();
        circle.SetActive(false);
        hero.Get<Qorix_Controller>()!.abilityRangeIndicatorObj = circle;
        var ability = new Qorix_Ability { name = "Nova", useRange = true, selectedTargetRangeGreaterThan = from, selectedTargetRangeLessThan = 6f };
        ability.abilityRangeIndicatorImage.Texture = new Texture2D(2, 2, "Ring");

        ability.ToggleAbilityRangeIndicator(true, entity);

        Assert.Equal(shown, circle.ActiveSelf);
        // With a band starting at 1 the circle is never switched on, so there is no parent or
        // scale to check.
        if (!shown) return;
        Assert.Same(hero.Transform, circle.Transform.Parent);
        // The scale is twice the outer range: 6 on either side of the hero gives a width of 12.
        Assert.Equal(new Vector3(12f), circle.Transform.LocalScale);
        ability.ToggleAbilityRangeIndicator(false, entity);
        Assert.False(circle.ActiveSelf);
    }
}
