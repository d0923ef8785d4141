using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// Small builders for screens made in code (loading screen, markers, map frame, ad placeholders): a canvas laid
/// out for 1280 × 720, boxes, labels and buttons with their label.
/// </summary>
public static class UiParts
{
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    /// <summary>A screen canvas drawn over the world; kept across scene loads when asked.</summary>
    public static Canvas ScreenCanvas(string name, int sortOrder, bool keepAcrossLoads = false)
    {
        var obj = new SceneObject(name);
        var canvas = obj.Add<Canvas>();
        canvas.ReferenceResolution = ReferenceResolution;
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortOrder = sortOrder;
        if (keepAcrossLoads) obj.KeepAcrossLoads();
        return canvas;
    }

    /// <summary>A coloured rectangle anchored at one point of its parent, its pivot at the same point.</summary>
    public static Image Box(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Color color)
    {
        var image = new SceneObject(name, parent).Add<Image>();
        image.Color = color;
        image.Rect.SetAnchors(anchor, anchor);
        image.Rect.Pivot = anchor;
        image.Rect.Size = size;
        image.Rect.Offset = offset;
        return image;
    }

    /// <summary>A rectangle covering its parent, less <paramref name="inset"/> on every side.</summary>
    public static Image Fill(Transform parent, string name, Color color, float inset = 0f)
    {
        var image = new SceneObject(name, parent).Add<Image>();
        image.Color = color;
        image.Rect.Stretch();
        image.Rect.Size = new Vector2(-2f * inset);
        return image;
    }

    /// <summary>A label covering its parent (less an inset), not catching the pointer.</summary>
    public static Text Label(Transform parent, string name, string content, int fontSize, TextAlign align, Color color, float inset = 0f)
    {
        var text = new SceneObject(name, parent).Add<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Align = align;
        text.Color = color;
        text.Rect.Stretch();
        text.Rect.Size = new Vector2(-2f * inset);
        return text;
    }

    /// <summary>A button with a centred label; <paramref name="clicked"/> runs on each click.</summary>
    public static Button Button(Transform parent, string name, string label, Vector2 anchor, Vector2 size, Vector2 offset, Color color, Action clicked)
    {
        var image = Box(parent, name, anchor, size, offset, color);
        var button = image.Object.Add<Button>();
        button.Clicked.AddListener(clicked);
        Label(image.Transform, "Label", label, 22, TextAlign.Center, Color.White);
        return button;
    }
}
