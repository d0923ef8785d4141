/*
 * Builds the restroom out of primitive shapes and hands back the objects that the mode's later
 * steps need. Build is the way in: it makes the root, sets the lighting, adds the shell, stalls,
 * sinks, doorway and smashed toilet, and packs the results into a ToiletRoom. Positions are world
 * coordinates, with the room centred on the origin, the floor's top at y 0 and the doorway on the
 * negative Z side. The helpers share the palette and the three room dimensions, but many positions
 * are literals fitted to those dimensions, so a new size has to be carried through by hand.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes;

/// <summary>The built restroom: its root, where the hero starts, the mirrors, the smashed toilet and the doorway the monsters come through.</summary>
public sealed record ToiletRoom(SceneObject Root, SceneObject[] StartPoints, SceneObject CrackedMirror, SceneObject BurstingMirror,
    SceneObject[] BurstingShards, SceneObject[] ShardMarks, SceneObject SmashedToilet, SceneObject[] Debris, Vector3 Doorway);

/// <summary>
/// The toilet mode's arena: a public restroom under strip lights, its floor and walls tiled, a row of stalls with
/// their toilets down the left, sinks under a row of mirrors down the right, and a doorway at the far end the
/// monsters break through.
/// </summary>
public static class ToiletArena
{
    /// <summary>
    /// Distance from the centre to the inner face of a side wall, which makes the room 20 wide.
    /// Stalls and sinks follow this value, but the far wall's two sections (centre 5.9, width 8.2)
    /// don't and would need new numbers.
    /// </summary>
    public const float HalfWidth = 10f;
    public const float HalfDepth = 8f;
    /// <summary>
    /// Wall depends on this being 4: its painted part hangs 2.2 down from the top and has to meet
    /// tiles that end at 1.8.
    /// </summary>
    public const float Height = 4f;

    static readonly Color Grout = new(0.55f, 0.6f, 0.64f);
    static readonly Color TileA = new(0.72f, 0.76f, 0.78f);
    static readonly Color TileB = new(0.36f, 0.5f, 0.58f);
    static readonly Color Paint = new(0.78f, 0.8f, 0.74f);
    static readonly Color Partition = new(0.3f, 0.44f, 0.56f);
    static readonly Color Porcelain = new(0.95f, 0.96f, 0.97f);
    static readonly Color Steel = new(0.62f, 0.65f, 0.68f);
    static readonly Color Glass = new(0.55f, 0.68f, 0.74f);
    static readonly Color Strip = new(1f, 0.97f, 0.88f);

    public static ToiletRoom Build()
    {
        var root = new SceneObject("Restroom");
        Light();
        Shell(root.Transform);
        // The stalls land at z -5.5, -2.3, 0.9 and 4.1. The 3.2 step is twice the 1.6 offset Stall
        // gives its partitions, so neighbours share one; change both together.
        for (int i = 0; i < 4; i++) Stall(root.Transform, -5.5f + i * 3.2f, i);
        var mirrors = new List<SceneObject>();
        for (int i = 0; i < 3; i++) mirrors.Add(SinkAndMirror(root.Transform, -4.5f + i * 4f, i));
        // Shards picks panes out of a finished mirror, so it has to come after the loop. Index 2
        // is the mirror at z 3.5, the nearest to the start point at z 4.5.
        var (bursting, marks) = Shards(mirrors[2]);
        Doorway(root.Transform);
        var (toilet, debris) = SmashedToilet(root.Transform);
        var start = new SceneObject("Toilet Start", root.Transform);
        // The half turn points the hero down the room towards the doorway at z -8.
        start.Transform.SetPositionAndRotation(new Vector3(0f, 0.05f, 4.5f), MathX.Euler(0f, 180f, 0f));
        return new ToiletRoom(root, [start], mirrors[0], mirrors[2], bursting, marks, toilet, debris, new Vector3(0f, 0f, -HalfDepth));
    }

    static void Light()
    {
        var sun = SceneDressing.Daylight(new Color(0.4f, 0.42f, 0.45f), 60f, 200f, new Color(1f, 0.97f, 0.9f), new Vector3(60f, 30f, 0f));
        sun.Intensity = 0.7f;
        // Fog belongs to the current RenderWorld and not to the restroom's root, so removing the
        // root doesn't restore it. Setting it after Daylight makes this value the one that stands.
        RenderWorld.Current.Atmosphere.FogEnabled = false;
    }

    static void Shell(Transform root)
    {
        // One unit thick and centred at -0.5, so its top lies at y 0, the level that the other
        // pieces are placed from.
        var floor = SceneDressing.Block("Restroom Floor", new Vector3(0f, -0.5f, 0f), new Vector3(HalfWidth * 2f, 1f, HalfDepth * 2f), Lit(Grout));
        floor.Transform.SetParent(root, true);
        var tiles = Primitives.Create(PrimitiveShape.Plane, "Floor Tiles", Tiled("Floor Tiles", 20, 16, TileA, TileB), root);
        // The 0.002 lift keeps the tiles from flickering against the slab beneath. With 20 by 16
        // tiles over a 20 by 16 floor, each tile is one unit square.
        tiles.Transform.Position = new Vector3(0f, 0.002f, 0f);
        tiles.Transform.LocalScale = new Vector3(HalfWidth * 0.2f, 1f, HalfDepth * 0.2f);
        var ceiling = Block(root, "Ceiling", new Vector3(0f, Height + 0.1f, 0f), new Vector3(HalfWidth * 2f, 0.2f, HalfDepth * 2f), Paint);
        ceiling.Layer = Layers.IgnoreRays;
        // Each centre is pushed out by 0.15, half the wall's thickness, so the inner faces lie on
        // the room's bounds. The negative Z side is left out because the doorway splits it.
        foreach (var (centre, size) in new[]
        {
            (new Vector3(-HalfWidth - 0.15f, Height * 0.5f, 0f), new Vector3(0.3f, Height, HalfDepth * 2f)),
            (new Vector3(HalfWidth + 0.15f, Height * 0.5f, 0f), new Vector3(0.3f, Height, HalfDepth * 2f)),
            (new Vector3(0f, Height * 0.5f, HalfDepth + 0.15f), new Vector3(HalfWidth * 2f, Height, 0.3f)),
        })
            Wall(root, centre, size);
        // The far wall, either side of the doorway and over it.
        Wall(root, new Vector3(-5.9f, Height * 0.5f, -HalfDepth - 0.15f), new Vector3(8.2f, Height, 0.3f));
        // Each section runs 8.2 inwards from the corner at 10 and stops at 1.8, which leaves an
        // opening 3.6 wide.
        Wall(root, new Vector3(5.9f, Height * 0.5f, -HalfDepth - 0.15f), new Vector3(8.2f, Height, 0.3f));
        // Fills the opening's width from y 2.6 up to 4.0, so the way through is 2.6 high.
        Block(root, "Lintel", new Vector3(0f, 3.3f, -HalfDepth - 0.15f), new Vector3(3.6f, 1.4f, 0.3f), Paint);
        for (int i = 0; i < 3; i++)
        {
            var strip = Primitives.Create(PrimitiveShape.Cube, "Strip Light", GameMaterials.Glow(Strip, "Strip Light", 1f), root);
            // The strip spans y 3.95 to 4.01, sinking its top into the ceiling so that no gap
            // shows.
            strip.Transform.Position = new Vector3(0f, Height - 0.02f, -5f + i * 5f);
            strip.Transform.LocalScale = new Vector3(3.2f, 0.06f, 0.35f);
            var lamp = strip.Add<Light>();
            lamp.Kind = LightKind.Point;
            lamp.Color = Strip;
            lamp.Intensity = 0.8f;
            lamp.Range = 9f;
        }
    }

    /// <summary>A wall tiled to shoulder height, painted above.</summary>
    static void Wall(Transform root, Vector3 centre, Vector3 size)
    {
        // For a wall 4 high centred at y 2, this block is centred at 2 + 2 - 1.1 = 2.9 and spans
        // 1.8 to 4. The tiled part below uses fixed heights from 0 to 1.8, so the wall must stand
        // on the floor.
        Block(root, "Wall", centre + new Vector3(0f, size.Y * 0.5f - 1.1f, 0f), new Vector3(size.X, 2.2f, size.Z), Paint);
        var tiled = Primitives.Create(PrimitiveShape.Cube, "Wall Tiles", Tiled("Wall Tiles", 24, 6, TileA, TileA * 0.93f), root);
        tiled.Transform.Position = new Vector3(centre.X, 0.9f, centre.Z);
        // The extra 0.02 makes the tiles stand 0.01 proud of the paint on each side.
        tiled.Transform.LocalScale = new Vector3(size.X + 0.02f, 1.8f, size.Z + 0.02f);
        tiled.Add<BoxCollider>();
    }

    static void Stall(Transform root, float z, int index)
    {
        const float depth = 2.3f;
        float x = -HalfWidth + depth * 0.5f;
        Block(root, "Stall Partition", new Vector3(x, 1.05f, z - 1.6f), new Vector3(depth, 1.9f, 0.06f), Partition);
        // Each stall builds only the partition on its lower Z side, and the next stall's partition
        // closes the other. The last stall has no neighbour, so it adds its own; index 3 must
        // match the loop count in Build.
        if (index == 3) Block(root, "Stall Partition", new Vector3(x, 1.05f, z + 1.6f), new Vector3(depth, 1.9f, 0.06f), Partition);
        // Doors stand open at different angles; the second hangs off its hinge.
        var door = Block(root, "Stall Door", new Vector3(-HalfWidth + depth, 1.05f, z), new Vector3(0.05f, 1.8f, 1.4f), Partition * 1.15f);
        // The doors turn by 25, 43, 61 and 79 degrees. The turn is about the block's centre, not a
        // hinge edge, so the next line shifts the door to stand by the opening.
        door.Transform.Rotation = MathX.Euler(index == 1 ? 8f : 0f, 25f + index * 18f, 0f);
        door.Transform.Position += new Vector3(0.45f, 0f, 0.4f);
        Toilet(root, new Vector3(-HalfWidth + 0.55f, 0f, z), 90f);
    }

    static SceneObject Toilet(Transform root, Vector3 at, float yaw)
    {
        // The parts are placed locally, with the bowl towards positive Z and the tank behind it,
        // so yaw decides the facing. The stalls pass 90, which backs the tank to the left wall.
        var toilet = new SceneObject("Toilet", root);
        toilet.Transform.SetPositionAndRotation(at, MathX.Euler(0f, yaw, 0f));
        var white = Lit(Porcelain);
        Primitives.Create(PrimitiveShape.Cylinder, toilet.Transform, new Vector3(0f, 0.2f, 0.25f), new Vector3(0.36f, 0.2f, 0.5f), white, "Bowl");
        Primitives.Create(PrimitiveShape.Cylinder, toilet.Transform, new Vector3(0f, 0.42f, 0.25f), new Vector3(0.42f, 0.025f, 0.56f), white, "Seat");
        Primitives.Create(PrimitiveShape.Cube, toilet.Transform, new Vector3(0f, 0.65f, -0.08f), new Vector3(0.5f, 0.5f, 0.2f), white, "Tank");
        Primitives.Create(PrimitiveShape.Cube, toilet.Transform, new Vector3(0.18f, 0.86f, -0.08f), new Vector3(0.08f, 0.03f, 0.05f), Lit(Steel), "Flush");
        toilet.Add<BoxCollider>().Size = new Vector3(0.5f, 0.9f, 0.8f);
        return toilet;
    }

    /// <summary>A sink on the right wall under its mirror; the mirror's glass is split into panes (the shards when it breaks).</summary>
    static SceneObject SinkAndMirror(Transform root, float z, int index)
    {
        float x = HalfWidth - 0.35f;
        Block(root, "Vanity", new Vector3(x, 0.82f, z), new Vector3(0.7f, 0.08f, 2.6f), new Color(0.32f, 0.3f, 0.3f));
        Primitives.Create(PrimitiveShape.Cylinder, root, new Vector3(x - 0.05f, 0.8f, z), new Vector3(0.46f, 0.06f, 0.6f), Lit(Porcelain), "Basin");
        Primitives.Create(PrimitiveShape.Capsule, root, new Vector3(HalfWidth - 0.12f, 1.0f, z), new Vector3(0.05f, 0.12f, 0.05f), Lit(Steel), "Tap");
        var frame = Primitives.Create(PrimitiveShape.Cube, "Mirror Frame", Lit(Steel), root);
        frame.Transform.Position = new Vector3(HalfWidth - 0.03f, 2.05f, z);
        frame.Transform.LocalScale = new Vector3(0.04f, 1.3f, 2.1f);
        // Holds nothing but the panes. The frame, vanity, basin and tap hang from the root, so
        // hiding or moving the mirror leaves them in place.
        var mirror = new SceneObject("Mirror " + index, root);
        mirror.Transform.SetPositionAndRotation(new Vector3(HalfWidth - 0.07f, 2.05f, z), MathX.Euler(0f, -90f, 0f));
        var glass = GameMaterials.Emissive(Glass, Glass * 0.25f, "Mirror Glass");
        for (int row = 0; row < 2; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var pane = Primitives.Create(PrimitiveShape.Cube, "Mirror Pane", glass, mirror.Transform);
                // Steps of 0.64 and 0.58 against panes of 0.62 by 0.56 leave seams of 0.02. Rows
                // are the outer loop, so a pane's child index is row * 3 + col, which Shards
                // depends on.
                pane.Transform.LocalPosition = new Vector3((col - 1) * 0.64f, (row - 0.5f) * 0.58f, 0f);
                pane.Transform.LocalScale = new Vector3(0.62f, 0.56f, 0.02f);
            }
        }
        return mirror;
    }

    /// <summary>Two panes of the mirror that fly at the camera, and where each comes to hang.</summary>
    static (SceneObject[] Shards, SceneObject[] Marks) Shards(SceneObject mirror)
    {
        // Children 1 and 4 are the middle column, lower pane then upper. Another grid size or loop
        // order in SinkAndMirror would make these pick other panes.
        var shards = new[] { mirror.Transform.GetChild(1).Object, mirror.Transform.GetChild(4).Object };
        var marks = new SceneObject[shards.Length];
        for (int i = 0; i < shards.Length; i++)
        {
            var glint = Primitives.Create(PrimitiveShape.Cube, "Glint", GameMaterials.Glow(Color.White, "Glint", 1f), shards[i].Transform);
            // The scale multiplies the pane's own, so the glint is 0.024 thick against the glass's
            // 0.02 and shows on both faces.
            glint.Transform.LocalScale = new Vector3(0.9f, 0.05f, 1.2f);
            glint.SetActive(false);
            // The marks are siblings of the mirror, so they don't follow it if it is moved or
            // hidden. They hang 2.5 into the room, at z 2.9 and 4.1 for the mirror at 3.5.
            marks[i] = new SceneObject("Shard Mark " + i, mirror.Transform.Parent);
            marks[i].Transform.SetPositionAndRotation(mirror.Transform.Position + new Vector3(-2.5f, -0.3f + i * 0.5f, -0.6f + i * 1.2f), MathX.Euler(10f, -70f, 15f));
        }
        return (shards, marks);
    }

    static void Doorway(Transform root)
    {
        var steel = Lit(Steel);
        // The posts are as tall as the opening and slightly deeper than the wall, so they cover
        // its cut edges at 1.8.
        Primitives.Create(PrimitiveShape.Cube, root, new Vector3(-1.85f, 1.3f, -HalfDepth - 0.15f), new Vector3(0.12f, 2.6f, 0.34f), steel, "Door Frame");
        Primitives.Create(PrimitiveShape.Cube, root, new Vector3(1.85f, 1.3f, -HalfDepth - 0.15f), new Vector3(0.12f, 2.6f, 0.34f), steel, "Door Frame");
        // The door lies where the monsters kicked it in.
        var door = Block(root, "Broken Door", new Vector3(0.6f, 0.06f, -HalfDepth + 1.6f), new Vector3(1.6f, 0.08f, 2.4f), Partition * 0.8f);
        door.Transform.Rotation = MathX.Euler(0f, 17f, 4f);
        // The corridor runs from z -8 to -22, its floor level with the room's. ToiletMode parks
        // the intruders as far back as z -20.1, so a shorter corridor would leave them outside it.
        Block(root, "Corridor Floor", new Vector3(0f, -0.5f, -HalfDepth - 7f), new Vector3(4f, 1f, 14f), Grout * 0.8f);
        Block(root, "Corridor Wall", new Vector3(-2.15f, 2f, -HalfDepth - 7f), new Vector3(0.3f, 4f, 14f), Paint * 0.7f);
        Block(root, "Corridor Wall", new Vector3(2.15f, 2f, -HalfDepth - 7f), new Vector3(0.3f, 4f, 14f), Paint * 0.7f);
        Block(root, "Corridor End", new Vector3(0f, 2f, -HalfDepth - 14.15f), new Vector3(4.6f, 4f, 0.3f), Paint * 0.6f);
    }

    /// <summary>The toilet the monsters smashed on their way in: it stands in the middle of the room, its pieces laid out round it.</summary>
    static (SceneObject Toilet, SceneObject[] Debris) SmashedToilet(Transform root)
    {
        var toilet = new SceneObject("Smashed Toilet", root);
        var white = Lit(Porcelain);
        var debris = new SceneObject[5];
        for (int i = 0; i < debris.Length; i++)
        {
            // Steps of 1.3 radians put five pieces on a circle of radius 0.7, ending at 5.2, short
            // of a full turn of about 6.28, so none overlaps the first.
            float a = i * 1.3f;
            debris[i] = Primitives.Create(PrimitiveShape.Cube, toilet.Transform, new Vector3(MathF.Cos(a) * 0.7f, 0.1f, MathF.Sin(a) * 0.7f),
                new Vector3(0.22f + i * 0.03f, 0.12f, 0.18f), white, "Porcelain Shard");
            debris[i].Transform.Rotation = MathX.Euler(i * 17f, i * 40f, i * 9f);
        }
        // Switching off the parent hides the pieces too, as they are its children; whoever reveals
        // the toilet needs only this object.
        toilet.SetActive(false);
        return (toilet, debris);
    }

    static SceneObject Block(Transform root, string name, Vector3 centre, Vector3 size, Color colour)
    {
        var block = SceneDressing.Block(name, centre, size, Lit(colour));
        // The block is built in world space first, and true keeps that pose when it joins the
        // root.
        block.Transform.SetParent(root, true);
        return block;
    }

    /// <summary>
    /// Alpha is forced to 1 because callers pass colours scaled by a factor, such as Paint * 0.7f,
    /// and walls must stay opaque.
    /// </summary>
    static Material Lit(Color colour) => GameMaterials.Lit(colour.WithAlpha(1f), "Restroom");

    /// <summary>A lit material whose texture is a grid of square tiles in two shades with grout between.</summary>
    static Material Tiled(string name, int across, int down, Color a, Color b)
    {
        const int cell = 16;
        var texture = new Texture2D(across * cell, down * cell, name);
        for (int y = 0; y < down * cell; y++)
        {
            for (int x = 0; x < across * cell; x++)
            {
                // Grout takes the first pixel column and row of each 16-pixel cell. Pixel (17, 5)
                // is in cell (1, 0) and off both lines; 1 + 0 is odd, so it gets colour b.
                bool grout = x % cell == 0 || y % cell == 0;
                var tile = ((x / cell) + (y / cell)) % 2 == 0 ? a : b;
                texture.SetPixel(x, y, grout ? Grout : tile);
            }
        }
        // The pixels written above reach the texture in use only with this call. Each call to
        // Tiled makes its own texture, so every wall section has a separate one.
        texture.Apply();
        return new Material(Shader.Find(ShaderLibrary.Lit), name) { Color = Color.White, MainTexture = texture };
    }
}
