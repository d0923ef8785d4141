using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;
using Dorsk.Kits;
using Dorsk.Services;
using Dorsk.TestSupport;
using QorixToolkit;

namespace Dorsk.Game.Tests;

/// <summary>
/// A headless run of the open-world gameplay scene ("Dorsk-DemoPlayable") with scripted input, for tests of the hub
/// and of every feature built into the scene. Set the store, the network and the stand-in managers first, then
/// <see cref="StartLevel"/>; drive the hero with <see cref="Input"/> and the screen with <see cref="Press(string)"/>.
/// A fresh store starts the tutorial; <see cref="SkipTutorial"/> starts free play.
/// </summary>
public abstract class GameplaySceneTest : HeadlessTest
{
    protected GameplaySceneTest()
    {
        Input = new ScriptedInput(Host.Runtime);
        // The full city takes about half a second to build; the small one, on the same rules, a few milliseconds.
        GameScenes.Register(Host.Runtime.Scenes, new GameSceneOptions { SmallCity = true });
    }

    protected ScriptedInput Input { get; }

    protected KeyValueStore Store => Host.Runtime.Store;

    protected ShellState Shell => ShellState.Of(Host.Runtime);

    /// <summary>The level's hub; fails the test when no level runs.</summary>
    protected GameLoader Hub => GameLoader.instance ?? throw new InvalidOperationException("no level hub is running");

    protected bool Online
    {
        get => Reachability.Of(Host.Runtime).Online;
        set => Reachability.Of(Host.Runtime).Online = value;
    }

    /// <summary>The level opens without the run's lasting managers (no advertising controller, no achievements), as no scene of a run does.</summary>
    protected void WithoutPersistentServices() => GameScenes.Register(Host.Runtime.Scenes, new GameSceneOptions { PersistentServices = false, SmallCity = true });

    /// <summary>The stored flag that the open world's tutorial is done, so the level starts in free play.</summary>
    protected void SkipTutorial() => GameSettings.IsTutorial.Write(1);

    /// <summary>A stand-in advertising controller registered before the level starts.</summary>
    protected StubAdvertising UseAdvertising(string interval = "45")
    {
        var ads = new StubAdvertising { AdShowTime2 = interval };
        Shell.Advertising = ads;
        return ads;
    }

    protected StubSounds UseSounds()
    {
        var sounds = new StubSounds();
        Shell.Sounds = sounds;
        return sounds;
    }

    /// <summary>Loads the gameplay scene and runs <paramref name="frames"/> frames (the first frame starts every component).</summary>
    protected GameLoader StartLevel(int frames = 1)
    {
        Assert.True(Host.Runtime.Scenes.Load(SceneNames.DemoPlayable));
        Host.Run(frames);
        return Hub;
    }

    /// <summary>
    /// A first game opens on the tutorial's arrival cut-scene, with the hero hidden until it ends; this ends it at
    /// once (as its skip button does), so the hero stands at the start with the controls live. Free play has none.
    /// </summary>
    protected void SkipArrival()
    {
        CutSceneManager._instance?.SkipCutscene();
        Host.Step();
    }

    /// <summary>The body the player controls now.</summary>
    protected SceneObject Player => Hub.PlayerObject ?? throw new InvalidOperationException("the hub controls no body");

    protected Qorix_StateManager HeroState => Player.Get<Qorix_StateManager>()!;

    protected LocomotionController HeroCharacter => Player.Get<LocomotionController>()!;

    protected Vector3 HeroPosition => Player.Transform.Position;

    /// <summary>An active object of the scene by its exact name.</summary>
    protected SceneObject Named(string name) => World.FindObject(name) ?? throw new InvalidOperationException($"no active object '{name}'");

    /// <summary>Clicks the named button where it stands on screen, through the same path as a mouse, and runs the frame.</summary>
    protected void Press(string buttonName) => Press(Named(buttonName).Get<Button>() ?? throw new InvalidOperationException($"'{buttonName}' is no button"));

    protected void Press(Button button)
    {
        Input.ClickAt(button.Object.Get<UiRect>()!.WorldCenter);
        Host.Step();
    }

    /// <summary>Holds a key for a number of frames, then lets go.</summary>
    protected void Hold(KeyCode key, int frames)
    {
        Input.Press(key);
        Host.Run(frames);
        Input.Release(key);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed (time scale 0 does not stop it).</summary>
    protected void RunReal(float seconds) => Host.RunFor(seconds);

    protected int LogLines(string containing) => Host.Capture.Texts.Count(t => t.Contains(containing, StringComparison.Ordinal));
}

/// <summary>A stand-in advertising controller: the switches a test sets and the shows the level asked for.</summary>
public sealed class StubAdvertising : IAdvertising
{
    public string AdShowTime2 { get; set; } = "45";
    public bool IsRewardResetTime { get; set; }
    public bool IsHomeRestart { get; set; }
    public bool IsDirectGameplay { get; set; }
    public List<string> Interstitials { get; } = new();
    public List<string> Rewarded { get; } = new();
    public int Banners { get; private set; }

    public void ShowInterstitial(string placement) => Interstitials.Add(placement);

    public void ShowRewarded(string placement) => Rewarded.Add(placement);

    public void ShowBanner() => Banners++;
}

/// <summary>A stand-in sound manager that counts what the level asked of it.</summary>
public sealed class StubSounds : IGameSounds
{
    public int Played { get; private set; }
    public int Stopped { get; private set; }
    public int Clicks { get; private set; }

    public void playGameplaySounds() => Played++;

    public void StopGameplaySounds()
    {
        Stopped++;
        Audio.ListenerVolume = 0f;
    }

    public void playButtonClickSound() => Clicks++;

    public void playMainMenuSounds(float temp) => MenuMusic++;

    public int MenuMusic { get; private set; }
}
