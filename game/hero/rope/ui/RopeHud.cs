/*
 * Builds the rope and hook widgets under a given panel and wires them to the components that drive
 * them afterwards; it keeps no reference to them itself. Build calls one helper per widget and
 * returns only the crosshair, so other code must look the count components up in the scene. The
 * crosshair reacts through listeners on its own events, the counts wait for calls to SetActive and
 * UpdateAmount, and the prompt is polled by a HookPrompt.
 */
using System.Numerics;
using com.tarvel.games;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;

namespace Dorsk.Game.Heroes;

/// <summary>
/// The rope's and the hook's parts of a level screen: the crosshair (a faint dot at the middle of the view, and a ring
/// that follows the rope's aim point, white on a target and red on none), the counts of ropes and hooks left (shown
/// only while they are limited), and the prompt to throw the hook at an offered anchor.
/// </summary>
public static class RopeHud
{
    static readonly Color Valid = new(0.85f, 1f, 0.95f, 0.95f);
    static readonly Color Invalid = new(1f, 0.35f, 0.3f, 0.9f);
    static readonly Color Dot = new(1f, 1f, 1f, 0.45f);

    /// <summary>
    /// The hooks are copied into the prompt's list during this call, so the sequence must already
    /// be complete; a hook added to it later is not watched.
    /// </summary>
    public static rxScreenCrosshair Build(Transform panel, IEnumerable<rxGrapplingHook> hooks, string hookKeys)
    {
        var crosshair = Crosshair(panel);
        Count<rxGrapplingRopeUI>(panel, "Rope Count", "ROPES", new Vector2(16f, -188f));
        // 48 units below the rope count: with panels 40 high, that leaves a gap of 8.
        Count<rxGrapplingHookUI>(panel, "Hook Count", "HOOKS", new Vector2(16f, -236f));
        Prompt(panel, hooks, hookKeys);
        return crosshair;
    }

    static rxScreenCrosshair Crosshair(Transform panel)
    {
        var root = new SceneObject("Rope Crosshair", panel);
        // The crosshair turns a viewport point into an offset from the middle using this rect's
        // size, so the rect must fill the panel and the target be anchored at its centre. On a
        // width of 1000, viewport x 0.75 gives 750 - 500 = 250.
        root.Add<UiRect>().Stretch();
        var disc = TouchArt.Disc(64, 0f, "Crosshair Dot");
        var ring = TouchArt.Disc(64, 0.16f, "Crosshair Ring");
        var centre = GameUi.Panel(root.Transform, "Aim Center", UiPlace.Around(UiAnchor.Centre, Vector2.Zero, new Vector2(7f, 7f)), Dot, catchesPointer: false);
        centre.Sprite = disc;
        // A clear parent for both rings: moving, scaling or hiding it does the same to whichever
        // ring is on.
        var target = GameUi.Panel(root.Transform, "Aim Target", UiPlace.Around(UiAnchor.Centre, Vector2.Zero, new Vector2(34f, 34f)), Color.Clear, catchesPointer: false);
        var valid = GameUi.Panel(target.Transform, "Valid Target", UiPlace.Around(UiAnchor.Centre, Vector2.Zero, new Vector2(34f, 34f)), Valid, catchesPointer: false);
        valid.Sprite = ring;
        var invalid = GameUi.Panel(target.Transform, "Invalid Target", UiPlace.Around(UiAnchor.Centre, Vector2.Zero, new Vector2(22f, 22f)), Invalid, catchesPointer: false);
        invalid.Sprite = ring;
        var crosshair = root.Add<rxScreenCrosshair>();
        crosshair.aimCenter = centre.Rect;
        crosshair.aimTarget = target.Rect;
        crosshair.validTarget = valid.Object;
        crosshair.invalidTarget = invalid.Object;
        target.Object.SetActive(false);
        invalid.Object.SetActive(false);
        // The crosshair resets its validity to true before raising this and later reports only
        // changes, so the white ring must be the one showing here.
        crosshair.onEnableAim.AddListener(() =>
        {
            target.Object.SetActive(true);
            Show(valid.Object, invalid.Object, true);
        });
        crosshair.onDisableAim.AddListener(() =>
        {
            // An aim at nothing in reach shows its red ring a moment, so the player sees why nothing was thrown.
            if (invalid.Object.ActiveSelf) crosshair.StartRoutine(HideAfter(target.Object, crosshair, NoTargetShown));
            else target.Object.SetActive(false);
            target.Rect.Offset = Vector2.Zero;
        });
        crosshair.onCheckvalidAim.AddListener(() => Show(valid.Object, invalid.Object, true));
        crosshair.onCheckInvalidAim.AddListener(() => Show(valid.Object, invalid.Object, false));
        return crosshair;
    }

    /// <summary>Seconds the red ring of an aim at nothing stays.</summary>
    public const float NoTargetShown = 0.4f;

    /// <summary>
    /// An aim begun again during the wait keeps the target on screen.
    /// </summary>
    static System.Collections.IEnumerator HideAfter(SceneObject target, rxScreenCrosshair crosshair, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        if (!crosshair.IsAimActive) target.SetActive(false);
    }

    /// <summary>
    /// Keeps exactly one ring switched on; the red one's own flag is also what the disable listener
    /// reads to choose between lingering and hiding at once.
    /// </summary>
    static void Show(SceneObject valid, SceneObject invalid, bool isValid)
    {
        valid.SetActive(isValid);
        invalid.SetActive(!isValid);
    }

    static void Count<T>(Transform panel, string name, string label, Vector2 offset) where T : ActionCountUI, new()
    {
        var holder = new SceneObject(name, panel);
        holder.Add<UiRect>().Stretch();
        var back = GameUi.Panel(holder.Transform, name + " Panel", UiPlace.At(UiAnchor.TopLeft, offset, new Vector2(150f, 40f)), catchesPointer: false);
        GameUi.Label(back.Transform, "Label", label, UiPlace.At(UiAnchor.Left, new Vector2(10f, 0f), new Vector2(70f, 30f)), GameUi.Style.Small, TextAlign.Left);
        var amount = GameUi.Label(back.Transform, "Amount", "0/0", UiPlace.At(UiAnchor.Right, new Vector2(-10f, 0f), new Vector2(70f, 30f)), GameUi.Style.Heading, TextAlign.Right);
        // Hidden to agree with the component's shown state, which starts false; otherwise a first
        // SetActive(false) would return early and leave the panel visible.
        back.Object.SetActive(false);
        var ui = holder.Add<T>();
        ui.background = back.Object;
        ui.amountText = amount;
    }

    static void Prompt(Transform panel, IEnumerable<rxGrapplingHook> hooks, string keys)
    {
        var prompt = GameUi.Panel(panel, "Hook Prompt", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 150f), new Vector2(230f, 42f)), catchesPointer: false);
        GameUi.Caption(prompt.Transform, "Label", "HOOK  " + keys, GameUi.Style.ButtonText with { Colour = new Color(0.6f, 1f, 0.95f) });
        prompt.Object.SetActive(false);
        // Sits on the panel, not on the prompt, so hiding the prompt does not deactivate the
        // object that has to show it again.
        var watch = panel.Object.Add<HookPrompt>();
        watch.prompt = prompt.Object;
        watch.hooks.AddRange(hooks);
    }
}
