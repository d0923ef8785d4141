using System.Numerics;

namespace Dorsk.Game.City;

/// <summary>A rectangle on the ground (x and z, metres).</summary>
public readonly record struct PlanRect(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public float Width => MaxX - MinX;
    public float Depth => MaxZ - MinZ;
    public Vector2 Centre => new((MinX + MaxX) * 0.5f, (MinZ + MaxZ) * 0.5f);

    public PlanRect Shrunk(float by) => new(MinX + by, MinZ + by, MaxX - by, MaxZ - by);

    public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;

    public bool Overlaps(PlanRect o) => MinX < o.MaxX && o.MinX < MaxX && MinZ < o.MaxZ && o.MinZ < MaxZ;
}

public enum StreetAxis { AlongX, AlongZ }

/// <summary>A straight two-way street: its centre line at <see cref="Offset"/>, running from <see cref="From"/> to <see cref="To"/> along its axis.</summary>
public readonly record struct Street(StreetAxis Axis, float Offset, float From, float To, float Width, int LanesPerDirection)
{
    /// <summary>The carriageway on the ground.</summary>
    public PlanRect Area => Axis == StreetAxis.AlongX
        ? new PlanRect(From, Offset - Width * 0.5f, To, Offset + Width * 0.5f)
        : new PlanRect(Offset - Width * 0.5f, From, Offset + Width * 0.5f, To);
}

public enum BlockKind { Buildings, Park }

/// <summary>A city block, pavements included; its lots lie inside the pavement.</summary>
public readonly record struct CityBlock(PlanRect Area, BlockKind Kind, int Column, int Row);

/// <summary>One building: its footprint, floors and height, its wall colour and window style, and what stands on its roof.</summary>
public readonly record struct Building(PlanRect Footprint, int Floors, float Height, int Palette, int WindowStyle, bool RooftopUnits, bool Backdrop);

/// <summary>A street light on a pavement, its arm reaching over the road in the direction of <see cref="Yaw"/> (degrees).</summary>
public readonly record struct StreetLight(Vector3 Position, float Yaw);

public enum PropKind { Bench, Bin, Hydrant, Planter, Barrier }

public readonly record struct StreetProp(PropKind Kind, Vector3 Position, float Yaw);

/// <summary>Where the hero may start: on a pavement, facing along it.</summary>
public readonly record struct StartPoint(Vector3 Position, float Yaw);

/// <summary>The promenade along the water's edge, the water, and the height of its surface.</summary>
public readonly record struct Waterfront(PlanRect Promenade, PlanRect Water, float Level);
