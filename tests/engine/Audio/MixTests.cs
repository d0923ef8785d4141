/*
 * Checks what the mixer sends out by playing clips of constant level, so each level read back is
 * the clip's level times its gains, summed over the voices. The usual path is to start a source,
 * let Step mix blocks into the device, then read Settled or the whole last block. Device and
 * System come from the base class, and the recording test puts a device of its own in place.
 */
using Dorsk.TestSupport;
using System.Numerics;
using AudioEntry = Dorsk.Engine.Audio;

namespace Dorsk.Engine.Tests.Audio;

public class MixTests : AudioTest
{
    [Fact]
    public void A_one_shot_sounds_over_the_playing_clip_which_goes_on()
    {
        var s = NewSource(Constant(0.25f, 5f), loop: true);
        s.Play();
        Step(0.1f);
        Assert.Equal((0.25f, 0.25f), Settled());
        // The one-shot lasts 0.2 s, so it still sounds after the next 0.1 s step, giving 0.25 +
        // 0.5 = 0.75, and has ended after the 0.2 s step that follows.
        s.PlayOneShot(Constant(0.5f, 0.2f));
        Step(0.1f);
        Assert.Equal(0.75f, Settled().Left, 4);
        Assert.Equal(2, System.Mixer.VoicesOf(s));
        Assert.True(s.IsPlaying);
        Step(0.2f);
        Assert.Equal(0.25f, Settled().Left, 4);
        Assert.Equal(1, System.Mixer.VoicesOf(s));
        // 0.1 + 0.1 + 0.2 s of steps: the one-shot neither restarted the looping clip nor held it
        // up.
        Assert.Equal(0.4f, s.PlaybackTime, 2);
    }

    [Fact]
    public void Listener_volume_zero_mutes_the_whole_mix_while_clips_go_on_and_one_restores_it()
    {
        var s = NewSource(Constant(0.5f, 5f));
        s.Play();
        Step(0.1f);
        AudioEntry.ListenerVolume = 0f;
        // Started while muted and long enough to outlast the mute, so the level after restoring is
        // 0.5 + 0.25 = 0.75.
        s.PlayOneShot(Constant(0.25f, 1f));
        Step(0.1f);
        Assert.Equal((0f, 0f), Settled());
        Assert.Equal(0.2f, s.PlaybackTime, 2);
        AudioEntry.ListenerVolume = 1f;
        Step(0.1f);
        Assert.Equal(0.75f, Settled().Left, 4);
    }

    [Theory]
    [InlineData(0f, 5f, 0f, 1f, 1f)]       // not spatial: distance and side do not matter
    [InlineData(1f, 0f, 1f, 1f, 1f)]       // within the minimum distance, straight ahead
    [InlineData(1f, 0f, 10f, 0.2f, 0.2f)]  // ahead at 10 m: minimum distance 2 over 10
    [InlineData(1f, 10f, 0f, 0f, 0.2f)]    // hard right at 10 m
    [InlineData(1f, -10f, 0f, 0.2f, 0f)]   // hard left
    [InlineData(1f, 0f, 250f, 0f, 0f)]     // past the maximum distance
    [InlineData(0.5f, 10f, 0f, 0.5f, 0.6f)] // half spatial: half way to the spatial gains
    public void Spatial_sources_fall_off_with_distance_and_pan_to_their_side(float blend, float x, float z, float left, float right)
    {
        // The listener stays at the origin looking along +Z, so x puts the source to a side and z
        // puts it ahead.
        var ears = new SceneObject("ears");
        ears.Add<SoundListener>();
        var s = NewSource(Constant(0.5f, 5f), loop: true, position: new Vector3(x, 0f, z));
        s.SpatialBlend = blend;
        s.Play();
        Step(0.1f);
        var (l, r) = Settled();
        // The rows hold gains, which the clip's level of 0.5 scales: hard right at 10 m gives 0.2
        // * 0.5 = 0.1 on the right.
        Assert.Equal(left * 0.5f, l, 3);
        Assert.Equal(right * 0.5f, r, 3);
    }

    [Fact]
    public void Many_loud_voices_saturate_below_full_scale()
    {
        // Twelve voices at 0.9 add up to 10.8, far over full scale. The peak check below shows
        // that the mix is pressed against the limit and not merely turned down.
        for (int i = 0; i < 12; i++) NewSource(Constant(0.9f, 1f)).Play();
        Step(0.1f);
        foreach (var v in Device.LastBlock) Assert.InRange(v, -1f, 1f);
        Assert.True(Device.LastPeak > 0.95f);
    }

    [Fact]
    public void A_beep_restarted_every_frame_stays_one_voice_without_clicks_or_allocations()
    {
        var beep = AudioClip.FromSamples("beep", SoundRecipes.Beep());
        var s = NewSource(beep);
        float worstJump = 0f;
        int mostOwnVoices = 0, mostVoices = 0;
        void Frame()
        {
            s.Play();
            // Counted between Play and Step, because the fading tail of the cut-off voice exists
            // only until the next block is mixed.
            mostVoices = Math.Max(mostVoices, System.Mixer.VoiceCount);
            Step();
            mostOwnVoices = Math.Max(mostOwnVoices, System.Mixer.VoicesOf(s));
            var b = Device.LastBlock;
            // Left and right samples alternate, so a stride of two compares each left sample with
            // the left one before it.
            for (int i = 2; i < b.Length; i += 2) worstJump = MathF.Max(worstJump, MathF.Abs(b[i] - b[i - 2]));
        }
        // Ten frames run before measuring, so that what is allocated only on first use does not
        // count.
        for (int frame = 0; frame < 10; frame++) Frame();
        long allocated = Allocations.FewestBytes(() =>
        {
            for (int frame = 0; frame < 10; frame++) Frame();
        }, runs: 5);
        Assert.Equal(0, allocated);
        Assert.Equal(1, mostOwnVoices);
        Assert.Equal(2, mostVoices); // the new start and the fading tail of the last one, gone within the next block
        // The lower bound proves that the beep was heard at all, as silence would have no jumps.
        // The upper one catches a click.
        Assert.InRange(worstJump, 0.01f, 0.2f);
    }

    [Fact]
    public void Without_a_listener_the_main_camera_hears_and_a_listener_takes_over_from_it()
    {
        var cameraObject = new SceneObject(Camera.MainCameraName);
        cameraObject.Add<Camera>().IsMain = true;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -8f);
        var s = NewSource(Constant(0.5f, 5f), loop: true, position: new Vector3(0f, 0f, 2f));
        s.SpatialBlend = 1f;
        s.Play();
        Step(0.1f);
        Assert.Equal(0.5f * 0.2f, Settled().Left, 3); // 10 m from the camera
        var ears = new SceneObject("ears");
        ears.Add<SoundListener>();
        Step(0.1f);
        Assert.Equal(0.5f * 1f, Settled().Left, 3);   // 2 m from the listener
    }

    [Fact]
    public void A_recording_device_lists_every_clip_that_starts_with_its_source_and_volume()
    {
        var device = new NullAudioDevice(record: true);
        System.UseDevice(device);
        var tune = Constant(0.1f, 1f, "tune");
        var ping = Constant(0.1f, 0.1f, "ping");
        var s = NewSource(tune);
        s.Volume = 0.8f;
        s.Play();
        s.PlayOneShot(ping, 0.5f);
        Step();
        // The one-shot's volume is its own times the source's, 0.5 * 0.8 = 0.4, and the entries
        // stand in the order of starting.
        Assert.Equal([new PlayedClip("tune", "speaker", false, 0.8f, 0f), new PlayedClip("ping", "speaker", true, 0.4f, 0f)], device.Played);
    }
}
