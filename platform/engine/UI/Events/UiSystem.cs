namespace Dorsk.Engine;

/// <summary>
/// The interface of one runtime: its canvases, the element under each pointer, pointer events, and which
/// control has the keyboard. It runs as a stage of the input sampling, so this frame's clicks reach their
/// listeners before any update, and on-screen controls fed by them count in this frame's named input.
/// </summary>
public sealed partial class UiSystem : IEngineModule, IInputStage
{
    readonly Runtime _rt;
    readonly List<Canvas> _canvases = new();
    readonly List<Canvas> _ordered = new();
    bool _orderDirty = true;

    UiSystem(Runtime rt)
    {
        _rt = rt;
        InputHub.Of(rt).AddStage(this);
    }

    /// <summary>The interface of a runtime, made on first use.</summary>
    public static UiSystem Of(Runtime rt) => rt.GetOrAddModule(static r => new UiSystem(r));

    /// <summary>The interface of a runtime if it has one yet.</summary>
    public static UiSystem? Find(Runtime rt) => rt.GetModule<UiSystem>();

    public int StageOrder => 0;

    /// <summary>The control that takes typed text, if any.</summary>
    public UiControl? Focused { get; private set; }

    internal void Register(Canvas c)
    {
        if (!_canvases.Contains(c)) _canvases.Add(c);
        CanvasOrderChanged();
    }

    internal void Unregister(Canvas c)
    {
        _canvases.Remove(c);
        CanvasOrderChanged();
    }

    internal void CanvasOrderChanged()
    {
        _orderDirty = true;
        ListChanged();
    }

    /// <summary>
    /// Root canvases in drawing order: world canvases, then camera canvases, then overlays; within each by
    /// sort order, then creation.
    /// </summary>
    public IReadOnlyList<Canvas> CanvasesInDrawOrder()
    {
        if (_orderDirty)
        {
            _orderDirty = false;
            _ordered.Clear();
            _ordered.AddRange(_canvases);
            _ordered.Sort(static (a, b) =>
            {
                int layer = Layer(a).CompareTo(Layer(b));
                if (layer != 0) return layer;
                int sort = a.SortOrder.CompareTo(b.SortOrder);
                return sort != 0 ? sort : a.InstanceId.CompareTo(b.InstanceId);
            });
        }
        return _ordered;
    }

    static int Layer(Canvas c) => c.Mode switch
    {
        CanvasMode.World => 0,
        CanvasMode.ScreenCamera when c.Camera is not null => 1,
        _ => 2,
    };

    internal void SetFocus(UiControl? control)
    {
        if (ReferenceEquals(Focused, control)) return;
        var old = Focused;
        Focused = control;
        if (old is InputField f && EngineObject.Exists(f)) f.FocusLost();
    }

    internal void Unfocus(UiControl control)
    {
        if (ReferenceEquals(Focused, control)) SetFocus(null);
    }

    void IInputStage.Run(InputHub hub)
    {
        if (_rt.ScreenWidth != _builtWidth || _rt.ScreenHeight != _builtHeight) ListChanged();
        ProcessPointers(hub);
    }

    void IEngineModule.Shutdown(Runtime rt) => InputHub.Of(rt).RemoveStage(this);
}
