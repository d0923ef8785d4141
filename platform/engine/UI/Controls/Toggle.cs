/*
 * Holds a flag that clicks invert through IsOn, which updates the mark and then raises Changed,
 * while SetWithoutNotify skips the event.
 */
namespace Dorsk.Engine;

/// <summary>An on/off interface element; a click flips it, and its mark shows while it is on.</summary>
public sealed class Toggle : UiControl, IPointerClickListener
{
    [Serialized] bool _isOn = true;
    [Serialized] UiGraphic? _mark;
    [Serialized] BoundEvent<bool> _changed = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            // State and mark are updated before the event, so listeners see the new value; setting
            // the same value again stops above.
            SetWithoutNotify(value);
            _changed.Invoke(value);
        }
    }

    /// <summary>The graphic shown while on.</summary>
    public UiGraphic? Mark
    {
        get => _mark;
        set
        {
            _mark = value;
            ShowMark();
        }
    }

    public BoundEvent<bool> Changed => _changed;

    public void SetWithoutNotify(bool value)
    {
        _isOn = value;
        ShowMark();
    }

    public void PointerClicked(PointerEvent e)
    {
        if (IsInteractable()) IsOn = !_isOn;
    }

    void ShowMark()
    {
        // Switches only the graphic's Enabled flag; a missing or destroyed mark is skipped while
        // the flag still changes.
        if (_mark is not null && EngineObject.Exists(_mark)) _mark.Enabled = _isOn;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowMark();
    }
}
