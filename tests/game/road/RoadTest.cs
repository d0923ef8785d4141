using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Tests.Shell.Ads;
using Dorsk.Services;

namespace Dorsk.Game.Tests.Road;

/// <summary>
/// The game played from its first start by a scripted player: a headless runtime on a data folder of its own, the
/// game's scenes on the small city, the ad stand-in with short delays, and input only through keys, the mouse, the pad
/// and on-screen buttons clicked where they stand. A road is a list of named stages; a failure names its stage.
/// <see cref="Restart"/> quits this run and starts the game again on the same folder.
/// </summary>
public abstract partial class RoadTest : IDisposable
{
    protected const float Frame = 1f / 60f;

    readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "dorsk-road-" + Guid.NewGuid().ToString("N"));
    readonly ManualWallClock _calendar = new(new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc));
    readonly List<string> _adsClosed = new();
    string _stage = "start";

    protected RoadTest()
    {
        Directory.CreateDirectory(_dataFolder);
        Host = StartRuntime();
        Input = new ScriptedInput(Host.Runtime);
    }

    protected HeadlessHost Host { get; private set; }

    protected ScriptedInput Input { get; private set; }

    protected AdService Ads => AdService.Of(Host.Runtime);

    protected string ActiveScene => Host.Runtime.Scenes.ActiveScene.Name;

    /// <summary>What the stand-in's panel says of the game's interstitial and of its rewarded video.</summary>
    protected const string InterstitialAd = "Interstitial  ·  placement \"Interstitial_show\"";
    protected const string VideoAd = "Rewarded video  ·  placement \"rewarded_video_show\"";

    /// <summary>The full-screen ads the player closed, as "stage: format placement", in order.</summary>
    protected IReadOnlyList<string> AdsClosed => _adsClosed;

    HeadlessHost StartRuntime()
    {
        var host = new HeadlessHost(new RuntimeOptions { DataFolder = _dataFolder, LogToStandardError = false, WallClock = _calendar });
        AdsTest.UseShortDelays(AdService.Of(host.Runtime));
        GameScenes.Register(host.Runtime.Scenes, new GameSceneOptions { SmallCity = true });
        return host;
    }

    /// <summary>
    /// The game is started again on the same data folder an hour later: the run that ends saves what it holds, as a
    /// quit does, and the new one begins at the splash as the app does.
    /// </summary>
    protected void Restart()
    {
        Assert.DoesNotContain(Host.Capture.Errors, e => !IsReport(e));
        Host.Dispose();
        _calendar.Advance(TimeSpan.FromHours(1));
        Host = StartRuntime();
        Input = new ScriptedInput(Host.Runtime);
        StartGame();
    }

    /// <summary>Opens the game's first scene, as the app does when no scene is named.</summary>
    protected void StartGame()
    {
        Assert.True(Host.Runtime.Scenes.Load(GameScenes.DefaultSceneName));
        Step();
    }

    /// <summary>Runs one stage of the road; anything that fails in it is reported under the stage's name.</summary>
    protected void Stage(string name, Action play)
    {
        _stage = name;
        try
        {
            play();
        }
        catch (Exception e) when (e is not RoadStageFailed)
        {
            throw new RoadStageFailed(name, ActiveSceneOrNone() + "; the log's last lines: " + string.Join(" | ", Host.Capture.Texts.TakeLast(12)), e);
        }
        var errors = Host.Capture.Errors.Where(e => !IsReport(e)).ToList();
        if (errors.Count > 0) throw new RoadStageFailed(name, ActiveSceneOrNone(), new InvalidOperationException("errors logged: " + string.Join(" | ", errors)));
    }

    /// <summary>
    /// The fixed texts world components report what they do with at error level (the game's own way of telling a
    /// door opened or a police car released); they are not faults.
    /// </summary>
    static readonly string[] Reports =
    [
        "Opening Door", "Closing Door", "Police Car Released", "Chopper Released", "GhostCheatActivated", "Out of sector net",
        "TestHit - takedamage()", "ShakeCamOnDeath()", "MKillNotifier - DestroyOnDeath()", "CarEnterExit - EnableCarAIOptions()",
    ];

    static bool IsReport(string error) =>
        Reports.Contains(error)
        || error.StartsWith("Add for ", StringComparison.Ordinal) // a counted power used up
        || (error.StartsWith("Star-", StringComparison.Ordinal) && error.EndsWith(" Invoked Again", StringComparison.Ordinal));

    string ActiveSceneOrNone()
    {
        try
        {
            return ActiveScene;
        }
        catch (InvalidOperationException)
        {
            return "none";
        }
    }

    /// <summary>
    /// One frame. A stand-in ad whose close button shows is closed with a click on it, as a player does; a rewarded
    /// ad is watched to its end before its close button appears, so it pays.
    /// </summary>
    protected void Step()
    {
        Host.Step(Frame);
        if (World.FindObject("Close Ad") is { ActiveInHierarchy: true } close && close.Get<Button>() is { } button)
        {
            _adsClosed.Add(_stage + ": " + ShownAd());
            Input.ClickAt(button.Rect.WorldCenter);
            Host.Step(Frame);
        }
    }

    /// <summary>Waits until the next rewarded video has loaded: a press of a video button before that shows nothing.</summary>
    protected void UntilVideoReady() =>
        Until(() => AdMediationController.Instance?.IsLoadRewardedAd() == true && !Ads.IsAdShowing, 5f, "a rewarded video ready");

    /// <summary>What the stand-in's panel says it shows: the format and the placement.</summary>
    static string ShownAd() =>
        World.FindObject("Ad Stand-in Overlay")?.Transform.FindDescendant("Kind")?.FindChild("Text")?.Object.Get<Text>()?.Content ?? "an ad";

    /// <summary>Runs frames for <paramref name="seconds"/> of real time.</summary>
    protected void Wait(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Frame - 1e-4f);
        for (int i = 0; i < frames && !Host.Runtime.QuitRequested; i++) Step();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; fails naming <paramref name="what"/> after <paramref name="seconds"/>.</summary>
    protected void Until(Func<bool> done, float seconds, string what) => Until(done, seconds, () => what);

    /// <summary>As above; the failure's description is made when it fails, so it tells how things stood then.</summary>
    protected void Until(Func<bool> done, float seconds, Func<string> what)
    {
        int frames = (int)MathF.Ceiling(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return;
            Step();
        }
        if (!done()) throw new TimeoutException($"{what()}: not reached within {seconds} s");
    }

    protected void UntilScene(string scene, float seconds) => Until(() => ActiveScene == scene, seconds, $"the scene \"{scene}\"");

    /// <summary>An active object of the scenes by its exact name.</summary>
    protected static SceneObject Named(string name) => World.FindObject(name) ?? throw new InvalidOperationException($"no active object '{name}' on screen");

    protected static bool Showing(string name) => World.FindObject(name) is { ActiveInHierarchy: true };

    /// <summary>Clicks the named button where it stands on screen, as a mouse does, and runs the frame.</summary>
    protected void Click(string name)
    {
        var button = Named(name).Get<Button>() ?? throw new InvalidOperationException($"'{name}' is no button");
        Click(button);
    }

    protected void Click(Button button)
    {
        // A stand-in ad on screen takes every click; the player closes it first.
        Until(() => !Ads.IsAdShowing, Ads.Settings.AdSeconds + 2f, "the ad on screen closed");
        if (!button.Object.ActiveInHierarchy) throw new InvalidOperationException($"the button '{button.Object.Name}' is not on screen");
        // A loading cover or a panel may lie over the button for a moment; the player waits until it is clear.
        Until(() => OnTop(button), 5f, () => $"the button '{button.Object.Name}' under '{Ui.HitTest(button.Rect.WorldCenter)?.Object.Name ?? "nothing"}'");
        Input.ClickAt(button.Rect.WorldCenter);
        Step();
    }

    /// <summary>Whether a click at the button's middle reaches the button (or a part of it) first.</summary>
    static bool OnTop(Button button)
    {
        if (!button.Object.ActiveInHierarchy) return false;
        for (var t = Ui.HitTest(button.Rect.WorldCenter)?.Transform; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t.Object, button.Object)) return true;
        }
        return false;
    }

    /// <summary>Taps a key and runs the frame.</summary>
    protected void Key(KeyCode key)
    {
        Until(() => !Ads.IsAdShowing, Ads.Settings.AdSeconds + 2f, "the ad on screen closed");
        Input.Tap(key);
        Step();
    }

    /// <summary>Holds a key for <paramref name="seconds"/>, then lets go.</summary>
    protected void Hold(KeyCode key, float seconds)
    {
        Input.Press(key);
        Wait(seconds);
        Input.Release(key);
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A log file still closing; the temporary folder is left for the system to clear.
        }
        GC.SuppressFinalize(this);
    }
}

/// <summary>A stage of a road that did not play through: its name, the scene it was in and what went wrong.</summary>
public sealed class RoadStageFailed(string stage, string scene, Exception cause)
    : Exception($"road stage \"{stage}\" (in scene \"{scene}\"): {cause.Message}", cause);
