using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Shell.Style;

/// <summary>
/// Lays the active children of its rectangle out in rows from the top, each at its own height with a gap between,
/// and scrolls them: <see cref="scroll"/> 1 shows the first rows, 0 the last. Rows that leave the rectangle are hidden
/// from drawing and the pointer, so a long list stays inside its window.
/// </summary>
public sealed class StackedRows : Behaviour
{
    public float gap = 8f;
    /// <summary>1 at the top of the list, 0 at its bottom.</summary>
    public float scroll = 1f;
    /// <summary>Wheel notches move the list by this many pixels each while the pointer is over it.</summary>
    public float wheelStep = 60f;

    readonly List<UiGraphic> _graphics = new();

    /// <summary>How far the rows reach beyond the rectangle (0 when they fit).</summary>
    public float Overflow { get; private set; }

    protected override void OnLateUpdate()
    {
        var rect = Object.GetOrAdd<UiRect>();
        float height = rect.ActualSize.Y;
        if (Controls.Wheel != 0f && Overflow > 0f && rect.ContainsWorldPoint(new Vector2(Controls.PointerPosition.X, Controls.PointerPosition.Y)))
            scroll = Math.Clamp(scroll + Controls.Wheel * wheelStep / Overflow, 0f, 1f);
        float total = 0f;
        int count = 0;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).Object;
            if (!EngineObject.Exists(child) || !child.ActiveSelf || child.Get<UiRect>() is not { } row) continue;
            total += row.ActualSize.Y + (count > 0 ? gap : 0f);
            count++;
        }
        Overflow = MathF.Max(0f, total - height);
        float y = -(1f - Math.Clamp(scroll, 0f, 1f)) * Overflow;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).Object;
            if (!EngineObject.Exists(child) || !child.ActiveSelf || child.Get<UiRect>() is not { } row) continue;
            float rowHeight = row.ActualSize.Y;
            row.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
            row.Pivot = new Vector2(0.5f, 1f);
            row.Size = new Vector2(0f, rowHeight);
            row.Offset = new Vector2(0f, y);
            bool inside = -y >= -0.5f && -y + rowHeight <= height + 0.5f;
            Show(child, inside);
            y -= rowHeight + gap;
        }
    }

    void Show(SceneObject row, bool shown)
    {
        _graphics.Clear();
        row.GetAllInChildren(_graphics);
        for (int i = 0; i < _graphics.Count; i++) _graphics[i].Enabled = shown;
    }
}
