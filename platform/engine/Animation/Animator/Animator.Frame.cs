using System.Numerics;

namespace Dorsk.Engine;

public sealed partial class Animator
{
    readonly List<GraphOutput> _outputs = new();

    /// <summary>Advances the state machine by a frame of <paramref name="dt"/> scaled seconds and composes its pose.</summary>
    internal void StepMachine(float dt)
    {
        EnsureRuntime();
        EnsureBound();
        if (_builtFor is null || _layers.Length == 0 || _machinePose is null)
        {
            _machinePoseReady = false;
            _rootVelocity = default;
            return;
        }
        if (_paused) return;
        float step = dt * _speed;
        for (int i = 0; i < _layers.Length; i++)
        {
            // A callback switched the animator off or gave it another machine: this frame's pose is void.
            if (!_layers[i].Step(step)) return;
        }
        for (int i = 0; i < _layers.Length; i++) _layers[i].Evaluate();
        _machinePose.CopyFrom(_layers[0].Output!);
        for (int i = 1; i < _layers.Length; i++)
        {
            var layer = _layers[i];
            _machinePose.Overlay(layer.Output!, layer.Weight, layer.Layer.Mask);
        }
        _rootVelocity = _layers[0].RootVelocity();
        _machinePoseReady = true;
    }

    /// <summary>Writes the frame's pose (a playing graph's, else the machine's) to the bones, moves the root, then runs the IK pass.</summary>
    internal void FinishFrame(float dt)
    {
        if (!IsActiveAndEnabled) return;
        var output = DrivingOutput();
        var pose = output is not null ? output.Evaluate(this) : MachinePose;
        if (pose is not null) _rig.Apply(pose);
        MoveRoot(output is null && _machinePoseReady && !_paused ? dt * _speed : 0f);
        RunIKPass();
    }

    void MoveRoot(float dt)
    {
        if (!_applyRootMotion || dt <= 0f || _rootVelocity == Vector3.Zero)
        {
            RootDelta = Vector3.Zero;
            return;
        }
        var delta = Vector3.Transform(_rootVelocity * dt, Transform.Rotation);
        RootDelta = delta;
        var components = Object._components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IRootMotionReceiver receiver && components[i].IsLiveForQueries)
            {
                try
                {
                    receiver.OnRootMotion(this, delta);
                }
                catch (Exception e)
                {
                    Runtime.Current.ReportException(components[i], nameof(IRootMotionReceiver.OnRootMotion), e);
                }
                return;
            }
        }
        Transform.Position += delta;
    }

    /// <summary>The output of the most recently started graph that plays and has a source; null lets the machine pose the rig.</summary>
    GraphOutput? DrivingOutput()
    {
        GraphOutput? best = null;
        for (int i = _outputs.Count - 1; i >= 0; i--)
        {
            var o = _outputs[i];
            if (!o.IsValid)
            {
                _outputs.RemoveAt(i);
                continue;
            }
            if (o.Drives && (best is null || o.Graph.PlayOrder > best.Graph.PlayOrder)) best = o;
        }
        return best;
    }

    internal void AttachOutput(GraphOutput output) => _outputs.Add(output);

    internal void DetachOutput(GraphOutput output) => _outputs.Remove(output);
}
