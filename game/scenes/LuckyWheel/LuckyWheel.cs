using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Game.Shell.Hud;
using Dorsk.Game.Shell.Menus;
using FortuneWheel;

namespace Dorsk.Game.Scenes;

/// <summary>
/// "LuckyWheel", the fortune wheel, loaded over the scene it is opened from (<see cref="Open"/>) and unloaded again when
/// it closes: eight pieces paying into the wheel's own gold, energy, lives, four gems and money.
/// </summary>
public static class LuckyWheel
{
    /// <summary>Gold a spin costs.</summary>
    public const int TurnCost = 50;

    /// <summary>The pieces in order round the wheel: category, amount, chance (the first whose chance reaches a draw of 0 to 99 wins).</summary>
    public static readonly (RewardEnum Category, int Amount, int Chance)[] Pieces =
    [
        (RewardEnum.Gold, 50, 25),
        (RewardEnum.Energy, 10, 45),
        (RewardEnum.Gem1, 5, 55),
        (RewardEnum.Money, 100, 75),
        (RewardEnum.Life, 1, 85),
        (RewardEnum.Gem2, 3, 95),
        (RewardEnum.Gold, 500, 97),
        (RewardEnum.Gem3, 2, 99),
    ];

    static readonly Color[] s_colours =
    [
        new(0.86f, 0.22f, 0.24f), new(0.16f, 0.46f, 0.86f), new(0.98f, 0.68f, 0.12f), new(0.2f, 0.66f, 0.4f),
        new(0.62f, 0.26f, 0.78f), new(0.1f, 0.62f, 0.72f), new(0.95f, 0.45f, 0.12f), new(0.3f, 0.34f, 0.52f),
    ];

    /// <summary>Opens the wheel over the current scene unless it is open already; false when it cannot.</summary>
    public static bool Open()
    {
        var scenes = Runtime.Current.Scenes;
        if (scenes.GetLoaded(SceneNames.LuckyWheel) is not null) return false;
        ShellState.Current.Sounds?.playButtonClickSound();
        return !scenes.LoadAsync(SceneNames.LuckyWheel, SceneLoadMode.Additive).IsDone;
    }

    /// <summary>
    /// The wheel; opened as the run's only scene it stands over the menus' backdrop, and <paramref name="scriptedSpin"/>
    /// spins it after a second (pictures without a player).
    /// </summary>
    public static MiniGameController Build(bool scriptedSpin = false)
    {
        if (Camera.Main is null)
        {
            SceneDressing.Daylight(new Color(0.5f, 0.52f, 0.6f), 45f, 170f, new Color(1f, 0.86f, 0.7f), new Vector3(32f, -50f, 0f));
            MenuBackdrop.Close(MenuBackdrop.City());
        }
        var wheel = LuckyWheelScreen.Build(out var root);
        wheel.turnCost = TurnCost;
        wheel.controlResultReward = true;
        var slice = LuckyWheelScreen.Wedge();
        for (int i = 0; i < Pieces.Length; i++)
        {
            wheel.PiecesOfWheel[i] = new PieceFeatures
            {
                rewardCategory = Pieces[i].Category, rewardAmount = Pieces[i].Amount, rewardChance = Pieces[i].Chance,
                backgroundColor = s_colours[i % s_colours.Length], backgroundSprite = slice,
            };
        }
        wheel.categoryIcons =
        [
            Icon(RewardEnum.Gold, MenuIcons.Coin()), Icon(RewardEnum.Life, HudIcons.Heart()), Icon(RewardEnum.Energy, HudIcons.Bolt()),
            Icon(RewardEnum.Gem1, MenuIcons.Diamond()), Icon(RewardEnum.Gem2, MenuIcons.Star()), Icon(RewardEnum.Gem3, MenuIcons.Shield()),
            Icon(RewardEnum.Gem4, MenuIcons.Gift()), Icon(RewardEnum.Money, MenuIcons.Note()),
        ];
        foreach (var piece in wheel.PiecesOfWheel)
        {
            foreach (var icons in wheel.categoryIcons)
                if (icons.category == piece.rewardCategory) piece.confetiIcon = icons.rewardIcon?.Texture;
        }
        if (scriptedSpin) root.Add<ScriptedSpin>().wheel = wheel;
        root.SetActive(true);
        return wheel;
    }

    static CategoryIcons Icon(RewardEnum category, Sprite sprite) => new() { category = category, rewardIcon = sprite };
}

/// <summary>Spins the wheel once, a second after it opens (pictures without a player).</summary>
public sealed class ScriptedSpin : Behaviour
{
    public const float SpinAt = 1f;

    public MiniGameController? wheel;
    float _time;
    bool _spun;

    protected override void OnUpdate()
    {
        _time += GameTime.UnscaledDelta;
        if (_spun || _time < SpinAt || wheel is null) return;
        _spun = true;
        wheel.TurnWheel();
    }
}
