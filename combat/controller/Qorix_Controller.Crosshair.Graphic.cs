using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

// Where the aiming graphic goes: by its start kind, on the entity, its target, an object, the world target, the
// camera or a tagged object, moved by the offsets along that object's own axes and riding on it.
public sealed partial class Qorix_Controller
{
    /// <summary>
    /// Places the pooled graphic of the type, turned like the object it rides on and made its child, and shows it;
    /// none when the graphic was not made.
    /// </summary>
    public SceneObject? ActivateGraphic(ControllerGraphicType GraphicType)
    {
        var (position, parent) = GraphicPlace(GraphicType);
        if (CrossHairOverrideGraphic is not { } graphic || !graphic) return null;
        var transform = graphic.Transform;
        transform.Position = position;
        transform.Rotation = parent.Transform.Rotation;
        transform.SetParent(parent.Transform, true);
        graphic.SetActive(true);
        return graphic;
    }

    (Vector3 Position, SceneObject Parent) GraphicPlace(ControllerGraphicType type)
    {
        var entity = EntityObject;
        var kind = crossHairOverrideStartPosition;
        SceneObject? anchor;
        switch (kind)
        {
            case StartingPosition.Self:
                anchor = Object;
                break;
            case StartingPosition.Target:
                anchor = GetCurrentTarget() ?? (crossHairOverridePositionAuxiliarySoftTarget ? GetCurrentSoftTarget() : null);
                break;
            case StartingPosition.OnObject:
                anchor = crossHairOverridePositionOnObject.GameObject;
                break;
            case StartingPosition.OnWorld:
                // The world target's point, not its object's: a point picked on the ground sits where it was picked.
                anchor = worldTargetObject ? worldTargetObject : null;
                if (anchor is not null) return (Offset(anchor.Transform, worldTargetPosition), anchor);
                break;
            case StartingPosition.CameraCenter:
                anchor = (meEntity?.Camera ?? GetEntitiesCamera()) is { } camera && camera ? camera.Object : null;
                break;
            case StartingPosition.OnTag:
                anchor = string.IsNullOrEmpty(crossHairOverridePositionOnTag) ? null : World.FindWithTag(crossHairOverridePositionOnTag);
                break;
            case StartingPosition.OnSelfTag:
                anchor = Qorix_Utilities.TraverseObjectForTag(meEntity, crossHairOverridePositionOnTag, true, true);
                break;
            default:
                AddToDiagnosticLog("Error: starting position for " + type.ToString() + "  graphic was not correctly determined.");
                return (entity.Transform.Position, entity);
        }
        if (anchor is null || !anchor) return (entity.Transform.Position, entity);
        var axes = kind == StartingPosition.Self ? entity.Transform : anchor.Transform;
        return (Offset(axes, axes.Position), anchor);
    }

    Vector3 Offset(Transform axes, Vector3 origin) =>
        origin + crossHairOverrideAestheticsPositionOffset + axes.Forward * crossHairOverrideAestheticsPositionForwardOffset
        + axes.Right * crossHairOverrideAestheticsPositionRightOffset;
}
