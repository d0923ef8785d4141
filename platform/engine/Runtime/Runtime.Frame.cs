namespace Dorsk.Engine;

public sealed partial class Runtime
{
    double _nextAutoSave;

    /// <summary>How often the key-value store writes itself while it has unsaved changes, in real seconds.</summary>
    public const double AutoSaveInterval = 2.0;

    /// <summary>Runs one whole frame: <see cref="UpdateFrame"/> then <see cref="EndFrame"/>. Headless hosts call this.</summary>
    public void RunFrame(float realDelta)
    {
        UpdateFrame(realDelta);
        EndFrame();
    }

    /// <summary>
    /// Everything of a frame up to drawing: starts, fixed steps with physics, updates, calls by name, routines,
    /// animation and late updates. The desktop host draws after this and then calls <see cref="EndFrame"/>.
    /// </summary>
    public void UpdateFrame(float realDelta)
    {
        MakeCurrent();
        InFrame = true;
        Clock.BeginFrame(realDelta);
        var modules = _moduleRun;
        for (int i = 0; i < modules.Length; i++) modules[i].EarlyUpdate(this);
        FlushStarts();

        int steps = Clock.TakeFixedSteps();
        for (int s = 0; s < steps; s++)
        {
            Clock.InFixedStep = true;
            Clock.AdvanceFixedTime();
            FlushStarts();
            Loop.Fixed.Run<FixedStepCall>(this);
            for (int i = 0; i < modules.Length; i++) modules[i].FixedStep(this);
            Routines.ResumeFixedWaits(this);
            Clock.InFixedStep = false;
        }

        FlushStarts();
        Loop.Update.Run<UpdateCall>(this);
        Calls.RunDue(this);
        Routines.ResumeFrameWaits(this);
        RunDelayedDestroys();
        for (int i = 0; i < modules.Length; i++) modules[i].AfterUpdate(this);
        Loop.Late.Run<LateUpdateCall>(this);
        for (int i = 0; i < modules.Length; i++) modules[i].AfterLateUpdate(this);
    }

    /// <summary>End-of-frame routines, pending scene loads, release of destroyed objects and the store's own saving.</summary>
    public void EndFrame()
    {
        MakeCurrent();
        Routines.ResumeEndOfFrameWaits(this);
        var modules = _moduleRun;
        for (int i = 0; i < modules.Length; i++) modules[i].EndOfFrame(this);
        InFrame = false;
        Scenes.ProcessPending();
        ReleaseDestroyed();
        if (Store.IsDirty && Clock.RealTime >= _nextAutoSave)
        {
            Store.SaveIfDirty();
            _nextAutoSave = Clock.RealTime + AutoSaveInterval;
        }
    }
}
