/*
 * Checks dragging, dropping and hovering over ability icons by moving a scripted mouse rather than
 * calling the icon code directly. A test makes icons with Icon, hands them to Hero, which builds
 * the controller with its two abilities, and then calls Drag. Results are read from the icon data,
 * the pictures shown and the static drag state on Qorix_IconController. Hero has to run before
 * Drag or Picture, as the icons are not connected to a controller until then.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;
using ActionType = QorixToolkit.Qorix_IconUI.ActionType;
using IconType = QorixToolkit.Qorix_IconUI.IconType;

namespace Dorsk.Combat.Tests.Controller.Presentation;

/// <summary>
/// A hero with abilities "Bolt" (3) and "Nova" (4) and a row of icons on a screen canvas, dragged with the mouse
/// through the interface's own pointer path.
/// </summary>
public class IconDragTests : ControllerTest
{
    const float Frame = 0.02f;
    /// <summary>
    /// Icon offsets are measured from the same point, so Centre plus an icon's offset puts the
    /// mouse on its middle.
    /// </summary>
    static readonly Vector2 Centre = new(640f, 360f);
    readonly ScriptedInput _input;
    readonly SceneObject _canvas;
    readonly Texture2D _bolt = new(4, 4, "Bolt picture");
    readonly Texture2D _nova = new(4, 4, "Nova picture");

    public IconDragTests()
    {
        _input = new ScriptedInput(Host.Runtime);
        _canvas = new SceneObject("Canvas");
        _canvas.Add<Canvas>();
    }

    /// <summary>
    /// Makes a 64 by 64 icon, which covers 32 units either side of x. The fill child does not catch
    /// the pointer, so it cannot take the press from the icon object beneath it.
    /// </summary>
    Qorix_IconUI Icon(int id, float x, IconType type, int ability, ActionType action, bool removeOnEmptyDrag = false)
    {
        var obj = new SceneObject("Icon " + id, _canvas.Transform);
        var rect = obj.GetOrAdd<UiRect>();
        rect.Size = new Vector2(64f, 64f);
        rect.Offset = new Vector2(x, 0f);
        new SceneObject("Icon " + id + " fill", obj.Transform).Add<Image>().CatchesPointer = false;
        var icon = new Qorix_IconUI { iconID = id, iconName = "Icon " + id, iconType = type, iconUIAbilityID = ability, actionType = action, removeOnEmptyDrag = removeOnEmptyDrag };
        icon.iconObject.GameObject = obj;
        return icon;
    }

    void Hero(params Qorix_IconUI[] icons)
    {
        Build("Hero", c =>
        {
            var bolt = new Qorix_Ability { abilityID = 3, name = "Bolt", abilityType = Qorix_Ability.AbilityType.RayCast };
            bolt.iconImage.Texture2D = _bolt;
            var nova = new Qorix_Ability { abilityID = 4, name = "Nova", abilityType = Qorix_Ability.AbilityType.RayCast };
            nova.iconImage.Texture2D = _nova;
            c.Abilities.AddRange(new[] { bolt, nova });
            c.IconUIs.AddRange(icons);
        }, trace: false);
        // One frame runs before any pointer input, so the icons are set up when a test starts to
        // drag.
        Step(Frame);
    }

    /// <summary>Presses over one offset from the screen centre, drags in steps to another and releases there.</summary>
    void Drag(float fromX, float toX, Action? midway = null)
    {
        // Moving and pressing happen in separate frames, so the icon is already hovered when the
        // button goes down.
        _input.MoveMouse(Centre + new Vector2(fromX, 0f));
        Step(Frame);
        _input.Press(KeyCode.Mouse0);
        Step(Frame);
        for (int i = 1; i <= 8; i++)
        {
            // Eight equal steps: from -100 to 100 the mouse moves 25 units a frame, first to -75
            // and last exactly to 100.
            _input.MoveMouse(Centre + new Vector2(fromX + (toX - fromX) * i / 8f, 0f));
            Step(Frame);
        }
        // Runs with the button still down over the destination, the one moment when the drag copy
        // can be inspected.
        midway?.Invoke();
        _input.Release(KeyCode.Mouse0);
        Step(Frame);
    }

    /// <summary>
    /// Icon adds no RawImage to the object, so this works after Hero has run and fails on a null
    /// before that.
    /// </summary>
    static Texture? Picture(Qorix_IconUI icon) => icon.iconObject.GameObject!.Get<RawImage>()!.Texture;

    [Fact]
    public void Dragging_a_dynamic_icon_onto_another_swaps_what_they_activate_and_show()
    {
        var a = Icon(1, -100f, IconType.AbilityActivation, 3, ActionType.Dynamic);
        var b = Icon(2, 100f, IconType.AbilityActivation, 4, ActionType.Dynamic);
        Hero(a, b);

        // Kept outside the callback so that the same object can be checked for destruction after
        // the drop.
        SceneObject? copy = null;
        Drag(-100f, 100f, () =>
        {
            copy = Qorix_IconController.dragIcon;
            Assert.NotNull(copy);
            Assert.Equal(Qorix_IconController.DragIconName, copy!.Name);
            Assert.Same(_bolt, copy.Get<RawImage>()!.Texture);
            // A copy that caught the pointer would lie under the mouse and hide the icon meant to
            // receive the drop.
            Assert.False(copy.Get<RawImage>()!.CatchesPointer);
            Assert.Same(_canvas.Transform, copy.Transform.Parent);
            Assert.Equal(new Vector2(64f, 64f), copy.Get<UiRect>()!.ActualSize);
            Assert.True(Vector2.Distance(Centre + new Vector2(100f, 0f), copy.Get<UiRect>()!.WorldCenter) < 1f);
        });

        Assert.Equal((4, 3), (a.iconUIAbilityID, b.iconUIAbilityID));
        // The linked ID has to follow the ability ID; if one moved alone, the icon would show one
        // ability and refer to another.
        Assert.Equal((4, 3), (a.currentUILinkedID, b.currentUILinkedID));
        Assert.Same(_nova, Picture(a));
        Assert.Same(_bolt, Picture(b));
        Assert.False(EngineObject.Exists(copy));
        Assert.Null(Qorix_IconController.selectedIcon);
        Assert.Null(Qorix_IconController.dragIcon);
    }

    /// <summary>
    /// Of these pairs, Source onto Dynamic alone changes something: the target takes ability 3 and
    /// the source keeps its own. The others leave 3 and 4 in place, and no drop alters an icon's
    /// action type.
    /// </summary>
    [Theory]
    [InlineData(ActionType.Source, ActionType.Dynamic, 3, 3)]
    [InlineData(ActionType.Source, ActionType.Source, 3, 4)]
    [InlineData(ActionType.Static, ActionType.Dynamic, 3, 4)]
    [InlineData(ActionType.Dynamic, ActionType.Static, 3, 4)]
    [InlineData(ActionType.Dynamic, ActionType.Source, 3, 4)]
    public void What_a_drop_does_depends_on_both_icons_kinds(ActionType dragged, ActionType target, int draggedAfter, int targetAfter)
    {
        var a = Icon(1, -100f, IconType.AbilityActivation, 3, dragged);
        var b = Icon(2, 100f, IconType.AbilityActivation, 4, target);
        Hero(a, b);

        Drag(-100f, 100f);

        Assert.Equal((draggedAfter, targetAfter), (a.iconUIAbilityID, b.iconUIAbilityID));
        Assert.Equal(dragged, a.actionType);
        Assert.Equal(target, b.actionType);
    }

    [Fact]
    public void A_static_icon_makes_no_drag_copy()
    {
        var a = Icon(1, -100f, IconType.AbilityActivation, 3, ActionType.Static);
        Hero(a);
        Drag(-100f, 200f, () => Assert.Null(Qorix_IconController.dragIcon));
        // Searches the canvas as well as the static field, so a copy left behind after the release
        // is found too.
        for (int i = 0; i < _canvas.Transform.ChildCount; i++) Assert.NotEqual(Qorix_IconController.DragIconName, _canvas.Transform.GetChild(i).Object.Name);
    }

    /// <summary>
    /// At 300 the drop lands on nothing, and the flag decides whether the icon empties. At 0 it
    /// lands on the panel, which is no icon but still catches the pointer, so the icon stays even
    /// with the flag set.
    /// </summary>
    [Theory]
    [InlineData(true, 300f, IconType.EmptyIcon)]
    [InlineData(false, 300f, IconType.AbilityActivation)]
    [InlineData(true, 0f, IconType.AbilityActivation)]
    public void A_dynamic_icon_dropped_over_nothing_empties_only_when_it_is_meant_to(bool removeOnEmptyDrag, float toX, IconType expected)
    {
        var a = Icon(1, -100f, IconType.AbilityActivation, 3, ActionType.Dynamic, removeOnEmptyDrag);
        var blocker = new SceneObject("Panel", _canvas.Transform);
        var rect = blocker.GetOrAdd<UiRect>();
        rect.Size = new Vector2(64f, 64f);
        blocker.Add<Image>();
        Hero(a);

        Drag(-100f, toX);

        Assert.Equal(expected, a.iconType);
        // An emptied icon keeps its texture component and is made invisible through its alpha.
        if (expected == IconType.EmptyIcon) Assert.Equal(0f, a.iconTexture!.Alpha);
    }

    [Fact]
    public void Hover_shows_the_tooltip_and_leaving_hides_it()
    {
        var a = Icon(1, -100f, IconType.AbilityActivation, 3, ActionType.Dynamic);
        var tip = new SceneObject("Tip", _canvas.Transform);
        tip.SetActive(false);
        a.toolTip.GameObject = tip;
        Hero(a);

        _input.MoveMouse(Centre + new Vector2(-100f, 0f));
        Step(Frame);
        Assert.True(tip.ActiveSelf);
        // This point lies outside the icon, which reaches from -132 to -68 across and 32 up and
        // down.
        _input.MoveMouse(Centre + new Vector2(300f, 200f));
        Step(Frame);
        Assert.False(tip.ActiveSelf);
    }
}
