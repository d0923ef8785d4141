using Dorsk.Engine;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The menu showing itself for pictures taken without a player: the first screen, then from <see cref="WorldAt"/> s
/// the world screen with a world chosen, then from <see cref="AchievementsAt"/> s the achievement list, on real time.
/// </summary>
public sealed class MenuTour : Behaviour
{
    public const float WorldAt = 1.5f;
    public const float AchievementsAt = 3f;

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
    }
}
