/*
 * Moves the vehicles and works the sounds of the audio check. AudioStreet fills in the vehicles,
 * lights and sources, AudioCheck the world sounds, and AudioScreen the radio and song panel, then
 * binds its buttons to the public methods by name. OnStart sets the listener volume and starts the
 * loops; OnUpdate derives each position from GameTime.Now, so movement doesn't accumulate error.
 * Fields are checked for null at use, so a missing prop only silences or stills its own part.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Game.Shell.Sound;
using Game.GlobalComponent;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// Runs the audio check: the police car circles the corner, the helicopter sweeps round overhead, the parked car's
/// engine revs up and down, and the screen's buttons play the game's effects, jingles, music and radios.
/// </summary>
public sealed class AudioBoard : Behaviour
{
    public const float PoliceRadius = 13f, PoliceSpeed = 0.45f, HelicopterRadius = 26f, HelicopterSpeed = 0.18f;

    public SceneObject? car;
    public SceneObject? police;
    public SceneObject? helicopter;
    public SceneObject? redLight;
    public SceneObject? blueLight;
    public SceneObject? songPanel;
    public Transform? rotor;
    public AudioSource? engine;
    public AudioSource? siren;
    public AudioSource? rotorSound;
    public MAudioManager? world;
    public RadioManager? radio;

    /// <summary>
    /// The point where AudioStreet's two roads cross; both orbits and the randomly placed effects
    /// are measured from it.
    /// </summary>
    static readonly Vector3 s_corner = new(0f, 0f, 10f);

    protected override void OnStart()
    {
        // As the menu does on start: the stored master volume, or silence when sound is off.
        Audio.ListenerVolume = GameSettings.SoundOn ? MathX.Clamp01(GameSettings.Vol.Read()) : 0f;
        // The loops are created with PlayOnEnable off, so they are silent here and each Toggle
        // starts one.
        Toggle(engine);
        Toggle(siren);
        Toggle(rotorSound);
        if (radio != null) radio.EnableRadio();
    }

    protected override void OnUpdate()
    {
        float t = GameTime.Now;
        if (police != null)
        {
            float a = t * PoliceSpeed;
            police.Transform.Position = s_corner + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * PoliceRadius;
            // Faces along the circle's tangent, the derivative of the position above: at a = 0 the
            // car is on the +X side and looks along +Z. One lap takes about 14 s.
            police.Transform.Rotation = MathX.LookRotation(new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a)));
        }
        if (helicopter != null)
        {
            // The negative angle makes the helicopter circle the opposite way to the police car,
            // so its tangent below has both signs flipped.
            float a = -t * HelicopterSpeed;
            // The height swings between 12 and 16, and the extra 12 on Z moves the circle's centre
            // to z = 22.
            helicopter.Transform.Position = s_corner + new Vector3(MathF.Cos(a) * HelicopterRadius, 14f + 2f * MathF.Sin(t * 0.4f), MathF.Sin(a) * HelicopterRadius + 12f);
            helicopter.Transform.Rotation = MathX.LookRotation(new Vector3(MathF.Sin(a), 0f, -MathF.Cos(a)));
        }
        // 1080 degrees a second is three turns; the remainder keeps the angle below 360 however
        // long the scene runs.
        if (rotor != null) rotor.LocalRotation = MathX.Euler(0f, t * 1080f % 360f, 0f);
        // Three cycles a second, with red on for the first half of each and blue for the second,
        // so exactly one is lit at a time.
        bool red = t * 3f % 1f < 0.5f;
        if (redLight != null) redLight.SetActive(red);
        if (blueLight != null) blueLight.SetActive(!red);
        // Revving: pitch 0.7 idles, 2 screams; holding the accelerator revs the car up too.
        if (engine != null)
        {
            float rev = 0.5f + 0.5f * MathF.Sin(t * 0.9f);
            if (Controls.Axis("Vertical") > 0f) rev = 1f;
            // A rev of 0 to 1 maps to a pitch of 0.7 to 2. The change is limited to 2 per second,
            // so pressing the accelerator at idle takes about 0.65 s to reach full pitch instead
            // of jumping.
            engine.Pitch = MathX.MoveTowards(engine.Pitch, 0.7f + 1.3f * rev, 2f * GameTime.Delta);
        }
    }

    public void Explosion() => AtRandomPlace(world != null ? world.explosionClips : null);

    public void Punch() => AtRandomPlace(GameSounds.Clips(GameSounds.Punches));

    public void RopeThrow() => OneShot(GameSounds.RopeThrow);

    public void Coin() => OneShot(GameSounds.Coin);

    public void Reward() => OneShot(GameSounds.Reward);

    public void TimerBeep() => OneShot(GameSounds.TimerBeep);

    public void MissionWon()
    {
        if (world != null) world.PlayMissionCompleteAudio();
    }

    public void MissionLost()
    {
        if (world != null) world.PlayMissionFailAudio();
    }

    public void CarRadio()
    {
        if (radio == null) return;
        if (radio.isPlay) radio.DisableRadio();
        else radio.EnableRadio();
    }

    /// <summary>The song radio's panel on and off; its songs stop with it.</summary>
    public void SongRadio()
    {
        if (songPanel == null) return;
        bool show = !songPanel.ActiveSelf;
        songPanel.SetActive(show);
        if (!show && world != null) world.StopRadio();
    }

    public void MenuMusic()
    {
        // The car radio is turned off first so that it doesn't play over the menu music.
        if (radio != null) radio.DisableRadio();
        var sounds = SoundManager._SoundManager;
        if (sounds != null) sounds.playMainMenuSounds(0.8f);
    }

    public void Siren() => Toggle(siren);

    public void Helicopter() => Toggle(rotorSound);

    public void Engine() => Toggle(engine);

    static void Toggle(AudioSource? source)
    {
        if (source == null) return;
        if (source.IsPlaying) source.Stop();
        else source.Play();
    }

    void AtRandomPlace(List<AudioClip>? clips)
    {
        // The pattern rejects both a null and an empty list, so the random index below always has
        // at least one clip to choose from.
        if (world == null || clips is not { Count: > 0 }) return;
        float a = Dice.Range(0f, MathF.Tau);
        world.PlayAudioClip(clips[Dice.Range(0, clips.Count)], s_corner + new Vector3(MathF.Cos(a) * 12f, 1f, MathF.Sin(a) * 12f), 1f);
    }

    /// <summary>
    /// Plays a named effect through the world's shared extra source, without a position of its own;
    /// does nothing when the world or that source is missing.
    /// </summary>
    void OneShot(string name)
    {
        if (world != null && world.extraAudioSource != null) world.extraAudioSource.PlayOneShot(GameSounds.Clip(name));
    }
}
