namespace Dorsk.Engine;

/// <summary>
/// A line of text the player types. A click gives it the keyboard; typed characters go in, Backspace takes the
/// last one out, Return or Escape ends the edit. Its text element shows the text, the placeholder shows while
/// it is empty.
/// </summary>
public sealed class InputField : UiControl, IPointerClickListener
{
    [Serialized] string _text = "";
    [Serialized] Text? _textView;
    [Serialized] UiGraphic? _placeholder;
    [Serialized] int _characterLimit;
    [Serialized] BoundEvent<string> _valueChanged = new();
    [Serialized] BoundEvent<string> _editEnded = new();

    public string Text
    {
        get => _text;
        set
        {
            var v = Limit(value ?? "");
            if (v == _text) return;
            _text = v;
            Show();
            _valueChanged.Invoke(v);
        }
    }

    public Text? TextView
    {
        get => _textView;
        set
        {
            _textView = value;
            Show();
        }
    }

    public UiGraphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            Show();
        }
    }

    /// <summary>The most characters the text takes; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            Text = _text;
        }
    }

    public BoundEvent<string> ValueChanged => _valueChanged;

    public BoundEvent<string> EditEnded => _editEnded;

    public bool IsFocused => ReferenceEquals(UiSystem.Find(Runtime.Current)?.Focused, this);

    public void PointerClicked(PointerEvent e)
    {
        if (IsInteractable()) UiSystem.Of(Runtime.Current).SetFocus(this);
    }

    /// <summary>Gives this field the keyboard.</summary>
    public void Focus()
    {
        if (IsInteractable()) UiSystem.Of(Runtime.Current).SetFocus(this);
    }

    protected override void OnUpdate()
    {
        if (!IsFocused) return;
        var typed = Controls.Typed;
        if (typed.Length > 0)
        {
            var sb = new System.Text.StringBuilder(_text);
            foreach (var c in typed)
            {
                if (!char.IsControl(c)) sb.Append(c);
            }
            Text = sb.ToString();
        }
        if (Controls.KeyJustPressed(KeyCode.Backspace) && _text.Length > 0) Text = _text[..^1];
        if (Controls.KeyJustPressed(KeyCode.Return) || Controls.KeyJustPressed(KeyCode.KeypadEnter) || Controls.KeyJustPressed(KeyCode.Escape))
            UiSystem.Of(Runtime.Current).SetFocus(null);
    }

    internal void FocusLost() => _editEnded.Invoke(_text);

    string Limit(string v) => _characterLimit > 0 && v.Length > _characterLimit ? v[.._characterLimit] : v;

    void Show()
    {
        if (_textView is not null && EngineObject.Exists(_textView)) _textView.Content = _text;
        if (_placeholder is not null && EngineObject.Exists(_placeholder)) _placeholder.Enabled = _text.Length == 0;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Show();
    }
}
