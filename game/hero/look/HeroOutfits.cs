using Dorsk.Engine;

namespace Dorsk.Game.Heroes;

/// <summary>
/// On a hero body that several heroes share: as the body is shown it wears the gear and the height of the hero the
/// level plays (the hub's selected character), and none of the others'.
/// </summary>
public sealed class HeroOutfits : Behaviour
{
    /// <summary>The gear pieces on this body and the level's character index each belongs to.</summary>
    public SceneObject?[] pieces = [];
    public int[] wearer = [];
    /// <summary>The height scale of each of the level's characters.</summary>
    public float[] scales = [];

    protected override void OnEnabled() => Wear(GameLoader.instance?.selectedCharacter ?? -1);

    /// <summary>Shows the gear of <paramref name="character"/> (hides all for another index) and takes its height.</summary>
    public void Wear(int character)
    {
        for (int i = 0; i < pieces.Length; i++) pieces[i]?.SetActive(i < wearer.Length && wearer[i] == character);
        if (character >= 0 && character < scales.Length) Transform.LocalScale = new System.Numerics.Vector3(scales[character]);
    }
}
