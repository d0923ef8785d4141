using Dorsk.Engine;
using Dorsk.Game.Shell;
using QorixToolkit;

/// <summary>
/// The level hub of a gameplay scene. One object carries it; it registers itself as <see cref="instance"/>, and every
/// other component of the level reaches the hero, its camera, the pause and tutorial state, the mission in progress
/// and the level's screens through it. It sets the level up on creation, keeps the interstitial timer, and serves
/// the pause, resume, restart and home buttons, the sound and day/night toggles, the car buttons, the packs and the
/// revive. The component holds the names the level's scene and its other components use; the work is done by the
/// collaborators in this folder.
/// </summary>
public sealed partial class GameLoader : Behaviour
{
    /// <summary>
    /// The hub of the level that is running: the first one created while no live one was registered. It is cleared
    /// when that hub is destroyed, and a destroyed hub reads as none, so a scene load hands over to the next level's hub.
    /// </summary>
    public static GameLoader? instance
    {
        get => ShellState.CurrentOrNull?.Loader is { } l && EngineObject.Exists(l) ? l : null;
        set
        {
            if (ShellState.CurrentOrNull is { } shell) shell.Loader = value;
        }
    }

    /// <summary>The first-mission flag every hub of the session shares.</summary>
    public static bool MissionFirstTime
    {
        get => ShellState.CurrentOrNull?.MissionFirstTime ?? false;
        set
        {
            if (ShellState.CurrentOrNull is { } shell) shell.MissionFirstTime = value;
        }
    }

    /// <summary>The advertising controller, when one runs; null otherwise.</summary>
    internal static IAdvertising? Ads => ShellState.Current.Advertising;

    /// <summary>Logs once per session that ads are skipped for want of an advertising controller.</summary>
    internal static void NoteNoAds() =>
        ShellState.Current.NoteMissing("advertising controller", "the banner and every interstitial and rewarded ad are skipped");

    protected override void OnCreate() => LevelStartup.Run(this);

    protected override void OnEnabled() => PackCounters.Load(this);

    protected override void OnStart()
    {
        if (Ads is { } ads) ads.ShowBanner();
        else NoteNoAds();
        if (GameSettings.FirstTimeAfterTutorial.Read() != 1)
            GameSettings.FirstTimeAfterTutorial.Write(Ads is { IsDirectGameplay: true } ? 1 : 0);
    }

    protected override void OnUpdate()
    {
        InterstitialTimer.Tick(this);
        if (itsTrafficSpawner && PlayerObject)
        {
            var spawner = itsTrafficSpawner!.Transform;
            var hero = PlayerObject!.Transform.Position;
            spawner.Position = new System.Numerics.Vector3(hero.X, spawner.Position.Y, hero.Z);
        }
    }

    protected override void OnDestroyed()
    {
        if (ShellState.CurrentOrNull is { } shell && ReferenceEquals(shell.Loader, this)) shell.Loader = null;
    }

    /// <summary>The combat package asks the running level whether its tutorial is on; without a hub it is off.</summary>
    internal static void HookIntoCombat() => Qorix_GameShell.TutorialQuery = static () => instance is { isTutorial: true };
}
