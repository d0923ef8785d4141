using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Shell.Style;

/// <summary>
/// Keyboard and pad navigation of one screen: the arrows, the d-pad or the stick move the focus between the screen's
/// interactable buttons, toggles, sliders and dropdowns by where they stand; Enter, Space or the lower face button
/// presses the focused one (a slider moves with left and right instead); Escape, the right face button or select
/// runs <see cref="back"/>. Of the screens open at once, the one opened last has the keys (a dialog over a menu).
/// The focused element wears a gold frame while the keys are in use; moving the mouse over an element moves the focus
/// to it and hides the frame.
/// </summary>
public sealed class MenuNavigation : Behaviour
{
    /// <summary>Where the focus starts; the highest element when none is set.</summary>
    public UiControl? first;

    /// <summary>Escape or the pad's back buttons; nothing happens while none is set.</summary>
    public Action? back;

    public NavigationTuning tuning = NavigationTuning.Default;

    readonly List<UiControl> _controls = new();
    readonly List<FocusSpot> _spots = new();
    FocusFrame? _frame;
    HoldRepeat _repeat;
    UiControl? _focused;

    /// <summary>The element the keys act on, or null.</summary>
    public UiControl? Focused => _focused is not null && EngineObject.Exists(_focused) ? _focused : null;

    /// <summary>Whether this screen has the keys now (it is the last one opened that is still open).</summary>
    public bool HasKeys
    {
        get
        {
            var open = EnabledComponents<MenuNavigation>.Of(Runtime.Current).Items;
            return open.Count > 0 && ReferenceEquals(open[^1], this);
        }
    }

    /// <summary>Whether the gold frame shows (the keys were used since the pointer last moved).</summary>
    public bool FrameShown => _frame?.Shown == true;

    /// <summary>Moves the focus to <paramref name="control"/> (a screen's code choosing where the keys start).</summary>
    public void Focus(UiControl? control) => _focused = control;

    protected override void OnCreate() => _frame = new FocusFrame(Transform, GameUi.Style.Focus);

    protected override void OnEnabled()
    {
        EnabledComponents<MenuNavigation>.Of(Runtime.Current).Add(this);
        _focused = first;
        _repeat = default;
    }

    protected override void OnDisabled()
    {
        EnabledComponents<MenuNavigation>.Of(Runtime.Current).Remove(this);
        _frame?.Hide();
    }

    protected override void OnUpdate()
    {
        if (!HasKeys) return;
        Collect();
        if (Controls.PointerDelta != Vector2.Zero) FollowPointer();
        if (!IsCandidate(_focused)) _focused = Pick(FocusMoves.First(_spots));

        var step = _repeat.Step(NavigationInput.HeldDirection(tuning), NavigationInput.FreshPress, GameTime.UnscaledDelta, tuning);
        if (step != FocusDirection.None) Move(step);
        else if (NavigationInput.Confirm) Press();
        else if (NavigationInput.Back) back?.Invoke();
    }

    void Move(FocusDirection direction)
    {
        ShowFrame();
        if (_focused is Slider slider && direction is FocusDirection.Left or FocusDirection.Right)
        {
            float stepSize = (slider.Max - slider.Min) * tuning.SliderStep;
            slider.Value += direction == FocusDirection.Right ? stepSize : -stepSize;
            return;
        }
        int from = _controls.IndexOf(_focused!);
        _focused = Pick(FocusMoves.Next(_spots, from, direction));
        ShowFrame();
    }

    void Press()
    {
        if (Focused is not { } control || !control.IsInteractable()) return;
        ShowFrame();
        switch (control)
        {
            case Button button:
                button.Clicked.Invoke();
                break;
            case Toggle toggle:
                toggle.IsOn = !toggle.IsOn;
                break;
            case Dropdown dropdown when dropdown.Options.Count > 0:
                dropdown.Value = (dropdown.Value + 1) % dropdown.Options.Count;
                break;
        }
    }

    void FollowPointer()
    {
        for (int i = 0; i < _controls.Count; i++)
        {
            if (_controls[i].State is not (ControlState.Highlighted or ControlState.Pressed)) continue;
            _focused = _controls[i];
            _frame?.Hide();
            return;
        }
    }

    void ShowFrame()
    {
        if (Focused is { } control) _frame?.Show(control);
    }

    UiControl? Pick(int index) => index >= 0 && index < _controls.Count ? _controls[index] : null;

    bool IsCandidate(UiControl? control) => control is not null && EngineObject.Exists(control) && _controls.Contains(control);

    /// <summary>The interactable elements of the screen that stand in it now, and where they stand.</summary>
    void Collect()
    {
        _controls.Clear();
        _spots.Clear();
        Object.GetAllInChildren(_controls);
        for (int i = _controls.Count - 1; i >= 0; i--)
        {
            var c = _controls[i];
            if (c is not (Button or Toggle or Slider or Dropdown) || !c.IsInteractable() || !Reachable(c)) _controls.RemoveAt(i);
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        for (int i = 0; i < _controls.Count; i++)
        {
            var rect = _controls[i].Rect;
            rect.GetWorldCorners(corners);
            var size = new Vector2(MathF.Abs(corners[2].X - corners[0].X), MathF.Abs(corners[2].Y - corners[0].Y));
            _spots.Add(new FocusSpot(rect.WorldCenter, size));
        }
    }

    /// <summary>An element under another open screen with keys of its own belongs to that screen, not this one.</summary>
    bool Reachable(UiControl control)
    {
        for (var t = control.Transform.Parent; t is not null && !ReferenceEquals(t, Transform); t = t.Parent)
        {
            if (t.Object.Get<MenuNavigation>() is { } inner && inner.IsActiveAndEnabled) return false;
        }
        return true;
    }
}
