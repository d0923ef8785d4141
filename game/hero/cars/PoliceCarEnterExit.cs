using Dorsk.Engine;

/// <summary>The police car's twin of <see cref="CarEnterExit"/>. Placeholder until police cars can be entered.</summary>
public sealed class PoliceCarEnterExit : Behaviour
{
    WarnOnce _missing;

    public void EnterCarFunction() => _missing.Warning("PoliceCarEnterExit: police cars cannot be entered in this build");

    public void ExitCarFunction() => _missing.Warning("PoliceCarEnterExit: police cars cannot be entered in this build");
}
