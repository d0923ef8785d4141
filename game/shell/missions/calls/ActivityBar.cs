/*
 * Builds a small panel on a canvas and rewrites its three texts from the caller's values. Build
 * leaves the panel hidden, Show reveals and refills it, and Hide only switches it off, so the same
 * bar serves again. It keeps no clock or count of its own: the time moves only as Show is called
 * again.
 */
using System.Globalization;
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Shell.Hud;

/// <summary>The bar at the top of the screen while an activity runs: its name, the checkpoints passed and the time left.</summary>
public sealed class ActivityBar
{
    readonly SceneObject _root;
    readonly Text _name;
    readonly Text _progress;
    readonly Text _time;

    ActivityBar(SceneObject root, Text name, Text progress, Text time) => (_root, _name, _progress, _time) = (root, name, progress, time);

    public SceneObject Root => _root;

    public static ActivityBar Build(Transform canvas)
    {
        var frame = GameUi.Panel(canvas, "Activity Bar", UiPlace.At(UiAnchor.Top, new Vector2(0f, -172f), new Vector2(360f, 60f)), catchesPointer: false);
        var name = GameUi.Label(frame.Transform, "Activity Name", "", UiPlace.At(UiAnchor.TopLeft, new Vector2(14f, -6f), new Vector2(220f, 24f)),
            GameUi.Style.Small with { Colour = HudParts.Gold }, TextAlign.Left);
        var progress = GameUi.Label(frame.Transform, "Activity Checkpoints", "", UiPlace.At(UiAnchor.BottomLeft, new Vector2(14f, 6f), new Vector2(220f, 26f)),
            GameUi.Style.Body, TextAlign.Left);
        var time = GameUi.Label(frame.Transform, "Activity Time", "", UiPlace.At(UiAnchor.Right, new Vector2(-14f, 0f), new Vector2(110f, 40f)),
            GameUi.Style.Heading, TextAlign.Right);
        frame.Object.SetActive(false);
        return new ActivityBar(frame.Object, name, progress, time);
    }

    public void Show(string name, int passed, int total, float secondsLeft)
    {
        // A destroyed root tests false, so a late call returns before touching the texts built
        // under it.
        if (!_root) return;
        _root.SetActive(true);
        _name.Content = name.ToUpperInvariant();
        // Names the checkpoint being headed for, capped at the last: 2 passed of 5 reads
        // "Checkpoint 3 of 5", and 5 passed stays at 5.
        _progress.Content = "Checkpoint " + Math.Min(passed + 1, total).ToString(CultureInfo.InvariantCulture) + " of " + total.ToString(CultureInfo.InvariantCulture);
        // Rounding up keeps 0:00 for when no time is left: 59.2 s reads 1:00, and negative time
        // counts as 0.
        int s = (int)MathF.Ceiling(MathF.Max(0f, secondsLeft));
        _time.Content = (s / 60).ToString(CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    public void Hide()
    {
        if (_root) _root.SetActive(false);
    }
}
