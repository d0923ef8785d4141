using Dorsk.Engine;

/// <summary>
/// The police wanted level, on the level's police interface. Placeholder until the police are built: it only holds
/// the meter's fill, which the hub sets to the selected hero's bar; the meter stays empty.
/// </summary>
public sealed class PoliceWantedLevelController : Behaviour
{
    /// <summary>Shows the meter as its fill amount.</summary>
    public Image? progressBarFill;
}
