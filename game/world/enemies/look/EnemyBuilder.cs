using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell.Style;
using QorixToolkit;
using Rule = QorixToolkit.Qorix_Controller.AIRule;

/// <summary>
/// Builds one enemy of a kind: a figure of its build in its clothes and weapon, on the combat package's AI (it finds
/// the hero by its tag, walks the navigation grid and attacks by its rule), on the enemy side, with its death road
/// (<see cref="EnemyDeath"/>), the balloon and bubble deaths, the far-away switch-off and a gait. Built inactive.
/// </summary>
public static class EnemyBuilder
{
    public const string Tag = "Enemy";
    public const string HeroTag = "Player";

    static readonly Color Skin = new(0.82f, 0.64f, 0.5f);

    public static SceneObject Build(EnemyDeath.EnemyType kind, string name, Transform? parent = null)
    {
        var look = EnemyLooks.Of(kind);
        var obj = new SceneObject(name) { Tag = Tag };
        obj.SetActive(false);
        if (parent is not null) obj.Transform.SetParent(parent, false);
        var rig = HumanoidRig.Build(obj, look.Height, look.Build);
        var renderers = new List<Renderer> { Dress(rig, look) };
        renderers.AddRange(EnemyArms.Hold(rig, look));
        renderers.AddRange(EnemyOutfits.Wear(rig, look));
        var animator = obj.Add<Animator>();
        animator.Skeleton = rig.Skeleton;
        animator.Controller = Gait(look.Name);

        var capsule = obj.Add<CharacterCapsule>();
        capsule.Height = look.Height;
        capsule.Radius = 0.35f * look.Build;
        capsule.Center = new Vector3(0f, look.Height * 0.5f, 0f);

        var state = State(obj, look);
        var ability = EnemyArms.Ability(look);
        var controller = obj.Add<Qorix_Controller>();
        controller.allowAbilitiesToRandomlySwapPositions = false;
        controller.abilityActivationInterval = 0.25f;
        controller.manaRegenPerSecond = 0f;
        controller.Abilities.Add(ability);
        Brain(obj, controller, ability, look);
        FightSides.Join(obj, FightSides.Enemy);

        var death = obj.Add<EnemyDeath>();
        death.Enemy_Type = kind;
        death.CurrentHealth = state;
        death.mat = renderers.ToArray();
        Lift(obj, look);
        obj.Add<AutoHideInEnemy>();
        obj.Add<EnemyGait>();
        return obj;
    }

    static Renderer Dress(HumanoidRig rig, EnemyLook look)
    {
        var suit = GameMaterials.Dissolving(look.Suit, look.Name + " Suit");
        var skin = GameMaterials.Dissolving(Skin, "Enemy Skin");
        var trim = GameMaterials.Dissolving(look.Trim, look.Name + " Trim");
        bool coloured = look.Attack is EnemyAttack.Fists or EnemyAttack.Claws;
        return RigDressing.DressAsOne(rig, suit, bone => bone switch
        {
            HumanBone.Head => skin,
            HumanBone.LeftHand or HumanBone.RightHand => coloured ? trim : skin,
            HumanBone.LeftFoot or HumanBone.RightFoot or HumanBone.LeftToes or HumanBone.RightToes => trim,
            _ => null,
        });
    }

    /// <summary>Standing, walking and running by "Speed", with the lifting powers' flags.</summary>
    public static StateMachine Gait(string name)
    {
        var machine = new StateMachine(name + " Gait");
        machine.AddFloat(EnemyGait.Speed);
        machine.AddBool(EnemyDeathEffectController.Falling);
        machine.AddBool(EnemyDeathEffectController.BubbleAmin);
        machine.BaseLayer.AddState("Move", new BlendByParameter(EnemyGait.Speed, (0f, HumanoidClips.Idle()), (1.4f, HumanoidClips.Walk()), (3.6f, HumanoidClips.Run())));
        return machine;
    }

    /// <summary>The fighter's health, its flinch and its death, lying long enough to dissolve.</summary>
    public static Qorix_StateManager State(SceneObject obj, EnemyLook look)
    {
        var state = obj.Add<Qorix_StateManager>();
        state.maxHealth = look.Health;
        state.healthQorix = look.Health;
        state.healthRegenPerSecond = 0f;
        state.hitStopMovementDuration = 0.3f;
        // The body lies long enough to dissolve (it starts 2 s after the death) before the package switches it off.
        state.disableDelay = 5.5f;
        state.zeroHealthAnimationRunnerClip.AnimationClip = HumanoidClips.Death();
        state.zeroHealthAnimationRunnerClipDuration = 5.5f;
        var hit = new Qorix_StateManager.HitAnimation { hitAnimationName = "Flinch", hitAnimationRunnerClipDuration = 0.3f };
        hit.hitAnimationRunnerClips.Add(new Qorix_AnimationClipReference { AnimationClip = HumanoidClips.HitFront() });
        state.HitAnimations.Add(hit);
        return state;
    }

    /// <summary>Walks up to the hero and stops within reach (a shooter keeps its distance), then attacks whenever the hero is in reach.</summary>
    public static void Brain(SceneObject obj, Qorix_Controller c, Qorix_Ability ability, EnemyLook look)
    {
        obj.Add<NavAgent>();
        c.enableAI = true;
        c.navAIEnabled = true;
        c.destinationTags.Add(HeroTag);
        c.destinationSearchRadius = 45f;
        c.speed = look.Speed;
        c.minimumStopDistance = look.KeepAway;
        c.maximumStopDistance = MathF.Max(look.KeepAway, look.Reach - 0.3f);
        c.minimumAICheckIntermission = 0.35f;
        c.maximumAICheckIntermission = 0.7f;
        c.AIRules.Add(new Rule { RuleName = ability.name + " the hero", selectedAIAction = Rule.AIAction.ActivateAbility, AIAbilityID = ability.abilityID, AIRangeMax = look.Reach + 0.4f });
    }

    /// <summary>The balloon and bubble deaths' parts: balloons over the head, two bubbles round the body, the soul's place.</summary>
    static void Lift(SceneObject obj, EnemyLook look)
    {
        var effect = obj.Add<EnemyDeathEffectController>();
        effect.Enabled = false;
        float top = look.Height + 0.2f;
        var balloons = new SceneObject("Balloons", obj.Transform);
        Color[] colours = [new(0.95f, 0.2f, 0.25f), new(0.25f, 0.6f, 0.95f), new(0.98f, 0.85f, 0.2f)];
        for (int i = 0; i < colours.Length; i++)
        {
            var at = new Vector3((i - 1) * 0.35f, top + 0.9f + (i % 2) * 0.2f, 0f);
            Primitives.Create(PrimitiveShape.Sphere, balloons.Transform, at, new Vector3(0.45f, 0.55f, 0.45f), GameMaterials.Lit(colours[i], "Balloon " + i), "Balloon " + i);
            Primitives.Create(PrimitiveShape.Cylinder, balloons.Transform, new Vector3(at.X * 0.5f, top + 0.3f, 0f), new Vector3(0.01f, 0.4f, 0.01f), GameMaterials.Lit(Color.White, "Balloon String"), "String " + i);
        }
        balloons.SetActive(false);
        var bubbles = new SceneObject("Bubbles", obj.Transform);
        Color[] tints = [new(0.55f, 0.85f, 1f, 0.35f), new(0.9f, 0.6f, 1f, 0.35f)];
        for (int i = 0; i < tints.Length; i++)
        {
            var bubble = Primitives.Create(PrimitiveShape.Sphere, bubbles.Transform, new Vector3(0f, look.Height * 0.55f, 0f), new Vector3(look.Height * 0.9f), GameMaterials.Transparent(tints[i], "Bubble " + i), "Bubble " + i);
            bubble.SetActive(false);
        }
        var soulMark = new SceneObject("Soul Mark", obj.Transform);
        soulMark.Transform.LocalPosition = new Vector3(0f, top + 0.4f, 0f);
        effect.baloons = balloons;
        effect.bubblesShieldsTransform = bubbles;
        effect.soulPrefabTransform = soulMark;
        effect.animator = obj.Get<Animator>();
    }
}
