using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// The arena: a sand floor ringed by low stone walls, with pillars and crates to break lines of sight and walk
/// around. Muted colours, so the fighters and their effects stand out.
/// </summary>
internal static class DemoArena
{
    public const float HalfSize = 16f;
    public const string LitName = "Arena lit";

    static readonly Color Sand = new(0.62f, 0.56f, 0.45f);
    static readonly Color Ring = new(0.52f, 0.47f, 0.38f);
    static readonly Color Wall = new(0.46f, 0.45f, 0.43f);
    static readonly Color Pillar = new(0.58f, 0.56f, 0.52f);
    static readonly Color Crate = new(0.5f, 0.36f, 0.22f);

    /// <summary>Where the pillars stand; enemies are placed clear of them.</summary>
    public static readonly Vector3[] Pillars =
    [
        new(-6f, 0f, 5f), new(6f, 0f, 5f), new(-6f, 0f, -5f), new(6f, 0f, -5f),
    ];

    static readonly (Vector3 centre, float size, float yaw)[] Crates =
    [
        (new(-11f, 0f, 0f), 1.4f, 15f), (new(11f, 0f, 1.5f), 1.2f, -20f), (new(2f, 0f, 11f), 1.3f, 40f), (new(-3f, 0f, -11f), 1.1f, 5f),
    ];

    public static void Build()
    {
        SceneDressing.Daylight(new Color(0.42f, 0.44f, 0.52f), 45f, 160f, new Color(1f, 0.94f, 0.84f), new Vector3(52f, -40f, 0f));
        Block("Arena Floor", new Vector3(0f, -0.5f, 0f), new Vector3(HalfSize * 2f + 8f, 1f, HalfSize * 2f + 8f), Sand);
        // A darker ring marks the fighting ground; it has no collider, the floor carries the fighters.
        var ring = Primitives.Create(PrimitiveShape.Cylinder, "Arena Ring", Lit(Ring));
        ring.Transform.Position = new Vector3(0f, 0.005f, 0f);
        ring.Transform.LocalScale = new Vector3(HalfSize * 1.6f, 0.005f, HalfSize * 1.6f);

        for (int side = 0; side < 4; side++)
        {
            bool alongX = side < 2;
            float sign = side % 2 == 0 ? 1f : -1f;
            var centre = alongX ? new Vector3(0f, 0.6f, sign * HalfSize) : new Vector3(sign * HalfSize, 0.6f, 0f);
            var size = alongX ? new Vector3(HalfSize * 2f + 1f, 1.2f, 1f) : new Vector3(1f, 1.2f, HalfSize * 2f + 1f);
            Block($"Wall {side}", centre, size, Wall);
        }
        for (int i = 0; i < Pillars.Length; i++)
            Block($"Pillar {i}", Pillars[i] + new Vector3(0f, 1.75f, 0f), new Vector3(1.2f, 3.5f, 1.2f), Pillar);
        for (int i = 0; i < Crates.Length; i++)
        {
            var (centre, size, yaw) = Crates[i];
            var crate = Block($"Crate {i}", centre + new Vector3(0f, size * 0.5f, 0f), new Vector3(size), Crate);
            crate.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        }
    }

    public static Material Lit(Color c) => GameMaterials.Lit(c, LitName);

    public static Material Glow(Color c, string name) => GameMaterials.Glow(c, name, body: 0.5f);

    static SceneObject Block(string name, Vector3 centre, Vector3 size, Color colour) => SceneDressing.Block(name, centre, size, Lit(colour));
}
