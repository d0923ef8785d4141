/*
 * Builds the cage from primitive blocks under one root placed at Origin, so every position in
 * Build is relative to the cage's centre and moving the root moves it all. Build lays the floor
 * and the painted marks, then walks the eight sides, adding a post, a fence panel, a rail and
 * perhaps a lamp for each. Block decides what is solid: only pieces built with a collider can stop
 * or carry a fighter.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes;

/// <summary>
/// "CageArena", the cage of the cage-match missions, loaded beside the gameplay scene: a floodlit octagon of chain-link
/// fence on a concrete pad with a painted ring, far from the streets. Its floor is walkable ground for the fighters.
/// </summary>
public static class CageArena
{
    /// <summary>Where the cage stands in the world; a cage mission puts the hero here.</summary>
    public static readonly Vector3 Origin = new(0f, 0f, -320f);

    /// <summary>The cage's inner radius in metres.</summary>
    public const float Radius = 16f;

    public static void Build()
    {
        var root = new SceneObject("Cage Arena");
        root.Transform.Position = Origin;
        var concrete = GameMaterials.Lit(new Color(0.42f, 0.42f, 0.44f), "Cage Concrete");
        var mat = GameMaterials.Lit(new Color(0.12f, 0.14f, 0.2f), "Cage Mat");
        var paint = GameMaterials.Lit(new Color(0.85f, 0.15f, 0.15f), "Cage Paint");
        var steel = GameMaterials.Lit(new Color(0.62f, 0.64f, 0.68f), "Cage Steel");
        var fence = GameMaterials.Transparent(new Color(0.7f, 0.72f, 0.76f, 0.35f), "Cage Fence");

        // One metre thick and centred at -0.5, so its top is at height 0. This is the solid floor;
        // the mat and marks above it have no colliders.
        Block(root, "Cage Pad", new Vector3(0f, -0.5f, 0f), new Vector3(70f, 1f, 70f), concrete);
        Block(root, "Cage Mat", new Vector3(0f, 0.01f, 0f), new Vector3(Radius * 2f, 0.02f, Radius * 2f), mat, collider: false);
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8f;
            // Each mark spans heights 0.02 to 0.04, resting on the mat's top. The extra 90° turns
            // its long side towards the centre: mark 0 lies at Z = 6 with its 1.2 m along Z.
            Block(root, "Ring Mark " + i, new Vector3(MathF.Sin(a) * 6f, 0.03f, MathF.Cos(a) * 6f), new Vector3(1.2f, 0.02f, 0.3f), paint, collider: false)
                .Transform.LocalRotation = MathX.Euler(0f, a * 180f / MathF.PI + 90f, 0f);
        }
        for (int side = 0; side < 8; side++)
        {
            float a = side * MathF.PI / 4f;
            var post = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * (Radius + 0.5f);
            Block(root, "Post " + side, post + new Vector3(0f, 2.5f, 0f), new Vector3(0.4f, 5f, 0.4f), steel);
            float mid = a + MathF.PI / 8f;
            // Posts stand on a circle of 16.5 m, and a panel spans the straight line between two
            // of them. Its middle is therefore nearer, 16.5 × cos 22.5° ≈ 15.24 m, and its length
            // is 2 × 16.5 × sin 22.5° ≈ 12.63 m.
            var centre = new Vector3(MathF.Sin(mid), 0f, MathF.Cos(mid)) * (Radius + 0.5f) * MathF.Cos(MathF.PI / 8f);
            float length = 2f * (Radius + 0.5f) * MathF.Sin(MathF.PI / 8f);
            var panel = Block(root, "Fence " + side, centre + new Vector3(0f, 2.2f, 0f), new Vector3(length, 4.4f, 0.08f), fence);
            // Yawed by the same angle as its middle, so the thin side faces outward and the length
            // runs from post to post.
            panel.Transform.LocalRotation = MathX.Euler(0f, mid * 180f / MathF.PI, 0f);
            var rail = Block(root, "Rail " + side, centre + new Vector3(0f, 4.5f, 0f), new Vector3(length, 0.15f, 0.15f), steel, collider: false);
            rail.Transform.LocalRotation = panel.Transform.LocalRotation;
            Floodlight(root, post * 1.3f + new Vector3(0f, 9f, 0f), side);
        }
    }

    static SceneObject Block(SceneObject root, string name, Vector3 centre, Vector3 size, Material material, bool collider = true)
    {
        var block = Primitives.Create(PrimitiveShape.Cube, name, material, root.Transform);
        block.Transform.LocalPosition = centre;
        block.Transform.LocalScale = size;
        if (collider) block.Add<BoxCollider>();
        return block;
    }

    static void Floodlight(SceneObject root, Vector3 at, int index)
    {
        // Called for all eight sides, but odd ones return here, leaving four lamps. Each is 21.45
        // m out and 9 m up, about 23.3 m from the centre, within the light's range of 30.
        if (index % 2 != 0) return;
        var lamp = Primitives.Create(PrimitiveShape.Sphere, "Floodlight " + index, GameMaterials.Glow(new Color(1f, 0.95f, 0.8f), "Cage Floodlight"), root.Transform);
        lamp.Transform.LocalPosition = at;
        lamp.Transform.LocalScale = new Vector3(0.8f);
        var light = lamp.Add<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Color(1f, 0.95f, 0.85f);
        light.Intensity = 1.4f;
        light.Range = 30f;
    }
}
