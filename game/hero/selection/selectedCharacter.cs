#pragma warning disable CS8981 // the game's own lower-case name, kept letter for letter
using Dorsk.Engine;

/// <summary>Shows, as it is shown, the entry of <see cref="charObject"/> of the hero the level plays (0 to 3); another index shows none.</summary>
public sealed class selectedCharacter : Behaviour
{
    public SceneObject?[] charObject = [];
    /// <summary>Not read.</summary>
    public SceneObject? gm;

    protected override void OnEnabled()
    {
        int chosen = GameLoader.instance?.selectedCharacter ?? -1;
        if (chosen is < 0 or > 3) return;
        for (int i = 0; i < charObject.Length; i++) charObject[i]?.SetActive(i == chosen);
    }
}
