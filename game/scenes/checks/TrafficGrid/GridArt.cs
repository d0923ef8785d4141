/*
 * Turns the measurements of a RoadGrid into scenery. Build lays a ground collider with grass over
 * it, then one asphalt slab and a row of dashes per road line, then a paved slab with four
 * buildings on each block. Slab and Dashes place the flat pieces, stacked at slightly different
 * heights so that no two visible surfaces share a plane. The pieces read the grid's widths and
 * offsets, so the art follows the grid when those change.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>What the road grid looks like: grass, asphalt, lane marks, pavements and blocks of buildings with colliders.</summary>
public static class GridArt
{
    public static void Build(RoadGrid grid)
    {
        var size = grid.Size;
        var centre = grid.Centre;
        var ground = new SceneObject("Ground");
        // The collider is 1 unit thick, so lowering it by half puts its top level with the grid's
        // centre. It reaches 200 units past the grid on each side.
        ground.Transform.Position = centre - new Vector3(0f, 0.5f, 0f);
        ground.Add<BoxCollider>().Size = new Vector3(size.X + 400f, 1f, size.Z + 400f);
        var grass = Primitives.Create(PrimitiveShape.Plane, "Grass", GameMaterials.Lit(new Color(0.33f, 0.45f, 0.3f), "Grass"));
        grass.Transform.Position = centre;
        grass.Transform.LocalScale = new Vector3((size.X + 400f) / 10f, 1f, (size.Z + 400f) / 10f);

        var asphalt = GameMaterials.Lit(new Color(0.2f, 0.2f, 0.22f), "Asphalt");
        var paving = GameMaterials.Lit(new Color(0.62f, 0.6f, 0.57f), "Pavement");
        var paint = GameMaterials.Lit(new Color(0.92f, 0.9f, 0.8f), "Lane paint");
        float w = grid.roadHalfWidth * 2f;
        var streets = new SceneObject("Streets").Transform;
        // One more road than blocks, since roads also run along the outer edges: three blocks have
        // four roads.
        for (int j = 0; j <= grid.blocksZ; j++)
        {
            var a = grid.Node(0, j);
            // The extra w lengthens the slab by half a road at each end, which fills the corner
            // junctions.
            Slab(streets, asphalt, a + new Vector3(size.X * 0.5f, 0.01f, 0f), new Vector3(size.X + w, 0.02f, w));
            Dashes(streets, paint, a, Vector3.UnitX, size.X, grid);
        }
        for (int i = 0; i <= grid.blocksX; i++)
        {
            var a = grid.Node(i, 0);
            // Slightly higher than the roads along x (top at 0.022 against 0.02), so the
            // overlapping slabs do not flicker at the junctions.
            Slab(streets, asphalt, a + new Vector3(0f, 0.012f, size.Z * 0.5f), new Vector3(w, 0.02f, size.Z + w));
            Dashes(streets, paint, a, Vector3.UnitZ, size.Z, grid);
        }

        var towers = new[] { GameMaterials.Lit(new Color(0.7f, 0.66f, 0.6f), "Stone"), GameMaterials.Lit(new Color(0.55f, 0.6f, 0.68f), "Glass"), GameMaterials.Lit(new Color(0.72f, 0.5f, 0.4f), "Brick") };
        // A fixed seed gives the same building heights on each run.
        var rng = new Random(7);
        var blocks = new SceneObject("Blocks").Transform;
        for (int i = 0; i < grid.blocksX; i++)
        {
            for (int j = 0; j < grid.blocksZ; j++)
            {
                var lo = grid.Node(i, j);
                float inner = grid.spacing - 2f * grid.roadHalfWidth;
                var mid = lo + new Vector3(grid.spacing * 0.5f, 0f, grid.spacing * 0.5f);
                Slab(blocks, paving, mid + new Vector3(0f, 0.03f, 0f), new Vector3(inner, 0.06f, inner));
                // The width left for buildings once the road edge and the pavement are taken off
                // both sides.
                float yard = grid.spacing - 2f * (grid.sidewalkOffset + grid.sidewalkWidth);
                for (int q = 0; q < 4; q++)
                {
                    float h = 6f + (float)rng.NextDouble() * 22f;
                    // q picks a quarter of the yard: 0 gives (-0.5, -0.5), 1 gives (0.5, -0.5), 2
                    // gives (-0.5, 0.5). Half the height is added because the cube is placed by
                    // its centre.
                    var off = new Vector3((q % 2 - 0.5f) * yard * 0.5f, h * 0.5f, (q / 2 - 0.5f) * yard * 0.5f);
                    var b = Primitives.Create(PrimitiveShape.Cube, blocks, mid + off, new Vector3(yard * 0.42f, h, yard * 0.42f), towers[(i + j + q) % towers.Length], "Building");
                    b.Add<BoxCollider>();
                }
            }
        }
    }

    static void Slab(Transform parent, Material m, Vector3 centre, Vector3 size) =>
        Primitives.Create(PrimitiveShape.Cube, parent, centre, size, m, "Slab");

    /// <summary>A dashed centre line along one road line of the grid, left out across the junctions.</summary>
    static void Dashes(Transform parent, Material m, Vector3 from, Vector3 dir, float length, RoadGrid grid)
    {
        var mark = new Vector3(0.15f, 0.025f, 3f);
        var rot = dir.X != 0f ? MathX.Euler(0f, 90f, 0f) : Quaternion.Identity;
        for (float s = grid.roadHalfWidth + 2f; s < length; s += 6f)
        {
            float inBlock = s % grid.spacing;
            // A mark is 3 long, so the extra 1.5 keeps its ends out of the junction too. With
            // spacing 60 and half width 5, marks stand at 7, 13 and so on to 49; 55 and 61 are
            // skipped, and 67 is the next.
            if (inBlock < grid.roadHalfWidth + 1.5f || inBlock > grid.spacing - grid.roadHalfWidth - 1.5f) continue;
            var p = from + dir * s + new Vector3(0f, 0.025f, 0f);
            Primitives.Create(PrimitiveShape.Cube, parent, p, mark, m, "Lane mark", rot);
        }
    }
}
