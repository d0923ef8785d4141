using System.Collections;
using Dorsk.Engine;

namespace com.tarvel.games;

/// <summary>
/// An add-on action on the hero (the rope, the hook, the landing roll, the multi-jump). At the end of its first frame
/// it finds the hero's input and character component on its own object; with both it hooks what it needs onto the
/// input's per-frame and physics-step events (removing an earlier hook of the same handler first) and says whether it
/// is available. Its diagnostics begin "[Dorsk-" followed by the action's name and "]".
/// </summary>
public abstract class rxCharacterAction : Behaviour
{
    public rxThirdPersonInput? tpInput;
    public rxThirdPersonController? cc;
    public bool isAvailable;

    readonly List<Action> _onUpdate = new();
    readonly List<Action> _onFixedUpdate = new();
    WarnOnce _said;

    public bool IsAvailable => isAvailable;

    /// <summary>The action's name in its diagnostics ("MultiJump" gives "[Dorsk-MultiJump]").</summary>
    protected abstract string ActionName { get; }

    /// <summary>The diagnostics' prefix.</summary>
    protected string LogTag => "[Dorsk-" + ActionName + "]";

    protected override void OnStart() => StartRoutine(FindNeighbours());

    IEnumerator FindNeighbours()
    {
        yield return Wait.EndOfFrame;
        if (!tpInput) tpInput = Object.Get<rxThirdPersonInput>();
        if (!cc) cc = Object.Get<rxThirdPersonController>();
        if (!tpInput || !cc)
        {
            _said.Warning($"{LogTag} found no hero input and character component on '{Object.Name}' and stays unavailable");
            yield break;
        }
        OnNeighboursFound();
    }

    /// <summary>Once the input and the character are found: hook the handlers and set <see cref="isAvailable"/>.</summary>
    protected abstract void OnNeighboursFound();

    /// <summary>Runs <paramref name="handler"/> every frame after the hero's locomotion step.</summary>
    protected void HookUpdate(Action handler)
    {
        tpInput!.onUpdate -= handler;
        tpInput.onUpdate += handler;
        if (!_onUpdate.Contains(handler)) _onUpdate.Add(handler);
    }

    /// <summary>Runs <paramref name="handler"/> in every physics step of the hero's input.</summary>
    protected void HookFixedUpdate(Action handler)
    {
        tpInput!.onFixedUpdate -= handler;
        tpInput.onFixedUpdate += handler;
        if (!_onFixedUpdate.Contains(handler)) _onFixedUpdate.Add(handler);
    }

    protected override void OnDestroyed()
    {
        if (tpInput is null) return;
        foreach (var h in _onUpdate) tpInput.onUpdate -= h;
        foreach (var h in _onFixedUpdate) tpInput.onFixedUpdate -= h;
    }

    /// <summary>A chained action hands over to another action; none is chained here.</summary>
    public virtual void CheckChainedAction() { }
}
