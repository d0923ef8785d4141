/*
 * Rides in each kind of car and checks that the radio is on exactly while the hero sits inside.
 * Radio and free play share one music source, so the tests tell them apart by the name of the clip
 * it plays. The test class puts in a sound device of its own before the level begins.
 */
using Dorsk.Engine;
using Dorsk.Game.Cars;
using Dorsk.Game.Shell.Sound;
using Game.GlobalComponent;

namespace Dorsk.Game.Tests.Hero.Cars;

/// <summary>The in-car radio comes on as the hero sits down in any car and goes off as it gets out, the free play's music back.</summary>
public class CarRadioTests : CarSceneTest
{
    readonly NullAudioDevice _device = new(record: true);

    /// <summary>
    /// xUnit makes a new instance for each case, so each one starts with a fresh device, set before
    /// Begin loads the level.
    /// </summary>
    public CarRadioTests() => Audio.UseDevice(_device);

    public enum Kind { Parked, Police, Tutorial }

    public enum Leave { ExitButton, FromWater }

    /// <summary>
    /// The tutorial car has no FromWater case, since the last branch of the exit below casts to the
    /// police car.
    /// </summary>
    [Theory]
    [InlineData(Kind.Parked, Leave.ExitButton)]
    [InlineData(Kind.Parked, Leave.FromWater)]
    [InlineData(Kind.Police, Leave.ExitButton)]
    [InlineData(Kind.Police, Leave.FromWater)]
    [InlineData(Kind.Tutorial, Leave.ExitButton)]
    public void Getting_in_switches_the_radio_on_and_getting_out_switches_it_off(Kind kind, Leave leave)
    {
        Begin();
        var radio = RadioManager.Instance!;
        var music = SoundManager._SoundManager!.musicSource!;
        Assert.False(radio.isPlay);
        CarHandOver car = kind switch { Kind.Parked => ParkedCar, Kind.Police => PoliceCar, _ => TutorialCar };
        WalkUpTo(car);
        // Getting in is called on each concrete type, while the plain exit goes through the shared
        // CarHandOver.
        switch (car)
        {
            case CarEnterExit traffic: traffic.EnterCarFunction(); break;
            case PoliceCarEnterExit police: police.EnterCarFunction(); break;
            case PlayerTutorialEnterCar tutorial: tutorial.EnterCarFunction(); break;
        }
        Host.Step();
        Assert.True(radio.isPlay);
        Assert.True(radio.RadioPanel!.ActiveInHierarchy);
        Assert.True(music.IsPlaying);
        // The radio plays through the ordinary music source, so the clip must now be a song of the
        // current station.
        Assert.Contains(music.Clip!.Name, RadioStations.All[radio.currentRadioIndex].Songs);

        RunReal(1f);
        if (leave == Leave.ExitButton) car.ExitCarFunction();
        else if (car is CarEnterExit traffic) traffic.ExitFromWater();
        else ((PoliceCarEnterExit)car).ExitFromWater();
        Host.Step();
        Assert.False(radio.isPlay);
        Assert.False(radio.RadioPanel.ActiveInHierarchy);
        Assert.True(music.IsPlaying);
        Assert.Contains(music.Clip!.Name, GameSounds.GameplayMusic);
    }

    [Fact]
    public void A_blocked_radio_stays_off_in_a_car_and_the_music_plays_on()
    {
        Begin();
        var radio = RadioManager.Instance!;
        radio.BlockRadio = true;
        var music = SoundManager._SoundManager!.musicSource!;
        var song = music.Clip;
        var car = ParkedCar;
        WalkUpTo(car);
        car.EnterCarFunction();
        Host.Step();
        Assert.False(radio.isPlay);
        // Compared by reference, so a change to another of the free play's songs would fail as
        // well.
        Assert.Same(song, music.Clip);
        car.ExitCarFunction();
        Host.Step();
        Assert.Same(song, music.Clip);
        Assert.True(music.IsPlaying);
    }
}
