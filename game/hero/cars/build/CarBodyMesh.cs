using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.City;

namespace Dorsk.Game.Cars;

/// <summary>
/// The body of a kind of car as one mesh with four material slots: paint, glass, trim and plates. The lower body is
/// its side outline drawn across the car's width, its sides cut round the wheels with dark wheel wells; the cabin is
/// a narrower outline with glass all round under a painted roof; bumpers, a grille, mirrors and number plates finish
/// it. The mesh is in the car's own frame: its origin at the wheel mounts.
/// </summary>
public static class CarBodyMesh
{
    public const int Paint = 0, Glass = 1, Trim = 2, Plate = 3, Slots = 4;

    const float ArchGap = 0.06f;
    const float WellDepth = 0.3f;

    public static Mesh Build(CarModel m)
    {
        var batch = new GeometryBatch(Slots);
        var lift = new Vector3(0f, -m.RideHeight, 0f);
        LowerBody(batch, m, lift);
        Cabin(batch, m, lift);
        Details(batch, m, lift);
        return batch.Build(m.Name + " Body");
    }

    static void LowerBody(GeometryBatch b, CarModel m, Vector3 lift)
    {
        float half = m.Width * 0.5f;
        var outline = m.BodyOutline;
        // Front, top and back, each edge of the outline drawn across the width; the bottom is dark.
        for (int i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Length];
            int slot = i == outline.Length - 1 ? Trim : Paint;
            Strip(b, slot, p, q, -half, half, Centroid(outline), lift);
        }
        // The sides, from the bottom (or the wheel arches) up to the outline's top, in thin upright slices.
        var cuts = SideCuts(m);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * half;
            for (int i = 0; i + 1 < cuts.Count; i++)
            {
                float z0 = cuts[i], z1 = cuts[i + 1];
                var p0 = new Vector3(x, Lower(m, z0), z0) + lift;
                var p1 = new Vector3(x, m.HeightAt(z0), z0) + lift;
                var p2 = new Vector3(x, m.HeightAt(z1), z1) + lift;
                var p3 = new Vector3(x, Lower(m, z1), z1) + lift;
                b.Quad(Paint, p0, p1, p2, p3, new Vector3(side, 0f, 0f), Color.White);
            }
            Wells(b, m, side, lift);
        }
    }

    /// <summary>Where the side is sliced: the outline's corners, and closely round each wheel arch.</summary>
    static List<float> SideCuts(CarModel m)
    {
        var cuts = new List<float>();
        foreach (var p in m.BodyOutline) cuts.Add(p.X);
        float r = m.WheelRadius + ArchGap;
        foreach (float zc in WheelZs(m))
        {
            for (int k = 0; k <= 12; k++) cuts.Add(zc - r + 2f * r * k / 12f);
        }
        cuts.Sort((a, c) => c.CompareTo(a));
        for (int i = cuts.Count - 1; i > 0; i--)
        {
            if (MathF.Abs(cuts[i] - cuts[i - 1]) < 1e-3f) cuts.RemoveAt(i);
        }
        return cuts;
    }

    static float[] WheelZs(CarModel m) => [m.WheelBase * 0.5f, -m.WheelBase * 0.5f];

    /// <summary>The lower edge of the side at a point: the bottom, or the arch over a wheel, always a little under the top.</summary>
    static float Lower(CarModel m, float z)
    {
        float y = m.BodyBottom;
        float r = m.WheelRadius + ArchGap;
        foreach (float zc in WheelZs(m))
        {
            float d = z - zc;
            if (MathF.Abs(d) < r) y = MathF.Max(y, m.WheelRadius + MathF.Sqrt(r * r - d * d));
        }
        return MathF.Min(y, m.HeightAt(z) - 0.05f);
    }

    /// <summary>The dark inside of each wheel arch, so the hollow body does not show round the tyres.</summary>
    static void Wells(GeometryBatch b, CarModel m, int side, Vector3 lift)
    {
        float outer = side * m.Width * 0.5f, inner = side * (m.Width * 0.5f - WellDepth);
        float r = m.WheelRadius + ArchGap;
        foreach (float zc in WheelZs(m))
        {
            const int n = 12;
            for (int k = 0; k < n; k++)
            {
                float z0 = zc - r + 2f * r * k / n, z1 = zc - r + 2f * r * (k + 1) / n;
                float y0 = Lower(m, z0), y1 = Lower(m, z1);
                // Facing the wheel it arches over.
                var toWheel = new Vector3(0f, m.WheelRadius - (y0 + y1) * 0.5f, zc - (z0 + z1) * 0.5f);
                var normal = toWheel.LengthSquared() > 1e-8f ? Vector3.Normalize(toWheel) : -Vector3.UnitY;
                b.Quad(Trim, new Vector3(outer, y0, z0) + lift, new Vector3(inner, y0, z0) + lift, new Vector3(inner, y1, z1) + lift,
                    new Vector3(outer, y1, z1) + lift, normal, Color.White);
            }
        }
    }

    static void Cabin(GeometryBatch b, CarModel m, Vector3 lift)
    {
        float half = m.Width * 0.5f - m.CabinInset;
        var outline = m.CabinOutline;
        var centre = Centroid(outline);
        // Windscreen, roof and rear window; the base sits inside the body.
        for (int i = 0; i + 1 < outline.Length; i++)
            Strip(b, i == 1 ? Paint : Glass, outline[i], outline[i + 1], -half, half, centre, lift);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * half;
            for (int i = 1; i + 1 < outline.Length; i++)
            {
                var a = new Vector3(x, outline[0].Y, outline[0].X) + lift;
                var p = new Vector3(x, outline[i].Y, outline[i].X) + lift;
                var q = new Vector3(x, outline[i + 1].Y, outline[i + 1].X) + lift;
                b.Quad(Glass, a, p, q, q, new Vector3(side, 0f, 0f), Color.White);
            }
            // The pillar between the front and back windows.
            float zp = (outline[1].X + outline[2].X) * 0.5f - 0.1f;
            float top = MathF.Min(outline[1].Y, outline[2].Y);
            float xp = x + side * 0.006f;
            b.Quad(Paint, new Vector3(xp, outline[0].Y, zp - 0.07f) + lift, new Vector3(xp, top, zp - 0.07f) + lift,
                new Vector3(xp, top, zp + 0.07f) + lift, new Vector3(xp, outline[0].Y, zp + 0.07f) + lift, new Vector3(side, 0f, 0f), Color.White);
        }
    }

    static void Details(GeometryBatch b, CarModel m, Vector3 lift)
    {
        float half = m.Width * 0.5f, front = m.Length * 0.5f, bottom = m.BodyBottom;
        // Bumpers.
        b.Box(Trim, new Vector3(-half - 0.02f, bottom - 0.02f, front - 0.12f) + lift, new Vector3(half + 0.02f, bottom + 0.16f, front + 0.06f) + lift, Color.White);
        b.Box(Trim, new Vector3(-half - 0.02f, bottom - 0.02f, -front - 0.06f) + lift, new Vector3(half + 0.02f, bottom + 0.16f, -front + 0.12f) + lift, Color.White);
        // The grille between the headlights.
        float gy = m.NoseHeight;
        b.Quad(Trim, new Vector3(-0.42f, gy - 0.07f, front + 0.004f) + lift, new Vector3(0.42f, gy - 0.07f, front + 0.004f) + lift,
            new Vector3(0.42f, gy + 0.06f, front + 0.004f) + lift, new Vector3(-0.42f, gy + 0.06f, front + 0.004f) + lift, Vector3.UnitZ, Color.White);
        // Number plates on the bumpers.
        b.Quad(Plate, new Vector3(-0.26f, bottom + 0.01f, front + 0.062f) + lift, new Vector3(0.26f, bottom + 0.01f, front + 0.062f) + lift,
            new Vector3(0.26f, bottom + 0.13f, front + 0.062f) + lift, new Vector3(-0.26f, bottom + 0.13f, front + 0.062f) + lift, Vector3.UnitZ, Color.White);
        b.Quad(Plate, new Vector3(-0.26f, bottom + 0.01f, -front - 0.062f) + lift, new Vector3(0.26f, bottom + 0.01f, -front - 0.062f) + lift,
            new Vector3(0.26f, bottom + 0.13f, -front - 0.062f) + lift, new Vector3(-0.26f, bottom + 0.13f, -front - 0.062f) + lift, -Vector3.UnitZ, Color.White);
        // Side mirrors at the foot of the windscreen.
        var screen = m.CabinOutline[0];
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (half + 0.06f);
            b.Box(Paint, new Vector3(x - 0.07f, screen.Y + 0.08f, screen.X - 0.3f) + lift, new Vector3(x + 0.07f, screen.Y + 0.19f, screen.X - 0.12f) + lift, Color.White);
        }
    }

    /// <summary>One edge of a side outline drawn across the car from <paramref name="x0"/> to <paramref name="x1"/>, facing away from the outline's middle.</summary>
    static void Strip(GeometryBatch b, int slot, Vector2 p, Vector2 q, float x0, float x1, Vector2 centre, Vector3 lift)
    {
        var edge = q - p;
        var normal = new Vector3(0f, edge.X, -edge.Y);
        if (normal.LengthSquared() < 1e-10f) return;
        normal = Vector3.Normalize(normal);
        var mid = (p + q) * 0.5f - centre;
        if (normal.Z * mid.X + normal.Y * mid.Y < 0f) normal = -normal;
        b.Quad(slot, new Vector3(x0, p.Y, p.X) + lift, new Vector3(x1, p.Y, p.X) + lift, new Vector3(x1, q.Y, q.X) + lift, new Vector3(x0, q.Y, q.X) + lift, normal, Color.White);
    }

    static Vector2 Centroid(Vector2[] points)
    {
        var sum = Vector2.Zero;
        foreach (var p in points) sum += p;
        return sum / points.Length;
    }
}
