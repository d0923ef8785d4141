using Dorsk.Engine;
using Dorsk.Game.Heroes;

namespace Dorsk.Game.Scenes;

/// <summary>
/// "CharacterSelection": the four heroes, one at a time on a turning, lit pedestal, with the screen to browse, buy,
/// try for an ad and start the game in the hero's mode (<see cref="CharacterSelectorScript"/>); an open-world hero
/// plays through the difficulty screen (<see cref="SelectionRoad"/>). Prices and unlock keys are
/// <see cref="SelectionTuning"/>'s.
/// </summary>
public static class CharacterSelection
{
    public const string SelectorName = "Character Selector";

    public static CharacterSelectorScript Build()
    {
        var looks = HeroRoster.Characters;
        var tuning = SelectionTuning.Default;
        var set = SelectionStage.Build(looks);
        var holder = new SceneObject(SelectorName);
        holder.SetActive(false);
        var selector = holder.Add<CharacterSelectorScript>();
        selector.characters = new Characters[looks.Length];
        for (int i = 0; i < looks.Length; i++)
        {
            selector.characters[i] = new Characters
            {
                id = tuning.Ids[i], player_name = looks[i].Name.ToUpperInvariant(), player_object = set.Figures[i], price = tuning.Prices[i],
            };
        }
        selector.levelSelectors = set.Backdrops;
        selector.particles = set.Sparkles;
        var road = holder.Add<SelectionRoad>();
        road.selector = selector;
        var canvas = SelectionScreen.Build(selector, looks, tuning.Prices, road.Play);
        road.difficulty = MainMenuRoute.Difficulty(canvas);
        var keys = holder.Add<SelectionKeys>();
        keys.selector = selector;
        keys.road = road;
        holder.SetActive(true);
        return selector;
    }
}
