using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// What hero and enemies share: a figure on a humanoid rig with a walking capsule, a state manager with health, hit
/// reactions, a death clip and floating damage texts, and a controller holding the given abilities, on its side of the
/// fight (<see cref="FightSides"/>), so its abilities spare its own side. The object is built inactive and switched on
/// once all its parts are there.
/// </summary>
internal static class DemoFighter
{
    public static (SceneObject obj, Qorix_Controller controller, Qorix_StateManager state) Build(
        string name, Vector3 position, float yaw, Color suit, float health, SceneObject? damageText, string side, params Qorix_Ability[] abilities)
    {
        // A renderer per capsule: the target's outline glow and the death dissolve work on mesh renderers.
        var animator = SceneDressing.Figure(name, position, yaw, suit, DemoArena.LitName, capsuleRenderers: true);
        var obj = animator.Object;
        obj.SetActive(false);
        var capsule = obj.Add<CharacterCapsule>();
        capsule.Height = 1.8f;
        capsule.Radius = 0.4f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);

        var state = obj.Add<Qorix_StateManager>();
        state.maxHealth = health;
        state.healthQorix = health;
        state.healthRegenPerSecond = 0f;
        state.hitStopMovementDuration = 0.35f;
        state.disableDelay = 2.2f;
        state.zeroHealthAnimationRunnerClip.AnimationClip = HumanoidClips.Death();
        state.zeroHealthAnimationRunnerClipDuration = 2.5f;
        foreach (var (reaction, clip) in new[] { ("Flinch", HumanoidClips.HitFront()), ("Stagger", HumanoidClips.HitLeft()) })
        {
            var hit = new Qorix_StateManager.HitAnimation { hitAnimationName = reaction, hitAnimationRunnerClipDuration = 0.35f };
            hit.hitAnimationRunnerClips.Add(new Qorix_AnimationClipReference { AnimationClip = clip });
            state.HitAnimations.Add(hit);
        }
        if (damageText is not null)
        {
            state.effectGraphicTextGUI.GameObject = damageText;
            state.effectGraphicTextOffset = new Vector3(0f, 2.3f, 0f);
        }

        var controller = obj.Add<Qorix_Controller>();
        controller.allowAbilitiesToRandomlySwapPositions = false;
        controller.abilityActivationInterval = 0.25f;
        controller.Abilities.AddRange(abilities);
        FightSides.Join(obj, side);
        return (obj, controller, state);
    }
}
