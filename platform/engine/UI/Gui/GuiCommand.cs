namespace Dorsk.Engine;

public enum GuiCommandKind
{
    /// <summary>A texture scaled to fit the rectangle with its proportions kept.</summary>
    Texture,
    Label,
    Box,
    Toggle,
    Button,
}

/// <summary>One element of the immediate-mode pass, in window pixels with the origin at the top-left.</summary>
public readonly record struct GuiCommand(GuiCommandKind Kind, RectF Rect, Texture? Texture, string? Text, Color Color, int FontSize, bool On);
