using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public abstract partial class Qorix_IEntityBase
{
    /// <summary>Type names that <see cref="ToggleComponent"/> maps to the entity's engine parts.</summary>
    public const string NavAgentComponentName = "NavMeshAgent";
    public const string AnimatorComponentName = "Animator";

    /// <summary>
    /// A routine the caller starts: switches the controller off, waits (a frame at least), switches it on again and
    /// deactivates the object, so the controller starts up anew once the object is reactivated.
    /// </summary>
    public virtual IEnumerator Disable(float delay = 0f)
    {
        var controller = Controller;
        if (controller is not null) controller.Enabled = false;
        yield return Wait.Seconds(delay);
        if (!_entityGameObj) yield break;
        controller = Controller;
        if (controller is not null) controller.Enabled = true;
        if (_entityGameObj.ActiveInHierarchy) _entityGameObj.SetActive(false);
    }

    /// <summary>
    /// Switches one component of the entity's own object: the navigation agent, the animator, or a game behaviour
    /// already on the object whose type name matches exactly. Nothing is created; anything else is left alone.
    /// </summary>
    public virtual void ToggleComponent(string ComponentName, bool Enabled)
    {
        if (!_entityGameObj || ComponentName is null) return;
        switch (ComponentName)
        {
            case NavAgentComponentName:
                var agent = _entityGameObj.Get<NavAgent>();
                if (agent is not null) agent.Enabled = Enabled;
                return;
            case AnimatorComponentName:
                if (_ani) _ani!.Enabled = Enabled;
                return;
        }
        if (_entityGameObj.GetByTypeName(ComponentName) is Behaviour { IsScript: true } behaviour) behaviour.Enabled = Enabled;
    }

    /// <summary>True when the object is the entity's parent, the entity itself, or one of its active descendants.</summary>
    public virtual bool OriginatorLinkedToGameObject(SceneObject? ObjectToCheck)
    {
        if (!ObjectToCheck || !_entityGameObj) return false;
        var t = ObjectToCheck!.Transform;
        var own = _entityTransform;
        if (own.Parent is not null && ReferenceEquals(t, own.Parent)) return true;
        return t.IsChildOf(own) && t.Object.ActiveInHierarchy;
    }
}
