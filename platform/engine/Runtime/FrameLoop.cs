/*
 * Sorts behaviours by phase flags into the lists Runtime.UpdateFrame runs; Compact does nothing
 * unless MarkDirty was called since the last one.
 */
namespace Dorsk.Engine;

/// <summary>The per-phase behaviour lists.</summary>
internal sealed class FrameLoop
{
    bool _dirty;

    public BehaviourList Update { get; } = new();
    public BehaviourList Fixed { get; } = new();
    public BehaviourList Late { get; } = new();

    public void Register(Behaviour b)
    {
        // Flags are tested independently: Update with LateUpdate (1 + 4 = 5) joins two lists, None
        // joins none.
        var p = b._phases;
        if ((p & BehaviourPhases.Update) != 0) Update.Add(b);
        if ((p & BehaviourPhases.FixedStep) != 0) Fixed.Add(b);
        if ((p & BehaviourPhases.LateUpdate) != 0) Late.Add(b);
    }

    public void MarkDirty() => _dirty = true;

    public void Compact()
    {
        if (!_dirty) return;
        _dirty = false;
        Update.Compact();
        Fixed.Compact();
        Late.Compact();
    }
}
