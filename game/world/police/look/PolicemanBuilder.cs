using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell.Style;
using QorixToolkit;

/// <summary>
/// A police officer on foot as a template: a figure in a navy uniform with a light-blue shirt, a peaked cap with its
/// badge, a belt and a pistol, on the combat package's AI (it finds the hero by its tag, walks the navigation grid,
/// keeps a shooting distance and fires at the hero), on the enemy side, counted on the wanted meter when it dies and
/// taken away after.
/// </summary>
public static class PolicemanBuilder
{
    /// <summary>How an officer looks and fights.</summary>
    public static readonly EnemyLook Look = new(
        EnemyDeath.EnemyType.Mafia_Gun_Enemy, "Police Officer", new Color(0.09f, 0.14f, 0.3f), new Color(0.62f, 0.74f, 0.9f),
        1.82f, 1f, EnemyAttack.Pistol, 120f, 3f, 2.4f, 3.4f, 14f, 7f);

    static readonly Color Skin = new(0.8f, 0.62f, 0.48f);

    /// <summary>The officers look for the hero this far round them: they are released up to 200 m away.</summary>
    public const float SearchRadius = 220f;

    public static SceneObject Template(string name)
    {
        var obj = SceneObject.CreateTemplate(name);
        obj.Tag = EnemyBuilder.Tag;
        var rig = HumanoidRig.Build(obj, Look.Height, Look.Build);
        Dress(rig);
        Wear(rig);
        // The pistol is made as the hand's parts are walked.
        _ = EnemyArms.Hold(rig, Look).Count();
        var animator = obj.Add<Animator>();
        animator.Skeleton = rig.Skeleton;
        animator.Controller = EnemyBuilder.Gait(Look.Name);
        var capsule = obj.Add<CharacterCapsule>();
        capsule.Height = Look.Height;
        capsule.Radius = 0.35f;
        capsule.Center = new Vector3(0f, Look.Height * 0.5f, 0f);

        var state = EnemyBuilder.State(obj, Look);
        var ability = EnemyArms.Ability(Look);
        var controller = obj.Add<Qorix_Controller>();
        controller.allowAbilitiesToRandomlySwapPositions = false;
        controller.abilityActivationInterval = 0.25f;
        controller.manaRegenPerSecond = 0f;
        controller.Abilities.Add(ability);
        EnemyBuilder.Brain(obj, controller, ability, Look);
        controller.destinationSearchRadius = SearchRadius;
        FightSides.Join(obj, FightSides.Enemy);
        obj.Add<EnemyGait>();

        var notifier = obj.Add<MKillNotifier>();
        notifier.agentType = AgentTypes.PoliceMan;
        notifier.destroyTime = 5f;
        state.OnDeathUEvents.Bind(notifier, nameof(MKillNotifier.DestroyOnDeath));
        return obj;
    }

    static void Dress(HumanoidRig rig)
    {
        var trousers = GameMaterials.Lit(Look.Suit, "Police Uniform");
        var shirt = GameMaterials.Lit(Look.Trim, "Police Shirt");
        var skin = GameMaterials.Lit(Skin, "Police Skin");
        var boots = GameMaterials.Lit(new Color(0.05f, 0.05f, 0.06f), "Police Boots");
        RigDressing.DressAsOne(rig, shirt, bone => bone switch
        {
            HumanBone.Head or HumanBone.LeftHand or HumanBone.RightHand or HumanBone.Neck => skin,
            HumanBone.Hips or HumanBone.LeftUpperLeg or HumanBone.RightUpperLeg or HumanBone.LeftLowerLeg or HumanBone.RightLowerLeg => trousers,
            HumanBone.LeftFoot or HumanBone.RightFoot or HumanBone.LeftToes or HumanBone.RightToes => boots,
            _ => null,
        });
    }

    /// <summary>The peaked cap with its badge, the chest badge, the belt and the radio on the shoulder.</summary>
    static void Wear(HumanoidRig rig)
    {
        var navy = GameMaterials.Lit(new Color(0.06f, 0.09f, 0.2f), "Police Cap");
        var black = GameMaterials.Lit(new Color(0.04f, 0.04f, 0.05f), "Police Belt");
        var gold = GameMaterials.Glow(new Color(0.95f, 0.78f, 0.25f), "Police Badge", 0.4f);
        if (rig.Bone(HumanBone.Head) is { } head)
        {
            Primitives.Create(PrimitiveShape.Cylinder, head, new Vector3(0f, 0.15f, 0f), new Vector3(0.24f, 0.05f, 0.25f), navy, "Cap Crown");
            Primitives.Create(PrimitiveShape.Cube, head, new Vector3(0f, 0.1f, 0.12f), new Vector3(0.2f, 0.015f, 0.1f), black, "Cap Peak");
            Primitives.Create(PrimitiveShape.Cube, head, new Vector3(0f, 0.15f, 0.125f), new Vector3(0.05f, 0.04f, 0.01f), gold, "Cap Badge");
        }
        if ((rig.Bone(HumanBone.Chest) ?? rig.Bone(HumanBone.Spine)) is { } chest)
        {
            Primitives.Create(PrimitiveShape.Cube, chest, new Vector3(-0.09f, 0.08f, 0.13f), new Vector3(0.05f, 0.06f, 0.01f), gold, "Chest Badge");
            Primitives.Create(PrimitiveShape.Cube, chest, new Vector3(0.12f, 0.16f, 0.1f), new Vector3(0.05f, 0.08f, 0.03f), black, "Shoulder Radio");
        }
        if (rig.Bone(HumanBone.Hips) is { } hips)
            Primitives.Create(PrimitiveShape.Cylinder, hips, new Vector3(0f, 0.05f, 0f), new Vector3(0.36f, 0.04f, 0.26f), black, "Belt");
    }
}
