/*
 * Checks what a fighter's state manager displays: health sliders, floating effect texts and an
 * effect log. The constructor creates the fighter, and the widget tests attach their widgets to it
 * before triggering a change. Texts and log lines are shown by routines started through
 * Qorix_Utilities.StartOnHost, so seeing them hidden again takes simulated time.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity;

public class StateWidgetTests : CombatTest
{
    readonly Qorix_StateManager _state;

    public StateWidgetTests() => _state = Fighter("Hero").Get<Qorix_StateManager>()!;

    (Slider Health, Slider OverTime) Sliders(float delay, float duration)
    {
        var health = new SceneObject("Health bar").Add<Slider>();
        var overTime = new SceneObject("Health trail").Add<Slider>();
        var gui = new Qorix_StateManager.HealthGUI { healthOverTimeSliderUpdateDelay = delay, healthOverTimeSliderUpdateDuration = duration };
        gui.healthSlider.Slider = health;
        gui.healthOverTimeSlider.Slider = overTime;
        _state.HealthGUIList.Add(gui);
        _state.ShowHealthGUI(true);
        Step();
        // Lets both sliders settle before the test acts; two seconds exceed the longest delay plus
        // duration used here, 0.7 + 0.5.
        RunSeconds(2f);
        return (health, overTime);
    }

    /// <summary>
    /// A duration of zero or below skips the gradual catch-up, so the trail reaches the health
    /// bar's 400 within two frames.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void An_over_time_slider_without_a_duration_follows_a_loss_at_once(float duration)
    {
        var (health, overTime) = Sliders(0f, duration);

        _state.AdjustHealth(-100f);
        Step();
        Step();

        Assert.Equal(400f, health.Value);
        Assert.Equal(400f, overTime.Value);
        Assert.Equal(500f, overTime.Max);
    }

    [Fact]
    public void An_over_time_slider_waits_its_delay_then_catches_up_but_never_below_the_health()
    {
        var (_, overTime) = Sliders(0.7f, 0.5f);

        _state.AdjustHealth(-100f);
        RunSeconds(0.6f);
        Assert.Equal(500f, overTime.Value);
        // This is 0.73 seconds after the loss, just past the 0.7 delay, so the trail has left 500
        // but not yet reached 400.
        RunSeconds(0.13f);
        Assert.InRange(overTime.Value, 400.001f, 499.999f);
        RunSeconds(1f);
        Assert.Equal(400f, overTime.Value);
    }

    /// <summary>
    /// The scale has a floor and a ceiling: 20 and -5 both give 0.6, 99 and 500 both give 3. Text
    /// that is not a number gets 1.
    /// </summary>
    [Theory]
    [InlineData("45", 1f)]
    [InlineData("99", 3f)]
    [InlineData("20", 0.6f)]
    [InlineData("-5", 0.6f)]
    [InlineData("500", 3f)]
    [InlineData("Stunned", 1f)]
    public void A_floating_text_is_sized_by_the_number_it_shows(string text, float scale)
    {
        Assert.Equal(scale, Qorix_StateManager.TextScale(text));
    }

    [Fact]
    public void A_floating_text_without_an_originator_faces_the_main_camera_and_goes_back_to_the_pool()
    {
        var template = SceneObject.CreateTemplate("Damage text");
        new SceneObject("Label", template.Transform).Add<Text>();
        // The template has to be in place before the pool is created, since the pooled texts are
        // made from it.
        _state.effectGraphicTextGUI.GameObject = template;
        _state.effectGraphicTextRandomise = false;
        _state.CreateEffectTextObjects(false);
        var camera = new SceneObject(Camera.MainCameraName).Add<Camera>();
        camera.IsMain = true;
        // One radian makes the later check meaningful: an unturned text would give a dot product
        // of cos 0.5, about 0.88, well under 0.9999.
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);

        Qorix_Utilities.StartOnHost(_state.DisplayTextGraphic("25", 1f, new Color(1f, 0f, 0f, 0.2f), null));

        var shown = Assert.Single(_state.EffectTextOnScreenPool, o => o.ActiveSelf);
        Assert.True(Quaternion.Dot(camera.Transform.Rotation, shown.Transform.Rotation) > 0.9999f);
        var label = shown.GetInChildren<Text>()!;
        Assert.Equal("25", label.Content);
        // The requested alpha of 0.2 is replaced by 1, so the text starts opaque.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), label.Color);
        RunSeconds(1.2f);
        Assert.False(shown.ActiveSelf);
        Assert.Equal(5, _state.EffectTextOnScreenPool.Count);
    }

    [Fact]
    public void The_effect_log_keeps_its_newest_lines_and_hides_after_its_duration()
    {
        var log = new SceneObject("Log").Add<Text>();
        _state.effectLogGUIText.Text = log;
        _state.effectLogUseDuration = true;
        _state.effectLogDuration = 1f;

        for (int i = 1; i <= 6; i++) Qorix_Utilities.StartOnHost(_state.AddToEffectLog("line " + i));

        Assert.Equal("line 2\nline 3\nline 4\nline 5\nline 6\n", log.Content);
        Assert.True(log.Enabled);
        RunSeconds(1.1f);
        Assert.False(log.Enabled);
    }
}
