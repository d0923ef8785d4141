using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Shell.Style;

/// <summary>The points of a parent an element is anchored to.</summary>
public static class UiAnchor
{
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
}

/// <summary>Where an element sits in its parent: anchored at one point, its pivot at that point or at its own centre, moved by an offset.</summary>
public readonly record struct UiPlace(Vector2 Anchor, Vector2 Pivot, Vector2 Offset, Vector2 Size)
{
    /// <summary>Held at a corner or edge of the parent by the same corner or edge of its own: the offset is the gap between them.</summary>
    public static UiPlace At(Vector2 anchor, Vector2 offset, Vector2 size) => new(anchor, anchor, offset, size);

    /// <summary>Centred on a point the offset away from the anchor (round buttons and discs).</summary>
    public static UiPlace Around(Vector2 anchor, Vector2 offset, Vector2 size) => new(anchor, UiAnchor.Centre, offset, size);

    public void Apply(UiRect rect)
    {
        rect.SetAnchors(Anchor, Anchor);
        rect.Pivot = Pivot;
        rect.Size = Size;
        rect.Offset = Offset;
    }
}
