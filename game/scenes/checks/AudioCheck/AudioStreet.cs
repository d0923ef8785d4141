/*
 * Builds the street out of primitives and hands its moving and sounding parts to the AudioBoard.
 * Build lays the ground and roads, then the buildings and lamps, and last the vehicles, using Car
 * and Helicopter for the shapes and Loop for their sound sources. Nothing moves or plays from
 * here: the sources are left stopped, and the board starts them and drives the police car,
 * helicopter, rotor and roof lights.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Sound;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>The street corner of the audio check: road, pavements, lit buildings and lamps, and the three sound makers.</summary>
internal static class AudioStreet
{
    public static void Build(AudioBoard board)
    {
        var asphalt = GameMaterials.Lit(new Color(0.13f, 0.13f, 0.15f), "Asphalt");
        var paving = GameMaterials.Lit(new Color(0.36f, 0.35f, 0.34f), "Pavement");
        var paint = GameMaterials.Lit(new Color(0.85f, 0.82f, 0.7f), "Lane paint");
        var street = new SceneObject("Street").Transform;
        Primitives.Create(PrimitiveShape.Cube, street, new Vector3(0f, -0.05f, 10f), new Vector3(160f, 0.1f, 160f), paving, "Ground");
        Primitives.Create(PrimitiveShape.Cube, street, new Vector3(0f, 0.01f, 10f), new Vector3(160f, 0.02f, 12f), asphalt, "Road");
        // Set 0.002 higher than the other road, so their tops, at 0.022 and 0.02, don't coincide
        // where they cross. The lane marks reach 0.04 and show above both.
        Primitives.Create(PrimitiveShape.Cube, street, new Vector3(0f, 0.012f, 10f), new Vector3(12f, 0.02f, 160f), asphalt, "Cross Road");
        for (int i = -7; i <= 7; i++)
        {
            // Leaves out the mark in the middle of the crossing; the nearest ones, at x = -10 and
            // 10, begin 2 units beyond the cross road's edge.
            if (i == 0) continue;
            Primitives.Create(PrimitiveShape.Cube, street, new Vector3(i * 10f, 0.03f, 10f), new Vector3(4f, 0.02f, 0.25f), paint, "Lane Mark");
        }

        var walls = new[] { new Color(0.42f, 0.38f, 0.36f), new Color(0.3f, 0.34f, 0.42f), new Color(0.46f, 0.33f, 0.28f) };
        var window = GameMaterials.Glow(new Color(1f, 0.82f, 0.45f), "Lit window", 0.9f);
        var dark = GameMaterials.Lit(new Color(0.08f, 0.09f, 0.12f), "Dark window");
        // The fixed seed gives the same street on every run. Heights and windows draw from it in
        // turn, so an added or removed draw changes everything built after it.
        var rng = new Random(180);
        for (int corner = 0; corner < 4; corner++)
        {
            // Corners 0 to 3 give the signs (-1, -1), (1, -1), (-1, 1) and (1, 1), one for each
            // quarter of the crossing.
            float sx = corner % 2 == 0 ? -1f : 1f, sz = corner < 2 ? -1f : 1f;
            for (int k = 0; k < 3; k++)
            {
                float h = 8f + (float)rng.NextDouble() * 16f;
                // Half the height as Y stands the block on the ground. Centres at 16, 29 and 42
                // with a width of 11 leave 2 units between neighbours.
                var centre = new Vector3(sx * (16f + k * 13f), h * 0.5f, 10f + sz * 17f);
                Primitives.Create(PrimitiveShape.Cube, street, centre, new Vector3(11f, h, 11f), GameMaterials.Lit(walls[(corner + k) % walls.Length], "Wall"), "Building");
                // Storeys are 3 units apart and stop short of the roof: a height of 8 gives a
                // limit of 2.17, so floors 1 and 2, with the upper windows ending at 6.7.
                for (int floor = 1; floor < h / 3f - 0.5f; floor++)
                for (int col = -1; col <= 1; col++)
                {
                    // Subtracting sz puts the windows on the wall facing the road at z = 10. The
                    // offset is half the block's depth, 5.5, plus half the pane's thickness, 0.05,
                    // so a pane sits on the wall instead of inside it.
                    var face = new Vector3(centre.X + col * 3.2f, floor * 3f, centre.Z - sz * 5.55f);
                    Primitives.Create(PrimitiveShape.Cube, street, face, new Vector3(1.6f, 1.4f, 0.1f), rng.NextDouble() < 0.55 ? window : dark, "Window");
                }
            }
        }
        var pole = GameMaterials.Lit(new Color(0.2f, 0.2f, 0.22f), "Lamp pole");
        var glow = GameMaterials.Glow(new Color(1f, 0.75f, 0.4f), "Lamp");
        // The posts stand 0.8 outside the road's edge at z = 4, and none falls on the cross road,
        // which spans x = -6 to 6. At 16 apart, neighbouring lights with a range of 12 overlap.
        foreach (float x in (ReadOnlySpan<float>)[-24f, -8f, 8f, 24f])
        {
            Primitives.Create(PrimitiveShape.Cylinder, street, new Vector3(x, 2.5f, 3.2f), new Vector3(0.2f, 2.5f, 0.2f), pole, "Lamp Post");
            var bulb = Primitives.Create(PrimitiveShape.Sphere, street, new Vector3(x, 5.1f, 3.2f), new Vector3(0.6f, 0.6f, 0.6f), glow, "Lamp");
            var light = bulb.Add<Light>();
            light.Kind = LightKind.Point;
            light.Color = new Color(1f, 0.7f, 0.4f);
            light.Intensity = 1.4f;
            light.Range = 12f;
        }

        board.car = Car("Car", new Vector3(-3f, 0f, 3.5f), new Color(0.9f, 0.55f, 0.1f), street);
        board.engine = Loop(board.car, GameSounds.CarEngine, 3f, 60f);
        board.police = Car("Police Car", new Vector3(0f, 0f, 10f), new Color(0.92f, 0.93f, 0.96f), street);
        // Both roof lights are children of the police car, so they travel and turn with it while
        // the board only switches them on and off.
        board.redLight = Primitives.Create(PrimitiveShape.Cube, board.police.Transform, new Vector3(-0.35f, 1.55f, 0f), new Vector3(0.6f, 0.18f, 0.3f), GameMaterials.Glow(new Color(1f, 0.1f, 0.1f), "Red light"), "Red Light");
        board.blueLight = Primitives.Create(PrimitiveShape.Cube, board.police.Transform, new Vector3(0.35f, 1.55f, 0f), new Vector3(0.6f, 0.18f, 0.3f), GameMaterials.Glow(new Color(0.15f, 0.35f, 1f), "Blue light"), "Blue Light");
        board.siren = Loop(board.police, GameSounds.PoliceSiren, 6f, 110f);
        // The rotor is written straight into the board's field, which is how OnUpdate can spin it
        // apart from the body.
        board.helicopter = Helicopter(street, out board.rotor);
        board.rotorSound = Loop(board.helicopter, GameSounds.HelicopterRotor, 8f, 140f);
    }

    /// <summary>
    /// Assembles a car whose front is +Z, the direction MathX.LookRotation aims when the board
    /// steers the police car. The parts are placed relative to the car's own object, so moving that
    /// moves them all.
    /// </summary>
    static SceneObject Car(string name, Vector3 at, Color paintColour, Transform parent)
    {
        var car = new SceneObject(name, parent);
        car.Transform.Position = at;
        var body = GameMaterials.Lit(paintColour, name + " paint");
        var glass = GameMaterials.Lit(new Color(0.12f, 0.16f, 0.22f), "Car glass");
        var tyre = GameMaterials.Lit(new Color(0.05f, 0.05f, 0.05f), "Tyre");
        Primitives.Create(PrimitiveShape.Cube, car.Transform, new Vector3(0f, 0.65f, 0f), new Vector3(1.9f, 0.7f, 4.2f), body, "Body");
        Primitives.Create(PrimitiveShape.Cube, car.Transform, new Vector3(0f, 1.2f, -0.2f), new Vector3(1.7f, 0.5f, 2.2f), glass, "Cabin");
        foreach (var (x, z) in new[] { (-0.95f, 1.35f), (0.95f, 1.35f), (-0.95f, -1.35f), (0.95f, -1.35f) })
        {
            var wheel = Primitives.Create(PrimitiveShape.Cylinder, car.Transform, new Vector3(x, 0.35f, z), new Vector3(0.7f, 0.15f, 0.7f), tyre, "Wheel");
            // Lays the cylinder's axis along X, as an axle. With a diameter of 0.7 and its centre
            // at 0.35, the wheel just touches the ground.
            wheel.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
        }
        var lamps = GameMaterials.Glow(new Color(1f, 0.95f, 0.8f), "Head lamp");
        // The body's front face is at z = 2.1, so the lamp, 0.05 thick and centred at 2.11, sticks
        // out by 0.035 instead of being buried.
        Primitives.Create(PrimitiveShape.Cube, car.Transform, new Vector3(-0.6f, 0.7f, 2.11f), new Vector3(0.4f, 0.15f, 0.05f), lamps, "Head Lamp");
        Primitives.Create(PrimitiveShape.Cube, car.Transform, new Vector3(0.6f, 0.7f, 2.11f), new Vector3(0.4f, 0.15f, 0.05f), lamps, "Head Lamp");
        return car;
    }

    static SceneObject Helicopter(Transform parent, out Transform rotor)
    {
        var heli = new SceneObject("Helicopter", parent);
        heli.Transform.Position = new Vector3(0f, 14f, 30f);
        var paintColour = GameMaterials.Lit(new Color(0.12f, 0.16f, 0.3f), "Helicopter paint");
        Primitives.Create(PrimitiveShape.Sphere, heli.Transform, Vector3.Zero, new Vector3(2.4f, 2f, 3.6f), paintColour, "Cabin");
        // Runs from z = -5.4 to -1.4 and so reaches into the cabin, which extends back to -1.8,
        // leaving no gap between them.
        Primitives.Create(PrimitiveShape.Cube, heli.Transform, new Vector3(0f, 0.2f, -3.4f), new Vector3(0.4f, 0.4f, 4f), paintColour, "Tail");
        Primitives.Create(PrimitiveShape.Sphere, heli.Transform, new Vector3(0f, -0.6f, 1.6f), new Vector3(0.5f, 0.5f, 0.5f), GameMaterials.Glow(new Color(1f, 1f, 0.9f), "Search light"), "Search Light");
        rotor = Primitives.Create(PrimitiveShape.Cube, heli.Transform, new Vector3(0f, 1.25f, 0f), new Vector3(9f, 0.06f, 0.35f), GameMaterials.Lit(new Color(0.1f, 0.1f, 0.1f), "Rotor"), "Rotor").Transform;
        return heli;
    }

    /// <summary>
    /// Adds a looping, fully spatial source and leaves it stopped; near and far become its minimum
    /// and maximum distance. PlayOnEnable is off because the board's Toggle, which stops a playing
    /// source, is what starts it.
    /// </summary>
    static AudioSource Loop(SceneObject on, string clip, float near, float far)
    {
        var source = on.Add<AudioSource>();
        source.PlayOnEnable = false;
        source.Clip = GameSounds.Clip(clip);
        source.Loop = true;
        source.SpatialBlend = 1f;
        source.MinDistance = near;
        source.MaxDistance = far;
        return source;
    }
}
