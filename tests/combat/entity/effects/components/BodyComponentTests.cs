/*
 * Puts body components on scene objects, steps the headless host and checks the result on the
 * transform, renderer, agent or audio source. The tests share no objects. Several build their
 * object inactive or step one frame first, because a component takes its settings or starting pose
 * when it starts, and a later change would be missed or recorded as the pose to keep.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity.Effects.Components;

public class BodyComponentTests : CombatTest
{
    static AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[4410]);

    [Theory]
    [InlineData(HeadlessHost.DefaultFrame)]
    [InlineData(1f / 3f)]
    public void A_simple_fall_lands_on_the_ground_and_never_passes_through_it(float frame)
    {
        // The long frame of a third of a second lets a falling body cover a large distance in one
        // step, which is where it could skip past the ground.
        Ground();
        var obj = Fighter("Hero");
        obj.Transform.Position = new Vector3(0f, 6f, 0f);
        var gravity = obj.Add<Qorix_Gravity>();

        float lowest = float.MaxValue;
        // The component tests false once the fall is over, which ends the loop; 200 frames is the
        // cap if it never lands. The lowest height is taken after each frame, so a dip below the
        // ground shows even if a later frame corrects it.
        for (int i = 0; i < 200 && gravity; i++)
        {
            Step(frame);
            lowest = MathF.Min(lowest, obj.Transform.Position.Y);
        }

        Assert.True(lowest >= -1e-4f, $"fell to {lowest}");
        Assert.InRange(obj.Transform.Position.Y, -1e-4f, 0.1f);
    }

    [Fact]
    public void A_halted_agent_without_physics_gains_a_fall_that_ends_after_landing_and_switches_the_agent_on()
    {
        Ground();
        var obj = Fighter("Walker");
        obj.Transform.Position = new Vector3(0f, 3f, 0f);
        var agent = obj.Add<NavAgent>();
        // Setup runs again after the NavAgent is added, so that the entity knows about it before
        // movement is restricted.
        EntityOf(obj).ReSetupEntity();

        EntityOf(obj).RestrictMovementComponents();
        RunSeconds(0.1f);
        var gravity = obj.Get<Qorix_Gravity>();
        Assert.NotNull(gravity);
        Assert.False(agent.Enabled);
        // Movement is allowed again in mid-fall. The agent must still wait for the fall to end
        // before it is switched on.
        EntityOf(obj).EnableMovementComponents();

        RunSeconds(1f);
        Assert.True(obj.Transform.Position.Y < 0.1f);
        // The body is down after about 1.1 seconds, but the fall component outlives the landing
        // and is gone only by the check at 2.7.
        Assert.True(gravity);
        RunSeconds(1.6f);

        Assert.False(gravity);
        Assert.True(agent.Enabled);
    }

    [Fact]
    public void The_gravity_events_of_the_state_manager_hold_and_release_the_fall()
    {
        var obj = Fighter("Hero");
        obj.Transform.Position = new Vector3(0f, 50f, 0f);
        var gravity = obj.Add<Qorix_Gravity>();
        var entity = EntityOf(obj);

        entity.RaiseDisableGravityEvent();
        RunSeconds(0.5f);
        // Exact equality is meant: a held fall must not move the body at all.
        Assert.Equal(50f, obj.Transform.Position.Y);
        entity.RaiseEnableGravityEvent();
        RunSeconds(0.5f);

        Assert.True(obj.Transform.Position.Y < 49f);
        // Disabling the component ends it, so the event raised next finds no live fall and must
        // leave the height alone.
        gravity.Enabled = false;
        Assert.False(gravity);
        var y = obj.Transform.Position.Y;
        entity.RaiseDisableGravityEvent();
        RunSeconds(0.2f);
        Assert.Equal(y, obj.Transform.Position.Y);
    }

    [Fact]
    public void A_frozen_rotation_is_put_back_every_physics_step()
    {
        var obj = new SceneObject("Statue");
        obj.Transform.EulerAngles = new Vector3(0f, 30f, 0f);
        obj.Add<Qorix_FreezeRotation>();
        // One frame lets the component record the rotation of 30 degrees before the test disturbs
        // it.
        Step();

        obj.Transform.EulerAngles = new Vector3(10f, 80f, 5f);
        RunSeconds(0.05f);

        Assert.Equal(30f, obj.Transform.EulerAngles.Y, 3);
        Assert.Equal(0f, obj.Transform.EulerAngles.X, 3);
    }

    [Fact]
    public void A_slow_reset_holds_the_recorded_position_at_the_first_frame_past_fifteen_seconds_then_at_most_every_fifteen()
    {
        var obj = new SceneObject("Slow");
        // The object stays inactive until slowReset is set, so the component starts in slow mode.
        obj.SetActive(false);
        var freeze = obj.Add<Qorix_FreezePosition>();
        freeze.slowReset = true;
        obj.SetActive(true);
        RunSeconds(3.1f);
        var recorded = freeze.freezePosition;

        obj.Transform.Position = new Vector3(4f, 0f, 0f);
        // The first reset depends on the game clock, not on the time since the move. This runs to
        // 14.9 seconds, where the new position still stands; the next 0.2 seconds cross 15.
        RunSeconds(15f - GameTime.Now - 0.1f);
        Assert.Equal(new Vector3(4f, 0f, 0f), obj.Transform.Position);
        RunSeconds(0.2f);
        Assert.Equal(recorded, obj.Transform.Position);
        float reset = freeze.timeOfLastPositionReset;

        obj.Transform.Position = new Vector3(7f, 0f, 0f);
        // From about 15.1 this reaches 29.1, less than 15 seconds after the last reset, so the
        // move stands. The further 1.2 seconds lead to about 30.3 and past the interval.
        RunSeconds(14f);
        Assert.Equal(new Vector3(7f, 0f, 0f), obj.Transform.Position);
        RunSeconds(1.2f);
        Assert.Equal(recorded, obj.Transform.Position);
        Assert.True(freeze.timeOfLastPositionReset - reset > 15f);
    }

    [Fact]
    public void A_hover_bobs_about_its_starting_height_with_the_game_clock()
    {
        var obj = new SceneObject("Orb");
        obj.Transform.Position = new Vector3(2f, 1f, 0f);
        var hover = obj.Add<Qorix_Hover>();
        hover.hoverDistance = 0.5f;

        RunSeconds(1f);
        // X is changed from outside to show that the hover writes only the height and does not
        // pull the object back to its starting point.
        obj.Transform.Position = new Vector3(3f, obj.Transform.Position.Y, 0f);
        Step();

        // The sine takes the game clock itself, so the height swings between 0.5 and 1.5 around
        // the start of 1.
        Assert.Equal(1f + 0.5f * MathF.Sin(GameTime.Now), obj.Transform.Position.Y, 4);
        Assert.Equal(3f, obj.Transform.Position.X);
    }

    [Fact]
    public void A_tint_asked_for_through_its_flag_starts_at_the_next_frame_also_on_a_parented_entity()
    {
        var rig = new SceneObject("Rig");
        var body = new SceneObject("Body", rig.Transform);
        var renderer = body.Add<MeshRenderer>();
        var tint = body.Add<Qorix_ColorSwitch>();
        tint.Color = Color.Green;
        tint.switchDuration = 0.3f;

        // Setting the flag changes nothing by itself; the next frame reads it, applies the tint
        // and clears it. After a further 0.4 seconds the 0.3 second tint has ended and its
        // override is gone.
        tint.activateColourSwitch = true;
        Assert.False(renderer.HasOverrides);
        Step();

        Assert.True(renderer.Overrides.TryGetColor(ShaderProperty.Color, out var colour));
        Assert.Equal(Color.Green, colour);
        Assert.False(tint.activateColourSwitch);
        RunSeconds(0.4f);
        Assert.False(renderer.HasOverrides);
        Assert.False(tint.colorSwitchInProgress);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Random_audio_plays_one_clip_of_its_list_when_enabled_and_nothing_from_an_empty_list(int clips)
    {
        var obj = new SceneObject("Speaker");
        // Activation comes last, so the clip list is filled when the component is enabled and
        // picks. It also turns PlayOnEnable off on the source.
        obj.SetActive(false);
        var source = obj.Add<AudioSource>();
        source.PlayOnEnable = true;
        var audio = obj.Add<Qorix_RandomAudio>();
        for (int i = 0; i < clips; i++) audio.audioClips.Add(Clip("Bark " + i));

        obj.SetActive(true);

        Assert.False(source.PlayOnEnable);
        if (clips == 0) Assert.Null(source.Clip);
        else Assert.Contains(source.Clip, audio.audioClips);
    }

    [Fact]
    public void Random_audio_without_a_source_plays_nothing_and_says_nothing()
    {
        var obj = new SceneObject("Mute");
        var audio = obj.Add<Qorix_RandomAudio>();
        audio.audioClips.Add(Clip("Bark"));

        // The explicit call covers the path where a caller asks for a clip although the object has
        // no AudioSource.
        audio.PlayRandomClip();
        Step();

        Assert.Empty(LogLines.Errors);
    }
}
