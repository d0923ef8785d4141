using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    [NonSerialized] readonly List<Qorix_IEntity> _nearby = new();

    /// <summary>Drops a hard target that went inactive, out of range or died.</summary>
    void TargetDeselectHandler()
    {
        if (targetObject && (!targetObject!.ActiveInHierarchy || !InRange(targetObject, targetSelectRange) || IsDead(targetObject))) RemoveTarget(false);
        else if (!targetObject && targetObject is not null) targetObject = null;
    }

    /// <summary>
    /// The confirm input drops a hard target; otherwise it makes the soft target the hard target, one attempt per
    /// press (a refused set waits for the next press rather than holding the frame). A soft target that went
    /// inactive, out of range or died is dropped first.
    /// </summary>
    void SoftTargetHandler()
    {
        bool confirmed = ButtonPressed(ControllerButtonPressState.ConfirmSoftTarget, ControllerButtonPressType.Press);
        if (!enableAI && confirmed && targetObject && !waitingOnNewTarget)
        {
            RemoveTarget(false);
            return;
        }
        if (softTarget is null) return;
        if (!softTarget || !softTarget!.ActiveInHierarchy || !InRange(softTarget, targetSelectRange) || IsDead(softTarget))
        {
            if (!softTarget) softTarget = null;
            else RemoveSoftTarget(false);
        }
        if (SystemTriggersRestricted || !confirmed || !softTarget) return;
        softTargetOverride = false;
        SetTarget(softTarget, false, false, false);
    }

    /// <summary>
    /// Next or previous target among the entities in range, in order of first appearance. Entries that were destroyed
    /// or left the range are dropped at the refresh; a refused entry (dead, say) is passed over and the next one tried.
    /// </summary>
    void TabTargetHandler()
    {
        if (SystemTriggersRestricted) return;
        bool next = ButtonPressed(ControllerButtonPressState.NextTarget, ControllerButtonPressType.Press);
        if (!next && !ButtonPressed(ControllerButtonPressState.PreviousTarget, ControllerButtonPressType.Press)) return;
        var current = targetObject ? targetObject : softTarget ? softTarget : null;
        if (!current) return;
        RefreshTabTargets();
        if (CurrentTabTargets.Count == 0)
        {
            AddToDiagnosticLog("Tab Targetting: no potential tab targets found using range: " + targetSelectRange.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        int count = CurrentTabTargets.Count;
        int currentIndex = TabIndexOf(current!);
        int startIndex = targetObject && !tabSoftTarget ? TabIndexOf(targetObject!) : softTarget ? TabIndexOf(softTarget!) : 0;
        if (startIndex < 0) startIndex = 0;
        int from = currentIndex < 0 ? (next ? 0 : count - 1) : startIndex + (next ? 1 : -1);
        int visits = currentIndex < 0 ? count : count - 1;
        for (int step = 0; step < visits; step++)
        {
            var entry = CurrentTabTargets[Wrap(from + (next ? step : -step), count)];
            var obj = entry.gameObject;
            if (!obj || !obj.ActiveInHierarchy) continue;
            if (tabTargetInCamera && obj.Get<Renderer>() is { } own && !own.IsVisible) return;
            if (tabTargetTagOnly && !HasAnyConvertedTag(obj, tabTargetTags)) continue;
            if (SetTarget(obj, tabSoftTarget, false, false)) return;
        }
    }

    static int Wrap(int index, int count) => ((index % count) + count) % count;

    int TabIndexOf(SceneObject obj)
    {
        for (int i = 0; i < CurrentTabTargets.Count; i++)
        {
            if (CurrentTabTargets[i].gameObject == obj) return i;
        }
        return -1;
    }

    void RefreshTabTargets()
    {
        for (int i = CurrentTabTargets.Count - 1; i >= 0; i--)
        {
            var entry = CurrentTabTargets[i];
            if (!entry.gameObject || !InRange(entry.gameObject, targetSelectRange)) CurrentTabTargets.RemoveAt(i);
        }
        Qorix_Utilities.GatherQorixEntitiesInRange((meTransform ?? Transform).Position, targetSelectRange, false, _nearby);
        var terrain = Terrain.Active;
        for (int i = 0; i < _nearby.Count; i++)
        {
            var entity = _nearby[i];
            var obj = entity.gameObject;
            bool self = obj == EntityObject;
            if (tabTargetToSelf != self || CurrentTabTargets.Contains(entity)) continue;
            if (!obj.ActiveInHierarchy || (terrain && terrain!.Object == obj)) continue;
            if (obj.Name.Contains(SurroundingObjectMarker, StringComparison.Ordinal) || !entity.HasQorixStateManager()) continue;
            CurrentTabTargets.Add(entity);
        }
        _nearby.Clear();
    }

    /// <summary>
    /// Picks the nearest valid entity: always, while the input is held, or toggled by presses. With swap-closest a
    /// nearer candidate (or one at the same distance) replaces the current target.
    /// </summary>
    public void AutoTargetHandler()
    {
        bool hasTarget = targetObject || softTarget;
        if (autoTargetType == AutoTargetType.Hold && hasTarget && !ButtonPressed(ControllerButtonPressState.AutoTarget, ControllerButtonPressType.Hold))
        {
            RemoveTarget(true);
            RemoveSoftTarget(true);
        }
        bool pressed = ButtonPressed(ControllerButtonPressState.AutoTarget, ControllerButtonPressType.Press);
        if (autoTargetType == AutoTargetType.Press && hasTarget && pressed)
        {
            RemoveTarget(true);
            RemoveSoftTarget(true);
            return;
        }
        hasTarget = targetObject || softTarget;
        if ((hasTarget && !autoTargetSwapClosest) || (autoTargetType != AutoTargetType.Auto && !pressed)) return;
        var self = meTransform ?? Transform;
        Qorix_Utilities.GatherQorixEntitiesInRange(self.Position, targetSelectRange, true, _nearby);
        var terrain = Terrain.Active;
        SceneObject? chosen = null;
        for (int i = 0; i < _nearby.Count && chosen is null; i++)
        {
            var entity = _nearby[i];
            var obj = entity.gameObject;
            if (!entity.HasQorixStateManager() || entity.healthValue <= 0f) continue;
            if (obj == EntityObject || obj == targetObject || obj == softTarget || !obj.ActiveInHierarchy) continue;
            if ((terrain && terrain!.Object == obj) || obj.Name.Contains(SurroundingObjectMarker, StringComparison.Ordinal)) continue;
            if (autoTargetSwapClosest && CurrentIsNearer(autoTargetSoftTarget ? softTarget : targetObject, obj)) continue;
            if (autoTargetTagOnly && !HasAnyConvertedTag(obj, autoTargetTags)) continue;
            if (autoTargetSelfFacing && !FacingTargetCheck(obj)) continue;
            if (autoTargetInCamera && obj.GetInChildren<Renderer>(false) is { } renderer && !renderer.IsVisible) continue;
            chosen = obj;
        }
        _nearby.Clear();
        if (chosen is not null) SetTarget(chosen, autoTargetSoftTarget, false, false);
    }

    /// <summary>The current target is strictly nearer than the candidate, unless a target the entity does not face may be replaced.</summary>
    bool CurrentIsNearer(SceneObject? current, SceneObject candidate)
    {
        if (!current) return false;
        if (autoTargetSelfFacing && autoTargetSwapClosestPrioritiseSelfFacing && !FacingTargetCheck(current)) return false;
        var from = (meTransform ?? Transform).Position;
        return System.Numerics.Vector3.Distance(from, current!.Transform.Position) < System.Numerics.Vector3.Distance(from, candidate.Transform.Position);
    }
}
