/*
 * Sets up the whole arena in one call to Build: a floor, the hero, a ring of AI fighters, the
 * director and a fixed camera. Hero and Fighter share one order of work: the figure's object is
 * switched off, its components are added and filled in, it joins a side, and only then is it
 * switched on and looked up through Qorix_Utilities. The hero's controller is returned because the
 * ArenaDirector needs it, while fighters are found later by a range search. After Build the
 * components run the fight by themselves.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using QorixToolkit;
using Rule = QorixToolkit.Qorix_Controller.AIRule;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// An arena where AI fighters wander, find the hero, close in, circle, back off and cast at it by their rules, while
/// the hero's controller marks its target with a red ring and proposes the next fighter with a white one. Keys: Tab
/// moves the proposal on; keypad Enter lets go of the target, and pressed again makes the proposal the target.
/// </summary>
public static class AIArena
{
    public const string HeroName = "Hero";
    const int Fighters = 4;
    const string ArenaLit = "Arena lit";

    public static void Build()
    {
        SceneDressing.Daylight(new Color(0.38f, 0.4f, 0.48f), 45f, 160f, new Color(1f, 0.95f, 0.86f), new Vector3(50f, -30f, 0f));
        var floor = Primitives.Create(PrimitiveShape.Cube, "Arena floor", GameMaterials.Lit(new Color(0.45f, 0.43f, 0.38f), ArenaLit));
        // The cube is 1 unit high and centred at -0.5, so its top lies at y = 0, the height at
        // which the hero and the fighters are placed.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Transform.LocalScale = new Vector3(50f, 1f, 50f);
        floor.Add<BoxCollider>();

        var hero = Hero();
        for (int i = 0; i < Fighters; i++)
        {
            // Spreads the fighters evenly round a circle of radius 9 centred on (0, 0, 4), turned
            // by 0.4 radians. Fighter 1 lands at about (8.3, 0, 7.5) and Fighter 4 at about (3.5,
            // 0, -4.3), so with the hero at z = 2 they start roughly 7 to 11 units from it, inside
            // their search radius of 30.
            float angle = MathF.Tau * i / Fighters + 0.4f;
            Fighter("Fighter " + (i + 1), new Vector3(MathF.Cos(angle) * 9f, 0f, MathF.Sin(angle) * 9f + 4f));
        }
        // The director's OnUpdate returns at once while its hero field is null, so the field is
        // filled as soon as the component is added.
        hero.Object.Add<ArenaDirector>().hero = hero;

        var camera = new SceneObject(Camera.MainCameraName);
        var cam = camera.Add<Camera>();
        cam.IsMain = true;
        cam.FieldOfView = 50f;
        camera.Transform.Position = new Vector3(0f, 17f, -15f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 3f));
    }

    static Qorix_Controller Hero()
    {
        var figure = SceneDressing.Figure(HeroName, new Vector3(0f, 0f, 2f), 0f, new Color(0.2f, 0.38f, 0.75f), ArenaLit);
        figure.Controller = SceneDressing.Idling(HeroName);
        var obj = figure.Object;
        obj.Tag = "Player";
        // Kept off while the components are added and set, so that the object is switched on with
        // its settings, rings and side already in place.
        obj.SetActive(false);
        obj.Add<Qorix_StateManager>().healthQorix = 1e6f;
        var c = obj.Add<Qorix_Controller>();
        c.allowAbilitiesToRandomlySwapPositions = false;
        c.autoTargetSelect = true;
        c.autoTargetSoftTarget = false;
        c.autoTargetInCamera = false;
        c.autoTargetSwapClosest = false;
        c.tabTargetNextKey = KeyCode.Tab;
        c.tabSoftTarget = true;
        c.targetIndicatorScaleSize = false;
        c.softTargetIndicatorScaleSize = false;
        // The floor's top is at y = 0, so this small lift keeps the thin disc from sharing a plane
        // with it. The proposal ring gets the same lift.
        c.targetIndicatorOffset = new Vector3(0f, 0.03f, 0f);
        c.softTargetIndicatorOffset = new Vector3(0f, 0.03f, 0f);
        c.selectedTargetIndicator.GameObject = Ring("Target ring", new Color(0.95f, 0.15f, 0.1f));
        c.softTargetIndicator.GameObject = Ring("Proposal ring", new Color(0.95f, 0.95f, 0.95f));
        FightSides.Join(obj, FightSides.Hero);
        obj.SetActive(true);
        Qorix_Utilities.GetStaticQorixEntity(obj);
        return c;
    }

    /// <summary>A flat disc kept switched off: the controller makes its indicators from copies of it.</summary>
    static SceneObject Ring(string name, Color colour)
    {
        var ring = Primitives.Create(PrimitiveShape.Cylinder, name, GameMaterials.Unlit(colour, name));
        ring.Transform.LocalScale = new Vector3(1.6f, 0.02f, 1.6f);
        ring.SetActive(false);
        return ring;
    }

    /// <summary>
    /// Builds one AI fighter at the given place by the same off, configure, join, on sequence as
    /// the hero. Nothing is returned, because the director reaches fighters through the entity
    /// search in Qorix_Utilities.
    /// </summary>
    static void Fighter(string name, Vector3 position)
    {
        var figure = SceneDressing.Figure(name, position, 180f, new Color(0.72f, 0.26f, 0.2f), ArenaLit);
        figure.Controller = SceneDressing.Idling(name);
        var obj = figure.Object;
        obj.SetActive(false);
        obj.Add<NavAgent>();
        obj.Add<Qorix_StateManager>().healthQorix = 1e6f;
        var c = obj.Add<Qorix_Controller>();
        c.allowAbilitiesToRandomlySwapPositions = false;
        c.enableAI = true;
        c.navAIEnabled = true;
        // Must match the tag given to the object in Hero; with another tag there, the fighters'
        // destination search would have nothing to match.
        c.destinationTags.Add("Player");
        c.destinationSearchRadius = 30f;
        c.wanderTillDestinationSet = true;
        c.wanderInterval = 2f;
        c.speed = 3f;
        // The stopping band of 3 to 6 units lies well inside the rule's AIRangeMax of 12, so a
        // fighter that has taken up its distance is still within casting range.
        c.minimumStopDistance = 3f;
        c.maximumStopDistance = 6f;
        c.enableRotationBehaviour = true;
        c.rotationInterval = 3f;
        c.rotationSpeed = 25f;
        c.enableDistanceBehaviour = true;
        c.distanceChangeInterval = 4f;
        c.moveBackSpeed = 2f;
        c.minimumAICheckIntermission = 1f;
        c.maximumAICheckIntermission = 2f;
        c.Abilities.Add(new Qorix_Ability { abilityID = 1, name = "Bolt", abilityType = Qorix_Ability.AbilityType.RayCast, travelType = TravelType.SelectedTarget, abilityRecast = 2f });
        // The rule picks its ability by number: AIAbilityID has to equal the abilityID of the Bolt
        // added just above, so change the two together.
        c.AIRules.Add(new Rule { RuleName = "Bolt the hero", selectedAIAction = Rule.AIAction.ActivateAbility, AIAbilityID = 1, AIRangeMax = 12f });
        FightSides.Join(obj, FightSides.Enemy);
        obj.SetActive(true);
        Qorix_Utilities.GetStaticQorixEntity(obj);
    }
}
