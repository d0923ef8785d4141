using System.Globalization;
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Services;

/// <summary>
/// What the hub does when it is created, in order: time and registration, the interstitial interval, the screen,
/// sound, day or night, the selected hero, then the tutorial or free play, and last the master volume.
/// </summary>
internal static class LevelStartup
{
    public static void Run(GameLoader l)
    {
        GameTime.Scale = 1f;
        if (GameLoader.instance is null) GameLoader.instance = l;
        GameLoader.HookIntoCombat();
        InterstitialInterval(l);
        Screen.SleepTimeout = Screen.NeverSleep;
        l.SoundsStateImage();
        l.DayModeStateImage();
        l.hideButtons();
        l.SettingUpPlayer();
        TutorialOrFreePlay(l);
        HubAudio.ApplyMasterVolume();
    }

    /// <summary>Offline the interval is 30 s; online the advertising controller's interval, when there is a controller.</summary>
    static void InterstitialInterval(GameLoader l)
    {
        if (!Reachability.IsOnline)
        {
            l.adTime = InterstitialRules.OfflineInterval;
            l.zeroTime = GameTime.Now;
            Log.Info("&&&&&&&&&& AdTime " + l.adTime.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (GameLoader.Ads is not { } ads) return;
        l.adTime = InterstitialRules.ParseInterval(ads.AdShowTime2);
        l.zeroTime = GameTime.Now;
    }

    static void TutorialOrFreePlay(GameLoader l)
    {
        var flag = l.IsToiletMode ? GameSettings.IsTutorialToilet : GameSettings.IsTutorial;
        var hero = HubHero.Of(l);
        if (flag.Read() == 0)
        {
            l.isTutorial = true;
            if (l.tut_New) l.tut_New!.Enabled = true;
            l._cutSceneManager?.SetActive(true);
            hero.SetHealthRegeneration(HubTuning.Default.TutorialHealthRegeneration);
            l.PoliceSystemCanvas?.SetActive(false);
            HubAudio.StopGameplaySounds();
            l.showButtons();
            return;
        }
        HubAudio.PlayGameplaySounds();
        l.isTutorial = false;
        if (l.tut_New) l.tut_New!.Enabled = false;
        l._cutSceneManager?.SetActive(false);
        l.PoliceSystemCanvas?.SetActive(true);
        hero.SetHealthRegeneration(0f);
        FreePlay(l, hero);
    }

    static void FreePlay(GameLoader l, HubHero hero)
    {
        l.PlayerAbilitiesUI?.SetActive(true);
        l.AchievementButton?.SetActive(true);
        if (StartPoint(l) is { } start) l.SetPos(start);
        l.EnableDisablePlayer(true);
        hero.FollowWithCamera();
        l.NavigationMarkerObject?.Activate();
        l.showButtons();
    }

    /// <summary>One of the start points, drawn evenly over the whole list; none when the list holds none.</summary>
    static Transform? StartPoint(GameLoader l)
    {
        var points = l.playerStartSpawnPos;
        if (points.Length == 0) return null;
        var pick = points[Dice.Range(0, points.Length)];
        if (pick) return pick!.Transform;
        Log.Warning("GameLoader: a start point of playerStartSpawnPos is missing; the hero stays where it stands");
        return null;
    }
}
