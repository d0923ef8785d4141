using com.tarvel.games;
using Dorsk.Engine;

namespace Dorsk.Game.Heroes;

/// <summary>Shows its prompt while the hook of the body in play offers an anchor, and hides it otherwise.</summary>
public sealed class HookPrompt : Behaviour
{
    public SceneObject? prompt;
    public List<rxGrapplingHook> hooks = new();

    protected override void OnLateUpdate()
    {
        if (prompt is null || !EngineObject.Exists(prompt)) return;
        bool offered = false;
        foreach (var hook in hooks)
            if (hook is not null && EngineObject.Exists(hook) && hook.Object.ActiveInHierarchy && hook.isAvailable
                && hook.GrapplingHookState == rxGrapplingHook.GrapplingHookStateType.None && hook.OfferedTarget is not null) offered = true;
        if (prompt.ActiveSelf != offered) prompt.SetActive(offered);
    }
}
