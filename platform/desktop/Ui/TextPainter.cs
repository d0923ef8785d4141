using System.Numerics;
using Dorsk.Engine;
using Rlgl = Raylib_cs.Rlgl;

namespace Dorsk.Desktop;

/// <summary>
/// Lays out and draws interface text: lines broken at line breaks and, when wrapping, at the width; each line
/// aligned in the rectangle; every run in its own colour and size. Works in the element's own units with a
/// transform onto the window, so rotated and scaled text draws correctly.
/// </summary>
internal sealed class TextPainter(UiFonts fonts)
{
    struct Line
    {
        public int Start;
        public int End;
        public float Width;
        public float Height;
    }

    readonly List<Line> _lines = new();

    /// <summary>Draws <paramref name="text"/> into the local rectangle (width, height; y down from the top-left corner at <paramref name="origin"/>).</summary>
    public void Draw(string text, IReadOnlyList<TextSpan> spans, float fontSize, TextAlign align, bool wrap, float lineSpacing,
        Vector2 size, Vector2 origin, float angleDegrees, float pixelsPerUnit, Color color)
    {
        if (text.Length == 0 || pixelsPerUnit <= 0f || !float.IsFinite(pixelsPerUnit)) return;
        int face = fonts.SizeFor(fontSize * pixelsPerUnit);
        Layout(text, spans, fontSize, wrap ? size.X : float.PositiveInfinity, lineSpacing, face);

        float total = 0f;
        foreach (var l in _lines) total += l.Height;
        int row = (int)align / 3, column = (int)align % 3;
        float y = row switch { 0 => 0f, 1 => (size.Y - total) * 0.5f, _ => size.Y - total };

        Rlgl.PushMatrix();
        Rlgl.Translatef(origin.X, origin.Y, 0f);
        Rlgl.Rotatef(angleDegrees, 0f, 0f, 1f);
        Rlgl.Scalef(pixelsPerUnit, pixelsPerUnit, 1f);
        int span = 0;
        foreach (var l in _lines)
        {
            float x = column switch { 0 => 0f, 1 => (size.X - l.Width) * 0.5f, _ => size.X - l.Width };
            for (int i = l.Start; i < l.End; i++)
            {
                while (span < spans.Count - 1 && i >= spans[span].Start + spans[span].Length) span++;
                var s = span < spans.Count ? spans[span] : default;
                float glyphSize = s.Size > 0 ? s.Size : fontSize;
                // A rich-text colour replaces the colour but keeps the element's alpha and fades.
                var tint = UiPaint.ToRaylib(s.Color is { } own ? own.WithAlpha(own.A * color.A) : color);
                int cp = text[i];
                float top = y + l.Height - glyphSize * 1.1f * lineSpacing;
                fonts.Draw(face, cp, new Vector2(x, top), glyphSize, tint);
                if (s.Bold) fonts.Draw(face, cp, new Vector2(x + glyphSize * 0.04f, top), glyphSize, tint);
                x += fonts.Advance(face, cp, glyphSize);
            }
            y += l.Height;
        }
        Rlgl.PopMatrix();
    }

    void Layout(string text, IReadOnlyList<TextSpan> spans, float fontSize, float maxWidth, float lineSpacing, int face)
    {
        _lines.Clear();
        int start = 0, span = 0;
        float width = 0f, height = fontSize;
        int lastSpace = -1;
        float widthAtSpace = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            while (span < spans.Count - 1 && i >= spans[span].Start + spans[span].Length) span++;
            float glyphSize = span < spans.Count && spans[span].Size > 0 ? spans[span].Size : fontSize;
            char c = text[i];
            if (c == '\n')
            {
                Close(start, i > start && text[i - 1] == '\r' ? i - 1 : i, width, height);
                start = i + 1;
                width = 0f;
                height = fontSize;
                lastSpace = -1;
                continue;
            }
            float advance = fonts.Advance(face, c, glyphSize);
            height = MathF.Max(height, glyphSize);
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            if (width + advance > maxWidth && i > start)
            {
                if (lastSpace > start)
                {
                    Close(start, lastSpace, widthAtSpace, height);
                    start = lastSpace + 1;
                    width = Measure(text, spans, start, i, fontSize, face);
                }
                else
                {
                    Close(start, i, width, height);
                    start = i;
                    width = 0f;
                }
                lastSpace = -1;
            }
            width += advance;
        }
        Close(start, text.Length, width, height);

        void Close(int s, int e, float w, float h) =>
            _lines.Add(new Line { Start = s, End = e, Width = w, Height = h * 1.2f * lineSpacing });
    }

    float Measure(string text, IReadOnlyList<TextSpan> spans, int from, int to, float fontSize, int face)
    {
        float w = 0f;
        for (int i = from; i < to; i++) w += fonts.Advance(face, text[i], SizeAt(spans, i, fontSize));
        return w;
    }

    static float SizeAt(IReadOnlyList<TextSpan> spans, int index, float fontSize)
    {
        for (int s = 0; s < spans.Count; s++)
        {
            if (index >= spans[s].Start && index < spans[s].Start + spans[s].Length) return spans[s].Size > 0 ? spans[s].Size : fontSize;
        }
        return fontSize;
    }

    /// <summary>The width of one line of plain text at a pixel size, for the immediate-mode pass.</summary>
    public float Width(string text, float pixelSize)
    {
        int face = fonts.SizeFor(pixelSize);
        float w = 0f;
        foreach (var c in text) w += fonts.Advance(face, c, pixelSize);
        return w;
    }

    /// <summary>One line of plain text at a window point (top-left), in pixels.</summary>
    public void DrawPlain(string text, Vector2 topLeft, float pixelSize, Color color)
    {
        int face = fonts.SizeFor(pixelSize);
        var tint = UiPaint.ToRaylib(color);
        float x = topLeft.X;
        foreach (var c in text)
        {
            fonts.Draw(face, c, new Vector2(x, topLeft.Y), pixelSize, tint);
            x += fonts.Advance(face, c, pixelSize);
        }
    }
}
