/*
 * Assembles a complete melee monster in code: body, health, one claw attack, a simple AI and the
 * props for its special deaths. Build runs the steps in order on an object that Figure returns
 * switched off, and switches it on last, once each component has its settings. Claw and Brain are
 * tied together by ClawId, and Features needs the rig that Figure made. Sizes and offsets are
 * mostly local to the monster, so the scale of 1.15 set in Build enlarges them.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell.Style;
using QorixToolkit;
using Rule = QorixToolkit.Qorix_Controller.AIRule;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The monsters of the toilet mode: hulking green brutes with glowing eyes and horns that find the hero by its tag,
/// walk up and claw. Each carries its balloon and bubble death (the balloons over its head, a bubble round it, both
/// hidden), so the hero's balloon and bubble powers lift it away.
/// </summary>
public static class ToiletMonsters
{
    public const string Tag = FightSides.Enemy;
    /// <summary>
    /// Links the ability made in Claw to the rule in Brain that fires it; the two must carry the
    /// same number or the rule has no claw to activate.
    /// </summary>
    public const int ClawId = 61;
    public const float Health = 150f;

    static readonly Color Hide = new(0.28f, 0.5f, 0.22f);
    static readonly Color Eyes = new(1f, 0.85f, 0.2f);
    static readonly Color Horn = new(0.85f, 0.8f, 0.7f);
    static readonly Color[] Balloons = [new(1f, 0.3f, 0.4f), new(1f, 0.8f, 0.2f), new(0.35f, 0.7f, 1f)];

    /// <summary>A monster standing at <paramref name="position"/>, switched on.</summary>
    public static SceneObject Build(string name, Vector3 position, float yaw, Transform? parent = null)
    {
        var (obj, rig) = Figure(name, position, yaw);
        var animator = obj.Get<Animator>()!;
        // Keeping the world pose means position and yaw are world values even when a parent is
        // given. The scale is set afterwards, so it is relative to that parent.
        if (parent is not null) obj.Transform.SetParent(parent, true);
        obj.Tag = Tag;
        obj.Transform.LocalScale = new Vector3(1.15f);
        animator.Controller = SceneDressing.Idling(name);
        Features(rig);
        var capsule = obj.Add<CharacterCapsule>();
        capsule.Height = 1.8f;
        capsule.Radius = 0.4f;
        // Half the height of 1.8, so the capsule's bottom rests at the monster's feet.
        capsule.Center = new Vector3(0f, 0.9f, 0f);

        var state = obj.Add<Qorix_StateManager>();
        // Maximum and current health are set together so the monster starts full, and with no
        // regeneration the damage it takes stays.
        state.maxHealth = Health;
        state.healthQorix = Health;
        state.healthRegenPerSecond = 0f;
        state.hitStopMovementDuration = 0.3f;
        state.disableDelay = 2.2f;
        state.zeroHealthAnimationRunnerClip.AnimationClip = HumanoidClips.Death();
        state.zeroHealthAnimationRunnerClipDuration = 2.4f;
        var hit = new Qorix_StateManager.HitAnimation { hitAnimationName = "Flinch", hitAnimationRunnerClipDuration = 0.35f };
        hit.hitAnimationRunnerClips.Add(new Qorix_AnimationClipReference { AnimationClip = HumanoidClips.HitFront() });
        state.HitAnimations.Add(hit);

        var combat = obj.Add<Qorix_Controller>();
        combat.allowAbilitiesToRandomlySwapPositions = false;
        combat.abilityActivationInterval = 0.3f;
        combat.Abilities.Add(Claw());
        Brain(obj, combat);
        FightSides.Join(obj, Tag);
        Death(obj);
        // Comes last so that the components added above, including the death effect that Death
        // disables, are fully set before the object goes live.
        obj.SetActive(true);
        return obj;
    }

    /// <summary>A thick-set figure in mottled green hide, darker at the head and the hands, switched off.</summary>
    static (SceneObject, HumanoidRig) Figure(string name, Vector3 position, float yaw)
    {
        var figure = new SceneObject(name);
        figure.SetActive(false);
        figure.Transform.SetPositionAndRotation(position, MathX.Euler(0f, yaw, 0f));
        var rig = HumanoidRig.Build(figure, HumanoidRig.StandardHeight, 1.45f);
        var hide = GameMaterials.Lit(Hide, "Monster Hide");
        var dark = GameMaterials.Lit(Hide * 0.55f, "Monster Dark Hide");
        var belly = GameMaterials.Lit(new Color(0.52f, 0.58f, 0.3f), "Monster Belly");
        // Head, hands and feet get the dark hide and the spine the belly colour; null means the
        // bone asks for no material of its own.
        RigDressing.DressAsOne(rig, hide, bone => bone switch
        {
            HumanBone.Head or HumanBone.LeftHand or HumanBone.RightHand or HumanBone.LeftFoot or HumanBone.RightFoot => dark,
            HumanBone.Spine => belly,
            _ => null,
        });
        figure.Add<Animator>().Skeleton = rig.Skeleton;
        return (figure, rig);
    }

    /// <summary>Glowing eyes and two horns on the head, claws on the hands.</summary>
    static void Features(HumanoidRig rig)
    {
        foreach (var hand in new[] { HumanBone.LeftHand, HumanBone.RightHand })
        {
            // A rig without this hand just goes without its claws, and the other hand is still
            // dressed.
            if (rig.Bone(hand) is not { } bone) continue;
            for (int i = -1; i <= 1; i++)
            {
                var claw = Primitives.Create(PrimitiveShape.Capsule, "Claw", GameMaterials.Lit(Horn, "Monster Horn"), bone);
                claw.Transform.LocalPosition = new Vector3(i * 0.025f, -0.16f, 0.02f);
                claw.Transform.LocalScale = new Vector3(0.018f, 0.05f, 0.018f);
            }
        }
        // Without a head there is nothing left to add, so the method can end here; the claws are
        // done before this for that reason.
        if (rig.Bone(HumanBone.Head) is not { } head) return;
        foreach (float side in new[] { -1f, 1f })
        {
            var eye = Primitives.Create(PrimitiveShape.Sphere, "Eye", GameMaterials.Glow(Eyes, "Monster Eyes", 1f), head);
            eye.Transform.LocalPosition = new Vector3(side * 0.045f, 0.12f, 0.09f);
            eye.Transform.LocalScale = new Vector3(0.04f);
            var horn = Primitives.Create(PrimitiveShape.Capsule, "Horn", GameMaterials.Lit(Horn, "Monster Horn"), head);
            horn.Transform.LocalPosition = new Vector3(side * 0.09f, 0.24f, 0f);
            // The roll is opposite in sign to the side, -30 degrees on the positive X side and +30
            // on the other, so both horns lean outwards.
            horn.Transform.LocalRotation = MathX.Euler(0f, 0f, side * -30f);
            horn.Transform.LocalScale = new Vector3(0.035f, 0.07f, 0.035f);
        }
    }

    static Qorix_Ability Claw()
    {
        // The blow doesn't travel: it appears 1.1 up and 0.8 ahead, lasts 0.3 seconds and isn't
        // removed by a hit. The recast of 2 seconds sets the pace, whatever the AI's shorter check
        // interval.
        var claw = new Qorix_Ability
        {
            abilityID = ClawId,
            name = "Monster Claw",
            abilityType = Qorix_Ability.AbilityType.Melee,
            abilityRecast = 2f,
            travelType = TravelType.NoTravel,
            startingPositionOffset = new Vector3(0f, 1.1f, 0f),
            startingPositionForwardOffset = 0.8f,
            duration = 0.3f,
            impactDestroy = ImpactDestroy.DontDestroy,
            activateAnimationFromHit = true,
        };
        var swipe = SceneObject.CreateTemplate("Monster Claw body");
        Primitives.Dress(swipe, PrimitiveShape.Sphere, GameMaterials.Transparent(new Color(0.7f, 1f, 0.4f, 0.35f), "Monster Claw"));
        // Flattens the sphere into a wide, thin sweep, 1.6 across and 0.2 high.
        swipe.Transform.LocalScale = new Vector3(1.6f, 0.2f, 0.8f);
        claw.mainGraphic.GameObject = swipe;
        claw.effects.Add(PowerAbilities.Damage(6f, new Color(1f, 0.4f, 0.3f)));
        return claw;
    }

    /// <summary>Walks to the hero and claws it within reach.</summary>
    static void Brain(SceneObject obj, Qorix_Controller c)
    {
        obj.Add<NavAgent>();
        c.enableAI = true;
        c.navAIEnabled = true;
        c.destinationTags.Add(HeroBuilder.Tag);
        // Room and corridor together are 30 long, from z 8 to -22, so a monster at the corridor's
        // far end still has the hero in range.
        c.destinationSearchRadius = 40f;
        c.speed = 2.2f;
        c.minimumStopDistance = 1.3f;
        c.maximumStopDistance = 1.6f;
        c.minimumAICheckIntermission = 0.4f;
        c.maximumAICheckIntermission = 0.8f;
        // The claw's range of 2.2 must stay above the maximum stop distance of 1.6; otherwise the
        // monster could halt where the rule doesn't apply and stand idle.
        c.AIRules.Add(new Rule { RuleName = "Claw the hero", selectedAIAction = Rule.AIAction.ActivateAbility, AIAbilityID = ClawId, AIRangeMax = 2.2f });
    }

    /// <summary>The balloon and bubble death: its controller (off until a power uses it), the balloons and the bubble, hidden.</summary>
    static void Death(SceneObject monster)
    {
        var effect = monster.Add<EnemyDeathEffectController>();
        effect.Enabled = false;
        var balloons = new SceneObject("Balloons", monster.Transform);
        for (int i = 0; i < Balloons.Length; i++)
        {
            // Gives local positions (-0.35, 2.7), (0, 2.95) and (0.35, 2.7), the middle balloon
            // higher. The i - 1 centres a row of three, so a fourth colour would sit off to one
            // side.
            var at = new Vector3((i - 1) * 0.35f, 2.7f + (i % 2) * 0.25f, -0.1f);
            var balloon = Primitives.Create(PrimitiveShape.Sphere, "Balloon", GameMaterials.Lit(Balloons[i], "Balloon"), balloons.Transform);
            balloon.Transform.LocalPosition = at;
            balloon.Transform.LocalScale = new Vector3(0.42f, 0.52f, 0.42f);
            var cord = Primitives.Create(PrimitiveShape.Cylinder, "Cord", GameMaterials.Lit(Color.White, "Balloon Cord"), balloons.Transform);
            // Each cord hangs upright, halfway between its balloon and the body's middle line. For
            // a balloon at 2.7 its centre is (2.7 + 1.6) / 2 - 0.1 = 2.05; the Y scale below is
            // half the span, as a cylinder two units tall needs.
            cord.Transform.LocalPosition = new Vector3(at.X * 0.5f, (at.Y + 1.6f) * 0.5f - 0.1f, -0.05f);
            cord.Transform.LocalScale = new Vector3(0.01f, (at.Y - 1.6f) * 0.5f, 0.01f);
        }
        balloons.SetActive(false);
        var shields = new SceneObject("Bubble Shields", monster.Transform);
        var bubble = Primitives.Create(PrimitiveShape.Sphere, "Bubble", GameMaterials.Transparent(new Color(0.6f, 0.85f, 1f, 0.3f), "Bubble"), shields.Transform);
        bubble.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        bubble.Transform.LocalScale = new Vector3(1.9f, 2.3f, 1.9f);
        // Only the sphere is hidden here and its parent stays on, unlike the balloons, whose
        // parent is switched off. Showing the bubble therefore means activating the child.
        bubble.SetActive(false);
        var soul = new SceneObject("Soul Mark", monster.Transform);
        soul.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        effect.baloons = balloons;
        effect.bubblesShieldsTransform = shields;
        // An empty marker at chest height with nothing to draw; the controller receives it only as
        // a place.
        effect.soulPrefabTransform = soul;
    }
}
