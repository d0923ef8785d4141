using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public bool enableDiagnosticLogging;
    public bool logDiagnosticToConsole;
    public List<string> diagnosticLog = new();
    public Qorix_TextReference abilityLogGUIText = new();
    public int abilityLogMaxLines = 5;
    public bool abilityLogUseDuration;
    public float abilityLogDuration = 4f;

    // Which kinds of ability messages reach the on-screen log.
    public bool logReadyToCastAgain;
    public bool logRange = true;
    public bool logFacingTarget = true;
    public bool logFpsSelection;
    public bool logTargetSelection;
    public bool logSoftTargetSelection;
    public bool logWorldSelection;
    public bool logAbilityActivationError;
    public bool logNoMana;
    public bool logPreparing;
    public bool logAbilityInterruption;
    public bool logInitiating;
    public bool logAbilityActivation;
    public bool logScrollAbilityEquip;
    public bool logAmmoInformation;
    public bool logBlockingInformation;
    public bool logWeaponInformation;
    public bool logParryInformation;

    /// <summary>Whether diagnostic lines go anywhere; callers may skip building lines that would be dropped.</summary>
    public bool DiagnosticsKept => enableDiagnosticLogging || logDiagnosticToConsole;

    /// <summary>Writes the line to the engine's log and/or keeps it, time-stamped, in <see cref="diagnosticLog"/>, as switched.</summary>
    public void AddToDiagnosticLog(string TextLog)
    {
        if (logDiagnosticToConsole) Log.Info(TextLog);
        if (enableDiagnosticLogging) diagnosticLog.Add(Calendar.Now.ToString(System.Globalization.CultureInfo.CurrentCulture) + ": " + TextLog);
    }

    public void ClearDiagnosticLog() => diagnosticLog.Clear();

    /// <summary>
    /// Adds a line to the on-screen ability log, dropping the oldest when it is full, and shows it; with a duration
    /// it is hidden again once that long has passed without a newer line.
    /// </summary>
    public IEnumerator AddToAbilityLog(string Text)
    {
        var element = abilityLogGUIText.Text;
        if (element is null) yield break;
        string content = element.Content ?? "";
        if (content.Split('\n').Length >= abilityLogMaxLines + 1)
        {
            int firstBreak = content.IndexOf('\n');
            content = firstBreak < 0 ? "" : content[(firstBreak + 1)..];
        }
        content += Text + "\n";
        element.Content = content;
        element.Enabled = true;
        if (!abilityLogUseDuration) yield break;
        yield return Wait.Seconds(abilityLogDuration);
        if (element && element.Content == content) element.Enabled = false;
    }

    /// <summary>Whether ability messages of that kind go to the on-screen log; false for an unknown kind.</summary>
    public bool LogInformationAbout(LoggingType LoggingType) => LoggingType switch
    {
        LoggingType.ReadyToCastAgain => logReadyToCastAgain,
        LoggingType.Range => logRange,
        LoggingType.FacingTarget => logFacingTarget,
        LoggingType.FpsSelection => logFpsSelection,
        LoggingType.TargetSelection => logTargetSelection,
        LoggingType.SoftTargetSelection => logSoftTargetSelection,
        LoggingType.WorldSelection => logWorldSelection,
        LoggingType.AbilityActivationError => logAbilityActivationError,
        LoggingType.NoMana => logNoMana,
        LoggingType.Preparing => logPreparing,
        LoggingType.AbilityInterruption => logAbilityInterruption,
        LoggingType.Initiating => logInitiating,
        LoggingType.AbilityActivation => logAbilityActivation,
        LoggingType.ScrollAbilityEquip => logScrollAbilityEquip,
        LoggingType.AmmoInformation => logAmmoInformation,
        LoggingType.BlockingInformation => logBlockingInformation,
        LoggingType.WeaponInformation => logWeaponInformation,
        LoggingType.ParryInformation => logParryInformation,
        _ => false,
    };

    /// <summary>Binds every icon, in order, to this entity with its own link.</summary>
    public void SetupUIIcons()
    {
        if (IconUIs.Count == 0 || meEntity is not { } entity) return;
        for (int i = 0; i < IconUIs.Count; i++) IconUIs[i]?.Initialise(entity, -1);
    }

    public Qorix_IconUI? FindIconUI(int IconID) => IconUIs.Find(i => i is not null && i.iconID == IconID);

    public Qorix_IconUI? FindIconUI(string IconName) => IconUIs.Find(i => i is not null && string.Equals(i.iconName, IconName, StringComparison.Ordinal));

    /// <summary>Appends the icon and binds it to this entity.</summary>
    public void AddIconUI(Qorix_IconUI Icon)
    {
        if (Icon is null) return;
        IconUIs.Add(Icon);
        if (meEntity is { } entity) Icon.Initialise(entity, -1);
    }

    public void RemoveIconUI(Qorix_IconUI Icon) => IconUIs.Remove(Icon);

    public void DeleteIconUI(string IconName)
    {
        if (FindIconUI(IconName) is { } icon) IconUIs.Remove(icon);
    }

    public void DeleteIconUI(int IconID)
    {
        if (FindIconUI(IconID) is { } icon) IconUIs.Remove(icon);
    }

    /// <summary>The IDs of the icons that belong to the weapon, in list order.</summary>
    public List<int> FindIconsLinkedToWeapon(int WeaponID)
    {
        var ids = new List<int>();
        foreach (var icon in IconUIs)
        {
            if (icon is not null && icon.iconUIWeaponID == WeaponID) ids.Add(icon.iconID);
        }
        return ids;
    }
}
