namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    // The input and combo concern: recording keys, the idle, cancel, scroll and reload keys. Not built yet; these
    // steps keep their place in the frame and read no input.
    public void GenerateListOfAbilityInputComboKeys() { }

    public bool CancelTriggered() => false;

    void KeyInputRecorder() { }

    void IdleToggleInputCheck() { }

    void CancelInputCheck() { }

    void ScrollAbilityKeyCheck() { }

    void ReloadKeyCheck() { }

    void WeaponWatcher() { }

    void WeaponBlockAndParryWatcher() { }
}
