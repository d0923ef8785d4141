using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Services;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Shell.Widgets;

public class WidgetTests : HeadlessTest
{
    /// <summary>
    /// The step is (target - start) / steps, rounded away from zero: 100 / 30 = 3.33 becomes 4, and
    /// 3 / 30 = 0.1 becomes 1, so a small count still advances. From 98 a step of 4 would give 102
    /// and is held at 100. Counting down mirrors this, and equal start and target give no step.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 30f, 4)]
    [InlineData(4, 0, 100, 30f, 8)]
    [InlineData(98, 0, 100, 30f, 100)]
    [InlineData(100, 100, 0, 30f, 96)]
    [InlineData(1, 100, 0, 30f, 0)]
    [InlineData(5, 5, 5, 30f, 5)]
    [InlineData(0, 0, 3, 30f, 1)]
    public void A_counting_number_steps_rounded_away_from_its_start_and_never_past_its_target(int current, int start, int target, float steps, int next) =>
        Assert.Equal(next, CountSteps.Next(current, start, target, steps));

    [Fact]
    public void A_counting_label_reaches_its_value_in_its_duration()
    {
        var text = new SceneObject("Count").Add<Text>();
        var counter = text.Object.Add<NumberCounter>();
        counter.Text = text;
        counter.Value = 1200;
        // Halfway through, the number must be strictly between its ends, which rules out a jump.
        // After 1.1 s in all it must have arrived.
        Host.RunFor(0.5f);
        Assert.InRange(counter.Shown, 1, 1199);
        Host.RunFor(0.6f);
        Assert.Equal("1,200", text.Content);
        counter.Value = 0;
        Host.RunFor(1.1f);
        Assert.Equal("0", text.Content);
    }

    /// <summary>
    /// A sum of zero must give 0% for each share, not the result of dividing by zero.
    /// </summary>
    public static TheoryData<float[], string[]> ShareCases() => new()
    {
        { [1f, 1f, 2f], ["25%", "25%", "50%"] },
        { [0f, 0f, 0f], ["0%", "0%", "0%"] },
        { [3f, 0f, 1f], ["75%", "0%", "25%"] },
    };

    [Theory]
    [MemberData(nameof(ShareCases))]
    public void Share_displays_show_each_value_as_its_percent_of_the_sum(float[] values, string[] texts)
    {
        var shares = new float[values.Length];
        Shares.Of(values, shares);
        Assert.Equal(texts, shares.Select(Shares.Percent));
    }

    /// <summary>
    /// Both halves go to the even neighbour: 12.5 down to 12, 13.5 up to 14.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "12")]
    [InlineData(13.5f, "14")]
    [InlineData(0.4f, "0")]
    public void Rounded_numbers_go_half_to_even(float value, string text) => Assert.Equal(text, Shares.Round(value));

    [Fact]
    public void The_three_arcs_follow_each_other_round_the_circle()
    {
        var widget = new SceneObject("Shares").Add<ThreePercent>();
        var arcs = new Image[3];
        for (int i = 0; i < 3; i++) arcs[i] = new SceneObject("Arc " + i, widget.Transform).Add<Image>();
        (widget.a, widget.b, widget.c) = (arcs[0], arcs[1], arcs[2]);
        widget.t1 = new SceneObject("T1").Add<Text>();
        (widget.no1, widget.no2, widget.no3) = (1f, 1f, 2f);
        Host.Step();
        Assert.Equal([0.25f, 0.25f, 0.5f], arcs.Select(a => a.FillAmount));
        // Each arc is turned back by the fill of those before it: the second by 0.25 × 360 = 90
        // degrees, the third by (0.25 + 0.25) × 360 = 180.
        Assert.Equal(-90f, Degrees(arcs[1].Transform.LocalRotation), 3);
        Assert.Equal(-180f, Degrees(arcs[2].Transform.LocalRotation), 3);
        Assert.Equal("25%", widget.t1.Content);
    }

    /// <summary>
    /// Gives the signed angle about Z, and holds only for a rotation about that axis alone. Z and W
    /// carry the sine and cosine of half the angle, hence the doubling.
    /// </summary>
    static float Degrees(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W) * (180f / MathF.PI);

    /// <summary>
    /// Covers an empty range and a reversed one. The draw is repeated because a single random
    /// result could match by luck.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(9, 3)]
    public void A_random_number_with_no_room_shows_its_minimum(int min, int max)
    {
        for (int i = 0; i < 20; i++) Assert.Equal(min, RandomNumberPro.Draw(min, max));
    }

    [Fact]
    public void The_settings_panel_shows_the_stored_quality_tick_alone_and_stores_the_slider_volume()
    {
        GameSettings.QualityTick.Write(2);
        var panel = new SceneObject("Settings");
        // The panel is off while its fields are filled, so that switching it on finds the ticks
        // and the slider in place.
        panel.SetActive(false);
        var settings = panel.Add<settingpanel>();
        settings.ticks = [new SceneObject("Low"), new SceneObject("Medium"), new SceneObject("High")];
        settings.voulmeslider = new SceneObject("Slider").Add<Slider>();
        settings.voulmeslider.Max = 1f;
        settings.voulmeslider.Value = 0.4f;
        panel.SetActive(true);
        // The stored 2 is an index into the ticks, so the third is shown and the other two are
        // hidden.
        Assert.Equal([false, false, true], settings.ticks.Select(t => t!.ActiveSelf));
        Assert.Equal(0.4f, Audio.ListenerVolume, 4);
        settings.qualitysetting(0);
        Assert.Equal(0, GameSettings.QualityTick.Read());
        settings.voulmeslider.Value = 0.8f;
        // Called by hand, because the test connects no slider event to it. It both stores the new
        // volume and applies it to the listener.
        settings.volumesetting();
        Assert.Equal(0.8f, GameSettings.SliderVolume.Read(), 4);
        Assert.Equal(0.8f, Audio.ListenerVolume, 4);
    }

    [Fact]
    public void Rating_stores_6676_and_opens_the_store_page_of_the_game()
    {
        var opener = new RecordingOpener();
        // Set before rating, so the link is recorded and no page is opened.
        Links.Current.Opener = opener;
        var dialog = new SceneObject("Rate").Add<RateUsDialog>();
        dialog.RateUs();
        Assert.Equal(6676, GameSettings.RateUs.Read());
        Assert.Equal([Links.Current.StorePage], opener.Opened);
        Assert.Contains("?id=", opener.Opened[0]);
        Assert.False(dialog.Object.ActiveSelf);
    }

    /// <summary>
    /// One panel slows game time to 0.000001 and the other stops it at 0. Both take hold as soon as
    /// they are added, without a frame, and hiding either restores 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0.000001f)]
    [InlineData(false, 0f)]
    public void Panels_that_hold_the_game_hold_it_while_shown_and_give_it_back_when_hidden(bool almost, float held)
    {
        var panel = new SceneObject("Panel");
        if (almost) panel.Add<GameSetting>();
        else panel.Add<settimetimescale>();
        Assert.Equal(held, GameTime.Scale);
        panel.SetActive(false);
        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void The_version_label_shows_the_applications_version()
    {
        var text = new SceneObject("Version").Add<Text>();
        text.Object.Add<BuildVersion>();
        Host.Step();
        Assert.Equal("v." + Application.Version, text.Content);
    }

    [Fact]
    public void The_turntable_follows_a_drag_and_then_keeps_turning_the_way_it_went()
    {
        var input = new ScriptedInput(Host.Runtime);
        var table = new SceneObject("Table").Add<SpinLogic>();
        Host.Step();
        input.Finger(1, new Vector2(400f, 300f));
        Host.Step();
        // The finger moves 200 to the right in one go and stays down for three frames. After
        // lifting, 120 frames let the extra speed die away to the resting speed.
        input.Finger(1, new Vector2(600f, 300f));
        Host.Run(3);
        input.LiftFinger(1);
        Host.Run(120);
        var before = table.Transform.Rotation;
        Host.Step();
        // The angle turned in a single frame, in degrees. The absolute value is needed because q
        // and -q are the same rotation, and the clamp because rounding can push the dot product
        // past 1, where Acos gives NaN.
        float turned = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(before, table.Transform.Rotation)), 0f, 1f)) * (180f / MathF.PI);
        Assert.Equal(SpinLogic.RestSpeed, turned, 1);
        Assert.Equal(SpinLogic.RestSpeed, table.f_difX, 2);
    }

    /// <summary>
    /// Keeps each address in order and reports success, so the caller goes on as if the page had
    /// opened.
    /// </summary>
    sealed class RecordingOpener : ILinkOpener
    {
        public List<string> Opened { get; } = new();

        public bool Open(Uri address)
        {
            Opened.Add(address.ToString());
            return true;
        }
    }
}
