using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Shell.Hud;

/// <summary>
/// A set of on-screen controls and the strip of hints that stands in for them: each control fades on a group of its own
/// (the hub switches their object, the map fades it), and the strip names the keys or buttons of the device used last.
/// </summary>
public sealed class HintStrip
{
    readonly CanvasGroup[] _controls;
    readonly SceneObject _strip;
    readonly Text _text;
    readonly bool _driving;
    InputDevice _shownFor = (InputDevice)(-1);

    /// <param name="controlsRoot">The controls' object: its children fade, but for those named in <paramref name="keep"/>.</param>
    public HintStrip(SceneObject controlsRoot, Transform stripParent, bool driving, params string[] keep)
    {
        var controls = new List<CanvasGroup>();
        for (int i = 0; i < controlsRoot.Transform.ChildCount; i++)
        {
            var child = controlsRoot.Transform.GetChild(i).Object;
            if (Array.IndexOf(keep, child.Name) >= 0) continue;
            controls.Add(child.Get<CanvasGroup>() ?? child.Add<CanvasGroup>());
        }
        _controls = controls.ToArray();
        _driving = driving;
        var strip = GameUi.Panel(stripParent, "Control Hints", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 4f), new Vector2(1040f, 24f)),
            new Color(0.06f, 0.08f, 0.12f, 0.55f), catchesPointer: false);
        _text = GameUi.Label(strip.Transform, "Control Hints Text", "", UiPlace.Around(UiAnchor.Centre, Vector2.Zero, new Vector2(1030f, 22f)),
            GameUi.Style.Caption, TextAlign.Center);
        _strip = strip.Object;
        _strip.SetActive(false);
    }

    public void Show(bool touch, InputDevice last)
    {
        foreach (var group in _controls)
        {
            group.Alpha = touch ? 1f : 0f;
            group.Interactable = touch;
            group.BlocksPointer = touch;
        }
        _strip.SetActive(!touch);
        if (touch || _shownFor == last) return;
        _shownFor = last;
        _text.Content = ControlRules.HintsFor(last, _driving);
    }
}
