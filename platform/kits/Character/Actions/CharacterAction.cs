using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// An action a character carries beside its locomotion. At the end of its first frame it finds the input
/// component and the controller on its own object, hooks its per-frame step onto the input's frame event (once,
/// however often it starts) and only then becomes available.
/// </summary>
public abstract class CharacterAction : Behaviour
{
    public LocomotionInput? tpInput;
    public LocomotionController? cc;

    public bool IsAvailable { get; private set; }

    protected override void OnStart() => StartRoutine(FindNeighbours());

    System.Collections.IEnumerator FindNeighbours()
    {
        yield return Wait.EndOfFrame;
        tpInput ??= Object.Get<LocomotionInput>();
        cc ??= Object.Get<LocomotionController>();
        if (tpInput is null || cc is null)
        {
            Log.Warning($"{Object.Name}: {GetType().Name} found no character input and controller beside it and stays unavailable");
            yield break;
        }
        tpInput.onUpdate -= ActionUpdate;
        tpInput.onUpdate += ActionUpdate;
        IsAvailable = true;
        OnAvailable();
    }

    protected override void OnDestroyed()
    {
        if (tpInput is not null) tpInput.onUpdate -= ActionUpdate;
    }

    /// <summary>Once, when the neighbours are found.</summary>
    protected virtual void OnAvailable() { }

    /// <summary>Every frame after the locomotion step, while the input component runs and this action is enabled.</summary>
    void ActionUpdate()
    {
        if (IsActiveAndEnabled) UpdateAction();
    }

    protected abstract void UpdateAction();
}
