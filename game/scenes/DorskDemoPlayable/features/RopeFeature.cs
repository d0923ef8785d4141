using System.Numerics;
using com.tarvel.games;
using Dorsk.Engine;
using Dorsk.Game.Heroes;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The rope and the hook in the level: the pool of hook anchors that follows the hero over the city's roofs and walls,
/// every body's hook looking at it, the crosshair, the counts and the hook's prompt on the on-foot panel, and the
/// on-screen WEB (the rope) and HOOK buttons beside the standard controls.
/// </summary>
public sealed class RopeFeature : IPlayableFeature
{
    /// <summary>Where the on-screen HOOK button sits, from the lower right corner.</summary>
    public static readonly Vector2 HookButtonAt = new(-470f, 255f);

    public void Build(PlayableContext context)
    {
        var bodies = context.Heroes.Select(h => h.Object).ToList();
        var pool = HookAnchorPool.Build(context.Plan, context.District.Root.Transform, bodies);
        var anchors = pool.Objects();
        foreach (var hero in context.Heroes)
        {
            hero.Hook.grapplingHookTargetObjects = anchors;
            TellHub(context.Hub, hero.Rope, hero.Rope.OnCancelAction);
            TellHub(context.Hub, hero.Hook);
        }
        var panel = context.Hub.PlayerGamePanel?.Transform ?? context.Hud.Transform;
        RopeHud.Build(panel, context.Heroes.Select(h => h.Hook), "Y");
        TouchButtons(context);
    }

    /// <summary>The hub knows while the hero is on the rope or the hook (a mission's marker ignores a hero flying through it).</summary>
    static void TellHub(GameLoader hub, rxGrapplingAction action, params BoundEvent[] ends)
    {
        action.OnStartAction.Bind(hub, nameof(GameLoader.IsMovingOnRope));
        foreach (var end in ends.Append(action.OnFinishAction).Append(action.OnInterrupted)) end.Bind(hub, nameof(GameLoader.IsNotMovingOnRope));
    }

    /// <summary>The standard layout's WEB button throws the rope (the web line the tutorial teaches), so it is shown; a HOOK button joins it.</summary>
    static void TouchButtons(PlayableContext context)
    {
        context.Hub.PlayerWebBtn?.SetActive(true);
        if (context.Hud.Transform.FindDescendant("Touch Controls") is { } touch)
            SceneTouch.Button(touch, HeroGrappling.HookButton, "Hook Button", "HOOK", HookButtonAt, 104f, SceneTouch.ButtonColour);
    }
}
