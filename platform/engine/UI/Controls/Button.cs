namespace Dorsk.Engine;

/// <summary>A clickable interface element; its listeners run on a click while it is interactable.</summary>
public sealed class Button : UiControl, IPointerClickListener
{
    [Serialized] BoundEvent _clicked = new();

    /// <summary>Bound calls and code listeners run on each click.</summary>
    public BoundEvent Clicked => _clicked;

    public void PointerClicked(PointerEvent e)
    {
        if (IsInteractable()) _clicked.Invoke();
    }
}
