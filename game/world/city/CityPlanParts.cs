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

/// <summary>What fills a block: buildings, a park, an open paved square (the arena stands on one) or a car park.</summary>
public enum BlockKind { Buildings, Park, Plaza, Parking }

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

/// <summary>A crossing of two streets: column and row in the grid of street lines, and its centre on the ground.</summary>
public readonly record struct RoadJunction(int Id, int Column, int Row, Vector2 Centre);

/// <summary>
/// One lane of one direction of a street between two junctions, from its stop line at one to the stop line at the
/// other, on the road surface (y 0). <see cref="Lane"/> 0 runs beside the centre line; higher ones lie further right.
/// </summary>
public readonly record struct RoadLane(int Id, int Street, int Lane, int FromJunction, int ToJunction, Vector3 From, Vector3 To, float SpeedLimit)
{
    public Vector3 Direction => Vector3.Normalize(To - From);
}

/// <summary>A way through a junction from the end of one lane to the start of another (straight on, or a turn), at its speed.</summary>
public readonly record struct RoadTurn(int Junction, int FromLane, int ToLane, float SpeedLimit, float Angle);

/// <summary>A closed walking route (its last point is its first) on a pavement or the promenade, walked one way.</summary>
public readonly record struct Walkway(int Id, Vector3[] Points, float SpeedLimit, bool Clockwise);

public enum AnchorKind { Rooftop, Wall }

/// <summary>A point the hook may catch: a roof's corner above its parapet, or a wall, facing <see cref="Normal"/>.</summary>
public readonly record struct HookAnchor(Vector3 Position, Vector3 Normal, AnchorKind Kind, int Building);

/// <summary>Where police may appear: on a pavement beside a street, facing along it.</summary>
public readonly record struct PoliceSpawnPoint(Vector3 Position, float Yaw);

/// <summary>A place for a mission marker: on a pavement or square, facing along it, with the district it lies in.</summary>
public readonly record struct MissionPlace(Vector3 Position, float Yaw, CityQuarter Quarter);

/// <summary>The ring of the city a place is in: the towers of the middle, the lower blocks round them, the edge.</summary>
public enum CityQuarter { Downtown, Midtown, Outskirts }

/// <summary>The open square the arena stands on: its ground and its centre at pavement height.</summary>
public readonly record struct ArenaPlace(PlanRect Area, Vector3 Centre);

/// <summary>A marked bay of a car park where a parked car stands, facing along <see cref="Yaw"/>.</summary>
public readonly record struct ParkingBay(Vector3 Position, float Yaw);
