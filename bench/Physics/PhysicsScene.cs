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
    public static (Vector3[] Vertices, int[] Triangles) Ground() =>
        GridMesh.Build(new Vector3(-QuadsX / 2f * Cell, 0f, -QuadsZ / 2f * Cell), QuadsX, QuadsZ, Cell, static (x, z) => 0.4f * MathF.Sin(x * 0.3f) * MathF.Cos(z * 0.25f));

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
