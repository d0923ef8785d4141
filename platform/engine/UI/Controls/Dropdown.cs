/*
 * Keeps one chosen index over a list of options and, on a click, builds a temporary list of
 * buttons under the root canvas. Show creates a clear blocker across the canvas whose button calls
 * Hide, then a panel with one row per option whose button calls Choose. Choose closes the list and
 * assigns Value, which constrains the index, refreshes the caption and then raises the event if
 * the index changed. Hide destroys both objects and also runs when the control is disabled.
 */
using System.Numerics;

namespace Dorsk.Engine;

/// <summary>One choice of a dropdown.</summary>
public sealed class DropdownOption
{
    public string text = "";
    public Sprite? image;

    public DropdownOption() { }

    public DropdownOption(string text) => this.text = text;
}

/// <summary>
/// A list of options with one chosen. The caption shows the chosen option's text; a click opens the list
/// over everything on the root canvas, and a click on an option or anywhere else closes it.
/// </summary>
public sealed class Dropdown : UiControl, IPointerClickListener
{
    /// <summary>Height of one option row in layout units.</summary>
    public const float RowHeight = 32f;

    [Serialized] List<DropdownOption> _options = new();
    [Serialized] int _value;
    [Serialized] Text? _caption;
    [Serialized] BoundEvent<int> _valueChanged = new();
    SceneObject? _list;
    SceneObject? _blocker;

    /// <summary>
    /// This is the live list: edits made through it neither refresh the caption nor constrain the
    /// stored index, so call RefreshShownValue afterwards.
    /// </summary>
    public List<DropdownOption> Options => _options;

    /// <summary>The chosen option's index, kept within the options.</summary>
    public int Value
    {
        get => _value;
        set
        {
            // Constrained before comparing: with three options, 7 becomes 2, and nothing is raised
            // if 2 was already chosen.
            int v = Constrain(value);
            if (v == _value) return;
            _value = v;
            RefreshShownValue();
            _valueChanged.Invoke(v);
        }
    }

    public Text? Caption
    {
        get => _caption;
        set
        {
            _caption = value;
            RefreshShownValue();
        }
    }

    public BoundEvent<int> ValueChanged => _valueChanged;

    /// <summary>
    /// The list hangs under the root canvas, not under this object, so it can be destroyed without
    /// Hide; the existence test then counts it as closed.
    /// </summary>
    public bool IsExpanded => _list is not null && EngineObject.Exists(_list);

    public void AddOptions(IEnumerable<string> texts)
    {
        // Rows are built only in Show, so options added while the list is open appear at the next
        // opening.
        foreach (var t in texts) _options.Add(new DropdownOption(t));
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        _options.Clear();
        // Resets the index without raising ValueChanged.
        _value = 0;
        RefreshShownValue();
    }

    public void SetValueWithoutNotify(int value)
    {
        _value = Constrain(value);
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option's text in the caption (empty without options).</summary>
    public void RefreshShownValue()
    {
        if (_caption is null || !EngineObject.Exists(_caption)) return;
        // Constrained again because the options may have shrunk through Options since the index
        // was stored.
        _caption.Content = _options.Count == 0 ? "" : _options[Constrain(_value)].text;
    }

    public void PointerClicked(PointerEvent e)
    {
        if (!IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    /// <summary>Opens the option list below the dropdown, on top of the root canvas.</summary>
    public void Show()
    {
        if (IsExpanded || _options.Count == 0) return;
        var canvas = Rect.RootCanvas;
        if (canvas is null)
        {
            Log.Warning($"Dropdown '{Name}' is not under a canvas; its list cannot open");
            return;
        }
        // Created before the list so that it comes earlier among the canvas's children; the rows
        // must lie above it to receive clicks.
        _blocker = new SceneObject("Dropdown Blocker", canvas.Transform);
        var blockerImage = _blocker.Add<Image>();
        blockerImage.Color = Color.Clear;
        blockerImage.Rect.Stretch();
        _blocker.Add<Button>().Clicked.AddListener(Hide);

        _list = new SceneObject("Dropdown List", canvas.Transform);
        var panel = _list.Add<Image>();
        panel.Color = new Color(0.12f, 0.12f, 0.14f, 0.96f);
        var listRect = panel.Rect;
        Span<Vector3> corners = stackalloc Vector3[4];
        Rect.GetWorldCorners(corners);
        // Corners go through world space into the root canvas's units, since the list is a child
        // of that canvas and not of the dropdown.
        var bottomLeft = canvas.Rect.WorldToLocal(new Vector2(corners[0].X, corners[0].Y));
        var bottomRight = canvas.Rect.WorldToLocal(new Vector2(corners[3].X, corners[3].Y));
        // A top-left pivot makes the list hang down from the dropdown's bottom-left corner; three
        // options give a height of 96.
        listRect.Pivot = new Vector2(0f, 1f);
        listRect.Size = new Vector2(bottomRight.X - bottomLeft.X, RowHeight * _options.Count);
        listRect.Offset = bottomLeft;

        for (int i = 0; i < _options.Count; i++)
        {
            // Each row's handler needs its own copy; capturing i would leave them all with its
            // final value, the option count.
            int index = i;
            var row = new SceneObject("Option " + i, _list.Transform);
            var rowImage = row.Add<Image>();
            rowImage.Color = i == _value ? new Color(0.3f, 0.45f, 0.8f) : new Color(0.2f, 0.2f, 0.24f);
            var rr = rowImage.Rect;
            // Anchored across the panel's top edge, so zero width means full panel width, and row
            // 2 starts 64 units down.
            rr.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
            rr.Pivot = new Vector2(0.5f, 1f);
            rr.Size = new Vector2(0f, RowHeight);
            rr.Offset = new Vector2(0f, -RowHeight * i);
            row.Add<Button>().Clicked.AddListener(() => Choose(index));
            var label = new SceneObject("Label", row.Transform).Add<Text>();
            label.Content = _options[i].text;
            label.Align = TextAlign.Left;
            label.FontSize = 16;
            label.Rect.Stretch();
            label.Rect.Size = new Vector2(-16f, 0f);
        }
    }

    public void Hide()
    {
        if (_list is not null) EngineObject.Destroy(_list);
        if (_blocker is not null) EngineObject.Destroy(_blocker);
        _list = _blocker = null;
    }

    void Choose(int index)
    {
        // Closed first, so ValueChanged listeners run with IsExpanded already false.
        Hide();
        Value = index;
    }

    /// <summary>
    /// The empty case is separate because Math.Clamp throws when the upper bound, here -1, is below
    /// the lower.
    /// </summary>
    int Constrain(int v) => _options.Count == 0 ? 0 : Math.Clamp(v, 0, _options.Count - 1);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        RefreshShownValue();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // The list is outside this object's hierarchy, so disabling the dropdown would not remove
        // it.
        Hide();
    }
}
