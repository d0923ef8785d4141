using System.Numerics;

namespace Dorsk.Bench.Physics;

/// <summary>The benchmark's scene as plain numbers, so both drivers build exactly the same world.</summary>
internal static class PhysicsScene
{
    public const int Boxes = 500;
    public const int RaysPerStep = 1000;
    public const float Step = 0.02f;
    const int QuadsX = 40, QuadsZ = 25;
    const float Cell = 2f;

    /// <summary>A gently rolling ground of 2,000 triangles, facing up.</summary>
    public static (Vector3[] Vertices, int[] Triangles) Ground()
    {
        var vertices = new Vector3[(QuadsX + 1) * (QuadsZ + 1)];
        for (int z = 0; z <= QuadsZ; z++)
        {
            for (int x = 0; x <= QuadsX; x++)
            {
                float px = (x - QuadsX / 2f) * Cell, pz = (z - QuadsZ / 2f) * Cell;
                vertices[z * (QuadsX + 1) + x] = new Vector3(px, 0.4f * MathF.Sin(px * 0.3f) * MathF.Cos(pz * 0.25f), pz);
            }
        }
        var triangles = new int[QuadsX * QuadsZ * 6];
        int t = 0;
        for (int z = 0; z < QuadsZ; z++)
        {
            for (int x = 0; x < QuadsX; x++)
            {
                int a = z * (QuadsX + 1) + x, b = a + 1, c = a + QuadsX + 1, d = c + 1;
                triangles[t++] = a; triangles[t++] = c; triangles[t++] = b;
                triangles[t++] = b; triangles[t++] = c; triangles[t++] = d;
            }
        }
        return (vertices, triangles);
    }

    /// <summary>Where each box starts: a 25 x 20 grid, staggered in height so they land at different times.</summary>
    public static Vector3 BoxStart(int i) => new((i % 25 - 12) * 1.6f, 1.5f + i % 7 * 0.8f, (i / 25 - 10) * 1.6f);

    /// <summary>Downward rays from above the scene, the same sequence every step of both drivers.</summary>
    public static Vector3[] RayOrigins()
    {
        var rng = new Random(7);
        var origins = new Vector3[RaysPerStep];
        for (int i = 0; i < origins.Length; i++)
            origins[i] = new Vector3((float)(rng.NextDouble() - 0.5) * 70f, 20f, (float)(rng.NextDouble() - 0.5) * 45f);
        return origins;
    }
}
