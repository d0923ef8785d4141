using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>
/// When the character list opens it shows the selected character on the selection screen (its bars, with its price
/// tag hidden) and scrolls the list to it: characters 0 and 1 at the top, 2 and 3 part way, 4 and 5 at the bottom.
/// </summary>
public sealed class CharacterListScrollAnimation : Behaviour
{
    public Scrollbar? scrollBar;
    public SceneObject? hand;
    public static bool handBool;

    public int selected;

    /// <summary>Where the list scrolls for a character; null leaves it where it is.</summary>
    public static float? ScrollFor(int character) => character switch
    {
        0 or 1 => 1f,
        2 => 0.614f,
        3 => 0.3420002f,
        4 or 5 => 0f,
        _ => null,
    };

    protected override void OnEnabled()
    {
        selected = GameSettings.SelectedPlayer.Read();
        if (CharacterSelectorScript.mInstance is { } selection)
        {
            selection.tweenfun2(selected);
            selection.priceTag?.SetActive(false);
        }
        if (scrollBar is not null && ScrollFor(selected) is { } value) scrollBar.Value = value;
    }

    protected override void OnDisabled() => selected = GameSettings.SelectedPlayer.Read();
}
