using System.Text;
using Dorsk.Engine;

namespace QorixToolkit;

// The key-input recorder behind the abilities' input combos, and the controller's per-frame key checks.
public sealed partial class Qorix_Controller
{
    public const string TrackedInputHistoryText = "Current Tracked Input History: ";

    static readonly List<KeyCode> s_noCombo = new();

    /// <summary>Every key of some current ability's input combo, once each; the longest combo only ever grows.</summary>
    public void GenerateListOfAbilityInputComboKeys()
    {
        abilityInputComboKeys.Clear();
        foreach (var ability in CurrentAbilities)
        {
            if (ability is null) continue;
            var combo = InputComboOf(ability);
            if (combo.Count > abilityLongestInputCombo) abilityLongestInputCombo = combo.Count;
            foreach (var key in combo)
            {
                if (!abilityInputComboKeys.Contains(key)) abilityInputComboKeys.Add(key);
            }
        }
    }

    // The combo of an ability that fires on a key sequence; an ability on a single input has none.
    static List<KeyCode> InputComboOf(Qorix_Ability ability) =>
        ability.triggerType != TriggerType.Input && ability.keyInputCombo is { } combo ? combo : s_noCombo;

    /// <summary>
    /// Records the combo keys that go down, oldest first. Nothing is recorded while an ability activates, and the
    /// recycle pause then counts from its end; a pause of the recycle interval forgets the history, and a key past
    /// the longest combo starts it again.
    /// </summary>
    void KeyInputRecorder()
    {
        float now = GameTime.Now;
        if (IsActivatingAbility())
        {
            timeOfLastKeyInputRecorded = now;
            return;
        }
        if (now - timeOfLastKeyInputRecorded >= inputComboRecycleInterval) recordedKeyInputHistory.Clear();
        if (!Qorix_InputManager.AnyKey()) return;
        for (int i = 0; i < abilityInputComboKeys.Count; i++)
        {
            var key = abilityInputComboKeys[i];
            if (!Qorix_InputManager.GetKeyDown(key)) continue;
            if (recordedKeyInputHistory.Count >= abilityLongestInputCombo) recordedKeyInputHistory.Clear();
            recordedKeyInputHistory.Add(key);
            timeOfLastKeyInputRecorded = now;
            AddToDiagnosticLog(HistoryText());
        }
    }

    string HistoryText()
    {
        var text = new StringBuilder(TrackedInputHistoryText);
        for (int i = 0; i < recordedKeyInputHistory.Count; i++)
        {
            if (i > 0) text.Append(" > ");
            text.Append(KeyNames.Of(recordedKeyInputHistory[i]));
        }
        return text.ToString();
    }

    /// <summary>The idle input switches idle mode over (also in idle mode).</summary>
    public void CheckForIdleToggle()
    {
        if (SystemTriggersRestricted || !ButtonPressed(ControllerButtonPressState.IdleToggle, ControllerButtonPressType.Press)) return;
        StartRoutine(SwitchIdleMode(false));
    }

    /// <summary>
    /// The cancel input stops waiting for a new target; then it interrupts the activation under way, or, with none,
    /// lets go of the targets.
    /// </summary>
    public void CheckForCancelInput()
    {
        if (!CancelTriggered()) return;
        if (waitingOnNewTarget || waitingOnNewMouseTarget || waitingOnNewWorldTarget)
        {
            waitingOnNewTarget = false;
            waitingOnNewWorldTarget = false;
            waitingOnNewMouseTarget = false;
            softTargetOverride = false;
        }
        if (IsActivatingAbility())
        {
            InterruptAbilityActivation(false);
            return;
        }
        RemoveWorldTarget(false);
        RemoveTarget(false);
        RemoveSoftTarget(false);
    }

    /// <summary>
    /// The next and previous scroll-ability inputs (and the wheel, when scroll abilities cycle with it) switch the
    /// scroll ability with its aesthetics; otherwise the first enabled scroll ability whose quick key went down is
    /// equipped.
    /// </summary>
    public void CheckScrollAbilityKeyPress()
    {
        if (SystemTriggersRestricted) return;
        float wheel = cycleScrollAbilitiesUsingMouseScroll ? Qorix_InputManager.GetYAxis(MouseScrollWheelAxis) : 0f;
        if (nextScroll && (wheel > 0f || ButtonPressed(ControllerButtonPressState.NextScrollAbility, ControllerButtonPressType.Press))) EquipNextScrollAbility(true);
        if (previousScroll && (wheel < 0f || ButtonPressed(ControllerButtonPressState.PreviousScrollAbility, ControllerButtonPressType.Press))) EquipPreviousScrollAbility(true);
        var abilities = CurrentAbilities;
        for (int i = 0; i < abilities.Count; i++)
        {
            if (abilities[i] is not { } ability || !ability.IsAnEnabledScrollAbility() || !ability.ScrollQuickKeyPressed()) continue;
            StartRoutine(JumpToScrollAbility(ability.abilityID));
            return;
        }
    }

    /// <summary>
    /// The scroll-ability reload input reloads the current scroll ability (with nothing to reload the routine ends at
    /// once); then the weapon reload input.
    /// </summary>
    public void CheckAmmoReload()
    {
        if (SystemTriggersRestricted) return;
        if (CurrentScrollAbility is { } scroll && meEntity is { } entity && ButtonPressed(ControllerButtonPressState.ScrollAbilityReload, ControllerButtonPressType.Press))
            StartRoutine(scroll.ReloadAmmo(entity));
        ReloadKeyCheck();
    }
}
