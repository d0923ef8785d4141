using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The selection's play: an open-world hero goes on to the difficulty screen, whose start plays the open world; a
/// toilet-mode hero starts its mode at once.
/// </summary>
public sealed class SelectionRoad : Behaviour
{
    public CharacterSelectorScript? selector;
    public WorldSlectionScript? difficulty;

    /// <summary>The difficulty screen is open (it has the keys).</summary>
    public bool DifficultyShown => difficulty && difficulty!.Object.ActiveInHierarchy;

    public void Play()
    {
        if (!selector) return;
        if (difficulty && CharacterShop.SceneFor(GameSettings.SelectedPlayerChar.Read()) == SceneNames.DemoPlayable) difficulty!.Object.SetActive(true);
        else selector!.StartGame();
    }
}
