using Dorsk.Engine;
using Dorsk.Game.Shell.Hud;
using Dorsk.Game.Shell.Menus;

/// <summary>
/// Every achievement key the game reports progress under, each spelt once; reporters name a key through these and
/// go through <see cref="AchievementManager.instance"/>, testing that it exists.
/// </summary>
public static class AchievementKeys
{
    /// <summary>A race mission started from the main menu.</summary>
    public const string HorseRide = "horseride";
    /// <summary>A car hit by the hero's hit test.</summary>
    public const string SlideHitCar = "slidhitcar";
    /// <summary>A new arena level unlocked.</summary>
    public const string ArenaMission = "arenamission";
    /// <summary>A phone mission won.</summary>
    public const string OnGroundMission = "ongroundmission";
    /// <summary>A civilian killed.</summary>
    public const string KillCivilian = "killcivilision";
    /// <summary>A policeman killed.</summary>
    public const string Policeman = "policeman";
    /// <summary>Every other achievement reached.</summary>
    public const string Legend = "dorsklegend";

    /// <summary>The keys progress is reported under.</summary>
    public static readonly string[] Reported = [HorseRide, SlideHitCar, ArenaMission, OnGroundMission, KillCivilian, Policeman];
}

/// <summary>The achievements of the game as they are set up: one per reported key, and the final one reached with all of them.</summary>
public static class AchievementCatalogue
{
    public static List<AchievementInfromation> Create()
    {
        var locked = MenuIcons.Lock();
        return
        [
            Progress(AchievementKeys.HorseRide, "Street Racer", "Start 5 race missions", 5f, 1f, "", locked, MenuIcons.Car()),
            Progress(AchievementKeys.SlideHitCar, "Bumper Cars", "Slide into 10 cars", 10f, 5f, "", locked, MenuIcons.Car()),
            Progress(AchievementKeys.ArenaMission, "Arena Champion", "Unlock 5 arena levels", 5f, 1f, "", locked, HudIcons.Trophy()),
            Progress(AchievementKeys.OnGroundMission, "Answering the Call", "Win 5 phone missions", 5f, 1f, "", locked, MenuIcons.Star()),
            Progress(AchievementKeys.KillCivilian, "Menace", "Knock out 25 civilians", 25f, 5f, "", locked, MenuIcons.Person()),
            Progress(AchievementKeys.Policeman, "Most Wanted", "Take down 20 police officers", 20f, 5f, "", locked, MenuIcons.Shield()),
            new AchievementInfromation
            {
                Key = AchievementKeys.Legend, DisplayName = "Legend of Dorsk", Description = "Reach every other achievement",
                LockedIcon = locked, AchievedIcon = MenuIcons.Star(), Spoiler = true, ProgressSuffix = "",
            },
        ];
    }

    static AchievementInfromation Progress(string key, string name, string description, float goal, float frequency, string suffix, Sprite locked, Sprite achieved) =>
        new()
        {
            Key = key, DisplayName = name, Description = description, LockedIcon = locked, AchievedIcon = achieved, Progression = true,
            ProgressGoal = goal, NotificationFrequency = frequency, ProgressSuffix = suffix,
        };
}

/// <summary>Test buttons that add progress to the achievement of <see cref="key"/>.</summary>
public sealed class ExampleScript : Behaviour
{
    public string key = "";

    public void Add1() => Add(1f);
    public void Add5() => Add(5f);
    public void Add10() => Add(10f);
    public void Add100() => Add(100f);

    public void HorseRide() => AchievementManager.instance?.AddAchievementProgress(AchievementKeys.HorseRide, 1f);

    void Add(float amount) => AchievementManager.instance?.AddAchievementProgress(key, amount);
}
