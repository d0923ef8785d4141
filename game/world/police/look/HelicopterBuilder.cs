/*
 * Builds one complete helicopter in code and returns its root, ready to be copied into a level.
 * Template is the only way in: it nests the transforms, has Body and Gun hang the visible parts on
 * them, then adds the motor, gun controller, sounds and health, and wires these to the nodes just
 * made. Flash, Tracer, Explosion and Missile supply the effects those components play or spawn.
 * Two things hold the parts together: the shared layer, given to the whole tree at the end, and
 * the Ignored mask, which keeps the helicopter's own sight and fire from stopping on it.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell.Sound;
using Dorsk.Game.Shell.Style;
using QorixToolkit;

/// <summary>
/// A police helicopter as a template: on the ground its navigation agent and motor, above it the height root and
/// the roll root carrying the body (a dark-blue and white cabin with windows, a tail boom and fin, skids, a
/// searchlight, a turning main rotor and tail rotor), the gun under the nose that turns to the hero, two missile
/// rails with their pooled homing missiles, the rotor's sound, its health and its explosion.
/// </summary>
public static class HelicopterBuilder
{
    /// <summary>The helicopters' own layer, which their sight and shots look through.</summary>
    public const int Layer = 22;

    /// <summary>
    /// Parts come before the components that refer to them, because the motor needs the pivot,
    /// height and sway nodes and the shooter needs the launch points. The numbers set here override
    /// the components' field defaults, so tune the helicopter here rather than in those classes.
    /// </summary>
    public static SceneObject Template(string name)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Tag = EnemyBuilder.Tag;
        root.Layer = Layer;
        var agent = root.Add<NavAgent>();
        agent.Speed = 0f;
        agent.Acceleration = 6f;
        agent.AngularSpeed = 90f;

        // Height and roll get a node each, so either can change without disturbing the root that
        // the navigation agent steers along the ground.
        var height = new SceneObject("Height Root", root.Transform);
        var sway = new SceneObject("Sway Root", height.Transform);
        var body = Body(sway.Transform);
        // The pivot hangs on the body, so it follows both height and roll.
        var pivot = new SceneObject("Look Pivot", body.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, -0.6f, 2.2f);
        var gun = Gun(body.Transform, out var launchPoints);

        var motor = root.Add<HeliAIMotor>();
        motor.heliLookPivot = pivot;
        motor.yTransformRoot = height.Transform;
        motor.swayRoot = sway.Transform;
        motor.initialStateOnLaunch = HeliStates.Chase;
        motor.strafeMode = strafeMode.Medium;
        motor.ignoreLayers = Ignored;
        motor.agent = agent;
        motor.useUpdateFrames = true;
        motor.moveSpeedOnGroundedTarget = 9f;
        motor.moveSpeedOffGroundedTarget = 7f;
        motor.accelerationDampGT = 4f;
        motor.decelerationDampGT = 6f;
        motor.yMoveSpeed = 3f;
        motor.angularSpeed = 90f;
        motor.defaultYOffset = 10f;
        // The three distances nest: the helicopter stops at 24, inside the attack range of 34,
        // which is inside the shooting distance of 42. At 24 away and 10 up, the straight line to
        // the hero is 26, still within both.
        motor.shootDistance = 42f;
        motor.attackRange = 34f;
        motor.StoppingDistance = 24f;
        motor.eyeHeight = 1.2f;
        motor.strafeChance = 0.35f;
        motor.strafeRadius = 20f;
        motor.explosionEffectOnDeath = Explosion();

        // The controller sits on the gun, not on its mount, because each shot overwrites its own
        // object's local rotation to add spread. It finds the motor by searching its parents in
        // OnStart, so the gun must stay somewhere below the root.
        var shooter = gun.Add<HeliShootController>();
        shooter.ignoreLayers = Ignored;
        // The controller draws one interval from this range when it is enabled and keeps it, so
        // helicopters differ from each other but each one fires evenly.
        shooter.minFireRate = 0.09f;
        shooter.maxFireRate = 0.12f;
        // This delay is waited twice in a cycle, before and after firing starts. With a
        // shotDuration of 1 and the controller's 0.3 pause, bursts begin about 2 + 2 + 1 to 1.75 +
        // 0.3 seconds apart, or 5.3 to 6.05.
        shooter.delayShootTime = 2f;
        shooter.shotDuration = 1f;
        // The random extra excludes its upper bound, so 2 adds 0 or 1 and a burst has 3 or 4
        // shots.
        shooter.burstShots = 3;
        shooter.randomShots = 2;
        // Degrees either way, drawn separately for each of the three axes on every shot.
        shooter.inaccuracy = 1.2f;
        shooter.firesnd = GameSounds.Clip(GameSounds.Gunshot);
        shooter.muzzleFlash = Flash(gun.Transform);
        shooter.customTracer = Tracer(gun.Transform);
        // Rolled once per firing cycle while the motor can shoot, so about one cycle in five
        // launches missiles.
        shooter.mizzileLaunchChance = 0.2f;
        // The extra is rolled again at each loop check, but it is only 0 or 1. Two missiles are
        // therefore certain once a launch begins, a third is a matter of chance, and a fourth
        // cannot happen.
        shooter.mizzileBurst = 2;
        shooter.randomBurst = 2;
        shooter.fireRateMizziles = 0.35f;
        // Only the starting size: when the next missile in turn is still flying, the controller
        // makes another and adds it to the pool.
        shooter.mizzlesPoolQuantity = 4;
        shooter.mizzilesPrefab = Missile();
        shooter.mizzilesLaunchPoint = launchPoints;
        // The controller looks for its audio source on its own object, so the gun needs one apart
        // from the rotor's. It has no clip because each shot passes its sound to PlayOneShot at a
        // random pitch.
        var gunSound = gun.Add<AudioSource>();
        gunSound.PlayOnEnable = false;
        gunSound.SpatialBlend = 1f;
        gunSound.MinDistance = 6f;
        gunSound.MaxDistance = 120f;
        gunSound.Volume = 0.7f;

        var rotorSound = root.Add<AudioSource>();
        rotorSound.Clip = GameSounds.Clip(GameSounds.HelicopterRotor);
        rotorSound.Loop = true;
        rotorSound.PlayOnEnable = true;
        rotorSound.SpatialBlend = 1f;
        rotorSound.MinDistance = 10f;
        rotorSound.MaxDistance = 160f;

        var state = root.Add<Qorix_StateManager>();
        state.maxHealth = 400f;
        state.healthQorix = 400f;
        state.healthRegenPerSecond = 0f;
        state.disableDelay = 0.3f;
        state.hitsStopMovement = false;
        FightSides.Join(root, FightSides.Enemy);
        var notifier = root.Add<MKillNotifier>();
        notifier.agentType = AgentTypes.Chopper;
        notifier.destroyTime = 0.5f;
        // Ties death to removal: when the health runs out, the event calls the notifier's method,
        // which is bound by name. The notifier has to be on the root before this line.
        state.OnDeathUEvents.Bind(notifier, nameof(MKillNotifier.DestroyOnDeath));
        // Must come after all parts are attached, since it reaches only the children present now.
        // A part added later would keep its own layer and could stop the helicopter's own shots
        // and missiles.
        root.SetLayerWithChildren(Layer);
        return root;
    }

    /// <summary>What the sight line and the shots look through: the helicopters, the police spawn points and the car sensors.</summary>
    static LayerMask Ignored => new((1u << Layer) | (1u << 28) | (1u << 24) | (1u << 25) | (1u << 26) | (1u << Layers.IgnoreRays));

    /// <summary>
    /// Returns the node that carries the collider, on which the caller then hangs the pivot, gun
    /// and rails. Z is forward, so the nose has positive and the tail negative values.
    /// </summary>
    static SceneObject Body(Transform sway)
    {
        var body = new SceneObject("Body", sway);
        var navy = GameMaterials.Lit(new Color(0.08f, 0.12f, 0.28f), "Helicopter Navy");
        var white = GameMaterials.Lit(new Color(0.9f, 0.91f, 0.94f), "Helicopter White");
        var glass = GameMaterials.Lit(new Color(0.1f, 0.16f, 0.22f), "Helicopter Glass");
        var metal = GameMaterials.Lit(new Color(0.18f, 0.18f, 0.2f), "Helicopter Metal");
        var t = body.Transform;
        Primitives.Create(PrimitiveShape.Sphere, t, new Vector3(0f, 0f, 0.3f), new Vector3(2.3f, 2.1f, 4.2f), navy, "Cabin");
        Primitives.Create(PrimitiveShape.Sphere, t, new Vector3(0f, 0.15f, 1.55f), new Vector3(1.9f, 1.5f, 1.9f), glass, "Windscreen");
        Primitives.Create(PrimitiveShape.Cube, t, new Vector3(0f, -0.25f, 0.3f), new Vector3(2.32f, 0.35f, 2.6f), white, "Stripe");
        Primitives.Create(PrimitiveShape.Cube, t, new Vector3(-1.12f, 0.2f, 0.2f), new Vector3(0.05f, 0.6f, 1.1f), glass, "Side Window");
        Primitives.Create(PrimitiveShape.Cube, t, new Vector3(1.12f, 0.2f, 0.2f), new Vector3(0.05f, 0.6f, 1.1f), glass, "Side Window");
        // The cylinder's long side is Y, so a quarter turn about X lays it along Z. The skids and
        // the gun barrel use the same turn.
        Primitives.Create(PrimitiveShape.Cylinder, t, new Vector3(0f, 0.35f, -3.1f), new Vector3(0.45f, 2.2f, 0.45f), navy, "Tail Boom", MathX.Euler(90f, 0f, 0f));
        Primitives.Create(PrimitiveShape.Cube, t, new Vector3(0f, 1.0f, -5.1f), new Vector3(0.12f, 1.4f, 0.8f), white, "Tail Fin");
        Primitives.Create(PrimitiveShape.Cube, t, new Vector3(0f, 0.45f, -4.9f), new Vector3(1.6f, 0.08f, 0.5f), navy, "Tail Plane");
        // Runs twice, with side at -1 and then 1, to mirror the skid and its two struts.
        for (int side = -1; side <= 1; side += 2)
        {
            Primitives.Create(PrimitiveShape.Cylinder, t, new Vector3(side * 0.85f, -1.35f, 0.3f), new Vector3(0.1f, 1.6f, 0.1f), metal, "Skid", MathX.Euler(90f, 0f, 0f));
            Primitives.Create(PrimitiveShape.Cube, t, new Vector3(side * 0.75f, -1.1f, 1f), new Vector3(0.06f, 0.5f, 0.06f), metal, "Skid Strut");
            Primitives.Create(PrimitiveShape.Cube, t, new Vector3(side * 0.75f, -1.1f, -0.4f), new Vector3(0.06f, 0.5f, 0.06f), metal, "Skid Strut");
        }
        Primitives.Create(PrimitiveShape.Cylinder, t, new Vector3(0f, 1.1f, 0.2f), new Vector3(0.35f, 0.25f, 0.35f), metal, "Rotor Mast");
        var rotor = new SceneObject("Main Rotor", t);
        rotor.Transform.LocalPosition = new Vector3(0f, 1.3f, 0.2f);
        // Each bar passes through the hub and reaches 5 units both ways, so four bars at 0, 45, 90
        // and 135 degrees look like eight blades.
        for (int blade = 0; blade < 4; blade++)
            Primitives.Create(PrimitiveShape.Cube, rotor.Transform, Vector3.Zero, new Vector3(0.32f, 0.04f, 10f), metal, "Blade", MathX.Euler(0f, blade * 45f, 0f));
        rotor.Add<HeliRotor>();
        var tailRotor = new SceneObject("Tail Rotor", t);
        tailRotor.Transform.LocalPosition = new Vector3(0.16f, 1.1f, -5.3f);
        Primitives.Create(PrimitiveShape.Cube, tailRotor.Transform, Vector3.Zero, new Vector3(0.04f, 1.5f, 0.16f), metal, "Tail Blade");
        Primitives.Create(PrimitiveShape.Cube, tailRotor.Transform, Vector3.Zero, new Vector3(0.04f, 0.16f, 1.5f), metal, "Tail Blade");
        var spin = tailRotor.Add<HeliRotor>();
        // The tail blades are thin along X and cross in the YZ plane, so they must spin about X to
        // turn within their own disc.
        spin.axis = Vector3.UnitX;
        spin.rate = 1800f;
        Primitives.Create(PrimitiveShape.Sphere, t, new Vector3(0f, -1f, 1.9f), new Vector3(0.35f), GameMaterials.Glow(new Color(1f, 0.97f, 0.85f), "Helicopter Searchlight"), "Searchlight");
        Primitives.Create(PrimitiveShape.Sphere, t, new Vector3(-0.5f, 1f, -0.6f), new Vector3(0.18f), GameMaterials.Glow(new Color(1f, 0.12f, 0.1f), "Helicopter Red"), "Beacon Red");
        Primitives.Create(PrimitiveShape.Sphere, t, new Vector3(0.5f, 1f, -0.6f), new Vector3(0.18f), GameMaterials.Glow(new Color(0.2f, 0.4f, 1f), "Helicopter Blue"), "Beacon Blue");
        // The glowing sphere is only the lamp's look. This point light does the lighting, in every
        // direction up to 18 units, not as a cone.
        var light = new SceneObject("Searchlight Beam", t).Add<Light>();
        light.Transform.LocalPosition = new Vector3(0f, -1.1f, 2f);
        light.Kind = LightKind.Point;
        light.Color = new Color(1f, 0.96f, 0.85f);
        light.Intensity = 1.6f;
        light.Range = 18f;
        // Kinematic, so the hull follows the transforms and neither gravity nor collisions push it
        // about.
        body.Add<RigidBody>().IsKinematic = true;
        var hull = body.Add<BoxCollider>();
        // With its centre, the box covers Z from -1.9 to 2.5 and Y from -1.1 to 1.1. The rotors
        // and skids lie outside it.
        hull.Size = new Vector3(2.3f, 2.2f, 4.4f);
        hull.Center = new Vector3(0f, 0f, 0.3f);
        return body;
    }

    /// <summary>The gun under the nose on a mount that turns to the hero; the missile rails either side.</summary>
    static SceneObject Gun(Transform body, out Transform[] launchPoints)
    {
        var mount = new SceneObject("Gun Mount", body);
        mount.Transform.LocalPosition = new Vector3(0f, -1.05f, 1.5f);
        var look = mount.Add<LookAtSmoth>();
        look.lookSpeed = 6f;
        var gun = new SceneObject("Gun", mount.Transform);
        Primitives.Create(PrimitiveShape.Cylinder, gun.Transform, new Vector3(0f, 0f, 0.35f), new Vector3(0.12f, 0.4f, 0.12f), GameMaterials.Lit(new Color(0.1f, 0.1f, 0.11f), "Helicopter Gun"), "Barrel", MathX.Euler(90f, 0f, 0f));
        launchPoints = new Transform[2];
        for (int side = 0; side < 2; side++)
        {
            // The rails hang on the body, not the turning mount, so missiles leave along the
            // helicopter's heading and curve to the hero only after their homing delay.
            var rail = new SceneObject("Missile Rail", body);
            rail.Transform.LocalPosition = new Vector3(side == 0 ? -1.45f : 1.45f, -0.55f, 0.6f);
            Primitives.Create(PrimitiveShape.Cube, rail.Transform, Vector3.Zero, new Vector3(0.22f, 0.22f, 1.4f), GameMaterials.Lit(new Color(0.22f, 0.22f, 0.24f), "Helicopter Rail"), "Rail");
            var point = new SceneObject("Launch Point", rail.Transform);
            // The rail ends at 0.7, so missiles appear just ahead of it.
            point.Transform.LocalPosition = new Vector3(0f, 0f, 0.8f);
            launchPoints[side] = point.Transform;
        }
        return gun;
    }

    /// <summary>
    /// Emits nothing by itself: the rate is 0 and each Play gives one burst of 6. Those live at
    /// most 0.08 seconds, less than the shortest firing interval of 0.09, so flashes do not pile
    /// up.
    /// </summary>
    static ParticleSystem Flash(Transform gun)
    {
        var flash = new SceneObject("Muzzle Flash", gun).Add<ParticleSystem>();
        flash.Transform.LocalPosition = new Vector3(0f, 0f, 0.8f);
        flash.PlayOnEnable = false;
        flash.Looping = false;
        flash.Duration = 0.05f;
        flash.EmissionRate = 0f;
        flash.Bursts.Add(new ParticleBurst(0f, 6));
        flash.StartLifetime = new ValueRange(0.04f, 0.08f);
        flash.StartSpeed = new ValueRange(1f, 3f);
        flash.StartSize = new ValueRange(0.25f, 0.45f);
        flash.StartColor = new Color(1f, 0.85f, 0.4f);
        flash.EndColor = new Color(1f, 0.4f, 0.1f, 0f);
        flash.ShapeAngle = 20f;
        flash.MaxParticles = 12;
        return flash;
    }

    /// <summary>
    /// One fast particle per Play, flying straight because the shape angle is 0. The controller
    /// first turns this object toward the hit point. Speed times lifetime gives a reach of 36 to 49
    /// units, around the shooting distance of 42.
    /// </summary>
    static ParticleSystem Tracer(Transform gun)
    {
        var tracer = new SceneObject("Tracer", gun).Add<ParticleSystem>();
        tracer.Transform.LocalPosition = new Vector3(0f, 0f, 0.8f);
        tracer.PlayOnEnable = false;
        tracer.Looping = false;
        tracer.Duration = 0.05f;
        tracer.EmissionRate = 0f;
        tracer.Bursts.Add(new ParticleBurst(0f, 1));
        tracer.StartLifetime = new ValueRange(0.3f, 0.35f);
        tracer.StartSpeed = new ValueRange(120f, 140f);
        tracer.StartSize = new ValueRange(0.12f, 0.16f);
        tracer.StartColor = new Color(1f, 0.9f, 0.55f);
        tracer.EndColor = new Color(1f, 0.7f, 0.3f, 0.4f);
        tracer.ShapeAngle = 0f;
        tracer.MaxParticles = 8;
        return tracer;
    }

    /// <summary>A fireball with sparks and the blast's sound.</summary>
    static SceneObject Explosion()
    {
        var blast = PowerVisuals.Burst("Helicopter Explosion", new Color(1f, 0.5f, 0.12f), 6f, 160);
        Sound(blast, GameSounds.Explosions[0], 20f, 220f);
        return blast;
    }

    /// <summary>
    /// Made once as the pattern for the pool. It is longest along Z, the direction in which it
    /// flies.
    /// </summary>
    static SceneObject Missile()
    {
        var missile = PowerVisuals.Orb("Police Missile", new Color(1f, 0.55f, 0.2f), new Vector3(0.22f, 0.22f, 0.7f), 40f);
        var homing = missile.Add<particleHoming>();
        // Inverted because this mask names what the missile hits, while the gun and motor take the
        // layers to ignore. Without it a missile could burst on its own helicopter at launch.
        homing.hitLayers = new LayerMask(~Ignored.Bits);
        homing.damage = 6f;
        var blast = PowerVisuals.Burst("Missile Blast", new Color(1f, 0.45f, 0.1f), 2.5f, 60);
        Sound(blast, GameSounds.Explosions[1], 10f, 140f);
        homing.explosion = blast;
        return missile;
    }

    static void Sound(SceneObject on, string clip, float near, float far)
    {
        var source = on.Add<AudioSource>();
        source.Clip = GameSounds.Clip(clip);
        // Blasts are spawned as copies, so starting on enable is what makes each one heard; no
        // code plays them. A missile's blast is destroyed after 2.5 seconds, which also ends its
        // sound.
        source.PlayOnEnable = true;
        source.SpatialBlend = 1f;
        source.MinDistance = near;
        source.MaxDistance = far;
    }
}
