namespace Dorsk.Engine;

/// <summary>One graphic in drawing order, with what the canvas groups above it say.</summary>
public readonly record struct UiDrawEntry(UiGraphic Graphic, float Alpha, bool Interactable, bool BlocksPointer);

/// <summary>
/// The graphics of a root canvas in drawing order: depth first, parents before children, siblings in child
/// order, so later entries cover earlier ones. Building it also brings every rectangle in line with its
/// anchors. The lists are reused, so building every frame does not allocate.
/// </summary>
public sealed class UiDrawList
{
    readonly List<UiDrawEntry> _entries = new();
    readonly List<(Transform Node, float Alpha, bool Interactable, bool Blocks)> _stack = new();

    public IReadOnlyList<UiDrawEntry> Entries => _entries;

    /// <summary>The interface whose pointer tests use this list, which marks every rectangle it walks; null for a drawing list.</summary>
    internal UiSystem? Lister;
    internal int ListedIn;

    public void Clear() => _entries.Clear();

    /// <summary>Adds the graphics under <paramref name="canvas"/> after those already listed.</summary>
    public void Add(Canvas canvas, int screenWidth, int screenHeight)
    {
        if (!EngineObject.Exists(canvas) || !canvas.IsActiveAndEnabled) return;
        canvas.FitScreen(screenWidth, screenHeight);
        _stack.Clear();
        _stack.Add((canvas.Transform, 1f, true, true));
        while (_stack.Count > 0)
        {
            var (node, alpha, interactable, blocks) = _stack[^1];
            _stack.RemoveAt(_stack.Count - 1);
            var obj = node.Object;
            if (!obj.ActiveInHierarchy || !obj.IsLiveForQueries) continue;

            var components = obj._components;
            for (int i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case UiRect rect when rect.IsLiveForQueries:
                        rect.Refresh();
                        if (Lister is not null) rect.MarkListed(Lister, ListedIn);
                        break;
                    case CanvasGroup g when g.IsActiveAndEnabled:
                        alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                        interactable = (g.IgnoreParentGroups || interactable) && g.Interactable;
                        blocks = (g.IgnoreParentGroups || blocks) && g.BlocksPointer;
                        break;
                }
            }
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is UiGraphic graphic && graphic.IsActiveAndEnabled && graphic.IsLiveForQueries)
                    _entries.Add(new UiDrawEntry(graphic, alpha, interactable, blocks));
            }
            var children = node._children;
            for (int c = children.Count - 1; c >= 0; c--) _stack.Add((children[c], alpha, interactable, blocks));
        }
    }
}
