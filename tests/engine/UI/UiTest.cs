using System.Numerics;

namespace Dorsk.Engine.Tests.UI;

/// <summary>A headless runtime with an overlay canvas on a 1280 x 720 screen and scripted input.</summary>
public abstract class UiTest : EngineTest
{
    protected UiTest()
    {
        Script = new ScriptedInput(Host.Runtime);
        Canvas = new SceneObject("Canvas").Add<Canvas>();
    }

    protected ScriptedInput Script { get; }

    protected Canvas Canvas { get; }

    /// <summary>An element with a component of <typeparamref name="T"/>, centred on its parent plus an offset.</summary>
    protected T Element<T>(string name, Vector2 offset, Vector2 size, Transform? parent = null) where T : Component, new()
    {
        var o = new SceneObject(name, parent ?? Canvas.Transform);
        var c = o.Add<T>();
        var rect = o.GetOrAdd<UiRect>();
        rect.Size = size;
        rect.Offset = offset;
        return c;
    }

    /// <summary>An image that catches the pointer, with a button on it.</summary>
    protected Button ButtonAt(string name, Vector2 offset, Vector2 size, Transform? parent = null)
    {
        var image = Element<Image>(name, offset, size, parent);
        return image.Object.Add<Button>();
    }

    /// <summary>Clicks at a screen point and runs the frame that sees it.</summary>
    protected void ClickAt(Vector2 screenPoint)
    {
        Script.ClickAt(screenPoint);
        Step();
    }

    protected static Vector2 ScreenCentre => new(640f, 360f);
}

/// <summary>Writes every pointer event it hears into a journal as "name:Event".</summary>
public sealed class PointerJournal : Behaviour, IPointerEnterListener, IPointerExitListener, IPointerDownListener, IPointerUpListener,
    IPointerClickListener, IDragStartListener, IDragListener, IDragEndListener, IDropListener
{
    public List<string> Log = new();
    public bool ThrowOnClick;
    public SceneObject? LastDropped;

    void Note(string what) => Log.Add($"{Name}:{what}");

    public void PointerEntered(PointerEvent e) => Note("Enter");
    public void PointerExited(PointerEvent e) => Note("Exit");
    public void PointerPressed(PointerEvent e) => Note("Down");
    public void PointerReleased(PointerEvent e) => Note("Up");

    public void PointerClicked(PointerEvent e)
    {
        if (ThrowOnClick) throw new InvalidOperationException("listener failed");
        Note("Click");
    }

    public void DragStarted(PointerEvent e) => Note("BeginDrag");
    public void Dragged(PointerEvent e) => Note("Drag");
    public void DragEnded(PointerEvent e) => Note("EndDrag");

    public void Dropped(PointerEvent e)
    {
        LastDropped = e.DraggedObject;
        Note("Drop");
    }
}
