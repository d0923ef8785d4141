using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>
/// The figure at a car's wheel: as it is shown, it wears the chosen hero (its child of that index) on the skeleton
/// of that hero's model; as it is hidden the figure goes. Another index changes nothing.
/// </summary>
public sealed class CarCharacterSelect : Behaviour
{
    public int selectedCharacter;
    /// <summary>The skeletons of model 0 (heroes 0 and 2) and model 1 (heroes 1 and 3).</summary>
    public Skeleton? male_avatar;
    public Skeleton? female_avatar;

    protected override void OnEnabled()
    {
        selectedCharacter = GameSettings.SelectedPlayerChar.Read();
        Wear(true);
    }

    protected override void OnDisabled() => Wear(false);

    void Wear(bool shown)
    {
        if (selectedCharacter is < 0 or > 3) return;
        if (Object.Get<Animator>() is { } animator) animator.Skeleton = selectedCharacter % 2 == 0 ? male_avatar : female_avatar;
        if (selectedCharacter < Transform.ChildCount) Transform.GetChild(selectedCharacter).Object.SetActive(shown);
    }
}
