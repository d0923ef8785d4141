namespace Dorsk.Game.Shell;

/// <summary>
/// Every value the game half keeps in the key-value store, with its key, its type and the default a read answers
/// while it is missing. This is the only place a key is spelt: code reads and writes through these members.
/// Keys made from a name set on a scene object (a hint's own key, a power button's name, a hero's id) come from
/// the factories at the end.
/// </summary>
public static class GameSettings
{
    /// <summary>The player's coin balance.</summary>
    public static readonly IntSetting Coins = new("coins", 0);

    /// <summary>0 until the open world's tutorial has been completed.</summary>
    public static readonly IntSetting IsTutorial = new("isTutorial", 0);

    /// <summary>0 until the toilet mode's tutorial has been completed.</summary>
    public static readonly IntSetting IsTutorialToilet = new("isTutorial_Toilet", 0);

    /// <summary>The tutorial's fight has been won and its complete dialog is pending.</summary>
    public static readonly IntSetting TutorialCompleted = new("Tutorialcompleted", 0);

    /// <summary>1 once the first play after the tutorial has been left through the menu, or play was entered directly.</summary>
    public static readonly IntSetting FirstTimeAfterTutorial = new("FirstTimeAfterTutorial", 0);

    /// <summary>The first visit of the main menu (or of the level mode's bank) is done.</summary>
    public static readonly IntSetting FirstTimeComing = new("FirstTimeComing_1", 0);

    /// <summary>Index of the selected hero, 0 to 3; read through <see cref="IntSetting.ReadIndex"/> where it indexes.</summary>
    public static readonly IntSetting SelectedPlayerChar = new("SelectedPlayerChar", 0);

    /// <summary>Selected game mode: 0 the open world, 1 the toilet mode.</summary>
    public static readonly IntSetting ModeSelect = new("ModeSelect", 0);

    public static readonly IntSetting WorldSelect = new("WorldSelect", 0);

    /// <summary>1 hard, 0 easy.</summary>
    public static readonly IntSetting DifficultySelect = new("DifficultySelect", 0);

    /// <summary>Index of the mission or level to play next; read through <see cref="IntSetting.ReadIndex"/> where it indexes.</summary>
    public static readonly IntSetting SelectedLevel = new("SelectedLevel", 0);

    /// <summary>Index of the highest unlocked level.</summary>
    public static readonly IntSetting TotalLevelsUnlocked = new("TotalLevelsUnlocked", 0);

    /// <summary>Index of the phone quest on offer.</summary>
    public static readonly IntSetting CurrentLevel = new("CurrentLevel", 0);

    /// <summary>Read for the log only; nothing writes it.</summary>
    public static readonly IntSetting PhoneMissionSpeedJumpButton = new("PhoneMissionSpeedJumpButtion", 0);

    /// <summary>Hero index of the level mode.</summary>
    public static readonly IntSetting CurrentSelectedPlayer = new("currentSelectedPlayer", 0);

    /// <summary>1 when the level mode's hero of that index is unlocked ("UnlockedPlayer0", "UnlockedPlayer1", …).</summary>
    public static readonly IntSettingFamily UnlockedPlayer = new("UnlockedPlayer", 0);

    /// <summary>The level mode's coin bank.</summary>
    public static readonly IntSetting TotalCoinsEarned = new("TotalCoinsEarned", 0);

    /// <summary>The level mode's gameplay scene has been entered once.</summary>
    public static readonly IntSetting ComingFromGP = new("ComingFromGP", 0);

    /// <summary>The index the character list scrolls to; nothing writes it.</summary>
    public static readonly IntSetting SelectedPlayer = new("SelectedPlayer", 0);

    /// <summary>Remaining uses of the three numbered super powers.</summary>
    public static readonly IntSetting Power1 = new("Power1", 0);
    public static readonly IntSetting Power2 = new("Power2", 0);
    public static readonly IntSetting Power3 = new("Power3", 0);

    /// <summary>Remaining uses of the balloon, bubble and fire-flame powers.</summary>
    public static readonly IntSetting BaloonPower = new("BaloonPower", 0);
    public static readonly IntSetting BubblerPower = new("BubblerPower", 0);
    public static readonly IntSetting FireFlame = new("FireFlame", 0);

    /// <summary>The power counters have been reset for the toilet mode.</summary>
    public static readonly IntSetting PowerOnStart = new("PowerOnStart", 0);

    /// <summary>Which numbered power (1 to 3) the pending rewarded ad grants.</summary>
    public static readonly IntSetting RewardedPower = new("power", 0);

    /// <summary>The power hint of the arena missions has been shown.</summary>
    public static readonly IntSetting PowerTutorialOneTime = new("PowerTutorialOneTime", 0);

    /// <summary>Health packs (extra lives) held.</summary>
    public static readonly IntSetting HealthCount = new("HealthCount", 0);

    /// <summary>Stamina packs held.</summary>
    public static readonly IntSetting StaminaCount = new("StaminaCount", 0);

    /// <summary>
    /// Sound on (1) or off (0). Every reader answers 1 while the key is missing, so a first game is not muted
    /// before the menu has ever written it.
    /// </summary>
    public static readonly IntSetting Sounds = new("Sounds", 1);

    /// <summary>Master volume, 0 to 1.</summary>
    public static readonly FloatSetting Vol = new("Vol", 1f);

    /// <summary>The settings panel's volume slider.</summary>
    public static readonly FloatSetting SliderVolume = new("volume", 0f);

    /// <summary>Index of the selected quality tick.</summary>
    public static readonly IntSetting QualityTick = new("ticks", 0);

    /// <summary>The on-screen touch controls on a desktop: 0 when the last input was a touch, 1 always, 2 never.</summary>
    public static readonly IntSetting TouchControls = new("touchControls", 0);

    /// <summary>1 selects the night look.</summary>
    public static readonly IntSetting IsEntireDayMode = new("isEntireDayMode", 0);

    /// <summary>The level screen's ads toggle; non-zero asks for an interstitial when the state is restored.</summary>
    public static readonly IntSetting AppReview = new("AppReview", 0);

    /// <summary>The player opened the store page to rate the game (6676).</summary>
    public static readonly IntSetting RateUs = new("RateUs", 0);

    /// <summary>While 0, the achievements hint shows on the second menu visit; nothing writes it.</summary>
    public static readonly IntSetting AchievementHint = new("Achievement", 0);

    /// <summary>An achievement's progress as a JSON object; missing means no progress.</summary>
    public static readonly StringSettingFamily AchievementState = new("AchievementState_", "");

    /// <summary>1 once the payout of that achievement has been made.</summary>
    public static readonly IntSettingFamily AchievementPaid = new("achievement", 0);

    /// <summary>The fortune wheel's gold: pays for spins, separate from the coins; a missing total is written as 100.</summary>
    public static readonly IntSetting TotalGold = new("totalGold", 100);
    public static readonly IntSetting TotalEnergy = new("totalEnergy", 0);
    public static readonly IntSetting TotalLife = new("totalLife", 0);
    public static readonly IntSetting TotalMoney = new("totalMoney", 0);
    public static readonly IntSetting TotalGem1 = new("totalGem1", 0);
    public static readonly IntSetting TotalGem2 = new("totalGem2", 0);
    public static readonly IntSetting TotalGem3 = new("totalGem3", 0);
    public static readonly IntSetting TotalGem4 = new("totalGem4", 0);

    /// <summary>1 lets the development test components (the entity spawner, the player switcher) act; players never have it.</summary>
    public static readonly IntSetting DevelopmentTools = new("DevelopmentTools", 0);

    /// <summary>A numbered power's counter, 1 to 3; null for another number.</summary>
    public static IntSetting? NumberedPower(int number) => number switch
    {
        1 => Power1,
        2 => Power2,
        3 => Power3,
        _ => null,
    };

    /// <summary>A power's one-time hint has been shown; the key is the power button's name.</summary>
    public static IntSetting PowerHintShown(string buttonName) => new(buttonName, 0);

    /// <summary>A one-time hint hand has been shown; the key is set per object on the hint itself.</summary>
    public static IntSetting HintShown(string prefName) => new(prefName, 0);

    /// <summary>1 when the hero of that id is unlocked; the key is the hero's id.</summary>
    public static IntSetting HeroUnlocked(string heroId) => new(heroId, 0);

    /// <summary>True when sound is on ("Sounds" is 1): sound effects and volume restores run only then.</summary>
    public static bool SoundOn => Sounds.Read() == 1;
}
