/*
 * Builds the canvas once and returns references to the three elements that change. It has no
 * update of its own: ScrollAbilities hands the references to the mage's controller, and the texts
 * stay empty until something writes to them.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>The scroll scene's screen: the equipped scroll's icon and charges at the bottom left, the ability log above them, the keys at the top.</summary>
public sealed class ScrollAbilitiesScreen
{
    /// <summary>
    /// Plain text, not derived from the bindings: when a key changes in ScrollAbilities or
    /// ScrollGroups, change it here too.
    /// </summary>
    const string Help = "E / Q or wheel: next / previous scroll   1-3: pick one   F: cast   R: reload   End: sheathe   T: thunderclap (Storm)";

    public required RawImage icon;
    public required Text ammo;
    public required Text log;

    public static ScrollAbilitiesScreen Build()
    {
        var root = GameUi.ScreenCanvas("Scroll Canvas").Transform;
        var style = GameUi.Style;
        var icon = new SceneObject("Scroll icon", root).Add<RawImage>();
        // Spans 24 to 96 both ways, so the charges at x = 110 and the log at y = 120 clear it.
        UiPlace.At(UiAnchor.BottomLeft, new Vector2(24f, 24f), new Vector2(72f, 72f)).Apply(icon.Rect);
        var ammo = GameUi.Label(root, "Charges", "", UiPlace.At(UiAnchor.BottomLeft, new Vector2(110f, 40f), new Vector2(240f, 40f)), style.Heading);
        var log = GameUi.Label(root, "Ability log", "", UiPlace.At(UiAnchor.BottomLeft, new Vector2(24f, 120f), new Vector2(520f, 140f)), style.Body);
        GameUi.Label(root, "Help", Help, UiPlace.At(UiAnchor.Top, new Vector2(0f, -12f), new Vector2(900f, 30f)), style.Hint, TextAlign.Center);
        return new ScrollAbilitiesScreen { icon = icon, ammo = ammo, log = log };
    }
}
