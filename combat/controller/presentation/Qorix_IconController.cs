using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// Sits on an icon object of the interface and drives its <see cref="Qorix_IconUI"/> record: the tooltip on hover,
/// dragging icons onto each other to move, copy or swap them, the cooldown fill, the key text and the trigger input.
/// The icon's button is kept disabled: icons answer drags, drops, hover and their trigger keys, not presses.
/// </summary>
public sealed class Qorix_IconController : Behaviour, IPointerEnterListener, IPointerExitListener, IDragStartListener, IDragListener, IDragEndListener, IDropListener
{
    public const string DragIconName = "Icon";

    [NonSerialized] public Qorix_IconUI IconUI = new();
    [NonSerialized] public Button? iconButton;

    // Shared by every icon of one runtime (runtimes are per thread): the icon being dragged and its floating copy.
    [ThreadStatic] static Qorix_IconController? s_selectedIcon;
    [ThreadStatic] static SceneObject? s_dragIcon;

    public static Qorix_IconController? selectedIcon => s_selectedIcon;

    public static SceneObject? dragIcon => s_dragIcon;

    readonly Action _onClick;

    public Qorix_IconController() => _onClick = OnClickEvent;

    protected override void OnEnabled()
    {
        if (IconUI.iconObject.GameObject is null) IconUI.iconObject.GameObject = Object;
        iconButton = Object.Get<Button>();
        iconButton?.Clicked.AddListener(_onClick);
        IconUI.EnableHandler();
        CallLater(nameof(FillImage), 1f);
        CallLater(nameof(ButtonDisable), 5f);
    }

    protected override void OnDisabled()
    {
        CallLater(nameof(FillImage), 1f);
        iconButton?.Clicked.RemoveListener(_onClick);
    }

    protected override void OnDestroyed() => IconUI.RemoveFromCurrentEntity();

    protected override void OnUpdate()
    {
        if (GameTime.FrameCount % 5 == 0) IconUI.CountDownHandler();
        if (IconUI.countdownFillOverlay is null) FillImage();
        if (iconButton) iconButton!.Enabled = false;
        IconUI.EnableHandler();
        IconUI.KeyDisplayHandler();
        IconUI.TriggerWatcher();
    }

    public void OnClickEvent() => IconUI.Click(false);

    /// <summary>The record's fill image is the image on the icon object's first child.</summary>
    public void FillImage()
    {
        if (Transform.ChildCount > 0) IconUI.countdownFillOverlay = Transform.GetChild(0).Object.Get<Image>();
    }

    public void ButtonDisable()
    {
        iconButton = Object.Get<Button>();
        if (iconButton) iconButton!.Enabled = false;
    }

    public void PointerEntered(PointerEvent e) => IconUI.ToggleToolTip(true);

    public void PointerExited(PointerEvent e) => IconUI.ToggleToolTip(false);

    bool Draggable => IconUI.actionType != Qorix_IconUI.ActionType.Static && IconUI.iconType != Qorix_IconUI.IconType.EmptyIcon;

    public void DragStarted(PointerEvent e)
    {
        if (!Draggable) return;
        s_selectedIcon = this;
        var canvas = Object.GetInParents<Canvas>(true);
        var copy = new SceneObject(DragIconName, canvas ? canvas!.Transform : null);
        var image = copy.Add<RawImage>();
        image.Texture = IconUI.iconTexture ? IconUI.iconTexture!.Texture : null;
        image.CatchesPointer = false;
        var size = Object.Get<UiRect>() is { } rect ? rect.ActualSize : Vector2.Zero;
        copy.GetOrAdd<UiRect>().SetActualSize(size);
        copy.Transform.SetAsLastSibling();
        s_dragIcon = copy;
    }

    public void Dragged(PointerEvent e)
    {
        if (s_dragIcon is { } drag && drag) drag.Transform.Position = Qorix_InputManager.GetMousePosition();
    }

    public void DragEnded(PointerEvent e)
    {
        if (s_dragIcon is { } drag && drag) EngineObject.Destroy(drag);
        if (Draggable && IconUI.actionType == Qorix_IconUI.ActionType.Dynamic && IconUI.removeOnEmptyDrag && Ui.ElementUnderPointer is null)
            IconUI.ConvertToEmptyIcon(false);
        s_selectedIcon = null;
        s_dragIcon = null;
    }

    /// <summary>
    /// A dragged source icon copies its settings here (unless this is a source too); a dragged dynamic icon swaps
    /// settings with this one when this is dynamic as well.
    /// </summary>
    public void Dropped(PointerEvent e)
    {
        var dragged = s_selectedIcon;
        if (IconUI.actionType == Qorix_IconUI.ActionType.Static || dragged is null || !dragged || ReferenceEquals(dragged, this)) return;
        var from = dragged.IconUI;
        if (from.actionType == Qorix_IconUI.ActionType.Source)
        {
            if (IconUI.actionType != Qorix_IconUI.ActionType.Source) IconUI.CloneTypeSettings(from);
            return;
        }
        if (from.actionType != Qorix_IconUI.ActionType.Dynamic || IconUI.actionType != Qorix_IconUI.ActionType.Dynamic) return;
        var old = new Qorix_IconUI { Originator = IconUI.Originator };
        old.CloneTypeSettingsWithoutBinding(IconUI);
        IconUI.CloneTypeSettings(from);
        from.CloneTypeSettings(old);
    }
}
