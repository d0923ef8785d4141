/*
 * Lets components steer an animator's limbs and gaze after the frame's pose has been written.
 * FinishFrame calls RunIKPass last; it clears the goals, lets active receivers fill them through
 * the setters, then solves once on top of the animated bones. Because of that clearing, a goal set
 * outside OnIKPass is gone before it can act, and a receiver must set its goals again on each
 * pass. Weights and targets are stored apart, and a goal moves a bone only when it has both.
 */
using System.Numerics;

namespace Dorsk.Engine;

public sealed partial class Animator
{
    const int GoalCount = 4;
    const int NoteBadGoal = 8;

    /// <summary>
    /// The flags tell an unset target from one really placed at the world origin, so a weight alone
    /// doesn't drag a limb to zero.
    /// </summary>
    struct Goal
    {
        public float PositionWeight;
        public float RotationWeight;
        public Vector3 Position;
        public Quaternion Rotation;
        public bool HasPosition;
        public bool HasRotation;
    }

    readonly Goal[] _goals = new Goal[GoalCount];
    float _lookWeight;
    float _lookBody;
    float _lookHead = 1f;
    float _lookClamp = 0.5f;
    Vector3 _lookAt;
    bool _hasLookAt;

    public void SetGoalPositionWeight(IKGoal goal, float weight)
    {
        if (GoalIndex(goal, weight) is { } g) _goals[g].PositionWeight = MathX.Clamp01(weight);
    }

    public void SetGoalRotationWeight(IKGoal goal, float weight)
    {
        if (GoalIndex(goal, weight) is { } g) _goals[g].RotationWeight = MathX.Clamp01(weight);
    }

    public float GoalPositionWeight(IKGoal goal) => GoalIndex(goal, 0f) is { } g ? _goals[g].PositionWeight : 0f;

    public float GoalRotationWeight(IKGoal goal) => GoalIndex(goal, 0f) is { } g ? _goals[g].RotationWeight : 0f;

    /// <summary>Where the limb's end should go, in world space.</summary>
    public void SetGoalPosition(IKGoal goal, Vector3 position)
    {
        // The sum stands in for three checks: a NaN or infinite component makes it non-finite.
        // Finite components so large that their sum overflows are refused too.
        if (GoalIndex(goal, position.X + position.Y + position.Z) is not { } g) return;
        _goals[g].Position = position;
        _goals[g].HasPosition = true;
    }

    /// <summary>How the limb's end (hand or foot) should be turned, in world space.</summary>
    public void SetGoalRotation(IKGoal goal, Quaternion rotation)
    {
        if (GoalIndex(goal, rotation.X + rotation.Y + rotation.Z + rotation.W) is not { } g) return;
        _goals[g].Rotation = MathX.SafeNormalize(rotation);
        _goals[g].HasRotation = true;
    }

    /// <summary>The goal's position this frame, or where the animation put the limb's end when none was set.</summary>
    public Vector3 GoalPosition(IKGoal goal)
    {
        if (GoalIndex(goal, 0f) is not { } g) return default;
        if (_goals[g].HasPosition) return _goals[g].Position;
        // During the IK pass the bones already hold the animated pose. Without a humanoid rig or
        // that bone, the animator's own position is returned.
        return GetBone(LimbEnd(goal))?.Position ?? Transform.Position;
    }

    public Quaternion GoalRotation(IKGoal goal)
    {
        if (GoalIndex(goal, 0f) is not { } g) return Quaternion.Identity;
        if (_goals[g].HasRotation) return _goals[g].Rotation;
        return GetBone(LimbEnd(goal))?.Rotation ?? Transform.Rotation;
    }

    /// <summary>
    /// Turns the body (spine and chest, by <paramref name="bodyWeight"/>) and head towards the look-at position.
    /// <paramref name="clampWeight"/> limits the turn: 0 lets it turn all the way round, 1 not at all.
    /// </summary>
    public void SetLookWeights(float weight, float bodyWeight = 0f, float headWeight = 1f, float eyesWeight = 0f, float clampWeight = 0.5f)
    {
        // One non-finite weight rejects the whole call, so the earlier weights stay as they were.
        if (!float.IsFinite(weight + bodyWeight + headWeight + eyesWeight + clampWeight))
        {
            if (_said.First(NoteBadGoal, -1)) Log.Warning($"Animator on '{Name}': look-at weights must be finite; the call was ignored");
            return;
        }
        _lookWeight = MathX.Clamp01(weight);
        _lookBody = MathX.Clamp01(bodyWeight);
        _lookHead = MathX.Clamp01(headWeight);
        _lookClamp = MathX.Clamp01(clampWeight);
    }

    public void SetLookTarget(Vector3 position)
    {
        if (!MathX.IsFinite(position))
        {
            if (_said.First(NoteBadGoal, -2)) Log.Warning($"Animator on '{Name}': a non-finite look-at position was ignored");
            return;
        }
        _lookAt = position;
        _hasLookAt = true;
    }

    /// <summary>
    /// Checks both the goal and its value, returning null with a one-time warning if either is
    /// unusable. The unsigned cast catches negative goals as well: -1 becomes 4294967295. Getters
    /// pass 0 so that only the goal is checked.
    /// </summary>
    int? GoalIndex(IKGoal goal, float value)
    {
        int g = (int)goal;
        if ((uint)g >= GoalCount)
        {
            if (_said.First(NoteBadGoal, g)) Log.Warning($"Animator on '{Name}': IK goal {g} does not exist");
            return null;
        }
        if (float.IsFinite(value)) return g;
        if (_said.First(NoteBadGoal, 100 + g)) Log.Warning($"Animator on '{Name}': a non-finite value for IK goal {goal} was ignored");
        return null;
    }

    /// <summary>
    /// The body, head and clamp weights may stay, since a zero look weight disables the look and
    /// SetLookWeights overwrites them all.
    /// </summary>
    void ClearIK()
    {
        Array.Clear(_goals);
        _lookWeight = 0f;
        _hasLookAt = false;
    }

    /// <summary>
    /// Callers pass the goal through GoalIndex first, so the last arm isn't reached by an
    /// out-of-range goal.
    /// </summary>
    static HumanBone LimbEnd(IKGoal goal) => goal switch
    {
        IKGoal.LeftFoot => HumanBone.LeftFoot,
        IKGoal.RightFoot => HumanBone.RightFoot,
        IKGoal.LeftHand => HumanBone.LeftHand,
        _ => HumanBone.RightHand,
    };

    /// <summary>Goals start at zero, the receivers set them once per IK layer, then the limbs and the look are solved.</summary>
    void RunIKPass()
    {
        ClearIK();
        bool asked = false;
        int stamp = RuntimeStamp;
        var components = Object._components;
        // Goals are shared by the layers, so a later layer or receiver overwrites what an earlier
        // one set.
        for (int layer = 0; layer < _layers.Length; layer++)
        {
            if (!_layers[layer].Layer.IKPass) continue;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not IIKPassReceiver receiver || components[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
                // Set before the call, so goals a receiver stored before throwing are still
                // solved.
                asked = true;
                try
                {
                    receiver.OnIKPass(this, layer);
                }
                catch (Exception e)
                {
                    Runtime.Current.ReportException(b, nameof(IIKPassReceiver.OnIKPass), e);
                }
                // The receiver switched the animator off or changed its machine, so the goals are
                // dropped unsolved.
                if (RuntimeStamp != stamp || !IsActiveAndEnabled) return;
            }
        }
        if (asked && IsHumanoid) SolveIK();
    }

    void SolveIK()
    {
        // The look comes before the limbs because turning the spine and chest carries the arms
        // along, which would pull solved hands off their goals.
        if (_lookWeight > 0f && _hasLookAt && GetBone(HumanBone.Head) is { } head)
        {
            // A clamp of 0.5 allows 90 degrees, 0 allows 180 and 1 allows none.
            float limit = 180f * (1f - _lookClamp);
            LookTurn(HumanBone.Spine, _lookWeight * _lookBody * 0.4f, head, limit);
            LookTurn(HumanBone.Chest, _lookWeight * _lookBody * 0.6f, head, limit);
            LookTurn(HumanBone.Head, _lookWeight * _lookHead, head, limit);
        }
        var forward = Transform.Forward;
        var right = Transform.Right;
        SolveLimb(IKGoal.LeftFoot, HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot, forward);
        SolveLimb(IKGoal.RightFoot, HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot, forward);
        // Elbows bend backwards and outwards, knees forwards. With forward (0, 0, 1) and right (1,
        // 0, 0), the left elbow's hint is (-0.5, 0, -1).
        SolveLimb(IKGoal.LeftHand, HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand, -forward - right * 0.5f);
        SolveLimb(IKGoal.RightHand, HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand, -forward + right * 0.5f);
    }

    void SolveLimb(IKGoal goal, HumanBone upper, HumanBone lower, HumanBone end, Vector3 bendHint)
    {
        ref var g = ref _goals[(int)goal];
        if (g.PositionWeight <= 0f && g.RotationWeight <= 0f) return;
        var a = GetBone(upper);
        var b = GetBone(lower);
        var c = GetBone(end);
        if (a is null || b is null || c is null) return;
        if (g.HasPosition && g.PositionWeight > 0f) TwoBoneSolver.Solve(a, b, c, g.Position, bendHint, g.PositionWeight);
        // Comes after the position solve, which moves the limb and could otherwise turn the end
        // away again.
        if (g.HasRotation && g.RotationWeight > 0f) c.Rotation = Quaternion.Slerp(c.Rotation, g.Rotation, g.RotationWeight);
    }

    void LookTurn(HumanBone bone, float amount, Transform head, float limitDegrees)
    {
        if (amount <= 0f || GetBone(bone) is not { } t) return;
        var facing = Vector3.Transform(_rig.FaceAxis((int)bone), t.Rotation);
        // Read afresh for each bone, as turning the spine or chest also moves the head. A target
        // exactly at the head gives no direction, so the bone is left alone.
        var wanted = _lookAt - head.Position;
        if (MathX.IsZero(wanted)) return;
        var turn = MathX.FromToRotation(facing, wanted);
        float angle = MathX.Angle(Quaternion.Identity, turn);
        // Shortens the turn to the limit before the weight applies: 120 degrees with a limit of 90
        // is scaled by 0.75 to 90, and an amount of 0.5 then turns the bone 45.
        if (angle > limitDegrees) turn = angle > 0f ? Quaternion.Slerp(Quaternion.Identity, turn, limitDegrees / angle) : Quaternion.Identity;
        // The turn is in world space, so it multiplies from the left, acting after the bone's
        // present rotation.
        t.Rotation = Quaternion.Slerp(Quaternion.Identity, turn, amount) * t.Rotation;
    }
}
