using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    /// <summary>
    /// The one way a target is set. Refused (false) for a dead target, one out of range (unless the range is ignored)
    /// or a projectile-carried scene object. A soft set only proposes; a hard set asks the target's targeter limit
    /// (unless bypassed), moves the indicators and the targeter trackers, and ends a wait for a new target.
    /// </summary>
    public bool SetTarget(SceneObject? Target, bool Soft, bool IgnoreRange, bool BypassTargeterLimits)
    {
        if (!Target || IsDead(Target!)) return false;
        if (!IgnoreRange && !InRange(Target, targetSelectRange)) return false;
        if (Target!.Name.Contains(SurroundingObjectMarker, StringComparison.Ordinal)) return false;
        var targetEntity = Qorix_Utilities.GetStaticQorixEntity(Target)!;
        if (Soft || softTargetOverride)
        {
            ShowSoftTargetIndicator(false, softTarget);
            softTarget = Target;
            ShowSoftTargetIndicator(true, Target);
            if (softTargetSetRaiseEvent) meEntity?.RaiseSoftTargetSetEvent(Target);
            LogSelection("Selecting " + Target.Name + " please press " + ConfirmInputName() + " to confirm Target", LoggingType.SoftTargetSelection);
            return true;
        }
        if (!BypassTargeterLimits && !targetEntity.CanBeTargetedByObject(EntityObject))
        {
            if (targetObject == Target) RemoveTarget(false);
            AINavigationMoveAwayFromDestination(true);
            LogSelection("Unable to target: " + Target.Name + " as the entity already has the limited amount of targeters", LoggingType.TargetSelection, always: true);
            return false;
        }
        AINavigationSetStoppingDistance(true);
        if (softTarget) RemoveSoftTarget(false);
        ShowTargetIndicator(false, targetObject);
        if (targetObject) Qorix_Utilities.GetStaticQorixEntity(targetObject)!.RemoveObjectFromTargeterTracker(EntityObject);
        targetObject = Target;
        if (!BypassTargeterLimits) targetEntity.AddObjectToTargeterTracker(EntityObject);
        ShowTargetIndicator(true, Target);
        if (targetSelectRaiseEvent) meEntity?.RaiseTargetSetEvent(Target);
        LogSelection("Selected Target: " + Target.Name, LoggingType.TargetSelection);
        waitingOnNewTarget = false;
        return true;
    }

    /// <summary>Sets a hard target from outside, range ignored, when the object is active in the scene.</summary>
    public void SetNewTarget(SceneObject? Target)
    {
        if (Target && Target!.ActiveInHierarchy) SetTarget(Target, false, true, false);
    }

    /// <summary>An ability waits for its entity to pick a target of this kind.</summary>
    public void SelectNewTarget(TargetType Type, bool SoftTargetOverride)
    {
        softTargetOverride = SoftTargetOverride;
        switch (Type)
        {
            case TargetType.Target: waitingOnNewTarget = true; break;
            case TargetType.Mouse: waitingOnNewMouseTarget = true; break;
            case TargetType.World: waitingOnNewWorldTarget = true; break;
        }
    }

    /// <summary>Whether the wait of this kind is over.</summary>
    public bool NewTargetSelected(TargetType Type) => Type switch
    {
        TargetType.Target => !waitingOnNewTarget,
        TargetType.Mouse => !waitingOnNewMouseTarget,
        TargetType.World => !waitingOnNewWorldTarget,
        _ => false,
    };

    public bool WaitingForNewTarget() => waitingOnNewTarget || waitingOnNewMouseTarget || waitingOnNewWorldTarget;

    /// <summary>Drops the hard target, unless deselection is off or an ability is activating (both bypassable).</summary>
    public void RemoveTarget(bool BypassRestrictions)
    {
        if (!BypassRestrictions && (disableDeselect || IsActivatingAbility())) return;
        ShowTargetIndicator(false, targetObject);
        if (targetObject) Qorix_Utilities.GetStaticQorixEntity(targetObject)!.RemoveObjectFromTargeterTracker(EntityObject);
        targetObject = null;
        if (targetSelectRaiseEvent) meEntity?.RaiseTargetSetEvent(null);
    }

    /// <summary>Drops the soft target, under the same refusal as <see cref="RemoveTarget"/>.</summary>
    public void RemoveSoftTarget(bool BypassRestrictions)
    {
        if (!BypassRestrictions && (disableDeselect || IsActivatingAbility())) return;
        ShowSoftTargetIndicator(false, softTarget);
        softTarget = null;
        if (softTargetSetRaiseEvent) meEntity?.RaiseSoftTargetSetEvent(null);
    }

    /// <summary>Forgets the world target, always (the bypass changes nothing).</summary>
    public void RemoveWorldTarget(bool BypassRestrictions)
    {
        worldTargetObject = null;
        worldTargetPosition = Vector3.Zero;
    }

    public void SetWorldTarget(SceneObject? Target, Vector3 Point)
    {
        worldTargetObject = Target;
        worldTargetPosition = Point;
        LogSelection("World Selected at: (" + Num(Point.X) + ", " + Num(Point.Y) + ", " + Num(Point.Z) + ")", LoggingType.WorldSelection);
    }

    static string Num(float v) => v.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The direction to the target (zero when nearer than 10⁻⁵) dotted with this entity's forward is at least 0.3.</summary>
    public bool FacingTargetCheck(SceneObject? Target)
    {
        if (!Target) return false;
        return Faces(meTransform ?? Transform, Target!.Transform.Position);
    }

    internal static bool Faces(Transform self, Vector3 point)
    {
        var d = point - self.Position;
        float length = d.Length();
        var direction = length > 1e-5f ? d / length : Vector3.Zero;
        return Vector3.Dot(direction, self.Forward) >= 0.3f;
    }

    public bool InRange(SceneObject? Target, float Range) =>
        Target && Vector3.Distance((meTransform ?? Transform).Position, Target!.Transform.Position) <= Range;

    /// <summary>The object's entity has a state manager and no health left.</summary>
    static bool IsDead(SceneObject obj)
    {
        var entity = Qorix_Utilities.GetStaticQorixEntity(obj);
        return entity is not null && entity.HasQorixStateManager() && entity.healthValue <= 0f;
    }

    string ConfirmInputName() =>
        softTargetConfirmInputType == InputType.Button ? softTargetConfirmButton ?? "" : KeyNames.Of(softTargetConfirmKey);

    void LogSelection(string text, LoggingType kind, bool always = false)
    {
        if (always || LogInformationAbout(kind)) Qorix_Utilities.StartOnHost(AddToAbilityLog(text));
        AddToDiagnosticLog(text);
    }
}
