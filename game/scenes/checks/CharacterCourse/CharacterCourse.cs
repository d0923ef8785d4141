/*
 * Builds the course from blocks, ramps and stairs whose coordinates are made to meet, so moving
 * one piece usually means moving its neighbours. A single CourseBuilder is passed through the
 * scenery methods. Build then creates the hero, a camera that follows it, and the links back from
 * the hero's input and head tracking to that camera. The beacon comes before the lever because the
 * lever's trigger calls the beacon's Toggle. The screen comes last, since it is given the finished
 * hero.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// The character kit's course: a hero on a green with stairs and a gap to jump, a gentle ramp and a slope too
/// steep to climb, a tower to fall from, a crawl-space, a pool to swim in and a lever that lights a beacon.
/// Keyboard and mouse, a gamepad and the on-screen controls all drive it.
/// </summary>
public static class CharacterCourse
{
    public const string HeroName = "Hero";

    static readonly Color Grass = new(0.36f, 0.55f, 0.3f);
    static readonly Color Stone = new(0.7f, 0.68f, 0.62f);
    static readonly Color StoneDark = new(0.58f, 0.56f, 0.52f);
    static readonly Color Clay = new(0.78f, 0.52f, 0.36f);
    static readonly Color Danger = new(0.75f, 0.28f, 0.24f);
    static readonly Color Tile = new(0.55f, 0.72f, 0.8f);

    public static void Build()
    {
        var b = new CourseBuilder();
        Lighting();
        Ground(b);
        Pool(b);
        Climbs(b);
        Crawl(b);
        var beacon = Beacon(b);
        Trees(b);

        var hero = CharacterSetup.Build<LocomotionController>(HeroName, new Vector3(0f, 0f, -4f));
        Dress(hero.Rig, b);
        // The swimming part gets its own particle system here; it emits nothing by itself, so
        // rings depend on the swimming code.
        hero.Swimming.waterRingEffect = WaterRings(hero.Object);
        // The camera needs the hero's transform, and the hero's input and head tracking need the
        // camera, so the hero is built first and the links back are set afterwards.
        var camera = CharacterSetup.BuildCamera(hero.Object.Transform);
        // The far plane at 250 lies beyond the fog's end at 180, so distant scenery fades into fog
        // before it could be cut off.
        camera.Object.Get<Camera>()!.FarClip = 250f;
        hero.Input.tpCamera = camera;
        hero.HeadTrack.lookReference = camera.Transform;
        Lever(b, beacon);
        CourseScreen.Build(hero, SceneNames.CharacterCourse);
        // Trying the course out: Insert starts it afresh, Home knocks the hero down (development builds only).
        new SceneObject("Development Keys").Add<com.tarvel.games.rxRestartScene>().character = hero.Controller;
    }

    static void Lighting()
    {
        var world = RenderWorld.Current;
        world.Atmosphere.AmbientColor = new Color(0.42f, 0.45f, 0.52f);
        world.Atmosphere.FogColor = new Color(0.72f, 0.8f, 0.9f);
        world.Atmosphere.FogStart = 40f;
        world.Atmosphere.FogEnd = 180f;
        var sun = new SceneObject("Sun").Add<Light>();
        sun.Kind = LightKind.Directional;
        sun.Color = new Color(1f, 0.95f, 0.86f);
        sun.Intensity = 1.1f;
        sun.Transform.Rotation = MathX.Euler(48f, -35f, 0f);
    }

    /// <summary>The green, four slabs around the pool's hole, 4 m thick so they are the pool's walls too.</summary>
    static void Ground(CourseBuilder b)
    {
        // The four slabs leave open the rectangle x = 8 to 16, z = 6 to 16. Pool fills exactly
        // that rectangle, so the edges here and the numbers there have to change together.
        b.Block("Ground West", new Vector3(-40f, -4f, -30f), new Vector3(8f, 0f, 60f), Grass);
        b.Block("Ground East", new Vector3(16f, -4f, -30f), new Vector3(40f, 0f, 60f), Grass);
        b.Block("Ground South", new Vector3(8f, -4f, -30f), new Vector3(16f, 0f, 6f), Grass);
        b.Block("Ground North", new Vector3(8f, -4f, 16f), new Vector3(16f, 0f, 60f), Grass);
        // Rises 0.02 above the green so that its top doesn't coincide with the grass; the hero
        // starts at its centre.
        b.Block("Start Pad", new Vector3(-1.5f, -0.5f, -5.5f), new Vector3(1.5f, 0.02f, -2.5f), Stone);
    }

    /// <summary>A pool 3 m deep with a lane sloping up out of it along its west side.</summary>
    static void Pool(CourseBuilder b)
    {
        b.Block("Pool Floor", new Vector3(8f, -4f, 6f), new Vector3(16f, -3f, 16f), Tile);
        // The angle comes from a rise of 3 over a run of 8, about 20.6 degrees. Starting on the
        // floor at z = 8, the lane therefore reaches ground level at z = 16, the edge of the north
        // slab. Its width of 2.5 around x = 9.25 lies along the west wall.
        b.Ramp("Pool Lane", new Vector3(9.25f, -3f, 8f), 2.5f, MathF.Atan2(3f, 8f) * MathX.Rad2Deg, 3f, Stone);
        const float level = -0.25f;
        var water = new SceneObject("Water") { Tag = "Water" };
        water.Transform.Position = new Vector3(12f, level, 11f);
        var trigger = water.Add<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(8f, 2.75f, 10f);
        // The object stands at the water's surface and the box hangs below it: half of 2.75 down,
        // it spans y = -3 to -0.25, from the pool's floor to the surface.
        trigger.Center = new Vector3(0f, -1.375f, 0f);
        var surface = Primitives.Create(PrimitiveShape.Plane, "Water Surface",
            GameMaterials.Transparent(new Color(0.2f, 0.5f, 0.75f, 0.55f), "Water"));
        surface.Transform.Position = new Vector3(12f, level, 11f);
        // With a plane mesh 10 units on a side, this gives 8 by 10, the size of the pool's
        // opening.
        surface.Transform.LocalScale = new Vector3(0.8f, 1f, 1f);
    }

    /// <summary>Stairs to a gap, a ramp and a steep slope beside it, and a tower of stairs to fall from.</summary>
    static void Climbs(CourseBuilder b)
    {
        // Eight steps of 0.2 by 0.45 climb 1.6 and run 3.6, ending at z = 7.6 level with the top
        // of Gap Near. The jump beyond it is 2 wide, from z = 12 to 14.
        b.Stairs("Step", new Vector3(-6f, 0f, 4f), 3f, 8, 0.2f, 0.45f, Stone, StoneDark);
        b.Block("Gap Near", new Vector3(-6f, -0.5f, 7.6f), new Vector3(-3f, 1.6f, 12f), Clay);
        b.Block("Gap Far", new Vector3(-6f, -0.5f, 14f), new Vector3(-3f, 1.6f, 18f), Clay);

        b.Ramp("Ramp", new Vector3(-12f, 0f, 4f), 4f, 28f, 3f, Stone);
        // Where the 28 degree ramp reaches its height of 3: 3 / tan 28 is about 5.64, so top is
        // about 9.64. The landing and the tower are placed from this value and follow if it
        // changes, but the angle and height are repeated here and must match the ramp above.
        float top = 4f + 3f / MathF.Tan(28f * MathX.Deg2Rad);
        b.Block("Ramp Top", new Vector3(-14f, -0.5f, top), new Vector3(-10f, 3f, top + 5f), Clay);
        b.Ramp("Steep Slope", new Vector3(-17.5f, 0f, 4f), 3f, 56f, 3f, Danger);
        // Ten steps of 0.25 by 0.4 rise from the landing at 3 to 5.5 and run 4, meeting the
        // tower's top at top + 9.
        b.Stairs("Tower Step", new Vector3(-14f, 3f, top + 5f), 4f, 10, 0.25f, 0.4f, Stone, StoneDark);
        b.Block("Tower", new Vector3(-14f, -0.5f, top + 9f), new Vector3(-10f, 5.5f, top + 12f), Danger);
    }

    /// <summary>A crawl-space 1.3 m high: only a crouching character gets through.</summary>
    static void Crawl(CourseBuilder b)
    {
        b.Block("Crawl West Wall", new Vector3(1.4f, 0f, 22f), new Vector3(2f, 1.8f, 27f), StoneDark);
        b.Block("Crawl East Wall", new Vector3(5f, 0f, 22f), new Vector3(5.6f, 1.8f, 27f), StoneDark);
        // The underside at 1.3 sets the clearance. The roof spans both walls and shares their
        // upper half metre, leaving a passage 3 wide and 5 long.
        b.Block("Crawl Roof", new Vector3(1.4f, 1.3f, 22f), new Vector3(5.6f, 1.8f, 27f), Clay);
    }

    static CourseBeacon Beacon(CourseBuilder b)
    {
        b.Block("Beacon Pillar", new Vector3(-0.4f, 0f, 33.6f), new Vector3(0.4f, 3f, 34.4f), Stone);
        var lamp = Primitives.Create(PrimitiveShape.Sphere, "Beacon Lamp", b.Lit(new Color(0.3f, 0.3f, 0.32f)));
        lamp.Transform.Position = new Vector3(0f, 3.5f, 34f);
        var beacon = lamp.Add<CourseBeacon>();
        beacon.lamp = lamp.Get<MeshRenderer>();
        // The same colour as the lamp is created with, so the beacon's unlit look matches its
        // first appearance.
        beacon.offMaterial = b.Lit(new Color(0.3f, 0.3f, 0.32f));
        beacon.onMaterial = GameMaterials.Emissive(new Color(0.5f, 0.35f, 0.1f), new Color(1f, 0.75f, 0.3f), "Beacon on");
        var light = lamp.Add<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Color(1f, 0.75f, 0.35f);
        light.Intensity = 2f;
        light.Range = 12f;
        beacon.glow = light;
        return beacon;
    }

    static void Lever(CourseBuilder b, CourseBeacon beacon)
    {
        b.Block("Lever Post", new Vector3(-0.15f, 0f, 30.85f), new Vector3(0.15f, 1.1f, 31.15f), StoneDark);
        var zone = new SceneObject("Lever");
        // The zone covers z = 29 to 31 and the post is centred on z = 31, so most of the space to
        // stand in is on the near side. The zone isn't rotated: its forward is +Z, towards the
        // post and the beacon at z = 34.
        zone.Transform.Position = new Vector3(0f, 1f, 30f);
        var trigger = zone.Add<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(2.4f, 2f, 2f);
        var action = zone.Add<TriggerAction>();
        action.message = "G / pad top button / USE: pull the lever";
        action.activeFromForward = true;
        action.forwardAngle = 70f;
        // Pulling the lever reaches the beacon only through this listener, which runs when the
        // action's animation starts.
        action.OnStartAnimation.AddListener(beacon.Toggle);
    }

    static void Trees(CourseBuilder b)
    {
        // A fixed seed plants the same ring every time; each tree takes three draws, for angle,
        // distance and size, in that order.
        var rng = new Random(23);
        for (int i = 0; i < 18; i++)
        {
            // Trees are 20 degrees apart with up to about 11.5 degrees added, so they look
            // irregular but can't swap places or land on one another.
            float angle = i * MathF.Tau / 18f + (float)rng.NextDouble() * 0.2f;
            // Distances of 30 to 36 from (0, 0, 12) keep each tree on the green, whose edges are
            // at x = -40 and 40 and z = -30 and 60.
            float radius = 30f + (float)rng.NextDouble() * 6f;
            b.Tree(new Vector3(MathF.Cos(angle) * radius, 0f, 12f + MathF.Sin(angle) * radius), 0.9f + (float)rng.NextDouble() * 0.5f);
        }
    }

    static void Dress(HumanoidRig rig, CourseBuilder b)
    {
        var skin = b.Lit(new Color(0.86f, 0.68f, 0.55f));
        var suit = b.Lit(new Color(0.18f, 0.3f, 0.62f));
        var boots = b.Lit(new Color(0.15f, 0.14f, 0.16f));
        // The function names a material for the head, hands and feet; for other bones it returns
        // null, and suit is the material passed for the rig as a whole.
        RigDressing.Dress(rig, suit, bone => bone switch
        {
            HumanBone.Head or HumanBone.LeftHand or HumanBone.RightHand => skin,
            HumanBone.LeftFoot or HumanBone.RightFoot or HumanBone.LeftToes or HumanBone.RightToes => boots,
            _ => null,
        });
    }

    /// <summary>Rings spreading on the water around a swimmer.</summary>
    static ParticleSystem WaterRings(SceneObject hero)
    {
        var rings = new SceneObject("Water Rings").Add<ParticleSystem>();
        // No steady stream: without a call from elsewhere the system stays empty, so a hero on dry
        // land leaves no rings.
        rings.EmissionRate = 0f;
        rings.StartLifetime = new ValueRange(1f, 1.4f);
        rings.StartSpeed = 0f;
        rings.StartSize = new ValueRange(0.3f, 0.4f);
        rings.StartColor = new Color(1f, 1f, 1f, 0.4f);
        rings.EndColor = new Color(1f, 1f, 1f, 0f);
        // Each ring grows from 0.6 to 2.5 times its starting size, so one of 0.4 goes from 0.24 to
        // 1 while its colour fades out.
        rings.SizeOverLife = new AnimationCurve(new CurveKey(0f, 0.6f), new CurveKey(1f, 2.5f));
        rings.Material = new Material(Shader.Find(ShaderLibrary.Particle), "Water ring");
        rings.Texture = TouchArt.Disc(64, 0.25f, "Water Ring").Texture;
        rings.Transform.Position = hero.Transform.Position;
        return rings;
    }
}
