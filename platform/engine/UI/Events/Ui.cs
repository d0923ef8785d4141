using System.Numerics;

namespace Dorsk.Engine;

/// <summary>Questions game code asks of the interface of the current runtime.</summary>
public static class Ui
{
    static UiSystem? System => UiSystem.Find(Runtime.Current);

    /// <summary>
    /// Whether any pointer (the mouse, or a finger on the screen) is over an interface element that catches
    /// it, or over the immediate-mode panels drawn last frame. World selection skips its ray then, so a
    /// click on the interface does not also select in the world.
    /// </summary>
    public static bool IsPointerOverElement() => System?.IsPointerOverElement(UiSystem.AnyPointer) == true || GuiOverPointer();

    /// <summary>The same for one pointer: <see cref="PointerEvent.MouseId"/> or a finger id.</summary>
    public static bool IsPointerOverElement(int pointerId) => System?.IsPointerOverElement(pointerId) == true || GuiOverPointer();

    /// <summary>The element under the mouse (or the first finger), or null.</summary>
    public static SceneObject? ElementUnderPointer => System?.ElementUnderPointer;

    /// <summary>The top element at a screen point that catches the pointer.</summary>
    public static UiGraphic? HitTest(Vector2 screenPoint) => System?.HitTest(screenPoint);

    public static UiControl? Focused => System?.Focused;

    static bool GuiOverPointer()
    {
        var rt = Runtime.Current;
        var gui = rt.GetModule<GuiPass>();
        return gui is not null && gui.Covers(InputHub.Of(rt).Pointer);
    }
}
