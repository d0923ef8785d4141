using Dorsk.Engine;

namespace Dorsk.Game.City;

/// <summary>
/// The paint on the roads and the kerb stones: a double centre line, dashed lane lines, edge lines, stop lines and
/// zebra crossings at every junction, all in one mesh.
/// </summary>
internal static class StreetGeometry
{
    const float PaintY = 0.012f;
    const float Line = 0.13f;
    const float Dash = 3f;
    const float DashGap = 5f;
    const float ZebraDepth = 3.2f;
    const float KerbStone = 0.28f;

    public static void AddMarkings(SectorBatches batch, CityPlan plan, CityLook look)
    {
        var s = plan.Settings;
        foreach (var street in plan.Streets)
        {
            var crossings = CrossingsOf(plan, street);
            float half = street.Width * 0.5f;
            for (int k = 0; k + 1 < crossings.Count; k++)
            {
                float from = crossings[k] + half, to = crossings[k + 1] - half;
                if (to - from < 2f * ZebraDepth + 2f) continue;
                Segment(batch, street, from, to, s, look);
            }
        }
        foreach (var block in plan.Blocks) KerbStones(batch, block.Area, s.KerbHeight, look.Kerb);
        var walk = plan.Waterfront.Promenade;
        batch.At(walk.Centre.X, walk.Centre.Y, 4).Flat(0, walk.MinX, walk.MinZ, walk.MaxX, walk.MinZ + KerbStone, s.KerbHeight + 0.006f, look.Kerb);
    }

    /// <summary>Where the streets crossing this one cut it, west to east (or south to north).</summary>
    static List<float> CrossingsOf(CityPlan plan, Street street)
    {
        var cuts = new List<float>();
        foreach (var other in plan.Streets)
            if (other.Axis != street.Axis) cuts.Add(other.Offset);
        cuts.Sort();
        return cuts;
    }

    static void Segment(SectorBatches batch, Street street, float from, float to, CityPlanSettings s, CityLook look)
    {
        float half = street.Width * 0.5f;
        float paintFrom = from + ZebraDepth + 1.2f, paintTo = to - ZebraDepth - 1.2f;
        Strip(batch, street, paintFrom, paintTo, -0.12f, Line, look.CentreLine);
        Strip(batch, street, paintFrom, paintTo, 0.12f, Line, look.CentreLine);
        Strip(batch, street, paintFrom, paintTo, -half + 0.35f, Line, look.Marking);
        Strip(batch, street, paintFrom, paintTo, half - 0.35f, Line, look.Marking);
        for (int lane = 1; lane < street.LanesPerDirection; lane++)
        {
            float across = lane * s.LaneWidth;
            for (float at = paintFrom; at + Dash <= paintTo; at += Dash + DashGap)
            {
                Strip(batch, street, at, at + Dash, across, Line, look.Marking);
                Strip(batch, street, at, at + Dash, -across, Line, look.Marking);
            }
        }
        // Traffic keeps to the right, so the lanes arriving at the west or south end lie on the north or west side.
        float arriving = street.Axis == StreetAxis.AlongX ? 1f : -1f;
        Strip(batch, street, paintFrom - 0.5f, paintFrom, arriving * (half * 0.5f + 0.1f), half - 0.2f, look.Marking);
        Strip(batch, street, paintTo, paintTo + 0.5f, -arriving * (half * 0.5f + 0.1f), half - 0.2f, look.Marking);
        Zebra(batch, street, from + 0.4f, half, look.Marking);
        Zebra(batch, street, to - 0.4f - ZebraDepth, half, look.Marking);
    }

    static void Zebra(SectorBatches batch, Street street, float at, float half, Color colour)
    {
        for (float across = -half + 0.6f; across + 0.5f <= half - 0.4f; across += 1.1f)
            Strip(batch, street, at, at + ZebraDepth, across + 0.25f, 0.55f, colour);
    }

    /// <summary>A strip of paint running along the street from <paramref name="from"/> to <paramref name="to"/>, centred <paramref name="across"/> from its middle.</summary>
    static void Strip(SectorBatches batches, Street street, float from, float to, float across, float width, Color colour)
    {
        float a = street.Offset + across - width * 0.5f, b = street.Offset + across + width * 0.5f;
        float mid = (from + to) * 0.5f, side = (a + b) * 0.5f;
        if (street.Axis == StreetAxis.AlongX) batches.At(mid, side, 4).Flat(0, from, a, to, b, PaintY, colour);
        else batches.At(side, mid, 4).Flat(0, a, from, b, to, PaintY, colour);
    }

    static void KerbStones(SectorBatches batches, PlanRect a, float kerb, Color colour)
    {
        var batch = batches.At(a.Centre.X, a.Centre.Y, 16);
        float y = kerb + 0.006f;
        batch.Flat(0, a.MinX, a.MinZ, a.MaxX, a.MinZ + KerbStone, y, colour);
        batch.Flat(0, a.MinX, a.MaxZ - KerbStone, a.MaxX, a.MaxZ, y, colour);
        batch.Flat(0, a.MinX, a.MinZ + KerbStone, a.MinX + KerbStone, a.MaxZ - KerbStone, y, colour);
        batch.Flat(0, a.MaxX - KerbStone, a.MinZ + KerbStone, a.MaxX, a.MaxZ - KerbStone, y, colour);
    }
}
