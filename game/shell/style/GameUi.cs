using System.Numerics;
using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Game.Shell.Style;

/// <summary>
/// Builds the parts of the game's screens in its one style: canvases, panels, labels, buttons that light up under the
/// pointer and darken when pressed, bars and icons. Menus, HUDs and dialogs all build from these.
/// </summary>
public static class GameUi
{
    public static UiStyle Style => UiStyle.Default;

    /// <summary>A canvas over the whole screen, laid out for the style's reference screen; higher sort orders draw on top.</summary>
    public static Canvas ScreenCanvas(string name, int sortOrder = 0)
    {
        var canvas = new SceneObject(name).Add<Canvas>();
        canvas.ReferenceResolution = Style.ReferenceResolution;
        canvas.MatchWidthOrHeight = Style.MatchWidthOrHeight;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A panel in the style's colour (or another); one that catches the pointer keeps clicks off what lies under it.</summary>
    public static Image Panel(Transform parent, string name, UiPlace place, Color? colour = null, bool catchesPointer = true)
    {
        var image = new SceneObject(name, parent).Add<Image>();
        image.Color = colour ?? Style.Panel;
        image.CatchesPointer = catchesPointer;
        place.Apply(image.Rect);
        return image;
    }

    /// <summary>A line of text placed in its parent.</summary>
    public static Text Label(Transform parent, string name, string content, UiPlace place, TextLook look, TextAlign align = TextAlign.Left)
    {
        var text = NewText(parent, name, content, look, align);
        place.Apply(text.Rect);
        return text;
    }

    /// <summary>Text over the whole of its parent; left or right aligned text keeps the style's inset from its edge.</summary>
    public static Text Caption(Transform parent, string name, string content, TextLook look, TextAlign align = TextAlign.Center)
    {
        var text = NewText(parent, name, content, look, align);
        text.Rect.Stretch();
        float inset = Style.TextInset;
        text.Rect.Offset = align switch
        {
            TextAlign.Left or TextAlign.TopLeft or TextAlign.BottomLeft => new Vector2(inset, 0f),
            TextAlign.Right or TextAlign.TopRight or TextAlign.BottomRight => new Vector2(-inset, 0f),
            _ => Vector2.Zero,
        };
        return text;
    }

    /// <summary>A button with a centred label in the style's colours for rest, hover, press and disabled; <paramref name="clicked"/> runs on each click.</summary>
    public static Button Button(Transform parent, string name, string label, UiPlace place, Action? clicked = null)
    {
        var image = Panel(parent, name, place, Color.White);
        var button = image.Object.Add<Button>();
        button.NormalTint = Style.ButtonNormal;
        button.HighlightedTint = Style.ButtonHover;
        button.PressedTint = Style.ButtonPressed;
        button.DisabledTint = Style.ButtonDisabled;
        if (clicked is not null) button.Clicked.AddListener(clicked);
        Caption(image.Transform, "Label", label, Style.ButtonText);
        return button;
    }

    /// <summary>
    /// A bar on a panel that lets the pointer through: a fill of the colour, with a trail behind it when asked, the
    /// bar's name in capitals at the left and room for its value at the right. Full until told otherwise.
    /// </summary>
    public static UiBar Bar(Transform parent, string name, UiPlace place, Color fill, bool trail = false)
    {
        var back = Panel(parent, name + " Bar", place, catchesPointer: false);
        var trailFill = trail ? Fill(back.Transform, name + " Trail", Style.BarTrail) : null;
        var fillSlider = Fill(back.Transform, name + " Fill", fill);
        var label = Caption(back.Transform, name + " Label", name.ToUpperInvariant(), Style.Small, TextAlign.Left);
        var value = Caption(back.Transform, name + " Value", "", Style.Small, TextAlign.Right);
        return new UiBar(back, fillSlider, trailFill, label, value);
    }

    /// <summary>A slider the player drags: a dark track, a fill up to the value and a round handle, from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static Slider Slider(Transform parent, string name, UiPlace place, float min, float max, float value)
    {
        var track = Panel(parent, name, place, new Color(1f, 1f, 1f, 0.18f));
        var slider = track.Object.Add<Slider>();
        var fill = new SceneObject(name + " Fill", track.Transform).Add<Image>();
        fill.Color = Style.ButtonPressed;
        fill.CatchesPointer = false;
        fill.Rect.Stretch();
        var area = new SceneObject(name + " Handle Area", track.Transform).Add<UiRect>();
        area.Stretch();
        var handle = new SceneObject(name + " Handle", area.Transform).Add<Image>();
        handle.Sprite = TouchArt.Disc(64, 0f, "Slider Handle");
        handle.Color = Style.ButtonText.Colour;
        handle.CatchesPointer = false;
        handle.Rect.Size = new Vector2(place.Size.Y * 1.6f, place.Size.Y * 1.6f);
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        slider.Min = min;
        slider.Max = max;
        slider.Value = value;
        return slider;
    }

    /// <summary>An icon: its picture, a shade over it that sweeps round as it gets ready (none at first) and a caption under it.</summary>
    public static UiIcon Icon(Transform parent, string name, UiPlace place, Texture? picture = null)
    {
        var obj = new SceneObject(name, parent);
        var root = obj.Add<UiRect>();
        place.Apply(root);
        var image = obj.Add<RawImage>();
        if (picture is not null) image.Texture = picture;
        var shade = new SceneObject(name + " Cooldown", obj.Transform).Add<Image>();
        shade.Sprite = TouchArt.Disc(64, 0f, "Icon Disc");
        shade.Color = Style.Shade;
        shade.CatchesPointer = false;
        shade.Kind = ImageKind.Filled;
        shade.FillMethod = FillMethod.Radial360;
        shade.FillAmount = 0f;
        shade.Rect.Stretch();
        var caption = Label(obj.Transform, name + " Key", "", UiPlace.Around(UiAnchor.Bottom, new Vector2(0f, -12f), new Vector2(place.Size.X * 2f, 18f)),
            Style.Caption, TextAlign.Center);
        return new UiIcon(root, image, shade, caption);
    }

    static Text NewText(Transform parent, string name, string content, TextLook look, TextAlign align)
    {
        var text = new SceneObject(name, parent).Add<Text>();
        text.Content = content;
        text.FontSize = look.Size;
        text.Color = look.Colour;
        text.Align = align;
        return text;
    }

    static Slider Fill(Transform back, string name, Color colour)
    {
        var track = new SceneObject(name, back);
        track.Add<UiRect>().Stretch();
        var slider = track.Add<Slider>();
        slider.Interactable = false;
        var fill = new SceneObject(name + " Image", track.Transform).Add<Image>();
        fill.Color = colour;
        fill.CatchesPointer = false;
        fill.Rect.Stretch();
        slider.FillRect = fill.Rect;
        slider.Max = 1f;
        slider.Value = 1f;
        return slider;
    }
}
