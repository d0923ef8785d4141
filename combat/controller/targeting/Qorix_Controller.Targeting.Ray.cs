using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    const int MaxRayHits = 32;
    [NonSerialized] readonly RayHit[] _rayHits = new RayHit[MaxRayHits];

    /// <summary>
    /// The selection pass: on the target-click input a click selection, then a hover selection when hovering is on
    /// and no new target is awaited. Without an aim type only an awaited selection clicks through the pointer. AI
    /// entities that keep the system triggers to themselves never select by ray.
    /// </summary>
    public void TargetSelectHandler()
    {
        if (SystemTriggersRestricted) return;
        bool clicked = ButtonPressed(ControllerButtonPressState.TargetClick, ControllerButtonPressType.Press);
        if (targetSelectType != TargetSelectType.None)
        {
            if ((clickForTarget || waitingOnNewTarget) && clicked) GetTarget("click", targetSelectType);
            if (hoverForTarget && !waitingOnNewTarget) GetTarget("hover", targetSelectType);
        }
        else if (WaitingForNewTarget() && clicked) GetTarget("click", TargetSelectType.Mouse);
    }

    /// <summary>
    /// Casts the selection ray (through the pointer or the crosshair point) and sets the world target and the hard or
    /// soft target from what it hits. The ray is skipped whenever the pointer is over an interface element, so taps
    /// on the interface never select or clear anything in the world.
    /// </summary>
    public void GetTarget(string ClickType, TargetSelectType SelectType)
    {
        if (SelectType == TargetSelectType.Mouse && Ui.IsPointerOverElement()) return;
        if (GetEntitiesCamera() is not { } camera) return;
        var ray = SelectType == TargetSelectType.Crosshair
            ? camera.ViewportPointToRay(new Vector3(crosshairPositionX, crosshairPositionY, 0f))
            : camera.ScreenPointToRay(Qorix_InputManager.GetMousePosition());
        if (waitingOnNewMouseTarget)
        {
            waitingOnNewMouseTarget = false;
            return;
        }
        int count = PhysicsQuery.CastRayAll(ray, _rayHits, float.PositiveInfinity, targetSelectLayerMask);
        int first = -1;
        for (int i = 0; i < count && first < 0; i++)
        {
            if (!IsPackageObject(_rayHits[i].Object)) first = i;
        }
        SceneObject? candidate = first >= 0 ? _rayHits[first].Object : null;
        if ((!candidate || !Qorix_Utilities.GetStaticQorixEntity(candidate)!.HasQorixStateManager()) && targetSelectLeeway)
            candidate = LeewayCandidate(count, first >= 0 ? _rayHits[first].Point : ray.GetPoint(LeewayMissDistance));
        bool clears = ClickTypeClears(ClickType);
        if (first >= 0) SetWorldTarget(_rayHits[first].Object, _rayHits[first].Point);
        else if (clears) RemoveWorldTarget(false);
        Array.Clear(_rayHits, 0, count);
        if (waitingOnNewWorldTarget)
        {
            waitingOnNewWorldTarget = false;
            return;
        }
        if (candidate && (!selectTargetTagOnly || HasAnyConvertedTag(candidate!, selectTargetTags))) SetTarget(candidate, selectSoftTarget, false, false);
        else if (clears) RemoveTarget(false);
    }

    /// <summary>A click clears with click selection on; a hover clears with click selection off.</summary>
    bool ClickTypeClears(string clickType)
    {
        var upper = clickType.ToUpperInvariant();
        return (upper == "CLICK" && clickForTarget) || (upper == "HOVER" && !clickForTarget);
    }

    /// <summary>The first living entity among the hits, else among the entities near the point, that is not this one.</summary>
    SceneObject? LeewayCandidate(int count, Vector3 point)
    {
        for (int i = 0; i < count; i++)
        {
            if (IsLeewayCandidate(_rayHits[i].Object)) return _rayHits[i].Object;
        }
        var table = QorixPackageState.Current.Entities;
        for (int i = 0; i < table.Count; i++)
        {
            if (table.At(i) is not { } entity || !entity.gameObject || !entity.gameObject.ActiveInHierarchy) continue;
            if (Vector3.Distance(point, entity.transform.Position) <= targetSelectLeewayRadius && IsLeewayCandidate(entity.gameObject)) return entity.gameObject;
        }
        return null;
    }

    bool IsLeewayCandidate(SceneObject? obj)
    {
        if (!obj || IsPackageObject(obj)) return false;
        var entity = Qorix_Utilities.GetStaticQorixEntity(obj)!;
        return entity.gameObject != EntityObject && entity.HasQorixStateManager() && entity.healthValue > 0f;
    }

    static bool IsPackageObject(SceneObject? obj) =>
        obj && obj!.Transform.Root.Object.Name.Contains(PackageObjectMarker, StringComparison.Ordinal);

    /// <summary>The object carries one of the tags after this entity's conversions.</summary>
    bool HasAnyConvertedTag(SceneObject obj, List<string> tags) => AIRule.HasAnyTag(obj, tags, meEntity);
}
