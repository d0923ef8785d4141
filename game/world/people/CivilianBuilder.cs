/*
 * Assembles a complete pedestrian that can later turn into a fighter without anything being added
 * to it. Build derives the looks, size and pace from a number, adds the walking parts switched on
 * and most of the fighting parts switched off, then wires them all into NPCai, which flips between
 * the two sets at run time. Machine makes the two animator graphs that NPCai swaps, and Punch
 * makes the one attack. One builder's civilians share its two graphs and its punch template, so a
 * change to any of these reaches all of them.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;
using QorixToolkit;
using Rule = QorixToolkit.Qorix_Controller.AIRule;

namespace Dorsk.Game.People;

/// <summary>
/// Civilians for the pavements: humanoid figures in everyday clothes (shirts, trousers, skin tones and builds vary by
/// number) with a walk cycle, a pedestrian agent of the traffic kit driving their <see cref="PedestrianController"/>,
/// and the parts they need to turn on the hero (<see cref="NPCai"/>): a combat controller with a punch, a far-away
/// switch and a navigation agent, all off until then. Built parked, for the traffic spawner to take up.
/// </summary>
public sealed class CivilianBuilder
{
    /// <summary>
    /// Ties the ability made in Punch to the AI rule in Build that triggers it; both must carry the
    /// same number.
    /// </summary>
    public const int PunchId = 41;

    /// <summary>
    /// Build picks from these palettes by remainder of their lengths, so adding or removing a
    /// colour reshuffles the clothes of existing numbers.
    /// </summary>
    static readonly Color[] Shirts =
    [
        new(0.82f, 0.82f, 0.8f), new(0.2f, 0.33f, 0.58f), new(0.62f, 0.18f, 0.16f), new(0.26f, 0.42f, 0.3f),
        new(0.86f, 0.7f, 0.3f), new(0.45f, 0.3f, 0.5f), new(0.15f, 0.15f, 0.17f), new(0.9f, 0.55f, 0.45f),
    ];
    static readonly Color[] Trousers = [new(0.16f, 0.2f, 0.3f), new(0.2f, 0.2f, 0.22f), new(0.45f, 0.4f, 0.32f), new(0.3f, 0.33f, 0.38f)];
    static readonly Color[] Skins = [new(0.93f, 0.78f, 0.65f), new(0.8f, 0.6f, 0.45f), new(0.6f, 0.42f, 0.3f), new(0.4f, 0.27f, 0.2f)];

    /// <summary>The civilians' animator: standing, walking and running by "Speed", and "Death".</summary>
    public StateMachine CivilianMachine { get; } = Machine("Civilian");

    /// <summary>The same gaits for a civilian turned enemy (its punch plays through the combat package).</summary>
    public StateMachine EnemyMachine { get; } = Machine("Civilian Enemy");

    /// <summary>
    /// The parameter name "Speed" must match Locomotion.SpeedId, through which NPCai feeds the
    /// chase pace. The state name must stay NPCai.DeathState, because NPCai plays it by that name
    /// when a civilian falls.
    /// </summary>
    public static StateMachine Machine(string name)
    {
        var m = new StateMachine(name);
        m.AddFloat("Speed");
        m.AddFloat("Direction");
        m.BaseLayer.AddState("Move", new BlendByParameter("Speed", (0f, HumanoidClips.Idle()), (1.5f, HumanoidClips.Walk()), (5f, HumanoidClips.Run())));
        m.BaseLayer.AddState(NPCai.DeathState, HumanoidClips.Death());
        return m;
    }

    /// <summary>
    /// Needs a number of zero or more, since a negative one can give a negative palette index. The
    /// same number gives the same looks, height and pace.
    /// </summary>
    public PedestrianAgent Build(string name, int number, int layer = 27)
    {
        var figure = new SceneObject(name);
        // Kept inactive while parts are added: EnemyHealthBarFeed looks up NPCai in its OnCreate,
        // yet NPCai joins the figure after it.
        figure.SetActive(false);
        // Gives a scale from 0.92 to 1.08 in steps of 0.01, scattered so that neighbours differ:
        // number 1 gives 37 % 17 = 3, so 0.95, and number 7 gives 259 % 17 = 4, so 0.96.
        float height = 0.92f + (number * 37 % 17) / 100f;
        figure.Transform.LocalScale = new Vector3(height);
        var rig = HumanoidRig.Build(figure);
        // Shirts change with each number, trousers with every third and skins with every fifth, so
        // a full outfit sequence repeats only after 120. Number 7 takes shirt 7, trousers 7 / 3 =
        // 2 and skin 7 / 5 = 1.
        var shirt = GameMaterials.Lit(Shirts[number % Shirts.Length], "Civilian Shirt");
        var legs = GameMaterials.Lit(Trousers[number / 3 % Trousers.Length], "Civilian Trousers");
        var skin = GameMaterials.Lit(Skins[number / 5 % Skins.Length], "Civilian Skin");
        RigDressing.DressAsOne(rig, shirt, bone => bone switch
        {
            HumanBone.Head or HumanBone.LeftHand or HumanBone.RightHand or HumanBone.Neck => skin,
            HumanBone.Hips or HumanBone.LeftUpperLeg or HumanBone.RightUpperLeg or HumanBone.LeftLowerLeg or HumanBone.RightLowerLeg
                or HumanBone.LeftFoot or HumanBone.RightFoot or HumanBone.LeftToes or HumanBone.RightToes => legs,
            _ => null,
        });
        var animator = figure.Add<Animator>();
        animator.Skeleton = rig.Skeleton;
        animator.Controller = CivilianMachine;

        var body = figure.Add<RigidBody>();
        body.IsKinematic = true;
        var solid = figure.Add<CapsuleCollider>();
        solid.Height = 1.8f;
        solid.Radius = 0.3f;
        solid.Center = new Vector3(0f, 0.9f, 0f);
        // A touch of the hero's capsule or a car reaches the civilian through this slightly larger trigger.
        var touch = figure.Add<CapsuleCollider>();
        touch.IsTrigger = true;
        touch.Height = 1.9f;
        touch.Radius = 0.45f;
        touch.Center = new Vector3(0f, 0.95f, 0f);

        var agent = figure.Add<PedestrianAgent>();
        agent.rideHeight = 0f;
        // Spreads the pace over five values from 1.2 to 1.52, around the walk clip's place at 1.5
        // in the blend; number 7 gets 1.36.
        agent.maxSpeed = 1.2f + (number % 5) * 0.08f;
        figure.Add<PedestrianController>();

        var state = figure.Add<Qorix_StateManager>();
        state.maxHealth = 60f;
        state.healthQorix = 60f;
        state.healthRegenPerSecond = 0f;
        state.disableDelay = 2.5f;
        state.zeroHealthAnimationRunnerClip.AnimationClip = HumanoidClips.Death();
        state.zeroHealthAnimationRunnerClipDuration = 2.5f;
        var controller = figure.Add<Qorix_Controller>();
        controller.allowAbilitiesToRandomlySwapPositions = false;
        controller.Abilities.Add(Punch());
        controller.enableAI = true;
        controller.navAIEnabled = true;
        controller.destinationTags.Add(NPCai.PlayerTag);
        controller.destinationSearchRadius = 40f;
        controller.speed = 3.2f;
        controller.minimumStopDistance = 1.1f;
        // Kept below the rule's AIRangeMax of 2, so a civilian that has stopped in front of the
        // hero is already close enough to punch.
        controller.maximumStopDistance = 1.6f;
        controller.minimumAICheckIntermission = 0.4f;
        controller.maximumAICheckIntermission = 0.8f;
        controller.AIRules.Add(new Rule { RuleName = "Punch the hero", selectedAIAction = Rule.AIAction.ActivateAbility, AIAbilityID = PunchId, AIRangeMax = 2f });
        // The AI flags above are set in advance, but the component itself stays off until
        // NPCai.Enemy switches it on, together with the far-away switch and the navigation agent.
        controller.Enabled = false;
        FightSides.Join(figure, FightSides.Enemy);
        var hide = figure.Add<AutoHideInEnemy>();
        hide.Enabled = false;
        var nav = figure.Add<NavAgent>();
        nav.Enabled = false;
        // Dividing by the figure's scale cancels it out, so the bar floats at 2.15 on short and
        // tall civilians alike: at 0.96 the local offset is about 2.24.
        var bar = HealthBarBilboard.Build(figure.Transform, 2.15f / height);
        bar.currentHealth = state.maxHealth;
        // EnemyHealthBarFeed shows the bar once NPCai.IsEnemy is true and hides it again
        // afterwards.
        bar.Object.SetActive(false);
        figure.Add<EnemyHealthBarFeed>().bar = bar;
        figure.Add<MKillNotifier>().agentType = AgentTypes.Civilian;
        var npc = figure.Add<NPCai>();
        npc._pedestrianController = figure.Get<PedestrianController>();
        npc._trafficAI = agent;
        npc.qorix_controller = controller;
        npc.qorix_state = state;
        npc._autoHide = hide;
        // Names the solid capsule explicitly because the figure has two colliders; NPCai looks up
        // only those fields that are still null.
        npc._collider = solid;
        npc._agent = nav;
        npc._animator = animator;
        npc.aiAnimator = CivilianMachine;
        npc.enemyAnimator = EnemyMachine;
        // NPCai puts this layer back whenever it returns to being a civilian, so it has to equal
        // the one set on the figure below.
        npc.LayerTraffic = layer;
        figure.Tag = npc.TrafficTag;
        // Comes after the rig and health bar are attached, so that the children get the layer too.
        figure.SetLayerWithChildren(layer);
        TrafficSystem.Park(agent);
        return agent;
    }

    /// <summary>A close jab that lands a few points.</summary>
    SceneObject? _swing;

    /// <summary>
    /// Each civilian gets its own ability object, while the swing body is made on the first call
    /// and reused by later ones. The negative potency takes 6 points from whoever is hit.
    /// </summary>
    Qorix_Ability Punch()
    {
        var ability = new Qorix_Ability
        {
            abilityID = PunchId,
            name = "Punch",
            abilityType = Qorix_Ability.AbilityType.Melee,
            travelType = TravelType.NoTravel,
            abilityRecast = 1.3f,
            duration = 0.3f,
            impactDestroy = ImpactDestroy.DontDestroy,
            startingPositionOffset = new Vector3(0f, 1.2f, 0f),
            startingPositionForwardOffset = 0.7f,
            activateAnimationFromHit = true,
        };
        if (_swing is null)
        {
            _swing = SceneObject.CreateTemplate("Punch body");
            Primitives.Dress(_swing, PrimitiveShape.Sphere, GameMaterials.Transparent(new Color(1f, 0.9f, 0.7f, 0.25f), "Punch"));
            _swing.Transform.LocalScale = new Vector3(0.8f, 0.4f, 0.6f);
        }
        ability.mainGraphic.GameObject = _swing;
        ability.effects.Add(new Effect { effectName = "AdjustHealth", potency = -6f, effectDuration = 0.1f, hitStopsMovement = true, activateOn = ActivateOn.Entity });
        return ability;
    }
}
