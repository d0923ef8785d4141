namespace Dorsk.Engine;

/// <summary>
/// The bodies a step works on: those the native world has awake, and those something touched since the last step
/// (moved, pushed, given a target, woken or put to sleep, just added). A body asleep and left alone costs nothing.
/// </summary>
internal sealed partial class PhysicsWorld
{
    readonly List<RigidBody> _touched = new();
    readonly List<RigidBody> _stepping = new();
    int _gatherStamp;

    /// <summary>How many bodies the last step worked on.</summary>
    internal int SteppedBodies => _stepping.Count;

    /// <summary>The bodies the last step worked on (a body switched off since may still be listed).</summary>
    internal IReadOnlyList<RigidBody> SteppingBodies => _stepping;

    /// <summary>Asks for the body to be looked at in the next step.</summary>
    internal void Touch(RigidBody b)
    {
        if (b._touched || !b.InWorld) return;
        b._touched = true;
        _touched.Add(b);
    }

    /// <summary>The bodies awake in the native world and the touched ones, each once, awake ones first.</summary>
    void GatherStepping()
    {
        _gatherStamp++;
        _stepping.Clear();
        var active = Native.RigidBodies.Active;
        for (int i = 0; i < active.Length; i++)
        {
            if (active[i].Tag is RigidBody b) Include(b);
        }
        AddTouched();
    }

    /// <summary>Takes in bodies touched since the list was gathered (a wheel pushing a sleeping car); answers where they start.</summary>
    int AddTouched()
    {
        int start = _stepping.Count;
        for (int i = 0; i < _touched.Count; i++) Include(_touched[i]);
        return start;
    }

    void Include(RigidBody b)
    {
        if (b._gatherStamp == _gatherStamp || !b.InWorld) return;
        b._gatherStamp = _gatherStamp;
        _stepping.Add(b);
    }

    /// <summary>Touches are taken: what touches a body from here on waits for the next step.</summary>
    void ClearTouched()
    {
        for (int i = 0; i < _touched.Count; i++) _touched[i]._touched = false;
        _touched.Clear();
    }

    int _stepNumber;

    /// <summary>Bodies awake now that were not in the last step bring their shapes' sleeping contact pairs back.</summary>
    void WakeContacts()
    {
        _stepNumber++;
        var bodies = _stepping;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b._native is not { IsActive: true }) continue;
            if (b._awakeStep != _stepNumber - 1)
            {
                for (int k = 0; k < b._shapes.Count; k++) Contacts.Wake(b._shapes[k]);
            }
            b._awakeStep = _stepNumber;
        }
    }

    /// <summary>After the native step: the bodies of the step plus those it woke, for writing poses back.</summary>
    void GatherWritten()
    {
        // The stamp stays, so bodies already listed are not listed twice.
        var active = Native.RigidBodies.Active;
        for (int i = 0; i < active.Length; i++)
        {
            if (active[i].Tag is RigidBody b) Include(b);
        }
    }
}
