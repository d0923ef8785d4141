using Dorsk.Engine;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The menu showing itself for pictures taken without a player, on real time: the first screen, then from
/// <see cref="WorldAt"/> s the world screen with a world chosen, from <see cref="AchievementsAt"/> s the achievement
/// list, from <see cref="SettingsAt"/> s the settings and from <see cref="QuitAt"/> s the quit dialog.
/// </summary>
public sealed class MenuTour : Behaviour
{
    public const float WorldAt = 1.5f;
    public const float AchievementsAt = 3f;
    public const float SettingsAt = 4.5f;
    public const float QuitAt = 6f;

    public MainMenuFlow? flow;
    float _time;
    int _step;

    protected override void OnUpdate()
    {
        if (flow is null) return;
        _time += GameTime.UnscaledDelta;
        if (_step == 0 && _time >= WorldAt)
        {
            _step++;
            flow.OpenModes();
            flow.ShowWorld();
            flow.world?.selectWorld(0);
        }
        else if (_step == 1 && _time >= AchievementsAt)
        {
            _step++;
            flow.BackToMain();
            flow.manager?.OpenAchievment();
        }
        else if (_step == 2 && _time >= SettingsAt)
        {
            _step++;
            flow.manager?.CloseAchievment();
            flow.manager?.settingsDialougStatus(true);
        }
        else if (_step == 3 && _time >= QuitAt)
        {
            _step++;
            flow.manager?.settingsDialougStatus(false);
            flow.manager?.exitDialougStatus(true);
        }
    }
}
