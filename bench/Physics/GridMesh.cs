/*
 * Builds a shared-vertex grid on the XZ plane from its lowest corner, row by row along X, then
 * indexes two triangles per quad.
 */
using System.Numerics;

namespace Dorsk.Bench.Physics;

/// <summary>A grid of quads facing up, two triangles each, with an optional height per corner.</summary>
internal static class GridMesh
{
    public static (Vector3[] Vertices, int[] Triangles) Build(Vector3 corner, int quadsX, int quadsZ, float cell, Func<float, float, float>? height = null)
    {
        var vertices = new Vector3[(quadsX + 1) * (quadsZ + 1)];
        for (int z = 0; z <= quadsZ; z++)
        {
            for (int x = 0; x <= quadsX; x++)
            {
                float px = corner.X + x * cell, pz = corner.Z + z * cell;
                // The height function receives the final x and z, not grid indices, and adds to
                // the corner's Y; null leaves the grid flat.
                vertices[z * (quadsX + 1) + x] = new Vector3(px, corner.Y + (height?.Invoke(px, pz) ?? 0f), pz);
            }
        }
        var triangles = new int[quadsX * quadsZ * 6];
        int t = 0;
        for (int z = 0; z < quadsZ; z++)
        {
            for (int x = 0; x < quadsX; x++)
            {
                // A row holds quadsX + 1 vertices: with quadsX 2, quad (1, 0) has corners 1, 2, 4
                // and 5.
                int a = z * (quadsX + 1) + x, b = a + 1, c = a + quadsX + 1, d = c + 1;
                triangles[t++] = a; triangles[t++] = c; triangles[t++] = b;
                triangles[t++] = b; triangles[t++] = c; triangles[t++] = d;
            }
        }
        return (vertices, triangles);
    }
}
