using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Shell.Style;

/// <summary>
/// The gold frame round the element the keyboard or pad has: four thin bars on an object that moves under the focused
/// element, stretched a little beyond it, and lets the pointer through. The focused button also takes its hover tint
/// while it is framed, so keys and mouse light it alike.
/// </summary>
internal sealed class FocusFrame
{
    const float Outset = 4f;
    const float Thickness = 3f;

    readonly SceneObject _root;
    UiControl? _on;
    Color _restTint;

    public FocusFrame(Transform parent, Color colour)
    {
        _root = new SceneObject("Focus Frame", parent);
        var rect = _root.Add<UiRect>();
        rect.Stretch();
        rect.Size = new Vector2(Outset * 2f, Outset * 2f);
        Bar("Top", UiAnchor.Top, new Vector2(0f, Thickness), colour, horizontal: true);
        Bar("Bottom", UiAnchor.Bottom, new Vector2(0f, Thickness), colour, horizontal: true);
        Bar("Left", UiAnchor.Left, new Vector2(Thickness, 0f), colour, horizontal: false);
        Bar("Right", UiAnchor.Right, new Vector2(Thickness, 0f), colour, horizontal: false);
        _root.SetActive(false);
    }

    public UiControl? On => _on;

    public bool Shown => _root.ActiveSelf;

    /// <summary>Frames <paramref name="control"/> (none hides the frame).</summary>
    public void Show(UiControl? control)
    {
        if (!ReferenceEquals(control, _on)) Release();
        if (control is null || !EngineObject.Exists(control))
        {
            _root.SetActive(false);
            return;
        }
        if (!ReferenceEquals(control, _on))
        {
            _on = control;
            _restTint = control.NormalTint;
            control.NormalTint = control.HighlightedTint;
            _root.Transform.SetParent(control.Transform, false);
        }
        _root.SetActive(true);
    }

    public void Hide()
    {
        Release();
        if (EngineObject.Exists(_root)) _root.SetActive(false);
    }

    void Release()
    {
        if (_on is not null && EngineObject.Exists(_on)) _on.NormalTint = _restTint;
        _on = null;
    }

    void Bar(string name, Vector2 edge, Vector2 thickness, Color colour, bool horizontal)
    {
        var bar = new SceneObject(name, _root.Transform).Add<Image>();
        bar.Color = colour;
        bar.CatchesPointer = false;
        var rect = bar.Rect;
        rect.SetAnchors(horizontal ? new Vector2(0f, edge.Y) : new Vector2(edge.X, 0f), horizontal ? new Vector2(1f, edge.Y) : new Vector2(edge.X, 1f));
        rect.Pivot = edge;
        rect.Offset = Vector2.Zero;
        rect.Size = thickness;
    }
}
