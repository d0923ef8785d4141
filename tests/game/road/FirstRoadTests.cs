/*
 * Plays one long session through the game's own screens and checks the coins, progress and stored
 * settings after each step. The test method runs named stages in order, and each depends on the
 * state the one before it left: the tutorial's coins go towards the hero, the car reaches the
 * mission, the mission pays out. Values that later stages need travel through locals set inside
 * the stage lambdas. The session is then quit with a snapshot of the store, the game is restarted,
 * and the same settings are read again and compared with it.
 */
using System.Globalization;
using Dorsk.Engine;
using Dorsk.Game.Cars;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;
using FortuneWheel;

namespace Dorsk.Game.Tests.Road;

/// <summary>
/// A new player's first session from the first start to a payout and back to the menu, then the game started again
/// on the same data folder, finding everything where it was left.
/// </summary>
public sealed class FirstRoadTests : RoadTest
{
    /// <summary>
    /// Serves both as the index into the shop's characters and as the value expected in the
    /// selected-hero setting, so the two must stay in step.
    /// </summary>
    const int Nyra = 1;

    /// <summary>What the first session left in the store, compared after the restart.</summary>
    sealed record Kept(int Coins, int LevelsUnlocked, int SelectedLevel, int Hero, string[] Achievements, int WheelGold);

    [Fact]
    public void A_first_session_plays_from_the_splash_to_a_payout_and_a_restart_finds_it_all_kept()
    {
        // The stage names below also prefix the entries of AdsClosed, in the form "stage: ad".
        // Renaming a stage means changing the strings in the assertions at the end too.
        FirstStartToTheSelection();
        Stage("character selection: the shop and a bought hero", BuyAHero);
        Stage("difficulty and free play", () => DifficultyIntoFreePlay("Easy Card", 0, Nyra));
        Stage("rope and hook across the city", RopeAndHook);
        // A placeholder until the stage's lambda assigns it; the driving stage reads it, so the
        // two cannot be swapped. The mission, the coins and the snapshot are passed on the same
        // way.
        var car = default(CarHandOver)!;
        Stage("a car entered", () => car = EnterTheNearestParkedCar());
        var mission = default(MissionSelected)!;
        Stage("driven to the mission marker", () => mission = DriveToTheMarker(car));
        int coinsBefore = 0;
        Stage("arena mission won by strikes", () => coinsBefore = WinTheMission(mission));
        Stage("result, crates and payout", () => ResultCratesAndPayout(mission, coinsBefore));
        Stage("back to the menu", BackToTheMenu);
        Stage("fortune wheel", SpinTheWheel);
        var kept = default(Kept)!;
        Stage("quit", () => kept = Quit());
        Stage("restart through the splash", () => RestartFindsItAll(kept));

        // The stand-in ads came where the game places them and were closed by the player: the interstitial of the
        // tutorial's complete screen, the coin videos, and in the city the level's timed break or the result's
        // interstitial (which waits when a break came just before).
        Assert.Contains("tutorial: " + InterstitialAd, AdsClosed);
        Assert.Equal(_coinVideos, AdsClosed.Count(a => a == "character selection: the shop and a bought hero: " + VideoAd));
        string[] city = ["rope and hook across the city", "a car entered", "driven to the mission marker", "arena mission won by strikes", "result, crates and payout"];
        Assert.Contains(AdsClosed, a => city.Any(stage => a == stage + ": " + InterstitialAd));
        Assert.All(AdsClosed, a => Assert.True(a.EndsWith(InterstitialAd, StringComparison.Ordinal) || a.EndsWith(VideoAd, StringComparison.Ordinal), a));
    }

    /// <summary>
    /// Raised once per coin video in BuyAHero and compared at the end with the ads closed in that
    /// stage. xUnit builds a new instance for each test, so it starts at zero.
    /// </summary>
    int _coinVideos;

    /// <summary>
    /// Earns the missing coins, then buys. With 400 coins, for example, the loop runs three times
    /// (900, 1400, 1900) and the purchase leaves 400; with 1500 or more no video is watched.
    /// </summary>
    void BuyAHero()
    {
        Wait(0.5f);
        var selection = CharacterSelectorScript.mInstance!;
        Key(KeyCode.RightArrow);
        Assert.Equal("NYRA", selection.nameText!.Content);
        Assert.Equal("Price: 1500", selection.priceTagText!.Content);
        // Too few coins: the buy opens the out-of-coins dialog, whose video pays 500 each time it is watched.
        while (GameSettings.Coins.Read() < 1500)
        {
            int coins = GameSettings.Coins.Read();
            Click("Buy Button");
            Assert.True(selection.outOcCoinsDialogBox!.ActiveSelf, "the out-of-coins dialog");
            UntilVideoReady();
            Click("Out Of Coins Watch");
            // Waits for the ad to close as well as for the coins, since the next pass clicks on
            // the shop again.
            Until(() => GameSettings.Coins.Read() > coins && !Ads.IsAdShowing, 8f, () => $"the coins video watched and closed (coins {GameSettings.Coins.Read()})");
            Assert.Equal(coins + 500, GameSettings.Coins.Read());
            _coinVideos++;
        }
        int before = GameSettings.Coins.Read();
        Click("Buy Button");
        Assert.Equal(before - 1500, GameSettings.Coins.Read());
        Assert.Equal(1, GameSettings.HeroUnlocked("Character_Nyra").Read());
        // Buying also selects the hero, with no separate click; the later stages rely on this.
        Assert.Equal(Nyra, GameSettings.SelectedPlayerChar.Read());
        Click("Play Button");
        Assert.True(Showing(MainMenuRoute.DifficultyName), "the difficulty screen");
    }

    void RopeAndHook()
    {
        int roof = HookOntoARoof();
        float crossed = RopeAcross(roof);
        // RopeAcross starts from the roof the hook reached and answers the distance covered, so a
        // rope that barely moves the hero fails here.
        Assert.True(crossed > 8f, $"the rope carried the hero {crossed:F1} m");
        DownToTheStreet();
        Assert.True(HeroState.currentHealth > 0f);
    }

    CarHandOver EnterTheNearestParkedCar()
    {
        var hero = PlayerPosition;
        // Cars with isAI set are left out. The distance is measured from where the hero stood on
        // entry, and First throws if no parked car is active.
        var car = World.FindAll<CarEnterExit>().Where(c => !c.isAI && c.Object.ActiveInHierarchy)
            .OrderBy(c => System.Numerics.Vector3.Distance(c.Transform.Position, hero)).First();
        WalkToTheDoor(car, 25f);
        Until(() => Showing("Enter Button"), 2f, "the ENTER CAR button beside the car");
        Click("Enter Button");
        Until(() => car.HeroInside && Hub.isRiding, 3f, "the hero at the wheel");
        // While riding, the hub's player object is the car itself, not the hero.
        Assert.Same(car.Object, Hub.PlayerObject);
        Wait(2.2f);
        return car;
    }

    MissionSelected DriveToTheMarker(CarHandOver car)
    {
        // Looked up once and handed on to the later stages: winning changes SelectedLevel, so the
        // same lookup after the fight would find a different entry.
        var mission = MissionManager.instance!.mission_selected[GameSettings.SelectedLevel.Read()]!;
        var marker = mission.MapPointer!;
        Assert.True(marker.ActiveInHierarchy, "the selected mission's marker");
        DriveTo(marker.Transform.Position, 90f, () => Hub.ObjectivePanel!.ActiveSelf);
        // The marker stands on the park's lawn, off the street: the hero gets out and walks in.
        if (car.HeroInside)
        {
            Key(KeyCode.G);
            Until(() => !car.HeroInside && Hub.PlayerObject!.ActiveInHierarchy, 3f, "the hero out of the car");
            // The exit button belongs to the car driven; the others it also serves keep quiet.
            Assert.DoesNotContain(Host.Capture.Texts, t => t.Contains("nobody gets out", StringComparison.Ordinal));
        }
        WalkTo(marker.Transform.Position, 0.5f, 30f);
        Until(() => Hub.ObjectivePanel!.ActiveSelf, 2f, "the mission's offer");
        Assert.Same(mission, Hub.currentMission);
        return mission;
    }

    int WinTheMission(MissionSelected mission)
    {
        // Read before the mission is accepted, as the baseline for the payout check.
        int coins = GameSettings.Coins.Read();
        Click("Accept Mission Button");
        // An enemy must be standing before the fight begins: FightUntil tests its end condition
        // before the first strike, so a counter still at zero would end it at once.
        Until(() => mission.hasMissionStarted && EnemiesStanding().Count > 0, 4f, "the mission's first wave");
        // Ends on a win, a failure or the hero going down; the assertions after it accept only the
        // win.
        int strikes = FightUntil(() => mission.enemyCounter == 0 || Hub.isFail || !Player.ActiveInHierarchy, 150f,
            () => $"the fight ({mission.enemyCounter} enemies left, the hero at {HeroState.currentHealth} health)");
        Assert.Equal(0, mission.enemyCounter);
        Assert.False(Hub.isFail);
        // Counts presses of the attack trigger, not the powers FightUntil also uses, so at least
        // one press per kill is required.
        Assert.True(strikes >= mission.NoOfKills, $"{strikes} strikes for {mission.NoOfKills} kills");
        Assert.Equal(mission.NoOfKills, Hub.EnemyCount);
        return coins;
    }

    /// <summary>
    /// The balance must grow by the kill payout plus the crate. For example, 100 a kill for 5 kills
    /// and a crate of 50 turn 400 coins into 950, while the complete screen shows 500, without the
    /// crate.
    /// </summary>
    void ResultCratesAndPayout(MissionSelected mission, int coinsBefore)
    {
        Until(() => Hub.LevelResultText is { Object.ActiveInHierarchy: true }, 12f, "the result banner");
        Assert.Equal(ResultTuning.WinText, Hub.LevelResultText!.Content);
        int crate = ClaimTheFirstCrate();
        int payout = mission.ScoreGiven * mission.NoOfKills;
        Assert.Equal(coinsBefore + payout + crate, GameSettings.Coins.Read());
        Assert.Equal((1, 1), (GameSettings.TotalLevelsUnlocked.Read(), GameSettings.SelectedLevel.Read()));
        Assert.Equal(1f, StoredAchievement(AchievementKeys.ArenaMission).Progress);
        Wait(2.5f);
        Assert.Equal(payout.ToString(CultureInfo.InvariantCulture), Hub.UserCompleteScore!.Content);
    }

    void BackToTheMenu()
    {
        // This offer may or may not appear, so it is dismissed only when showing.
        if (Showing("Try Character Skip")) Click("Try Character Skip");
        Click("Continue Button");
        UntilScene(SceneNames.MainMenu, 4f);
        Wait(1f);
        Assert.Equal(1, GameSettings.FirstTimeAfterTutorial.Read());
    }

    void SpinTheWheel()
    {
        Click("Lucky Wheel Button");
        Until(() => MiniGameController.ins is not null && Showing("Spin Button"), 3f, "the fortune wheel");
        // Kept in a local because the static instance becomes null when the wheel closes, while
        // the gold is still compared after that.
        var wheel = MiniGameController.ins!;
        int gold = wheel.totalGold;
        Click("Spin Button");
        Until(() => wheel.popupPanel!.Object.ActiveSelf, 8f, "the wheel's prize");
        Assert.Equal(gold - LuckyWheel.TurnCost, wheel.totalGold);
        var prize = wheel.PiecesOfWheel[wheel.rewardIndex];
        // Read after the turn's cost is taken and before the claim, so a gold prize adds up too:
        // 1000 gold less a cost of 100 gives 900, and a prize of 50 makes 950.
        int before = wheel.Total(prize.rewardCategory);
        Click("Claim Button");
        Assert.Equal(before + prize.rewardAmount, wheel.Total(prize.rewardCategory));
        Click("Close Button");
        Until(() => MiniGameController.ins is null, 3f, "the wheel closed");
        Assert.Equal(SceneNames.MainMenu, ActiveScene);
        Assert.Equal(wheel.totalGold, GameSettings.TotalGold.Read());
    }

    /// <summary>
    /// Takes the snapshot while the game still runs, then quits.
    /// </summary>
    Kept Quit()
    {
        var kept = new Kept(GameSettings.Coins.Read(), GameSettings.TotalLevelsUnlocked.Read(), GameSettings.SelectedLevel.Read(),
            GameSettings.SelectedPlayerChar.Read(), StoredAchievements(), GameSettings.TotalGold.Read());
        QuitTheGame();
        return kept;
    }

    void RestartFindsItAll(Kept kept)
    {
        Restart();
        Assert.Equal(SceneNames.SampleScene, ActiveScene);
        // A returning player goes from the splash to the menu.
        UntilScene(SceneNames.MainMenu, SampleScene.WaitSeconds + 1.5f);
        Wait(1.5f);
        var now = new Kept(GameSettings.Coins.Read(), GameSettings.TotalLevelsUnlocked.Read(), GameSettings.SelectedLevel.Read(),
            GameSettings.SelectedPlayerChar.Read(), StoredAchievements(), GameSettings.TotalGold.Read());
        // Record equality compares arrays by reference, so both are replaced by the shared empty
        // array here and their contents are compared on the next line.
        Assert.Equal(kept with { Achievements = [] }, now with { Achievements = [] });
        Assert.Equal(kept.Achievements, now.Achievements);
        Assert.Equal(kept.Coins.ToString("N0", CultureInfo.InvariantCulture), MainMenu_Manager.mmsh!.UserCoinsText!.Content);
        // This checks the progress loaded into the running manager; the comparison above covers
        // the stored text.
        var arena = AchievementManager.instance!.States[AchievementManager.instance.FindAchievementIndex(AchievementKeys.ArenaMission)];
        Assert.Equal(1f, arena.Progress);

        // The bought hero plays without a price in the heroes' shop.
        Click("Heroes Button");
        UntilScene(SceneNames.CharacterSelection, 3f);
        Wait(0.5f);
        var shop = CharacterSelectorScript.mInstance!;
        Assert.Equal(Nyra, GameSettings.SelectedPlayerChar.Read());
        Assert.True(shop.characters[Nyra].isUnlocked);
        Assert.False(shop.buyButton!.Object.ActiveInHierarchy);
    }

    /// <summary>
    /// Parses the achievement from its stored setting, not from the manager's live state, so it
    /// shows that the progress was saved.
    /// </summary>
    static AchievementState StoredAchievement(string key)
    {
        int index = AchievementManager.instance!.FindAchievementIndex(key);
        return AchievementRules.Read(GameSettings.AchievementState[index].Read(), index);
    }

    /// <summary>
    /// The raw stored texts in the order of AchievementList; position i must mean the same
    /// achievement before and after the restart for the comparison to hold.
    /// </summary>
    static string[] StoredAchievements() =>
        Enumerable.Range(0, AchievementManager.instance!.AchievementList.Count).Select(i => GameSettings.AchievementState[i].Read()).ToArray();
}
