namespace Dorsk.Engine;

// Pointer events reach components that implement these. An event goes to the first object, from the element
// under the pointer up through its parents, that has an enabled listener of its kind; every such listener on
// that object hears it.

public interface IPointerEnterListener
{
    void PointerEntered(PointerEvent e);
}

public interface IPointerExitListener
{
    void PointerExited(PointerEvent e);
}

public interface IPointerDownListener
{
    void PointerPressed(PointerEvent e);
}

/// <summary>Heard by the object that took the press, wherever the pointer is released.</summary>
public interface IPointerUpListener
{
    void PointerReleased(PointerEvent e);
}

/// <summary>A press and release on the same object, without a drag in between.</summary>
public interface IPointerClickListener
{
    void PointerClicked(PointerEvent e);
}

public interface IDragStartListener
{
    void DragStarted(PointerEvent e);
}

public interface IDragListener
{
    void Dragged(PointerEvent e);
}

public interface IDragEndListener
{
    void DragEnded(PointerEvent e);
}

/// <summary>Heard by the element under the pointer when a drag ends over it.</summary>
public interface IDropListener
{
    void Dropped(PointerEvent e);
}
