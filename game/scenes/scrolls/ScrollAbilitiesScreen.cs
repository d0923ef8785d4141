/*
 * Lays out the scroll scene's screen and hands back the three elements that change during play.
 * Build creates the canvas, uses Label and Place for each element, and writes only the help text;
 * the icon, charges and log start without content, for the holder of the returned object to fill.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Scenes;

/// <summary>The scroll scene's screen: the equipped scroll's icon and charges at the bottom left, the ability log above them, the keys at the top.</summary>
public sealed class ScrollAbilitiesScreen
{
    const string Help = "E / Q or wheel: next / previous scroll   1-3: pick one   F: cast   R: reload   End: sheathe   T: thunderclap (Storm)";

    /// <summary>
    /// Required, so an instance cannot be made without naming all three elements.
    /// </summary>
    public required RawImage icon;
    public required Text ammo;
    public required Text log;

    public static ScrollAbilitiesScreen Build()
    {
        var canvas = new SceneObject("Scroll Canvas").Add<Canvas>();
        var icon = new SceneObject("Scroll icon", canvas.Transform).Add<RawImage>();
        Place(icon.Rect, new Vector2(0f, 0f), new Vector2(24f, 24f), new Vector2(72f, 72f));
        var ammo = Label(canvas, "Charges", 28, new Vector2(0f, 0f), new Vector2(110f, 40f), new Vector2(240f, 40f));
        var log = Label(canvas, "Ability log", 18, new Vector2(0f, 0f), new Vector2(24f, 120f), new Vector2(520f, 140f));
        log.Align = TextAlign.Left;
        var help = Label(canvas, "Help", 16, new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(900f, 30f));
        help.Rect.Pivot = new Vector2(0.5f, 1f);
        help.Align = TextAlign.Center;
        help.Content = Help;
        return new ScrollAbilitiesScreen { icon = icon, ammo = ammo, log = log };
    }

    static Text Label(Canvas canvas, string name, int size, Vector2 anchor, Vector2 offset, Vector2 extent)
    {
        var text = new SceneObject(name, canvas.Transform).Add<Text>();
        text.FontSize = size;
        text.Color = Color.White;
        text.Align = TextAlign.Left;
        Place(text.Rect, anchor, offset, extent);
        return text;
    }

    static void Place(UiRect rect, Vector2 anchor, Vector2 offset, Vector2 extent)
    {
        rect.SetAnchors(anchor, anchor);
        // With the pivot on the anchor, an offset is the gap between matching corners. The icon at
        // 24 with size 72 ends at 96, which leaves room for the charges at 110 and the log at 120
        // above.
        rect.Pivot = anchor;
        rect.Size = extent;
        rect.Offset = offset;
    }
}
