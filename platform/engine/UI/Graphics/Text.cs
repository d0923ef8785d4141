using System.Text;

namespace Dorsk.Engine;

public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>
/// A line or block of interface text. With rich text on (the default), colour, size, bold and italic tags
/// are read and not shown. Labels do not catch the pointer unless told to, so a label over a button lets
/// the button's image take the click.
/// </summary>
public sealed class Text : UiGraphic
{
    [Serialized] string _content = "";
    [Serialized] int _fontSize = 14;
    [Serialized] TextAlign _align;
    [Serialized] bool _richText = true;
    [Serialized] bool _wrap = true;
    [Serialized] float _lineSpacing = 1f;

    string? _parsedFor;
    bool _parsedRich;
    string _plain = "";
    readonly List<TextSpan> _spans = new();
    string[]? _lines;

    public Text() : base(catchesPointer: false) { }

    public string Content
    {
        get => _content;
        set
        {
            if (ReferenceEquals(value, _content)) return;
            _content = value ?? "";
            _lines = null;
        }
    }

    /// <summary>Size in layout units; values below 1 are raised to 1.</summary>
    public int FontSize
    {
        get => _fontSize;
        set => _fontSize = Math.Max(1, value);
    }

    public TextAlign Align
    {
        get => _align;
        set => _align = value;
    }

    public bool RichText
    {
        get => _richText;
        set => _richText = value;
    }

    /// <summary>Break lines at the rectangle's width.</summary>
    public bool Wrap
    {
        get => _wrap;
        set => _wrap = value;
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set => _lineSpacing = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    /// <summary>The content split at its line breaks ("\n" or "\r\n"), tags included.</summary>
    public IReadOnlyList<string> Lines => _lines ??= _content.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');

    /// <summary>The text as shown, without its tags.</summary>
    public string PlainText
    {
        get
        {
            Parse();
            return _plain;
        }
    }

    /// <summary>Runs of <see cref="PlainText"/> with their colour, size and style.</summary>
    public IReadOnlyList<TextSpan> Spans
    {
        get
        {
            Parse();
            return _spans;
        }
    }

    void Parse()
    {
        if (ReferenceEquals(_parsedFor, _content) && _parsedRich == _richText) return;
        _parsedFor = _content;
        _parsedRich = _richText;
        if (_richText)
        {
            var sb = new StringBuilder(_content.Length);
            Engine.RichText.Parse(_content, sb, _spans);
            _plain = sb.ToString();
        }
        else
        {
            _plain = _content;
            _spans.Clear();
            if (_content.Length > 0) _spans.Add(new TextSpan(0, _content.Length, null, 0, false, false));
        }
    }
}
