using Dorsk.Engine;

/// <summary>
/// The reward crates' opener on the level's crate panel. Placeholder until the crates are built: when the panel
/// opens it says so once, closes and goes straight on to the complete screen, so a won mission still pays out.
/// </summary>
public sealed class CrateOpenerManager : Behaviour
{
    WarnOnce _said;

    protected override void OnEnabled()
    {
        if (GameLoader.instance is not { } level) return;
        if (_said.First(0)) Log.Info("CrateOpenerManager: the crates are not in this build; the complete screen follows");
        Object.SetActive(false);
        level.OpenPanelAfterUnBoxing();
    }
}
