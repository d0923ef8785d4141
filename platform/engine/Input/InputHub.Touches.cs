/*
 * Turns the fingers on the screen, or the primary mouse button when there are none, into touches
 * with a phase. LatchTouches runs once per sample, after the raw keys and Pointer are set, and
 * matches contacts by id against the previous frame's list. A contact that vanishes is reported as
 * Ended for one frame, then dropped.
 */
using System.Numerics;

namespace Dorsk.Engine;

public sealed partial class InputHub
{
    /// <summary>The finger id the mouse uses while it acts as a touch.</summary>
    public const int MouseTouchId = 0;

    List<Touch> _touches = new();
    List<Touch> _previousTouches = new();

    public int TouchCount => _touches.Count;

    /// <summary>The touch at an index this frame; an index out of range gives an ended touch at the origin.</summary>
    public Touch GetTouch(int index) =>
        (uint)index < (uint)_touches.Count ? _touches[index] : new Touch(-1, Vector2.Zero, Vector2.Zero, TouchPhase.Ended);

    /// <summary>Whether fingers rather than the mouse drive the touches this frame.</summary>
    public bool FingersPresent { get; private set; }

    void LatchTouches(DeviceState d)
    {
        (_previousTouches, _touches) = (_touches, _previousTouches);
        // After the swap this list still holds the touches from two frames ago.
        _touches.Clear();
        FingersPresent = d._fingers.Count > 0 || d._tapped.Count > 0;
        if (FingersPresent)
        {
            for (int i = 0; i < d._fingers.Count; i++) AddContact(d._fingers[i].Id, d._fingers[i].Position);
            // A quick tap reads as Began now and Ended next frame.
            for (int i = 0; i < d._tapped.Count; i++) AddContact(d._tapped[i].Id, d._tapped[i].Position);
            // Must follow the copying, since it empties the tapped list.
            d.FingersLatched();
        }
        else if (_rawHeld[KeyCode.Mouse0] || _rawDown[KeyCode.Mouse0])
        {
            // A click pressed and released between two frames still counts through _rawDown.
            AddContact(MouseTouchId, Pointer);
        }
        for (int i = 0; i < _previousTouches.Count; i++)
        {
            var p = _previousTouches[i];
            if (p.Phase == TouchPhase.Ended || IndexOf(_touches, p.Id) >= 0) continue;
            _touches.Add(new Touch(p.Id, p.Position, Vector2.Zero, TouchPhase.Ended));
        }
    }

    void AddContact(int id, Vector2 position)
    {
        int prev = IndexOf(_previousTouches, id);
        // An id reused right after its Ended frame starts a new touch, without a delta from the
        // old position.
        if (prev < 0 || _previousTouches[prev].Phase == TouchPhase.Ended)
        {
            _touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
            return;
        }
        var delta = position - _previousTouches[prev].Position;
        _touches.Add(new Touch(id, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
    }

    static int IndexOf(List<Touch> list, int id)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Id == id) return i;
        }
        return -1;
    }
}
