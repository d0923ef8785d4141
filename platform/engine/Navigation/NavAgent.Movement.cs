using System.Numerics;

namespace Dorsk.Engine;

public sealed partial class NavAgent
{
    /// <summary>Within this distance (seen from above) a corner counts as reached.</summary>
    const float CornerReach = 0.1f;

    readonly NavPath _path = new();
    NavigationSystem? _system;
    int _corner;
    Vector3 _destination;
    bool _hasDestination;
    bool _pending;
    bool _onMesh;
    bool _placePending;
    Vector3 _position;
    Vector3 _written;
    Vector3 _velocity;
    bool _stopped;
    float _remaining;
    int _meshVersion = -1;
    WarnOnce _said;

    // Kinds of trouble, each reported once per agent.
    const uint BadValue = 1, OffMesh = 2, DestinationOffMesh = 4, Inactive = 8;

    NavigationSystem System => _system ??= NavigationSystem.Of(Runtime.Current);

    /// <summary>Placed on the mesh (when enabled, or by <see cref="Warp"/>) and still on it.</summary>
    public bool IsOnMesh
    {
        get
        {
            EnsurePlaced();
            return _onMesh;
        }
    }

    /// <summary>Where the agent is going; its own position when it has no destination.</summary>
    public Vector3 Destination
    {
        get => _hasDestination ? _destination : _position;
        set => SetDestination(value);
    }

    public bool HasPath => _path.CornerCount > 0;

    /// <summary>A destination was given and its path is not worked out yet.</summary>
    public bool PathPending => _pending;

    public NavPathStatus PathStatus => _path.Status;

    /// <summary>The current path (read only: change it through the destination).</summary>
    public NavPath Path => _path;

    /// <summary>Length of the path still ahead: 0 without a destination, infinity while the first path is pending.</summary>
    public float RemainingDistance => HasPath ? _remaining : _pending ? float.PositiveInfinity : 0f;

    /// <summary>The corner the agent heads for now (its position when it has no path).</summary>
    public Vector3 SteeringTarget => HasPath ? _path[_corner] : _position;

    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            if (MathX.IsFinite(value)) _velocity = new Vector3(value.X, 0f, value.Z);
        }
    }

    /// <summary>A stopped agent keeps its path but brakes and stands until let go on.</summary>
    public bool IsStopped
    {
        get => _stopped;
        set => _stopped = value;
    }

    /// <summary>Sends the agent to <paramref name="target"/>; false (with a warning, once) when it is not on the mesh.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled)
        {
            if (_said.First(Inactive)) Log.Warning($"Agent '{Name}' is disabled or inactive and cannot take a destination");
            return false;
        }
        EnsurePlaced();
        if (!_onMesh)
        {
            if (_said.First(OffMesh)) Log.Warning($"Agent '{Name}' is not on the navigation mesh and cannot go to {NavigationSystem.Format(target)}");
            return false;
        }
        if (!MathX.IsFinite(target))
        {
            if (_said.First(BadValue)) Log.Warning($"Agent '{Name}' ignored a non-finite destination");
            return false;
        }
        _destination = target;
        _hasDestination = true;
        if (!_pending)
        {
            _pending = true;
            System.RequestPath(this);
        }
        return true;
    }

    /// <summary>Drops the destination and the path; the agent brakes to a stand.</summary>
    public void ResetPath()
    {
        _path.Clear();
        _hasDestination = false;
        _pending = false;
        _corner = 0;
        _remaining = 0f;
    }

    /// <summary>Moves the agent at once to the mesh point nearest to <paramref name="position"/>, dropping its path; false when there is none near.</summary>
    public bool Warp(Vector3 position)
    {
        if (!IsActiveAndEnabled)
        {
            if (_said.First(Inactive)) Log.Warning($"Agent '{Name}' is disabled or inactive and cannot be moved");
            return false;
        }
        ResetPath();
        _velocity = Vector3.Zero;
        _placePending = false;
        if (Place(position)) return true;
        Log.Warning($"Agent '{Name}' found no navigation mesh near {NavigationSystem.Format(position)}");
        return false;
    }

    // Placing may bake the mesh, so it waits until the agent is first used or stepped: a scene being built is
    // baked once, when it is complete.
    protected override void OnEnabled()
    {
        System.Add(this);
        _placePending = true;
    }

    protected override void OnDisabled()
    {
        System.Remove(this);
        ResetPath();
        _velocity = Vector3.Zero;
        _onMesh = false;
        _placePending = false;
    }

    void EnsurePlaced()
    {
        if (!_placePending) return;
        _placePending = false;
        Place(Feet);
    }

    Vector3 Feet => Transform.Position - new Vector3(0f, baseOffset, 0f);

    bool Place(Vector3 near)
    {
        var system = System;
        _meshVersion = system.MeshVersion;
        _onMesh = system.FindNearestPoint(near, NavigationSystem.PlacementRange, areaMask, out var hit);
        if (_onMesh)
        {
            _position = hit.Position;
            Write();
        }
        return _onMesh;
    }

    /// <summary>Works out the path to the destination (called by the system, oldest request first).</summary>
    internal bool ComputePath()
    {
        if (!_pending) return false;
        _pending = false;
        if (!_hasDestination || !_onMesh || !IsActiveAndEnabled) return false;
        System.CalculatePath(_position, _destination, areaMask, _path, out bool offMesh);
        if (offMesh && _said.First(DestinationOffMesh))
            Log.Warning($"Agent '{Name}': destination {NavigationSystem.Format(_destination)} is off the navigation mesh; it goes to the nearest mesh point");
        _corner = _path.CornerCount > 1 ? 1 : 0;
        _remaining = Remaining();
        return true;
    }

    /// <summary>One frame of <paramref name="dt"/> scaled seconds.</summary>
    internal void Step(float dt)
    {
        EnsurePlaced();
        var system = System;
        if (_meshVersion != system.MeshVersion)
        {
            // A new bake: stand on the new mesh (an agent that found none before tries again) and path again.
            if (!Place(_onMesh ? _position : Feet)) return;
            if (_hasDestination) SetDestination(_destination);
        }
        if (!_onMesh) return;
        if (Transform.Position != _written && !Follow(Feet)) return;
        if (!(dt > 0f)) return;

        var desired = Vector3.Zero;
        if (HasPath)
        {
            AdvanceCorners();
            _remaining = Remaining();
            if (!_stopped && _remaining > stoppingDistance + 1e-3f) desired = Desired();
        }
        _velocity = acceleration > 0f ? MathX.MoveTowards(_velocity, desired, acceleration * dt) : desired;
        var step = _velocity * dt;
        if (HasPath && _corner == _path.CornerCount - 1)
        {
            // Never overshoot the end of the path in one step.
            var toEnd = Flat(_path[_corner] - _position);
            if (step.LengthSquared() > toEnd.LengthSquared() && !_stopped) step = toEnd;
        }
        if (step != Vector3.Zero) MoveOnMesh(step);
        if (HasPath)
        {
            AdvanceCorners();
            _remaining = Remaining();
        }
        Turn(dt);
        Write();
    }

    Vector3 Desired()
    {
        var toTarget = Flat(_path[_corner] - _position);
        float distance = toTarget.Length();
        if (distance < 1e-5f) return Vector3.Zero;
        float top = speed;
        if (autoBraking && _corner == _path.CornerCount - 1 && acceleration > 0f)
            top = MathF.Min(top, MathF.Sqrt(2f * acceleration * MathF.Max(0f, _remaining - stoppingDistance)));
        return toTarget / distance * top;
    }

    void AdvanceCorners()
    {
        int last = _path.CornerCount - 1;
        while (_corner < last)
        {
            var corner = _path[_corner];
            var toCorner = Flat(corner - _position);
            bool passed = _corner > 0 && Vector3.Dot(toCorner, Flat(corner - _path[_corner - 1])) <= 0f;
            if (toCorner.Length() > CornerReach && !passed) break;
            _corner++;
        }
    }

    float Remaining()
    {
        if (!HasPath) return 0f;
        float sum = Vector3.Distance(_position, _path[_corner]);
        var corners = _path.Corners;
        for (int i = _corner + 1; i < corners.Length; i++) sum += Vector3.Distance(corners[i - 1], corners[i]);
        return sum;
    }

    /// <summary>Takes a step along the ground, sliding along walls rather than leaving the mesh.</summary>
    void MoveOnMesh(Vector3 step)
    {
        var grid = System.Grid;
        var to = _position + step;
        if (!NavLine.Clear(grid, _position, to, areaMask, out _))
        {
            var alongX = new Vector3(to.X, _position.Y, _position.Z);
            var alongZ = new Vector3(_position.X, _position.Y, to.Z);
            if (NavLine.Clear(grid, _position, alongX, areaMask, out _)) to = alongX;
            else if (NavLine.Clear(grid, _position, alongZ, areaMask, out _)) to = alongZ;
            else
            {
                _velocity = Vector3.Zero;
                return;
            }
        }
        int cell = grid.CellAt(to.X, to.Z);
        if (cell < 0) return;
        _position = new Vector3(to.X, grid.SampleHeight(to.X, to.Z, cell), to.Z);
    }

    /// <summary>Takes over a position someone else gave the transform; off the mesh when no ground is near it.</summary>
    bool Follow(Vector3 moved)
    {
        var system = System;
        if (system.FindNearestPoint(moved, NavigationSystem.PlacementRange, areaMask, out var hit))
        {
            _position = hit.Position;
            _written = Transform.Position;
            if (HasPath) _remaining = Remaining();
            return true;
        }
        _onMesh = false;
        _velocity = Vector3.Zero;
        ResetPath();
        if (_said.First(OffMesh)) Log.Warning($"Agent '{Name}' was moved off the navigation mesh to {NavigationSystem.Format(moved)}");
        return false;
    }

    void Turn(float dt)
    {
        if (!updateRotation) return;
        var heading = Flat(_velocity);
        if (heading.LengthSquared() < 0.0025f) return;
        var t = Transform;
        var goal = MathX.LookRotation(heading, Vector3.UnitY);
        t.Rotation = MathX.RotateTowards(t.Rotation, goal, angularSpeed * dt);
    }

    void Write()
    {
        if (!updatePosition)
        {
            _written = Transform.Position;
            return;
        }
        var p = _position + new Vector3(0f, baseOffset, 0f);
        Transform.Position = p;
        _written = Transform.Position;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
