using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>
/// The selected hero: its body becomes the controlled one, and its model slot takes its material, portrait and
/// name; the wanted-level bar takes the fill drawn for that model.
/// </summary>
internal static class HeroSetup
{
    public static void Run(GameLoader l)
    {
        if (l.gp_characters.Length == 0)
        {
            Log.Error("GameLoader: gp_characters holds no hero body; the level has no hero to control");
            return;
        }
        // A stale or corrupt index would point past the bodies; it plays the first hero instead.
        int index = GameSettings.SelectedPlayerChar.ReadIndex(l.gp_characters.Length);
        l.selectedCharacter = index;
        l.PlayerObject = l.gp_characters[index];
        l.PlayerCamera = l.ThirdPersonCam;
        int slot = HeroSlots.SlotOf(index);
        if (slot < 0) return;
        if (At(l.gp_characters_smr, slot) is { } renderer) renderer.SharedMaterial = At(l.gp_characters_material, index);
        if (At(l.gp_characters_img, slot) is { } portrait) portrait.Sprite = At(l.gp_characters_sprite, index);
        if (At(l.gp_characters_txt, slot) is { } label) label.Content = index < l.gp_characters_Names.Length ? l.gp_characters_Names[index] : "";
        if (WantedLevel(l) is { } wanted) wanted.progressBarFill = slot == 0 ? l.FillImageMale : l.FillImageFemale;
    }

    static PoliceWantedLevelController? WantedLevel(GameLoader l) =>
        l.PoliceSystemCanvas ? l.PoliceSystemCanvas!.GetInChildren<PoliceWantedLevelController>(includeInactive: true) : null;

    /// <summary>An entry of a hero array; a short array or a missing entry gives null.</summary>
    static T? At<T>(T?[] items, int i) where T : EngineObject =>
        i < items.Length && EngineObject.Exists(items[i]) ? items[i] : null;
}
