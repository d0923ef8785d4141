/*
 * Turns the mouse or the touches of one input sampling into hover, press, click, drag and drop
 * calls on scene objects. ProcessPointers feeds each pointer to Track, which hit-tests it when
 * needed and then runs UpdateHover, Press, Move and Release in that order. What a pointer did
 * earlier lives in its PointerTrack, so a release can be matched to its press. Targets are found
 * by walking from the hit object up through its parents, and Send delivers the call. Pointers that
 * were not reported this time are closed by Leave and their tracks kept for reuse.
 */
using System.Numerics;

namespace Dorsk.Engine;

public sealed partial class UiSystem
{
    /// <summary>Asks about every pointer at once.</summary>
    public const int AnyPointer = int.MinValue;

    /// <summary>How far a pressed pointer moves, in pixels, before the press becomes a drag.</summary>
    public const float DragThreshold = 6f;

    /// <summary>
    /// One pointer's state between samplings. PressHit, ClickTarget and DragTarget are settled at
    /// the press and hold until Release clears them, wherever the pointer goes meanwhile.
    /// </summary>
    sealed class PointerTrack
    {
        public readonly PointerEvent Event = new();
        public readonly List<SceneObject> Hovered = new();
        public SceneObject? PressHit;
        public SceneObject? ClickTarget;
        public SceneObject? DragTarget;
        public bool Pressed;
        public bool Dragging;
        public bool Seen;
        // What the last test found under the pointer, and against which state of the list and its rectangles.
        public SceneObject? LastHit;
        /// <summary>
        /// Compared with _hitsVersion, which starts at 0 and rises, so -1 marks a track that has
        /// not been tested yet.
        /// </summary>
        public int TestedAt = -1;
    }

    readonly List<PointerTrack> _tracks = new();
    readonly Stack<PointerTrack> _spareTracks = new();
    /// <summary>
    /// Scratch for UpdateHover, shared by the tracks and refilled on each call.
    /// </summary>
    readonly List<SceneObject> _chain = new();

    /// <summary>Whether a pointer is over an element that catches it.</summary>
    public bool IsPointerOverElement(int pointerId)
    {
        for (int i = 0; i < _tracks.Count; i++)
        {
            var t = _tracks[i];
            // Reads the hit stored by the last Track rather than testing again; the object may
            // have been destroyed since, hence the Exists check.
            if ((pointerId == AnyPointer || t.Event.PointerId == pointerId) && t.Event.Hit is { } hit && EngineObject.Exists(hit)) return true;
        }
        return false;
    }

    /// <summary>The element under the mouse, or under the first finger.</summary>
    public SceneObject? ElementUnderPointer
    {
        get
        {
            for (int i = 0; i < _tracks.Count; i++)
            {
                if (_tracks[i].Event.Hit is { } hit && EngineObject.Exists(hit)) return hit;
            }
            return null;
        }
    }

    /// <summary>The screen position of a pointer this frame, while it is on the screen.</summary>
    public bool TryGetPointer(int pointerId, out Vector2 position, out bool pressed)
    {
        // A finger that lifted this frame is still found here, with pressed false, because its
        // track is dropped only by the next pass that does not see it.
        for (int i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i].Event.PointerId != pointerId) continue;
            position = _tracks[i].Event.Position;
            pressed = _tracks[i].Pressed;
            return true;
        }
        position = default;
        pressed = false;
        return false;
    }

    void ProcessPointers(InputHub hub)
    {
        for (int i = 0; i < _tracks.Count; i++) _tracks[i].Seen = false;

        // Finger tracks left from the last pass keep this branch in use after the fingers are
        // gone, so they are closed before the mouse is tracked again.
        if (hub.FingersPresent || HasFingerTracks())
        {
            for (int i = 0; i < hub.TouchCount; i++)
            {
                var touch = hub.GetTouch(i);
                // With no finger present, a touch under the mouse's id is not a finger and gets no
                // finger track.
                if (!hub.FingersPresent && touch.Id == InputHub.MouseTouchId) continue;
                bool began = touch.Phase == TouchPhase.Began, ended = touch.Phase == TouchPhase.Ended;
                Track(touch.Id, touch.Position, down: began, up: ended, hovers: !ended);
            }
        }
        else if (hub.CursorLock != CursorLock.Locked)
        {
            Track(PointerEvent.MouseId, hub.Pointer,
                down: hub.DeviceKeyJustPressed(KeyCode.Mouse0),
                up: hub.DeviceKeyJustReleased(KeyCode.Mouse0),
                hovers: true);
        }

        // Runs backwards because RemoveAt shifts the later entries down. The mouse's track ends
        // here too, when fingers take over or the cursor is locked.
        for (int i = _tracks.Count - 1; i >= 0; i--)
        {
            var t = _tracks[i];
            if (t.Seen) continue;
            Leave(t);
            _tracks.RemoveAt(i);
            // Fingers come and go with every tap; their tracks are kept for the next one.
            _spareTracks.Push(t);
        }
    }

    bool HasFingerTracks()
    {
        for (int i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i].Event.PointerId != PointerEvent.MouseId) return true;
        }
        return false;
    }

    void Track(int id, Vector2 position, bool down, bool up, bool hovers)
    {
        var t = GetTrack(id, position);
        t.Seen = true;
        var e = t.Event;
        bool active = t.TestedAt < 0 || position != e.Position || down || up;
        // A new press starts with no delta, so the jump to the press point does not count as drag
        // movement.
        e.Delta = t.Pressed || !down ? position - e.Position : Vector2.Zero;
        e.Position = position;
        // Must come before the version check: a rebuild raises _hitsVersion, which makes even a
        // still pointer test again.
        EnsureHitList(active);
        if (active || t.TestedAt != _hitsVersion)
        {
            t.LastHit = HitTest(position)?.Object;
            t.TestedAt = _hitsVersion;
        }
        var hit = t.LastHit;
        e.Hit = hit;

        // A finger that lifts while pressed keeps its hover until Release has run; the exits
        // follow below. Down and up in one sampling pass through Press and Release in this same
        // call, so a quick tap still clicks.
        UpdateHover(t, hovers || t.Pressed || down ? hit : null);
        if (down) Press(t, hit);
        if (t.Pressed) Move(t);
        if (up && t.Pressed) Release(t, hit);
        if (!hovers) UpdateHover(t, null);
        if (!hovers) e.Hit = null;
    }

    PointerTrack GetTrack(int id, Vector2 position)
    {
        for (int i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i].Event.PointerId == id) return _tracks[i];
        }
        // A spare track needs no reset of its press fields, since Leave releases a pressed track
        // before it is put aside.
        var t = _spareTracks.Count > 0 ? _spareTracks.Pop() : new PointerTrack();
        t.Hovered.Clear();
        t.Event.Hit = t.Event.PressedObject = t.Event.DraggedObject = null;
        t.Event.Delta = Vector2.Zero;
        t.Event.PointerId = id;
        t.Event.Position = position;
        t.LastHit = null;
        t.TestedAt = -1;
        _tracks.Add(t);
        return t;
    }

    void Press(PointerTrack t, SceneObject? hit)
    {
        var e = t.Event;
        t.Pressed = true;
        t.Dragging = false;
        e.IsDragging = false;
        e.DraggedObject = null;
        e.PressPosition = e.Position;
        t.PressHit = hit;
        // Each kind of target is looked up separately, so a button inside a draggable panel can
        // take the click while the panel takes the drag.
        var downTarget = FindListener<IPointerDownListener>(hit);
        t.ClickTarget = FindListener<IPointerClickListener>(hit);
        t.DragTarget = FindDragTarget(hit);
        e.PressedObject = downTarget ?? t.ClickTarget;
        // Pressing where no enabled control is found passes null and so clears the focus.
        SetFocus(FindListener<UiControl>(hit)?.Get<UiControl>());
        Send<IPointerDownListener>(downTarget, e, static (l, ev) => l.PointerPressed(ev), nameof(IPointerDownListener.PointerPressed));
    }

    void Move(PointerTrack t)
    {
        var e = t.Event;
        // Pressed at (100, 100), a pointer at (103, 104) is 5 pixels away and still a press; at
        // (106, 100) it is 6 away and the drag starts.
        if (!t.Dragging && t.DragTarget is { } target && EngineObject.Exists(target)
            && Vector2.Distance(e.Position, e.PressPosition) >= DragThreshold)
        {
            t.Dragging = true;
            e.IsDragging = true;
            e.DraggedObject = target;
            Send<IDragStartListener>(target, e, static (l, ev) => l.DragStarted(ev), nameof(IDragStartListener.DragStarted));
        }
        // Also runs in the frame the drag starts, carrying only that frame's delta; the earlier
        // movement can be had from PressPosition.
        if (t.Dragging && e.Delta != Vector2.Zero)
            Send<IDragListener>(t.DragTarget, e, static (l, ev) => l.Dragged(ev), nameof(IDragListener.Dragged));
    }

    void Release(PointerTrack t, SceneObject? hit)
    {
        var e = t.Event;
        Send<IPointerUpListener>(FindListener<IPointerUpListener>(t.PressHit), e, static (l, ev) => l.PointerReleased(ev), nameof(IPointerUpListener.PointerReleased));
        // The release hit is resolved to its click listener first, so pressing one child of a
        // button and releasing over another still clicks.
        if (!t.Dragging && t.ClickTarget is { } click && EngineObject.Exists(click)
            && ReferenceEquals(FindListener<IPointerClickListener>(hit), click))
        {
            Send<IPointerClickListener>(click, e, static (l, ev) => l.PointerClicked(ev), nameof(IPointerClickListener.PointerClicked));
        }
        if (t.Dragging)
        {
            // Drop comes before drag end, and both before the clearing below, so listeners still
            // see DraggedObject and IsDragging.
            Send<IDropListener>(FindListener<IDropListener>(hit), e, static (l, ev) => l.Dropped(ev), nameof(IDropListener.Dropped));
            Send<IDragEndListener>(t.DragTarget, e, static (l, ev) => l.DragEnded(ev), nameof(IDragEndListener.DragEnded));
        }
        t.Pressed = false;
        t.Dragging = false;
        e.IsDragging = false;
        e.DraggedObject = null;
        t.PressHit = t.ClickTarget = t.DragTarget = null;
    }

    /// <summary>A pointer that left the screen lets go of its press and hover.</summary>
    void Leave(PointerTrack t)
    {
        // The null hit rules out a click or a drop, while pointer up and drag end are still sent.
        if (t.Pressed) Release(t, null);
        t.Event.Hit = null;
        UpdateHover(t, null);
    }

    /// <summary>Exits the objects no longer under the pointer, then enters the new ones, parents included.</summary>
    void UpdateHover(PointerTrack t, SceneObject? hit)
    {
        _chain.Clear();
        // Built from the hit object outwards. Moving between two children of one panel leaves the
        // panel in both chains, so it gets neither exit nor enter.
        for (var o = hit; o is not null && EngineObject.Exists(o); o = o.Transform.Parent?.Object) _chain.Add(o);
        var hovered = t.Hovered;
        for (int i = hovered.Count - 1; i >= 0; i--)
        {
            var o = hovered[i];
            if (_chain.Contains(o)) continue;
            hovered.RemoveAt(i);
            if (EngineObject.Exists(o)) Send<IPointerExitListener>(o, t.Event, static (l, ev) => l.PointerExited(ev), nameof(IPointerExitListener.PointerExited));
        }
        // Walks the chain from its outer end, so parents are entered before their children.
        for (int i = _chain.Count - 1; i >= 0; i--)
        {
            var o = _chain[i];
            if (hovered.Contains(o)) continue;
            hovered.Add(o);
            Send<IPointerEnterListener>(o, t.Event, static (l, ev) => l.PointerEntered(ev), nameof(IPointerEnterListener.PointerEntered));
        }
    }

    /// <summary>The first object from <paramref name="start"/> up through its parents with an enabled listener of the kind.</summary>
    static SceneObject? FindListener<T>(SceneObject? start) where T : class
    {
        for (var o = start; o is not null && EngineObject.Exists(o); o = o.Transform.Parent?.Object)
        {
            if (HasListener<T>(o)) return o;
        }
        return null;
    }

    /// <summary>
    /// One listener of any of the three drag kinds is enough, and the nearest such object receives
    /// all the drag calls.
    /// </summary>
    static SceneObject? FindDragTarget(SceneObject? start)
    {
        for (var o = start; o is not null && EngineObject.Exists(o); o = o.Transform.Parent?.Object)
        {
            if (HasListener<IDragListener>(o) || HasListener<IDragStartListener>(o) || HasListener<IDragEndListener>(o)) return o;
        }
        return null;
    }

    static bool HasListener<T>(SceneObject o) where T : class
    {
        var list = o._components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T && Listens(list[i])) return true;
        }
        return false;
    }

    /// <summary>
    /// A component that is not a Behaviour has no enabled state to check, so being live is enough.
    /// </summary>
    static bool Listens(Component c) => c.IsLiveForQueries && (c is not Behaviour b || b.IsActiveAndEnabled);

    /// <summary>Gives the event to every enabled listener of the kind on the object; a failing listener is logged and the rest still hear it.</summary>
    void Send<T>(SceneObject? target, PointerEvent e, Action<T, PointerEvent> call, string what) where T : class
    {
        if (target is null || !EngineObject.Exists(target)) return;
        var list = target._components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not T listener || !Listens(list[i])) continue;
            try
            {
                call(listener, e);
            }
            catch (Exception ex)
            {
                _rt.ReportException(list[i], what, ex);
            }
        }
    }
}
