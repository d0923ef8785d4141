using Dorsk.Engine;

/// <summary>
/// Takes a traffic car over for the hero and hands it back. Placeholder until cars can be entered: the level's
/// enter and exit buttons reach these operations, which only say once that driving is not there yet.
/// </summary>
public sealed class CarEnterExit : Behaviour
{
    WarnOnce _missing;

    public void EnterCarFunction() => _missing.Warning("CarEnterExit: cars cannot be entered in this build");

    public void ExitCarFunction() => _missing.Warning("CarEnterExit: cars cannot be entered in this build");
}
