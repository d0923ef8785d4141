using System.Numerics;
using Dorsk.Engine;

/// <summary>
/// What the helicopter senses in one pass, written into its motor's flags: whether the hero can be reached over the
/// mesh, the height to keep, the distance and ranges, the sight line, the mesh edge nearest the hero, the agent's
/// speed, the end of a strafe and the roll into a turn.
/// </summary>
internal sealed class HeliSenses
{
    /// <summary>Strafe points are taken when reached in fewer corners than this.</summary>
    const int MaxStrafeCorners = 4;

    readonly HeliAIMotor _m;
    readonly NavPath _path = new();

    public HeliSenses(HeliAIMotor motor) => _m = motor;

    public void Pass(SceneObject target)
    {
        var m = _m;
        var t = m.Transform;
        float dt = GameTime.Delta;
        var hero = target.Transform.Position;
        if (m.groundedPathBlocked)
        {
            var at = t.Position;
            var goal = Vector3.DistanceSquared(at, m.lastReachablePoint) <= Vector3.DistanceSquared(at, m.closeseReachablePoint) ? m.lastReachablePoint : m.closeseReachablePoint;
            t.Position = MathX.MoveTowards(at, goal, dt * m.moveSpeedOffGroundedTarget);
        }
        float offset;
        if (m.targetInAir)
        {
            m.useNavmeshPathFinding = false;
            offset = 2f;
        }
        else
        {
            m.useNavmeshPathFinding = !m.isTargetOutOfBound;
            offset = m.yOffset;
        }
        m.isTargetReachable = TargetReachable(target) && !m.targetInAir;
        KeepHeight(hero, offset, dt);
        m.currentDistance = m.yTransformRoot is { } root ? Vector3.Distance(root.Position, hero) : Vector3.Distance(t.Position, hero);
        m.targetInShootRange = m.IsTargetInShootRange();
        m.lineOfSightBlocked = IsSightBlocked(target);
        NearestEdge(hero);
        m.canShoot = m.targetInShootRange && !m.lineOfSightBlocked;
        m.targetInAttackRange = m.IsTargetInAttackRange();
        m.CheckMesh();
        m.navmeshMoveSpeed = Math.Clamp(m.navmeshMoveSpeed + (m.doMoveAgent ? dt * m.accelerationDampGT : -dt * m.decelerationDampGT), 0f, m.moveSpeedOnGroundedTarget);
        if (m.AgentActive) m.agent!.Speed = m.navmeshMoveSpeed;
        StrafeEnd();
        Roll(hero, dt);
        if (m.OnMesh()) m.lastReachablePoint = t.Position;
    }

    /// <summary>The height root moves toward the height to keep over the hero, at its own pace.</summary>
    void KeepHeight(Vector3 hero, float offset, float dt)
    {
        if (_m.yTransformRoot is not { } root) return;
        var goal = new Vector3(0f, offset + (hero.Y - _m.Transform.Position.Y), _m.defaultYRootPosition.Z);
        root.LocalPosition = MathX.MoveTowards(root.LocalPosition, goal, dt * _m.yMoveSpeed);
    }

    /// <summary>
    /// True off the mesh (nothing to judge by); on it, false when the path to the hero is partial, else whether the
    /// hero stands within 1 m of the mesh.
    /// </summary>
    public bool TargetReachable(SceneObject? target)
    {
        if (!EngineObject.Exists(target)) return false;
        if (!_m.AgentActive || !_m.agent!.IsOnMesh) return true;
        var hero = target!.Transform.Position;
        // The island test answers as a partial path would, without searching one every pass.
        if (!Navigation.CanReach(_m.Transform.Position, hero, NavAreas.All)) return false;
        return Navigation.FindNearestPoint(hero, 1f, NavAreas.All, out _);
    }

    /// <summary>Something other than the hero (or a part of it) stands between the look pivot and the hero's eyes.</summary>
    public bool IsSightBlocked(SceneObject? target)
    {
        if (!EngineObject.Exists(target)) return true;
        var from = _m.heliLookPivot is { } pivot ? pivot.Transform.Position : _m.Transform.Position;
        var eyes = target!.Transform.Position + new Vector3(0f, _m.eyeHeight, 0f);
        var to = eyes - from;
        float length = Vector3.Distance(from, target.Transform.Position);
        if (to.LengthSquared() < 1e-6f) return false;
        if (!PhysicsQuery.CastRay(from, Vector3.Normalize(to), out var hit, length, new LayerMask(~_m.ignoreLayers.Bits), TriggerHits.Ignore)) return false;
        var hitObject = hit.BodyObject ?? hit.Object;
        return hitObject is null || !hitObject.Transform.IsChildOf(target.Transform);
    }

    /// <summary>The mesh edge nearest the hero, at the helicopter's height; without one a random mesh point round it.</summary>
    void NearestEdge(Vector3 hero)
    {
        float y = _m.Transform.Position.Y;
        var probe = new Vector3(hero.X, y, hero.Z);
        if (Navigation.FindNearestEdge(probe, NavAreas.All, out var edge)) _m.closeseReachablePoint = new Vector3(edge.Position.X, y, edge.Position.Z);
        else if (RandomStrafePoint(probe, 2f * _m.strafeRadius, out var point)) _m.closeseReachablePoint = point;
    }

    public bool RandomStrafePoint(Vector3 center, float range, out Vector3 result)
    {
        // Drawn in the ground's plane: a point of the whole sphere would mostly lie too far above or below the mesh to snap to it.
        var inside = Dice.InsideUnitSphere;
        var candidate = center + new Vector3(inside.X, 0f, inside.Z) * range;
        if (Navigation.FindNearestPoint(candidate, 1f, NavAreas.All, out var hit)
            && Navigation.CalculatePath(_m.Transform.Position, hit.Position, NavAreas.All, _path) && _path.CornerCount < MaxStrafeCorners)
        {
            result = hit.Position;
            return true;
        }
        result = center;
        return false;
    }

    /// <summary>A strafe ends on arrival, or when its point turns out to be out of reach.</summary>
    void StrafeEnd()
    {
        var m = _m;
        if (!m.isStrafing || m.targetInAir || m.isTargetOutOfBound) return;
        if (m.AgentActive && !m.agent!.PathPending)
        {
            var a = m.agent;
            if (a.RemainingDistance <= a.StoppingDistance && (!a.HasPath || a.Velocity.LengthSquared() < 1e-4f)) m.isStrafing = false;
            return;
        }
        if (!Navigation.CanReach(m.Transform.Position, m.strafePoint, NavAreas.All)) m.isStrafing = false;
    }

    /// <summary>The roll root leans into a sharp turn of a strafe and levels out again.</summary>
    void Roll(Vector3 hero, float dt)
    {
        var m = _m;
        if (m.swayRoot is not { } sway) return;
        bool away = m.targetInAir || m.isTargetOutOfBound;
        var steer = away || !m.AgentActive ? hero : m.agent!.SteeringTarget;
        var forward = sway.Forward;
        var to = steer - sway.Position;
        to.Y = 0f;
        float roll = 0f;
        if (to.LengthSquared() > 1e-4f)
        {
            to = Vector3.Normalize(to);
            var flat = new Vector3(forward.X, 0f, forward.Z);
            float angle = flat.LengthSquared() > 1e-6f ? MathX.Angle(flat, to) : 0f;
            bool right = Vector3.Cross(flat, to).Y > 0f;
            float remaining = m.AgentActive ? m.agent!.RemainingDistance : 0f;
            roll = HeliBrain.Roll(m.AgentActive, m.doMoveAgent, m.isStrafing, angle, right, remaining, away, m.rightSwayAmount, m.leftSwayAmount);
        }
        sway.LocalRotation = Quaternion.Slerp(sway.LocalRotation, MathX.Euler(0f, 0f, roll), MathX.Clamp01(dt * m.swaySpeed));
    }
}
