/*
 * Checks that the slider, the listener volume and the stored "Vol" agree, also after a restart.
 * Each test opens its own hosts on one temporary folder; closing a host and opening the next on
 * that folder acts as the restart. A slider needs an open host, and a step must pass before it
 * shows the stored value.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Game.Shell.Sound;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Tests.Shell.Sound;

public sealed class VolumeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the fresh GUID keeps one test's stored values
    /// out of another's.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "dorsk-volume-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    HeadlessHost Open() => new(new RuntimeOptions { DataFolder = _folder, LogToStandardError = false });

    static VolumeManager Slider()
    {
        var canvas = GameUi.ScreenCanvas("Settings");
        return SoundPanels.VolumeSlider(canvas.Transform, UiPlace.Around(UiAnchor.Centre, Vector2.Zero, SoundPanels.SliderSize));
    }

    [Fact]
    public void The_slider_sets_the_listener_volume_and_Vol_and_shows_it_again_after_a_restart()
    {
        using (var host = Open())
        {
            var volume = Slider();
            host.Step();
            Assert.Equal(1f, volume.volumeSlider!.Value);
            // Showing the default of 1 writes nothing; the key appears once the slider is moved.
            Assert.False(GameSettings.Vol.Exists);
            volume.volumeSlider.Value = 0.3f;
            Assert.Equal(0.3f, Audio.ListenerVolume);
            Assert.Equal(0.3f, Store.GetFloat("Vol"));
        }
        using (var host = Open())
        {
            // The first host is closed by now, so this value comes from the folder and not from
            // memory.
            Assert.Equal(0.3f, Store.GetFloat("Vol"));
            var volume = Slider();
            host.Step();
            Assert.Equal(0.3f, volume.volumeSlider!.Value);
            volume.volumeSlider.Value = 0.9f;
        }
        using (var host = Open())
        {
            var volume = Slider();
            host.Step();
            Assert.Equal(0.9f, volume.volumeSlider!.Value);
            Assert.Equal(0.9f, GameSettings.Vol.Read());
            Assert.Empty(host.Capture.Errors);
        }
    }

    [Fact]
    public void Missing_keys_read_as_sound_on_at_full_volume()
    {
        using var host = Open();
        Assert.True(GameSettings.SoundOn);
        Assert.Equal(1f, GameSettings.Vol.Read());
        Store.SetInt("Sounds", 0);
        Assert.False(GameSettings.SoundOn);
    }

    // Whatever a store holds under "Vol" (a number out of range, a text, an int), the slider shows a volume from
    // 0 to 1 and the stored value stays as it was until the slider is moved.
    [Fact]
    public void Stored_volumes_of_any_shape_show_within_range_and_are_kept_until_the_slider_moves()
    {
        // The fixed seed repeats the same 40 rounds on every run, so a failure can be reproduced.
        var dice = new Random(4180);
        for (int round = 0; round < 40; round++)
        {
            // The folder outlives the host, so a round starts with what the last one stored, and
            // the default case has to delete the key.
            using var host = Open();
            int kind = dice.Next(4);
            float number = (float)(dice.NextDouble() * 40.0 - 20.0);
            switch (kind)
            {
                case 0: Store.SetFloat("Vol", number); break;
                case 1: Store.SetString("Vol", number.ToString(System.Globalization.CultureInfo.InvariantCulture)); break;
                case 2: Store.SetInt("Vol", (int)number); break;
                default: Store.DeleteKey("Vol"); break;
            }
            // Reading the key as all three types, with defaults that stand out, reveals a change
            // of type as well as of value.
            var before = Store.GetString("Vol", "none") + "|" + Store.GetFloat("Vol", -99f) + "|" + Store.GetInt("Vol", -99);
            var volume = Slider();
            host.Step();
            Assert.InRange(volume.volumeSlider!.Value, 0f, 1f);
            // A stored float is clamped: 7.3 shows as 1 and -4.2 as 0. A text or an int counts as
            // missing and shows as 1, even an int of 0.
            float expected = kind == 0 ? Math.Clamp(number, 0f, 1f) : 1f;
            Assert.Equal(expected, volume.volumeSlider.Value, 5);
            Assert.Equal(before, Store.GetString("Vol", "none") + "|" + Store.GetFloat("Vol", -99f) + "|" + Store.GetInt("Vol", -99));
            Assert.Empty(host.Capture.Errors);
        }
    }
}
