using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// The list of graphics the pointers are tested against. Building it walks every node of every screen canvas and
/// lays out their rectangles, so it is built again only when something it holds changed: a graphic or canvas group
/// switched on or off (added, removed, activated, destroyed), a node given another parent or sibling place, a
/// rectangle whose size or anchors move the ones below it, a canvas's order, mode or scale, the screen's size; and,
/// at most once a frame, when a pointer moves, presses or lets go. A pointer that stands still over a list and
/// rectangles that did not change is not tested again: its last answer holds.
/// </summary>
public sealed partial class UiSystem
{
    readonly UiDrawList _hitList = new();
    bool _listStale = true;
    int _builtFrame = -1;
    int _builtWidth, _builtHeight;
    // Rises with every build and with every change to the listed rectangles' places, so a pointer's last answer
    // can tell whether it still holds.
    int _hitsVersion;

    /// <summary>How many times the list has been built, which also tells which rectangles the current one holds.</summary>
    internal int HitListBuild { get; private set; }

    /// <summary>What the list holds, or the layout of the rectangles in it, changed: it is built again before its next use.</summary>
    internal void ListChanged() => _listStale = true;

    /// <summary>A listed rectangle moved or changed size: pointers standing still are tested again.</summary>
    internal void GeometryChanged() => _hitsVersion++;

    /// <summary>
    /// An interface node changed what the list holds: the list is stale when the node, or the nearest node above it
    /// with a rectangle that was listed, is in it. Nodes of world canvases and inactive ones are never listed.
    /// </summary>
    internal static void NodeChanged(Transform node)
    {
        for (var t = node; t is not null; t = t.Parent)
        {
            var components = t.Object._components;
            for (int i = 1; i < components.Count; i++)
            {
                if (components[i] is not UiRect rect) continue;
                if (!rect.IsListed) break;
                rect._listedBy!.ListChanged();
                return;
            }
        }
    }

    /// <summary>Lists the screen canvases' graphics for pointer tests, laying out their rectangles.</summary>
    void BuildHitList()
    {
        HitListBuild++;
        _hitsVersion++;
        _hitList.Clear();
        _hitList.Lister = this;
        _hitList.ListedIn = HitListBuild;
        var canvases = CanvasesInDrawOrder();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (EngineObject.Exists(c) && c.IsScreenSpace && c.IsRoot) _hitList.Add(c, _rt.ScreenWidth, _rt.ScreenHeight);
        }
        // The layout writes rectangles while the list is built; those changes are in it already.
        _listStale = false;
        _builtFrame = _rt.Clock.FrameCount;
        _builtWidth = _rt.ScreenWidth;
        _builtHeight = _rt.ScreenHeight;
    }

    /// <summary>Builds the list when it is stale, or when a pointer moved and it was not built yet this frame.</summary>
    void EnsureHitList(bool pointerActive)
    {
        if (_listStale || (pointerActive && _builtFrame != _rt.Clock.FrameCount)) BuildHitList();
    }

    /// <summary>The top graphic at a screen point that catches the pointer, or null.</summary>
    public UiGraphic? HitTest(Vector2 screenPoint)
    {
        EnsureHitList(pointerActive: false);
        var entries = _hitList.Entries;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (!e.BlocksPointer || !e.Graphic.CatchesPointer || !EngineObject.Exists(e.Graphic) || !e.Graphic.IsActiveAndEnabled) continue;
            if (e.Graphic.Hits(screenPoint)) return e.Graphic;
        }
        return null;
    }

    /// <summary>Lays out and hit-tests again now, for code that changed the interface this frame.</summary>
    public void Refresh() => BuildHitList();
}
