/*
 * Checks the engine sounds in two layers. The pure rules in EngineVoices are tried first without a
 * scene: pitch from share, share from engine speed, and the choice of the nearest cars. The scene
 * tests then start the game through the helpers of CarSceneTest, with a recording audio device put
 * in place beforehand, and look at both what that device was asked to play and how the live
 * sources stand. Time has to be run between an action and its check, since doors, engine and
 * traffic voices change as the scene steps.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Cars;
using Dorsk.Game.Shell.Sound;
using Dorsk.Kits;

namespace Dorsk.Game.Tests.Hero.Cars;

public class EngineVoiceRuleTests
{
    /// <summary>
    /// The pitch is linear between 0.6 and 2.5, so half a share gives 0.6 + 0.5 * 1.9 = 1.55.
    /// Shares outside 0 to 1 are held at the nearer end, and NaN falls to the idle pitch.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.6f)]
    [InlineData(0.5f, 1.55f)]
    [InlineData(1f, 2.5f)]
    [InlineData(-0.3f, 0.6f)]
    [InlineData(4f, 2.5f)]
    [InlineData(float.NaN, 0.6f)]
    public void The_pitch_runs_from_idle_to_the_top_of_the_range_and_holds_at_the_ends(float share, float pitch) =>
        Assert.Equal(pitch, EngineVoices.Pitch(share), 3);

    /// <summary>
    /// The sign of the engine speed is dropped: -3700 counts as 3700, and (3700 - 900) / (6500 -
    /// 900) = 0.5. A range with no width answers 0 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(900f, 900f, 6500f, 0f)]
    [InlineData(6500f, 900f, 6500f, 1f)]
    [InlineData(-3700f, 900f, 6500f, 0.5f)]
    [InlineData(3000f, 900f, 900f, 0f)]
    public void The_share_is_where_the_engine_speed_stands_in_its_range(float rpm, float idle, float top, float share) =>
        Assert.Equal(share, EngineVoices.Share(rpm, idle, top), 3);

    [Fact]
    public void The_nearest_within_range_are_chosen_nearest_first_and_no_more_than_there_are_voices()
    {
        // From the origin these stand at 30, 5, 60, 12, 2 and 44. Five lie within 45, but the
        // three slots hold just the nearest, 2, 5 and 12, which are indices 4, 1 and 3.
        Vector3[] cars = [new(30f, 0f, 0f), new(5f, 0f, 0f), new(60f, 0f, 0f), new(0f, 0f, -12f), new(0f, 0f, 2f), new(44f, 0f, 0f)];
        var chosen = new int[3];
        var distances = new float[3];
        Assert.Equal(3, EngineVoices.Nearest(cars, Vector3.Zero, 45f, chosen, distances));
        Assert.Equal([4, 1, 3], chosen);
        // Seen from the car at 60 the next one, at 44, is 16 away and out of range, so one is
        // found and only the first slot is worth reading.
        Assert.Equal(1, EngineVoices.Nearest(cars, new Vector3(60f, 0f, 0f), 10f, chosen, distances));
        Assert.Equal(2, chosen[0]);
        Assert.Equal(0, EngineVoices.Nearest([], Vector3.Zero, 45f, chosen, distances));
        Assert.Equal(0, EngineVoices.Nearest(cars, Vector3.Zero, 45f, [], []));
    }
}

/// <summary>The engines in the gameplay scene: the driven car's loop and the pool on the nearest traffic, and the door on the hand-over.</summary>
public class EngineSoundTests : CarSceneTest
{
    readonly NullAudioDevice _device = new(record: true);

    /// <summary>
    /// Runs before a test calls Begin, so sounds started while the scene loads already go to the
    /// recording device.
    /// </summary>
    public EngineSoundTests() => Audio.UseDevice(_device);

    EngineSounds Engines => World.FindFirst<EngineSounds>()!;

    [Fact]
    public void The_driven_car_hums_from_idle_up_with_its_engine_and_its_door_sounds_open_and_shut()
    {
        Begin();
        var engines = Engines;
        var driven = engines.drivenSource!;
        Assert.False(driven.IsPlaying);
        var car = ParkedCar;
        WalkUpTo(car);
        // Sounds recorded up to here are skipped below, so an earlier door sound cannot satisfy
        // the check.
        int before = _device.Played.Count;
        Press("Enter Button");
        Assert.Contains(_device.Played.Skip(before), p => p.Clip == GameSounds.CarDoorOpen);
        RunReal(1.1f);
        Assert.Contains(_device.Played.Skip(before), p => p.Clip == GameSounds.CarDoorClose);
        RunReal(1.2f);
        Assert.True(driven.IsPlaying);
        Assert.Equal(GameSounds.CarEngine, driven.Clip!.Name);
        Assert.True(driven.Loop);
        Assert.Equal(EngineVoices.IdlePitch, driven.Pitch, 1);
        // Kept as the baseline, since the rise under throttle is measured against the pitch this
        // car really idled at.
        float idle = driven.Pitch;

        Input.Press(KeyCode.W);
        Host.Run(90);
        Assert.True(driven.Pitch > idle + 0.3f, $"the engine pitch stays at {driven.Pitch} under throttle");
        Assert.InRange(driven.Pitch, EngineVoices.IdlePitch, EngineVoices.TopPitch);
        Assert.True(Vector3.Distance(driven.Transform.Position, car.Transform.Position) < 0.5f);
        Input.Release(KeyCode.W);

        before = _device.Played.Count;
        car.ExitCarFunction();
        Host.Step();
        Assert.False(driven.IsPlaying);
        Assert.Contains(_device.Played.Skip(before), p => p.Clip == GameSounds.CarDoorOpen);
    }

    [Fact]
    public void Only_the_few_nearest_traffic_cars_carry_an_engine_and_a_car_that_leaves_the_streets_gives_its_source_back()
    {
        Begin(traffic: true);
        var near = TrafficCar();
        var at = new SceneObject("By the traffic");
        at.Transform.Position = near.Transform.Position + near.Transform.Right * 4f;
        Hub.SetPos(at.Transform);
        Host.Run(30);
        var engines = Engines;
        var heard = Enumerable.Range(0, EngineSounds.TrafficVoiceCount).Select(engines.HeardOn).Where(c => c is not null).ToList();
        Assert.NotEmpty(heard);
        var listener = Camera.Main!.Transform.Position;
        var playing = engines.trafficSources.Where(s => s!.IsPlaying).ToList();
        Assert.Equal(heard.Count, playing.Count);
        // The 6 added to the range leaves room for cars that moved on after the voices were last
        // handed out.
        Assert.All(heard, c => Assert.True(Vector3.Distance(c!.Transform.Position, listener) < engines.hearingRange + 6f));
        // Every car on the streets that is not heard is farther than the farthest one heard (give or take a hand-out's travel).
        float farthest = heard.Max(c => Vector3.Distance(c!.Transform.Position, listener));
        var onStreets = World.FindAll<TrafficCarAI>().Where(c => c.IsActiveAndEnabled && c.Lane is not null).ToList();
        // With a voice left over, no car was turned away for being farther than another, so the
        // comparison means something only when the pool is full.
        if (heard.Count == EngineSounds.TrafficVoiceCount)
            Assert.All(onStreets.Where(c => !heard.Contains(c)), c => Assert.True(Vector3.Distance(c.Transform.Position, listener) > farthest - 8f));
        for (int i = 0; i < EngineSounds.TrafficVoiceCount; i++)
        {
            var source = engines.trafficSources[i]!;
            if (engines.HeardOn(i) is not { } car) continue;
            Assert.Equal(GameSounds.CarEngine, source.Clip!.Name);
            Assert.InRange(source.Pitch, EngineVoices.IdlePitch, EngineVoices.TopPitch);
            Assert.True(Vector3.Distance(source.Transform.Position, car.Transform.Position) < 0.5f);
        }

        int slot = Enumerable.Range(0, EngineSounds.TrafficVoiceCount).First(i => engines.HeardOn(i) is not null);
        var parked = engines.HeardOn(slot)!;
        TrafficSystem.Park(parked);
        Host.Step();
        // The slot may now be empty or already carry another car; both count as given back.
        Assert.NotSame(parked, engines.HeardOn(slot));
    }
}
