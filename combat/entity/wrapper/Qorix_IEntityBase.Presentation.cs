using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public abstract partial class Qorix_IEntityBase
{
    public const float DefaultHoverDistance = 0.3f;

    /// <summary>Tints the entity for a while through its colour switch, added when missing.</summary>
    public virtual void SwitchEntitiesColor(Color Color, float Duration, float Delay = 0f, bool UseEmission = false)
    {
        if (_entityGameObj) _entityGameObj.GetOrAdd<Qorix_ColorSwitch>().ActivateColorSwitch(Color, Duration, Delay, UseEmission);
    }

    /// <summary>Shakes the entity's object through its shake component, added when missing.</summary>
    public virtual void ShakeEntity(float Amount, float Decay, float Delay = 0f)
    {
        if (!_entityGameObj) return;
        Qorix_Utilities.StartOnHost(_entityGameObj.GetOrAdd<Qorix_ObjectShake>().ActivateObjectShake(Amount, Decay, Delay));
    }

    /// <summary>Switches every renderer of the entity's object and its active descendants.</summary>
    public virtual void ToggleVisibility(bool Enabled = true)
    {
        if (!_entityGameObj) return;
        foreach (var renderer in _entityGameObj.GetAllInChildren<Renderer>(false)) renderer.Enabled = Enabled;
    }

    /// <summary>On: a new hover bob at that distance (one more per call). Off: the first hover bob goes.</summary>
    public virtual void ToggleHover(bool Enabled = true, float HoverDistance = DefaultHoverDistance)
    {
        if (!_entityGameObj) return;
        if (Enabled)
        {
            var hover = _entityGameObj.Add<Qorix_Hover>();
            hover.hoverDistance = HoverDistance;
            return;
        }
        var first = _entityGameObj.Get<Qorix_Hover>();
        if (first) EngineObject.Destroy(first!);
    }

    public const string ToggleIKRequest = "ToggleIK";

    /// <summary>Sets a hand's IK target (the IK controller acts on the hands only), adding the IK controller when needed.</summary>
    public virtual void SetIKTarget(IKGoal IKGoal, Transform? Target, float Weight = 1f, float TransitionSpeed = 0.5f) =>
        ikController?.SetIKTarget(IKGoal, Target, Weight, TransitionSpeed);

    public virtual void RemoveIKTarget(IKGoal IKGoal) => ikController?.RemoveIKTarget(IKGoal);

    /// <summary>
    /// A routine the caller starts: after the delay, switches the entity's IK when this request is the latest under
    /// "ToggleIK". Ends at once without an IK controller (no animator), and quietly when it is gone after the wait.
    /// </summary>
    public virtual IEnumerator ToggleIK(float FunctionRequestTime, bool Enabled, float Delay = 0f)
    {
        if (ikController is null) yield break;
        if (Delay > 0f) yield return Wait.Seconds(Delay);
        var ik = ikController;
        if (ik is null || !AcceptLatestRequest(ToggleIKRequest, FunctionRequestTime)) yield break;
        ik.ToggleIK(Enabled);
    }
}
