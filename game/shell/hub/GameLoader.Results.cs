using Dorsk.Engine;
using QorixToolkit;

/// <summary>
/// The level's end: death reports, results and payout, and the arena missions' accept and timer. Until those screens
/// are built, the reports are recorded and logged once, and the other entries do nothing, so the level plays on.
/// </summary>
public sealed partial class GameLoader
{
    WarnOnce _resultsPending;

    /// <summary>The tag of the last death report, for the result screens (empty until one comes).</summary>
    public string LastDeathReportTag { get; private set; } = "";

    /// <summary>
    /// A health component reports a dead object with its tag and its state manager: the health is kept in
    /// <see cref="playerHealth"/> and the tag in <see cref="LastDeathReportTag"/>.
    /// </summary>
    public void CheckPlayerHealth(string tag, Qorix_StateManager? state)
    {
        if (state) playerHealth = state!.currentHealth;
        LastDeathReportTag = tag ?? "";
        if (_resultsPending.First(LastDeathReportTag))
            Log.Info($"GameLoader: '{LastDeathReportTag}' reported at health {playerHealth}; the result screens are not in this build, so play goes on");
    }

    /// <summary>The result routine (win or loss).</summary>
    public void levelFail_CompleteStatus(bool win) => ResultsPending(nameof(levelFail_CompleteStatus));

    /// <summary>Starts the result routine and remembers the result.</summary>
    public void levelFail_CompleteStatusEvent(bool win)
    {
        FailCompleteCheck = win;
        levelFail_CompleteStatus(win);
    }

    /// <summary>Offers the arena mission in <see cref="currentMission"/>.</summary>
    public void LoadMission() => ResultsPending(nameof(LoadMission));

    /// <summary>Sets the mission timer.</summary>
    public void SetTime(int minutes, int seconds) => ResultsPending(nameof(SetTime));

    /// <summary>The complete screen after the crates.</summary>
    public void OpenPanelAfterUnBoxing() => ResultsPending(nameof(OpenPanelAfterUnBoxing));

    void ResultsPending(string entry)
    {
        if (_resultsPending.First(entry)) Log.Info($"GameLoader.{entry}: the results and missions are not in this build; nothing happens");
    }
}
